namespace Kingpost.Engine;

/// <summary>
/// A vector picture in one colour, with y upwards, put together from lines and polygons with <c>+</c>. A line's width is
/// not stretched with the object that shows the sprite.
/// </summary>
public sealed class Sprite
{
    private const float DegreesPerArcStep = 7.5f;

    private Sprite(Figure[] figures)
    {
        Figures = figures;
        Bounds = Rect.Holding([.. figures.SelectMany(figure => figure.Points)]);
        Widest = figures.Length == 0 ? 0 : figures.Max(figure => figure.Width);
    }

    public static Sprite Empty { get; } = new([]);

    public Rect Bounds { get; }

    /// <summary>The width of the widest line, in the units of the sprite's lines.</summary>
    internal float Widest { get; }

    internal Figure[] Figures { get; }

    /// <summary>The straight pieces of its lines and of its polygons' edges, in its own units: what is drawn of it.</summary>
    public IEnumerable<(Vector2 From, Vector2 To)> Pieces => Figures.SelectMany(figure =>
        figure.Points.Zip(figure.Closed ? [.. figure.Points[1..], figure.Points[0]] : figure.Points[1..]));

    public static Sprite operator +(Sprite under, Sprite over) => new([.. under.Figures, .. over.Figures]);

    public static Sprite Sum(IEnumerable<Sprite> parts) => new([.. parts.SelectMany(part => part.Figures)]);

    public static Sprite Line(float width, params IEnumerable<Vector2> points) =>
        new([new([.. points], false, Fill.None, width)]);

    public static Sprite Line(float width, params ReadOnlySpan<(float X, float Y)> points) => Line(width, Vectors(points));

    /// <summary>A closed figure; a width of 0 leaves out the outline.</summary>
    public static Sprite Polygon(Fill fill, float width, params ReadOnlySpan<(float X, float Y)> points) =>
        new([new(Vectors(points), true, fill, width)]);

    public static Sprite Box(Fill fill, float width, float left, float bottom, float right, float top) =>
        Polygon(fill, width, (left, bottom), (right, bottom), (right, top), (left, top));

    public static Sprite Circle(Fill fill, float width, float radius, float x = 0, float y = 0) =>
        new Sprite([new(ArcPoints(radius, 0, 360)[..^1], true, fill, width)]).Moved(x, y);

    /// <summary>An arc about the origin between two angles in degrees.</summary>
    public static Sprite Arc(float width, float radius, float from, float to) => Line(width, ArcPoints(radius, from, to));

    public Sprite Moved(float x, float y) => Transformed(Matrix3x2.CreateTranslation(x, y));

    public Sprite Turned(float degrees) => Transformed(Plane2D.Turn(degrees));

    /// <summary>The same picture stretched, its lines as wide as before.</summary>
    public Sprite Stretched(float x, float y) => Transformed(Matrix3x2.CreateScale(x, y));

    private Sprite Transformed(Matrix3x2 by) => new(Array.ConvertAll(
        Figures, figure => figure with { Points = Array.ConvertAll(figure.Points, point => Vector2.Transform(point, by)) }));

    private static Vector2[] Vectors(ReadOnlySpan<(float X, float Y)> points) =>
        Array.ConvertAll(points.ToArray(), point => new Vector2(point.X, point.Y));

    private static Vector2[] ArcPoints(float radius, float from, float to)
    {
        var steps = (int)MathF.Ceiling(MathF.Abs(to - from) / DegreesPerArcStep);
        return [.. Enumerable.Range(0, steps + 1).Select(step => radius * Plane2D.Direction(from + (to - from) * step / steps))];
    }

    internal sealed record Figure(Vector2[] Points, bool Closed, Fill Fill, float Width);
}
