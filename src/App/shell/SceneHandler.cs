namespace Kingpost.App.Shell;

/// <summary>Takes the user from scene to scene.</summary>
public sealed class SceneHandler(Host host)
{
    /// <summary>Whether the window is less than one and a half times as wide as it is high.</summary>
    public static bool IsNarrow(Host host) => host.ScreenSize.X / host.ScreenSize.Y < 1.5f;

    public void SwitchToFreeModeScene() =>
        host.LoadScene(IsNarrow(host) ? SceneNames.FreeModeSceneTablet : SceneNames.FreeModeScene);

    public void SwitchToTutorialBasic() => host.LoadScene(SceneNames.TutorialBasic);

    public void SwitchToTutorialSystem() => host.LoadScene(SceneNames.TutorialSystem);

    public void SwitchToTutorialLoads() => host.LoadScene(SceneNames.TutorialLoads);

    public void SwitchToFirstScene() => host.LoadScene(SceneNames.FirstScene);

    public void SwitchToChooseTutorial() => host.LoadScene(SceneNames.ChooseTutorial);

    public void SwitchToSaveData() => host.LoadScene(SceneNames.SavedData);

    public void SwitchToOptions() => host.LoadScene(SceneNames.Options);

    public void SwitchToEmptyScene() => host.LoadScene(SceneNames.EmptyScene);

    public void SwitchToLicense() => host.LoadScene(SceneNames.License);
}
