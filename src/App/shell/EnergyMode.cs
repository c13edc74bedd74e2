namespace Kingpost.App.Shell;

/// <summary>A trade between smoothness and battery life.</summary>
/// <param name="Period">The seconds between two calculations while a finger is down.</param>
public sealed record EnergyMode(int QualityLevel, int VerticalSyncCount, int FrameRate, float Period)
{
    public const int DefaultNumber = 2;

    public static IReadOnlyList<EnergyMode> All { get; } =
    [
        new(0, 4, 15, 0.25f),
        new(1, 3, 20, 0.125f),
        new(2, 2, 30, 0.075f),
        new(3, 1, 60, 0.04f),
    ];

    /// <summary>Applies the stored mode and returns its period. Without one the frame rate stays as it is.</summary>
    public static float ApplyStored(Host host)
    {
        var stored = host.Preferences.GetInt(PreferenceKeys.EnergyMode);
        if (All.ElementAtOrDefault(stored ?? DefaultNumber) is not { } mode)
        {
            host.Log("Error EngeryMode");
            return All[DefaultNumber].Period;
        }

        mode.Apply(host.Pacing, withFrameRate: stored != null);
        return mode.Period;
    }

    public void Apply(Pacing pacing, bool withFrameRate = true)
    {
        pacing.QualityLevel = QualityLevel;
        pacing.VerticalSyncCount = VerticalSyncCount;
        pacing.TargetFrameRate = withFrameRate ? FrameRate : pacing.TargetFrameRate;
    }
}
