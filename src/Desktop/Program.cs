using System.Diagnostics;
using Kingpost.App.Scenes;
using Kingpost.App.Shell;

namespace Kingpost.Desktop;

/// <summary>Opens the window and runs the application in it until it quits.</summary>
internal static class Program
{
    private const string Name = "Kingpost";

    private static int Main()
    {
        using var window = Window.Open(Name, out var problem);
        if (window == null)
        {
            Console.Error.WriteLine($"{Name} needs a display and cannot open a window: {problem}");
            return 1;
        }

        // Without HOME, the home is the one that the user's account names.
        var place = DataPlace.Find(
            Name,
            Environment.GetEnvironmentVariable,
            () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
            DataPlace.OfThisMachine);
        using var host = new Host(
            SceneCatalogue.All, new DesktopPlatform(), new DataFolder(place), Console.Error, PreferenceKeys.Values);
        host.LoadScene(SceneNames.FirstScene);
        Run(host, window);
        return 0;
    }

    private static void Run(Host host, Window window)
    {
        var events = new EventPump(host, window);
        var clock = Stopwatch.StartNew();
        window.Measure(host);
        var uncovered = false;

        // When the last frame was due to end, which is when the next one begins. A frame that ends late shortens the wait
        // after the next, so that the frames keep their rate on average; the loop owes at most one frame's time, as it
        // cannot make up for a longer stall.
        TimeSpan? beat = null;
        while (!host.HasQuit)
        {
            var frameStart = clock.Elapsed;
            host.Frame(frameStart.TotalSeconds);
            window.AcceptsText = host.Input.WantsText;
            if (host.Draw() || uncovered)
            {
                window.Show(host.Picture);
            }

            // At rest the loop sleeps until the user acts or a routine is due. Otherwise it is paced by the clock, because a
            // driver may refuse a vertical-sync interval.
            if (host.AtRest)
            {
                beat = null;
                uncovered = events.WaitFor(host.NextDue is { } due ? TimeSpan.FromSeconds(due) - clock.Elapsed : null);
            }
            else
            {
                var period = TimeSpan.FromSeconds(host.Pacing.SecondsPerFrame(window.RefreshRate));
                var now = clock.Elapsed;
                beat = beat is { } last && last + period >= now - period ? last + period : frameStart + period;
                uncovered = events.PumpFor(beat.Value - now);
            }
        }
    }
}
