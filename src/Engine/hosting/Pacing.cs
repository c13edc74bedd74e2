namespace Kingpost.Engine;

/// <summary>How often frames run and how finely they are drawn.</summary>
public sealed class Pacing
{
    private static readonly float[] ToleranceByQuality = [0.6f, 0.3f, 0.15f, 0.07f];

    /// <summary>From 0, coarse curves, to 3, the finest.</summary>
    public int QualityLevel { get; set; } = 2;

    /// <summary>Screen refreshes per frame. It counts only without a target frame rate.</summary>
    public int VerticalSyncCount { get; set; } = 1;

    public int? TargetFrameRate { get; set; }

    internal float CurveTolerance => ToleranceByQuality[QualityLevel];

    public double SecondsPerFrame(double refreshRate) => 1 / (TargetFrameRate ?? refreshRate / VerticalSyncCount);
}
