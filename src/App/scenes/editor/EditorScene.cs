/*
 * Assembles the editor scene in an order that its parts depend on. The objects go into the scene
 * first, because the sheet templates and the binding look buttons up by name. Main is then created
 * from the scene, the templates and the panels' windows, and the bars are bound to it last.
 */
using Kingpost.App.Drawing;
using Kingpost.App.Editor;
using Kingpost.App.Shell;
using Kingpost.App.Storage;
using Kingpost.App.Toolbar;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The editor, wide or narrow: the sheet over the whole window, the bars over its top edge, and the windows below them.</summary>
internal static class EditorScene
{
    public static void Build(Scene scene)
    {
        var interfaceCamera = new Camera(Layer.Interface);
        var drawingCamera = new Camera(Layer.Drawing) { Background = Palette.Sheet };
        // Kept in a variable because it is used twice: as the top of the column, and for its box,
        // which SetDefaultColor receives.
        var bars = EditorBars.Build();
        scene.Root.Holding(
            new SceneObject(EditorObjects.InterfaceCamera).With(interfaceCamera, new ScaleCamera()),
            new SceneObject(EditorObjects.DrawingCamera)
                .With(drawingCamera, new ScaleSecondCamera(), new TouchCamera())
                .At(ScaleSecondCamera.StartCentre.X, ScaleSecondCamera.StartCentre.Y, Depths.Camera),
            new SceneObject(EditorObjects.SavedStrings).With(new SavedStrings()),
            OnCanvas(900, Column(0, bars, DrawingArea()))
                .With(new SetEventCameraCanvas(interfaceCamera), new SetDefaultColor(bars.Get<Box>(), interfaceCamera)),
            Backdrop.Grid(),
            Backdrop.DimensionBar(drawingCamera));

        // Can only run after Holding above, since both buttons are found through the scene.
        var templates = new SheetTemplates(drawingCamera, scene.Get<Button>(ToolbarButtons.Beam), scene.Get<Button>(ToolbarButtons.Delete));
        var windows = new EditorWindows(
            LoadCards.All, SectionCards.All, SupportCards.All, TemperatureCards.All, CoordinatesCards.All, TableCards.All, Dialogs.All);
        var main = new Main(scene, templates.All, windows);
        scene.Add(new SceneObject(EditorObjects.Main).With(main));
        // Has to follow the creation of Main, from which the handlers are taken.
        EditorBars.Bind(scene, main);
    }

    /// <summary>
    /// Grows into the height that the bars leave free, so it shrinks when they change to three
    /// rows. The window area and the status line lie in it as siblings.
    /// </summary>
    private static SceneObject DrawingArea() => new SceneObject(Tags.DrawingArea, Tags.DrawingArea)
        .With(new Box { Grow = 1 }, new WidgetCollider())
        .Holding(Of(new Box()).Named(EditorObjects.WindowArea), Of(new Box { Padding = 9 }, StatusLine()));

    /// <summary>
    /// Starts hidden, with ShowTextFor holding its label. ClickThrough keeps the line from catching
    /// taps meant for the sheet.
    /// </summary>
    private static SceneObject StatusLine()
    {
        var text = Output("StatusText", Body, Rgba.White, Align.Centre);
        return Of(new Box { Height = 34, Padding = new Insets(28, 0), Face = Palette.Ink, Radius = 17, ClickThrough = true }, text)
            .Named(EditorObjects.StatusLine).With(new ShowTextFor(text.Get<Label>())).Aligned(Align.Centre, Align.End).Hidden();
    }
}
