namespace Kingpost.Tests;

/// <summary>
/// A picture that keeps what did not change since the last one must equal one drawn afresh, pixel for pixel: during a drag,
/// after a zoom, after an undo, and with every diagram on.
/// </summary>
public sealed class KeptPictureTests : IDisposable
{
    private readonly EditorUser editor = new();

    // How much of the picture each frame reported as changed.
    private readonly List<float> changedShares = [];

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
        // The moments are shown from the start; the other diagrams come one by one, so that all four are on from then on.
        Assert.True(editor.Main.Toolbar.IsActive(ShowMoment));
        foreach (var toggle in new[] { ShowShearForce, ShowNormalForce, ShowDeflection })
        {
            editor.Press(toggle);
            AssertKeptEqualsAfresh($"after {toggle}");
        }

        // During the drag the point load is hidden, shown again, and taken under another object and back, each of which
        // the kept lists of what is shown and in what order it is drawn have to follow.
        var load = editor.Scene.Find("Einzelkraft")!;
        var (home, holder) = (load.Parent!, new SceneObject("holder") { Position = new Vector3(1, 0, -1) });
        editor.Scene.Add(holder);
        Dictionary<int, Action> changes = new()
        {
            [3] = () => load.Active = false,
            [5] = () => load.Active = true,
            [7] = () => holder.Holding(load),
            [9] = () => home.Holding(load),
        };

        editor.Use(Node);
        editor.Input.Press(Input.MouseFinger, editor.Pixel((6, -81)));
        for (var step = 1; step <= 12; step++)
        {
            editor.Input.Move(Input.MouseFinger, editor.Pixel((6 + 0.6 * step, -81 + 0.25 * step)));
            changes.GetValueOrDefault(step)?.Invoke();
            Frames(1);
            AssertKeptEqualsAfresh($"in frame {step} of the drag");
        }

        editor.Input.Release(Input.MouseFinger, editor.Input.Touches[0].Position);
        Frames(3);
        AssertKeptEqualsAfresh("after the drag");

        // At rest nothing else comes or goes that would make the lists again by chance.
        foreach (var (change, when) in new (Action, string)[]
        {
            (() => load.Active = false, "with the load hidden"),
            (() => load.Active = true, "with the load shown again"),
            (() => holder.Holding(load), "with the load under another object"),
            (() => home.Holding(load), "with the load back in its place"),
        })
        {
            change();
            Frames(1);
            AssertKeptEqualsAfresh(when);
        }

        // A lone node leaves its place far behind, where nothing else is drawn again.
        editor.Tap((-5, -87));
        editor.Input.Press(Input.MouseFinger, editor.Pixel((-5, -87)));
        for (var step = 1; step <= 4; step++)
        {
            editor.Input.Move(Input.MouseFinger, editor.Pixel((-5 + 4 * step, -87)));
            Frames(1);
            AssertKeptEqualsAfresh($"in frame {step} of the lone node's drag");
        }

        // Once the node is chosen, only its old and new places are drawn again.
        Assert.All(changedShares.TakeLast(3), share => Assert.InRange(share, 0, 0.1f));
        editor.Input.Release(Input.MouseFinger, editor.Input.Touches[0].Position);
        Frames(3);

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

        // Only the moments go, and where they were nothing else changes.
        editor.Press(ShowMoment);
        Frames(3);
        AssertKeptEqualsAfresh("with the moments off");
    }

    /// <summary>
    /// Runs frames as the window does, a picture after each, and checks that no picture changed a pixel outside the part
    /// that it reports as changed, which is all that the window copies again.
    /// </summary>
    private void Frames(int count)
    {
        var picture = editor.Host.Picture;
        for (var frame = 0; frame < count; frame++)
        {
            var before = picture.CopyPixels();
            picture.TakeChanged();
            editor.Host.Step();
            editor.Host.Draw();
            var changed = picture.TakeChanged() ?? default;
            var after = picture.CopyPixels();
            changedShares.Add(changed.Width * changed.Height / (picture.Width * picture.Height));
            if (before.Length != after.Length)
            {
                Assert.Equal(new Rect(0, 0, picture.Width, picture.Height), changed);
                continue;
            }

            var row = 4 * picture.Width;
            for (var y = 0; y < picture.Height; y++)
            {
                // The parts of the row left and right of the changed part, or all of it.
                var within = y >= changed.Y && y < changed.Bottom;
                var (left, right) = within ? (4 * (int)changed.X, 4 * (int)changed.Right) : (row, row);
                foreach (var (start, length) in new[] { (0, left), (right, row - right) })
                {
                    var was = before.AsSpan(y * row + start, length);
                    var now = after.AsSpan(y * row + start, length);
                    Assert.True(
                        was.SequenceEqual(now),
                        $"A pixel changed outside {changed}: at ({(start + was.CommonPrefixLength(now)) / 4}, {y}).");
                }
            }
        }
    }

    private void AssertKeptEqualsAfresh(string when)
    {
        editor.Host.Draw();
        var kept = editor.Host.Picture.CopyPixels();
        editor.Host.Draw(afresh: true);
        var afresh = editor.Host.Picture.CopyPixels();
        var differing = Enumerable.Range(0, kept.Length / Picture.BytesPerPixel)
            .Where(pixel => !kept.AsSpan(Picture.BytesPerPixel * pixel, Picture.BytesPerPixel)
                .SequenceEqual(afresh.AsSpan(Picture.BytesPerPixel * pixel, Picture.BytesPerPixel)))
            .ToList();
        var (width, first) = (editor.Host.Picture.Width, differing.FirstOrDefault());
        Assert.True(
            differing.Count == 0, $"{differing.Count} pixels differ {when}, the first at ({first % width}, {first / width}).");
    }
}
