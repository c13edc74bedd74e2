using Kingpost.App.Analysis;

namespace Kingpost.App.Panels;

/// <summary>The handlers of one of the load panel's detail windows, for as long as it is open.</summary>
public abstract class LoadWindow(InputBelastung panel, Load load)
{
    public InputBelastung Panel => panel;

    protected Stab Beam => panel.Sheet.Model.BeamUnder(load);

    /// <summary>Shows the load's values on the window's controls.</summary>
    internal abstract void Fill();
}
