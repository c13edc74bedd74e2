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
        editor.Hold((0, -85));

        foreach (var button in new[] { Beam, Delete, LoadPanel, ShowShearForce })
        {
            editor.Click(editor.PixelOf(button), EditorUser.SecondFinger);
        }

        Assert.Equal([Delete], editor.ActiveTools);
        Assert.True(editor.Main.Toolbar.IsActive(ShowShearForce));
    }

    [Fact]
    public void APanelBlocksTheOtherButtonsUntilItCloses()
    {
        foreach (var panel in ToolbarButtons.Panels)
        {
            editor.Press(panel, panel, Beam);

            Assert.Equal([panel], editor.ActiveTools);
            Assert.Equal(
                panel is SupportPanel or TemperaturePanel ? Blockable : Blockable.Except([panel]), editor.BlockedButtons);

            editor.Press(panel == SectionPanel ? "Abbrechen" : "OK");
            Assert.Empty(editor.ActiveTools.Concat(editor.BlockedButtons));
        }

        Assert.False(editor.Main.History.requireSave);
    }

    [Fact]
    public void AButtonIsNotClickedByATouchThatSlidesOffOrIsLost()
    {
        editor.Input.Press(0, editor.PixelOf(Beam));
        editor.Input.Release(0, editor.Pixel((0, -85)));
        editor.Input.Press(0, editor.PixelOf(Beam));
        editor.Input.Lose(0);
        editor.Host.Step(6);

        Assert.Equal([Node], editor.ActiveTools);
        Assert.Empty(editor.Model.nodesList);
    }
}
