using System.Diagnostics;
using Kingpost.App.Analysis;
using Kingpost.Bench;

// Prints one line for each figure in milliseconds, after warming up: the median of a calculation, of opening a saved system
// or of a step through the history, and the mean of all frames over two seconds of a drag at 60 frames a second. With
// "file" and the path of a saved system, it prints instead how long opening it and then a few clicks take, and the memory.

const int FramesPerSecond = 60;
const double DragSeconds = 2;
var only = args.Length > 0 ? args[0] : "";
if (args is ["file", var file])
{
    using var opened = new OpenedGrid(file);
    opened.Report();
    return;
}

foreach (var (bays, storeys) in new[] { (1, 1), (4, 4), (6, 6), (10, 10), (20, 16), (40, 40) })
{
    Figure($"calculate {bays}x{storeys}", () =>
    {
        // As in a drag: the editor's calculator keeps its arrays from one calculation to the next.
        using var frame = new GridFrame(bays, storeys);
        var calculator = new Calculator();
        return Median(() => calculator.Calculate(frame.Model, Console.Error.WriteLine));
    });
}

Figure("dense 20x16", () =>
{
    using var frame = new GridFrame(20, 16);
    var system = new EquationSystem(new RowTables(frame.Model, Console.Error.WriteLine));
    return Time(() =>
    {
        var dense = new DenseSolver(system.systemsteifigkeitsmatrix);
        dense.ConditionNumber();
        dense.Solve(system.belastungsvektorGlobal);
    });
});

foreach (var (bays, storeys) in new[] { (4, 4), (10, 10), (20, 16) })
{
    Figure($"frame {bays}x{storeys}", () =>
    {
        using var frame = new GridFrame(bays, storeys);
        var (move, step) = frame.Dragging();
        MeanOfDrag(move, step, frame);
        return MeanOfDrag(move, step, frame);
    });
}

Figure("open 30x30", () =>
{
    using var opened = new OpenedGrid(30, 30);
    return Median(opened.Opening);
});

Figure("undo 10x10", () =>
{
    using var frame = new GridFrame(10, 10);
    return Median(frame.Undoing());
});

void Figure(string name, Func<double> measure)
{
    if (name.StartsWith(only, StringComparison.Ordinal))
    {
        Console.WriteLine($"{name}: {measure():0.00} ms");
    }
}

static double MeanOfDrag(Action move, Action frame, GridFrame grid)
{
    var total = 0.0;
    var frames = (int)(DragSeconds * FramesPerSecond);
    for (var index = 0; index < frames; index++)
    {
        move();
        total += Time(frame);
        grid.Check();
    }

    return total / frames;
}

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
