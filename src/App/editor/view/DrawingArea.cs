namespace Kingpost.App.Editor;

/// <summary>Where the sheet is seen: below the bars, and not under an open panel or dialog.</summary>
public static class DrawingArea
{
    /// <param name="area">The widget that lies over the sheet below the bars.</param>
    /// <param name="windows">The object that holds the open panel or dialog.</param>
    /// <param name="last">What was seen when last asked, which is handed back if it is still what is seen.</param>
    /// <remarks>Asked for every picture: while nothing moves, it walks the windows without allocating anything.</remarks>
    public static SeenArea Visible(Widget area, SceneObject windows, SeenArea? last)
    {
        var (all, count) = (windows.Children, 0);
        for (var window = 0; window < all.Count; window++)
        {
            count += CardOf(all[window]) is null ? 0 : 1;
        }

        if (last != null && last.Area == area.ScreenBounds && last.Covered.Count == count && CoversAsBefore(all, last))
        {
            return last;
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

    /// <summary>Whether the shown windows' cards cover, in their order, what they covered before: as many as before.</summary>
    private static bool CoversAsBefore(IReadOnlyList<SceneObject> windows, SeenArea last)
    {
        for (var (window, index) = (0, 0); window < windows.Count; window++)
        {
            if (CardOf(windows[window]) is { } card && card.ScreenBounds != last.Covered[index++])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The card of a window that is shown.</summary>
    private static Widget? CardOf(SceneObject window) =>
        window.Shown ? window.GetChildByName(EditorObjects.Card)?.Find<Widget>() : null;
}
