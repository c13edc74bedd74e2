namespace Kingpost.App.Analysis;

/// <summary>The load rows of one beam.</summary>
public sealed record BeamLoads(
    IEnumerable<float[]> PointLoads,
    IEnumerable<float[]> Moments,
    IEnumerable<float[]> UniformLoads,
    IEnumerable<float[]> TriangularLoads,
    IEnumerable<float[]> Temperatures);
