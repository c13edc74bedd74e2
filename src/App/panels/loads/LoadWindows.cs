namespace Kingpost.App.Panels;

/// <summary>The templates of the load panel: its start window, and a detail window for each kind of load.</summary>
public sealed record LoadWindows(
    Func<InputBelastung, SceneObject> Krafteigenschaften0,
    Func<PointLoadWindow, SceneObject> Krafteigenschaften_Einzelkraft,
    Func<MomentWindow, SceneObject> Krafteigenschaften_Moment,
    Func<UniformLoadWindow, SceneObject> Krafteigenschaften_Gleichlast,
    Func<TriangularLoadWindow, SceneObject> Krafteigenschaften_Dreieckslast);
