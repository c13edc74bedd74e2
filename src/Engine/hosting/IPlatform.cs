namespace Kingpost.Engine;

/// <summary>What the engine needs of the machine besides a window and its events.</summary>
public interface IPlatform
{
    /// <summary>The user's language as a two-letter code, such as "de".</summary>
    string Language { get; }

    string Clipboard { get; set; }

    /// <summary>Hands an address to the browser, and tells whether that worked.</summary>
    bool OpenInBrowser(Uri address);
}
