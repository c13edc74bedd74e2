using Kingpost.App.Drawing;

namespace Kingpost.App.Scenes;

/// <summary>The words in which the templates of the sheet's objects are written.</summary>
internal static class Pieces
{
    // Marks lie just behind what they mark.
    private const float Behind = 0.1f;

    private static readonly Sprite FingerRing = Sprite.Circle(Fill.Wash, 0.04f, 1.1f);

    public static SceneObject Drawn(string name, Sprite sprite, Rgba colour, string tag = "") =>
        new SceneObject(name, tag).With(new SpriteRenderer(sprite, colour));

    /// <summary>A sprite that text on the sheet may cover, such as a mark or the dimension bar.</summary>
    public static SceneObject Underlay(string name, Sprite sprite, Rgba colour) =>
        new SceneObject(name).With(new SpriteRenderer(sprite, colour) { UnderText = true });

    /// <summary>
    /// Text that stands clear of its point in a direction, before the diagrams' values: the label of an object of a kind,
    /// with the places around that object that it may take instead, or one that stands alone.
    /// </summary>
    public static SceneObject Lettering(
        string name, Rgba colour, float x, float y, Vector2 away = default, string? kind = null, TextPlace[]? places = null) =>
        new SceneObject(name).With(Labels.Of(kind, colour, away, places ?? [])).At(x, y);

    public static SceneObject Mark(Sprite shape, string name = Marks.Selection) => Underlay(name, shape, Marks.Yellow).At(0, 0, Behind).Hidden();

    public static SceneObject FingerMark() => Underlay(Marks.Finger, FingerRing, ResultColours.myYellow).At(0, 0, 2 * Behind).Hidden();

    /// <summary>An object within which a unit is a metre again, under a parent that has this scale on the sheet.</summary>
    public static SceneObject InMetres(string name, float scaleX, float scaleY) => new(name) { Scale = new Vector2(1 / scaleX, 1 / scaleY) };

    public static SceneObject At(this SceneObject placed, float x, float y, float depth = 0)
    {
        placed.Position = new Vector3(x, y, depth);
        return placed;
    }
}
