/*
 * Lists the libraries in use, one row for each entry of a fixed table, with its purpose, its
 * licence and a button for its website. One OpenLink component serves the buttons of all rows and
 * holds the label at the foot of the list.
 */
using Kingpost.App.Shell;
using static Kingpost.App.Scenes.Kit;

namespace Kingpost.App.Scenes;

/// <summary>The libraries that the program is built with, and their licences.</summary>
internal static class LicenseScene
{
    /// <summary>
    /// The name is shown as text and also names the row's button, so it should be unique. The job
    /// is given in German and English; name and licence read the same in both.
    /// </summary>
    private static readonly (string Name, Wording Job, string Licence, string Address)[] Libraries =
    [
        (".NET, System.Formats.Nrbf",
            ("Laufzeitumgebung, Lesen der Dateien", "Runtime, reading of files"),
            "MIT",
            "https://github.com/dotnet/runtime"),
        ("SDL", ("Fenster und Eingabe", "Window and input"), "zlib", "https://www.libsdl.org/license.php"),
        ("SDL3-CS", ("Anbindung von SDL", "Bindings for SDL"), "MIT", "https://github.com/ppy/SDL3-CS"),
        ("Skia", ("Zeichnen", "Drawing"), "BSD-3-Clause", "https://skia.org"),
        ("SkiaSharp", ("Anbindung von Skia", "Bindings for Skia"), "MIT", "https://github.com/mono/SkiaSharp"),
        ("CSparse.NET", ("Gleichungssysteme", "Systems of equations"), "LGPL-2.1", "https://github.com/wo80/CSparse.NET"),
    ];

    public static void Build(Scene scene)
    {
        // Made before the rows although it stands below them, because OpenLink needs its label
        // when it is constructed. It starts out empty.
        var status = Paragraph("", Small, Palette.Muted).Named("StatusText");
        // The component sits on an object of its own in the scene, outside the card. The row's
        // lambda captures its library, so a click passes on that row's address.
        var link = scene.Add(new SceneObject("OpenLink")).Add(new OpenLink(status.Get<Label>()));
        new Page(scene).Show(
            720,
            ("Lizenzen", "Licences"),
            [
                Paragraph(("Kingpost verwendet diese Bibliotheken.", "Kingpost is built with these libraries."), Body, Palette.Muted),
                .. Libraries.Select(library => Row(
                    16,
                    Column(0, Text(library.Name, Strong), Text(library.Job, Small, Palette.Muted)).Growing(),
                    Text(library.Licence, Body, align: Align.End),
                    PlainButton(library.Name, ("Webseite", "Website"), () => link.OpenURL(library.Address)).Sized(width: 124))),
                status,
            ]);
    }
}
