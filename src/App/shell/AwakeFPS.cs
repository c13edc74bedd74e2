namespace Kingpost.App.Shell;

/// <summary>Runs its scene at 30 frames per second, whatever the energy mode.</summary>
public sealed class AwakeFPS : Behaviour
{
    public override void Prepare() => (Host.Pacing.VerticalSyncCount, Host.Pacing.TargetFrameRate) = (2, 30);
}
