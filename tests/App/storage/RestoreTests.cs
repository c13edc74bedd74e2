using System.Text;
using Kingpost.App.Drawing;

namespace Kingpost.Tests;

/// <summary>
/// A step through the history keeps the objects that it can and lays them out again; the sheet must still end as one
/// built from nothing: the same objects in the same order, shown alike, at the same places, with the same texts, and the
/// same picture.
/// </summary>
public sealed class RestoreTests : IDisposable
{
    private readonly EditorUser editor = new();

    // Does all that the editor does, but its sheet is emptied before every step, so that each step builds it from nothing.
    private readonly EditorUser afresh = new();

    public void Dispose()
    {
        editor.Dispose();
        afresh.Dispose();
    }

    [Fact]
    public void EveryStepBackAndForthThroughVariedEditsEndsAsAFullRebuild()
    {
        foreach (var user in new[] { editor, afresh })
        {
            // Beams, nodes and loads of every kind, deleted ones, supports, a full and a half hinge, a snow load, a
            // triangle turned round, a turned force, a turned support with a spring, and a temperature; then a node
            // moved, beams added, a half hinge, a support, a node with its beams deleted, a load, and a node moved again.
            user.DrawEverything();
            user.Use(Node);
            user.Drag((-6, -80), (-7, -79));
            user.DrawBeams((-10, -87), (-6, -86), (-2, -87));
            user.Use(HalfHinge, (-6.4, -86.1));
            user.Use(Pinned, (-6, -86));
            user.Use(Delete, (-10, -83));
            user.Use(UniformLoad, (-4, -86.5));
            user.Use(Node);
            user.Drag((-2, -83), (-1, -84));
        }

        // Every step moves something: a sheet built from nothing whose layout equals the last picture's does not have its
        // texts placed, so it could not stand as the reference.
        const int Steps = 16;
        foreach (var step in Enumerable.Repeat(Undo, Steps).Concat(Enumerable.Repeat(Redo, Steps)))
        {
            var before = ModelText.Of(editor);
            Step(step);
            Assert.NotEqual(before, ModelText.Of(editor));
        }
    }

    /// <summary>
    /// Clicks a button in both editors, a picture after each frame as the window draws them, and compares the pictures of
    /// the frame in which the finger lifts, when it still counts as down, and of the frames after it.
    /// </summary>
    private void Step(string button)
    {
        foreach (var user in new[] { editor, afresh })
        {
            user.Input.Press(Input.MouseFinger, user.PixelOf(button));
            user.Host.Step();
            user.Host.Draw();
        }

        afresh.Main.Sheet.DeleteScene();
        foreach (var user in new[] { editor, afresh })
        {
            user.Input.Release(Input.MouseFinger, user.PixelOf(button));
            user.Host.Step();
            user.Host.Draw();
        }

        var when = $"{button} to {editor.Model.nodeNumber} nodes, {editor.Model.stabNumber} beams";
        AssertSamePicture($"the lift of {when}");
        Assert.Equal(ModelText.Of(afresh), ModelText.Of(editor));
        var (built, kept) = (Objects(afresh), Objects(editor));
        var first = Enumerable.Range(0, Math.Min(built.Count, kept.Count)).FirstOrDefault(line => built[line] != kept[line], -1);
        Assert.True(
            built.Count == kept.Count && first < 0,
            $"After {when} the sheet has {kept.Count} objects where a rebuild has {built.Count}; "
            + $"at {first}: {kept.ElementAtOrDefault(first)} against {built.ElementAtOrDefault(first)}.");

        foreach (var user in new[] { editor, afresh })
        {
            user.Host.Step(2);
            user.Host.Draw();
        }

        AssertSamePicture($"the frames after {when}");
    }

    private void AssertSamePicture(string when) => Assert.True(
        editor.Host.Picture.CopyPixels().AsSpan().SequenceEqual(afresh.Host.Picture.CopyPixels()),
        $"The picture of {when} differs.");

    /// <summary>
    /// Every object of the sheet in order, with whether it is shown and, if it is, where and what it shows. What a hidden
    /// object holds, or the colour of a line without points, is not seen; it is set again before it is shown.
    /// </summary>
    private static List<string> Objects(EditorUser user)
    {
        List<string> lines = [];
        var renderers = user.Scene.Shown<Renderer>().ToLookup(renderer => renderer.Owner);
        void Describe(SceneObject thing, int depth)
        {
            var line = new StringBuilder($"{new string(' ', depth)}{thing.Name} {thing.Shown}");
            if (thing.Shown)
            {
                line.Append($" {thing.Position} {thing.Rotation} {thing.Scale}");
                foreach (var renderer in renderers[thing])
                {
                    line.Append(renderer switch
                    {
                        WorldText text => $" text \"{text.Text}\" {text.Away}",
                        Polyline { Points.IsEmpty: true } => " no line",
                        Polyline drawn => $" line {drawn.Colour} {drawn.Width} {string.Concat(drawn.Points.ToArray())}",
                        SpriteRenderer sprite => $" sprite {sprite.Sprite.Bounds} {sprite.Colour}",
                        _ => $" {renderer.GetType().Name}",
                    });
                }
            }

            lines.Add(line.ToString());
            foreach (var child in thing.Children)
            {
                Describe(child, depth + 1);
            }
        }

        Describe(user.Scene.Root.Child(Sheet.ObjectName), 0);
        return lines;
    }
}
