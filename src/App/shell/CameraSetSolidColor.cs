namespace Kingpost.App.Shell;

/// <summary>Gives the camera on its object the user's theme, and stores nothing.</summary>
public sealed class CameraSetSolidColor : Behaviour
{
    public override void Start() => Owner.Get<Camera>().Background = Theme.Stored(Host.Preferences).Colour;
}
