namespace Kingpost.Tests;

/// <summary>
/// When the sheet's labels are placed again: after whatever moves a label or changes the view, afresh once a drag is let
/// go, and for a value left out in a crowd, once a zoom makes room for it.
/// </summary>
public sealed class LabelPlacementTests
{
    [Fact]
    public void AfterADragIsLetGoTheTextsStandAsOnASheetPlacedFromNothing()
    {
        // Leaning the right column outwards turns the pinned foot's horizontal arrow to its other side while the finger is
        // down, where its number keeps clear of what it met during the drag.
        using var editor = EditorUser.LoadedPortal();
        // The window draws a picture after every frame.
        editor.Input.Press(Input.MouseFinger, editor.Pixel((6, -81)));
        foreach (var point in new At[] { (6.5, -80.5), (7, -80), (7.5, -79.5), (8, -79), (7, -80), (6.5, -80.5), (6.3, -80.8) })
        {
            editor.Input.Move(Input.MouseFinger, editor.Pixel(point));
            for (var frame = 0; frame < 6; frame++)
            {
                editor.Host.Step();
                editor.Host.Draw();
            }
        }

        editor.Input.Release(Input.MouseFinger, editor.Input.Touches[0].Position);
        for (var frame = 0; frame < 3; frame++)
        {
            editor.Host.Step();
            editor.Host.Draw();
        }

        var afterLift = Places(editor);

        // The values switched off and on again are placed anew, and with them every other text, as nothing is kept.
        editor.Press(ShowValues, ShowValues);
        editor.Host.Draw();
        Assert.Equal(afterLift, Places(editor));
    }

    [Fact]
    public void ALabelFollowsItsLoadWhenOnlyTheLoadMoves()
    {
        using var editor = new EditorUser("en", 1600, 900);
        editor.DrawSpan(loaded: false);
        editor.Use(PointLoad, (3, -85));
        editor.Press(ShowMoment, ShowReactions);
        editor.Host.Draw();
        var label = editor.Scene.Shown<WorldText>().Single(text => text.Text == "10.00 kN");
        var before = label.ScreenArea!.Value;

        // The roller's node 1 m up lifts the middle of the span, and the load with it, by half a metre.
        editor.Use(Node);
        editor.Drag((6, -85), (6, -84));
        editor.Host.Draw();
        var lifted = editor.Pixel((0, 0.5f)).Y - editor.Pixel((0, 0)).Y;
        Assert.Equal(before.Y + lifted, label.ScreenArea!.Value.Y, 1);
        Assert.Equal(before.X, label.ScreenArea!.Value.X, 1);
    }

    [Fact]
    public void AValueLeftOutInACrowdComesBackWhenAZoomMakesRoom()
    {
        using var editor = new EditorUser("en", 1024, 768);
        editor.DrawBeams((0, -85), (0, -82), (4, -82), (8, -82), (8, -85));
        editor.DrawBeams((4, -82), (4, -85));
        editor.Use(Fixed, (0, -85), (4, -85), (8, -85));
        editor.Use(UniformLoad, (2, -82), (6, -82));
        editor.Press(ShowShearForce, ShowNormalForce, ShowDeflection);
        editor.Wheel(editor.Pixel((4, -83)), -6);
        editor.Host.Draw();
        var left = editor.Scene.Shown<WorldText>().Where(text => text.LeftOut).ToList();
        Assert.NotEmpty(left);
        Assert.All(left, text => Assert.True(text.MayBeLeftOut, $"\"{text.Text}\" is left out."));

        editor.Wheel(editor.Pixel(left[0].Labelled!.WorldPoint), 8);
        editor.Host.Draw();
        Assert.False(left[0].LeftOut);
        Assert.NotNull(left[0].ScreenArea);
    }

    /// <summary>Every text's words and box, in the order of the scene.</summary>
    private static List<(string, Rect?)> Places(EditorUser editor) =>
        [.. editor.Scene.Shown<WorldText>().Select(text => (text.Text, text.ScreenArea))];
}
