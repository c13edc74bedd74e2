namespace Kingpost.Engine;

/// <summary>Something that a scene object carries: data, a picture, a touch area, a control or a behaviour.</summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;

    protected Scene Scene => Owner.Scene ?? throw new InvalidOperationException($"\"{Owner.Name}\" is in no scene.");

    protected Host Host => Scene.Host;

    /// <summary>Stores a value that shows in the picture, and asks for a new picture if it differs.</summary>
    protected void Show<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            Redraw();
        }
    }

    /// <summary>Counts the changes that show in the picture, so that a picture can tell what it has to draw again.</summary>
    internal int Version { get; private set; }

    // A component is given its values before it is attached, when it has no owner yet.
    protected void Redraw()
    {
        Version++;
        Owner?.Scene?.MarkChanged(this);
    }
}
