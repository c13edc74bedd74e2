namespace Kingpost.App.Drawing;

/// <summary>One diagram of one beam: its line and the labels of its largest and smallest value.</summary>
public sealed record DiagramObjects(Diagram diagram, SceneObject myline, SceneObject maxvalueText, SceneObject minvalueText)
{
    public void Destroy()
    {
        myline.Destroy();
        maxvalueText.Destroy();
        minvalueText.Destroy();
    }
}

/// <summary>
/// On a live beam's object: the objects of its diagrams, one set for each kind, which go with the object when a rebuild
/// hands it on to a new record. Held on the object rather than in a table beside it, which the collector would have to
/// walk for every object.
/// </summary>
public sealed class BeamDiagrams(IReadOnlyList<DiagramObjects> objects) : Component
{
    public IReadOnlyList<DiagramObjects> Objects { get; } = objects;
}
