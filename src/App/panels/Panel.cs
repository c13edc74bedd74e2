using Kingpost.App.Analysis;
using Kingpost.App.Drawing;

namespace Kingpost.App.Panels;

/// <summary>
/// How every panel opens, picks and closes. While its button is active it shows a start window that asks for a tap, then a
/// detail window whose controls write into the model at once. There is no cancel; the detail window's OK makes the step in
/// the history.
/// </summary>
public abstract class Panel(PanelContext context, string button)
{
    private SceneObject? window;

    internal Sheet Sheet => context.Sheet;

    internal Selection Selection { get; } = new();

    internal SceneObject Window => window ?? throw new InvalidOperationException("The panel is closed.");

    protected PanelContext Context => context;

    protected SceneModel Model => context.Sheet.Model;

    protected Host Host => context.WindowArea.Scene!.Host;

    /// <summary>Whether the window shown is the detail window.</summary>
    protected bool IsEditing { get; private set; }

    /// <summary>Closes the panel, if it is open, as the OK of its present window would.</summary>
    public void Finish()
    {
        if (context.Toolbar.IsActive(button))
        {
            Close();
        }
    }

    internal NumberPair Pair(PairNames names) => new(Window.Child<Slider>(names.Slider), Window.Child<InputField>(names.Field));

    /// <summary>Reports a change to the model. A key press is no touch, so it also has to ask for the calculation.</summary>
    internal void Changed()
    {
        context.History.requireSave = true;
        context.DoCalculation.setDoCalculation();
    }

    /// <summary>The panel's step in each frame in which its button is active.</summary>
    protected void Run()
    {
        if (window == null)
        {
            OpenStartWindow();
        }
        else if (context.Touch() is { touchPhase: TouchPhase.Began } touch)
        {
            Pick(touch);
        }
    }

    protected abstract void OpenStartWindow();

    /// <summary>A finger has come down. One on a bar or a window has nothing under it.</summary>
    protected abstract void Pick(TouchState touch);

    /// <summary>Shows a start window, with nothing picked.</summary>
    protected void ShowStart(SceneObject start)
    {
        Selection.Clear();
        Show(start, editing: false);
    }

    protected void ShowDetail(SceneObject detail) => Show(detail, editing: true);

    /// <summary>After a pick: the detail window, filled anew, while anything is picked, and otherwise the start window.</summary>
    protected void FollowSelection(Func<SceneObject> detail, Action fill)
    {
        if (Selection.Objects.Count == 0)
        {
            OpenStartWindow();
            return;
        }

        if (!IsEditing)
        {
            ShowDetail(detail());
        }

        fill();
    }

    /// <summary>
    /// Takes the window and the marks away and frees the tool bar. Leaving a detail window is a step in the history.
    /// </summary>
    protected virtual void Close()
    {
        if (IsEditing)
        {
            context.History.DoSnapshot();
        }

        Selection.Clear();
        Show(null, editing: false);
        context.Toolbar.Deselect();
        context.Toolbar.Free();
    }

    private void Show(SceneObject? shown, bool editing)
    {
        window?.Destroy();
        (window, IsEditing) = (shown, editing);
        if (shown != null)
        {
            context.WindowArea.Holding(shown);
        }
    }
}
