using System.Diagnostics;
using Kingpost.App.Scenes;
using Kingpost.App.Shell;
using Kingpost.App.Toolbar;

namespace Kingpost.Bench;

/// <summary>
/// A saved grid of n × n square bays with fixed feet and 10 kN/m on every girder, opened from the list of saved systems in
/// the real editor at 1600 × 900 without a window: the time from the click to the first
/// picture, then of placing a node, undoing it and going home.
/// </summary>
internal static class OpenedGrid
{
    private const string Name = "grid";

    public static void Time(string file)
    {
        var folder = Directory.CreateTempSubdirectory("kingpost-bench");
        try
        {
            var data = new DataFolder(folder.FullName);
            File.Copy(file, data.PathOf(Name + ".gd"));
            Console.WriteLine($"open {file}: {new FileInfo(file).Length / 1e6:0.0} MB");
            using var host = new WindowlessHost(
                SceneCatalogue.All, new SimulatedPlatform(), data, Console.Error, PreferenceKeys.Values);
            host.Resize(1600, 900);
            host.LoadScene(SceneNames.SavedData);
            host.Step();
            host.Draw();
            var row = host.Scene.Root.Child("Content").Children.Single(row => row.GetChildByName("InputFileName") != null);
            Measure("open", host, () => Click(host, row.Child<Widget>("Öffnen").ScreenBounds.Centre));
            if (host.Scene.Name != SceneNames.FreeModeScene)
            {
                Console.WriteLine($"  refused: {host.Scene.Get<Label>("Hinweis").Text}");
                return;
            }

            Measure("click", host, () => Click(host, new Vector2(800, 500)));
            Measure("undo", host, () => Click(host, Centre(host, ToolbarButtons.Undo)));
            Measure("home", host, () => Click(host, Centre(host, ToolbarButtons.Exit)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Measure(string what, WindowlessHost host, Action act)
    {
        var clock = Stopwatch.StartNew();
        act();
        host.Draw();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        Console.WriteLine($"  {what}: {clock.ElapsedMilliseconds} ms, peak working set {peak} MB");
    }

    private static Vector2 Centre(Host host, string control) => host.Scene.Get<Widget>(control).ScreenBounds.Centre;

    private static void Click(WindowlessHost host, Vector2 pixel)
    {
        host.Input.Press(Input.MouseFinger, pixel);
        host.Input.Release(Input.MouseFinger, pixel);
        host.Step(3);
    }
}
