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
