using Kingpost.App.Shell;

namespace Kingpost.App.Editor;

/// <summary>
/// The dimension bar along the bottom of the view: its width between two whole metres, and above its right end one metre.
/// </summary>
public sealed class RasterSecondCamera(Camera cam, DimensionLine raster, DimensionLine raster1m) : Behaviour
{
    /// <summary>The lengths of the two lines' pictures at an x-scale of 1.</summary>
    public const float LineLength = 4, MetreLineLength = 2;

    // Closer than this the one-metre bar is hidden, and farther than that both are.
    private const float minScale = 1.5f, maxScale = 10;
    private const int LongestLabelled = 60;

    // Room in pixels between the one-metre bar and the right edge of what is seen of the sheet, for its ticks and label.
    private const float MetreMargin = 16;

    // The bar stands a fifteenth of the view's height above its bottom, and the one-metre bar so many metres above it.
    private const float RiseDivisor = 15, MetreRise = 0.8f;

    // The line reaches this many metres and this share past the view's width, so that it runs past both edges.
    private const float Overhang = 1.5f, Overreach = 1.02f;

    // How often the bar follows the view, in s.
    private const float Period = 0.2f;

    private readonly Throttle throttle = new(Period);
    private bool zeigeBemaßung;

    public override void Start()
    {
        zeigeBemaßung = Host.Preferences.GetInt(PreferenceKeys.DimensionBar) != 1;
        raster1m.Label.Text = "1m";
        raster1m.Line.Scale = new Vector2(1 / MetreLineLength, 1);
    }

    public override void Update()
    {
        if (!zeigeBemaßung || !throttle.Due(Host.Time))
        {
            return;
        }

        var (centre, view, zoom) = (cam.Owner.WorldPoint, 2 * cam.HalfView, cam.OrthographicSize);
        var width = MathF.Round(view.X);
        var (left, right) = (MathF.Round(centre.X - width / 2), MathF.Round(centre.X + width / 2));
        var y = centre.Y - view.Y / 2 + view.Y / RiseDivisor;
        raster.Line.Scale = new Vector2((view.X + Overhang) * Overreach / LineLength, 1);
        raster.Place(left, centre.X, right, y);
        raster.Label.Text = right - left <= LongestLabelled ? $"{(int)(right - left)} m" : "--";

        // The one-metre bar ends at the last whole metre that leaves it, ticks and label, in view beside an open panel.
        var band = cam.WorldToScreen(new Vector2(0, y + MetreRise)).Y;
        var seenRightPixel = cam.Visible.RightOf(band - MetreMargin, band + MetreMargin) - MetreMargin;
        var seenRight = cam.ScreenToWorld(new Vector2(seenRightPixel, 0)).X;
        var metreEnd = MathF.Min(right, MathF.Floor(seenRight));
        raster1m.Place(metreEnd - 1, metreEnd - 0.5f, metreEnd, y + MetreRise);
        if (zoom is not (minScale or maxScale))
        {
            raster.Show(zoom < maxScale);
            raster1m.Show(zoom is > minScale and < maxScale);
        }
    }
}
