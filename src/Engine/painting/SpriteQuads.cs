namespace Kingpost.Engine;

/// <summary>
/// The sprites' bounds on the screen, each kept until its sprite, its object's place or the view changes, so that text
/// placement finds anew only those of the few sprites that moved.
/// </summary>
internal sealed class SpriteQuads
{
    private readonly Dictionary<SpriteRenderer, Entry> kept = [];
    private readonly List<SpriteRenderer> gone = [];
    private int placement;

    /// <summary>Starts a placement: what the one before did not ask for may be forgotten at its end.</summary>
    public void Begin() => placement++;

    public Quad Of(SpriteRenderer sprite, in View view)
    {
        var toWorld = sprite.Owner.ToWorld;
        if (kept.TryGetValue(sprite, out var entry) && entry.Sprite == sprite.Sprite && entry.ToWorld == toWorld && entry.ToScreen == view.ToScreen)
        {
            kept[sprite] = entry with { Placement = placement };
            return entry.Quad;
        }

        var quad = Quad.Of(sprite, view);
        kept[sprite] = new Entry(sprite.Sprite, toWorld, view.ToScreen, quad, placement);
        return quad;
    }

    /// <summary>Forgets the sprites that this placement did not ask for, once they are as many as those that it did.</summary>
    public void End(int asked)
    {
        if (kept.Count <= 2 * asked)
        {
            return;
        }

        gone.Clear();
        foreach (var (sprite, entry) in kept)
        {
            if (entry.Placement != placement)
            {
                gone.Add(sprite);
            }
        }

        foreach (var sprite in gone)
        {
            kept.Remove(sprite);
        }
    }

    private readonly record struct Entry(Sprite Sprite, Matrix3x2 ToWorld, Matrix3x2 ToScreen, Quad Quad, int Placement);
}
