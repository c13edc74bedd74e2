using Kingpost.App.Drawing;

namespace Kingpost.App.Editor;

/// <summary>The pieces of a dimension line: the line, a tick with an end mark at each end, and a label.</summary>
public sealed record DimensionLine(SceneObject Line, SceneObject LeftEnd, SceneObject RightEnd, WorldText Label)
{
    // How far the label stands above its line, in m.
    private const float LabelRise = 0.1f;

    // How far beyond an end mark the label may stand instead, in m: clear of the mark's slash.
    private const float EndClear = 0.3f;

    internal void Show(bool shown) => Line.Active = LeftEnd.Active = RightEnd.Active = Label.Owner.Active = shown;

    internal void Place(float left, float middle, float right, float y)
    {
        LeftEnd.Position = new Vector3(left, y, Depths.DimensionBar);
        Line.Position = new Vector3(middle, y, Depths.DimensionBar);
        RightEnd.Position = new Vector3(right, y, Depths.DimensionBar);
        Label.Owner.Position = new Vector3(middle, y + LabelRise, Depths.DimensionBar);
        if (Label.Places is not [_, var beyondRight, _] || beyondRight.Shift.X != right - middle + EndClear)
        {
            Label.Places = Around(right - middle);
        }
    }

    /// <summary>
    /// Where the label may stand when the place above its line's middle is taken, as a diagram may run across it: below
    /// the middle, or beyond either end mark at the line's height; shifts in m from the place above the middle.
    /// </summary>
    private static TextPlace[] Around(float halfLength) =>
    [
        new(new Vector2(0, -2 * LabelRise), -Vector2.UnitY),
        new(new Vector2(halfLength + EndClear, -LabelRise), Vector2.UnitX),
        new(new Vector2(-halfLength - EndClear, -LabelRise), -Vector2.UnitX),
    ];
}
