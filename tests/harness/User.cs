using Kingpost.App.Scenes;
using Kingpost.App.Shell;

namespace Kingpost.Tests;

/// <summary>Someone in front of the real application, without its window. All they do arrives as touches and keys.</summary>
public class User : IDisposable
{
    /// <param name="folder">The data folder of another user, for a second window on it.</param>
    /// <param name="drawsEveryFrame">
    /// Whether every frame is drawn, as the window draws it, so that the picture goes through all that the window's does;
    /// a test that looks only at the pictures at rest runs faster without.
    /// </param>
    public User(
        string language = "en", int width = 1600, int height = 900, TestFolder? folder = null, bool drawsEveryFrame = false)
    {
        DrawsEveryFrame = drawsEveryFrame;
        Folder = folder ?? new TestFolder();
        Platform = new SimulatedPlatform(language);
        Launch(new Vector2(width, height));
    }

    public TestFolder Folder { get; }

    public bool DrawsEveryFrame { get; }

    public SimulatedPlatform Platform { get; }

    public StringWriter Log { get; } = new();

    public WindowlessHost Host { get; private set; } = null!;

    public Scene Scene => Host.Scene;

    public Input Input => Host.Input;

    /// <summary>The texts of all the labels on the screen, without the marks where a path may break.</summary>
    public List<string> Texts => [.. Scene.Shown<Label>().Select(label => Plain(label.Text))];

    /// <summary>Runs frames at the application's pace, each one drawn if the user sees every frame.</summary>
    public void Frames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Host.Step();
            if (DrawsEveryFrame)
            {
                Host.Draw();
            }
        }
    }

    /// <summary>Runs frames for a while.</summary>
    public void Wait(double seconds)
    {
        if (!DrawsEveryFrame)
        {
            Host.Wait(seconds);
            return;
        }

        var until = Host.Time + seconds;
        while (Host.Time < until)
        {
            Frames();
        }
    }

    public void Restart()
    {
        Host.Dispose();
        Launch(Host.ScreenSize);
    }

    public bool Sees(string name) => Scene.Find(name)?.Shown == true;

    /// <summary>The options of a first start on an English system, as the options page says them.</summary>
    public static IReadOnlyList<string> DefaultOptions { get; } = ["English", "Grey", "Shown", "Balanced, 30 frames/s"];

    /// <summary>What the options page says of language, theme, dimension bar and energy mode.</summary>
    public List<string> OptionValues =>
        [.. new[] { "Sprache", "Farbe", "Bemaßung", "Energie" }.Select(option => TextOf($"Wert{option}"))];

    public string TextOf(string label) => Plain(Scene.Get<Label>(label).Text);

    public InputField Field(string name) => Scene.Get<InputField>(name);

    public Vector2 PixelOf(string control) => Scene.Get<Widget>(control).ScreenBounds.Centre;

    public void Press(params string[] controls) => Array.ForEach(controls, control => Click(PixelOf(control)));

    public void Click(Vector2 pixel, int finger = Input.MouseFinger)
    {
        Input.Press(finger, pixel);
        Input.Release(finger, pixel);
        Frames(3);
    }

    /// <summary>Presses a slider's track at a share of the knob's way, which ends half a knob inside the slider.</summary>
    public void Slide(string slider, float share)
    {
        var way = Scene.Get<Widget>(slider).ScreenBounds.Shrunk(9 * Scene.Get<Canvas>("Interface").Scale);
        Click(new Vector2(way.X + share * way.Width, way.Centre.Y));
    }

    /// <summary>Replaces a field's text and ends the edit with Enter.</summary>
    public void Enter(string field, string text)
    {
        Press(field);
        Input.PressKey(Key.SelectAll);
        Input.PressKey(Key.Delete);
        Input.Type(text);
        Input.PressKey(Key.Enter);
        Frames();
    }

    public void Resize(int width, int height)
    {
        Host.Resize(width, height);
        Frames();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Folder.IsThere)
        {
            Directory.Delete(Folder.Location, recursive: true);
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>A text without the zero-width spaces at which a path may break.</summary>
    private static string Plain(string text) => text.Replace("\u200B", "");

    private void Launch(Vector2 size)
    {
        Host = new WindowlessHost(SceneCatalogue.All, Platform, Folder, Log, PreferenceKeys.Values);
        Host.Resize((int)size.X, (int)size.Y);
        Host.LoadScene(SceneNames.FirstScene);
        Frames();
    }
}
