namespace Kingpost.Engine;

/// <summary>
/// A named thing in a scene, with a placement, children and components. A template is a function that builds one;
/// it comes to life when it is put into a scene or under an object that is in one.
/// </summary>
public sealed class SceneObject(string name = "", string tag = "")
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    // Worked out when first asked and kept until the object or one above it moves; only the main thread fills them. The
    // painters, which draw on other threads, read no object's placement: each renderer carries the one that the main thread
    // recorded for the picture, so no painter ever fills a cache while another reads it.
    private Matrix3x2? toWorld;
    private float? worldDepth;
    private ShownBelow? below;

    public string Name { get; set; } = name;

    public string Tag { get; } = tag;

    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>False once destroyed. The object's data stay readable.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>An inactive object and all below it are neither drawn, hit nor updated.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.ForgetShownAbove();
                Scene?.MarkDrawingChanged(this, membership: true);
            }
        }
    } = true;

    /// <summary>Whether the object exists and neither it nor anything above it is inactive.</summary>
    public bool Shown => Exists && Active && (Parent?.Shown ?? true);

    /// <summary>The place in the parent's axes. Z is the depth: smaller is nearer.</summary>
    public Vector3 Position
    {
        get;
        set
        {
            // A new depth changes the order in which the renderers are drawn and the colliders hit.
            var deeper = field.Z != value.Z;
            if (deeper)
            {
                ForgetShownBelow();
            }

            Place(ref field, value, deeper);
        }
    }

    /// <summary>The turn against the parent in degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Place(ref field, value); }

    public Vector2 Scale { get; set => Place(ref field, value); } = Vector2.One;

    public Matrix3x2 ToWorld => toWorld ??=
        Matrix3x2.CreateScale(Scale) * Plane2D.Turn(Rotation) * Matrix3x2.CreateTranslation(Position.X, Position.Y)
        * (Parent?.ToWorld ?? Matrix3x2.Identity);

    public Vector2 WorldPoint => ToWorld.Translation;

    public float WorldDepth => worldDepth ??= Position.Z + (Parent?.WorldDepth ?? 0);

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    /// <summary>Attaches a component and returns it.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Owner = this;
        components.Add(component);
        ForgetShownAbove();
        Scene?.Register(component);
        return component;
    }

    /// <summary>Attaches components and returns the object, so that a template can be one expression.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
        {
            Add(component);
        }

        return this;
    }

    /// <summary>Makes other objects the last children of this one, and returns this one.</summary>
    public SceneObject Holding(params IEnumerable<SceneObject> added)
    {
        foreach (var child in added)
        {
            // An object taken out of a scene into none leaves that scene's lists too.
            if (child.Scene != Scene)
            {
                child.Scene?.MarkDrawingChanged(child, membership: true);
            }

            child.Parent?.children.Remove(child);
            child.Parent?.ForgetShownAbove();
            child.Parent = this;
            children.Add(child);
            child.ForgetPlacement();

            // Its depths below change with its new parent's.
            child.ForgetShownBelow();
            child.MoveTo(Scene);
        }

        ForgetShownAbove();
        Scene?.MarkDrawingChanged(this, membership: true);
        return this;
    }

    public T? Find<T>()
        where T : Component
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Get<T>()
        where T : Component => Find<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The first component of a type on this object or, depth first, below it.</summary>
    public T? FindBelow<T>()
        where T : Component => Find<T>() ?? children.Select(child => child.FindBelow<T>()).FirstOrDefault(found => found != null);

    /// <summary>The first descendant of that name, depth first, inactive ones included.</summary>
    public SceneObject? GetChildByName(string withName)
    {
        foreach (var child in children)
        {
            if ((child.Name == withName ? child : child.GetChildByName(withName)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A descendant that the object's template is known to have.</summary>
    public SceneObject Child(string withName) =>
        GetChildByName(withName) ?? throw new InvalidOperationException($"\"{Name}\" holds no \"{withName}\".");

    public T Child<T>(string withName)
        where T : Component => Child(withName).Get<T>();

    /// <summary>Takes the object and all below it out of searches, hits, updates and the picture at once.</summary>
    public void Destroy()
    {
        if (Exists)
        {
            Parent?.children.Remove(this);
            Parent?.ForgetShownAbove();
            Scene?.MarkDrawingChanged(this, membership: true);
            MarkDestroyed();
        }
    }

    internal List<Component> OwnComponents => components;

    internal List<SceneObject> ChildList => children;

    /// <summary>
    /// What this object and all below it show, made by <see cref="Below"/>; none is kept for an object without children.
    /// </summary>
    internal ShownBelow? KeptBelow => children.Count > 0 ? below : null;

    /// <summary>What this object and all below it show, made again where something below changed.</summary>
    internal ShownBelow Below(DepthBuckets buckets)
    {
        below ??= new ShownBelow();
        if (!below.Current)
        {
            foreach (var child in children)
            {
                if (child.Active && child.children.Count > 0)
                {
                    child.Below(buckets);
                }
            }

            below.Make(this, buckets);
        }

        return below;
    }

    /// <summary>Something changed in what this object shows: the kept lists of it and of all above it are out of date.</summary>
    internal void ForgetShownAbove()
    {
        for (var around = this; around != null; around = around.Parent)
        {
            around.below?.Current = false;
        }
    }

    /// <summary>The depths below this object changed: the kept lists of all below it and above it are out of date.</summary>
    internal void ForgetShownBelow()
    {
        ForgetShownAbove();
        ForgetDown();
    }

    private void ForgetDown()
    {
        below?.Current = false;
        foreach (var child in children)
        {
            child.ForgetDown();
        }
    }

    internal void MoveTo(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        components.ForEach(component => scene?.Register(component));
        children.ForEach(child => child.MoveTo(scene));
    }

    private void MarkDestroyed()
    {
        Exists = false;
        children.ForEach(child => child.MarkDestroyed());
    }

    /// <summary>
    /// Whether the object is a control or part of the controls' layout, whose change is not confined to a place in the
    /// drawing.
    /// </summary>
    internal bool InInterface
    {
        get
        {
            for (var around = this; around != null; around = around.Parent)
            {
                if (around.Find<Widget>() != null || around.Find<Canvas>() != null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private void Place<T>(ref T slot, T value, bool reordered = false)
        where T : IEquatable<T>
    {
        if (!slot.Equals(value))
        {
            slot = value;
            ForgetPlacement();
            Scene?.MarkDrawingChanged(this, reordered);
        }
    }

    private void ForgetPlacement()
    {
        if (toWorld != null || worldDepth != null)
        {
            (toWorld, worldDepth) = (null, null);
            children.ForEach(child => child.ForgetPlacement());
        }
    }
}
