namespace Kingpost.App.Drawing;

/// <summary>The templates from which everything on the sheet is made. The scene supplies them.</summary>
public sealed record Templates
{
    /// <summary>The length of a beam's picture, and of a distributed load's, at an x-scale of 1.</summary>
    public const float PictureLength = 6.36f;

    /// <summary>The x-scale of a beam's object for each metre of its length.</summary>
    public const float scaleGObeam = 1 / PictureLength;

    /// <summary>The length in metres of a distributed load's arrow at its full height.</summary>
    public const float ArrowLength = 0.6f;

    public required Func<SceneObject> GOKnoten { get; init; }

    /// <summary>A node's picture for each support code.</summary>
    public required IReadOnlyList<Sprite> statusSprites { get; init; }

    public required Func<SceneObject> GObeam { get; init; }

    public required Func<SceneObject> Halbgelenk { get; init; }

    /// <summary>A diagram's line at a depth.</summary>
    public required Func<float, SceneObject> Line { get; init; }

    public required Func<SceneObject> valueText { get; init; }

    public required Func<SceneObject> GOEinzelkraft { get; init; }

    public required Func<SceneObject> Moment_GO { get; init; }

    public required Func<SceneObject> GleichlastGO { get; init; }

    public required Func<SceneObject> GLeichlastKraft { get; init; }

    /// <summary>A triangular load that rises towards the beam's end.</summary>
    public required Func<SceneObject> DreieckslastGO_Rechts { get; init; }

    /// <summary>A triangular load with its peak at the beam's start.</summary>
    public required Func<SceneObject> DreieckslastGO_Links { get; init; }

    public required Func<SceneObject> DreieckslastKraft { get; init; }
}
