using Kingpost.App.Shell;

namespace Kingpost.App.Drawing;

/// <summary>The status line: shows a message for a while. One that arrives meanwhile is dropped.</summary>
public sealed class ShowTextFor(Label text) : Component
{
    private const float waitForTime = 2;

    private bool busy => Owner.Active;

    public void ShowMessage(string deutschText, string englischText) => ShowMessage(new Wording(deutschText, englischText));

    public void ShowMessage(Wording message)
    {
        if (!busy)
        {
            SetText(message.For(Host.Preferences));
            Scene.After(waitForTime, () => SetText(""));
        }
    }

    private void SetText(string message)
    {
        text.Text = message;
        Owner.Active = message != "";
    }
}
