using Kingpost.App.Analysis;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Drawing;

/// <summary>Shows and hides the children with which an object says that it is chosen.</summary>
public static class Marks
{
    public const string Selection = "Mark";
    public const string Temperature = "MarkTemperature";

    /// <summary>A ring wide enough to be seen around the finger that covers the object.</summary>
    public const string Finger = "fingermark";

    /// <summary>The active tool's colour, thin enough to show the grid through it.</summary>
    public static Rgba Yellow => ToolState.aktiveColor.Faded(0.7f);

    /// <param name="nodeSize">The scale of a node's mark on the sheet, whatever the node's own.</param>
    public static void Show(SceneObject chosen, string mark = Selection, Rgba? colour = null, float nodeSize = 0.5f)
    {
        var shown = chosen.Child(mark);
        shown.Active = true;
        if (mark == Selection && chosen.Find<KnotenScript>() != null)
        {
            shown.Scale = new Vector2(nodeSize) / chosen.Scale;
            shown.Get<SpriteRenderer>().Colour = colour ?? Yellow;
        }
    }

    public static void Hide(SceneObject? chosen, string mark = Selection) => chosen?.GetChildByName(mark)?.Active = false;
}
