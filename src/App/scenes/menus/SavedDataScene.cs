/*
 * Builds the page of saved systems: a scrolling list, a text for when it is empty, and a line for
 * messages. HandleSavedFiles gets a function that turns a name into a row, and each row carries
 * its own OpenAndDelete, while SavedStrings and the message label are shared.
 */
using Kingpost.App.Shell;
using Kingpost.App.Storage;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The list of saved systems.</summary>
internal static class SavedDataScene
{
    public static void Build(Scene scene)
    {
        var savedStrings = scene.Add(new SceneObject("SavedStrings")).Add(new SavedStrings());
        var notice = Notice("Hinweis");
        // With no data folder, the reason takes the place of the usual text. Both go by the same
        // name.
        var empty = (scene.Host.DataFolder.Lack is { } lack
            ? Paragraph(FolderWording.NothingKept(lack), Body, ControlColours.Refused)
            : Text(("Noch kein System gespeichert.", "No system has been saved yet."), Body, Palette.Muted, Align.Centre))
            .Named("Leer");
        var list = Of(new Box { Height = 420 }, Of(new ScrollList { Gap = HandleSavedFiles.Gap }).Named(HandleSavedFiles.ListHolder), empty)
            .Named("_Data")
            .With(new HandleSavedFiles(savedStrings, name => SystemRow(name, new OpenAndDelete(name, savedStrings, notice.Get<Label>())), empty));
        new Page(scene).Show(720, ("Gespeicherte Systeme", "Saved systems"), [Column(8, Rule(), list, Rule(), notice)]);
    }

    /// <summary>
    /// The component's methods are the buttons' actions, and it is attached to the row they stand
    /// in. Height and gap come from HandleSavedFiles, so list and rows use the same measures.
    /// </summary>
    private static SceneObject SystemRow(string name, OpenAndDelete row) => Row(
        8,
        Output("InputFileName", Body with { Size = 18 }, text: name).Growing(),
        MainButton("Öffnen", ("Öffnen", "Open"), row.Load).Sized(104, 36),
        PlainButton("Löschen", ("Löschen", "Delete"), row.DeleteFilename).Sized(104, 36)).Sized(height: HandleSavedFiles.RowHeight).With(row);
}
