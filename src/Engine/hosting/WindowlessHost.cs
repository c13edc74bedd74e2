namespace Kingpost.Engine;

/// <summary>A host without a window, for tests and timing: its clock is stepped by hand and a fault is never swallowed.</summary>
public sealed class WindowlessHost(
    IReadOnlyDictionary<string, Action<Scene>> scenes, IPlatform platform, DataFolder dataFolder, TextWriter log,
    IReadOnlyDictionary<string, PreferenceValues>? settings = null)
    : Host(scenes, platform, dataFolder, log, settings)
{
    private const double RefreshRate = 60;

    protected override bool SurvivesFaults => false;

    /// <summary>Runs frames at the pace that the application has set.</summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Frame(Time + Pacing.SecondsPerFrame(RefreshRate));
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / Pacing.SecondsPerFrame(RefreshRate)));
}
