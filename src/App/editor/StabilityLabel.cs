/*
 * Turns the model's completeness and a calculation's verdict into one coloured message. Missing
 * parts are tested first, so the verdict counts only once there are nodes, beams and supports. It
 * keeps no result between calls, so it has to be called again after each calculation.
 */
using Kingpost.App.Analysis;
using Kingpost.App.Shell;
using static Kingpost.App.Drawing.ResultColours;

namespace Kingpost.App.Editor;

/// <summary>Says what the structure still lacks or, once it has beams and supports, whether it stands.</summary>
public sealed class StabilityLabel(Label textCondition, Preferences preferences)
{
    public void ShowConditionNumber(SceneModel model, Calculation calculation)
    {
        // The cases below are tried from top to bottom: two nodes with one beam and no support
        // give "Missing supports", whatever the verdict. The last case shows any verdict not named
        // before it as unstable.
        var (beams, supports) = (model.LiveBeams.Any(), false);
        foreach (var node in model.LiveNodes)
        {
            supports |= node.IsSupport;
        }

        (Wording Text, Rgba Colour) shown = calculation.Verdict switch
        {
            _ when !model.LiveNodes.Any() => (new("Keine Knoten vorhanden", "Missing nodes"), myRed),
            _ when !beams && !supports => (new("Keine Stäbe und Auflager vorhanden", "Missing beams and supports"), myRed),
            _ when !supports => (new("Keine Auflager vorhanden", "Missing supports"), myRed),
            _ when !beams => (new("Keine Stäbe vorhanden", "Missing beams"), myRed),
            Verdict.Stable => (new("Stabiles System", "Stable system"), myGreen),
            Verdict.IllConditioned =>
                (new("Warnung - hohe Konditionszahl", "Warning - ill-conditioned stiffness matrix"), myYellow),
            _ => (new("Instabiles System", "Unstable system"), myRed),
        };
        textCondition.Text = shown.Text.For(preferences);
        textCondition.Colour = shown.Colour;
    }
}
