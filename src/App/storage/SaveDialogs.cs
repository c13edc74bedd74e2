namespace Kingpost.App.Storage;

/// <summary>The templates of the save dialog and of the question on leaving.</summary>
public sealed record SaveDialogs(Func<SaveScene, SceneObject> OpenFilenameGO, Func<SaveScene, SceneObject> AskSystemSaveGO);
