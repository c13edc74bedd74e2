using Kingpost.App.Editor;
using Kingpost.App.Panels;
using Kingpost.App.Shell;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The words in which the panels' windows are written.</summary>
internal static class Cards
{
    private const float CardWidth = 372, SymbolWidth = 28, FieldWidth = 88, UnitWidth = 56, Gap = 8, RowHeight = 33;

    /// <summary>A card at the right of the sheet.</summary>
    public static SceneObject PanelCard(Wording title, params IEnumerable<SceneObject> rows) => Of(
        new Box { Padding = 10 },
        Card(CardWidth, 16, 4, [Text(title, Heading).Sized(height: 32), .. rows]).Named(EditorObjects.Card).Aligned(Align.End, Align.Start));

    public static SceneObject Hint(Wording text) => Paragraph(text, Small, Palette.Muted);

    /// <summary>Says in words what the row below it is.</summary>
    public static SceneObject Meaning(Wording text) => Of(new Box { Padding = new Insets(0, 5, 0, 0) }, Text(text, Small, Palette.Muted));

    /// <summary>A value that the panel only shows.</summary>
    public static SceneObject Readout(Wording caption, string name) =>
        Row(8, Text(caption, Small, Palette.Muted), Output(name, Strong, align: Align.End, text: "–").Growing()).Sized(height: 26);

    /// <param name="unitInField">Whether the field writes the unit into its own text, so that the row shows none beside it.</param>
    public static SceneObject NumberRow(
        Wording symbol, string unit, PairNames names, float minimum, float maximum, Action<float> moved, Action entered,
        bool unitInField = false) => ValueRow(
        symbol,
        Of(new Slider(minimum, maximum) { ValueChanged = moved }).Named(names.Slider).Growing(),
        unit,
        names.Field,
        entered,
        unitInField);

    /// <summary>A value that can only be typed.</summary>
    public static SceneObject FieldRow(string symbol, string unit, string field, Action entered) =>
        ValueRow(symbol, Spring(), unit, field, entered, unitInField: false);

    public static SceneObject Option(string name, Wording caption, Action changed, ToggleGroup? group = null, bool isOn = false) =>
        Choice(name, Text(caption, Body), changed, group, isOn);

    public static SceneObject OkButton(Action clicked, params IEnumerable<SceneObject> before) =>
        Buttons([.. before, Spring(), MainButton("OK", "OK", clicked).Sized(width: 100)]);

    public static SceneObject Buttons(params IEnumerable<SceneObject> buttons) =>
        Of(new Box(Flow.Row) { Padding = new Insets(0, 6, 0, 0), Gap = 8 }, buttons);

    // A field that carries its unit takes the room of the unit beside it too, so that the rows' sliders end alike.
    private static SceneObject ValueRow(
        Wording symbol, SceneObject middle, string unit, string field, Action entered, bool unitInField)
    {
        var input = Of(new InputField { Unit = unit, Text = "0.00", EditEnded = entered, Radius = 6 }).Named(field);
        return Row(
            Gap,
            [
                Text(symbol, Body).Sized(width: SymbolWidth),
                middle,
                .. unitInField
                    ? [input.Sized(width: FieldWidth + Gap + UnitWidth)]
                    : new[] { input.Sized(width: FieldWidth), Text(unit, Small, Palette.Muted).Sized(width: UnitWidth) },
            ]).Sized(height: RowHeight);
    }
}
