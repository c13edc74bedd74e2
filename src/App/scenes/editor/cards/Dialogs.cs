/*
 * Builds the dialog that asks for a file name and the one that asks whether to save, both as a
 * card on a veil. Every answer goes to a method of the SaveScene passed in, so the dialogs decide
 * nothing themselves.
 */
using Kingpost.App.Editor;
using Kingpost.App.Shell;
using Kingpost.App.Storage;
using static Kingpost.App.Scenes.Cards;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The save dialog and the question on leaving.</summary>
internal static class Dialogs
{
    private const float ButtonWidth = 124;

    /// <summary>
    /// The two builders share a signature, so only their order here tells them apart.
    /// </summary>
    public static SaveDialogs All { get; } = new(Save, Ask);

    /// <summary>
    /// Submitting the field and pressing OK both call SaveOK. FileExistiert follows each change of
    /// the text, next to the notice about overwriting.
    /// </summary>
    private static SceneObject Save(SaveScene saving) => Dialog(
        ("System speichern", "Save system"),
        Meaning("Name"),
        Of(new InputField { TextChanged = saving.FileExistiert, Submitted = saving.SaveOK, Height = 40, Radius = 6 }).Named(SaveScene.FileNameField),
        Notice(SaveScene.OverwriteNotice),
        Buttons(Spring(), Cancel(saving.SaveAbbrechen), MainButton("OK", "OK", saving.SaveOK).Sized(width: ButtonWidth)));

    /// <summary>
    /// The spring sets Cancel apart on the left from No and Yes.
    /// </summary>
    private static SceneObject Ask(SaveScene saving) => Dialog(
        ("System speichern?", "Save the system?"),
        Paragraph(("Die letzten Änderungen sind noch nicht gespeichert.", "Your latest changes have not been saved."), Body, Palette.Muted),
        Buttons(
            Cancel(saving.SaveSystemAbbrechen),
            Spring(),
            PlainButton("Nein", ("Nein", "No"), saving.SaveSystemNo).Sized(width: ButtonWidth),
            MainButton("Ja", ("Ja", "Yes"), saving.SaveSystemYes).Sized(width: ButtonWidth)));

    /// <summary>
    /// Takes its handler as an argument because the dialogs cancel through different methods.
    /// </summary>
    private static SceneObject Cancel(Action clicked) => PlainButton("Abbrechen", ("Abbrechen", "Cancel"), clicked).Sized(width: ButtonWidth);

    /// <summary>A card in the middle of a veil over the sheet.</summary>
    private static SceneObject Dialog(Wording title, params IEnumerable<SceneObject> rows) => Of(
        new Box { Face = Palette.Ink.Faded(0.35f) },
        Card(500, 24, 8, [Text(title, Heading), .. rows]).Named(EditorObjects.Card).Aligned(Align.Centre, Align.Centre));
}
