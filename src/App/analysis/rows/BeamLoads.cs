namespace Kingpost.App.Analysis;

/// <summary>The load rows of one beam, in the order of their tables. The row tables keep it and fill it anew.</summary>
public sealed class BeamLoads
{
    public List<float[]> PointLoads { get; } = [];

    public List<float[]> Moments { get; } = [];

    public List<float[]> UniformLoads { get; } = [];

    public List<float[]> TriangularLoads { get; } = [];

    public List<float[]> Temperatures { get; } = [];

    internal void Clear()
    {
        PointLoads.Clear();
        Moments.Clear();
        UniformLoads.Clear();
        TriangularLoads.Clear();
        Temperatures.Clear();
    }
}
