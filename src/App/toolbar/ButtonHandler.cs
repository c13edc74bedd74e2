/*
 * Switches the tool bar's buttons when one of them is pressed. The press methods go through
 * ToggleTool, OpenPanel or Flip, which recolour buttons found by name in one dictionary; the
 * colours themselves are the state, so nothing else records which tool is active. Opening a panel
 * also blocks the bar, and it stays blocked until Free is called.
 */
using static Kingpost.App.Toolbar.ToolbarButtons;

namespace Kingpost.App.Toolbar;

/// <summary>
/// The tool bar: keeps at most one tool or panel active, flips the display toggles, and blocks and frees the buttons.
/// </summary>
public sealed class ButtonHandler
{
    private readonly Dictionary<string, Button> buttons;
    private readonly Input input;

    public ButtonHandler(Scene scene)
    {
        input = scene.Host.Input;
        // The two sets share no name, which ToDictionary needs, as it throws on a duplicate key.
        // Together they cover all thirty buttons.
        buttons = Blockable.Concat(DisplayToggles).ToDictionary(name => name, scene.Get<Button>);
        buttons[Node].SetActive(true);
    }

    // A finger that strays onto the bar during a pinch must not change the tool.
    private bool Pinching => input.Touches.Count >= 2;

    /// <summary>
    /// A name outside the dictionary throws.
    /// </summary>
    public bool IsActive(string button) => buttons[button].IsActive();

    /// <summary>Leaves no tool and no panel active.</summary>
    public void Deselect() => ActivateOnly(null);

    public void Block() => SetInteractable(false);

    /// <summary>
    /// Makes all blockable buttons pressable, whatever each was before Block.
    /// </summary>
    public void Free() => SetInteractable(true);

    /// <summary>Makes a panel that has just closed the active tool again, with all buttons blocked, its own included.</summary>
    public void Reopen(string panel)
    {
        // IsActive reads the highlight colour alone, so setting it is enough to make the panel
        // count as active.
        buttons[panel].Colours = buttons[panel].Colours with { Highlighted = ToolState.aktiveColor };
        Block();
    }

    public void SetzeKnotenButtonFunktion() => ToggleTool(Node);

    public void LöscheObjektFunktion() => ToggleTool(Delete);

    public void ErstelleStabFunktion() => ToggleTool(Beam);

    public void SetzeVollgelenkFunktion() => ToggleTool(FullHinge);

    public void SetzeStarrerKnotenFunktion() => ToggleTool(RigidNode);

    public void SetzeHalbgelenkFunktion() => ToggleTool(HalfHinge);

    public void SetzeAuflagerHalbgelenke() => ToggleTool(HingesAtNode);

    public void SetzeEinwertigesAuflagerVFunktion() => ToggleTool(Roller);

    public void SetzeZweiwertigesAuflagerFunktion() => ToggleTool(Pinned);

    public void SetzeEingespanntesAuflagerFunktion() => ToggleTool(Fixed);

    public void ErstelleEinzelkraftFunktion() => ToggleTool(PointLoad);

    public void ErstelleMomentFunktion() => ToggleTool(MomentLoad);

    public void SetzeGleichlastButton() => ToggleTool(UniformLoad);

    public void SetzeDreieckslastButton() => ToggleTool(TriangularLoad);

    public void KrafteigenschaftenFunktion() => OpenPanel(LoadPanel);

    public void StabeigenschaftenFunktion() => OpenPanel(SectionPanel);

    public void Auflagereigenschaften() => OpenPanel(SupportPanel, staysPressable: false);

    public void ErstelleTemperaturlast() => OpenPanel(TemperaturePanel, staysPressable: false);

    public void SetzeKoordinatenKnotenButton() => OpenPanel(CoordinatesPanel);

    public void ZeigeSchnittkräfte() => OpenPanel(ValuesTable);

    public void ZeigeMomentFunktion() => Flip(ShowMoment);

    public void ZeigeQuerkraftFunktion() => Flip(ShowShearForce);

    public void ZeigeNormalkraftFunktion() => Flip(ShowNormalForce);

    public void ZeigeDurchbiegungFunktion() => Flip(ShowDeflection);

    public void ZeigeWerteFunktion() => Flip(ShowValues);

    public void ZeigeAuflagerFunktion() => Flip(ShowReactions);

    private void ToggleTool(string tool)
    {
        if (!Pinching)
        {
            // Pressing the active tool again leaves none active: with Node active, a press on Beam
            // activates Beam alone, and a second press on Beam clears it.
            ActivateOnly(IsActive(tool) ? null : tool);
        }
    }

    private void OpenPanel(string panel, bool staysPressable = true)
    {
        if (!Pinching && !IsActive(panel))
        {
            ActivateOnly(panel);
            Block();
            // Must follow Block, which has just disabled this panel's button along with the
            // others.
            buttons[panel].Interactable = staysPressable;
        }
    }

    /// <summary>
    /// Leaves the other buttons as they are, so several displays can be on at once beside any tool.
    /// </summary>
    private void Flip(string toggle) => buttons[toggle].SetActive(!IsActive(toggle));

    private void ActivateOnly(string? active)
    {
        foreach (var name in Exclusive)
        {
            // A null name equals none of these, so it switches all of them off.
            buttons[name].SetActive(name == active);
        }
    }

    private void SetInteractable(bool interactable)
    {
        foreach (var name in Blockable)
        {
            buttons[name].Interactable = interactable;
        }
    }
}
