/*
 * Runs the same checks over eight windows, each described by an entry in Windows that the theories
 * look up by name. Open picks the target and goes on to the entry fields, a test then types or
 * taps, and AssertNothingIsLeftOpen checks that closing cleaned up. Results and ModelText.Of are
 * read before an edit and again after it, to show that the entry took effect, that one undo takes
 * it back, or that nothing changed. The span is saved in the constructor, so requireSave tells
 * whether a test has changed it.
 */
namespace Kingpost.Tests;

/// <summary>What all panels share, on a loaded span with a point load, a moment and a triangle.</summary>
public sealed class PanelTests : IDisposable
{
    // For each window: its panel, what to tap, whether an OK leads on to it, and a field with a value that changes the results.
    private static readonly Dictionary<string, (string Panel, At Tap, bool Confirm, string Field, string Text)> Windows = new()
    {
        ["point load"] = (LoadPanel, (1, -84), true, "InputKrafty", "25.00 kN"),
        ["moment"] = (LoadPanel, (5, -85.3), true, "InputKraft", "-7"),
        ["uniform"] = (LoadPanel, (3, -84.4), true, "InputKraftGleichlastSpezifisch", "20"),
        ["triangle"] = (LoadPanel, (3, -83.7), true, "InputKraftDreieckslastRechts", "3 kN/m"),
        ["section"] = (SectionPanel, (3, -85), false, "Flächenträgheitsmoment", "2"),
        ["support"] = (SupportPanel, (6, -85), false, "InputFieldRotation", "5000"),
        ["temperature"] = (TemperaturePanel, (3, -85), false, "InputFieldTemperaturOben", "30"),
        ["coordinates"] = (CoordinatesPanel, (6, -85), true, "InputGlobalX", "15.5"),
    };

    private readonly EditorUser editor = new();

    public PanelTests()
    {
        editor.DrawSpan();
        editor.Use(TriangularLoad, (3, -85));
        editor.Use(PointLoad, (1, -85));
        editor.Use(MomentLoad, (5, -85));
        // Saving comes last; after it, requireSave can only be set by what the test itself does.
        editor.SaveAs("span");
    }

    /// <summary>
    /// The theories are given only the key, which also names the case in the test report, and look
    /// up the rest themselves.
    /// </summary>
    public static TheoryData<string> Names => [.. Windows.Keys];

    private List<float> Results => ModelText.Numbers(editor.Main.Results);

    public void Dispose() => editor.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void AnEntryShowsWithoutATouchCanBeUndoneAndCanBeMadeAgain(string window)
    {
        var before = Results;
        // The second round repeats the entry on the undone system, so an undo that left something
        // behind would show in the results or in the panel.
        for (var round = 0; round < 2; round++)
        {
            Open(window);
            editor.Enter(Windows[window].Field, Windows[window].Text);
            editor.Host.Wait(2 * 0.075);
            // Checked before OK is pressed: the entry has to reach the results by itself, with
            // time passing but no further touch.
            Assert.NotEqual(before, Results);
            Assert.True(editor.Main.History.requireSave);

            // A load has two levels to leave, its own window and then the panel. The coordinates
            // need an OK to get in but only one to get out, so Confirm cannot decide this.
            editor.Press(Windows[window].Panel == LoadPanel ? ["OK", "OK"] : ["OK"]);
            AssertNothingIsLeftOpen();
            editor.Press(Undo);
            Assert.Equal(before, Results);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryNumberShowsItsUnitOnceInItsFieldOrBesideIt(string window)
    {
        Open(window);

        foreach (var field in editor.Scene.Shown<InputField>().Where(field => field.Unit != null))
        {
            // The unit counts once as a label under the same parent or once at the end of the
            // text; a sum of 0 means it is missing, 2 that it is doubled.
            var beside = field.Owner.Parent!.Children.Count(part => part.Shown && part.Find<Label>()?.Text == field.Unit);
            var inText = field.Text.EndsWith(" " + field.Unit, StringComparison.Ordinal) ? 1 : 0;
            Assert.True(
                beside + inText == 1, $"{field.Owner.Name} shows \"{field.Text}\" with {beside} \"{field.Unit}\" beside.");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void WhatIsNotANumberIsMarkedAndLikeMerelyLookingChangesNothing(string window)
    {
        var (before, field) = (ModelText.Of(editor), Windows[window].Field);
        Open(window);
        // The list is copied first because clicking can change what the scene shows while the loop
        // runs.
        foreach (var visited in editor.Scene.Shown<InputField>().ToList())
        {
            editor.Click(visited.ScreenBounds.Centre);
        }

        // 1e99 is written as a number but exceeds what a float holds, and it is refused, not
        // capped. A known unit is accepted, as in "25.00 kN", but not "5 apples".
        foreach (var text in new[] { "abc", "", "NaN", "Infinity", "1e99", "1.2.3", "5 apples" })
        {
            editor.Enter(field, text);
            Assert.Equal((text, true), (editor.Field(field).Text, editor.Field(field).Refused));
        }

        Assert.Equal(before, ModelText.Of(editor));
        Assert.False(editor.Main.History.requireSave);
        editor.Enter(field, Windows[window].Text);
        Assert.False(editor.Field(field).Refused);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ClosingTheWindowInTheMiddleOfAnEntryFinishesItAndAsks(string window)
    {
        var before = Results;
        Open(window);
        // The text is typed straight into the focused field without being finished, so that the
        // request to close has to finish it.
        editor.Press(Windows[window].Field);
        editor.Input.Type(Windows[window].Text);
        editor.Host.Step();

        editor.Host.RequestClose();
        editor.Host.Step();

        Assert.Contains("Save the system?", editor.Texts);
        editor.Press("Abbrechen");
        Assert.False(editor.Host.HasQuit);
        AssertNothingIsLeftOpen();
        Assert.NotEqual(before, Results);
        editor.Press(Undo);
        Assert.Equal(before, Results);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void TheCardFitsTheSmallestWindowInBothLanguages(string window)
    {
        foreach (var language in new[] { "Deutsch", "Englisch" })
        {
            editor.Host.Preferences.Set("Sprache", language);
            // The panel is opened in the large window and only then squeezed, so the check covers
            // an open card that must lay itself out again.
            editor.Resize(1600, 900);
            Open(window);
            editor.Resize(800, 600);
            LayoutCheck.ControlsAreWholeAndApart(editor);
            editor.Press(Windows[window].Panel == LoadPanel ? ["OK", "OK"] : ["OK"]);
        }
    }

    [Fact]
    public void ATouchOnACardPicksNothingBeneathIt()
    {
        editor.Use(SectionPanel);
        var card = editor.Scene.Get<Widget>("Card").ScreenBounds.Corner + new Vector2(150, 12);
        // Pans the sheet by the gap between the two points, which brings the middle of the beam
        // under the card. The tap below then aims at the beam but lands on the card.
        editor.Input.Pan(card - editor.Pixel((3, -85)));
        editor.Host.Wait(1);

        editor.Tap((3, -85));

        Assert.False(editor.AnythingMarked);
    }

    private void Open(string window)
    {
        editor.Use(Windows[window].Panel, Windows[window].Tap);
        Assert.True(editor.AnythingMarked);
        // Without a second step the list is empty and nothing is pressed.
        editor.Press(Windows[window].Confirm ? ["OK"] : []);
    }

    private void AssertNothingIsLeftOpen()
    {
        Assert.Empty(editor.BlockedButtons.Concat(editor.ActiveTools));
        Assert.Empty(editor.Scene.Root.Child("Windows").Children);
        Assert.False(editor.AnythingMarked);
    }
}
