/*
 * Presses the buttons of the tool bar in a running editor and reads back which are active and
 * which are blocked. Editing tools replace one another, display toggles keep their own state, and
 * an open panel holds the other buttons back until it is closed. Each test starts from a fresh
 * editor, in which the node tool is already active. Where a press must have no effect, the test
 * looks at the model or at the tool that was active before.
 */
using Kingpost.App.Shell;
using Kingpost.App.Toolbar;

namespace Kingpost.Tests;

/// <summary>Which buttons of the tool bar are active and pressable, for one finger and for two.</summary>
public sealed class ToolbarTests : IDisposable
{
    private readonly EditorUser editor = new();

    public void Dispose() => editor.Dispose();

    [Fact]
    public void OneToolIsActiveAtATimeAndTheDisplaysAreIndependentOfIt()
    {
        Assert.Equal([Node], editor.ActiveTools);
        // Pressing the active tool turns it off, so the tap that follows adds no node.
        editor.Press(Node);
        editor.Tap((0, -85));
        Assert.Empty(editor.ActiveTools);
        Assert.Empty(editor.Model.nodesList);

        foreach (var tool in EditingTools)
        {
            editor.Press(tool);
            Assert.Equal([tool], editor.ActiveTools);
        }

        Assert.Equal([ShowMoment, ShowValues, ShowReactions], DisplayToggles.Where(editor.Main.Toolbar.IsActive));
    }

    [Fact]
    public void WithTwoFingersDownOnlyTheDisplayTogglesAnswer()
    {
        editor.Press(Delete);
        // This finger stays down in the drawing, so each click below is made by a second one.
        editor.Hold((0, -85));

        foreach (var button in new[] { Beam, Delete, LoadPanel, ShowShearForce })
        {
            editor.Click(editor.PixelOf(button), EditorUser.SecondFinger);
        }

        // Had Delete answered the second finger, it would have turned itself off, and Beam would
        // have replaced it.
        Assert.Equal([Delete], editor.ActiveTools);
        Assert.True(editor.Main.Toolbar.IsActive(ShowShearForce));
    }

    [Fact]
    public void APanelBlocksTheOtherButtonsUntilItCloses()
    {
        foreach (var panel in ToolbarButtons.Panels)
        {
            // With the panel open, neither a second press of its own button nor one of Beam may
            // change anything.
            editor.Press(panel, panel, Beam);

            Assert.Equal([panel], editor.ActiveTools);
            Assert.Equal(
                panel is SupportPanel or TemperaturePanel ? Blockable : Blockable.Except([panel]), editor.BlockedButtons);

            editor.Press(panel == SectionPanel ? "Abbrechen" : "OK");
            Assert.Empty(editor.ActiveTools.Concat(editor.BlockedButtons));
        }

        // Opening and closing the panels without an entry leaves nothing to save.
        Assert.False(editor.Main.History.requireSave);
    }

    [Theory]
    [InlineData("Grau")]
    [InlineData("Blau")]
    [InlineData("Gold")]
    public void InEveryThemeTheOpenPanelsButtonStandsOutFromTheDimmedOnes(string theme)
    {
        // Set before the restart, so that the editor comes up in this theme.
        editor.Host.Preferences.Set(PreferenceKeys.Theme, theme);
        editor.Restart();
        editor.Press("NeuesSystem");

        // The faces as drawn, just inside their top left corners, clear of symbol and caption, by their relative luminance.
        double Luminance(string button)
        {
            // Undoes the sRGB curve, since luminance is a weighted sum of linear light; channels
            // run from 0 to 1.
            static double Linear(float channel) =>
                channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

            var face = editor.Host.Picture.ColourAt(editor.Scene.Get<Widget>(button).ScreenBounds.Corner + new Vector2(5, 8));
            return 0.2126 * Linear(face.R) + 0.7152 * Linear(face.G) + 0.0722 * Linear(face.B);
        }

        foreach (var panel in ToolbarButtons.Panels)
        {
            editor.Press(panel);
            editor.Host.Draw();
            var (active, dimmed) = (Luminance(panel), Luminance(Node));
            // The larger value goes on top, so it does not matter which face is lighter.
            // Luminances of 0.5 and 0.1 give 0.55 / 0.15, about 3.7, which passes; equal ones give
            // 1.
            var contrast = (Math.Max(active, dimmed) + 0.05) / (Math.Min(active, dimmed) + 0.05);
            Assert.True(contrast >= 3, $"With {panel} open the faces differ by {contrast:0.00} : 1.");
            editor.Press(panel == SectionPanel ? "Abbrechen" : "OK");
        }
    }

    [Fact]
    public void AButtonIsNotClickedByATouchThatSlidesOffOrIsLost()
    {
        editor.Input.Press(0, editor.PixelOf(Beam));
        // The finger lifts over the drawing while the node tool is active. As the touch began on a
        // button, it must not place a node either.
        editor.Input.Release(0, editor.Pixel((0, -85)));
        editor.Input.Press(0, editor.PixelOf(Beam));
        editor.Input.Lose(0);
        editor.Host.Step(6);

        Assert.Equal([Node], editor.ActiveTools);
        Assert.Empty(editor.Model.nodesList);
    }
}
