/*
 * Builds each reference frame as a user would and compares the outcome with its expected values
 * three times: in the model and results, in the reactions on the sheet, and in the values table.
 * ReferenceFrame supplies the nodes and expected numbers, while Entries supplies the loads and
 * special supports under the same name. The order is fixed: beams first, then the supports from
 * ToolForStatus, then the entry, which may refine a support already set.
 */
namespace Kingpost.Tests;

/// <summary>Reference frames entered by touches and typing alone, and read off the values table and the supports.</summary>
public class TypedFrameTests
{
    private static readonly Dictionary<string, Action<EditorUser>> Entries = new()
    {
        ["cantilever, slanted tip load"] = editor =>
        {
            editor.Use(PointLoad, (-8, -87));
            editor.EditLoad((-8, -86));
            editor.Enter("InputRotation", "30");
            // 99 lies far beyond the beam, yet the frame expects a tip load, so the distance has
            // to end up at the beam's end.
            editor.Enter("InputAbstand", "99");
            editor.Press("OK", "OK");
        },
        ["simple span drawn right to left, moment"] = editor =>
        {
            editor.Use(MomentLoad, (-8, -87));
            editor.EditLoad((-8, -87));
            // Typed with its unit, and the distance below with a decimal comma, so both spellings
            // must be understood.
            editor.Enter("InputKraft", "20.00 kNm");
            editor.Enter("InputAbstand", "1,75");
            editor.Press("OK", "OK");
        },
        ["propped cantilever, falling triangle at an angle"] = editor =>
        {
            editor.Use(TriangularLoad, (-8, -87));
            editor.EditLoad((-8, -86.4));
            editor.Enter("InputRotationDreieckslast", "20");
            // The peak is put on the left before its size is typed into the left field, so that
            // the load falls to the right.
            editor.Press("CheckmarkDreieckslastLinks");
            editor.Enter("InputKraftDreieckslastLinks", "12");
            editor.Press("OK", "OK");
        },
        ["both ends fixed, warm underside"] = editor =>
        {
            editor.Use(TemperaturePanel, (-8, -87));
            editor.Enter("InputFieldTemperaturOben", "10");
            editor.Enter("InputFieldTemperaturUnten", "40");
            editor.Press("OK");
        },
        ["two spans on a middle spring"] = editor =>
        {
            editor.Use(UniformLoad, (-8, -87), (-2, -87));
            editor.Use(SupportPanel, (-5, -87));
            editor.Enter("InputFieldVertikal", "8000");
            editor.Press("OK");
        },
        ["span on a roller turned 30 degrees"] = editor =>
        {
            editor.Use(UniformLoad, (-8, -87));
            editor.Use(SupportPanel, (-4, -87));
            editor.Enter("InputFieldDrehwinkel", "30");
            editor.Press("OK");
        },
        ["three-hinged gable frame under self-weight"] = editor =>
        {
            editor.Use(UniformLoad, (-8, -82.5), (-4, -82.5));
            foreach (var strip in new At[] { (-8.4, -82), (-3.6, -82) })
            {
                editor.EditLoad(strip);
                editor.Press("Eigengewicht");
                editor.Enter("InputGleichlastEigengewicht", "5");
                // This OK leaves only the load's own window, so the next strip can be edited; the
                // one after the loop closes the panel.
                editor.Press("OK");
            }

            editor.Press("OK");
        },
    };

    /// <summary>
    /// Keyed by the node's status; a node whose status is not listed gets no tool and stays as
    /// drawn.
    /// </summary>
    private static readonly Dictionary<int, string> ToolForStatus =
        new() { [1] = FullHinge, [2] = Roller, [3] = Pinned, [5] = Fixed };

    public static TheoryData<string> Names => [.. Entries.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void GivesItsExpectedResults(string name)
    {
        var frame = ReferenceFrame.Named(name);
        At[] points = [.. frame.Nodes.Select(node => new At(node.X, node.Y))];
        using var editor = new EditorUser();
        editor.DrawBeams(points);
        // Zip pairs each node with its point by position, so both must keep the frame's order.
        foreach (var (node, point) in frame.Nodes.Zip(points).Where(pair => ToolForStatus.ContainsKey(pair.First.Status)))
        {
            editor.Use(ToolForStatus[node.Status], point);
        }

        Entries[name](editor);

        frame.AssertMatches(editor.Model, editor.Main.Results);
        foreach (var reaction in frame.Expected.Reactions)
        {
            AssertShows(reaction.Auflagerkraftv, editor.Model.nodesList[reaction.Node].node!.Child<WorldText>("avtext").Text);
        }

        foreach (var (beam, expected) in editor.Model.stabList.Zip(frame.Expected.Beams))
        {
            editor.Use(ValuesTable, (beam.Start + beam.End) / 2);
            Assert.Equal($"{beam.number + 1}", editor.TextOf("TextStabAusgewählt"));
            // Row 3 stands at three tenths of the beam, so a beam of 4 m shows 1.20.
            AssertShows(0.3 * beam.Length, editor.TextOf("Position3"));
            AssertColumns(editor, ("Normalkraft", expected.N), ("Querkraft", expected.Q), ("Moment", expected.M));
            editor.Slide("SliderTabelleWechsel", 1);
            AssertColumns(editor, ("Durchbiegung", expected.W), ("Verschiebung", expected.U));
            // Turns the table back to its first page, where the next beam's forces are looked for.
            editor.Slide("SliderTabelleWechsel", 0);
        }
    }

    /// <summary>
    /// Each value's index is the row number at the end of the label's name, so Moment2 is compared
    /// with the third expected moment.
    /// </summary>
    private static void AssertColumns(EditorUser editor, params (string Name, double[] Values)[] columns) =>
        Assert.All(
            columns,
            column => Assert.All(column.Values, (value, row) => AssertShows(value, editor.TextOf($"{column.Name}{row}"))));

    private static void AssertShows(double expected, string text)
    {
        // Demands exactly two decimals and no unit, and turns down "-0.00", while "-0.01" passes.
        Assert.Matches(@"^(?!-0\.00)-?\d+\.\d\d$", text);
        // Rounding to two decimals can shift a value by 0.005; the remaining 0.0006 allows for
        // inexact calculation.
        Assert.Equal(expected, double.Parse(text), 0.0056);
    }
}
