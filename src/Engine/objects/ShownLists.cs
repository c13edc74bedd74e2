using System.Collections;

namespace Kingpost.Engine;

/// <summary>
/// The components of a scene's shown objects, parents before their children, kept in one list for each type that is
/// asked for, and the renderers in drawing order. The objects keep what they and all below them show (see
/// <see cref="ShownBelow"/>), so after a change only the objects above it make their lists again; a list of one type is
/// made again, into the same buffer, only after an object came, went, was shown, hidden or moved in depth.
/// </summary>
internal sealed class ShownLists(SceneObject root)
{
    private readonly Dictionary<Type, (IList List, int Made)> byType = [];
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

    /// <summary>The components of a type on all shown objects, parents before their children.</summary>
    public List<T> Of<T>()
    {
        var list = byType.TryGetValue(typeof(T), out var kept) ? (List<T>)kept.List : [];
        if (kept.List == null || kept.Made != changes)
        {
            list.Clear();
            foreach (var component in root.Below(buckets).Components)
            {
                if (component is T match)
                {
                    list.Add(match);
                }
            }

            byType[typeof(T)] = (list, changes);
        }

        return list;
    }

    /// <summary>
    /// The renderers far before near and, at equal depth, in the order of <see cref="Of{T}"/>: parents and older siblings
    /// first. The list is the root's own, made again in place.
    /// </summary>
    public List<Renderer> Renderers() => root.Below(buckets).Drawing;

    /// <summary>The touch areas in the order of <see cref="Of{T}"/>. The list is the root's own, made again in place.</summary>
    public List<Collider> Colliders() => root.Below(buckets).Colliders;
}
