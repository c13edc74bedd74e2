using Kingpost.App.Drawing;

namespace Kingpost.App.Results;

/// <summary>
/// Moves a reaction's arrow that a diagram line would cross along its own way out from the support, to the nearest place
/// at which no line does, and stretches a thin leader from its usual place to it when it has moved far. All lengths are in
/// the axes of the support's reaction display, in which a unit is a metre.
/// </summary>
internal sealed class ArrowClearance
{
    // Room kept between an arrow and the edge of a line, and the move beyond which a leader shows where the arrow belongs.
    private const float Room = 0.08f, LeaderFrom = 0.25f;

    // Farther than this the arrow would leave its support behind; it stays at its usual place, under the lines.
    private const float FarthestMove = 12;

    private readonly List<(float From, float To)> blocked = [];

    // The diagram lines on the sheet, and half the width of the widest, found anew for each pass over the supports.
    private readonly List<Polyline> lines = [];
    private float widestHalf;

    /// <summary>Finds the diagram lines on the sheet, in place of those found before.</summary>
    public void FindLines(Sheet sheet)
    {
        lines.Clear();
        widestHalf = 0;
        foreach (var beam in sheet.Model.LiveBeams)
        {
            foreach (var diagram in sheet.Beams.DiagramsOf(beam))
            {
                var line = diagram.myline.Get<Polyline>();
                if (line.Points.Length > 1)
                {
                    lines.Add(line);
                    widestHalf = MathF.Max(widestHalf, line.Width / 2);
                }
            }
        }
    }

    /// <summary>
    /// Puts the arrow at its usual place or, if it is shown, at the nearest place along its way that the lines leave
    /// free, and shows or hides its leader. Each is set once, so that a picture changes only if they do.
    /// </summary>
    /// <param name="usual">Where the arrow stands without diagrams, and its way out from the support: a unit vector.</param>
    public void Clear(SceneObject display, SceneObject arrow, SceneObject leader, (Vector2 At, Vector2 Way) usual)
    {
        var shift = arrow.Active ? Shift(display, arrow, usual) : 0;
        var way = usual.Way;
        arrow.Position = new Vector3(usual.At + way * shift, arrow.Position.Z);
        leader.Active = shift > LeaderFrom;
        if (leader.Active)
        {
            // From the arrow's near end at its usual place out to where that end now stands.
            var (near, _, left, right) = Extent(arrow, usual);
            leader.Position = new Vector3(way * near + new Vector2(-way.Y, way.X) * ((left + right) / 2), leader.Position.Z);
            leader.Rotation = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;
            leader.Scale = new Vector2(shift, 1);
        }
    }

    /// <summary>Where the arrow at its usual place begins and ends along its way, and across it.</summary>
    private static (float Near, float Far, float Left, float Right) Extent(SceneObject arrow, (Vector2 At, Vector2 Way) usual)
    {
        var box = arrow.Get<SpriteRenderer>().Sprite.Bounds;
        var at = usual.At;
        ReadOnlySpan<Vector2> corners =
        [
            box.Corner + at,
            new Vector2(box.Right, box.Y) + at,
            new Vector2(box.Right, box.Bottom) + at,
            new Vector2(box.X, box.Bottom) + at,
        ];
        var (near, far) = Plane2D.Span(corners, usual.Way);
        var (left, right) = Plane2D.Span(corners, new Vector2(-usual.Way.Y, usual.Way.X));
        return (near, far, left, right);
    }

    /// <summary>The least move along the arrow's way at which no line crosses it, or none if that is too far.</summary>
    private float Shift(SceneObject display, SceneObject arrow, (Vector2 At, Vector2 Way) usual)
    {
        var way = usual.Way;
        var across = new Vector2(-way.Y, way.X);
        var (near, far, left, right) = Extent(arrow, usual);
        Matrix3x2.Invert(display.ToWorld, out var toDisplay);

        // The stretch of the sheet that the arrow could move through, in the world: as far back and ahead along its way,
        // and as far to either side, as the widest line could reach into it.
        var widest = Room + widestHalf;
        var (back, ahead, leftmost, rightmost) = (near - widest, far + FarthestMove + widest, left - widest, right + widest);
        var toWorld = display.ToWorld;
        ReadOnlySpan<Vector2> stretch =
        [
            Vector2.Transform(way * back + across * leftmost, toWorld),
            Vector2.Transform(way * back + across * rightmost, toWorld),
            Vector2.Transform(way * ahead + across * leftmost, toWorld),
            Vector2.Transform(way * ahead + across * rightmost, toWorld),
        ];
        var reach = Rect.Holding(stretch);

        blocked.Clear();
        foreach (var line in lines)
        {
            if (!line.Bounds.Overlaps(reach))
            {
                continue;
            }

            var room = Room + line.Width / 2;
            var points = line.Points;
            var to = Vector2.Transform(points[0], toDisplay);
            for (var index = 1; index < points.Length; index++)
            {
                var from = to;
                to = Vector2.Transform(points[index], toDisplay);
                if (Along(from, to, way, across, (left - room, right + room)) is { } run && run.High + room >= near)
                {
                    // The arrow, moved by a shift, spans near + shift to far + shift along its way.
                    blocked.Add((run.Low - room - far, run.High + room - near));
                }
            }
        }

        var shift = Nearest(blocked);
        return shift > FarthestMove ? 0 : shift;
    }

    /// <summary>The least shift, not below zero, that lies in none of the blocked ranges.</summary>
    private static float Nearest(List<(float From, float To)> blocked)
    {
        blocked.Sort();
        var shift = 0f;
        foreach (var (from, to) in blocked)
        {
            if (from > shift)
            {
                break;
            }

            shift = MathF.Max(shift, to);
        }

        return shift;
    }

    /// <summary>The range along the way that the part of a segment within a band across it covers; null if none is.</summary>
    private static (float Low, float High)? Along(
        Vector2 from, Vector2 to, Vector2 way, Vector2 across, (float Low, float High) band)
    {
        var (start, end) = (Vector2.Dot(from, across), Vector2.Dot(to, across));
        var (enter, leave) = (0f, 1f);
        if (start == end)
        {
            if (start < band.Low || start > band.High)
            {
                return null;
            }
        }
        else
        {
            var (atLow, atHigh) = ((band.Low - start) / (end - start), (band.High - start) / (end - start));
            (enter, leave) = (MathF.Max(0, MathF.Min(atLow, atHigh)), MathF.Min(1, MathF.Max(atLow, atHigh)));
            if (enter > leave)
            {
                return null;
            }
        }

        var (first, last) = (Vector2.Dot(Vector2.Lerp(from, to, enter), way), Vector2.Dot(Vector2.Lerp(from, to, leave), way));
        return (MathF.Min(first, last), MathF.Max(first, last));
    }
}
