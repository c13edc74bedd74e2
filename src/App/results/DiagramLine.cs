using System.Runtime.InteropServices;
using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using static Kingpost.App.Analysis.ResultTable;

namespace Kingpost.App.Results;

/// <summary>
/// Draws one diagram of one beam, with the labels of its extreme values. Positive values lie on the beam's right.
/// </summary>
internal sealed class DiagramLine
{
    private const float Width = 0.12f;
    private const float LineOpacity = 0.88f;
    private const float SmallestLabelled = 0.01f;

    // From a point of the line to its label: outwards, and along the beam towards its middle. Text is wider than high.
    private static readonly Vector2 LabelOutwards = new(0.9f, 0.6f), LabelInwards = new(1, 0.7f);

    // A force's label stands this share of a deflection's way in from its station.
    private const float ForceLabelInwards = 0.8f;

    // Within this many degrees of upright a beam is nearly upright, and a step of the line longer than these, in m,
    // across (any beam) or along (a nearly upright one) is drawn in pieces.
    private const float UprightWithin = 15, LongestStepAcross = 0.3f, LongestStepAlong = 0.1f;

    private readonly Vector2[] stations = new Vector2[Stations];
    private readonly List<Vector2> punkteList = [];

    /// <summary>Draws the diagram, or takes it away if it is switched off or the beam has no table.</summary>
    public void ShowLine(Stab beam, DiagramObjects objects, ResultTable? table, DiagramStyle? shown)
    {
        var line = objects.myline.Get<Polyline>();
        if (table == null || shown is not { } style)
        {
            line.Points = [];
            objects.maxvalueText.Active = objects.minvalueText.Active = false;
            return;
        }

        (line.Colour, line.Width) = (style.Colour.Faded(LineOpacity), Width);
        var values = table[style.Row];
        var (largest, smallest) = Extremes(values);
        if (objects.diagram == Diagram.Verformung)
        {
            line.Points = DrawLineVerformung(beam, table, style.Scale);
            var farthest = MathF.Abs(values[smallest]).CompareTo(MathF.Abs(values[largest])) switch
            {
                > 0 => smallest,
                < 0 => largest,
                _ => Math.Min(smallest, largest),
            };
            ShowLabel(objects.maxvalueText, beam, values, farthest, style, MathF.Abs(values[farthest]) > SmallestLabelled);
            objects.minvalueText.Active = false;
        }
        else
        {
            line.Points = DrawLineForce(beam, values, style.Scale);
            ShowLabel(objects.maxvalueText, beam, values, largest, style, values[largest] > SmallestLabelled);
            ShowLabel(objects.minvalueText, beam, values, smallest, style, values[smallest] < -SmallestLabelled);
        }
    }

    /// <summary>The beam's direction, and the direction of its right side.</summary>
    private static (Vector2 Along, Vector2 Right) Axes(Stab beam)
    {
        var along = Plane2D.Direction(beam.alpha);
        return (along, new Vector2(along.Y, -along.X));
    }

    /// <summary>The first stations with the largest and with the smallest value.</summary>
    private static (int Largest, int Smallest) Extremes(ReadOnlySpan<float> values)
    {
        var (largest, smallest) = (0, 0);
        for (var station = 1; station < values.Length; station++)
        {
            largest = values[station] > values[largest] ? station : largest;
            smallest = values[station] < values[smallest] ? station : smallest;
        }

        return (largest, smallest);
    }

    private void PlaceStations(Stab beam, ReadOnlySpan<float> across, ReadOnlySpan<float> lengthwise, float scale)
    {
        var (along, right) = Axes(beam);
        var step = beam.Length / LastStation;
        for (var station = 0; station < Stations; station++)
        {
            var shift = lengthwise.IsEmpty ? 0 : scale * lengthwise[station];
            stations[station] = beam.Start + along * (station * step + shift) + right * (scale * across[station]);
        }
    }

    /// <summary>The displaced axis: every station moved across and along the beam.</summary>
    private ReadOnlySpan<Vector2> DrawLineVerformung(Stab beam, ResultTable table, float scale)
    {
        PlaceStations(beam, table[Quantity.Deflection], table[Quantity.AxialDisplacement], scale);
        return stations;
    }

    /// <summary>A moment, shear-force or normal-force diagram: from the beam's start through all stations to its end.</summary>
    private ReadOnlySpan<Vector2> DrawLineForce(Stab beam, ReadOnlySpan<float> values, float scale)
    {
        PlaceStations(beam, values, [], scale);
        var nearlyUpright = MathF.Abs(beam.alpha - 90) < UprightWithin || MathF.Abs(beam.alpha - 270) < UprightWithin;
        punkteList.Clear();
        punkteList.Add(beam.Start);
        foreach (var point in stations)
        {
            Extend(point, nearlyUpright);
        }

        Extend(beam.End, nearlyUpright);
        return CollectionsMarshal.AsSpan(punkteList);
    }

    /// <summary>Continues the line to a point; a steep step is divided into ten.</summary>
    private void Extend(Vector2 to, bool nearlyUpright)
    {
        const int Pieces = 10;
        var from = punkteList[^1];
        var step = Vector2.Abs(to - from);
        if (step.Y > LongestStepAcross || (nearlyUpright && step.X > LongestStepAlong))
        {
            for (var piece = 0; piece < Pieces; piece++)
            {
                punkteList.Add(from + (to - from) * piece / Pieces);
            }
        }

        punkteList.Add(to);
    }

    private void ShowLabel(
        SceneObject label, Stab beam, ReadOnlySpan<float> values, int station, in DiagramStyle style, bool worthShowing)
    {
        label.Active = style.WithValues && worthShowing;
        if (!label.Active)
        {
            return;
        }

        // From the value's point, beyond the line on the value's side and towards the beam's middle; one value all along
        // stands at the middle, the shear force's a step aside, where the normal force's is too. The label object stands at
        // the point, which its text labels, and the text touches it from that side, where the line leaves room.
        var (along, right) = Axes(beam);
        var isDeflection = style.Row == Quantity.Deflection;
        var inwards = along * (station <= LastStation / 2 ? 1 : -1) * (isDeflection ? 1 : ForceLabelInwards);
        var varies = values.ContainsAnyExcept(values[0]);
        var outwards = right * MathF.Sign(values[station]) * LabelOutwards;
        var away = varies ? outwards + inwards * LabelInwards
            : outwards + new Vector2(style.Row == Quantity.ShearForce ? inwards.X : 0, 0);
        var text = label.Child<WorldText>(TemplateParts.Label);
        label.Position = new Vector3(varies ? stations[station] : stations[LastStation / 2], 0);
        text.Away = away;
        ShownNumber.Show(text, isDeflection ? "w=" : "", values[station]);
        text.Colour = style.Colour;
        text.Kind = Labels.ValueOf(style.Row);
    }
}
