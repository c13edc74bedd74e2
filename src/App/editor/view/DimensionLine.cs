using Kingpost.App.Drawing;

namespace Kingpost.App.Editor;

/// <summary>The pieces of a dimension line: the line, a tick with an end mark at each end, and a label.</summary>
public sealed record DimensionLine(SceneObject Line, SceneObject LeftEnd, SceneObject RightEnd, WorldText Label)
{
    // How far the label stands above its line, in m.
    private const float LabelRise = 0.1f;

    internal void Show(bool shown) => Line.Active = LeftEnd.Active = RightEnd.Active = Label.Owner.Active = shown;

    internal void Place(float left, float middle, float right, float y)
    {
        LeftEnd.Position = new Vector3(left, y, Depths.DimensionBar);
        Line.Position = new Vector3(middle, y, Depths.DimensionBar);
        RightEnd.Position = new Vector3(right, y, Depths.DimensionBar);
        Label.Owner.Position = new Vector3(middle, y + LabelRise, Depths.DimensionBar);
    }
}
