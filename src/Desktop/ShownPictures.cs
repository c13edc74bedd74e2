using System.Diagnostics;
using System.Globalization;

namespace Kingpost.Desktop;

/// <summary>
/// When each picture was shown, kept in memory and logged in one line when the window comes to rest, so that it costs a
/// frame nothing measurable.
/// </summary>
internal sealed class ShownPictures
{
    private readonly DateTimeOffset started = DateTimeOffset.UtcNow;
    private readonly long start = Stopwatch.GetTimestamp();
    private readonly List<long> times = [];

    public void Add() => times.Add(Stopwatch.GetTimestamp());

    /// <summary>Logs the times since the last line in seconds since 1970, to the microsecond, if there are any.</summary>
    public void Log(Host host)
    {
        if (times.Count == 0)
        {
            return;
        }

        var origin = started.ToUnixTimeMilliseconds() / 1e3;
        var seconds = times.Select(time => (origin + Stopwatch.GetElapsedTime(start, time).TotalSeconds).ToString(
            "0.000000", CultureInfo.InvariantCulture));
        host.Log($"Pictures shown at: {string.Join(' ', seconds)}");
        times.Clear();
    }
}
