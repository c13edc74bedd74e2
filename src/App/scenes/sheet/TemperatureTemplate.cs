using Kingpost.App.Drawing;
using static Kingpost.App.Scenes.Pieces;
using static Kingpost.Engine.Sprite;

namespace Kingpost.App.Scenes;

/// <summary>
/// The temperature symbol that hangs beside the middle of a beam: the course of the temperature over the section's height,
/// as a block for the mean and two wedges for the difference. Its upper edge stands for the upper fibre.
/// </summary>
internal static class TemperatureTemplate
{
    private const float Pen = 0.03f;

    // In metres: from the beam to the symbol's middle, half its height, and the middles of its two pieces.
    private const float Drop = 0.85f, Half = 0.42f, MeanAt = -0.42f, DifferenceAt = 0.42f, Reach = 0.3f;

    // The symbol's scale on the sheet, after the beam's stretch has been undone.
    private const float Along = ScaleTemperaturSymbol.factor, Across = Beams.CrossScale * Beams.CrossScale;

    private static readonly Vector2 Extent = new(1.7f, 2 * Half + 0.2f);
    private static readonly Sprite Block = Box(Fill.Wash, Pen, -0.2f, -Half, 0.2f, Half).Moved(MeanAt, 0);

    // The mark is turned by a right angle, so its x axis runs across the beam.
    private static readonly Sprite Halo =
        Box(Fill.Ink, 0, -0.5f, -0.5f, 0.5f, 0.5f).Stretched(Extent.Y / Across, Extent.X / ScaleTemperaturSymbol.factorMark);

    // The four wedges, made once for every beam's symbol: lower cold, lower warm, upper cold, upper warm.
    private static readonly Sprite[] Wedges =
    [
        WedgeSprite(top: false, warm: false),
        WedgeSprite(top: false, warm: true),
        WedgeSprite(top: true, warm: false),
        WedgeSprite(top: true, warm: true),
    ];

    public static SceneObject Symbol() => BesideTheBeam(new SceneObject(TemplateParts.TemperatureSymbol, Tags.Temperature))
        .With(new BoxCollider(Extent / new Vector2(Along, Across)))
        .Hidden()
        .Holding(InMetres("Symbol", Along, Across).Holding(
            Mean(TemplateParts.WarmMean, TemplateParts.WarmMeanLabel, Palette.Warm),
            Mean(TemplateParts.ColdMean, TemplateParts.ColdMeanLabel, Palette.Cold),
            new SceneObject(TemplateParts.UpperWarmer).Holding(
                Wedge(TemplateParts.UpperWarm, top: true, warm: true), Wedge(TemplateParts.LowerCold, top: false, warm: false)),
            new SceneObject(TemplateParts.LowerWarmer).Holding(
                Wedge(TemplateParts.UpperCold, top: true, warm: false), Wedge(TemplateParts.LowerWarm, top: false, warm: true))));

    public static SceneObject SymbolMark()
    {
        var mark = BesideTheBeam(Mark(Halo, Marks.Temperature));
        mark.Rotation = 90;
        return mark;
    }

    private static SceneObject BesideTheBeam(SceneObject piece) => piece.At(Templates.PictureLength / 2, -Drop / Beams.CrossScale, piece.Position.Z);

    private static Sprite WedgeSprite(bool top, bool warm)
    {
        var edge = top ? Half : -Half;
        return Polygon(Fill.Wash, Pen, (0, 0), (0, edge), (warm ? Reach : -Reach, edge)).Moved(DifferenceAt, 0);
    }

    private static SceneObject Mean(string name, string label, Rgba colour) =>
        Drawn(name, Block, colour).Holding(Lettering(label, colour, MeanAt - 0.3f, 0.15f, new Vector2(-1, -1), Labels.Load));

    private static SceneObject Wedge(string label, bool top, bool warm)
    {
        var colour = warm ? Palette.Warm : Palette.Cold;

        // Both labels lean away from the beam, so that they stay clear of it and of each other however it is turned.
        return Drawn("Keil", Wedges[(top ? 2 : 0) + (warm ? 1 : 0)], colour).Holding(top
            ? Lettering(label, colour, DifferenceAt + Reach + 0.1f, Half, new Vector2(1, -1), Labels.Load)
            : Lettering(label, colour, DifferenceAt, -Half - 0.1f, -Vector2.UnitY, Labels.Load));
    }
}
