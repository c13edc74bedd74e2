namespace Kingpost.Tests;

/// <summary>
/// The check of the drawn texts leaves a plain sheet alone, and finds in the pixels what the placement cannot know of: a
/// stroke across a label, and the free place that a label on its card would have been owed.
/// </summary>
public sealed class DrawnTextCheckTests
{
    [Fact]
    public void AStrokeAcrossALabelIsFoundInThePixels()
    {
        using var editor = new EditorUser();
        SheetScene.Named("point load alone").Draw(editor);
        editor.Host.Wait(0.5);
        Assert.Empty(DrawnTextCheck.Faults(editor, "point load alone", crowded: false));

        // A line across the force's label that text may cover, as a mark may, so that the label stays where it is.
        var label = editor.Scene.Shown<WorldText>().Single(text => text.Text == "10.00 kN").ScreenArea!.Value;
        var across = Sprite.Line(
            0.02f,
            editor.Camera.ScreenToWorld(new Vector2(label.X, label.Centre.Y)),
            editor.Camera.ScreenToWorld(new Vector2(label.Right, label.Centre.Y)));
        editor.Scene.Add(new SceneObject("Across").With(new SpriteRenderer(across, new Rgba(0, 0, 0)) { UnderText = true }));
        editor.Host.Step();
        Assert.Equal(label, editor.Scene.Shown<WorldText>().Single(text => text.Text == "10.00 kN").ScreenArea);
        Assert.Contains(
            DrawnTextCheck.Faults(editor, "crossed", crowded: false),
            fault => fault.Contains("\"10.00 kN\"") && fault.Contains("lies on"));
    }

    [Fact]
    public void AFreePlaceIsFoundInThePixelsWhereALabelStandsClear()
    {
        using var editor = new EditorUser();
        SheetScene.Named("point load alone").Draw(editor);
        editor.Host.Wait(0.5);
        editor.Host.Draw();
        var placed = Labelled.OnSheet(editor).Where(label => label.Area != null).ToList();
        var force = placed.Single(label => label.Text.Text == "10.00 kN");
        Assert.False(force.Text.Backed);

        // Its own place is free, so the search finds one; under a wash over all the sheet that text may cover, it finds none.
        string? Owed() => DrawnTextCheck.OwedPlace(
            editor, force, placed, FreePlaces.Of(SheetPictures.Of(editor), SeenSheet.Of(editor)));
        Assert.StartsWith("a place was free at", Owed());
        var (low, high) = (editor.Camera.ScreenToWorld(Vector2.Zero), editor.Camera.ScreenToWorld(editor.Host.ScreenSize));
        var wash = Sprite.Box(Fill.Ink, 0, low.X, high.Y, high.X, low.Y);
        editor.Scene.Add(new SceneObject("Wash").With(new SpriteRenderer(wash, new Rgba(0, 0, 0)) { UnderText = true }));
        editor.Host.Step();
        Assert.Null(Owed());
    }
}
