/*
 * Maps scene names to the methods that fill a Scene, so that a caller looks up a name and invokes
 * the action it finds.
 */
using Kingpost.App.Shell;

namespace Kingpost.App.Scenes;

/// <summary>Every scene of the application, by name.</summary>
public static class SceneCatalogue
{
    /// <summary>
    /// No scene is built until its action is invoked. Both free mode names share one builder,
    /// because the editor itself switches between its wide and narrow layouts.
    /// </summary>
    public static IReadOnlyDictionary<string, Action<Scene>> All { get; } = new Dictionary<string, Action<Scene>>
    {
        [SceneNames.FirstScene] = FirstScene.Build,
        [SceneNames.FreeModeScene] = EditorScene.Build,
        [SceneNames.FreeModeSceneTablet] = EditorScene.Build,
        [SceneNames.SavedData] = SavedDataScene.Build,
        [SceneNames.Options] = OptionsScene.Build,
        [SceneNames.ChooseTutorial] = TutorialScenes.BuildChoice,
        [SceneNames.TutorialBasic] = TutorialScenes.BuildBasic,
        [SceneNames.TutorialSystem] = TutorialScenes.BuildSystem,
        [SceneNames.TutorialLoads] = TutorialScenes.BuildLoads,
        [SceneNames.License] = LicenseScene.Build,
        [SceneNames.EmptyScene] = scene => new Page(scene).Show(360, "Kingpost"),
    };
}
