using Kingpost.App.Drawing;

namespace Kingpost.App.Panels;

/// <summary>The objects that a panel has picked, in the order of picking. Exactly these show their mark.</summary>
internal sealed class Selection(Rgba? colour = null)
{
    private readonly List<SceneObject> picked = [];

    /// <summary>An object that no longer exists is passed over.</summary>
    public IReadOnlyList<SceneObject> Objects => picked.FindAll(chosen => chosen.Exists);

    public void Only(SceneObject chosen)
    {
        Clear();
        Toggle(chosen);
    }

    /// <summary>Picks an object or lets go of it, and answers whether it is now picked.</summary>
    public bool Toggle(SceneObject chosen)
    {
        if (picked.Remove(chosen))
        {
            Marks.Hide(chosen);
            return false;
        }

        picked.Add(chosen);
        Marks.Show(chosen, colour: colour);
        return true;
    }

    public void Clear()
    {
        picked.ForEach(chosen => Marks.Hide(chosen));
        picked.Clear();
    }
}
