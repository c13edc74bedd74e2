namespace Kingpost.App.Shell;

/// <summary>Opens web pages in the browser, and says on its status line when an address could not be opened.</summary>
public sealed class OpenLink(Label status) : Component
{
    /// <summary>Opens an http or https address. Any other could start a program, and is only logged.</summary>
    public void OpenURL(string URL)
    {
        if (!Uri.TryCreate(URL, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Host.Log($"Not a web address, so it is not opened: {URL}");
            return;
        }

        var opened = Host.Platform.OpenInBrowser(address);
        status.Text = opened
            ? ""
            : new Wording($"Die Adresse konnte nicht geöffnet werden: {URL}", $"The address could not be opened: {URL}")
                .For(Host.Preferences);
    }
}
