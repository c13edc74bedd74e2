namespace Kingpost.Tests;

/// <summary>Where the sheet is seen in the window, in pixels: below the bars, less the cards of the open panels.</summary>
public sealed record SeenSheet(Rect Sheet, IReadOnlyList<Rect> Cards)
{
    public static SeenSheet Of(EditorUser editor)
    {
        var bars = editor.Scene.Get<Widget>("Bars").ScreenBounds;
        var size = editor.Host.ScreenSize;
        var cards = editor.Scene.Shown<Widget>().Where(widget => widget.Owner.Name == "Card").Select(card => card.ScreenBounds);
        return new SeenSheet(new Rect(0, bars.Bottom, size.X, size.Y - bars.Bottom), [.. cards]);
    }

    public bool Sees(Vector2 point) => Sheet.Contains(point) && !Cards.Any(card => card.Contains(point));

    /// <summary>Whether a rectangle lies wholly in the sheet and under no card.</summary>
    public bool Holds(Rect area) =>
        area.X >= Sheet.X && area.Y >= Sheet.Y && area.Right <= Sheet.Right && area.Bottom <= Sheet.Bottom
        && !Cards.Any(area.Overlaps);

    public override string ToString() =>
        $"{Geometry.Show(Sheet)}{string.Concat(Cards.Select(card => $" but for the card at {Geometry.Show(card)}"))}";
}
