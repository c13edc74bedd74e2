using Kingpost.App.Drawing;
using Kingpost.App.Shell;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Storage;

/// <summary>Saves the system under a typed name, and asks before the user leaves unsaved work behind.</summary>
public sealed class SaveScene(
    Sheet sheet,
    History history,
    ButtonHandler toolbar,
    ShowTextFor statusLine,
    SavedStrings savedStrings,
    Camera SecondCamera,
    SceneObject windowArea,
    SaveDialogs templates)
{
    /// <summary>The scene names of the save dialog's name field and of its notice that a system of that name exists.</summary>
    public const string FileNameField = "InputFileName", OverwriteNotice = "TextUeberschreiben";

    private const int ProposedNames = 20;

    private static readonly Wording MissingName = ("Fehlende Filename-Eingabe", "Missing filename");

    private static readonly Wording RefusedName = (
        "Das ist kein erlaubter Dateiname: höchstens 100 Zeichen, keines von / \\ : * ? \" < > | und kein reservierter Name.",
        "This is not allowed as a file name: at most 100 characters, none of / \\ : * ? \" < > | and no reserved name.");

    private SceneObject? dialog;

    // Where the user is on the way to, while a dialog stands between.
    private Action? leave;

    private Host Host => windowArea.Scene!.Host;

    private InputField NameField => dialog!.Child<InputField>(FileNameField);

    /// <summary>Opens the save dialog.</summary>
    public void OpenInput()
    {
        Show(templates.OpenFilenameGO(this));
        NameField.Text = savedStrings.lastSave != ""
            ? savedStrings.lastSave
            : Enumerable.Range(1, ProposedNames).Select(number => $"Filename_{number}")
            .FirstOrDefault(name => !savedStrings.IsTaken(name), "");
        NameField.Focus();
        FileExistiert();
    }

    public void FileExistiert() =>
        Hint(
            savedStrings.IsTaken(NameField.Text) ? ("File existiert bereits.", "File already exists.") : (Wording)"",
            isFailure: false);

    /// <summary>Saves. The dialog goes, and the system counts as saved, only once it is on the disk.</summary>
    public void SaveOK()
    {
        var name = ComposedForm.Of(NameField.Text);
        if (name == "")
        {
            statusLine.ShowMessage(MissingName);
            Hint(MissingName);
        }
        else if (!SystemName.IsValid(name))
        {
            Hint(RefusedName);
        }
        else if (TrySave(name))
        {
            var onward = leave;
            SaveAbbrechen();
            onward?.Invoke();
        }
    }

    public void SaveAbbrechen()
    {
        dialog?.Destroy();
        (dialog, leave) = (null, null);
        toolbar.Free();
    }

    /// <summary>Leaves for the menu.</summary>
    public void OpenAskSaveSystem() => AskBefore(new SceneHandler(Host).SwitchToFirstScene);

    public void AskBeforeQuitting() => AskBefore(Host.Quit);

    public void SaveSystemYes() => OpenInput();

    public void SaveSystemNo() => leave?.Invoke();

    public void SaveSystemAbbrechen() => SaveAbbrechen();

    private void AskBefore(Action leaving)
    {
        if (history.requireSave)
        {
            leave = leaving;
            Show(templates.AskSystemSaveGO(this));
        }
        else
        {
            leaving();
        }
    }

    private bool TrySave(string name)
    {
        var system = SaveClassBF.Of(sheet.Model, deadInFull: true);
        var view = SecondCamera.Owner.WorldPoint;
        (system.filename, system.xViewPort, system.yViewPort, system.orthographicSize) =
            (name, view.X, view.Y, SecondCamera.OrthographicSize);
        var overwrites = savedStrings.IsTaken(name);
        try
        {
            savedStrings.Save(name, system);
        }
        catch (Exception fault) when (DataFolder.IsRefusal(fault))
        {
            Host.Log($"Save Error - {fault.Message}");
            Hint(FolderWording.NotSaved(Host.DataFolder.TroubleOf(fault)));
            return false;
        }

        Host.Log($"Saved file at: {Host.DataFolder.Location}");
        history.requireSave = false;
        statusLine.ShowMessage(
            overwrites ? ("File wurde überschrieben", "File was overwritten") : ("System wurde gespeichert", "System saved"));
        return true;
    }

    private void Hint(Wording text, bool isFailure = true)
    {
        dialog!.Child<Label>(OverwriteNotice).Text = text.For(Host.Preferences);
        NameField.Refused = isFailure;
    }

    /// <summary>While a dialog is open the tool bar is blocked, and after it no tool is active.</summary>
    private void Show(SceneObject shown)
    {
        dialog?.Destroy();
        windowArea.Holding(dialog = shown);
        toolbar.Deselect();
        toolbar.Block();
    }
}
