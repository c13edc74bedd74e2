namespace Kingpost.Engine;

/// <summary>The rectangle, in its object's own axes, within which the drawing camera's ray hits the object.</summary>
public sealed class BoxCollider(Vector2 size, Vector2 centre = default) : Collider
{
    // A touch exactly on an edge still hits after the rounding of the way from the screen to the object.
    private const float EdgeAllowance = 1e-4f;

    public Vector2 Size { get; set; } = size;

    /// <summary>Whether the middle of the box is its whole x axis, as for a bar, and not its centre alone.</summary>
    public bool Elongated { get; init; }

    internal override bool IsHit(Camera camera, Vector2 point)
    {
        var toWorld = Owner.ToWorld;
        if (camera.Layer != Layer.Drawing || !Matrix3x2.Invert(toWorld, out var toLocal))
        {
            return false;
        }

        var offset = Vector2.Abs(Vector2.TransformNormal(point - toWorld.Translation, toLocal) - centre);
        return offset.X <= Size.X / 2 + EdgeAllowance && offset.Y <= Size.Y / 2 + EdgeAllowance;
    }

    internal override float DistanceFromMiddle(Vector2 point)
    {
        var reach = new Vector2(Elongated ? Size.X / 2 : 0, 0);
        return Plane2D.DistanceToSegment(
            point, Vector2.Transform(centre - reach, Owner.ToWorld), Vector2.Transform(centre + reach, Owner.ToWorld));
    }
}
