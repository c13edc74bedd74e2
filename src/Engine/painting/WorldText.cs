namespace Kingpost.Engine;

/// <summary>
/// Text at a point of the drawing. It stays upright and readable whatever its object's turn and scale and the zoom, has a
/// halo, and is drawn last.
/// </summary>
public sealed class WorldText : Renderer
{
    private const float HeightInWorld = 0.3f;
    private const float FewestPixels = 11;
    private const float MostPixels = 22;
    private const float LeaderWidth = 0.8f;

    // The width of the text at a height, kept until either changes, because measuring costs more than drawing.
    private (string Text, TextStyle Style, float Width) measured = ("", default, 0);

    public string Text { get; set => Show(ref field, value); } = "";

    public bool Bold { get; init; }

    /// <summary>
    /// Whether the text keeps clear of lines too, and, when no place near along its own direction is free, looks across
    /// it and farther: one of the few that must be read, such as a load's value, rather than one of the many results.
    /// </summary>
    public bool LooksFar { get; init; }

    /// <summary>
    /// The direction, in the object's turned axes, in which the text stands clear of its point. Zero centres it there.
    /// </summary>
    public Vector2 Away { get; set => Show(ref field, value); }

    /// <summary>Where the placement of the picture put the text, or null while it is out of the window.</summary>
    internal PlacedText? Placed { get; set; }

    /// <summary>Whether the next placement treats the text as a new one: from its start, even while a finger is down.</summary>
    internal bool Renewed { get; set; }

    /// <summary>
    /// Has the text placed as a new one would be, as an object that is handed on to stand for something new has to be.
    /// </summary>
    public void PlaceAnew()
    {
        Renewed = true;
        Redraw();
    }

    /// <summary>Where the text stands on the screen, once placed; null while it is not shown.</summary>
    public Rect? ScreenArea => Owner.Shown ? Placed?.Area : null;

    internal override float Depth => float.NegativeInfinity;

    internal override void Draw(Painter painter, in View view)
    {
        if (Placed is not { } placed)
        {
            return;
        }

        var style = Style(view);
        if (placed.Leader is { } from)
        {
            var to = Vector2.Clamp(from, placed.Area.Corner, placed.Area.Corner + placed.Area.Size);
            painter.Line(from, to, LeaderWidth * view.Density, Colour);
        }

        var leftMiddle = Vector2.Round(new Vector2(placed.Area.X, placed.Area.Centre.Y));
        painter.Halo(Text, leftMiddle, style, view.Paper);
        painter.Text(Text, leftMiddle, style, Colour);
    }

    // Letters reach above and below the height of digits, and the halo beyond them; a leader reaches to the text's point.
    internal override Rect Reach(in View view)
    {
        if (Placed is not { } placed)
        {
            return default;
        }

        var style = Style(view);
        var reach = placed.Area.Grown(Painter.HaloReach(style) + style.Size / 2 + FringePixels);
        return placed.Leader is { } from
            ? reach.Union(Rect.Around(from, Vector2.Zero).Grown(LeaderWidth * view.Density + FringePixels))
            : reach;
    }

    /// <summary>The point of the text on the screen.</summary>
    internal Vector2 Anchor(in View view) => Vector2.Transform(Owner.WorldPoint, view.ToScreen);

    /// <summary>Where the text starts, with its nearest edge or corner at its point; null if that is out of the window.</summary>
    internal Rect Start(in View view, Fonts fonts)
    {
        var style = Style(view);
        if (measured.Text != Text || measured.Style != style)
        {
            measured = (Text, style, fonts.Measure(Text, style));
        }

        var size = new Vector2(measured.Width, style.Size);
        var area = Rect.Around(Anchor(view) + Clearance(size), size);
        return area;
    }

    /// <summary>
    /// The way along which the text moves aside on the screen: its own direction, or up and down if it has none.
    /// </summary>
    internal Vector2 Direction() => Away == Vector2.Zero ? Vector2.UnitY : ScreenAway();

    // Whole pixels, so that zooming reuses the letters that have been rasterised.
    private TextStyle Style(in View view) => new(
        MathF.Round(Math.Clamp(HeightInWorld * view.PixelsPerUnit, FewestPixels * view.Density, MostPixels * view.Density)),
        Bold);

    private Vector2 ScreenAway() =>
        Vector2.Normalize(Vector2.TransformNormal(Away, Plane2D.Turn(Owner.WorldRotation))) * new Vector2(1, -1);

    /// <summary>The shift on the screen that brings the text's nearest edge or corner to its point.</summary>
    private Vector2 Clearance(Vector2 size)
    {
        if (Away == Vector2.Zero)
        {
            return Vector2.Zero;
        }

        return Vector2.Clamp(2 * ScreenAway(), -Vector2.One, Vector2.One) * size / 2;
    }
}
