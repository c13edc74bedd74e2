/*
 * Builds the card on which a beam is picked and a slider switches between forces and
 * displacements, and the two tables of values. The tables are not part of the card: TableWindows
 * gets them as separate functions, and the card only has an empty, named box as their holder.
 * Cells are made with names and a dash as text, so that they can be found and filled later.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Results;
using static Kingpost.App.Scenes.Cards;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The card of the values table, and its two tables.</summary>
internal static class TableCards
{
    /// <summary>
    /// Headings are matched to quantities by position, so they must stand in the order of
    /// TableControls.Forces and TableControls.Displacements. Zip stops at the shorter list: a
    /// quantity without a heading gets no column.
    /// </summary>
    public static TableWindows All { get; } = new(
        Basic,
        () => Table(TableControls.Forces, "N (kN)", "Q (kN)", "M (kNm)"),
        () => Table(TableControls.Displacements, "w (mm)", "u (mm)"));

    private static SceneObject Basic(SchnittkraefteTabelle panel) => PanelCard(
        ("Wertetabelle", "Table of values"),
        Readout(("Einen Stab antippen. Gezeigt wird Stab", "Tap a beam. Showing beam"), TableControls.Picked),
        TwoWay(
            "SliderTabelleWechsel",
            Text(("Schnittgrößen", "Forces"), Body, align: Align.End).Growing(),
            Text(("Verformungen", "Displacements"), Body).Growing(),
            panel.ChangeSlider),
        Of(new Box()).Named(TableControls.Holder),
        OkButton(panel.OkButton));

    /// <param name="headings">One for each quantity, after the position's.</param>
    private static SceneObject Table(IEnumerable<(string Name, Quantity Row)> quantities, params string[] headings)
    {
        (string Name, string Heading)[] columns =
            [(TableControls.Position, "x (m)"), .. quantities.Zip(headings, (quantity, heading) => (quantity.Name, heading))];

        // The cells share the width equally, in the heading line as in the rows below it, which
        // keeps a heading over its values.
        static SceneObject Line(bool shaded, IEnumerable<SceneObject> cells) => Of(
            new Box(Flow.Row) { Height = 23, Padding = new Insets(6, 0), Gap = 6, Radius = 4, Face = shaded ? Palette.Tint : null },
            cells.Select(cell => cell.Growing()));

        // LastRow is an index, not a count, hence the + 1. Shading starts with row 0 and falls on
        // the even rows; the heading line stays plain.
        return Column(
            0,
            [
                Line(false, columns.Select(column => Text(column.Heading, Small with { Bold = true }, align: Align.End))),
                .. Enumerable.Range(0, SchnittkraefteTabelle.LastRow + 1).Select(row =>
                    Line(row % 2 == 0, columns.Select(column => Output(TableControls.Cell(column.Name, row), Small, align: Align.End, text: "–")))),
            ]);
    }
}
