using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Panels;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Results;

/// <summary>The templates of the values table: its card, and the two tables that take turns in it.</summary>
public sealed record TableWindows(
    Func<SchnittkraefteTabelle, SceneObject> ZeigeSchnittkräfte_GO_Basic,
    Func<SceneObject> ZeigeSchnittkräfteMNQ_GO,
    Func<SceneObject> ZeigeSchnittkräfteUW_GO);

/// <summary>The values table: the internal forces or the displacements of one beam at every tenth of its length.</summary>
public sealed class SchnittkraefteTabelle(PanelContext context, TableWindows windows, Func<Calculation> results)
    : Panel(context, ToolbarButtons.ValuesTable)
{
    /// <summary>The rows of a table are numbered from 0 to this.</summary>
    public const int LastRow = 10;

    private static readonly (string Name, Quantity Row)[] Forces =
        [("Normalkraft", Quantity.NormalForce), ("Querkraft", Quantity.ShearForce), ("Moment", Quantity.Moment)];

    private static readonly (string Name, Quantity Row)[] Displacements =
        [("Durchbiegung", Quantity.Deflection), ("Verschiebung", Quantity.AxialDisplacement)];

    private bool showsForces;
    private SceneObject? table;
    private ResultTable? listed;

    public void zeigeSchnittkräfteButtonActiv()
    {
        Run();
        var beam = Selection.Objects.Select(Model.BeamOf).FirstOrDefault();
        if (beam != null && results().TableOf(beam) is { } values && values != listed)
        {
            Fill(beam, values);
        }
    }

    /// <summary>Shows the forces at 0 and the displacements at 1.</summary>
    public void ChangeSlider(float value)
    {
        showsForces = value == 0;
        listed = null;
        table?.Destroy();
        table = showsForces ? windows.ZeigeSchnittkräfteMNQ_GO() : windows.ZeigeSchnittkräfteUW_GO();
        Window.Child("Tabelle").Holding(table);
    }

    public void OkButton() => Close();

    protected override void OpenStartWindow()
    {
        ShowStart(windows.ZeigeSchnittkräfte_GO_Basic(this));
        ChangeSlider(0);
    }

    protected override void Pick(TouchState touch)
    {
        if (touch.First(Tags.Beam) is { } beam)
        {
            Selection.Only(beam);
            Window.Child<Label>("TextStabAusgewählt").Text = $"{Model.BeamOf(beam).number + 1}";
        }
    }

    private void Fill(Stab beam, ResultTable values)
    {
        listed = values;
        for (var row = 0; row <= LastRow; row++)
        {
            Window.Child<Label>($"Position{row}").Text = Numbers.Format(beam.Length / LastRow * row);
            foreach (var (name, quantity) in showsForces ? Forces : Displacements)
            {
                Window.Child<Label>($"{name}{row}").Text =
                    Numbers.Format(values[quantity][ResultTable.LastStation / LastRow * row]);
            }
        }
    }
}
