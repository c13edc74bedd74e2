namespace Kingpost.Tests;

/// <summary>A calculator that keeps its matrix's pattern and arrays gives, after every kind of edit, a fresh result.</summary>
public class CalculatorTests
{
    private readonly ModelBuilder builder = new();
    private readonly Knoten[,] nodes = new Knoten[3, 3];

    public CalculatorTests()
    {
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                nodes[x, y] = builder.Add(
                    new Knoten { Point = new Vector2(4 * x, 3 * y), status = y == 0 ? Support.Fixed : Support.RigidNode });
                if (y > 0)
                {
                    builder.Join(nodes[x, y - 1], nodes[x, y]);
                }

                if (y > 0 && x > 0)
                {
                    builder.AddDistributed(builder.Join(nodes[x - 1, y], nodes[x, y]), new Gleichlast { force = 10 });
                }
            }
        }
    }

    /// <summary>
    /// Each edit after the last: a move keeps the pattern, the others change it, and the last ones make a mechanism and
    /// mend it. Each time the kept calculator must give to the bit what a calculation on arrays of its own gives, and leave
    /// the last results as they were.
    /// </summary>
    [Fact]
    public void GivesAfterEveryEditWhatAFreshCalculationGives()
    {
        var calculator = new Calculator();
        var (top, middle) = (nodes[2, 2], nodes[1, 1]);
        Action[] edits =
        [
            () => { },
            () => Move(middle, new Vector2(4.5f, 3.4f)),
            () => Move(middle, new Vector2(3.2f, 2.5f)),
            () => builder.Join(nodes[0, 0], middle),
            () => builder.Model.stabList.First(beam => beam.endNode == top.nodeNumber).gelenk2 = Stab.Hinged,

            // As many equations and beams as before, on other places.
            () =>
            {
                builder.Model.stabList.First(beam => beam.endNode == top.nodeNumber).gelenk2 = Stab.Rigid;
                builder.Model.stabList.First(beam => beam.startNode == middle.nodeNumber).gelenk1 = Stab.Hinged;
            },
            () => middle.status = Support.Pinned,
            () => Delete(top),
            () => Move(middle, new Vector2(3.9f, 3.1f)),
            () => middle.status = Support.RigidNode,
            () => Feet(Support.Roller),
            () => Feet(Support.Fixed),
        ];

        var verdicts = new List<Verdict>();
        var (last, lastNumbers) = (Calculation.None, Array.Empty<float>());
        foreach (var edit in edits)
        {
            edit();
            var (kept, fresh) = (calculator.Calculate(builder.Model, Assert.Fail), Calculation.Calculate(builder.Model, Assert.Fail));

            Assert.Equal(fresh.ConditionNumber, kept.ConditionNumber);
            Assert.Equal(Numbers(fresh), Numbers(kept));
            Assert.Equal(lastNumbers, Numbers(last));
            verdicts.Add(kept.Verdict);
            (last, lastNumbers) = (kept, Numbers(kept));
        }

        Assert.Contains(Verdict.Stable, verdicts);
        Assert.Contains(Verdict.Unstable, verdicts);
    }

    private static float[] Numbers(Calculation results) =>
    [
        .. results.schnittkäfteList.SelectMany(
            table => Enum.GetValues<Quantity>().SelectMany(row => table[row].ToArray())),
    ];

    private void Feet(int status)
    {
        for (var x = 0; x < 3; x++)
        {
            nodes[x, 0].status = status;
        }
    }

    private void Move(Knoten node, Vector2 point)
    {
        node.Point = point;
        foreach (var beam in builder.Model.LiveBeams)
        {
            if (beam.startNode == node.nodeNumber)
            {
                beam.Start = point;
            }

            if (beam.endNode == node.nodeNumber)
            {
                beam.End = point;
            }

            var (start, end) = (builder.Model.nodesList[beam.startNode].Point, builder.Model.nodesList[beam.endNode].Point);
            beam.alpha = float.RadiansToDegrees(MathF.Atan2(end.Y - start.Y, end.X - start.X));
        }
    }

    private void Delete(Knoten node)
    {
        node.destroyed = true;
        foreach (var beam in builder.Model.LiveBeams.Where(beam => beam.startNode == node.nodeNumber || beam.endNode == node.nodeNumber).ToList())
        {
            beam.destroyed = true;
            builder.Model.nodesList[beam.startNode].connected--;
            builder.Model.nodesList[beam.endNode].connected--;
            foreach (var load in builder.Model.LoadsOn(beam).ToList())
            {
                load.deleted = true;
            }
        }
    }
}
