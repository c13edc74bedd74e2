using System.Collections;

namespace Kingpost.Engine;

/// <summary>
/// The components of a scene's shown objects, parents before their children, kept in one list for each type that is
/// asked for, and the renderers in drawing order. Walking the tree for each type in each picture costs more than drawing
/// some of it, so the lists are made again only after an object came, went, was shown, hidden or moved in depth, and then
/// into the same buffers.
/// </summary>
internal sealed class ShownLists
{
    private readonly SceneObject root;
    private readonly List<Component> all = [];
    private readonly Dictionary<Type, (IList List, int Made)> byType = [];
    private readonly List<Renderer> found = [], renderers = [];
    private ulong[] order = [];

    // Counts the changes of membership; a list that was made at another count is made again when it is next asked for.
    private int changes = 1;
    private int allMade, renderersMade;

    private const uint SignBit = 0x8000_0000;

    public ShownLists(SceneObject root) => this.root = root;

    /// <summary>Forgets every list: an object came, went, was shown, hidden or moved in depth.</summary>
    public void Forget() => changes++;

    /// <summary>The components of a type on all shown objects, parents before their children.</summary>
    public List<T> Of<T>()
    {
        var list = byType.TryGetValue(typeof(T), out var kept) ? (List<T>)kept.List : [];
        if (kept.List == null || kept.Made != changes)
        {
            list.Clear();
            foreach (var component in All())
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
    /// first.
    /// </summary>
    public List<Renderer> Renderers()
    {
        if (renderersMade == changes)
        {
            return renderers;
        }

        // A test against one type that is known here costs less than one against a type parameter.
        found.Clear();
        foreach (var component in All())
        {
            if (component is Renderer renderer)
            {
                found.Add(renderer);
            }
        }

        if (order.Length < found.Count)
        {
            order = new ulong[found.Count];
        }

        // Each key holds the depth, deepest first, above the place in the tree, so the unstable sort of plain numbers
        // keeps the tree's order among equal depths.
        for (var index = 0; index < found.Count; index++)
        {
            order[index] = (ulong)Nearness(found[index].Depth) << 32 | (uint)index;
        }

        order.AsSpan(0, found.Count).Sort();
        renderers.Clear();
        for (var index = 0; index < found.Count; index++)
        {
            renderers.Add(found[(int)(uint)order[index]]);
        }

        renderersMade = changes;
        return renderers;
    }

    /// <summary>
    /// A number that grows as the depth shrinks, ordered as <see cref="float.CompareTo(float)"/> orders depths the other way
    /// round: both zeros are equal, and a depth that is not a number comes after every other. Flipping the sign bit of a
    /// positive number's bits, or all bits of a negative one's, gives integers in the order of the numbers.
    /// </summary>
    private static uint Nearness(float depth)
    {
        if (float.IsNaN(depth))
        {
            return uint.MaxValue;
        }

        var bits = (uint)BitConverter.SingleToInt32Bits(depth == 0 ? 0 : depth);
        var ascending = (bits & SignBit) == 0 ? bits | SignBit : ~bits;
        return ~ascending;
    }

    private List<Component> All()
    {
        if (allMade != changes)
        {
            all.Clear();
            root.CollectShown(all);
            allMade = changes;
        }

        return all;
    }
}
