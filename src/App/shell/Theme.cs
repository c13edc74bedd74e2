namespace Kingpost.App.Shell;

/// <summary>A colour for the bars and the menus, with the name under which it is stored.</summary>
public sealed record Theme(string Name, Rgba Colour)
{
    public static Theme Grau { get; } = new("Grau", new Rgba(0.625f, 0.625f, 0.625f));

    public static Theme Blau { get; } = new("Blau", new Rgba(0.286f, 0.498f, 0.647f));

    public static Theme Gold { get; } = new("Gold", new Rgba(0.796f, 0.643f, 0.267f));

    /// <summary>The user's theme: gray if none is stored, and null if the stored name is unknown.</summary>
    public static Theme? Stored(Preferences preferences)
    {
        var name = preferences.GetString(PreferenceKeys.Theme) ?? Grau.Name;
        return Array.Find([Grau, Blau, Gold], theme => theme.Name == name);
    }

    /// <summary>Colours a scene and makes this the user's theme.</summary>
    public void Choose(Box background, Camera cam, Preferences preferences)
    {
        background.Face = Colour;
        cam.Background = Colour;
        preferences.Set(PreferenceKeys.Theme, Name);
    }
}
