global using static Kingpost.App.Toolbar.ToolbarButtons;
using Kingpost.App.Editor;

namespace Kingpost.Tests;

/// <summary>A user who has opened a new system.</summary>
public sealed class EditorUser : User
{
    public const int SecondFinger = 1;

    public EditorUser(
        string language = "en", int width = 1600, int height = 900, TestFolder? folder = null, bool drawsEveryFrame = false)
        : base(language, width, height, folder, drawsEveryFrame) => Press("NeuesSystem");

    public Main Main => Scene.Get<Main>("Main");

    /// <summary>
    /// A portal of 6 x 4 m from (0, −85), fixed at its left foot and pinned at its right, with a uniform load on its girder,
    /// drawn once, with the node tool chosen.
    /// </summary>
    public static EditorUser LoadedPortal()
    {
        var editor = new EditorUser();
        editor.DrawBeams((0, -85), (0, -81), (6, -81), (6, -85));
        editor.Use(Fixed, (0, -85));
        editor.Use(Pinned, (6, -85));
        editor.Use(UniformLoad, (3, -81));
        editor.Use(Node);
        editor.Host.Draw();
        return editor;
    }

    public SceneModel Model => Main.Sheet.Model;

    public Camera Camera => Scene.Get<Camera>("SecondCamera");

    public string StabilityText => TextOf("textCondition");

    public string Message => TextOf("StatusText");

    /// <summary>All the text on the sheet.</summary>
    public List<string> SheetTexts => [.. Scene.Shown<WorldText>().Select(text => text.Text)];

    public bool AnythingMarked =>
        Scene.Shown<SpriteRenderer>().Any(sprite => sprite.Owner.Name.Contains("mark", StringComparison.OrdinalIgnoreCase));

    public IEnumerable<string> BlockedButtons =>
        Blockable.Concat(DisplayToggles).Where(name => !Scene.Get<Button>(name).Interactable);

    public IEnumerable<string> ActiveTools => Exclusive.Where(Main.Toolbar.IsActive);

    /// <summary>A pixel of the top bar where there is no control.</summary>
    public static Vector2 OnTheBar => new(3, 3);

    public Vector2 Pixel(At point) => Camera.WorldToScreen(point);

    /// <summary>Makes a tool the active one, and taps points with it.</summary>
    public void Use(string tool, params At[] taps)
    {
        if (!Main.Toolbar.IsActive(tool))
        {
            Press(tool);
        }

        Tap(taps);
    }

    public void Tap(params At[] points) => Array.ForEach(points, point => Click(Pixel(point)));

    /// <summary>Puts the finger down on the first point and moves it through the others, without lifting it.</summary>
    public void Hold(At from, params At[] through)
    {
        Input.Press(Input.MouseFinger, Pixel(from));
        Frames();
        MoveThrough(through);
    }

    public void MoveThrough(params At[] points)
    {
        foreach (var point in points)
        {
            Input.Move(Input.MouseFinger, Pixel(point));
            Frames();
        }
    }

    /// <summary>Lifts the finger where it is, or at another pixel.</summary>
    public void Lift(Vector2? pixel = null)
    {
        Input.Release(Input.MouseFinger, pixel ?? Input.Touches[0].Position);
        Frames(2);
    }

    public void Drag(At from, params At[] to)
    {
        Hold(from, to);
        Lift();
    }

    /// <summary>Places nodes where there are none yet, and joins the points with beams, one after the other.</summary>
    public void DrawBeams(params At[] points)
    {
        Use(Node, [.. points.Where(point => !Model.IsOccupied(point))]);
        Use(Beam);
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            Drag(from, to);
        }
    }

    /// <summary>Draws a span of 6 m from (0, −85), pinned and on a roller.</summary>
    public void DrawSpan(bool loaded = true)
    {
        DrawBeams((0, -85), (6, -85));
        Use(Pinned, (0, -85));
        Use(Roller, (6, -85));
        if (loaded)
        {
            Use(UniformLoad, (3, -85));
        }
    }

    /// <summary>Opens the load panel's window for the load at a point.</summary>
    public void EditLoad(At point)
    {
        Use(LoadPanel, point);
        Press("OK");
    }

    /// <summary>Turns the wheel, and waits until the view has come to rest.</summary>
    public void Wheel(Vector2 pixel, float notches)
    {
        Input.Wheel(pixel, notches);
        Wait(0.7);
    }

    /// <summary>Drags the sheet with the right button until a point is at a pixel, by default the middle of the window.</summary>
    public void PanTo(At point, Vector2? pixel = null)
    {
        Input.Pan((pixel ?? Host.ScreenSize / 2) - Pixel(point));
        Wait(0.7);
    }

    /// <summary>Saves under a name, ending the dialog with Enter in its field, which is its OK.</summary>
    public void SaveAs(string name)
    {
        Press(Save);
        Enter("InputFileName", name);
    }

    /// <summary>The names of the saved systems whose rows are in view.</summary>
    public IEnumerable<string> Listed => ListedRows.Select(row => row.Child<Label>("InputFileName").Text);

    /// <summary>The rows of the saved systems that are in view; the room for the others holds none.</summary>
    public IEnumerable<SceneObject> ListedRows =>
        Scene.Root.Child("Content").Children.Where(row => row.GetChildByName("InputFileName") != null);

    /// <summary>From the main menu, presses a button in the row of a saved system.</summary>
    public void PressInList(string name, string button = "Öffnen")
    {
        if (Sees("GespeicherteSysteme"))
        {
            Press("GespeicherteSysteme");
        }

        var row = ListedRows.Single(row => row.Child<Label>("InputFileName").Text == name);
        Click(row.Child<Widget>(button).ScreenBounds.Centre);
    }
}
