namespace Kingpost.Engine;

/// <summary>The area within which a camera's ray hits an object. Points are in that camera's world.</summary>
public abstract class Collider : Component
{
    internal abstract bool IsHit(Camera camera, Vector2 point);

    /// <summary>Decides between areas that overlap at the same depth: the smaller distance wins.</summary>
    internal virtual float DistanceFromMiddle(Vector2 point) => 0;
}
