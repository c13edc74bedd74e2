using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Panels;
using Kingpost.App.Results;
using Kingpost.App.Shell;
using Kingpost.App.Storage;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Editor;

/// <summary>
/// The editor: makes the model, history, tools, panels and displays, hands each what it needs, and runs the loop that turns
/// touches into edits and edits into results.
/// </summary>
public sealed class Main : Behaviour
{
    private readonly Camera MainCamera, SecondCamera;
    private readonly StabilityLabel stabilityLabel;
    private readonly Diagrams diagrams;
    private readonly SupportReactions reactions;
    private readonly Rebuild rebuild;
    private readonly SavedStrings savedStrings;
    private readonly Panel[] panels;
    private readonly Calculator calculator = new();
    private TouchTools tools;
    private TouchState touch = TouchState.Gone;

    // Room for what lies under the finger on the sheet and in the interface, filled anew in every frame.
    private readonly List<SceneObject> hits = [], interfaceHits = [];

    // The seconds between two calculations while a finger is down, and when the next may run.
    private float period;
    private double nextActionTime;

    // Where the sheet was seen when the drawing camera last asked.
    private SeenArea? seen;

    /// <param name="scene">Holds the cameras and the controls already.</param>
    public Main(Scene scene, Templates templates, EditorWindows windows)
    {
        MainCamera = scene.Get<Camera>(EditorObjects.InterfaceCamera);
        SecondCamera = scene.Get<Camera>(EditorObjects.DrawingCamera);
        savedStrings = scene.Get<SavedStrings>(EditorObjects.SavedStrings);
        var statusLine = scene.Get<ShowTextFor>(EditorObjects.StatusLine);
        var windowArea = scene.Root.Child(EditorObjects.WindowArea);
        SecondCamera.VisibleArea = () => seen = DrawingArea.Visible(scene.Get<Widget>(Tags.DrawingArea), windowArea, seen);

        Sheet = new Sheet(scene, templates);
        Toolbar = new ButtonHandler(scene);
        rebuild = new Rebuild(Sheet);
        History = new History(Sheet, rebuild, statusLine);
        SaveScene = new SaveScene(Sheet, History, Toolbar, statusLine, savedStrings, SecondCamera, windowArea, windows.Dialogs);

        stabilityLabel = new StabilityLabel(scene.Get<Label>(EditorObjects.StabilityLabel), scene.Host.Preferences);
        AutoScale = new AutoScale(
            scene.Get<Toggle>(EditorObjects.AutoScale),
            scene.Get<Slider>(EditorObjects.ScaleSlider),
            scene.Get<Label>(EditorObjects.ScaleLabel));
        diagrams = new Diagrams(Toolbar, SecondCamera, AutoScale);
        reactions = new SupportReactions(Toolbar);

        var context = new PanelContext(Sheet, History, Toolbar, statusLine, DoCalculation, windowArea, () => touch);
        panels =
        [
            LoadPanel = new InputBelastung(context, windows.Loads),
            SectionPanel = new Stabeigenschaften_OKButton(context, windows.Section),
            SupportPanel = new AuflagerEigenschaften(context, windows.Support),
            TemperaturePanel = new TemperaturInput(context, windows.Temperature),
            CoordinatesPanel = new KnotenKoordinatneOkButton(context, windows.Coordinates),
            ValuesTable = new SchnittkraefteTabelle(context, windows.Table, () => Results),
        ];

        TouchTools NewTools() => new(Sheet, History, Toolbar, statusLine, scene.Get<Toggle>(EditorObjects.SnapToGrid));
        tools = NewTools();
        rebuild.Rebuilt += () =>
        {
            // The open gestures and the results were those of records that are gone.
            tools = NewTools();
            Results = Calculation.None;
            DoCalculation.setDoCalculation();
        };
        scene.CloseRequested = Close;
    }

    public override bool RunsFirst => true;

    public Sheet Sheet { get; }

    /// <summary>The last calculation.</summary>
    public Calculation Results { get; private set; } = Calculation.None;

    public DoCalculation DoCalculation { get; } = new();

    public ButtonHandler Toolbar { get; }

    public History History { get; }

    public SaveScene SaveScene { get; }

    public AutoScale AutoScale { get; }

    public InputBelastung LoadPanel { get; }

    public Stabeigenschaften_OKButton SectionPanel { get; }

    public AuflagerEigenschaften SupportPanel { get; }

    public TemperaturInput TemperaturePanel { get; }

    public KnotenKoordinatneOkButton CoordinatesPanel { get; }

    public SchnittkraefteTabelle ValuesTable { get; }

    public override void Prepare() => period = EnergyMode.ApplyStored(Host);

    public override void Start()
    {
        if (Scene.Find(SaveClass.ObjectName) is { } handOver)
        {
            var system = handOver.Get<SaveClass>().System;
            savedStrings.lastSave = system.filename ?? "";
            SecondCamera.OrthographicSize = DrawingBounds.LimitZoom(system.orthographicSize);
            DrawingBounds.Centre(SecondCamera, new Vector2(system.xViewPort, system.yViewPort));
            rebuild.RestoreScene(system);
            handOver.Destroy();
        }

        stabilityLabel.ShowConditionNumber(Sheet.Model, Results);
        History.DoSnapshot();
        History.requireSave = false;
    }

    public override void Update()
    {
        touch = TouchState.Read(Host.Input, SecondCamera, MainCamera, hits, interfaceHits);
        tools.Run(touch);

        var periodOver = Host.Time > nextActionTime;
        var lifted = touch is { touchCount: > 0, touchPhase: TouchPhase.Ended };
        if (periodOver && touch.touchCount >= 2 && !tools.IsMovingNode)
        {
            // A pinch changes only the diagrams' scale, and so where the reactions' arrows are free of them.
            diagrams.HandleDiagrams(Sheet, Results);
            reactions.KeepClear(Sheet);
            nextActionTime = Host.Time + period;
        }
        else if (lifted || (periodOver && (touch.touchCount > 0 || DoCalculation.doCalculation)))
        {
            Recalculate();
        }

        // If the fingers lift together, no later touch reports the edit that the first has finished, or the last zoom.
        if (lifted && touch.touchCount >= 2)
        {
            DoCalculation.setDoCalculation();
        }
    }

    private void Recalculate()
    {
        nextActionTime = Host.Time + period;
        DoCalculation.Served();
        Results = calculator.Calculate(Sheet.Model, Host.Log);
        stabilityLabel.ShowConditionNumber(Sheet.Model, Results);
        diagrams.HandleDiagrams(Sheet, Results);
        var dragging = touch is { touchCount: 1, touchPhase: not TouchPhase.Ended };
        reactions.zeigeAuflagerButtonActiv(Sheet, Results, dragging);
    }

    /// <summary>
    /// Closing the window is leaving the editor: whatever is under way is finished first, so that it counts as unsaved.
    /// </summary>
    private void Close()
    {
        tools.Run(TouchState.Gone);
        Array.ForEach(panels, panel => panel.Finish());
        SaveScene.AskBeforeQuitting();
    }
}
