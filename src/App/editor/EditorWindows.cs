using Kingpost.App.Panels;
using Kingpost.App.Results;
using Kingpost.App.Storage;

namespace Kingpost.App.Editor;

/// <summary>The templates of all the editor's panels and dialogs. The scene supplies them.</summary>
public sealed record EditorWindows(
    LoadWindows Loads,
    PanelWindows<Stabeigenschaften_OKButton> Section,
    PanelWindows<AuflagerEigenschaften> Support,
    PanelWindows<TemperaturInput> Temperature,
    PanelWindows<KnotenKoordinatneOkButton> Coordinates,
    TableWindows Table,
    SaveDialogs Dialogs);
