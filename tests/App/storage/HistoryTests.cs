/*
 * Drives undo and redo through the editor as a user would, and compares the model's text before
 * and after. The tests cover a round trip of every kind of object through undo, redo, saving and a
 * restart, the reach of 24 steps, the mark for unsaved work, and an undo that arrives while
 * another finger is still down.
 */
namespace Kingpost.Tests;

/// <summary>Undo and redo: what they bring back, how far they reach, and what they end.</summary>
public sealed class HistoryTests : IDisposable
{
    private const string NoMoreSteps = "No more steps are available";

    private readonly EditorUser editor = new();

    public void Dispose() => editor.Dispose();

    [Fact]
    public void EveryKindOfObjectSurvivesUndoRedoSavingRestartingAndOpening()
    {
        editor.DrawEverything();
        // Zooming moves the view away from its starting state, so a view that was not saved would
        // show as a difference after the restart.
        editor.Wheel(editor.Pixel((-6, -84)), -1);
        var view = (editor.Camera.Owner.Position, editor.Camera.OrthographicSize);
        var (records, results, drawing) =
            (ModelText.Of(editor), ModelText.Numbers(editor.Main.Results), ModelText.Drawing(editor));

        void AssertUnchanged()
        {
            Assert.Equal(records, ModelText.Of(editor));
            Assert.Equal(results, ModelText.Numbers(editor.Main.Results));
            Assert.Equal(drawing, ModelText.Drawing(editor));
            Assert.Equal(view, (editor.Camera.Owner.Position, editor.Camera.OrthographicSize));
        }

        editor.SaveAs("Brücke 1");
        Assert.Equal("System saved", editor.Message);
        // Twenty steps stay within the 24 that can be undone, so the same number of redos must
        // lead back exactly. The check in between proves that the undos did something.
        editor.Press([.. Enumerable.Repeat(Undo, 20)]);
        Assert.NotEqual(records, ModelText.Of(editor));
        editor.Press([.. Enumerable.Repeat(Redo, 20)]);
        AssertUnchanged();

        editor.Restart();
        editor.PressInList("Brücke 1");
        AssertUnchanged();
        Assert.False(editor.Main.History.requireSave);
        editor.Press(Save);
        Assert.Equal(
            ("Brücke 1", "File already exists."), (editor.Field("InputFileName").Text, editor.TextOf("TextUeberschreiben")));
    }

    [Fact]
    public void TwentyFourStepsCanBeUndoneAndANewEditDropsWhatWasUndone()
    {
        // The taps make 26 nodes, of which 24 undos leave 2. One more undo changes nothing and
        // says so.
        editor.Tap([.. Enumerable.Range(0, 26).Select(node => new At(node - 13, -85 + node % 2))]);

        editor.Press([.. Enumerable.Repeat(Undo, 24)]);
        Assert.Equal((2, ""), (editor.Model.nodeNumber, editor.Message));
        editor.Press(Undo);
        Assert.Equal((2, NoMoreSteps), (editor.Model.nodeNumber, editor.Message));

        editor.Host.Wait(2);
        editor.Tap((0, -80));
        editor.Press(Redo);
        // The count is the 2 nodes left plus the new one. The new edit has dropped the undone
        // steps, so redo finds none.
        Assert.Equal((3, NoMoreSteps), (editor.Model.nodeNumber, editor.Message));
    }

    [Fact]
    public void AnUndoAfterSavingIsUnsavedWork()
    {
        editor.Tap((0, -85));
        editor.SaveAs("one node");

        editor.Press(Undo, Exit);

        Assert.True(editor.Sees("Nein"));
    }

    [Theory]
    [InlineData(Node, 6, -85)]
    [InlineData(Beam, 6, -85)]
    [InlineData(PointLoad, 2, -85)]
    [InlineData(MomentLoad, 2, -85)]
    [InlineData(UniformLoad, 3, -84.4)]
    [InlineData(Delete, 3, -85)]
    public void AnUndoByASecondFingerEndsTheOpenGesture(string tool, double x, double y)
    {
        editor.DrawSpan();
        var before = ModelText.Of(editor);
        // This node is the step that the undo takes back, so the model must return to the bare
        // span. The gesture held open must add nothing, even when its finger moves on and lifts
        // afterwards.
        editor.Use(Node, (-5, -85));
        editor.Use(tool);
        editor.Hold((x, y), (4, -85));

        editor.Click(editor.PixelOf(Undo), EditorUser.SecondFinger);
        editor.MoveThrough((5, -85));
        editor.Lift();

        Assert.Equal(before, ModelText.Of(editor));
        Invariants.Check(editor);
        editor.Use(Node, (-3, -80));
        // The span's two nodes and the new one: input works as usual after the gesture was ended.
        Assert.Equal(3, editor.Model.LiveNodes.Count());
    }
}
