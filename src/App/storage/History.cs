using Kingpost.App.Drawing;

namespace Kingpost.App.Storage;

/// <summary>The most recent states of the model, the present one included, and whether there is work that is not saved.</summary>
public sealed class History(Sheet sheet, Rebuild rebuild, ShowTextFor statusLine)
{
    private const int MostStates = 25;

    private readonly List<SaveClassBF> historyList = [];

    // The state that the sheet shows; those after it can be redone.
    private int positionSnapshot = -1;

    public bool requireSave { get; set; }

    /// <summary>Records a finished edit. What had been undone is dropped.</summary>
    public void DoSnapshot()
    {
        requireSave = true;
        historyList.RemoveRange(positionSnapshot + 1, historyList.Count - positionSnapshot - 1);
        historyList.Add(SaveClassBF.Of(sheet.Model, deadInFull: false));
        if (historyList.Count > MostStates)
        {
            historyList.RemoveAt(0);
        }

        positionSnapshot = historyList.Count - 1;
    }

    public void Undo() => GoTo(positionSnapshot - 1);

    public void Redo() => GoTo(positionSnapshot + 1);

    private void GoTo(int position)
    {
        if (position < 0 || position >= historyList.Count)
        {
            statusLine.ShowMessage("Keine weiteren Schritte vorhanden", "No more steps are available");
            return;
        }

        positionSnapshot = position;
        requireSave = true;
        rebuild.RestoreScene(historyList[position]);
    }
}
