using Kingpost.App.Shell;

namespace Kingpost.App.Editor;

/// <summary>Gives the drawing camera on its object its first zoom: a view 16 m high.</summary>
public sealed class ScaleSecondCamera : Behaviour
{
    private const float orthographicSize = 8;

    public override void Prepare() => Owner.Get<Camera>().OrthographicSize = orthographicSize;
}

/// <summary>Gives the interface camera on its object a fixed view, nearly as wide on a narrow screen as on a wide one.</summary>
public sealed class ScaleCamera : Behaviour
{
    public override void Start()
    {
        var (orthographicSize, aspect) = SceneHandler.IsNarrow(Host) ? (9f, 1.33f) : (6.72f, 1.778f);
        Owner.Get<Camera>().FixedProjection = new Vector2(orthographicSize * aspect, orthographicSize);
    }
}

/// <summary>Tells the canvas on its object which camera's rays reach it.</summary>
public sealed class SetEventCameraCanvas(Camera camera) : Behaviour
{
    public override void Start() => Owner.Get<Canvas>().EventCamera = camera;
}
