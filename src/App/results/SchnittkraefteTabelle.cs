/*
 * Lists one beam's forces or displacements at eleven evenly spaced places, in a window whose
 * slider chooses between the two. A touch selects the beam and writes its number; its values
 * follow when zeigeSchnittkräfteButtonActiv next runs and finds a table other than the one listed.
 * Moving the slider swaps the table object, and that same method then fills the new labels.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Panels;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Results;

/// <summary>The values table: the internal forces or the displacements of one beam at every tenth of its length.</summary>
public sealed class SchnittkraefteTabelle(PanelContext context, TableWindows windows, Func<Calculation> results)
    : Panel(context, ToolbarButtons.ValuesTable)
{
    /// <summary>The rows of a table are numbered from 0 to this.</summary>
    public const int LastRow = 10;

    private bool showsForces;
    private SceneObject? table;
    private ResultTable? listed;

    public void zeigeSchnittkräfteButtonActiv()
    {
        Run();
        var beam = Selection.Objects.Select(Model.BeamOf).FirstOrDefault();
        // With no beam selected, or no results for it, the labels keep their last text.
        if (beam != null && results().TableOf(beam) is { } values && values != listed)
        {
            Fill(beam, values);
        }
    }

    /// <summary>Shows the forces at 0 and the displacements at 1.</summary>
    public void ChangeSlider(float value)
    {
        showsForces = value == 0;
        // The new labels hold no values yet; forgetting the listed table makes the next call fill
        // them even for the same beam.
        listed = null;
        table?.Destroy();
        table = showsForces ? windows.ZeigeSchnittkräfteMNQ_GO() : windows.ZeigeSchnittkräfteUW_GO();
        Window.Child(TableControls.Holder).Holding(table);
    }

    public void OkButton() => Close();

    protected override void OpenStartWindow()
    {
        ShowStart(windows.ZeigeSchnittkräfte_GO_Basic(this));
        // Needs the window opened above, whose holder takes the table.
        ChangeSlider(0);
    }

    protected override void Pick(TouchState touch)
    {
        if (touch.First(Tags.Beam) is { } beam)
        {
            Selection.Only(beam);
            Window.Child<Label>(TableControls.Picked).Text = $"{Model.BeamOf(beam).number + 1}";
        }
    }

    private void Fill(Stab beam, ResultTable values)
    {
        listed = values;
        for (var row = 0; row <= LastRow; row++)
        {
            var position = Window.Child<Label>(TableControls.Cell(TableControls.Position, row));
            position.Text = Numbers.Format(beam.Length / LastRow * row);
            foreach (var (name, quantity) in showsForces ? TableControls.Forces : TableControls.Displacements)
            {
                // The integer division comes first, so row 10 reaches the last station only if
                // LastStation is a multiple of 10.
                Window.Child<Label>(TableControls.Cell(name, row)).Text =
                    Numbers.Format(values[quantity][ResultTable.LastStation / LastRow * row]);
            }
        }
    }
}
