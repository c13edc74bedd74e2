using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Editor;
using Kingpost.App.Results;
using static Kingpost.App.Scenes.Pieces;
using static Kingpost.App.Scenes.Shapes;
using static Kingpost.Engine.Sprite;

namespace Kingpost.App.Scenes;

/// <summary>The templates of nodes, beams, half hinges and diagrams, and the whole set of the sheet's templates.</summary>
internal sealed class SheetTemplates(Camera camera, Button beamButton, Button deleteButton)
{
    // At the widest zoom a node's touch area is still less than 2 m wide, so the grid points around it stay free.
    private const float NodeTouchGrowth = 0.75f;
    private const float Length = Templates.PictureLength, Cross = Beams.CrossScale;
    private const float BeamWidth = 0.09f, BeamTouchWidth = 0.5f;
    private const float RingOffset = 0.34f;

    private static readonly Sprite[] StatusSprites = [.. Enumerable.Range(0, Support.All.Count).Select(NodeSprite)];
    private static readonly Sprite NodeHalo = Circle(Fill.Ink, 0, 0.66f);
    private static readonly Sprite BeamPicture = Bar(BeamWidth), BeamHalo = Bar(0.36f);
    private static readonly Sprite Dash = Line(0.02f, (0, 0), (HandleKennfaser.sizeKennfaser, 0));
    private static readonly Sprite Ring = Circle(Fill.Paper, 0.04f, 0.11f, -RingOffset), RingHalo = Circle(Fill.Ink, 0, 0.27f, -RingOffset);

    private static readonly Sprite Upwards = Arrow(0.04f, 0.95f, 0.24f).Turned(180).Moved(0, -1.1f);
    private static readonly Sprite Leftwards = Arrow(0.04f, 0.95f, 0.24f).Turned(-90).Moved(0.7f, -0.3f);
    private static readonly Sprite Clockwise = ClockwiseArrow(0.04f, 1.25f, 248, 200, 0.24f);

    // A metre along x, which a moved arrow's leader stretches to its length and turns to its way.
    private static readonly Sprite Leader = Line(0.02f, (0, 0), (1, 0));

    public Templates All => new()
    {
        GOKnoten = Node,
        statusSprites = StatusSprites,
        GObeam = Beam,
        Halbgelenk = HalfHinge,
        Line = depth => new SceneObject("Line").With(new Polyline(depth)),
        valueText = () =>
            new SceneObject("valueText").Holding(new SceneObject(TemplateParts.Label).With(Labels.OfValue())).Hidden(),
        GOEinzelkraft = () => Deletable(LoadTemplates.PointLoad()),
        Moment_GO = () => Deletable(LoadTemplates.Moment()),
        GleichlastGO = LoadTemplates.UniformLoad,
        GLeichlastKraft = LoadTemplates.UniformArrow,
        DreieckslastGO_Rechts = () => LoadTemplates.TriangularLoad(rising: true),
        DreieckslastGO_Links = () => LoadTemplates.TriangularLoad(rising: false),
        DreieckslastKraft = LoadTemplates.TriangleArrow,
    };

    private static Sprite NodeSprite(int status)
    {
        var enlarged = 1 / Nodes.ScaleFor(status);
        return SupportSymbols.Of(status).Stretched(enlarged, enlarged);
    }

    /// <summary>A band along a beam, so many metres wide.</summary>
    private static Sprite Bar(float width) => Box(Fill.Ink, 0, 0, -width / Cross / 2, Length, width / Cross / 2);

    /// <summary>The reactions' arrows point the way in which their numbers are positive. Only a support shows them.</summary>
    private static SceneObject Reactions() => InMetres(Nodes.ReactionDisplay, Nodes.SupportScale, Nodes.SupportScale).Hidden().Holding(
        Reaction(SupportReactions.Vertical, Upwards, 0, -2.14f, -Vector2.UnitY, SupportReactions.BesideVertical(atTail: true)),
        Reaction(
            SupportReactions.Horizontal, Leftwards, 1.76f, -0.3f, Vector2.UnitX, SupportReactions.BesideHorizontal(atTail: true)),
        Reaction(SupportReactions.Turning, Clockwise, -1.02f, -0.95f, new Vector2(-1, -0.3f), SupportReactions.BesideTurning),
        Drawn(SupportReactions.LeaderOf(SupportReactions.Vertical), Leader, Palette.Reaction).Hidden(),
        Drawn(SupportReactions.LeaderOf(SupportReactions.Horizontal), Leader, Palette.Reaction).Hidden());

    /// <summary>An arrow, and its number at (x, y), which stands clear of that point towards <paramref name="away"/>.</summary>
    private static SceneObject Reaction(string arrow, Sprite shape, float x, float y, Vector2 away, TextPlace[] places) =>
        Drawn(arrow, shape, Palette.Reaction)
            .Holding(Lettering(SupportReactions.NumberOf(arrow), Palette.Reaction, x, y, away, Labels.Reaction, places));

    private static SceneObject Beam()
    {
        var (symbol, mark) = (TemperatureTemplate.Symbol(), TemperatureTemplate.SymbolMark());
        return Drawn("Stab", BeamPicture, Palette.Ink, Tags.Beam)
            .With(
                new Stabnummer(),
                new BoxCollider(new Vector2(Length, BeamTouchWidth / Cross), new Vector2(Length / 2, 0)) { Elongated = true },
                new HandleKennfaser(() => Drawn("Kennfaser", Dash, Palette.Muted)),
                new ScaleTemperaturSymbol(symbol, mark))
            .Holding(Mark(BeamHalo), new SceneObject(EditorObjects.Dashes), symbol, mark);
    }

    private SceneObject Node()
    {
        var node = Drawn("Knoten", StatusSprites[Support.RigidNode], Palette.Ink, Tags.Node)
            .With(
                new KnotenScript(),
                new BoxCollider(new Vector2(1 / Nodes.PlainScale)),
                new ScaleBoxCollider(camera, NodeTouchGrowth),
                new ScaleFingerMark(camera, beamButton))
            .Holding(Mark(NodeHalo), Reactions());
        node.Scale = new Vector2(Nodes.PlainScale);
        return Deletable(node);
    }

    private SceneObject HalfHinge() => Deletable(
        Drawn("Halbgelenk", Ring, Palette.Ink, Tags.HalfHinge)
            .With(new ScriptHalbgelenk(), new BoxCollider(new Vector2(0.4f, 0.5f), new Vector2(-RingOffset - 0.04f, 0)))
            .Holding(Mark(RingHalo)));

    /// <summary>Gives a small object the finger mark that the delete tool shows.</summary>
    private SceneObject Deletable(SceneObject small) => small.With(new ScaleFingermarkDelete(camera, deleteButton)).Holding(FingerMark());
}
