namespace Kingpost.Engine;

/// <summary>A sprite's bounds or a piece of a line on the screen: four corners, turned with it.</summary>
internal readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    // The corners cannot be changed one by one, as the quad's spans are found from all four.
    public Vector2 A { get; } = A;

    public Vector2 B { get; } = B;

    public Vector2 C { get; } = C;

    public Vector2 D { get; } = D;

    // The least and the greatest of the corners' projections onto the x and the y axis and onto the normals of two of its
    // sides, kept because every test of a place against the quad projects onto these axes.
    private readonly (float Low, float High) acrossX = Span(A, B, C, D, Vector2.UnitX), acrossY = Span(A, B, C, D, Vector2.UnitY);
    private readonly Vector2 firstNormal = Normal(B - A), secondNormal = Normal(D - A);
    private readonly (float Low, float High) acrossFirst = Span(A, B, C, D, Normal(B - A)),
        acrossSecond = Span(A, B, C, D, Normal(D - A));

    // Whether the two sides from the first corner lie exactly along the axes, as those of an unturned sprite's bounds and
    // of a level or plumb line's pieces do. The normal of such a side is an axis, stretched by the side's length, onto
    // which every point projects as onto the axis, times that length; as multiplying by a number keeps or reverses the
    // order of floats, never breaking it, spans that overlap on the axes overlap on these normals too, and only the axes
    // need testing.
    private readonly bool upright = (B.Y == A.Y && D.X == A.X) || (B.X == A.X && D.Y == A.Y);

    // Whether the quad is a rectangle with its sides along the axes, as a text's area and an unturned sprite's bounds are:
    // between any two heights that it reaches, it spans all of its width.
    private readonly bool level = (B.Y == A.Y && D.X == A.X && C.X == B.X && C.Y == D.Y)
        || (B.X == A.X && D.Y == A.Y && C.X == D.X && C.Y == B.Y);

    /// <summary>
    /// What is drawn within the quad, piece by piece, where it fills the quad only in part, as an arc's or an arrow's
    /// lines do: a place overlaps the sprite only where it overlaps one of them as well. Null when the quad is all.
    /// </summary>
    public Quad[]? Pieces { get; init; }

    /// <summary>The sprite's bounds on the screen, with the bands of its lines and the bounds of its filled figures.</summary>
    /// <param name="room">Pieces that are no longer needed, to be filled anew if they are as many as the sprite's.</param>
    public static Quad Of(SpriteRenderer sprite, in View view, Quad[]? room = null)
    {
        var toScreen = sprite.Owner.ToWorld * view.ToScreen;
        var figures = sprite.Sprite.Figures;
        var count = 0;
        foreach (var figure in figures)
        {
            count += figure.Fill != Fill.None ? 1 : Lines(figure);
        }

        var pieces = count <= 1 ? null : room?.Length == count ? room : new Quad[count];
        var filled = 0;
        foreach (var figure in figures)
        {
            if (figure.Fill != Fill.None)
            {
                Keep(Filled(figure.Points, toScreen));
                continue;
            }

            var halfWidth = Painter.LineWidth(figure.Width, view.PixelsPerUnit) / 2;
            for (var index = 0; index < Lines(figure); index++)
            {
                var (from, to) = (figure.Points[index], figure.Points[(index + 1) % figure.Points.Length]);
                Keep(Band(Vector2.Transform(from, toScreen), Vector2.Transform(to, toScreen), halfWidth));
            }
        }

        return Around(sprite.Sprite.Bounds, toScreen) with { Pieces = pieces };

        void Keep(Quad piece)
        {
            if (pieces != null)
            {
                pieces[filled++] = piece;
            }
        }
    }

    /// <summary>
    /// A filled figure on the screen: a triangle, as an arrow's head is, as a quad with two corners in one; any other by its
    /// bounds. A test of overlap looks across two of the quad's sides, which leaves a triangle's third one untried, so that
    /// it may find overlap beside that side but never misses any; distances are measured to its true sides.
    /// </summary>
    private static Quad Filled(Vector2[] points, Matrix3x2 toScreen)
    {
        if (points.Length != 3)
        {
            return Around(Rect.Holding(points), toScreen);
        }

        var (a, b, c) = (Vector2.Transform(points[0], toScreen), Vector2.Transform(points[1], toScreen),
            Vector2.Transform(points[2], toScreen));
        return new Quad(a, b, c, c);
    }

    // The straight lines between a figure's points, the closing one included.
    private static int Lines(Sprite.Figure figure) =>
        Math.Max(0, figure.Closed ? figure.Points.Length : figure.Points.Length - 1);

    private static Quad Around(Rect bounds, Matrix3x2 toScreen) => new(
        Vector2.Transform(bounds.Corner, toScreen),
        Vector2.Transform(new Vector2(bounds.Right, bounds.Y), toScreen),
        Vector2.Transform(new Vector2(bounds.Right, bounds.Bottom), toScreen),
        Vector2.Transform(new Vector2(bounds.X, bounds.Bottom), toScreen));

    /// <summary>An upright rectangle as a quad.</summary>
    public static Quad Of(Rect area) => Around(area, Matrix3x2.Identity);

    /// <summary>The band of a half width on either side of a line from one point to another, squared off at its ends.</summary>
    public static Quad Band(Vector2 from, Vector2 to, float halfWidth)
    {
        var along = from == to ? Vector2.UnitX : Vector2.Normalize(to - from);
        var (ahead, across) = (along * halfWidth, new Vector2(-along.Y, along.X) * halfWidth);
        return new Quad(from - ahead - across, from - ahead + across, to + ahead + across, to + ahead - across);
    }

    /// <summary>The leftmost and the rightmost that the quad reaches, and its highest and lowest, on the screen.</summary>
    public float Left => acrossX.Low;

    public float Right => acrossX.High;

    public float Top => acrossY.Low;

    public float Bottom => acrossY.High;

    /// <summary>The upright rectangle around the quad, which it overlaps only where the rectangle does.</summary>
    public Rect Bounds => Rect.Holding([A, B, C, D]);

    /// <summary>
    /// How far the quad reaches from left to right between two heights, as it is convex: over its corners between them and
    /// the points where its sides cross them; null where it lies wholly above or below.
    /// </summary>
    public (float Left, float Right)? Across(float top, float bottom)
    {
        if (acrossY.High < top || bottom < acrossY.Low)
        {
            return null;
        }

        // Most shapes are lower than a text's row and lie in it whole, with all of their width, and a level rectangle
        // spans all of it wherever it reaches.
        if (level || (top <= acrossY.Low && acrossY.High <= bottom))
        {
            return acrossX;
        }

        var (left, right) = (float.MaxValue, float.MinValue);
        Side(A, B, top, bottom, ref left, ref right);
        Side(B, C, top, bottom, ref left, ref right);
        Side(C, D, top, bottom, ref left, ref right);
        Side(D, A, top, bottom, ref left, ref right);
        return left <= right ? (left, right) : null;
    }

    /// <summary>Widens a reach across by a side's first corner between two heights and where the side crosses them.</summary>
    private static void Side(Vector2 from, Vector2 to, float top, float bottom, ref float left, ref float right)
    {
        if (from.Y >= top && from.Y <= bottom)
        {
            (left, right) = (MathF.Min(left, from.X), MathF.Max(right, from.X));
        }

        Cross(from, to, top, ref left, ref right);
        Cross(from, to, bottom, ref left, ref right);
    }

    private static void Cross(Vector2 from, Vector2 to, float height, ref float left, ref float right)
    {
        if ((from.Y - height) * (to.Y - height) < 0)
        {
            var x = from.X + (to.X - from.X) * (height - from.Y) / (to.Y - from.Y);
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
    }

    /// <summary>Whether the quad, and one of its pieces if it has them, share a point with a rectangle.</summary>
    public bool Overlaps(Rect area) => Overlaps(new Box(area));

    /// <inheritdoc cref="Overlaps(Rect)"/>
    public bool Overlaps(in Box area)
    {
        if (!Touches(area))
        {
            return false;
        }

        foreach (var piece in Pieces ?? [])
        {
            if (piece.Touches(area))
            {
                return true;
            }
        }

        return Pieces == null;
    }

    /// <summary>
    /// Whether the quad and a rectangle share a point: no axis of either separates them. The upright axes come first, as
    /// they part most of what is tried, and their spans are kept; the order of the axes changes nothing but the time.
    /// </summary>
    private bool Touches(in Box area) =>
        !Apart(acrossX, area.AcrossX) && !Apart(acrossY, area.AcrossY)
        && (upright || (!Apart(firstNormal, acrossFirst, area) && !Apart(secondNormal, acrossSecond, area)));

    /// <summary>
    /// Whether an axis, onto which the quad spans as given, separates it from a rectangle; a zero axis separates nothing.
    /// </summary>
    private static bool Apart(Vector2 axis, (float Low, float High) quad, in Box area) =>
        axis != Vector2.Zero && Apart(quad, Span(area.TopLeft, area.TopRight, area.BottomRight, area.BottomLeft, axis));

    private static bool Apart((float Low, float High) quad, (float Low, float High) box) =>
        quad.High < box.Low || box.High < quad.Low;

    /// <summary>
    /// The least and the greatest of four points' projections onto a direction, as <see cref="Plane2D.Span"/> finds them
    /// for all that the tests of separation can tell: plain comparisons take the place of MathF.Min and MathF.Max, which differ
    /// from them only in the sign of a zero and where a projection is not a number. Where the projections' sum is not a
    /// number, one of them is not or they reach to both infinities, and then no axis separates anything: the span is given
    /// as not a number, which separates nothing either.
    /// </summary>
    private static (float Low, float High) Span(Vector2 first, Vector2 second, Vector2 third, Vector2 fourth, Vector2 direction)
    {
        var (one, two, three, four) =
            (Vector2.Dot(first, direction), Vector2.Dot(second, direction),
                Vector2.Dot(third, direction), Vector2.Dot(fourth, direction));
        if (float.IsNaN(one + two + three + four))
        {
            return (float.NaN, float.NaN);
        }

        var low = Least(Least(Least(Least(float.MaxValue, one), two), three), four);
        var high = Greatest(Greatest(Greatest(Greatest(float.MinValue, one), two), three), four);
        return (low, high);

        static float Least(float so, float next) => next < so ? next : so;
        static float Greatest(float so, float next) => next > so ? next : so;
    }

    private static Vector2 Normal(Vector2 edge) => new(-edge.Y, edge.X);

    /// <summary>
    /// A rectangle as its four corners and its spans on the upright axes, found once for all the quads it is tested against.
    /// </summary>
    internal readonly struct Box
    {
        public Box(Rect area)
        {
            var (right, bottom) = (area.Right, area.Bottom);
            (TopLeft, TopRight, BottomRight, BottomLeft) =
                (area.Corner, new Vector2(right, area.Y), new Vector2(right, bottom), new Vector2(area.X, bottom));
            AcrossX = Span(TopLeft, TopRight, BottomRight, BottomLeft, Vector2.UnitX);
            AcrossY = Span(TopLeft, TopRight, BottomRight, BottomLeft, Vector2.UnitY);
        }

        public Vector2 TopLeft { get; }

        public Vector2 TopRight { get; }

        public Vector2 BottomRight { get; }

        public Vector2 BottomLeft { get; }

        public (float Low, float High) AcrossX { get; }

        public (float Low, float High) AcrossY { get; }
    }
}
