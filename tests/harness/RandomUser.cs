using System.Text.Json;
using Kingpost.App.Shell;
using Kingpost.App.Storage;
using Kingpost.App.Toolbar;

namespace Kingpost.Tests;

/// <summary>
/// Does whatever a user could do, sensible or not, in an order that a seed fixes; and meets what can happen to files meanwhile:
/// a disk that fills up during a save, and saved systems that are damaged or replaced by special files.
/// </summary>
public sealed class RandomUser(EditorUser editor, int seed)
{
    private static readonly string[] Entries =
    [
        "0", "2", "-00", "5", "12.5", "-3", "0,004", "30", "90", "-180", "400", "1500", "250000", "2e9", "7e28", "-7e28", "1e-30",
        "1e99",
        "NaN", "", "abc", "3 kN", "Brücke", "../x",
    ];

    private static readonly string[] Names = ["Brücke", "Rahmen", "span 2", "Tür"];

    // Options files of every kind: sound, with values that cannot be shown, of wrong types, null, with a byte-order mark, and
    // damaged.
    private static readonly string[] OptionsFiles =
    [
        "{\"Sprache\":\"Deutsch\",\"Color\":\"Gold\",\"Bemaßung\":1,\"Energie\":3}",
        "{\"Energie\":99,\"Color\":\"Lila\",\"Bemaßung\":7,\"Sprache\":\"Klingon\"}",
        "{\"Color\":{\"a\":[1,2]},\"Bemaßung\":\"1\",\"Energie\":2.5,\"Sprache\":true}",
        "{\"Sprache\":null,\"Color\":null,\"Bemaßung\":null,\"Energie\":null}",
        "\uFEFF{\"Sprache\":\"Englisch\",\"Color\":\"Blau\",\"Energie\":1}",
        "{\"Sprache\": \"Deutsch\", \"Color\": \"Go",
        "",
    ];

    // A saved grid of so many bays on a side: the small ones open, the others are too large, the last near the largest file.
    private static readonly int[] GridBays = [4, 8, 4, 8, 40, 158];
    private const string Grid = "Gitter";

    private readonly Random random = new(seed);
    private readonly List<string> seen = [];

    // The saved systems whose files have been damaged since they were last saved.
    private readonly HashSet<string> damaged = [];

    // The saved systems that are larger than the editor opens.
    private readonly HashSet<string> tooLarge = [];

    // What the options file held when it was last written here.
    private string? optionsFile;

    private bool InEditor => editor.Sees("Main");

    /// <summary>Returns a word for each notable thing that happened, to show how far the run has reached.</summary>
    public List<string> Act(int actions)
    {
        for (var action = 0; action < actions; action++)
        {
            try
            {
                ActOnce();
                ReturnToTheEditor();
                if (random.Next(12) == 0)
                {
                    Pause();
                }
            }
            catch (Exception fault)
            {
                throw new InvalidOperationException($"Seed {seed}, action {action}: {fault.Message}", fault);
            }
        }

        return seen;
    }

    private void ActOnce()
    {
        var windowIsOpen = editor.Sees("Card");
        Action act = random.Next(100) switch
        {
            < 35 when windowIsOpen => UseTheWindow,
            < 5 => () => editor.Press(Pick([Undo, Undo, Redo])),
            < 8 => () => editor.Press(Pick([.. ToolbarButtons.Panels, LoadPanel, LoadPanel])),
            < 25 => () => editor.Press(Pick([.. EditingTools, Node, Beam, Beam, Fixed])),
            < 35 => () => UseControl(Pick(editor.Scene.Shown<Control>())),
            < 60 => () => editor.Click(SomePixel()),
            < 85 => () => Drag(withSecondFinger: false),
            < 92 => () => Drag(withSecondFinger: true),
            < 95 => () => editor.Input.Wheel(SomePixel(), random.Next(-3, 4)),
            < 97 => () => editor.Input.Pan(Jitter(150)),
            < 98 => () => editor.Input.PressKey(Pick(Enum.GetValues<Key>()), shift: random.Next(2) == 0),
            < 99 => SaveUnderAName,
            _ => editor.Main.History.requireSave
                ? editor.Host.RequestClose
                : () => editor.Resize(random.Next(800, 1700), random.Next(600, 1000)),
        };
        act();
        editor.Host.Step(random.Next(3));
    }

    private void UseTheWindow()
    {
        var card = editor.Scene.Root.Child("Card").Get<Widget>().ScreenBounds;
        List<Control> controls = [.. editor.Scene.Shown<Control>().Where(control => card.Contains(control.ScreenBounds.Centre))];
        if (controls.Count > 1 || editor.AnythingMarked || random.Next(4) == 0)
        {
            UseControl(Pick([.. controls, .. controls.OfType<InputField>()]));
        }
    }

    private void UseControl(Control control)
    {
        var area = control.ScreenBounds;
        editor.Click(control is Slider ? area.Centre + new Vector2(Jitter(area.Width / 2).X, 0) : area.Centre);
        if (control is InputField && editor.Input.WantsText)
        {
            editor.Input.PressKey(Key.Delete);
            editor.Input.Type(Pick(Entries));
            editor.Input.PressKey(Pick([Key.Enter, Key.Enter, Key.Tab, Key.Escape, Key.End]));
            seen.Add("typed");
        }
    }

    /// <summary>A second finger comes down on the sheet or on any control, and lifts before, with or after the first.</summary>
    private void Drag(bool withSecondFinger)
    {
        var input = editor.Input;
        Vector2[] path = [SomePixel(), SomePixel(), SomePixel()];
        var second = random.Next(2) == 0
            ? SomePixel()
            : editor.PixelOf(Pick([Undo, Redo, Save, Exit, .. Blockable, .. DisplayToggles]));
        List<Action> first =
        [
            () => input.Move(0, path[1]),
            () => input.Move(0, path[2]),
            random.Next(15) == 0 ? () => input.Lose(0) : () => input.Release(0, path[2]),
        ];
        List<Action> other = withSecondFinger ? [() => input.Press(1, second), () => input.Release(1, second)] : [];
        input.Press(0, path[0]);
        while (first.Count + other.Count > 0)
        {
            var finger = other.Count == 0 || (first.Count > 0 && random.Next(2) == 0) ? first : other;
            finger[0]();
            finger.RemoveAt(0);
            editor.Host.Step(random.Next(3));
        }

        editor.Host.Step(4);
    }

    /// <summary>Mostly on or beside something that has been drawn, and sometimes anywhere, even outside the window.</summary>
    private Vector2 SomePixel()
    {
        var model = editor.Model;
        List<Vector2> targets =
        [
            .. model.LiveNodes.Select(node => node.Point),
            .. model.LiveBeams.Select(beam => Vector2.Lerp(beam.Start, beam.End, random.NextSingle())),
            .. model.LiveLoads.Select(
                load =>
                    Vector2.Transform(load is GleichlastList ? new(3, 1.7f) : new(0, Pick([0.3f, 2.3f])), load.Body!.ToWorld)),
        ];
        return targets.Count > 1 && random.Next(5) > 0
            ? editor.Pixel(Pick(targets) + Jitter(Pick([0, 0.1f, 0.3f])))
            : editor.Host.ScreenSize * (new Vector2(0.5f) + Jitter(0.55f));
    }

    /// <summary>
    /// After leaving, goes on with a saved system or a new one; a new one starts as a cantilever, so that there are results.
    /// </summary>
    private void ReturnToTheEditor()
    {
        // A key that is still queued, such as an Enter that ends a save on leaving, acts in the first frame, and the scene
        // that it asks for comes in the second.
        editor.Host.Step(2);
        if (editor.Host.HasQuit)
        {
            editor.Restart();
        }

        if (InEditor)
        {
            return;
        }

        if (random.Next(3) == 0)
        {
            optionsFile = Pick(OptionsFiles);
            File.WriteAllText(editor.Folder.PathOf(Preferences.FileName), optionsFile);
        }

        var gridSaved = random.Next(4) == 0;
        if (gridSaved)
        {
            SaveAGrid();
        }

        editor.Restart();
        if (random.Next(2) == 0)
        {
            CheckTheOptions();
        }

        editor.Press("GespeicherteSysteme");
        if (gridSaved && editor.Listed.Take(8).Contains(Grid) && Open(Grid))
        {
            return;
        }

        if (random.Next(4) == 0 && editor.Listed.Take(8).ToList() is { Count: > 0 } shown)
        {
            Delete(Pick(shown));
        }

        if (editor.Listed.Take(8).ToList() is { Count: > 0 } rows && random.Next(3) > 0 && Open(Pick(rows)))
        {
            return;
        }

        editor.Press("Zurück", "NeuesSystem");
        editor.DrawBeams((-3, -85), (2, -85));
        editor.Use(Fixed, (-3, -85));
        editor.Use(Pick([PointLoad, MomentLoad, UniformLoad, TriangularLoad]), (0, -85));
    }

    /// <summary>Opens a saved system, now and then after damaging its file. Whatever opens must be sound.</summary>
    private bool Open(string name)
    {
        if (random.Next(5) == 0)
        {
            Damage(name);
        }

        editor.PressInList(name);
        if (!InEditor)
        {
            Assert.True(damaged.Contains(name) || tooLarge.Contains(name), "A saved system does not open.");
            Assert.Contains(name, editor.TextOf("Hinweis"));
            if (!damaged.Contains(name))
            {
                Assert.Contains($"{SystemSize.MostParts}", editor.TextOf("Hinweis"));
            }

            seen.Add(damaged.Contains(name) ? "refused" : "refused large");
            return false;
        }

        editor.Host.Wait(2.1);
        Invariants.Check(editor);
        seen.Add(damaged.Contains(name) ? "opened damaged" : "opened");
        return true;
    }

    /// <summary>Puts a grid into the folder as another program saved it.</summary>
    private void SaveAGrid()
    {
        var (bays, path) = (Pick(GridBays), editor.Folder.PathOf(Grid + SystemName.Extension));

        // A pipe that a damage left in its place would hold the writer until someone reads.
        File.Delete(path);
        File.WriteAllBytes(path, GridFile.Of(bays));
        damaged.Remove(Grid);
        _ = bays > 8 ? tooLarge.Add(Grid) : tooLarge.Remove(Grid);
    }

    /// <summary>
    /// The options page shows what the options file holds, and the file holds only what the page can show, unless it could
    /// not be read and no option has been changed since. Now and then the user chooses a theme.
    /// </summary>
    private void CheckTheOptions()
    {
        editor.Press("Optionen");
        var file = File.ReadAllText(editor.Folder.PathOf(Preferences.FileName));
        try
        {
            using var json = JsonDocument.Parse(file);
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                object value = entry.Value.ValueKind == JsonValueKind.Number ? entry.Value.GetInt32() : entry.Value.GetString()!;
                Assert.True(PreferenceKeys.Values[entry.Name].Accepts(value), $"The options file holds {entry}.");
            }

            var german = json.RootElement.GetProperty(PreferenceKeys.Language).GetString() == Language.Deutsch;
            Assert.Equal(german ? "Deutsch" : "English", editor.OptionValues[0]);
            seen.Add("options");
        }
        catch (JsonException)
        {
            Assert.Equal(optionsFile?.TrimStart('\uFEFF'), file);
            seen.Add("options kept");
        }

        if (random.Next(3) == 0)
        {
            editor.Press(Pick(Theme.All).Name);
        }

        editor.Press("Zurück");
    }

    /// <summary>Changes a few bytes of a system's file, cuts it short, or puts a special file in its place.</summary>
    private void Damage(string name)
    {
        var path = editor.Folder.PathOf(name + SystemName.Extension);
        var kind = random.Next(5);
        if (kind < 3 && !damaged.Contains(name))
        {
            var bytes = File.ReadAllBytes(path);
            if (kind == 0)
            {
                bytes = bytes[..random.Next(bytes.Length)];
            }

            for (var change = kind == 0 ? 0 : random.Next(1, 4); change > 0; change--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            File.WriteAllBytes(path, bytes);
        }
        else
        {
            SpecialFileTests.Make(path, Pick(Enum.GetValues<SpecialFileTests.Kind>()));
        }

        damaged.Add(name);
    }

    private void Delete(string name)
    {
        editor.PressInList(name, "Löschen");
        Assert.DoesNotContain(name, editor.Listed);
        Assert.False(File.Exists(editor.Folder.PathOf(name + SystemName.Extension)), "A deleted system's file is left.");
        damaged.Remove(name);
        tooLarge.Remove(name);
        seen.Add("deleted");
    }

    /// <summary>Saves under one of a few names, sometimes onto a disk that fills up in the middle of the file.</summary>
    private void SaveUnderAName()
    {
        if (!editor.Scene.Get<Button>(Save).Interactable)
        {
            return;
        }

        var (name, fails, unsaved) = (Pick(Names), random.Next(3) == 0, editor.Main.History.requireSave);
        editor.Folder.IsFull = fails;
        try
        {
            editor.SaveAs(name);
        }
        finally
        {
            editor.Folder.IsFull = false;
        }

        if (fails)
        {
            Assert.True(editor.Sees("TextUeberschreiben"), "A failed save closed its dialog.");
            editor.Press("Abbrechen");
            Assert.Equal(unsaved, editor.Main.History.requireSave);
            seen.Add("save failed");
        }
        else
        {
            damaged.Remove(name);
            seen.Add("saved");
        }
    }

    /// <summary>Waits long enough for the status line to clear.</summary>
    private void Pause()
    {
        editor.Host.Wait(0.5);
        ReturnToTheEditor();
        editor.Host.Wait(2.1);
        Invariants.Check(editor);
        seen.Add(editor.Main.Results.schnittkäfteList.Count > 0 ? "results" : "no results");
    }

    private Vector2 Jitter(float reach) => reach * new Vector2(2 * random.NextSingle() - 1, 2 * random.NextSingle() - 1);

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
