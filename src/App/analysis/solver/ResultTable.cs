namespace Kingpost.App.Analysis;

/// <summary>
/// The results of one beam at 161 equally spaced stations. Row 0 holds the beam's number and then N, Q and M at its
/// start and at its end.
/// </summary>
public sealed class ResultTable
{
    public const int Rows = 6, Stations = 161, LastStation = Stations - 1;

    private readonly float[] values;

    /// <param name="values">The rows, one after the other.</param>
    internal ResultTable(float[] values) => this.values = values;

    public int BeamNumber => (int)values[0];

    internal bool IsFinite
    {
        get
        {
            // A sum in double of floats cannot overflow, and is finite exactly when every value is.
            var sum = 0.0;
            foreach (var value in values)
            {
                sum += value;
            }

            return double.IsFinite(sum);
        }
    }

    public ReadOnlySpan<float> this[Quantity row] => values.AsSpan((int)row * Stations, Stations);

    /// <summary>The internal forces right at an end, outside any load that stands on it.</summary>
    public (float N, float Q, float M) EndForces(BeamEnd end) =>
        end == BeamEnd.Start ? (values[1], values[2], values[3]) : (values[4], values[5], values[6]);
}
