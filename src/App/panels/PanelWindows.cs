namespace Kingpost.App.Panels;

/// <summary>The templates of a panel's two windows.</summary>
public sealed record PanelWindows<TPanel>(Func<TPanel, SceneObject> Start, Func<TPanel, SceneObject> Detail);
