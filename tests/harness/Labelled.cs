using Kingpost.App.Drawing;

namespace Kingpost.Tests;

/// <summary>What a text on the sheet is the label of.</summary>
public enum LabelKind
{
    /// <summary>A load's value, which is beside its force, ring, block or symbol.</summary>
    Load,

    /// <summary>A reaction's number, beside its arrow.</summary>
    Reaction,

    /// <summary>A diagram's value, beside its point; in a crowd it may be left out.</summary>
    Value,

    /// <summary>The dimension bar's length.</summary>
    Dimension,
}

/// <summary>A text on the sheet, what kind of label it is, and what is drawn of its own object, on the screen in pixels.</summary>
/// <param name="Strokes">The straight pieces of its object's drawing; a diagram value's object is its point.</param>
public sealed record Labelled(
    WorldText Text, LabelKind Kind, SceneObject? Thing, IReadOnlyList<(Vector2 From, Vector2 To)> Strokes)
{
    private static readonly Dictionary<string, string> Loads = new()
    {
        [Tags.PointLoad] = "the point load",
        [Tags.Moment] = "the moment",
        [Tags.UniformLoad] = "the uniform load",
        [Tags.TriangularLoad] = "the triangular load",
        [Tags.Temperature] = "the temperature",
    };

    /// <summary>The labels of the shown texts that say something, placed or not.</summary>
    public static List<Labelled> OnSheet(EditorUser editor)
    {
        var values = ValueLines(editor);
        return [.. editor.Scene.Shown<WorldText>().Where(text => text.Text != "").Select(text => Of(editor, text, values))];
    }

    // A text's halo reaches this share of its height beyond its box, and hides what it covers as its letters do.
    private const float HaloShare = 0.2f;

    /// <summary>The text's box on the screen, without its halo; null where it is not placed.</summary>
    public Rect? Area => Text.ScreenArea;

    /// <summary>The text's box with its halo.</summary>
    public Rect Reach => Area!.Value.Grown(Halo);

    /// <summary>How far the halo reaches beyond the box, in pixels.</summary>
    public float Halo => HaloShare * Area!.Value.Height;

    /// <summary>What its own object is, in words.</summary>
    public string Name => Kind switch
    {
        LabelKind.Load => Loads[Thing!.Tag is "" ? Thing.Children.First(part => Loads.ContainsKey(part.Tag)).Tag : Thing.Tag],
        LabelKind.Reaction => $"the reaction arrow {Thing!.Name}",
        LabelKind.Value => $"its diagram's point at {Strokes[0].From}",
        _ => "the dimension bar",
    };

    /// <summary>The text's own point on the screen, from which it starts.</summary>
    public Vector2 Anchor(EditorUser editor) => editor.Pixel(Text.Owner.WorldPoint);

    /// <summary>How far the box lies from the nearest stroke of an object, in pixels; zero where they meet.</summary>
    public static float Away(Rect area, IEnumerable<(Vector2 From, Vector2 To)> strokes) =>
        strokes.Select(stroke => Geometry.Away(area, stroke.From, stroke.To)).DefaultIfEmpty(float.PositiveInfinity).Min();

    private static Labelled Of(EditorUser editor, WorldText text, Dictionary<SceneObject, (Polyline Line, Stab Beam)> values)
    {
        var owner = text.Owner;
        if (owner.Parent is { } holder && values.TryGetValue(holder, out var diagram))
        {
            var point = ValuePoint(editor, text, diagram);
            return new Labelled(text, LabelKind.Value, holder, [(point, point)]);
        }

        if (owner.Parent is { } arrow && arrow.Parent?.Name == Nodes.ReactionDisplay)
        {
            return new Labelled(text, LabelKind.Reaction, arrow, StrokesOf(editor, arrow));
        }

        for (var around = owner.Parent; around != null; around = around.Parent)
        {
            if (Loads.ContainsKey(around.Tag))
            {
                // A distributed load's block holds its outline; its arrows are beside it, in the object that holds both.
                var thing = around.Tag is Tags.UniformLoad or Tags.TriangularLoad ? around.Parent! : around;
                return new Labelled(text, LabelKind.Load, thing, StrokesOf(editor, thing));
            }
        }

        return new Labelled(text, LabelKind.Dimension, null, []);
    }

    /// <summary>For the object that holds each diagram value, the diagram's line and the beam along which it is drawn.</summary>
    private static Dictionary<SceneObject, (Polyline Line, Stab Beam)> ValueLines(EditorUser editor)
    {
        var lines = new Dictionary<SceneObject, (Polyline, Stab)>();
        foreach (var beam in editor.Model.LiveBeams)
        {
            foreach (var diagram in editor.Main.Sheet.Beams.DiagramsOf(beam))
            {
                lines[diagram.maxvalueText] = lines[diagram.minvalueText] = (diagram.myline.Get<Polyline>(), beam);
            }
        }

        return lines;
    }

    /// <summary>
    /// The point of the diagram whose value the text gives: of the points of its line that stand farthest out from the
    /// beam on either side, where its greatest and its least value are drawn, the one nearest the text's own point.
    /// </summary>
    private static Vector2 ValuePoint(EditorUser editor, WorldText text, (Polyline Line, Stab Beam) diagram)
    {
        // Points within a thousandth of the farthest stand as far out, as a constant value's do all along the beam.
        const float AsFar = 0.001f;
        var (start, along) = (diagram.Beam.Start, Vector2.Normalize(diagram.Beam.End - diagram.Beam.Start));
        var points = diagram.Line.Points.ToArray();
        float Out(Vector2 point) => (along.X * (point.Y - start.Y)) - (along.Y * (point.X - start.X));
        var (least, most) = (points.Min(Out), points.Max(Out));
        var within = AsFar * MathF.Max(1, most - least);
        var anchor = text.Owner.WorldPoint;
        var nearest = points.Where(point => Out(point) <= least + within || Out(point) >= most - within)
            .MinBy(point => Vector2.DistanceSquared(point, anchor));
        return editor.Pixel(nearest);
    }

    /// <summary>The pieces of every sprite that an object and what it holds draw, but marks and other underlays.</summary>
    private static List<(Vector2 From, Vector2 To)> StrokesOf(EditorUser editor, SceneObject thing) =>
    [
        .. Within(thing).Prepend(thing).Where(part => part.Shown).Select(part => part.Find<SpriteRenderer>())
            .OfType<SpriteRenderer>().Where(sprite => !sprite.UnderText)
            .SelectMany(sprite => sprite.Sprite.Pieces.Select(piece => (
                editor.Pixel(Vector2.Transform(piece.From, sprite.Owner.ToWorld)),
                editor.Pixel(Vector2.Transform(piece.To, sprite.Owner.ToWorld))))),
    ];

    private static IEnumerable<SceneObject> Within(SceneObject around) => around.Children.SelectMany(child => Within(child).Prepend(child));
}
