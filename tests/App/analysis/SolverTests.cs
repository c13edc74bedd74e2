namespace Kingpost.Tests;

/// <summary>The solver's numbering, its verdict on what cannot be solved, and its agreement with dense singular values.</summary>
public class SolverTests
{
    private readonly ModelBuilder builder = new();
    private readonly List<string> log = [];

    [Fact]
    public void HingedEndsGetRotationsOfTheirOwnAndRestrainedDirectionsNoEquation()
    {
        var middle = NodeAt(4, 0);
        builder.Join(NodeAt(0, 0, Support.Pinned), middle);
        builder.Join(middle, NodeAt(8, 0, Support.Roller), new Stab { gelenk1 = Stab.Hinged });
        var rows = new RowTables(builder.Model, log.Add);

        Assert.Equal([[0, 0, 1, 2, 3, 4], [2, 3, 5, 6, 0, 7]], Statics.AssembelSystem(rows.knoten, rows.connectivity));
    }

    [Theory]
    [InlineData(0, 0.5f, 10)]
    [InlineData(float.NaN, 0.5f, 10)]
    [InlineData(float.PositiveInfinity, 0.5f, 10)]
    [InlineData(4, 0, 10)]
    [InlineData(4, 0.5f, float.NaN)]
    [InlineData(4, 0.5f, 3e38f)]
    public void WhatIsNotFiniteIsUnstableAndHasNoResult(float length, float height, float load)
    {
        // With both ends fixed there is no equation at all, and only the loads can show the fault.
        foreach (var farEnd in new[] { Support.Roller, Support.Fixed })
        {
            var own = new ModelBuilder();
            var beam = own.Join(
                own.Add(new Knoten { status = Support.Fixed }),
                own.Add(new Knoten { xCoordinate = length, status = farEnd }),
                new Stab { hoehe = height, tempUnten = 20 });
            own.AddDistributed(beam, new Gleichlast { force = load });

            var results = Calculation.Calculate(own.Model, log.Add);

            Assert.Equal(Verdict.Unstable, results.Verdict);
            Assert.Empty(results.schnittkäfteList);
        }
    }

    /// <summary>
    /// A cantilever of 4 m under 1 kN/m whose section bends ever more easily than it stretches: every pivot stays
    /// positive, so the displacements can be found, but from a condition number of 10⁹ on the structure counts as unstable
    /// and keeps no result; below it, as ill-conditioned, it keeps its table, with −q·l²/2 at the fixed end.
    /// </summary>
    [Theory]
    [InlineData(1f, Verdict.IllConditioned)]
    [InlineData(0.01f, Verdict.Unstable)]
    public void AFrameThatFactorisesButIsUnstableByItsConditionKeepsNoResult(float inertia, Verdict verdict)
    {
        var beam = builder.Join(NodeAt(0, 0, Support.Fixed), NodeAt(4, 0), new Stab { I = inertia });
        builder.AddDistributed(beam, new Gleichlast { force = 1 });

        var results = Calculation.Calculate(builder.Model, log.Add);

        Assert.Equal(verdict, results.Verdict);
        Assert.True(double.IsFinite(results.ConditionNumber));
        if (verdict == Verdict.Unstable)
        {
            Assert.Empty(results.schnittkäfteList);
        }
        else
        {
            Assert.Equal(-8, results.schnittkäfteList[0][Quantity.Moment][0], 0.001);
        }
    }

    [Fact]
    public void AnUnknownSupportCodeIsLoggedAndHoldsTheNodeFast()
    {
        builder.AddPointLoad(builder.Join(NodeAt(0, 0, status: 99), NodeAt(3, 0)), distance: 3, force: 10, rotation: 0);

        var results = Calculation.Calculate(builder.Model, log.Add);

        Assert.Equal(["Couldn't find status to assembel system"], log);
        Assert.Equal(-30, results.schnittkäfteList[0][Quantity.Moment][0], 0.001);
    }

    /// <summary>
    /// The one route against the dense singular values and LU factors, on frames of 12 to 626 equations, the largest with
    /// the search for K's largest eigenvalue beside the factorisation: the same verdict for every one, the condition number
    /// within 0.1 % and the same displacements wherever the matrix is not singular.
    /// </summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public void TheSolverAgreesWithTheDenseSingularValues(string kind, int bays, int storeys)
    {
        var nodes = new Knoten[bays + 1, storeys + 1];
        for (var y = 0; y <= storeys; y++)
        {
            for (var x = 0; x <= bays; x++)
            {
                var foot = kind switch
                {
                    "fixed feet" or "hinged storey" => Support.Fixed,
                    "soft springs" => 13,
                    _ => Support.Roller,
                };
                var node = nodes[x, y] = NodeAt(
                    5.13f * x, 3.07f * y, y == 0 ? foot : kind == "hinged storey" && y is 1 or 2 ? Support.FullHinge : 0);
                node.federhorizontal = node.status == 13 ? 1 : 0;
                node.rotation = kind == "turned rollers" ? 17 : 0;
                if (y > 0)
                {
                    builder.Join(nodes[x, y - 1], node);
                }

                if (y > 0 && x > 0)
                {
                    builder.AddDistributed(builder.Join(nodes[x - 1, y], node), new Gleichlast { force = 10, rotation = 5 });
                }
            }
        }

        var system = new EquationSystem(new RowTables(builder.Model, log.Add));
        var (solver, dense) = (system.systemsteifigkeitsmatrix.Solver, new DenseSolver(system.systemsteifigkeitsmatrix));
        var (condition, denseCondition) = (solver.ConditionNumber(), dense.ConditionNumber());

        Assert.InRange(system.systemsteifigkeitsmatrix.Size, 10, 700);
        Assert.Equal(VerdictOf(denseCondition), VerdictOf(condition));
        Assert.Equal(kind == "fixed feet", VerdictOf(condition) == Verdict.Stable);
        Assert.Equal(kind is "rollers" or "turned rollers" or "hinged storey", VerdictOf(condition) == Verdict.Unstable);
        if (VerdictOf(denseCondition) == Verdict.Unstable)
        {
            return;
        }

        Assert.Equal(1, condition / denseCondition, 0.001);
        var expected = dense.Solve(system.belastungsvektorGlobal);
        var tolerance = 1e-6 * expected.Max(Math.Abs);
        Assert.All(
            expected.Zip(solver.Solve(system.belastungsvektorGlobal)), pair => Assert.Equal(pair.First, pair.Second, tolerance));
    }

    public static TheoryData<string, int, int> Frames()
    {
        TheoryData<string, int, int> frames = [];
        foreach (var kind in new[] { "fixed feet", "soft springs", "rollers", "turned rollers", "hinged storey" })
        {
            foreach (var (bays, storeys) in new[] { (1, 2), (2, 3), (4, 4), (6, 6), (7, 6), (9, 8), (14, 12) })
            {
                frames.Add(kind, bays, storeys);
            }
        }

        return frames;
    }

    private static Verdict VerdictOf(double conditionNumber) => conditionNumber switch
    {
        < 1e7 => Verdict.Stable,
        < 1e9 => Verdict.IllConditioned,
        _ => Verdict.Unstable,
    };

    private Knoten NodeAt(float x, float y, int status = Support.RigidNode) =>
        builder.Add(new Knoten { Point = new Vector2(x, y), status = status });
}
