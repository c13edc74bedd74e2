using Kingpost.App.Shell;

namespace Kingpost.App.Editor;

/// <summary>Gives the drawing camera on its object its first zoom: a view 16 m high.</summary>
public sealed class ScaleSecondCamera : Behaviour
{
    /// <summary>Half the height of the first view, in m.</summary>
    public const float StartZoom = 8;

    /// <summary>Where the drawing camera stands at first, in m: at the user's (10, 5).</summary>
    public static Vector2 StartCentre { get; } = new(0, -82);

    public override void Prepare() => Owner.Get<Camera>().OrthographicSize = StartZoom;
}

/// <summary>Gives the interface camera on its object a fixed view, nearly as wide on a narrow screen as on a wide one.</summary>
public sealed class ScaleCamera : Behaviour
{
    // Half the view's height in the interface's units, and its width over its height: about 4 : 3 and 16 : 9.
    private static readonly (float HalfHeight, float Aspect) Narrow = (9, 1.33f), Wide = (6.72f, 1.778f);

    public override void Start()
    {
        var (orthographicSize, aspect) = SceneHandler.IsNarrow(Host) ? Narrow : Wide;
        Owner.Get<Camera>().FixedProjection = new Vector2(orthographicSize * aspect, orthographicSize);
    }
}

/// <summary>Tells the canvas on its object which camera's rays reach it.</summary>
public sealed class SetEventCameraCanvas(Camera camera) : Behaviour
{
    public override void Start() => Owner.Get<Canvas>().EventCamera = camera;
}
