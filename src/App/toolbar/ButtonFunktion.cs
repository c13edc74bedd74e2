namespace Kingpost.App.Toolbar;

/// <summary>
/// Runs an action in every frame in which a button is active, even while it cannot be pressed. It drives a panel.
/// </summary>
public sealed class ButtonFunktion(Button thisButton, Action myActionEvent) : Behaviour
{
    public override void Update()
    {
        if (thisButton.IsActive())
        {
            myActionEvent();
        }
    }
}
