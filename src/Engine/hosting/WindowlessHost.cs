namespace Kingpost.Engine;

/// <summary>A host without a window, for tests and timing: its clock is stepped by hand and a fault is never swallowed.</summary>
public sealed class WindowlessHost(
    IReadOnlyDictionary<string, Action<Scene>> scenes, IPlatform platform, DataFolder dataFolder, TextWriter log)
    : Host(scenes, platform, dataFolder, log)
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

/// <summary>A machine that exists only in memory.</summary>
public sealed class SimulatedPlatform(string language = "en") : IPlatform
{
    public string Language => language;

    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Whether the machine has no browser, so that every address fails to open.</summary>
    public bool HasNoBrowser { get; set; }

    public bool OpenInBrowser(Uri address)
    {
        if (HasNoBrowser)
        {
            return false;
        }

        OpenedAddresses.Add(address);
        return true;
    }
}
