namespace Kingpost.App.Results;

/// <summary>The templates of the values table: its card, and the two tables that take turns in it.</summary>
public sealed record TableWindows(
    Func<SchnittkraefteTabelle, SceneObject> ZeigeSchnittkräfte_GO_Basic,
    Func<SceneObject> ZeigeSchnittkräfteMNQ_GO,
    Func<SceneObject> ZeigeSchnittkräfteUW_GO);
