namespace Kingpost.App.Shell;

/// <summary>A colour for the bars and the menus, with the name under which it is stored.</summary>
public sealed record Theme(string Name, Rgba Colour)
{
    public static Theme Grau { get; } = new("Grau", new Rgba(0.625f, 0.625f, 0.625f));

    public static Theme Blau { get; } = new("Blau", new Rgba(0.286f, 0.498f, 0.647f));

    public static Theme Gold { get; } = new("Gold", new Rgba(0.796f, 0.643f, 0.267f));

    public static IReadOnlyList<Theme> All { get; } = [Grau, Blau, Gold];

    /// <summary>The user's theme: gray if none is stored.</summary>
    public static Theme Stored(Preferences preferences)
    {
        var name = preferences.GetString(PreferenceKeys.Theme);
        return All.FirstOrDefault(theme => theme.Name == name, Grau);
    }

    /// <summary>Colours a scene in the user's theme, and stores gray on the first start.</summary>
    public static void Show(Box background, Camera cam, Preferences preferences)
    {
        var theme = Stored(preferences);
        theme.Paint(background, cam);
        preferences.SetDefault(PreferenceKeys.Theme, theme.Name);
    }

    /// <summary>Colours a scene and makes this the user's theme.</summary>
    public void Choose(Box background, Camera cam, Preferences preferences)
    {
        Paint(background, cam);
        preferences.Set(PreferenceKeys.Theme, Name);
    }

    private void Paint(Box background, Camera cam)
    {
        background.Face = Colour;
        cam.Background = Colour;
    }
}
