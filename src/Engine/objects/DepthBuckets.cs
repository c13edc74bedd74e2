using System.Runtime.InteropServices;

namespace Kingpost.Engine;

/// <summary>
/// Renderers put aside by depth, each depth's in the order in which they came, to be taken far before near. A scene has
/// few depths, so a depth's bucket is found by a short search, starting from the one found last.
/// </summary>
internal sealed class DepthBuckets
{
    private readonly List<(float Depth, List<Renderer> Renderers)> buckets = [];
    private int used, last;

    /// <summary>Empties every bucket, keeping its room.</summary>
    public void Clear()
    {
        for (var index = 0; index < used; index++)
        {
            buckets[index].Renderers.Clear();
        }

        (used, last) = (0, 0);
    }

    /// <summary>
    /// The bucket of a depth; depths that compare equal, as both zeros and all that are not numbers do, share one.
    /// </summary>
    public List<Renderer> For(float depth)
    {
        if (last < used && buckets[last].Depth.CompareTo(depth) == 0)
        {
            return buckets[last].Renderers;
        }

        for (var index = 0; index < used; index++)
        {
            if (buckets[index].Depth.CompareTo(depth) == 0)
            {
                last = index;
                return buckets[index].Renderers;
            }
        }

        if (used == buckets.Count)
        {
            buckets.Add((depth, []));
        }
        else
        {
            buckets[used] = (depth, buckets[used].Renderers);
        }

        last = used++;
        return buckets[last].Renderers;
    }

    /// <summary>
    /// The buckets that hold renderers, far before near as <see cref="float.CompareTo(float)"/> orders depths the other way
    /// round: a depth that is not a number comes last.
    /// </summary>
    public ReadOnlySpan<(float Depth, List<Renderer> Renderers)> FarToNear()
    {
        static int Deeper((float Depth, List<Renderer> _) one, (float Depth, List<Renderer> _) other) =>
            other.Depth.CompareTo(one.Depth);

        var filled = CollectionsMarshal.AsSpan(buckets)[..used];
        filled.Sort(Deeper);
        last = 0;
        return filled;
    }
}
