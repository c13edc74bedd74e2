namespace Kingpost.App.Shell;

/// <summary>
/// Says on a notice, once and for as long as it holds, why the options cannot be kept; hides the notice while they can.
/// </summary>
public sealed class OptionsNotice(SceneObject notice) : Behaviour
{
    public override void Update()
    {
        var trouble = Host.Preferences.Trouble;
        notice.Active = trouble != null;
        if (trouble != null)
        {
            notice.Get<Label>().Text = FolderWording.OptionsNotKept(trouble).For(Host.Preferences);
        }
    }
}
