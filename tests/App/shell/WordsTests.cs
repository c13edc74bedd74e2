namespace Kingpost.Tests;

/// <summary>
/// The words of the stability label, the load panel, the coordinates panel and the save dialog, in both languages.
/// </summary>
public sealed class WordsTests
{
    private static readonly (string Where, string Deutsch, string English)[] Words =
    [
        ("stability, no node", "Keine Knoten vorhanden", "Missing nodes"),
        ("stability, a node", "Keine Stäbe und Auflager vorhanden", "Missing beams and supports"),
        ("stability, a support", "Keine Stäbe vorhanden", "Missing beams"),
        ("stability, a beam", "Keine Auflager vorhanden", "Missing supports"),
        ("picked, point load", "Einzelkraft 1", "Point load 1"),
        ("picked, moment", "Moment 1", "Single moment 1"),
        ("picked, uniform load", "Gleichlast 1", "Distributed force 1"),
        // Both kinds of distributed load are counted together.
        ("picked, triangular load", "Dreieckslast 2", "Triangular load 2"),
        ("reference node", "Bitte Referenzknoten auswählen", "Please select a node as your reference node"),
        ("empty name, message", "Fehlende Filename-Eingabe", "Missing filename"),
        ("empty name, hint", "Fehlende Filename-Eingabe", "Missing filename"),
        ("new name, message", "System wurde gespeichert", "System saved"),
        ("saved name, hint", "File existiert bereits.", "File already exists."),
        ("saved name, message", "File wurde überschrieben", "File was overwritten"),
    ];

    /// <summary>Reads each text where the user meets it, from an empty sheet to a second save under one name.</summary>
    [Theory]
    [InlineData("de")]
    [InlineData("en")]
    public void EachTextReadsAsWritten(string language)
    {
        using var editor = new EditorUser(language);
        List<(string, string)> read = [];
        void Read(string where, string text) => read.Add((where, text));

        Read("stability, no node", editor.StabilityText);
        editor.Tap((-10, -87));
        Read("stability, a node", editor.StabilityText);
        editor.Use(Pinned, (-10, -87));
        Read("stability, a support", editor.StabilityText);
        editor.Press(Undo);
        editor.DrawBeams((-10, -87), (-6, -87));
        Read("stability, a beam", editor.StabilityText);

        // One load on each of four beams, so that every tap finds one kind only; a distributed load is picked on its strip.
        (string Tool, At Place, At Pick)[] loads =
        [
            (PointLoad, (-8, -87), (-8, -87)),
            (MomentLoad, (-8, -84), (-8, -84)),
            (UniformLoad, (-8, -81), (-9, -80.4)),
            (TriangularLoad, (-8, -78), (-7, -77.4)),
        ];
        foreach (var load in loads.Skip(1))
        {
            editor.DrawBeams((-10, load.Place.Y), (-6, load.Place.Y));
        }

        Array.ForEach(loads, load => editor.Use(load.Tool, load.Place));
        editor.Use(LoadPanel);
        foreach (var (load, name) in loads.Zip(new[] { "point load", "moment", "uniform load", "triangular load" }))
        {
            editor.Tap(load.Pick);
            Read($"picked, {name}", editor.TextOf("TextBelastungAusgewählt"));
        }

        editor.Press("OK", "OK", "OK");

        // The distances can be typed only once a reference node has been tapped.
        editor.Use(CoordinatesPanel, (-6, -87));
        editor.Press("OK", "RelativZuKnoten");
        Read("reference node", editor.TextOf("TextKnotennummer"));
        Assert.False(editor.Field("InputxAbstand").Interactable);
        editor.Tap((-10, -87));
        Assert.True(editor.Field("InputxAbstand").Interactable);
        editor.Press("OK");

        editor.Press(Save);
        editor.Enter("InputFileName", "");
        Read("empty name, message", editor.Message);
        Read("empty name, hint", editor.TextOf("TextUeberschreiben"));
        editor.Enter("InputFileName", "frame");
        Read("new name, message", editor.Message);
        editor.Press(Save);
        Read("saved name, hint", editor.TextOf("TextUeberschreiben"));
        editor.Press("OK");
        Read("saved name, message", editor.Message);

        Assert.Equal(Words.Select(words => (words.Where, language == "de" ? words.Deutsch : words.English)), read);
    }
}
