using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Storage;
using Kingpost.App.Toolbar;

namespace Kingpost.App.Panels;

/// <summary>What every panel works with.</summary>
/// <param name="WindowArea">The object under which windows are shown.</param>
/// <param name="Touch">Gives the present frame's touch.</param>
public sealed record PanelContext(
    Sheet Sheet,
    History History,
    ButtonHandler Toolbar,
    ShowTextFor StatusLine,
    DoCalculation DoCalculation,
    SceneObject WindowArea,
    Func<TouchState> Touch);
