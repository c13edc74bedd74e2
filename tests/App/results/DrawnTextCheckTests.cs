namespace Kingpost.Tests;

/// <summary>
/// The check of the drawn texts leaves a plain sheet alone, and finds in the pixels what the placement cannot know of: a
/// stroke across a label.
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
}
