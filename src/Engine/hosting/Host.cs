namespace Kingpost.Engine;

/// <summary>
/// One running application: its clock, screen, input, preferences and present scene. A window or a test drives it frame by
/// frame.
/// </summary>
public class Host : IDisposable
{
    // Longer than the period of any behaviour's work, which may still show a change that it saw before.
    private const double QuietSeconds = 1;

    private readonly IReadOnlyDictionary<string, Action<Scene>> scenes;
    private readonly TextWriter log;
    private readonly Action<Input.Deed> tell;
    private string? nextScene;
    private double lastChange;
    private bool fingersDown;

    /// <param name="scenes">For each scene's name, the function that fills it.</param>
    /// <param name="settings">The preferences that there are, with the values that each may take.</param>
    public Host(
        IReadOnlyDictionary<string, Action<Scene>> scenes, IPlatform platform, DataFolder dataFolder, TextWriter log,
        IReadOnlyDictionary<string, PreferenceValues>? settings = null)
    {
        this.scenes = scenes;
        this.log = log;
        Platform = platform;
        DataFolder = dataFolder;
        if (dataFolder.Lack is { } lack)
        {
            Log($"There is no folder for the data, so nothing can be saved: {lack}.");
        }

        Preferences = new Preferences(dataFolder, Log, settings);
        Controls = new ControlRouter(this);
        Input = new Input(Controls);
        tell = Input.Tell;
        Picture = new Picture(Fonts);
        Scene = new Scene(this, "");
    }

    public IPlatform Platform { get; }

    public DataFolder DataFolder { get; }

    public Preferences Preferences { get; }

    public Input Input { get; }

    public Pacing Pacing { get; } = new();

    public Picture Picture { get; }

    public Scene Scene { get; private set; }

    /// <summary>The frame clock in seconds. It stands still during a frame.</summary>
    public double Time { get; private set; }

    /// <summary>The size of the window in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = Vector2.One;

    /// <summary>Pixels per point: 1 on a plain screen, about 2 on a dense one.</summary>
    public float Density { get; private set; } = 1;

    public bool HasQuit { get; private set; }

    /// <summary>
    /// Whether frames would change nothing until the user acts or a routine that waits is due: no finger is down, nothing
    /// the user did is queued, and nothing in the scene has changed for a while.
    /// </summary>
    public bool AtRest => Input.Idle && nextScene == null && Time - lastChange > QuietSeconds;

    /// <summary>When on the frame clock, in seconds, the scene's next routine that waits is due; null if none waits.</summary>
    public double? NextDue => Scene.NextDue;

    internal Fonts Fonts { get; } = new();

    internal ControlRouter Controls { get; }

    /// <summary>Whether a fault in a component is only logged, so that a bug does not cost the user's drawing.</summary>
    protected virtual bool SurvivesFaults => true;

    public void Resize(int width, int height, float density = 1)
    {
        ScreenSize = Vector2.Max(new Vector2(width, height), Vector2.One);
        Density = density;
        Scene.MarkChanged();
    }

    /// <summary>Replaces the present scene before the next frame.</summary>
    public void LoadScene(string name) => nextScene = name;

    public void Quit() => HasQuit = true;

    /// <summary>The user closes the window: an open edit is ended, and the scene may ask before the program quits.</summary>
    public void RequestClose() => Guarded(() =>
    {
        Controls.MoveFocus(null);
        (Scene.CloseRequested ?? Quit)();
    });

    /// <summary>Writes a line to the debug log.</summary>
    public void Log(string line) => log.WriteLine(line);

    /// <summary>Runs one frame: input, the controls' handlers, start-ups, updates and timers.</summary>
    public void Frame(double time)
    {
        Time = time;
        if (nextScene is { } name)
        {
            nextScene = null;
            var next = new Scene(this, name);
            Scene.HandOverTo(next);
            Scene = next;
            Guarded(next, scenes[name]);

            // No control of the new scene may fire before its behaviours have started.
            Scene.StartArrivals();
        }

        foreach (var deed in Input.Advance(time))
        {
            Guarded(deed, tell);
        }

        // The lift of a finger from the drawing changes it too: its texts, which kept their places during the drag, are
        // placed afresh.
        var down = Input.OnDrawing;
        if (fingersDown && !down)
        {
            Scene.MarkLifted();
        }

        fingersDown = down;
        Scene.Step();
        Controls.FollowPointer();
        if (Scene.Changed)
        {
            lastChange = time;
        }
    }

    /// <summary>
    /// Brings the picture up to date, and tells whether that changed anything. Afresh, it draws everything again and keeps
    /// nothing of the last picture, nor the scene's lists of what is shown, which a kept picture has to equal.
    /// </summary>
    public bool Draw(bool afresh = false)
    {
        if (afresh)
        {
            Forget();
        }
        else if (!Scene.Changed)
        {
            return false;
        }

        try
        {
            Picture.Draw(Scene);
            Scene.Changed = false;
        }
        catch (Exception fault)
        {
            // The picture may have recorded renderers as drawn and taken tiles that it never painted: the next frame draws
            // the whole of it again.
            Forget();
            if (!SurvivesFaults)
            {
                throw;
            }

            Log(fault.ToString());
        }

        return true;
    }

    public void Dispose()
    {
        Picture.Dispose();
        Fonts.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Forget()
    {
        Picture.Forget();
        Scene.ForgetShown();
    }

    internal void Guarded(Action work) => Guarded(work, static work => work());

    internal void Guarded<T>(T subject, Action<T> work)
    {
        try
        {
            work(subject);
        }
        catch (Exception fault) when (SurvivesFaults)
        {
            Log(fault.ToString());
        }
    }
}
