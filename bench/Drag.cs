using System.Diagnostics;

namespace Kingpost.Bench;

/// <summary>
/// The frames of a drag as the window runs them: a frame begins when the last one has ended, but no sooner than a period
/// after the last began, and the clock that the frame is given has advanced by as much. So a frame that carries a new
/// result, and takes longer than a period, lets the next calculation come sooner, as it does in the window.
/// </summary>
/// <param name="PicturesPerSecond">The frames over the seconds of the clock that they took.</param>
/// <param name="ResultFrames">The milliseconds of the frames that carried a new result, in order.</param>
internal sealed record Drag(double PicturesPerSecond, List<double> ResultFrames)
{
    private const double Seconds = 3, Period = 1.0 / 60;

    /// <summary>Runs frames for three seconds of the clock, each after a move of the pointer, and checks each.</summary>
    public static Drag Of(Action move, Func<double, bool> frame, GridFrame grid)
    {
        var (clock, frames, advance) = (0.0, 0, Period);
        List<double> results = [];
        while (clock < Seconds)
        {
            move();
            var start = Stopwatch.GetTimestamp();
            var carried = frame(advance);
            var took = Stopwatch.GetElapsedTime(start).TotalSeconds;
            grid.Check();
            (clock, frames, advance) = (clock + advance, frames + 1, Math.Max(took, Period));
            if (carried)
            {
                results.Add(took * 1e3);
            }
        }

        return new Drag(frames / clock, results);
    }

    /// <summary>The value below which the given share of the result frames' times lie, the nearest of them.</summary>
    public double ResultFrame(double share)
    {
        List<double> sorted = [.. ResultFrames.Order()];
        return sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }
}
