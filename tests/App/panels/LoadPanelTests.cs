/*
 * Checks the load panel on a slanted beam, where directions measured from the vertical and from
 * the beam come apart. Each test places loads by touch, opens one in the panel and compares the
 * fields with the labels and arrows on the sheet or with gleichlastList. The expected numbers
 * follow from the slope, whose sine is 0.6 and cosine 0.8.
 */
namespace Kingpost.Tests;

/// <summary>On a beam of 5 m that rises at 3 : 4, so at 36.87 degrees.</summary>
public sealed class LoadPanelTests : IDisposable
{
    /// <summary>
    /// Strip lies about 0.64 m off the beam, where the distributed load is drawn, so a tap there
    /// meets the load.
    /// </summary>
    private static readonly At Middle = (2, -85.5), Strip = (1.6, -85);

    private readonly EditorUser editor = new();

    public LoadPanelTests() => editor.DrawBeams((0, -87), (4, -84));

    public void Dispose() => editor.Dispose();

    [Fact]
    public void ComponentsAndDirectionFollowEachOtherAndTurningKeepsTheSize()
    {
        editor.Use(UniformLoad, Middle);
        editor.Use(PointLoad, Middle);
        editor.Use(LoadPanel, (1.9, -85));
        Assert.Equal("Point load 1", editor.TextOf("TextBelastungAusgewählt"));
        editor.Press("OK");
        // The components follow the beam while the angle counts from the vertical: 10 kN straight
        // down gives -10 * 0.6 = -6 along the beam and 10 * 0.8 = 8 across it.
        Assert.Equal(
            ["-6.00 kN", "8.00 kN", "0.00 °", "2.50 m"], Texts("InputKraftx", "InputKrafty", "InputRotation", "InputAbstand"));

        editor.Enter("InputKraftx", "1000");
        editor.Enter("InputKrafty", "-1000");
        // Equal components of opposite sign make 135 degrees to the beam's normal, and the slope
        // adds 36.87.
        Assert.Equal(["171.87"], Texts("InputRotation"));
        editor.Enter("InputRotation", "36.87");
        editor.Enter("InputRotation", "400");
        editor.Enter("InputRotation", "126.87");

        // At 126.87 = 90 + 36.87 degrees the force runs along the beam, so its whole size, 1000
        // times the root of 2, is in the first component.
        Assert.Equal(["1414.21", "0.00"], Texts("InputKraftx", "InputKrafty"));
        Assert.Contains("1414.21 kN", editor.SheetTexts);

        // A force of nothing points along the beam's own direction.
        editor.Enter("InputKrafty", "0");
        editor.Enter("InputKraftx", "0");
        Assert.Equal(["36.87"], Texts("InputRotation"));
    }

    [Fact]
    public void TheKindOfAUniformLoadSetsItsDirectionAndItsLabel()
    {
        editor.Use(UniformLoad, Middle);
        editor.EditLoad(Strip);
        editor.Enter("InputKraftGleichlastSpezifisch", "150");
        Assert.Equal(["100.00"], Texts("InputKraftGleichlastSpezifisch"));

        (string Toggle, string Label, double Arrows)[] kinds =
        [
            ("Windlast", "wk = 100.00 kN/m", 36.87),
            ("Schneelast", "sk=100.00,q*=80.00 kN/m", 0),
            ("Eigengewicht", "gk = 80.00 kN/m", 0),
            ("SpezifischeGleichlast", "pk = 80.00 kN/m", 0),
        ];
        // The order matters: snow turns 100 into 100 * 0.8 = 80, and the kinds after it carry the
        // 80 on. Wind alone stands square to the beam, hence its arrows at 36.87.
        foreach (var (toggle, label, arrows) in kinds)
        {
            editor.Press(toggle);
            Assert.Contains(label, editor.SheetTexts);
            Assert.Equal(arrows, editor.Model.gleichlastList[0].Values.listGOForces[0].WorldRotation, 0.01);
            Assert.Equal(
                toggle == "SpezifischeGleichlast" ? 2 : 1, editor.Scene.Shown<InputField>().Count(field => field.Interactable));
        }

        Assert.Equal(["-36.87"], Texts("InputRotationGleichlastSpezifisch"));
    }

    [Fact]
    public void ATrianglesPeakChangesSidesAndNeverReachesZero()
    {
        editor.Use(TriangularLoad, Middle);
        editor.EditLoad(Strip);
        var load = editor.Model.gleichlastList[0];

        editor.Press("CheckmarkDreieckslastLinks");
        Assert.Equal((10, 0), (load.pl, load.pr));
        var heights = load.Values.listGOForces.ConvertAll(arrow => arrow.Child("dreickslastshaft").Scale.Y);
        Assert.Equal(heights.OrderDescending(), heights);
        Assert.True(editor.AnythingMarked);

        editor.Slide("SliderDreieckslastLinks", 0);
        editor.Press("CheckmarkDreieckslastRechts");
        // The peak slid to 0 is held at 0.1 and moves to the right end, leaving 0 on the left.
        Assert.Equal((0, 0.1f), (load.pl, load.pr));
        Assert.Single(editor.SheetTexts, "pmax = 0.10 kN/m");
    }

    private IEnumerable<string> Texts(params string[] fields) => fields.Select(field => editor.Field(field).Text);
}
