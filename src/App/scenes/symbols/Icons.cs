/*
 * Composes the button symbols by adding strokes and filled shapes, partly from primitives and
 * partly from the arrows, bearings, ground and coil in Shapes. Each picture is made once, when the
 * class is initialised, and the same sprite is handed out on every read. Initialisers run from top
 * to bottom, so a symbol derived from another must stand below it. In these coordinates y grows
 * upwards and angles grow anticlockwise from the x axis. The private helpers at the end draw the
 * motifs that several symbols share.
 */
using static Kingpost.App.Scenes.Shapes;
using static Kingpost.Engine.Sprite;

namespace Kingpost.App.Scenes;

/// <summary>The symbols on the buttons, each within a square of 32 about the origin.</summary>
internal static class Icons
{
    private const float Pen = 1.8f, BeamPen = 2.8f, Head = 6.5f;

    public static Rect Frame { get; } = Rect.Around(Vector2.Zero, new Vector2(32));

    /// <summary>
    /// The walls start on the roof's slope: at x = -8 the line from (-11, 0) to (0, 11) is at y =
    /// 3.
    /// </summary>
    public static Sprite Home { get; } =
        Line(Pen, (-11, 0), (0, 11), (11, 0)) + Line(Pen, (-8, 3), (-8, -10), (-2.5f, -10), (-2.5f, -3), (2.5f, -3), (2.5f, -10), (8, -10), (8, 3));

    public static Sprite Save { get; } = Polygon(Fill.None, Pen, (-10, 10), (6, 10), (10, 6), (10, -10), (-10, -10))
        + Line(Pen, (-5, 10), (-5, 4), (4, 4), (4, 10)) + Line(Pen, (-5.5f, -10), (-5.5f, -2), (5.5f, -2), (5.5f, -10));

    /// <summary>
    /// The half circle about (3, -2) runs from (3, 5) to (3, -9), just where the two level strokes
    /// end, so moving one means moving the others.
    /// </summary>
    public static Sprite Undo { get; } =
        Line(Pen, (-4, 10), (-9, 5), (-4, 0)) + Line(Pen, (-9, 5), (3, 5)) + Arc(Pen, 7, 90, -90).Moved(3, -2) + Line(Pen, (3, -9), (-2, -9));

    /// <summary>
    /// Mirrors the finished sprite and therefore must stay below Undo, which would still be null
    /// above it.
    /// </summary>
    public static Sprite Redo { get; } = Undo.Stretched(-1, 1);

    public static Sprite Node { get; } = Square(0, 0, 5) + Sum(Enumerable.Range(0, 4).Select(arm => Line(Pen, (8, 0), (14, 0)).Turned(90 * arm)));

    public static Sprite Beam { get; } = Line(BeamPen, (-12, -9), (12, 9)) + Square(-12, -9, 3.8f) + Square(12, 9, 3.8f);

    public static Sprite Delete { get; } = Line(Pen, (-11, 8), (11, 8)) + Line(Pen, (-4, 8), (-4, 12), (4, 12), (4, 8))
        + Line(Pen, (-8, 8), (-7, -12), (7, -12), (8, 8)) + Line(Pen, (-2.5f, 3), (-2.5f, -7)) + Line(Pen, (2.5f, 3), (2.5f, -7));

    public static Sprite RigidNode { get; } = Corner() + Square(-10, 8, 4.8f);

    public static Sprite FullHinge { get; } = Corner() + Ring(-10, 8, 4.8f);

    public static Sprite HalfHinge { get; } = Corner() + Ring(0, 8, 3.8f);

    /// <summary>
    /// Both rings stand 10 from the bend at (-10, 8), one on each member.
    /// </summary>
    public static Sprite HingesAtNode { get; } = Corner() + Ring(0, 8, 3.6f) + Ring(-10, -2, 3.6f);

    /// <summary>
    /// The triangle's base lies at 11 - 16 = -5, which leaves a gap of 5 above the line; in Pinned
    /// the ground touches the base.
    /// </summary>
    public static Sprite Roller { get; } = Bearing(Pen, 16).Moved(0, 11) + Line(Pen, (-14, -10), (14, -10));

    public static Sprite Pinned { get; } = Bearing(Pen, 16).Moved(0, 11) + Ground(0.85f * Pen, 15).Moved(0, -5);

    public static Sprite Fixed { get; } = Line(BeamPen, (0, 13), (0, -5)) + Ground(0.85f * Pen, 15).Moved(0, -5);

    public static Sprite PointLoad { get; } = Arrow(1.2f * Pen, 22, 9).Moved(0, -8) + Line(Pen, (-11, -10), (11, -10));

    public static Sprite Moment { get; } = ClockwiseArrow(1.2f * Pen, 11, 235, -45, 9);

    public static Sprite UniformLoad { get; } = Line(Pen, (-14.9f, 8), (14.9f, 8)) + LoadedBeam((-14, 15), (-4.7f, 15), (4.7f, 15), (14, 15));

    /// <summary>
    /// The sloping line follows the arrows' tails, which lie at length - 7: at x = 5 it is at about
    /// 6.7, and so is 13.7 - 7. Change both together.
    /// </summary>
    public static Sprite TriangularLoad { get; } = Line(Pen, (-16, -7), (13.8f, 12.4f)) + LoadedBeam((-3, 8.5f), (5, 13.7f), (13, 19));

    public static Sprite LoadPanel { get; } = Arrow(1.2f * Pen, 25, 9).Moved(-10, -12) + Fader(5, 5) + Fader(-4, 10);

    public static Sprite Section { get; } =
        Line(BeamPen, (-10, 11), (10, 11)) + Line(BeamPen, (0, 11), (0, -11)) + Line(BeamPen, (-10, -11), (10, -11));

    public static Sprite SupportPanel { get; } = Coil(0.9f * Pen, 25, 6).Moved(0, 16) + Ground(0.85f * Pen, 15).Moved(0, -9);

    public static Sprite Temperature { get; } = Line(Pen, (-3, -5), (-3, 10)) + Arc(Pen, 3, 180, 0).Moved(0, 10) + Line(Pen, (3, 10), (3, -5))
        + Circle(Fill.Ink, 0, 5.5f, 0, -8) + Line(Pen, (7, 9), (11, 9)) + Line(Pen, (7, 3), (11, 3));

    /// <summary>
    /// Each arrow is first moved so that its tail is at the origin, then turned about it, up and to
    /// the right. Both tails thus meet at (-11, -11) after the last move.
    /// </summary>
    public static Sprite Position { get; } =
        (Arrow(Pen, 26, Head).Moved(0, -26).Turned(180) + Arrow(Pen, 26, Head).Moved(0, -26).Turned(90)).Moved(-11, -11) + Square(4, 4, 3.6f);

    public static Sprite Table { get; } = Box(Fill.None, Pen, -13, -10, 13, 10)
        + Line(Pen, (-13, 3.3f), (13, 3.3f)) + Line(Pen, (-13, -3.3f), (13, -3.3f)) + Line(Pen, (-4, 10), (-4, -10));

    public static Sprite Plus { get; } = Line(1.3f * Pen, (-10, 0), (10, 0)) + Line(1.3f * Pen, (0, -10), (0, 10));

    public static Sprite Folder { get; } = Polygon(Fill.None, Pen, (-12, 10), (-4, 10), (-1, 6), (12, 6), (12, -10), (-12, -10));

    public static Sprite Book { get; } =
        Polygon(Fill.None, Pen, (0, 7), (-12, 10), (-12, -8), (0, -11), (12, -8), (12, 10)) + Line(Pen, (0, 7), (0, -11));

    public static Sprite Options { get; } = (Fader(8, 4) + Fader(0, 11) + Fader(-8, 6)).Moved(-7.5f, 0);

    public static Sprite Document { get; } = Polygon(Fill.None, Pen, (-9, 12), (4, 12), (9, 7), (9, -12), (-9, -12))
        + Line(Pen, (-4.5f, 1), (4.5f, 1)) + Line(Pen, (-4.5f, -5), (4.5f, -5));

    /// <summary>
    /// The end angle exceeds 360 so that the arc runs through the bottom: 415 is 55 again, which
    /// leaves a gap of 70 degrees around the top for the upright stroke.
    /// </summary>
    public static Sprite Power { get; } = Arc(Pen, 10, 125, 415).Moved(0, -1) + Line(Pen, (0, 12), (0, 0));

    public static Sprite Mouse { get; } = Arc(Pen, 8.5f, 0, 180).Moved(0, 4.5f) + Arc(Pen, 8.5f, 180, 360).Moved(0, -4.5f)
        + Line(Pen, (-8.5f, 4.5f), (-8.5f, -4.5f)) + Line(Pen, (8.5f, 4.5f), (8.5f, -4.5f)) + Line(1.4f * Pen, (0, 8.5f), (0, 2));

    /// <summary>
    /// A parabola that meets the beam at both ends, y = 7, and sags to 7 - 16 = -9 at t = 0.5.
    /// </summary>
    public static Sprite Diagram { get; } = Line(BeamPen, (-14, 7), (14, 7)) + Curve(Pen, t => new Vector2(28 * t - 14, 7 - 64 * t * (1 - t)));

    private static Sprite Square(float x, float y, float half) => Box(Fill.Ink, 0, x - half, y - half, x + half, y + half);

    private static Sprite Ring(float x, float y, float radius) => Circle(Fill.Paper, Pen, radius, x, y);

    private static Sprite Corner() => Line(BeamPen, (-10, -13), (-10, 8), (15, 8));

    private static Sprite Fader(float y, float knob) => Line(Pen, (-1, y), (16, y)) + Circle(Fill.Ink, 0, 3, knob, y);

    /// <summary>
    /// The tips stand at y = -7, clear of the beam at -9.5, so an arrow's tail is at its length
    /// less 7; a load's upper line must be drawn to match.
    /// </summary>
    private static Sprite LoadedBeam(params IEnumerable<(float X, float Length)> arrows) =>
        Sum(arrows.Select(arrow => Arrow(0.85f * Pen, arrow.Length, Head).Moved(arrow.X, -7))) + Line(Pen, (-16, -9.5f), (16, -9.5f));
}
