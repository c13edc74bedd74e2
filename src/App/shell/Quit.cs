namespace Kingpost.App.Shell;

/// <summary>Ends the application.</summary>
public sealed class Quit : Component
{
    public void QuitGame() => Host.Quit();
}
