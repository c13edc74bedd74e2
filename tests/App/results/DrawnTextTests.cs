namespace Kingpost.Tests;

/// <summary>
/// Every crowded sheet, drawn by touches in both languages and at three sizes of window, is held to its drawn pixels:
/// as it is drawn, and again after a node was dragged and let go. Every frame is drawn, as the window draws it, so that
/// the texts are placed while the finger is down too. Each language and size of window is a class of its own, so that they
/// run side by side.
/// </summary>
public abstract class DrawnTextTests(string language, int width, int height)
{
    public static TheoryData<string> Scenes { get; } = new(SheetScene.All.Select(scene => scene.Name));

    [Theory]
    [MemberData(nameof(Scenes), MemberType = typeof(DrawnTextTests))]
    public void EveryTextStandsClearBesideItsOwnObject(string scene)
    {
        var sheet = SheetScene.Named(scene);
        using var editor = new EditorUser(language, width, height, drawsEveryFrame: true);
        sheet.Draw(editor);
        var name = $"{scene}-{language}-{width}x{height}".Replace(' ', '-').Replace(",", "");
        editor.Wait(0.5);
        var faults = DrawnTextCheck.Faults(editor, name, sheet.Crowded);
        if (sheet.Dragged.Length > 0)
        {
            // The finger rests at the end long enough for the periodic calculation to run, then lifts.
            editor.Use(Node);
            editor.Hold(sheet.Dragged[0], sheet.Dragged[1..]);
            editor.Wait(0.5);
            editor.Lift();
            editor.Wait(0.5);
            Assert.True(editor.Model.IsOccupied(sheet.Dragged[^1]), "The node did not follow the finger.");
            faults.AddRange(DrawnTextCheck.Faults(editor, $"{name}-dragged", sheet.Crowded));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

public sealed class DrawnTextsInGermanAt1600x900Tests() : DrawnTextTests("de", 1600, 900);

public sealed class DrawnTextsInEnglishAt1600x900Tests() : DrawnTextTests("en", 1600, 900);

public sealed class DrawnTextsInGermanAt1024x768Tests() : DrawnTextTests("de", 1024, 768);

public sealed class DrawnTextsInEnglishAt1024x768Tests() : DrawnTextTests("en", 1024, 768);

public sealed class DrawnTextsInGermanAt800x600Tests() : DrawnTextTests("de", 800, 600);

public sealed class DrawnTextsInEnglishAt800x600Tests() : DrawnTextTests("en", 800, 600);
