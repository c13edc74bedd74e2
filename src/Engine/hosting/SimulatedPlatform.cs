namespace Kingpost.Engine;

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
