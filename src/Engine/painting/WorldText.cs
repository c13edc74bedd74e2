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
    /// <summary>The width of a leader, in pixels on a screen of density 1: thinner than the letters' strokes.</summary>
    public const float LeaderWidth = 0.7f;

    // A leader is fainter than the letters, so that it reads as a line to the object and never as a dash of the number.
    private const float LeaderOpacity = 0.5f;

    // Letters that reach below the base line, and how far below the box of digits and capitals they reach, as a share of
    // the text size: a text with any of them has a box that holds them, so that nothing is drawn under their tails.
    private const string Descending = "gjpqy,;";
    private const float DescentShare = 0.12f;

    // The size of the text at a height, kept until either changes, because measuring costs more than drawing.
    private (string Text, TextStyle Style, Vector2 Size) measured = ("", default, default);

    public string Text { get; set => Show(ref field, value); } = "";

    public bool Bold { get; init; }

    /// <summary>
    /// The places where the text may stand when its own is taken, tried after it in this order. The text takes the nearest
    /// of them that is free, so the first ones are those that read best.
    /// </summary>
    public IReadOnlyList<TextPlace> Places { get; set => Show(ref field, value); } = [];

    /// <summary>
    /// The object that the text labels: the shape of its sprite if it has one, else its point. The text stands near it,
    /// and nearer to it than to any other object labelled by a text of the same <see cref="Kind"/>. The text's parent by
    /// default.
    /// </summary>
    public SceneObject? Of { get; set => Show(ref field, value); }

    /// <summary>
    /// The labels among which each must stand nearer its own object than any other's, or null: a diagram's values take the
    /// diagram's kind, which they are given when they are shown.
    /// </summary>
    public string? Kind { get; set => Show(ref field, value); }

    /// <summary>Where texts compete for room, those of a higher rank are placed first.</summary>
    public int Rank { get; init; }

    /// <summary>
    /// Whether the text is left out where no place near its object is free, as a value that a table gives as well may be;
    /// one that may not stands farther off instead, joined to its object by a leader.
    /// </summary>
    public bool MayBeLeftOut { get; init; }

    /// <summary>Whether the last placement left the text out for want of room: it comes back when room is made.</summary>
    public bool LeftOut { get; internal set; }

    /// <summary>The object that the text labels: <see cref="Of"/>, or its parent.</summary>
    public SceneObject? Labelled => Of ?? Owner.Parent;

    /// <summary>
    /// The direction, in the object's turned axes, in which the text stands clear of its point. Zero centres it there.
    /// </summary>
    public Vector2 Away { get; set => Show(ref field, value); }

    /// <summary>Where the placement of the picture put the text, or null while it is out of the window or left out.</summary>
    internal PlacedText? Placed { get; set; }

    /// <summary>
    /// Has the text placed as a new one would be, as an object that is handed on to stand for something new has to be:
    /// the placement takes a text that changed for one to place anew, even while a finger is down.
    /// </summary>
    public void PlaceAnew() => Redraw();

    /// <summary>Where the text stands on the screen, once placed; null while it is not shown.</summary>
    public Rect? ScreenArea => Owner.Shown ? Placed?.Area : null;

    /// <summary>The leader that joins the text to its object on the screen, if it stands far enough off to have one.</summary>
    public (Vector2 From, Vector2 To)? Leader => Owner.Shown ? Placed?.Leader : null;

    /// <summary>
    /// Whether the text stands on the paper's colour out to its halo's reach, hiding what lies beneath: as one does where a
    /// crowd left it no free place near its object.
    /// </summary>
    public bool Backed => Owner.Shown && Placed?.Backed == true;

    /// <summary>How far the text's halo reaches beyond <see cref="ScreenArea"/>, in pixels, once placed.</summary>
    public float? HaloWidth => Owner.Shown ? Placed?.Halo : null;

    internal override float Depth => float.NegativeInfinity;

    // A text that comes to stand on its card, or off it, in the same place is drawn again as a changed one is.
    internal override int DrawnVersion => Placed?.Backed == true ? ~Version : Version;

    internal override void Draw(Painter painter, in View view)
    {
        if (Placed is not { } placed)
        {
            return;
        }

        var style = Style(view);
        if (placed.Leader is var (from, to))
        {
            painter.Line(from, to, LeaderWidth * view.Density, Colour.Faded(LeaderOpacity));
        }

        // The middle of the digits and capitals, which fill the box but for the tails of letters that reach below.
        var leftMiddle = Vector2.Round(new Vector2(placed.Area.X, placed.Area.Y + style.Size / 2));
        if (placed.Backed)
        {
            painter.Fill(placed.Area.Grown(placed.Halo), view.Paper, radius: placed.Halo);
        }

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
        return placed.Leader is var (from, to)
            ? reach.Union(Rect.Holding([from, to]).Grown(LeaderWidth * view.Density + FringePixels))
            : reach;
    }

    /// <summary>How many places the text may take: its own and the others.</summary>
    internal int PlaceCount => 1 + Places.Count;

    /// <summary>
    /// Where the text stands at one of its places, the first being its own, with its nearest edge or corner at the place's
    /// point; and that point, and the way out from it along which the text may move farther, on the screen.
    /// </summary>
    internal (Rect Area, Vector2 Point, Vector2 Way) At(int place, in View view, Fonts fonts)
    {
        var (shift, away) = place == 0 ? (Vector2.Zero, Away) : (Places[place - 1].Shift, Places[place - 1].Away);
        var point = Owner.WorldPoint;
        if (shift != Vector2.Zero)
        {
            point += Vector2.TransformNormal(shift, Owner.Parent?.ToWorld ?? Matrix3x2.Identity);
        }

        var onScreen = Vector2.Transform(point, view.ToScreen);
        var way = away == Vector2.Zero ? Vector2.Zero : ScreenAway(away);
        var size = Size(view, fonts);
        return (Rect.Around(onScreen + Vector2.Clamp(2 * way, -Vector2.One, Vector2.One) * size / 2, size), onScreen, way);
    }

    /// <summary>The size of the text on the screen, in pixels.</summary>
    internal Vector2 Size(in View view, Fonts fonts)
    {
        var style = Style(view);
        if (measured.Text != Text || measured.Style != style)
        {
            var descends = Text.AsSpan().IndexOfAny(Descending) >= 0;
            measured = (Text, style, new Vector2(fonts.Measure(Text, style), style.Size * (descends ? 1 + DescentShare : 1)));
        }

        return measured.Size;
    }

    /// <summary>How far the halo reaches beyond the letters, in pixels.</summary>
    internal float HaloReach(in View view) => Painter.HaloReach(Style(view));

    // Whole pixels, so that zooming reuses the letters that have been rasterised.
    private TextStyle Style(in View view) => new(
        MathF.Round(Math.Clamp(HeightInWorld * view.PixelsPerUnit, FewestPixels * view.Density, MostPixels * view.Density)),
        Bold);

    private Vector2 ScreenAway(Vector2 away) =>
        Vector2.Normalize(Vector2.TransformNormal(away, Plane2D.Turn(Owner.WorldRotation))) * new Vector2(1, -1);
}
