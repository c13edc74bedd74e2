namespace Kingpost.Tests;

/// <summary>
/// The quick tests of a crowd's strips before the exact shapes are asked: they may find room where there is none, but never
/// find a row shut where a text of its width fits between the shapes, nor a clear place covered, however the shapes came
/// and went.
/// </summary>
public class StripsTests
{
    private const float Width = 200, Height = 70, RowHeight = 20;
    private static readonly Rect Window = new(0, 0, Width, Height);

    /// <summary>
    /// Crowds of level bars, slanted line pieces, arrow heads, texts and sprites of pieces, against a search of every place
    /// a quarter pixel apart that tests each shape by the axes that may separate it from the place. Rows stand at any
    /// height, not only on the strips' edges.
    /// </summary>
    [Fact]
    public void NeverFindsARowShutWhereATextFitsAndFindsMostCrowdedRowsShut()
    {
        var random = new Random(7);
        var region = new RegionStrips();
        var (rows, freeRows, shutFound, shutRows) = (0, 0, 0, 0);
        for (var scene = 0; scene < 150; scene++)
        {
            var (shapes, texts, crowds) = Scene(random);
            var text = 15 + (60 * random.NextSingle());
            region.Clear(Window);
            foreach (var crowd in crowds)
            {
                crowd.Cover(region);
            }

            for (var top = -3 * random.NextSingle(); top + RowHeight <= Height; top += 1 + (3 * random.NextSingle()))
            {
                var bottom = top + RowHeight;
                var fits = Enumerable.Range(0, (int)((Width - text) * 4) + 1).Any(step =>
                    Clear(shapes, texts, new Rect(step / 4f, top, text, RowHeight)));
                var leaves = region.Leave(top, bottom, text);

                Assert.True(!fits || leaves, $"scene {scene}, row at {top}: a text {text} wide fits but the row was found shut");
                (rows, freeRows) = (rows + 1, freeRows + (fits ? 1 : 0));
                (shutRows, shutFound) = (shutRows + (fits ? 0 : 1), shutFound + (fits || leaves ? 0 : 1));
            }
        }

        // Both kinds of row are common, and the test is worth making: it finds most of the shut ones shut.
        Assert.InRange(freeRows, rows / 5, rows - (rows / 5));
        Assert.InRange(shutFound, 3 * shutRows / 4, shutRows);
    }

    /// <summary>
    /// The same of single places, of all sizes and at any height, some reaching beyond the window; asked once before some
    /// shapes go and others come, and again after, as a drag makes them.
    /// </summary>
    [Fact]
    public void NeverFindsAPlaceCoveredThatIsClearAndFindsMostCoveredPlacesCovered()
    {
        var random = new Random(11);
        var (clear, covered, coveredFound) = (0, 0, 0);
        for (var scene = 0; scene < 150; scene++)
        {
            var (shapes, texts, crowds) = Scene(random);
            for (var round = 0; round < 2; round++)
            {
                for (var place = 0; place < 30; place++)
                {
                    var (x, y) = (random.NextSingle(), random.NextSingle());
                    var (width, height) = (10 + (60 * random.NextSingle()), 12 + (15 * random.NextSingle()));
                    var area = new Rect((1.1f * Width * x) - 10, (1.1f * Height * y) - 5, width, height);
                    var isClear = Clear(shapes, texts, area);
                    var mayBe = crowds.All(crowd => crowd.MayBeClear(area));

                    Assert.True(!isClear || mayBe, $"scene {scene}, round {round}: {area} is clear but was found covered");
                    (clear, covered) = (clear + (isClear ? 1 : 0), covered + (isClear ? 0 : 1));
                    coveredFound += isClear || mayBe ? 0 : 1;
                }

                // Half of the shapes go, and as many new ones come.
                Replace(random, shapes, crowds[0], () => Shape(random), crowds[0].Add);
                Replace(random, texts, crowds[1], () => Text(random), crowds[1].Add);
            }
        }

        Assert.InRange(clear, 500, 9000 - 500);
        Assert.InRange(coveredFound, covered / 2, covered);
    }

    /// <summary>
    /// A region found to leave no room for a place of a size at any height holds no place of that size, at any point of
    /// it, that the crowds' strips find clear.
    /// </summary>
    [Fact]
    public void ARegionFoundShutHoldsNoPlaceThatTheStripsFindClear()
    {
        const float Rounding = 0.05f;
        var random = new Random(13);
        var region = new RegionStrips();
        var (regions, shut) = (0, 0);
        for (var scene = 0; scene < 300; scene++)
        {
            // More crowded than the others' scenes, so that many a region is shut.
            var (_, _, crowds) = Scene(random);
            for (var more = 0; more < 40; more++)
            {
                crowds[0].Add(Shape(random));
            }

            var (width, height) = (8 + (30 * random.NextSingle()), 6 + (14 * random.NextSingle()));
            var x = (Width - width - 20) * random.NextSingle();
            var y = (Height - height - 10) * random.NextSingle();
            var (across, down) = (20 + (40 * random.NextSingle()), 10 + (20 * random.NextSingle()));
            var within = new Rect(x - 3, y - 2, width + across, height + down);
            region.Clear(within);
            foreach (var crowd in crowds)
            {
                crowd.Cover(region);
            }

            regions++;
            if (region.MayLeaveAny(height - Rounding, width - Rounding))
            {
                continue;
            }

            // Every place a quarter pixel apart across and half a pixel down, from one edge of the region to the other.
            shut++;
            for (var left = within.X; left + width <= within.Right; left += 0.25f)
            {
                for (var top = within.Y; top + height <= within.Bottom; top += 0.5f)
                {
                    var area = new Rect(left, top, width, height);
                    Assert.False(crowds.All(crowd => crowd.MayBeClear(area)), $"scene {scene}: {area} in {within} found clear");
                }
            }
        }

        Assert.InRange(shut, regions / 10, regions - (regions / 10));
    }

    /// <summary>
    /// Shapes in a crowd of quads, by their numbers there, texts in a crowd of rectangles, and both crowds, which keep
    /// strips; in one scene of two the crowds' grids begin a few pixels before the window, off the columns of a region.
    /// </summary>
    private static (Dictionary<int, Quad> Shapes, Dictionary<int, Rect> Texts, Crowd[] Crowds) Scene(Random random)
    {
        var (shapes, texts) = (new Crowd(), new Crowd());
        var window = random.Next(2) == 0 ? Window : Window with { X = -7, Width = Width + 7 };
        shapes.Clear(window, withQuads: true, withStrips: true);
        texts.Clear(window, withQuads: false, withStrips: true);
        var placedShapes = Enumerable.Range(0, random.Next(4, 36)).Select(_ => Shape(random)).ToDictionary(shapes.Add);
        var placedTexts = Enumerable.Range(0, random.Next(0, 5)).Select(_ => Text(random)).ToDictionary(texts.Add);
        return (placedShapes, placedTexts, [shapes, texts]);
    }

    /// <summary>Takes half of the shapes out of their crowd, at random, and adds new ones until there are 20.</summary>
    private static void Replace<T>(Random random, Dictionary<int, T> placed, Crowd crowd, Func<T> make, Func<T, int> add)
    {
        foreach (var number in placed.Keys.Where(_ => random.Next(2) == 0).ToArray())
        {
            crowd.Remove(number);
            placed.Remove(number);
        }

        while (placed.Count < 20)
        {
            var shape = make();
            placed[add(shape)] = shape;
        }
    }

    /// <summary>
    /// A level bar, a slanted piece of a line two pixels wide, a filled triangle, or a sprite's bounds with the two
    /// strokes of a wedge in it, within the window. A sprite's bounds hold its figure's points, and its strokes reach a
    /// half width beyond them, where they cover nothing.
    /// </summary>
    private static Quad Shape(Random random)
    {
        Vector2 Point() => new(Width * random.NextSingle(), Height * random.NextSingle());
        var (from, along) = (Point(), 30 * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
        var apex = from + (new Vector2(along.Y, -along.X) / 2);
        switch (random.Next(4))
        {
            case 0:
                return Quad.Of(new Rect(from.X, from.Y, 40 * random.NextSingle(), 8 * random.NextSingle()));
            case 1:
                return Quad.Band(from, from + along, 1);
            case 2:
                return new Quad(from, from + along, apex, apex);
            default:
                Quad[] strokes = [Quad.Band(from, apex, 1), Quad.Band(apex, from + along, 1)];
                return Quad.Of(Rect.Holding([from, apex, from + along])) with { Pieces = strokes };
        }
    }

    private static Rect Text(Random random) =>
        new(Width * random.NextSingle(), Height * random.NextSingle(), 20 + (40 * random.NextSingle()), 14);

    /// <summary>
    /// Whether a place meets none of the shapes, nor of the texts: a shape with pieces it meets where it meets both the
    /// bounds and a piece.
    /// </summary>
    private static bool Clear(Dictionary<int, Quad> shapes, Dictionary<int, Rect> texts, Rect area) =>
        shapes.Values.All(shape => Apart(shape, area) || (shape.Pieces is { } pieces && pieces.All(piece => Apart(piece, area))))
        && texts.Values.All(text => Apart(Quad.Of(text), area));

    /// <summary>Whether an axis separates a convex quad from a rectangle: the rectangle's own, or a normal of a side.</summary>
    private static bool Apart(Quad shape, Rect area)
    {
        Vector2[] corners = [shape.A, shape.B, shape.C, shape.D];
        Vector2[] box = [area.Corner, new(area.Right, area.Y), new(area.Right, area.Bottom), new(area.X, area.Bottom)];
        IEnumerable<Vector2> axes = [Vector2.UnitX, Vector2.UnitY,
            .. corners.Select((corner, index) => corners[(index + 1) % 4] - corner)
                .Where(side => side != Vector2.Zero).Select(side => new Vector2(-side.Y, side.X))];
        return axes.Any(axis =>
        {
            var quad = corners.Select(point => Vector2.Dot(point, axis)).ToArray();
            var rectangle = box.Select(point => Vector2.Dot(point, axis)).ToArray();
            return quad.Max() < rectangle.Min() || rectangle.Max() < quad.Min();
        });
    }
}
