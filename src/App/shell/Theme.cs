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

/// <summary>Gives a background and a camera the user's theme, and stores gray on the first start.</summary>
public sealed class SetDefaultColor(Box background, Camera cam) : Behaviour
{
    public override void Start() => Theme.Stored(Host.Preferences)?.Choose(background, cam, Host.Preferences);
}

/// <summary>Gives the camera on its object the user's theme, and stores nothing.</summary>
public sealed class CameraSetSolidColor : Behaviour
{
    public override void Start()
    {
        if (Theme.Stored(Host.Preferences) is { } theme)
        {
            Owner.Get<Camera>().Background = theme.Colour;
        }
    }
}
