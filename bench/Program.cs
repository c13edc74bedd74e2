using System.Diagnostics;
using Kingpost.App.Analysis;
using Kingpost.Bench;

// Prints one line for each figure: the median time in milliseconds, after warming up.

foreach (var (bays, storeys) in new[] { (1, 1), (4, 4), (10, 10), (20, 16) })
{
    using var frame = new GridFrame(bays, storeys);
    Report($"calculate {bays}x{storeys}", Median(() => Calculation.Calculate(frame.Model, Console.Error.WriteLine)));
}

using (var frame = new GridFrame(20, 16))
{
    var system = new EquationSystem(new RowTables(frame.Model, Console.Error.WriteLine));
    Report("dense 20x16", Time(() =>
    {
        var dense = new DenseSolver(system.systemsteifigkeitsmatrix);
        dense.ConditionNumber();
        dense.Solve(system.belastungsvektorGlobal);
    }));
}

foreach (var size in new[] { 4, 10 })
{
    using var frame = new GridFrame(size, size);
    Report($"frame {size}x{size}", Median(frame.Dragging()));
}

using (var frame = new GridFrame(10, 10))
{
    Report("undo 10x10", Median(frame.Undoing()));
}

static void Report(string name, double milliseconds) => Console.WriteLine($"{name}: {milliseconds:0.00} ms");

static double Median(Action work)
{
    RepeatFor(TimeSpan.FromSeconds(1.2), work);
    var times = RepeatFor(TimeSpan.FromSeconds(1.2), work);
    times.Sort();
    return times[times.Count / 2];
}

static List<double> RepeatFor(TimeSpan span, Action work)
{
    List<double> times = [];
    for (var clock = Stopwatch.StartNew(); clock.Elapsed < span || times.Count < 5;)
    {
        times.Add(Time(work));
    }

    return times;
}

static double Time(Action work)
{
    var start = Stopwatch.GetTimestamp();
    work();
    return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
