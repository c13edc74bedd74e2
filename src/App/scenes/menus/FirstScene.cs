/*
 * Builds the main menu: a card with the title and a drawn frame on the left and six buttons on the
 * right. Five buttons switch scenes through the page's SceneHandler, the sixth quits. The drawing
 * is put together from line sprites with no calculation of the structure behind it. Page.Show
 * places the card and puts the start-up behaviours on the camera's object.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Shell;
using static Kingpost.App.Scenes.Kit;
using static Kingpost.App.Scenes.Page;

namespace Kingpost.App.Scenes;

/// <summary>The main menu.</summary>
internal static class FirstScene
{
    /// <summary>The scene name of the notice that there is no folder in which to keep anything.</summary>
    public const string NoDataFolder = "KeinDatenordner";

    public static void Build(Scene scene)
    {
        var page = new Page(scene);
        // The same Quit must serve twice: its method is the last button's action, and the object
        // itself is attached to the scene below.
        var (scenes, quit) = (page.Scenes, new Quit());
        // Either one paragraph or nothing, spread into the column below. Where no folder is
        // lacking, the array is empty and the frame moves up without a gap.
        SceneObject[] lack = scene.Host.DataFolder.Lack is { } trouble
            ? [Paragraph(FolderWording.NothingKept(trouble), Small, ControlColours.Refused).Named(NoDataFolder)]
            : [];
        var cover = Column(
            4,
            [
                Text("Kingpost", new TextStyle(54, Bold: true)),
                Text(
                    ("Ebene Stabwerke zeichnen und berechnen", "Draw and solve plane frames"),
                    Body with { Size = 19 },
                    Palette.Muted),
                .. lack,
                Frame().Growing(),
            ]);
        // Six buttons of 54 and five gaps of 10 come to 374, which fits the row's height of 440. A
        // further button would still fit, with 438.
        var menu = Column(
            10,
            MenuButton("NeuesSystem", Icons.Plus, ("Neues System", "New system"), scenes.SwitchToFreeModeScene, isMain: true),
            MenuButton("GespeicherteSysteme", Icons.Folder, ("Gespeicherte Systeme", "Saved systems"), scenes.SwitchToSaveData),
            MenuButton("Anleitungen", Icons.Book, ("Anleitungen", "Tutorials"), scenes.SwitchToChooseTutorial),
            MenuButton("Optionen", Icons.Options, ("Optionen", "Options"), scenes.SwitchToOptions),
            MenuButton("Lizenzen", Icons.Document, ("Lizenzen", "Licences"), scenes.SwitchToLicense),
            MenuButton("Beenden", Icons.Power, ("Beenden", "Quit"), quit.QuitGame));
        // Of the card's 900, the padding takes 80, the menu 290 and the gap 40, which leaves 490
        // for the cover.
        page.Show(
            Card(900, 40, 0, Row(40, cover.Growing(), menu.Sized(width: 290).Aligned(Align.End, Align.Centre)).Sized(height: 440)),
            new SetDefaultLanguage(),
            new SetDefaultColor(page.Background, page.Camera),
            new AwakeFPS(),
            quit);
    }

    /// <summary>A two-hinged portal frame of 8 m by 3.6 m under a uniform load, with its moments on the tension side.</summary>
    private static SceneObject Frame()
    {
        // Half the span, the height of the columns, the moment drawn at the corners, and the rise
        // of the parabola between them, in the units of the drawing.
        const float Half = 4, Height = 3.6f, Corner = 0.95f, Sag = 2.1f;

        static Sprite Mirrored(Sprite right) => right + right.Stretched(-1, 1);

        // The parabola starts at (-4, 4.55), passes (0, 2.45) and ends at (4, 4.55): 0.95 above
        // the beam at the corners and 1.15 below it in the middle. The line adds the right
        // column's triangle and ends where the curve does; mirroring gives the left one.
        var moments = Shapes.Curve(0.1f, t => new Vector2(Half * (2 * t - 1), Height + Corner - 4 * Sag * t * (1 - t)))
            + Mirrored(Sprite.Line(0.1f, (Half, 0), (Half + Corner, Height), (Half, Height), (Half, Height + Corner)));
        // Thirteen arrows make twelve equal spaces: arrow 0 stands at -4, arrow 6 at 0 and arrow
        // 12 at 4.
        var load = Sprite.Line(0.035f, (-Half, 0.6f), (Half, 0.6f))
            + Sprite.Sum(Enumerable.Range(0, 13).Select(arrow => Shapes.Arrow(0.035f, 0.6f, 0.2f).Moved(Half * (arrow / 6f - 1), 0)));
        var structure = Sprite.Line(0.1f, (-Half, 0), (-Half, Height), (Half, Height), (Half, 0))
            + Sprite.Sum(new[] { -Half, Half }.Select(x =>
                SupportSymbols.Of(Support.RigidNode).Moved(x, Height) + SupportSymbols.Of(Support.Pinned).Moved(x, 0)));
        // The rectangle runs from -5.1 to 5.1 and from -0.8 to 5.9. It has to hold the moments,
        // which reach 4.95 to the side, and the load, whose top line lies at 5.3, so it must grow
        // with those measures.
        return Of(new Illustration(
            new Rect(-5.1f, -0.8f, 10.2f, 6.7f),
            (load.Moved(0, Height + Corner + 0.15f), Palette.Load),
            (moments, ResultColours.myRed),
            (structure, Palette.Ink)));
    }
}
