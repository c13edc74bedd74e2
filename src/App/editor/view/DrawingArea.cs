namespace Kingpost.App.Editor;

/// <summary>The part of the window in which the sheet is seen: below the bars, and left of an open panel.</summary>
public static class DrawingArea
{
    // A panel's card that starts right of this share of the width stands at the right, beside the sheet.
    private const float CardAtTheRight = 0.3f;

    /// <param name="area">The widget that lies over the sheet below the bars.</param>
    /// <param name="windows">The widget that holds the open panel.</param>
    public static Rect Visible(Widget area, SceneObject windows)
    {
        var visible = area.ScreenBounds;
        foreach (var card in windows.Children.Where(window => window.Shown).Select(window => window.GetChildByName(EditorObjects.Card)?.Find<Widget>()))
        {
            var bounds = card?.ScreenBounds;
            if (bounds is { } beside && beside.X > visible.X + CardAtTheRight * visible.Width)
            {
                visible = visible with { Width = MathF.Min(visible.Width, beside.X - visible.X) };
            }
        }

        return visible;
    }
}
