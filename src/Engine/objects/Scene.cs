namespace Kingpost.Engine;

/// <summary>One screen of the application: a tree of objects, their behaviours and the routines that wait.</summary>
public sealed class Scene
{
    private readonly List<Behaviour> arriving = [];
    private readonly List<Behaviour> running = [];
    private readonly List<(double Due, Action Resume)> waiting = [];
    private readonly List<SceneObject> survivors = [];
    private readonly ShownLists shown;

    internal Scene(Host host, string name)
    {
        Host = host;
        Name = name;
        shown = new ShownLists(Root);
        Root.MoveTo(this);
    }

    public Host Host { get; }

    public string Name { get; }

    public SceneObject Root { get; } = new();

    /// <summary>Called instead of quitting when the user closes the window. It ends the program when it is ready to.</summary>
    public Action? CloseRequested { get; set; }

    internal bool Changed { get; set; } = true;

    /// <summary>
    /// Counts the changes of what the drawing shows: a renderer's values, an object that moved, came, went, was shown or
    /// hidden, and the interface over the drawing. A picture places its texts again only when the count has moved on.
    /// </summary>
    internal int DrawingVersion { get; private set; }

    /// <summary>Whether the controls or the view changed, so that the whole picture has to be drawn again.</summary>
    internal bool InterfaceChanged { get; set; } = true;

    internal List<Camera> Cameras { get; } = [];

    internal List<Canvas> Canvases { get; } = [];

    public SceneObject Add(SceneObject added)
    {
        Root.Holding(added);
        return added;
    }

    public SceneObject? Find(string name) => Root.GetChildByName(name);

    /// <summary>A component of an object that the scene is known to have.</summary>
    public T Get<T>(string name)
        where T : Component => Root.Child<T>(name);

    /// <summary>
    /// The components of a type on all shown objects, parents before their children. The list is the scene's own, kept
    /// until an object comes, goes, is shown or hidden, and then made again in place: a caller that changes the scene while
    /// it goes through the list takes a copy first.
    /// </summary>
    public IReadOnlyList<T> Shown<T>() => shown.Of<T>();

    /// <summary>Resumes a routine after a time on the frame clock, unless the scene has ended by then.</summary>
    public void After(float seconds, Action resume) => waiting.Add((Host.Time + seconds, resume));

    /// <summary>When on the frame clock the next routine that waits is due, or null if none waits.</summary>
    internal double? NextDue
    {
        get
        {
            double? next = null;
            foreach (var (due, _) in waiting)
            {
                next = next is { } earlier ? Math.Min(earlier, due) : due;
            }

            return next;
        }
    }

    /// <summary>Carries an object over into the scenes that follow, until it is destroyed.</summary>
    public void KeepAcrossScenes(SceneObject survivor) => survivors.Add(survivor);

    /// <summary>
    /// The renderers of all shown objects, far before near and, at equal depth, parents and older siblings first. They are
    /// kept until an object comes, goes, is shown, hidden or moved in depth.
    /// </summary>
    internal List<Renderer> Renderers => shown.Renderers();

    /// <summary>The touch areas of all shown objects, kept like the renderers.</summary>
    internal List<Collider> Colliders => shown.Colliders();

    /// <summary>Makes the lists of what is shown again when they are next asked for, as if the scene had changed.</summary>
    internal void ForgetShown() => shown.ForgetAll();

    /// <summary>Something changed whose place in the picture is unknown: everything is drawn and laid out again.</summary>
    internal void MarkChanged()
    {
        DrawingVersion++;
        Changed = InterfaceChanged = true;
        Canvases.ForEach(canvas => canvas.ForgetLayout());
    }

    /// <summary>
    /// A component changed what it shows. A renderer's change is found by the picture, which redraws only there.
    /// </summary>
    internal void MarkChanged(Component changed)
    {
        if (changed is Renderer)
        {
            Changed = true;
            DrawingVersion++;
        }
        else
        {
            MarkChanged();
        }
    }

    /// <summary>An object of the drawing moved, or one came, went, was shown or hidden.</summary>
    internal void MarkDrawingChanged(SceneObject changed, bool membership)
    {
        if (membership)
        {
            shown.Forget();
        }

        if (changed.InInterface)
        {
            MarkChanged();
        }
        else
        {
            Changed = true;
            DrawingVersion++;
        }
    }

    /// <summary>The last finger lifted: what was kept while it was down is laid out afresh.</summary>
    internal void MarkLifted()
    {
        Changed = true;
        DrawingVersion++;
    }

    internal void Register(Component component)
    {
        switch (component)
        {
            case Behaviour behaviour:
                arriving.Insert(behaviour.RunsFirst ? 0 : arriving.Count, behaviour);
                break;
            case Camera camera:
                Cameras.Add(camera);
                break;
            case Canvas canvas:
                Canvases.Add(canvas);
                break;
        }

        // Any component may be asked for by its type, so each one that comes changes the lists.
        shown.Forget();
        if (component is Renderer or Collider)
        {
            Changed = true;
            DrawingVersion++;
        }
        else
        {
            MarkChanged();
        }
    }

    /// <summary>Ends this scene and passes on the objects that outlive it.</summary>
    internal void HandOverTo(Scene next)
    {
        foreach (var survivor in survivors.Distinct().Where(survivor => survivor.Exists))
        {
            next.KeepAcrossScenes(next.Add(survivor));
        }

        Root.Destroy();
    }

    /// <summary>One frame's start-ups, updates and timers.</summary>
    internal void Step()
    {
        StartArrivals();
        running.RemoveAll(behaviour => !behaviour.Owner.Exists);
        foreach (var behaviour in running)
        {
            if (behaviour.Owner.Shown)
            {
                Host.Guarded(behaviour, static behaviour => behaviour.Update());
            }
        }

        // Most frames have no routine due, and then make no list.
        if (NextDue <= Host.Time)
        {
            var due = waiting.FindAll(routine => routine.Due <= Host.Time);
            waiting.RemoveAll(due.Contains);
            due.ForEach(routine => Host.Guarded(routine.Resume));
        }

        // What was made during this frame is started before it is first drawn.
        StartArrivals();
    }

    internal void StartArrivals()
    {
        while (arriving.Count > 0)
        {
            var batch = arriving.FindAll(behaviour => behaviour.Owner.Exists);
            arriving.Clear();
            batch.ForEach(behaviour => Host.Guarded(behaviour.Prepare));
            batch.ForEach(behaviour => Host.Guarded(behaviour.Start));
            batch.ForEach(behaviour => running.Insert(behaviour.RunsFirst ? 0 : running.Count, behaviour));
        }
    }
}
