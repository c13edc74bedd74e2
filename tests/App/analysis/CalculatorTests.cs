namespace Kingpost.Tests;

/// <summary>
/// A calculator that keeps its rows, its matrix's pattern and arrays, and its results gives, after every kind of edit, a
/// fresh result.
/// </summary>
public class CalculatorTests
{
    // Deleted records stand among the live ones, so that the kept rows must leave them out as fresh ones do.
    private readonly ModelBuilder builder = new(amongDeleted: true);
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

        var column = builder.Model.stabList.Last(beam => !beam.destroyed && beam.endNode == nodes[0, 2].nodeNumber);
        (column.tempOben, column.tempUnten, column.hoehe) = (10, 30, 0.3f);
        builder.AddPointLoad(column, 1, 5, 90);
        builder.AddMoment(column, 2, 3);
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

            // More load rows than before, then fewer.
            () => builder.AddDistributed(Beam(nodes[0, 0], middle), new Gleichlast { pl = 4, pr = 0 }, triangular: true),
            () => builder.AddPointLoad(Beam(nodes[0, 0], middle), 2, 7, 30),
            () => builder.Model.einzelkraftList.Last().deleted = true,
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
        var (last, lastCondition, lastNumbers) = (Calculation.None, Calculation.None.ConditionNumber, Array.Empty<float>());
        foreach (var edit in edits)
        {
            edit();
            var kept = calculator.Calculate(builder.Model, Assert.Fail);
            var fresh = Calculation.Calculate(builder.Model, Assert.Fail);

            Assert.Equal(fresh.ConditionNumber, kept.ConditionNumber);
            Assert.Equal(Numbers(fresh), Numbers(kept));
            Assert.NotSame(last, kept);
            Assert.Equal(lastCondition, last.ConditionNumber);
            Assert.Equal(lastNumbers, Numbers(last));
            verdicts.Add(kept.Verdict);
            (last, lastCondition, lastNumbers) = (kept, kept.ConditionNumber, Numbers(kept));
        }

        Assert.Contains(Verdict.Stable, verdicts);
        Assert.Contains(Verdict.Unstable, verdicts);
    }

    /// <summary>
    /// A drag calculates in frame after frame: once the kept arrays have their sizes, a calculation makes no object, with
    /// every kind of load on the frame, and where a second structure beside it makes the matrix large enough for the search
    /// of its largest eigenvalue to run on a pool thread.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public void AllocatesNothingInADragOnceItsArraysHaveTheirSizes(int besideBays)
    {
        builder.AddDistributed(Beam(nodes[0, 1], nodes[1, 1]), new Gleichlast { pl = 4, pr = 0 }, triangular: true);
        if (besideBays > 0)
        {
            AddFrame(new Vector2(20, 0), besideBays);
        }

        var (calculator, middle, log) = (new Calculator(), nodes[1, 1], (Action<string>)Assert.Fail);
        Vector2[] places = [new(4.2f, 3.1f), new(3.8f, 2.9f), new(4.1f, 2.8f), new(3.9f, 3.2f)];

        // The first steps give the tables their sizes, in both of the results' sets, which take turns.
        long allocated = 0;
        for (var round = 0; round < 2; round++)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
            foreach (var place in places)
            {
                Move(middle, place);
                calculator.Calculate(builder.Model, log);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>Every number of the tables, the beams' numbers and end forces among them.</summary>
    private static float[] Numbers(Calculation results) =>
    [
        .. results.schnittkäfteList.SelectMany(table => Head(table).Concat(
            Enum.GetValues<Quantity>().SelectMany(row => table[row].ToArray()))),
    ];

    private static float[] Head(ResultTable table)
    {
        var (start, end) = (table.EndForces(BeamEnd.Start), table.EndForces(BeamEnd.End));
        return [table.BeamNumber, start.N, start.Q, start.M, end.N, end.Q, end.M];
    }

    private Stab Beam(Knoten start, Knoten end) =>
        builder.Model.stabList.Last(
            beam => !beam.destroyed && beam.startNode == start.nodeNumber && beam.endNode == end.nodeNumber);

    /// <summary>A square frame of so many bays and storeys of 4 m by 3 m with fixed feet: 3·n·(n + 1) equations.</summary>
    private void AddFrame(Vector2 corner, int bays)
    {
        // Each column's last node: the one below the present node, or, left of it, the one just made beside it.
        var last = new Knoten[bays + 1];
        for (var y = 0; y <= bays; y++)
        {
            for (var x = 0; x <= bays; x++)
            {
                var node = builder.Add(new Knoten
                {
                    Point = corner + new Vector2(4 * x, 3 * y),
                    status = y == 0 ? Support.Fixed : Support.RigidNode,
                });
                if (y > 0)
                {
                    builder.Join(last[x], node);
                }

                if (x > 0 && y > 0)
                {
                    builder.Join(last[x - 1], node);
                }

                last[x] = node;
            }
        }
    }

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
        var attached = builder.Model.LiveBeams.Where(beam => beam.startNode == node.nodeNumber || beam.endNode == node.nodeNumber)
            .ToList();
        foreach (var beam in attached)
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
