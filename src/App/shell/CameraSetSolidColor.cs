namespace Kingpost.App.Shell;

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
