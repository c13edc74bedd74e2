namespace Kingpost.App.Editor;

/// <summary>Where the sheet is seen: below the bars, and not under an open panel or dialog.</summary>
public static class DrawingArea
{
    /// <param name="area">The widget that lies over the sheet below the bars.</param>
    /// <param name="windows">The object that holds the open panel or dialog.</param>
    /// <remarks>Asked for every picture: with no window open, it walks the windows without allocating anything else.</remarks>
    public static SeenArea Visible(Widget area, SceneObject windows)
    {
        var (all, count) = (windows.Children, 0);
        for (var window = 0; window < all.Count; window++)
        {
            count += CardOf(all[window]) is null ? 0 : 1;
        }

        var covered = count == 0 ? [] : new Rect[count];
        for (var (window, index) = (0, 0); window < all.Count; window++)
        {
            if (CardOf(all[window]) is { } card)
            {
                covered[index++] = card.ScreenBounds;
            }
        }

        return new(area.ScreenBounds, covered);
    }

    /// <summary>The card of a window that is shown.</summary>
    private static Widget? CardOf(SceneObject window) =>
        window.Shown ? window.GetChildByName(EditorObjects.Card)?.Find<Widget>() : null;
}
