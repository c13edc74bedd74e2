namespace Kingpost.Engine;

/// <summary>
/// The objects that the texts label, each as what it draws on the screen: the shapes of the sprites of the object and of
/// all that it holds, or its point where it draws none. Those that texts of a kind label lie in a crowd by their shapes'
/// bounds, so that a place is compared only with the objects near it.
/// </summary>
internal sealed class Owners
{
    private readonly Crowd crowd = new();
    private readonly Dictionary<SceneObject, int> numbers = [];
    private readonly List<(string? Kind, SceneObject Labelled, int First, int Count)> owners = [];
    private readonly List<Quad> shapes = [];

    // The bounds of each shape's pieces, which a line's width may take beyond the shape's own: nothing drawn of a shape
    // lies nearer to a place than they do, so a shape whose bounds lie farther than the nearest one found is passed over.
    private readonly List<Rect> reaches = [];

    // The owner and the shape of each of the crowd's rectangles, by its number there; and room for the numbers of those
    // that a place overlaps.
    private readonly List<(int Owner, int Shape)> inCrowd = [];
    private readonly List<int> near = [];

    public void Clear(Rect screen)
    {
        crowd.Clear(screen, withQuads: false);
        numbers.Clear();
        owners.Clear();
        shapes.Clear();
        reaches.Clear();
        inCrowd.Clear();
    }

    /// <summary>The number of the object that a text labels, its shapes found the first time it is asked for.</summary>
    public int Of(SceneObject labelled, string? kind, KeptShapes sprites, in View view)
    {
        if (numbers.TryGetValue(labelled, out var number))
        {
            return number;
        }

        number = owners.Count;
        numbers[labelled] = number;
        var first = shapes.Count;
        Gather(labelled, sprites, view);
        if (shapes.Count == first)
        {
            var point = Vector2.Transform(labelled.WorldPoint, view.ToScreen);
            shapes.Add(new Quad(point, point, point, point));
        }

        for (var index = first; index < shapes.Count; index++)
        {
            reaches.Add(Reach(shapes[index]));
        }

        owners.Add((kind, labelled, first, shapes.Count - first));
        if (kind != null)
        {
            for (var index = first; index < shapes.Count; index++)
            {
                // None is taken out before the crowd is emptied, so the crowd numbers them in the order in which they came.
                crowd.Add(shapes[index].Bounds);
                inCrowd.Add((number, index));
            }
        }

        return number;
    }

    /// <summary>How far a rectangle lies from what an object draws, in pixels.</summary>
    public float Distance(int owner, Rect area)
    {
        var (_, _, first, count) = owners[owner];
        var least = float.MaxValue;
        for (var index = first; index < first + count; index++)
        {
            if (Nearness.Apart(area, reaches[index]) < least)
            {
                least = MathF.Min(least, Nearness.Between(area, shapes[index]));
            }
        }

        return least;
    }

    /// <summary>The bounds of all that an object draws on the screen.</summary>
    public Rect Bounds(int owner)
    {
        var (_, _, first, count) = owners[owner];
        var bounds = reaches[first];
        for (var index = first + 1; index < first + count; index++)
        {
            bounds = bounds.Union(reaches[index]);
        }

        return bounds;
    }

    private static Rect Reach(in Quad shape)
    {
        if (shape.Pieces is not { } pieces)
        {
            return shape.Bounds;
        }

        var reach = shape.Bounds;
        foreach (var piece in pieces)
        {
            reach = reach.Union(piece.Bounds);
        }

        return reach;
    }

    /// <summary>The point of what an object draws, its shapes' outlines taken for it, nearest to a point.</summary>
    public Vector2 NearestPoint(int owner, Vector2 to)
    {
        var (_, _, first, count) = owners[owner];
        var (nearest, least) = (to, float.MaxValue);
        for (var index = first; index < first + count; index++)
        {
            var shape = shapes[index];
            foreach (var piece in shape.Pieces ?? [shape])
            {
                ReadOnlySpan<Vector2> corners = [piece.A, piece.B, piece.C, piece.D];
                for (var side = 0; side < 4; side++)
                {
                    var point = Plane2D.NearestOnSegment(to, corners[side], corners[(side + 1) % 4]);
                    var distance = Vector2.DistanceSquared(point, to);
                    (nearest, least) = distance < least ? (point, distance) : (nearest, least);
                }
            }
        }

        return nearest;
    }

    /// <summary>Whether any part of what an object draws is seen.</summary>
    public bool Seen(int owner, SeenArea visible)
    {
        var (_, _, first, count) = owners[owner];
        for (var index = first; index < first + count; index++)
        {
            var bounds = shapes[index].Bounds;
            if (visible.Shows(bounds) || visible.Sees(bounds.Centre))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a place lies nearer to an object than to any other that a text of its kind labels, clearly, by this many
    /// pixels: an eye does not tell a text's distance from two strokes apart by less, nor from a thin stroke's edge or its
    /// middle.
    /// </summary>
    public bool NearestOf(int owner, Rect area)
    {
        const float Clearly = 1.5f;
        if (owners[owner].Kind is not { } kind)
        {
            return true;
        }

        var distance = Distance(owner, area);
        near.Clear();
        crowd.Find(area.Grown(distance + Clearly), near);
        foreach (var found in near)
        {
            var (other, shape) = inCrowd[found];
            if (other != owner && owners[other].Kind == kind && Nearness.Apart(area, reaches[shape]) < distance + Clearly
                && Nearness.Between(area, shapes[shape]) < distance + Clearly)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Adds the shapes of the sprites that an object and all it holds show, but those that text may cover.</summary>
    private void Gather(SceneObject thing, KeptShapes sprites, in View view)
    {
        if (!thing.Shown)
        {
            return;
        }

        if (thing.Find<SpriteRenderer>() is { UnderText: false } sprite)
        {
            shapes.Add(sprites.Of(sprite, view));
        }

        var children = thing.Children;
        for (var index = 0; index < children.Count; index++)
        {
            Gather(children[index], sprites, view);
        }
    }
}
