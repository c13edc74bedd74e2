using Kingpost.App.Results;
using static Kingpost.App.Scenes.Cards;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The card of the values table, and its two tables.</summary>
internal static class TableCards
{
    public static TableWindows All { get; } = new(
        Basic,
        () => Table(("Position", "x (m)"), ("Normalkraft", "N (kN)"), ("Querkraft", "Q (kN)"), ("Moment", "M (kNm)")),
        () => Table(("Position", "x (m)"), ("Durchbiegung", "w (mm)"), ("Verschiebung", "u (mm)")));

    private static SceneObject Basic(SchnittkraefteTabelle panel) => PanelCard(
        ("Wertetabelle", "Table of values"),
        Readout(("Einen Stab antippen. Gezeigt wird Stab", "Tap a beam. Showing beam"), "TextStabAusgewählt"),
        TwoWay(
            "SliderTabelleWechsel",
            Text(("Schnittgrößen", "Forces"), Body, align: Align.End).Growing(),
            Text(("Verformungen", "Displacements"), Body).Growing(),
            panel.ChangeSlider),
        Of(new Box()).Named("Tabelle"),
        OkButton(panel.OkButton));

    private static SceneObject Table(params (string Name, string Heading)[] columns)
    {
        static SceneObject Line(bool shaded, IEnumerable<SceneObject> cells) => Of(
            new Box(Flow.Row) { Height = 23, Padding = new Insets(6, 0), Gap = 6, Radius = 4, Face = shaded ? Palette.Tint : null },
            cells.Select(cell => cell.Growing()));

        return Column(
            0,
            [
                Line(false, columns.Select(column => Text(column.Heading, Small with { Bold = true }, align: Align.End))),
                .. Enumerable.Range(0, SchnittkraefteTabelle.LastRow + 1).Select(row =>
                    Line(row % 2 == 0, columns.Select(column => Output($"{column.Name}{row}", Small, align: Align.End, text: "–")))),
            ]);
    }
}
