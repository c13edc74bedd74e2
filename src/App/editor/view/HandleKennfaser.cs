using Kingpost.App.Drawing;

namespace Kingpost.App.Editor;

/// <summary>
/// Lays the dashes of the reference fibre along the beam on its object, whenever its length changes. They mark the side
/// that a positive moment puts in tension.
/// </summary>
/// <param name="kennfaser_n">The template of one dash.</param>
public sealed class HandleKennfaser(Func<SceneObject> kennfaser_n) : Behaviour
{
    /// <summary>The length of a full dash in m.</summary>
    public const float sizeKennfaser = 0.8f;

    private const float space = 0.1f, offset = 0.3f, Pitch = sizeKennfaser + space;
    private const float FirstDashShare = 0.6f;
    private const float SmallestScale = 0.1f;
    private const float Beside = -0.4f;

    private readonly List<SceneObject> kennfaserPool = [];
    private float oldScale = float.NaN;

    public override void Start() => Update();

    public override void Update()
    {
        if (Owner.Scale.X != oldScale)
        {
            handleKennfaser();
        }
    }

    /// <summary>A shortened first dash, full ones at an even pitch, and a last one as long as what is left.</summary>
    private void handleKennfaser()
    {
        oldScale = Owner.Scale.X;
        var sizeBeam = oldScale / Templates.scaleGObeam - offset;
        var requiredLines = Math.Max(1, (int)(sizeBeam / Pitch));
        ResizePool(requiredLines + 1);

        // Dividing by the beam's scale keeps the pitch the same on long and short beams.
        var stretch = MathF.Max(SmallestScale, oldScale);
        for (var index = 0; index < kennfaserPool.Count; index++)
        {
            var dash = kennfaserPool[index];
            var share = index == 0 ? FirstDashShare : index == requiredLines ? (sizeBeam - Pitch * index) / sizeKennfaser : 1;
            dash.Position = new Vector3((index == 0 ? offset : index * Pitch) / stretch, Beside, 0);
            dash.Scale = new Vector2(share / stretch, 1);
        }
    }

    private void ResizePool(int count)
    {
        if (kennfaserPool.Count < count)
        {
            var dashes = Owner.Child(EditorObjects.Dashes);
            while (kennfaserPool.Count < count)
            {
                kennfaserPool.Add(kennfaser_n());
                dashes.Holding(kennfaserPool[^1]);
            }
        }

        for (var index = count; index < kennfaserPool.Count; index++)
        {
            kennfaserPool[index].Destroy();
        }

        kennfaserPool.RemoveRange(count, kennfaserPool.Count - count);
    }
}
