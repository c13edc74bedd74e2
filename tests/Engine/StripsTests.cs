namespace Kingpost.Tests;

/// <summary>
/// The quick test of a row before its exact spans are found: it may find room where there is none, but never finds a row
/// shut where a text of its width fits between the shapes.
/// </summary>
public class StripsTests
{
    private const float Width = 200, StripHeight = 5;
    private const int StripCount = 14, StripsPerRow = 4;

    /// <summary>
    /// Crowds of level bars, slanted line pieces and arrow heads, against a search of every place a quarter pixel apart
    /// that tests each shape by the axes that may separate it from the place.
    /// </summary>
    [Fact]
    public void NeverFindsARowShutWhereATextFitsAndFindsMostCrowdedRowsShut()
    {
        var random = new Random(7);
        var strips = new Strips();
        var (rows, freeRows, shutFound, shutRows) = (0, 0, 0, 0);
        for (var scene = 0; scene < 150; scene++)
        {
            var shapes = Enumerable.Range(0, random.Next(4, 40)).Select(_ => Shape(random)).ToArray();
            var text = 15 + (60 * random.NextSingle());
            strips.Fill(shapes, 0, StripHeight, StripCount, 0, Width);
            for (var row = 0; row + StripsPerRow <= StripCount; row++)
            {
                var (top, bottom) = (row * StripHeight, (row + StripsPerRow) * StripHeight);
                var fits = Enumerable.Range(0, (int)((Width - text) * 4) + 1)
                    .Any(step => shapes.All(shape => Apart(shape, step / 4f, top, step / 4f + text, bottom)));
                var leaves = strips.Leave(row, StripsPerRow, text);

                Assert.True(!fits || leaves, $"scene {scene}, row {row}: a text {text} wide fits but the row was found shut");
                (rows, freeRows) = (rows + 1, freeRows + (fits ? 1 : 0));
                (shutRows, shutFound) = (shutRows + (fits ? 0 : 1), shutFound + (fits || leaves ? 0 : 1));
            }
        }

        // Both kinds of row are common, and the test is worth making: it finds most of the shut ones shut.
        Assert.InRange(freeRows, rows / 5, rows - (rows / 5));
        Assert.InRange(shutFound, 3 * shutRows / 4, shutRows);
    }

    /// <summary>The same of single places, of all sizes and at any height, some reaching beyond the strips.</summary>
    [Fact]
    public void NeverFindsAPlaceCoveredThatIsClearAndFindsMostCoveredPlacesCovered()
    {
        var random = new Random(11);
        var strips = new Strips();
        var (clear, covered, coveredFound) = (0, 0, 0);
        for (var scene = 0; scene < 150; scene++)
        {
            var shapes = Enumerable.Range(0, random.Next(4, 40)).Select(_ => Shape(random)).ToArray();
            strips.Fill(shapes, 0, StripHeight, StripCount, 0, Width);
            for (var place = 0; place < 40; place++)
            {
                var (x, y) = (random.NextSingle(), random.NextSingle());
                var (width, height) = (10 + (60 * random.NextSingle()), 12 + (15 * random.NextSingle()));
                var area = new Rect((1.1f * Width * x) - 10, (1.1f * StripCount * StripHeight * y) - 5, width, height);
                var isClear = shapes.All(shape => Apart(shape, area.X, area.Y, area.Right, area.Bottom));
                var mayBe = strips.MayBeClear(area);

                Assert.True(!isClear || mayBe, $"scene {scene}: {area} is clear but was found covered");
                (clear, covered) = (clear + (isClear ? 1 : 0), covered + (isClear ? 0 : 1));
                coveredFound += isClear || mayBe ? 0 : 1;
            }
        }

        Assert.InRange(clear, 100, 6000 - 100);
        Assert.InRange(coveredFound, covered / 2, covered);
    }

    /// <summary>A level bar, a slanted piece of a line two pixels wide, or a filled triangle, within the strips.</summary>
    private static Quad Shape(Random random)
    {
        Vector2 Point() => new(Width * random.NextSingle(), StripCount * StripHeight * random.NextSingle());
        var (from, along) = (Point(), 30 * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
        var apex = from + (new Vector2(along.Y, -along.X) / 2);
        return random.Next(3) switch
        {
            0 => Quad.Of(new Rect(from.X, from.Y, 40 * random.NextSingle(), 8 * random.NextSingle())),
            1 => Quad.Band(from, from + along, 1),
            _ => new Quad(from, from + along, apex, apex),
        };
    }

    /// <summary>Whether an axis separates a convex quad from a rectangle: the rectangle's own, or a normal of a side.</summary>
    private static bool Apart(Quad shape, float left, float top, float right, float bottom)
    {
        Vector2[] corners = [shape.A, shape.B, shape.C, shape.D];
        Vector2[] box = [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];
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
