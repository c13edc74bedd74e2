/*
 * Leads from picking one load to editing it and back. Run opens the start window and hands touches
 * to Pick, which marks a load and names it. The start window's OK then chooses the detail window
 * by the load's type, and that window's OK returns to the start. The detail object holds the
 * handlers, while the panel keeps the selection and the window shown.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Shell;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Panels;

/// <summary>The load panel: pick a load, OK, set its values, OK, and so on until OK is pressed with nothing picked.</summary>
public sealed class InputBelastung(PanelContext context, LoadWindows windows) : Panel(context, ToolbarButtons.LoadPanel)
{
    // Where loads overlap, the first of these is picked.
    private static readonly (string Tag, Wording Name)[] Kinds =
    [
        (Tags.PointLoad, ("Einzelkraft ", "Point load ")),
        (Tags.Moment, ("Moment ", "Single moment ")),
        (Tags.UniformLoad, ("Gleichlast ", "Distributed force ")),
        (Tags.TriangularLoad, ("Dreieckslast ", "Triangular load ")),
    ];

    public void krafteigenschaftenButtonActiv() => Run();

    /// <summary>The start window's OK.</summary>
    public void KrafteigenschaftenStart_OkButton()
    {
        switch (Selection.Objects is [var picked] ? Model.LoadOf(picked) : null)
        {
            case EinzelkraftList point:
                Edit(new PointLoadWindow(this, point), windows.Krafteigenschaften_Einzelkraft);
                break;
            case MomentScript moment:
                Edit(new MomentWindow(this, moment), windows.Krafteigenschaften_Moment);
                break;
            // A triangular load is a GleichlastList too, so its case has to come before the
            // general one.
            case GleichlastList { isDreieckslast: true } triangle:
                Edit(new TriangularLoadWindow(this, triangle), windows.Krafteigenschaften_Dreieckslast);
                break;
            case GleichlastList uniform:
                Edit(new UniformLoadWindow(this, uniform), windows.Krafteigenschaften_Gleichlast);
                break;
            default:
                Close();
                break;
        }
    }

    /// <summary>A detail window's OK. The panel stays open for the next load.</summary>
    public void KrafteigenschaftenStart_OkButton2()
    {
        // OpenStartWindow ends editing, so a later Close takes no second snapshot for the same
        // edit.
        Context.History.DoSnapshot();
        OpenStartWindow();
    }

    protected override void OpenStartWindow() => ShowStart(windows.Krafteigenschaften0(this));

    protected override void Pick(TouchState touch)
    {
        var (tag, name) = Array.Find(Kinds, kind => touch.First(kind.Tag) != null);
        // While a detail window is open, taps leave the load being edited as it is.
        if (!IsEditing && touch.First(tag) is { } body)
        {
            Selection.Only(body);
            // The shown number is one higher than the stored one, so number 0 reads as 1.
            Window.Child<Label>(LoadControls.Picked).Text = name.For(Host.Preferences) + (Model.LoadOf(body).number + 1);
        }
    }

    private void Edit<TWindow>(TWindow detail, Func<TWindow, SceneObject> template)
        where TWindow : LoadWindow
    {
        // Fill looks its controls up in the panel's present window, so the detail window has to be
        // shown first.
        ShowDetail(template(detail));
        detail.Fill();
    }
}
