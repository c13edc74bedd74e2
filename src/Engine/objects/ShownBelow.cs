using System.Runtime.InteropServices;

namespace Kingpost.Engine;

/// <summary>
/// What an object with children shows of itself and of all below it: the components and the touch areas, parents before
/// their children, and the renderers far before near, in that order among equal depths. Kept until something below comes,
/// goes, is shown, hidden or moved in depth, so that a change makes again only the lists of the objects above it, each
/// from its children's kept lists.
/// </summary>
internal sealed class ShownBelow
{
    public List<Component> Components { get; } = [];

    public List<Collider> Colliders { get; } = [];

    public List<Renderer> Drawing { get; } = [];

    /// <summary>The stretches of <see cref="Drawing"/> of one depth each, deepest first.</summary>
    public List<(float Depth, int Start, int Count)> Runs { get; } = [];

    public bool Current { get; set; }

    /// <summary>
    /// Makes the lists from the object's own components and those of its shown children, whose own lists are current.
    /// Among equal depths the order is that of the components: the object's own, then each child's in turn, which is the
    /// tree's order; so each depth's renderers are gathered in that order, the children's in whole runs, and no renderer is
    /// sorted.
    /// </summary>
    public void Make(SceneObject owner, DepthBuckets buckets)
    {
        Components.Clear();
        Components.AddRange(CollectionsMarshal.AsSpan(owner.OwnComponents));
        Colliders.Clear();
        buckets.Clear();
        Gather(owner.OwnComponents, buckets);
        foreach (var child in owner.ChildList)
        {
            if (!child.Active)
            {
                continue;
            }

            if (child.KeptBelow is { } below)
            {
                Components.AddRange(CollectionsMarshal.AsSpan(below.Components));
                Colliders.AddRange(CollectionsMarshal.AsSpan(below.Colliders));
                foreach (var run in below.Runs)
                {
                    buckets.For(run.Depth).AddRange(CollectionsMarshal.AsSpan(below.Drawing).Slice(run.Start, run.Count));
                }
            }
            else
            {
                Components.AddRange(CollectionsMarshal.AsSpan(child.OwnComponents));
                Gather(child.OwnComponents, buckets);
            }
        }

        Drawing.Clear();
        Runs.Clear();
        foreach (var (depth, renderers) in buckets.FarToNear())
        {
            Runs.Add((depth, Drawing.Count, renderers.Count));
            Drawing.AddRange(CollectionsMarshal.AsSpan(renderers));
        }

        Current = true;
    }

    private void Gather(List<Component> components, DepthBuckets buckets)
    {
        foreach (var component in components)
        {
            if (component is Renderer renderer)
            {
                buckets.For(renderer.Depth).Add(renderer);
            }
            else if (component is Collider collider)
            {
                Colliders.Add(collider);
            }
        }
    }
}
