using System.Diagnostics;
using Kingpost.App.Scenes;
using Kingpost.App.Shell;
using Kingpost.App.Storage;
using Kingpost.App.Toolbar;

namespace Kingpost.Bench;

/// <summary>
/// A saved system opened from the list of saved systems in the real editor at 1600 × 900, without a window: from the list
/// to the first picture, and then placing a node, undoing it and going home.
/// </summary>
internal sealed class OpenedGrid : IDisposable
{
    private const string Name = "grid";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kingpost-bench");
    private readonly WindowlessHost host;

    /// <summary>A copy of the file in a data folder of its own, and a program that shows the list of saved systems.</summary>
    public OpenedGrid(string file)
        : this(data => File.Copy(file, data.PathOf(Name + SystemName.Extension)))
    {
    }

    /// <summary>The frame of <see cref="GridFrame"/>, saved.</summary>
    public OpenedGrid(int bays, int storeys)
        : this(data =>
        {
            using var frame = new GridFrame(bays, storeys);
            new SystemFiles(data).Write(Name, SaveClassBF.Of(frame.Model, deadInFull: true));
        })
    {
    }

    private OpenedGrid(Action<DataFolder> save)
    {
        var data = new DataFolder(folder.FullName);
        save(data);
        host = new WindowlessHost(SceneCatalogue.All, new SimulatedPlatform(), data, Console.Error, PreferenceKeys.Values);
        host.Resize(1600, 900);
    }

    /// <summary>Prints how long each step takes and the program's peak working set after it.</summary>
    public void Report()
    {
        Measure("open", Open);
        if (host.Scene.Name != SceneNames.FreeModeScene)
        {
            Console.WriteLine($"  refused: {host.Scene.Get<Label>("Hinweis").Text}");
            return;
        }

        Measure("click", () => Click(host.ScreenSize / 2));
        Measure("undo", () => Click(Centre(ToolbarButtons.Undo)));
        Measure("home", () => Click(Centre(ToolbarButtons.Exit)));
    }

    /// <summary>Goes to the list of saved systems, opens the system, and draws its first picture.</summary>
    public void Opening()
    {
        Open();
        host.Draw();
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    private void Open()
    {
        if (host.Scene.Name != SceneNames.SavedData)
        {
            host.LoadScene(SceneNames.SavedData);
            host.Step();
        }

        var row = host.Scene.Root.Child("Content").Children.Single(row => row.GetChildByName("InputFileName") != null);
        Click(row.Child<Widget>("Öffnen").ScreenBounds.Centre);
    }

    private void Measure(string what, Action act)
    {
        var clock = Stopwatch.StartNew();
        act();
        host.Draw();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        Console.WriteLine($"  {what}: {clock.ElapsedMilliseconds} ms, peak working set {peak} MB");
    }

    private Vector2 Centre(string control) => host.Scene.Get<Widget>(control).ScreenBounds.Centre;

    private void Click(Vector2 pixel)
    {
        host.Input.Press(Input.MouseFinger, pixel);
        host.Input.Release(Input.MouseFinger, pixel);
        host.Step(3);
    }
}
