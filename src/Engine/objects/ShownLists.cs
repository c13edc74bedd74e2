namespace Kingpost.Engine;

/// <summary>
/// The components of a scene's shown objects, parents before their children, kept in one list for each type that is
/// asked for, and the renderers in drawing order. The objects keep what they and all below them show (see
/// <see cref="ShownBelow"/>), so after a change only the objects above it make their lists again; a list of one type is
/// made again, into the same buffer, only after an object came, went, was shown, hidden or moved in depth.
/// </summary>
internal sealed class ShownLists(SceneObject root)
{
    private readonly Dictionary<Type, Kept> byType = [];
    private readonly List<Kept> stale = [];
    private readonly DepthBuckets buckets = new();

    // Counts the changes of membership; a list that was made at another count is made again when it is next asked for.
    private int changes = 1;

    /// <summary>Forgets every list of one type: an object came, went, was shown, hidden or moved in depth.</summary>
    public void Forget() => changes++;

    /// <summary>Forgets every list, and what every object keeps, as if the whole tree were new.</summary>
    public void ForgetAll()
    {
        Forget();
        root.ForgetShownBelow();
    }

    /// <summary>
    /// The components of a type on all shown objects, parents before their children. Where one list is out of date, all
    /// are, so every list that was asked for before is made again with it, in one pass over the components.
    /// </summary>
    public List<T> Of<T>()
    {
        if (!byType.TryGetValue(typeof(T), out var kept))
        {
            kept = new Kept<T>();
            byType[typeof(T)] = kept;
        }

        if (kept.Made != changes)
        {
            MakeAgain();
        }

        return ((Kept<T>)kept).List;
    }

    /// <summary>
    /// The renderers far before near and, at equal depth, in the order of <see cref="Of{T}"/>: parents and older siblings
    /// first. The list is the root's own, made again in place.
    /// </summary>
    public List<Renderer> Renderers() => root.Below(buckets).Drawing;

    /// <summary>The touch areas in the order of <see cref="Of{T}"/>. The list is the root's own, made again in place.</summary>
    public List<Collider> Colliders() => root.Below(buckets).Colliders;

    private void MakeAgain()
    {
        stale.Clear();
        foreach (var kept in byType.Values)
        {
            if (kept.Made != changes)
            {
                kept.Clear();
                kept.Made = changes;
                stale.Add(kept);
            }
        }

        foreach (var component in root.Below(buckets).Components)
        {
            foreach (var kept in stale)
            {
                kept.Offer(component);
            }
        }
    }

    /// <summary>The list of one type, and the count of changes at which it was made.</summary>
    private abstract class Kept
    {
        public int Made { get; set; }

        public abstract void Clear();

        /// <summary>Adds a component to the list if it is of the list's type.</summary>
        public abstract void Offer(Component component);
    }

    private sealed class Kept<T> : Kept
    {
        public List<T> List { get; } = [];

        public override void Clear() => List.Clear();

        public override void Offer(Component component)
        {
            if (component is T match)
            {
                List.Add(match);
            }
        }
    }
}
