namespace Kingpost.App.Editor;

/// <summary>Where the sheet is seen: below the bars, and not under an open panel or dialog.</summary>
public static class DrawingArea
{
    /// <param name="area">The widget that lies over the sheet below the bars.</param>
    /// <param name="windows">The object that holds the open panel or dialog.</param>
    public static SeenArea Visible(Widget area, SceneObject windows) => new(
        area.ScreenBounds,
        [.. windows.Children.Where(window => window.Shown)
            .Select(window => window.GetChildByName(EditorObjects.Card)?.Find<Widget>())
            .OfType<Widget>()
            .Select(card => card.ScreenBounds)]);
}
