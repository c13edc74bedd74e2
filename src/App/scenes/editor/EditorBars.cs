/*
 * Builds the bars from the descriptions in BarButtons and later connects them with a Main. Build
 * creates the groups once, and its local Arrange deals these same objects out to two or three
 * rows, so that names, states and handlers outlast a change of width. Bind comes second: it finds
 * the controls by name in the scene, so the bars must already hang in it and Main must exist.
 */
using Kingpost.App.Editor;
using Kingpost.App.Results;
using Kingpost.App.Shell;
using Kingpost.App.Toolbar;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The bars over the sheet: two rows in a wide window, and the same groups in three rows in a narrow one.</summary>
internal static class EditorBars
{
    /// <summary>
    /// The width at which the Breakpoint changes the layout through Arrange.
    /// </summary>
    private const float NarrowBelow = 1340;
    private const float SmallHeight = 44, ButtonGap = 3, GroupGap = 14, ToolIcon = 30, CaptionSpacing = 1.1f;
    private const float WideToolRow = 64, NarrowToolRow = 62;

    private static readonly TextStyle ToolCaption = new(13), Setting = new(15), Letter = new(19, Bold: true), Word = new(14, Bold: true);

    public static SceneObject Build()
    {
        // Icon and caption are nullable in the description, so the lists decide which face is
        // possible: the file buttons must have an icon.
        var file = Row(4, BarButtons.File.Select(button => Face(button, Icon(button.Icon!, 30)).Sized(48, SmallHeight)));
        var displays = Row(4, BarButtons.Displays.Select(DisplayToggle));
        var stability = Plate(22, Output(EditorObjects.StabilityLabel, Strong, align: Align.Centre).Growing()).Growing(3);
        var snap = Plate(CornerRadius, Choice(EditorObjects.SnapToGrid, Text(("Raster", "Snap"), Setting), isOn: true).Growing());
        var scale = Plate(CornerRadius, ScaleChoice(), Output(EditorObjects.ScaleLabel, Small, Palette.Muted, text: "Auto").Growing());
        // A group grows by its number of tools, so that a group of six gets twice the share of a
        // group of three and the tools come out about equally wide.
        SceneObject[] tools = [.. BarButtons.Tools.Select(group => Row(ButtonGap, group.Select(Tool)).Growing(group.Length))];
        var (top, middle, bottom) = (Row(GroupGap), Row(GroupGap), Row(GroupGap));

        // Sets every property that differs between the two layouts in both directions, since it
        // may be called again after either of them. A property set for one layout alone would
        // linger in the other.
        void Arrange(bool narrow)
        {
            // Beside the tools the two settings are as high as a tool, and the scale's text goes under its slider.
            snap.Get<Widget>().Width = narrow ? 250 : 108;
            scale.Get<Widget>().Width = narrow ? 250 : null;
            // In the wide top row the scale shares the spare width with the stability field 5 to
            // 3. In the narrow bottom row it has weight 0 and keeps its width of 250, which leaves
            // the rest to the tools.
            scale.Growing(narrow ? 0 : 5).Get<Box>().Flow = narrow ? Flow.Column : Flow.Row;
            top.Holding(narrow ? [file, stability, displays] : [file, stability, snap, scale, displays]);
            middle.Sized(height: narrow ? NarrowToolRow : WideToolRow).Holding(narrow ? [.. tools[..3], snap] : tools);
            // In the wide layout the bottom row is emptied and switched off, as its tools and the
            // scale then belong to the other two rows.
            bottom.Sized(height: NarrowToolRow).Holding(narrow ? [.. tools[3..], scale] : []).Active = narrow;
        }

        // Fills the rows at once, so that they have content before the Breakpoint first calls
        // Arrange.
        Arrange(narrow: false);
        return Of(new Box(Flow.Column) { Padding = new Insets(12, 9), Gap = 8, Face = Palette.Hairline }, top, middle, bottom)
            .Named("Bars").With(new Breakpoint(NarrowBelow, Arrange));
    }

    /// <summary>Connects the controls with their handlers.</summary>
    public static void Bind(Scene scene, Main main)
    {
        foreach (var described in BarButtons.All)
        {
            // The lookup relies on Face having named the control after its description.
            var button = scene.Get<Button>(described.Name);
            button.Clicked = described.Handler(main);
            if (described.Panel != null)
            {
                // Goes on the button's own scene object, so it shares the button's lifetime there.
                button.Owner.Add(new ButtonFunktion(button, described.Panel(main)));
            }
        }

        scene.Get<Toggle>(EditorObjects.AutoScale).Changed = () =>
        {
            main.AutoScale.handleSliderScale();
            main.AutoScale.switchTextToAuto();
            main.DoCalculation.setDoCalculation();
        };
        // The new value is ignored here because SetText reads the slider itself, which must
        // already hold it.
        scene.Get<Slider>(EditorObjects.ScaleSlider).ValueChanged = _ =>
        {
            main.AutoScale.Slider.SetText();
            main.DoCalculation.setDoCalculation();
        };
        // The toggle was built switched on before Changed was assigned, so its starting state has
        // to be applied by hand. No calculation is asked for here.
        main.AutoScale.handleSliderScale();
    }

    private static SceneObject ScaleChoice() => Row(
        8,
        Choice(EditorObjects.AutoScale, Text(("Auto-Maßstab", "Auto scale"), Setting), isOn: true).Sized(width: 144),
        Steps(EditorObjects.ScaleSlider, 1, ValueSliderSchnittkraefte.Count, 5).Sized(74, 28));

    /// <summary>A white field on the bar.</summary>
    private static SceneObject Plate(float radius, params IEnumerable<SceneObject> content) =>
        Of(new Box(Flow.Row) { Face = Rgba.White, Radius = radius, Padding = new Insets(12, 4), Gap = 4 }, content);

    /// <summary>A tool's caption keeps the size of all the others, and takes two lines where one is too narrow.</summary>
    private static SceneObject Tool(BarButton button) => Face(
        button,
        Icon(button.Icon!, ToolIcon),
        Of(new Label("", ToolCaption) { TextAlign = Align.Centre, Wraps = true, Spacing = CaptionSpacing })
            .With(new TranslateText(button.Caption!.Value))).Growing();

    /// <summary>
    /// Keyless buttons get a fixed width by name: 68 for the values button and 94 for any other.
    /// </summary>
    private static SceneObject DisplayToggle(BarButton button) => button.Key is { } key
        ? Face(
            button,
            Text(button.Caption!.Value, Letter, align: Align.Centre),
            Of(new Box { Face = key, Border = Rgba.White, Radius = 3 }).Sized(24, 6)).Sized(46, SmallHeight)
        : Face(button, Text(button.Caption!.Value, Word, align: Align.Centre))
            .Sized(button.Name == ToolbarButtons.ShowValues ? 68 : 94, SmallHeight);

    private static SceneObject Face(BarButton described, params IEnumerable<SceneObject> content)
    {
        // The first two colours are the same gray, and the third is that gray taken 40 percent of
        // the way towards the ink.
        var gray = ToolState.inaktiveColor;
        var button = new Button(new ColourSet(gray, gray, gray.Towards(Palette.Ink, 0.4f), ToolState.BlockedColour))
        {
            Radius = CornerRadius,
            Border = Palette.Ink.Faded(0.3f),
            Padding = new Insets(3, 0),
        };
        button.SetActive(described.StartsOn);
        return Of(button, Column(0, content).Aligned(Align.Stretch, Align.Centre)).Named(described.Name);
    }
}
