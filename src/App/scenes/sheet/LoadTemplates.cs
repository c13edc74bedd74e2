using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using static Kingpost.App.Scenes.Pieces;
using static Kingpost.App.Scenes.Shapes;
using static Kingpost.Engine.Sprite;

namespace Kingpost.App.Scenes;

/// <summary>The templates of the loads. Unturned, a force points down and a moment turns clockwise.</summary>
internal static class LoadTemplates
{
    private const float Pen = 0.035f;
    private const float ForceLength = 2.2f, HandleHeight = 2.33f, MomentRadius = 0.58f;

    // A strip's picture, in the units of its stretched body.
    private const float Length = Templates.PictureLength;
    private const float Foot = DistributedLoads.ArrowGap / DistributedLoads.CrossScale;
    private const float Top = Foot + Templates.ArrowLength / DistributedLoads.CrossScale;

    // A force's label stands beside its shaft, this far from its axis and this high above the point, on either side, lower
    // down, beyond its head or beyond its tail past the handle; a moment's, this far out from the ring's middle, above,
    // beside, below or at either corner below, where a stack of blocks on the beam leaves room only under the ring.
    private const float LabelBeside = 0.16f, LabelHeight = 1.55f, LabelLower = 0.65f, LabelLowest = 1.1f, BeyondTail = 2.55f;
    private const float BeyondHead = 0.35f;
    private const float RingClear = MomentRadius + 0.12f;

    // Beside the handle, on either side, clear of its ring: where the force stands at a corner under a block's end, the
    // ring's side is often the only free place nearer the force than the block.
    private const float HandleClear = 0.3f;

    private static readonly TextPlace[] AroundForce =
    [
        new(new Vector2(-2 * LabelBeside, 0), -Vector2.UnitX),
        new(new Vector2(0, -LabelLower), Vector2.UnitX),
        new(new Vector2(-2 * LabelBeside, -LabelLower), -Vector2.UnitX),
        new(new Vector2(0, -LabelLowest), Vector2.UnitX),
        new(new Vector2(-2 * LabelBeside, -LabelLowest), -Vector2.UnitX),
        new(new Vector2(0, -LabelHeight - BeyondHead), Vector2.UnitX),
        new(new Vector2(-2 * LabelBeside, -LabelHeight - BeyondHead), -Vector2.UnitX),
        new(new Vector2(-LabelBeside, BeyondTail - LabelHeight), Vector2.UnitY),
        new(new Vector2(-LabelBeside, BeyondTail - LabelHeight), Vector2.One),
        new(new Vector2(-LabelBeside, BeyondTail - LabelHeight), new Vector2(-1, 1)),
        new(new Vector2(HandleClear - LabelBeside, HandleHeight - LabelHeight), Vector2.UnitX),
        new(new Vector2(-HandleClear - LabelBeside, HandleHeight - LabelHeight), -Vector2.UnitX),
    ];

    private static readonly TextPlace[] AroundRing =
    [
        new(new Vector2(RingClear, -RingClear), Vector2.UnitX),
        new(new Vector2(-RingClear, -RingClear), -Vector2.UnitX),
        new(new Vector2(0, -2 * RingClear), -Vector2.UnitY),
        new(new Vector2(RingClear * 0.7f, -RingClear * 0.3f), Vector2.One),
        new(new Vector2(-RingClear * 0.7f, -RingClear * 0.3f), new Vector2(-1, 1)),
        new(new Vector2(RingClear * 0.7f, -RingClear * 1.7f), new Vector2(1, -1)),
        new(new Vector2(-RingClear * 0.7f, -RingClear * 1.7f), new Vector2(-1, -1)),
    ];

    // A distributed load's label stands above its block, at its middle or near either end.
    private static readonly float[] AlongStrip = [0.5f, 0.15f, 0.85f];

    private static readonly Sprite Force = Arrow(0.05f, ForceLength, 0.42f), Handle = Circle(Fill.Paper, 0.04f, 0.13f);
    private static readonly Sprite ForceHalo = Box(Fill.Ink, 0, -0.24f, 0, 0.24f, HandleHeight + 0.24f);
    private static readonly Sprite Couple = ClockwiseArrow(0.05f, MomentRadius, 225, -35, 0.36f) + Circle(Fill.Ink, 0, 0.07f);
    private static readonly Sprite CoupleHalo = Arc(0.34f, MomentRadius, 230, -40);

    private static readonly Sprite Shaft = ArrowShaft(Pen, Templates.ArrowLength, 0.2f), Head = ArrowHead(0.2f), SmallArrow = Shaft + Head;
    private static readonly Sprite Rim = Line(Pen, (0, Top), (Length, Top));
    private static readonly Sprite Rising =
        Line(Pen, (Length, Foot), (0, Foot), (Length, Top)), Falling = Line(Pen, (0, Foot), (Length, Foot), (0, Top));
    private static readonly Sprite StripHalo = Box(Fill.Ink, 0, 0, 0, Length, Top + Foot);
    private static readonly Sprite EndPiece = Line(Pen, (0, Foot / DistributedLoads.EndPieceScale), (0, Top / DistributedLoads.EndPieceScale));

    /// <summary>The body reaches from the load point to just below the handle, so each can be grabbed apart.</summary>
    public static SceneObject PointLoad() => Drawn("Einzelkraft", Force, Palette.Load, Tags.PointLoad)
        .With(new Einzelkraft(), new BoxCollider(new Vector2(0.6f, 1.9f), new Vector2(0, 0.95f)))
        .Holding(
            Mark(ForceHalo),
            Drawn("RotationKraft", Handle, Palette.Load, Tags.PointLoadHandle)
                .With(new KraftRotation(), new BoxCollider(new Vector2(0.8f)))
                .At(0, HandleHeight),
            Lettering(TemplateParts.Label, Palette.Load, LabelBeside, LabelHeight, Vector2.UnitX, Labels.Load, AroundForce));

    public static SceneObject Moment() => Drawn("Moment", Couple, Palette.Load, Tags.Moment)
        .With(new Moment(), new BoxCollider(new Vector2(2 * MomentRadius + 0.15f)))
        .Holding(
            Mark(CoupleHalo),
            Lettering(TemplateParts.Label, Palette.Load, 0, RingClear, Vector2.UnitY, Labels.Load, AroundRing));

    public static SceneObject UniformLoad() =>
        Strip(Drawn(TemplateParts.UniformBody, Rim, Palette.Load, Tags.UniformLoad), TemplateParts.UniformLabel, 0.5f, EndPiece, EndPiece);

    public static SceneObject TriangularLoad(bool rising) => Strip(
        Drawn(TemplateParts.TriangularBody, rising ? Rising : Falling, Palette.Load, Tags.TriangularLoad),
        TemplateParts.TriangularLabel,
        rising ? 0.75f : 0.25f,
        rising ? Empty : EndPiece,
        rising ? EndPiece : Empty);

    public static SceneObject UniformArrow() => new SceneObject("GLeichlastKraft").Holding(Drawn("pfeil", SmallArrow, Palette.Load));

    public static SceneObject TriangleArrow() =>
        new SceneObject("DreieckslastKraft").Holding(Drawn("dreickslastshaft", Shaft, Palette.Load), Drawn("dreieckslastpfeil", Head, Palette.Load));

    /// <summary>
    /// The places along a strip other than its label's own, as shifts from that in the strip's units: above it, and beyond
    /// either end, where the label of a strip that another one covers finds room too.
    /// </summary>
    private static TextPlace[] AlongStripFrom(float labelShare) =>
    [
        .. AlongStrip.Where(share => share != labelShare)
            .Select(share => new TextPlace(new Vector2((share - labelShare) * Length, 0), Vector2.UnitY)),
        new(new Vector2(-labelShare * Length, 0), -Vector2.UnitX),
        new(new Vector2((1 - labelShare) * Length, 0), Vector2.UnitX),
    ];

    /// <param name="labelShare">How far along the beam the label stands.</param>
    /// <remarks>The label is that of the whole strip: its block and its arrows.</remarks>
    private static SceneObject Strip(SceneObject body, string label, float labelShare, Sprite left, Sprite right)
    {
        var strip = new SceneObject();
        var lettering = Lettering(label, Palette.Load, labelShare * Length, 0, kind: Labels.Load, places: AlongStripFrom(labelShare));
        lettering.Get<WorldText>().Of = strip;
        var area = new BoxCollider(new Vector2(Length, Top + Foot), new Vector2(Length / 2, (Top + Foot) / 2)) { Elongated = true };
        return strip.Holding(
            body.With(new Gleichlast(), area).Holding(
                Mark(StripHalo),
                Drawn(TemplateParts.StartEnd, left, Palette.Load),
                Drawn(TemplateParts.FarEnd, right, Palette.Load).At(Length, 0),
                lettering),
            new SceneObject(TemplateParts.Arrows));
    }
}
