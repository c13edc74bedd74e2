using Kingpost.App.Shell;

namespace Kingpost.App.Drawing;

/// <summary>The status line: shows the newest message for a while, in place of any that is still shown.</summary>
public sealed class ShowTextFor(Label text) : Component
{
    private const float waitForTime = 2;

    // Counts the messages shown, so that only the newest one's time clears the line.
    private int shown;

    public void ShowMessage(string deutschText, string englischText) => ShowMessage(new Wording(deutschText, englischText));

    /// <remarks>
    /// A message that comes while another is shown takes its place rather than being dropped: a save right after
    /// "Missing filename" would otherwise leave that on the line and hide "System saved", and so report a save that
    /// worked as one that failed.
    /// </remarks>
    public void ShowMessage(Wording message)
    {
        var number = ++shown;
        SetText(message.For(Host.Preferences));
        Scene.After(waitForTime, () =>
        {
            if (number == shown)
            {
                SetText("");
            }
        });
    }

    private void SetText(string message)
    {
        text.Text = message;
        Owner.Active = message != "";
    }
}
