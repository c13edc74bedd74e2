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

    /// <summary>A text that labels no object of the structure, such as the dimension bar's length.</summary>
    Other,
}

/// <summary>
/// A text on the sheet, what kind of label it is, and what is drawn of its own object, on the screen in pixels: the
/// pieces of its object's sprites, or the point of a diagram's value.
/// </summary>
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
    public static List<Labelled> OnSheet(EditorUser editor) =>
        [.. editor.Scene.Shown<WorldText>().Where(text => text.Text != "").Select(text => Of(editor, text))];

    /// <summary>The text's box on the screen, without its halo; null where it is not placed.</summary>
    public Rect? Area => Text.ScreenArea;

    /// <summary>The text's box with its halo.</summary>
    public Rect Reach => Area!.Value.Grown(Halo);

    /// <summary>How far the halo reaches beyond the box, in pixels.</summary>
    public float Halo => Text.HaloWidth!.Value;

    /// <summary>What its own object is, in words.</summary>
    public string Name => Kind switch
    {
        LabelKind.Load => Thing!.Children.Prepend(Thing).Select(part => Loads.GetValueOrDefault(part.Tag))
                .FirstOrDefault(name => name != null)
            ?? Thing.Name,
        LabelKind.Reaction => $"the reaction arrow {Thing!.Name}",
        LabelKind.Value => $"its diagram's point at {Strokes[0].From}",
        _ => Thing?.Name ?? "nothing",
    };

    /// <summary>The text's own point on the screen, from which it starts where the sheet's drawing puts it.</summary>
    public Vector2 Anchor(EditorUser editor) => editor.Pixel(Text.Owner.WorldPoint);

    /// <summary>How far the box lies from the nearest stroke of an object, in pixels; zero where they meet.</summary>
    public static float Away(Rect area, IEnumerable<(Vector2 From, Vector2 To)> strokes) =>
        strokes.Select(stroke => Geometry.Away(area, stroke.From, stroke.To)).DefaultIfEmpty(float.PositiveInfinity).Min();

    private static Labelled Of(EditorUser editor, WorldText text)
    {
        var kind = text.Kind switch
        {
            Labels.Load => LabelKind.Load,
            Labels.Reaction => LabelKind.Reaction,
            _ => text.MayBeLeftOut ? LabelKind.Value : LabelKind.Other,
        };
        if (kind == LabelKind.Value)
        {
            var point = editor.Pixel(text.Labelled!.WorldPoint);
            return new Labelled(text, kind, text.Labelled, [(point, point)]);
        }

        // A distributed load's label labels its block; its arrows are beside the block, in the object that holds both.
        var thing = text.Labelled;
        if (thing?.Tag is Tags.UniformLoad or Tags.TriangularLoad)
        {
            thing = thing.Parent;
        }

        return new Labelled(text, kind, thing, thing == null ? [] : StrokesOf(editor, thing));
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

    private static IEnumerable<SceneObject> Within(SceneObject around) =>
        around.Children.SelectMany(child => Within(child).Prepend(child));
}
