namespace Kingpost.App.Shell;

/// <summary>Gives a background and a camera the user's theme, and stores gray on the first start.</summary>
public sealed class SetDefaultColor(Box background, Camera cam) : Behaviour
{
    public override void Start() => Theme.Show(background, cam, Host.Preferences);
}
