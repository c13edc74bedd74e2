namespace Kingpost.App.Storage;

/// <summary>
/// Keeps rows on the list on its object for the saved systems in view only, with room above and below them for the others,
/// so that a list of any length costs what a screenful does.
/// </summary>
/// <param name="OpenFilename_n">The template of the row for a name, <see cref="RowHeight"/> high.</param>
/// <param name="emptyNotice">Shown instead of the rows while there are none.</param>
public sealed class HandleSavedFiles(
    SavedStrings savedStrings, Func<string, SceneObject> OpenFilename_n, SceneObject emptyNotice) : Behaviour
{
    /// <summary>The scene name of the list that holds the rows.</summary>
    public const string ListHolder = "Content";

    public const float RowHeight = 36, Gap = 4;

    private const float Pitch = RowHeight + Gap;

    // Rows for a view not yet laid out: more than any screen holds.
    private const int RowsBeforeLayout = 40;

    private readonly Dictionary<int, SceneObject> rows = [];
    private readonly SceneObject above = Room(), below = Room();
    private (IReadOnlyList<string>? Names, int First, int Count) shown;

    public override void Update()
    {
        var names = savedStrings.filenames;
        var content = Owner.Child(ListHolder);
        var list = content.Get<ScrollList>();
        var first = Math.Clamp((int)(list.Offset / Pitch), 0, Math.Max(0, names.Count - 1));
        var inView = list.ViewHeight > 0 ? (int)(list.ViewHeight / Pitch) + 2 : RowsBeforeLayout;
        var count = Math.Min(names.Count - first, inView);
        if (shown == (names, first, count))
        {
            return;
        }

        // A row that stays keeps its object, so that a finger on it is not lost.
        if (shown.Names != names)
        {
            rows.Values.ToList().ForEach(row => row.Destroy());
            rows.Clear();
        }

        shown = (names, first, count);
        emptyNotice.Active = names.Count == 0;
        foreach (var index in rows.Keys.Where(index => index < first || index >= first + count).ToList())
        {
            rows.Remove(index, out var gone);
            gone!.Destroy();
        }

        var inOrder = Enumerable.Range(first, count).Select(index => rows.TryGetValue(index, out var row)
            ? row
            : rows[index] = OpenFilename_n(names[index]));
        content.Holding([Sized(above, first), .. inOrder, Sized(below, names.Count - first - count)]);
    }

    private static SceneObject Room() => new SceneObject("Room").With(new Box());

    /// <summary>Gives empty room the height that a number of rows and their gaps but the last one take.</summary>
    private static SceneObject Sized(SceneObject room, int rows)
    {
        room.Get<Box>().Height = rows * Pitch - Gap;
        room.Active = rows > 0;
        return room;
    }
}
