/*
 * Holds the strings that SceneHandler passes to Host.LoadScene, one for each scene it can switch
 * to.
 */
namespace Kingpost.App.Shell;

/// <summary>The names by which scenes are loaded.</summary>
public static class SceneNames
{
    public const string FirstScene = "FirstScene";
    public const string FreeModeScene = "FreeModeScene";
    /// <summary>
    /// Loaded instead of FreeModeScene when width over height is below 1.5: 1000 by 800 gives 1.25.
    /// </summary>
    public const string FreeModeSceneTablet = "FreeModeSceneTablet";
    public const string SavedData = "SavedData";
    public const string Options = "Options";
    public const string ChooseTutorial = "ChooseTutorial";
    public const string TutorialBasic = "TutorialBasic";
    public const string TutorialSystem = "TutorialSystem";
    public const string TutorialLoads = "TutorialLoads";
    public const string EmptyScene = "EmptyScene";
    public const string License = "License";
}
