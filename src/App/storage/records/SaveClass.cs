namespace Kingpost.App.Storage;

/// <summary>
/// Carries an opened system from the list of saved systems into the editor, on an object that outlives its scene.
/// </summary>
public sealed class SaveClass(SaveClassBF system) : Behaviour
{
    public const string ObjectName = "SavedDataGO(Clone)";

    public SaveClassBF System => system;

    public override void Start() => Scene.KeepAcrossScenes(Owner);
}
