namespace Kingpost.App.Drawing;

/// <summary>The first finger in one frame, and what lies under it.</summary>
/// <param name="Point">Where the finger is on the sheet, in metres.</param>
/// <param name="hits">The objects under the finger, nearest first: a list that the next frame's reading fills anew.</param>
/// <param name="insideView">Whether the finger is over the part of the sheet that the bars leave free.</param>
public readonly record struct TouchState(
    int touchCount, TouchPhase touchPhase, Vector2 Point, IReadOnlyList<SceneObject> hits, bool insideView)
{
    /// <summary>No finger at all. To a gesture that is still open, this is a lift outside the drawing area.</summary>
    public static TouchState Gone { get; } = new(0, TouchPhase.Ended, default, [], insideView: false);

    /// <summary>Whether there is no finger: <see cref="Gone"/>, as read or as handed to a tool that is not active.</summary>
    public bool IsGone => touchCount == 0;

    /// <summary>Whether a single finger has just come down inside the drawing area.</summary>
    public bool IsTap => touchPhase == TouchPhase.Began && touchCount <= 1 && insideView;

    /// <summary>Reads the first finger, if there is one.</summary>
    /// <param name="hits">
    /// Room for the objects under the finger on the sheet, which the state holds until the next reading.
    /// </param>
    /// <param name="onInterface">Room for the objects under the finger in the interface.</param>
    public static TouchState Read(
        Input input, Camera SecondCamera, Camera MainCamera, List<SceneObject> hits, List<SceneObject> onInterface)
    {
        if (input.Touches is not [var actionTouch, ..])
        {
            return Gone;
        }

        SecondCamera.CastRay(actionTouch, hits);
        MainCamera.CastRay(actionTouch, onInterface);
        return new TouchState(
            input.Touches.Count,
            actionTouch.Phase,
            SecondCamera.ScreenToWorld(actionTouch.Position),
            hits,
            onInterface.Exists(static hit => hit.Tag == Tags.DrawingArea));
    }

    /// <summary>The nearest object with a tag, leaving one out if asked to.</summary>
    public SceneObject? First(string tag, SceneObject? except = null)
    {
        for (var index = 0; index < hits.Count; index++)
        {
            if (hits[index].Tag == tag && hits[index] != except)
            {
                return hits[index];
            }
        }

        return null;
    }
}
