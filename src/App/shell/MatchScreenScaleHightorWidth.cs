namespace Kingpost.App.Shell;

/// <summary>Scales the canvas on its object with the width of a narrow window, and with the height of a wide one.</summary>
public sealed class MatchScreenScaleHightorWidth : Behaviour
{
    public override void Prepare() => Update();

    // The window can change its shape at any time.
    public override void Update() => Owner.Get<Canvas>().Match = SceneHandler.IsNarrow(Host) ? 0 : 1;
}
