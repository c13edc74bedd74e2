using System.Text;
using Kingpost.App.Drawing;
using Kingpost.App.Storage;

namespace Kingpost.Tests;

/// <summary>
/// A step through the history keeps the objects that it can and lays them out again; the sheet must still end as one
/// built from nothing: the same objects in the same order, shown alike, at the same places, with the same texts, and the
/// same picture.
/// </summary>
public sealed class RestoreTests : IDisposable
{
    private readonly EditorUser editor = new();

    // Built from nothing at every step, from the records that the editor shows.
    private readonly EditorUser afresh = new();

    public void Dispose()
    {
        editor.Dispose();
        afresh.Dispose();
    }

    [Fact]
    public void EveryStepBackAndForthThroughVariedEditsEndsAsAFullRebuild()
    {
        // Beams, nodes and loads of every kind, deleted ones, supports, a full and a half hinge, a snow load, a triangle
        // turned round, a turned force, a turned support with a spring, and a temperature.
        editor.DrawEverything();
        editor.Use(Node);
        editor.Drag((-6, -80), (-6.5, -79.5));
        editor.DrawBeams((-10, -87), (-6, -86), (-2, -87));
        editor.Use(HalfHinge, (-6.4, -86.1));
        editor.Use(Pinned, (-6, -86));
        editor.Use(Delete, (-10, -83));
        editor.Use(UniformLoad, (-4, -86.5));
        editor.Use(Node);
        editor.Drag((-2, -83), (-1.5, -83.5));

        const int Steps = 16;
        for (var step = 1; step <= Steps; step++)
        {
            editor.Press(Undo);
            AssertAsRebuilt($"undo {step}");
        }

        for (var step = 1; step <= Steps; step++)
        {
            editor.Press(Redo);
            AssertAsRebuilt($"redo {step}");
        }
    }

    private void AssertAsRebuilt(string when)
    {
        Assert.NotEqual("No more steps are available", editor.Message);
        var sheet = afresh.Main.Sheet;
        sheet.DeleteScene();

        // The empty sheet is drawn between, so that nothing of the last rebuild's picture, its texts' places included, is kept.
        afresh.Host.Step();
        afresh.Host.Draw();
        new Rebuild(sheet).RestoreScene(SaveClassBF.Of(editor.Model, deadInFull: false));
        (afresh.Camera.Owner.Position, afresh.Camera.OrthographicSize) = (editor.Camera.Owner.Position, editor.Camera.OrthographicSize);
        afresh.Main.DoCalculation.setDoCalculation();
        afresh.Host.Step(3);

        Assert.Equal(ModelText.Of(afresh), ModelText.Of(editor));
        var (built, kept) = (Objects(afresh), Objects(editor));
        var first = Enumerable.Range(0, Math.Min(built.Count, kept.Count)).FirstOrDefault(line => built[line] != kept[line], -1);
        Assert.True(
            built.Count == kept.Count && first < 0,
            $"After {when} the sheet has {kept.Count} objects where a rebuild has {built.Count}; at {first}: {kept.ElementAtOrDefault(first)} against {built.ElementAtOrDefault(first)}.");

        editor.Host.Draw();
        afresh.Host.Draw();
        Assert.True(editor.Host.Picture.CopyPixels().AsSpan().SequenceEqual(afresh.Host.Picture.CopyPixels()), $"The picture after {when} differs.");
    }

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
