namespace Kingpost.Tests;

/// <summary>
/// A picture that keeps what did not change since the last one must equal one drawn afresh, pixel for pixel: during a drag,
/// after a zoom, after an undo, and with every diagram on.
/// </summary>
public sealed class KeptPictureTests : IDisposable
{
    private readonly EditorUser editor = new();

    public KeptPictureTests()
    {
        editor.DrawBeams((0, -85), (0, -81), (6, -81), (6, -85));
        editor.Use(Fixed, (0, -85));
        editor.Use(Pinned, (6, -85));
        editor.Use(UniformLoad, (3, -81));
        editor.Use(PointLoad, (0, -83));
        Frames(10);
    }

    public void Dispose() => editor.Dispose();

    [Fact]
    public void EveryPictureOfADragAZoomAndAnUndoEqualsOneDrawnAfresh()
    {
        foreach (var toggle in new[] { ShowShearForce, ShowNormalForce, ShowDeflection, ShowMoment })
        {
            editor.Press(toggle);
            AssertKeptEqualsAfresh($"after {toggle}");
        }

        editor.Use(Node);
        editor.Input.Press(Input.MouseFinger, editor.Pixel((6, -81)));
        for (var step = 1; step <= 12; step++)
        {
            editor.Input.Move(Input.MouseFinger, editor.Pixel((6 + 0.15 * step, -81 + 0.1 * step)));
            Frames(1);
            AssertKeptEqualsAfresh($"in frame {step} of the drag");
        }

        editor.Input.Release(Input.MouseFinger, editor.Input.Touches[0].Position);
        Frames(3);
        AssertKeptEqualsAfresh("after the drag");

        editor.Input.Wheel(editor.Pixel((3, -83)), 2);
        for (var step = 1; step <= 6; step++)
        {
            Frames(5);
            AssertKeptEqualsAfresh($"{5 * step} frames into a zoom");
        }

        editor.Input.Press(Input.MouseFinger, editor.PixelOf(Undo));
        editor.Input.Release(Input.MouseFinger, editor.PixelOf(Undo));
        Frames(6);
        AssertKeptEqualsAfresh("after an undo");
    }

    /// <summary>Runs frames as the window does, a picture after each.</summary>
    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            editor.Host.Step();
            editor.Host.Draw();
        }
    }

    private void AssertKeptEqualsAfresh(string when)
    {
        editor.Host.Draw();
        var kept = editor.Host.Picture.CopyPixels();
        editor.Host.Draw(afresh: true);
        var afresh = editor.Host.Picture.CopyPixels();
        var differing = Enumerable.Range(0, kept.Length / 4).Where(pixel => kept.AsSpan(4 * pixel, 4).SequenceCompareTo(afresh.AsSpan(4 * pixel, 4)) != 0).ToList();
        var width = editor.Host.Picture.Width;
        Assert.True(
            differing.Count == 0,
            $"{differing.Count} pixels differ {when}, the first at ({differing.FirstOrDefault() % width}, {differing.FirstOrDefault() / width}).");
    }
}
