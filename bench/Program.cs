using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Kingpost.App.Analysis;
using Kingpost.Bench;

// Prints one line for each figure, after warming up: the median of a calculation, of opening a saved system or of a step
// through the history in milliseconds, and of a drag as the window runs it the pictures a second, and the median and 95th
// percentile of the frames that carry a new result. With "file" and the path of a saved system, it prints instead how long
// opening it and then a few clicks take, and the memory.

var only = args.Length > 0 ? args[0] : "";
if (args is ["file", var file])
{
    using var opened = new OpenedGrid(file);
    opened.Report();
    return;
}

// For the window's measurement: saves a frame into a data folder and tells where the window shows what is to be touched.
if (args is ["save", var size, var dataFolder])
{
    var (bays, storeys) = Size(size);
    using var frame = new GridFrame(bays, storeys, dataFolder);
    var (node, snapSwitch, radius) = frame.Save();
    Console.WriteLine($"node={node.X:0} {node.Y:0} snap={snapSwitch.X:0} {snapSwitch.Y:0} radius={radius:0}");
    return;
}

foreach (var (bays, storeys) in new[] { (1, 1), (4, 4), (6, 6), (10, 10), (20, 16), (40, 40) })
{
    Figure($"calculate {bays}x{storeys}", () =>
    {
        // As in a drag: the editor's calculator keeps its arrays from one calculation to the next.
        using var frame = new GridFrame(bays, storeys);
        var calculator = new Calculator();
        return Milliseconds(Median(() => calculator.Calculate(frame.Model, Console.Error.WriteLine)));
    });
}

Figure("dense 20x16", () =>
{
    using var frame = new GridFrame(20, 16);
    var system = new EquationSystem(new RowTables(frame.Model, Console.Error.WriteLine));
    return Milliseconds(Time(() =>
    {
        var dense = new DenseSolver(system.systemsteifigkeitsmatrix);
        dense.ConditionNumber();
        dense.Solve(system.belastungsvektorGlobal);
    }));
});

foreach (var (bays, storeys) in new[] { (4, 4), (10, 10), (20, 16) })
{
    // The drags are timed once for both figures, and only if either is asked for.
    var drag = new Lazy<Drag>(() =>
    {
        using var frame = new GridFrame(bays, storeys);
        var (move, step) = frame.Dragging();
        Drag.Of(move, step, frame);
        return Drag.Of(move, step, frame);
    });
    Figure($"drag {bays}x{storeys}", () => $"{drag.Value.PicturesPerSecond:0} pictures a second");
    Figure(
        $"result frame {bays}x{storeys}",
        () => $"{Milliseconds(drag.Value.ResultFrame(0.5))}, 95th percentile {Milliseconds(drag.Value.ResultFrame(0.95))}");
}

Figure("open 30x30", () =>
{
    using var opened = new OpenedGrid(30, 30);
    return Milliseconds(Median(opened.Opening));
});

Figure("undo 10x10", () =>
{
    using var frame = new GridFrame(10, 10);
    return Milliseconds(Median(frame.Undoing()));
});

void Figure(string name, Func<string> measure)
{
    if (name.StartsWith(only, StringComparison.Ordinal))
    {
        Console.WriteLine($"{name}: {measure()}");
    }
}

static string Milliseconds(double value) => $"{value:0.00} ms";

static (int Bays, int Storeys) Size(string text) => text.Split('x') is [var bays, var storeys]
    ? (int.Parse(bays, CultureInfo.InvariantCulture), int.Parse(storeys, CultureInfo.InvariantCulture))
    : throw new ArgumentException($"A frame's size is bays x storeys, such as 20x16, not {text}.");

static double Median(Action work)
{
    WarmUp(work);
    var times = RepeatFor(TimeSpan.FromSeconds(1.2), work);
    times.Sort();
    return times[times.Count / 2];
}

// Repeats the work until the compiler has settled: it compiles a method that runs often anew, optimised, only once no
// new method has been compiled for a while, so the many methods of a step through the history take seconds to get there.
static void WarmUp(Action work)
{
    var settled = TimeSpan.FromSeconds(1.2);
    var compiled = JitInfo.GetCompiledMethodCount();
    var (clock, still) = (Stopwatch.StartNew(), Stopwatch.StartNew());
    while (still.Elapsed < settled && clock.Elapsed < TimeSpan.FromSeconds(30))
    {
        work();
        if (JitInfo.GetCompiledMethodCount() is var count && count != compiled)
        {
            (compiled, still) = (count, Stopwatch.StartNew());
        }
    }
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
