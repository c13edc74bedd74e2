using Kingpost.App.Drawing;

namespace Kingpost.Tests;

/// <summary>An editor that nothing happens to rests: its window sleeps until the user acts or a timed routine is due.</summary>
public sealed class RestTests : IDisposable
{
    private readonly EditorUser editor = new();

    public void Dispose() => editor.Dispose();

    [Fact]
    public void TheEditorRestsOnlyWhenNothingChangesAndWakesForTheStatusLine()
    {
        editor.DrawSpan();
        editor.Scene.Get<ShowTextFor>("textSystem").ShowMessage("Gespeichert", "Saved");
        Frames(seconds: 0.5);
        Assert.False(editor.Host.AtRest);

        Frames(seconds: 1);
        Assert.True(editor.Host.AtRest);
        var due = Assert.NotNull(editor.Host.NextDue);

        // The window sleeps until the status line's time is up; that frame clears the line and wakes the picture.
        Frames(seconds: due - editor.Host.Time + 0.01);
        Assert.Equal("", editor.Message);
        Assert.False(editor.Host.AtRest);

        Frames(seconds: 1.2);
        Assert.True(editor.Host.AtRest);
        Assert.Null(editor.Host.NextDue);
        editor.Input.Press(Input.MouseFinger, editor.Pixel((3, -85)));
        Assert.False(editor.Host.AtRest);
    }

    /// <summary>Runs frames as the window does, a picture after each.</summary>
    private void Frames(double seconds)
    {
        for (var end = editor.Host.Time + seconds; editor.Host.Time < end;)
        {
            editor.Host.Step();
            editor.Host.Draw();
        }
    }
}
