namespace Kingpost.App.Shell;

/// <summary>Opens web pages in the browser.</summary>
public sealed class OpenLink : Component
{
    /// <summary>Opens an http or https address. Any other could start a program, and is only logged.</summary>
    public void OpenURL(string URL)
    {
        if (Uri.TryCreate(URL, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            Host.Platform.OpenInBrowser(address);
        }
        else
        {
            Host.Log($"Not a web address, so it is not opened: {URL}");
        }
    }
}
