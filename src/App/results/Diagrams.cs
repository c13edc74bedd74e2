using System.Runtime.InteropServices;
using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Results;

/// <summary>Decides which diagrams are shown and at what scale, and has each of them drawn on every beam.</summary>
public sealed class Diagrams(ButtonHandler toolbar, Camera SecondCamera, AutoScale autoScale)
{
    // Smaller values than this are drawn as if the largest were this, so that rounding noise stays invisible.
    private const float SmallestMaximum = 0.01f;

    // In the order of Diagram. With the automatic scale, the largest value anywhere is drawn at this share of the zoom.
    private static readonly (string Toggle, Quantity Row, Rgba Colour, float Share)[] Kinds =
    [
        (ToolbarButtons.ShowMoment, Quantity.Moment, ResultColours.myRed, 0.45f),
        (ToolbarButtons.ShowShearForce, Quantity.ShearForce, ResultColours.myBlue, 0.3f),
        (ToolbarButtons.ShowNormalForce, Quantity.NormalForce, ResultColours.myGreen, 0.35f),
        (ToolbarButtons.ShowDeflection, Quantity.Deflection, ResultColours.myMagenta, 0.4f),
    ];

    private readonly DiagramLine line = new();

    // The style of each kind for the present call, null where the kind is switched off.
    private readonly DiagramStyle?[] styles = new DiagramStyle?[Kinds.Length];

    public void HandleDiagrams(Sheet sheet, Calculation results)
    {
        var withValues = toolbar.IsActive(ToolbarButtons.ShowValues);
        for (var index = 0; index < Kinds.Length; index++)
        {
            var kind = Kinds[index];
            styles[index] = toolbar.IsActive(kind.Toggle)
                ? new DiagramStyle(kind.Row, kind.Colour, Scale(results, kind.Row, kind.Share), withValues)
                : null;
        }

        foreach (var beam in sheet.Model.LiveBeams)
        {
            var (objects, table) = (sheet.Beams.DiagramsOf(beam), results.TableOf(beam));
            for (var index = 0; index < Kinds.Length; index++)
            {
                line.ShowLine(beam, objects[index], table, styles[index]);
            }
        }
    }

    /// <summary>The largest magnitude of a row in all tables, and at least <see cref="SmallestMaximum"/>.</summary>
    /// <remarks>A calculation shows only finite tables, so the order in which the maximum is taken does not matter.</remarks>
    private static float Largest(Calculation results, Quantity row)
    {
        var (largest, tables) = (new Vector<float>(SmallestMaximum), results.schnittkäfteList);
        var most = SmallestMaximum;
        for (var beam = 0; beam < tables.Count; beam++)
        {
            var values = tables[beam][row];
            var blocks = MemoryMarshal.Cast<float, Vector<float>>(values);
            foreach (var block in blocks)
            {
                largest = Vector.Max(largest, Vector.Abs(block));
            }

            foreach (var value in values[(blocks.Length * Vector<float>.Count)..])
            {
                most = MathF.Max(most, MathF.Abs(value));
            }
        }

        for (var lane = 0; lane < Vector<float>.Count; lane++)
        {
            most = MathF.Max(most, largest[lane]);
        }

        return most;
    }

    /// <summary>The metres drawn for each kN, kNm or mm.</summary>
    private float Scale(Calculation results, Quantity row, float share)
    {
        const float TenthsPerMillimetre = 10;
        var reach = SecondCamera.OrthographicSize * share;
        return row == Quantity.Deflection
            ? autoScale.FixedScale * TenthsPerMillimetre
            ?? reach / MathF.Max(Largest(results, row), Largest(results, Quantity.AxialDisplacement))
            : autoScale.FixedScale ?? reach / Largest(results, row);
    }
}
