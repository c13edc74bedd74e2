/*
 * Drives the section, temperature, support and coordinates panels through an EditorUser and
 * compares what the fields show with what the model holds. xUnit makes a new instance for each
 * test case, so each starts from the two beams drawn in the constructor and ends by disposing its
 * editor. A test opens a panel on tapped beams or nodes, types into it, and then reads the fields
 * and stabList or nodesList. When picked beams differ in a value, its field shows "-00", and
 * typing that marker leaves the values as they are.
 */
namespace Kingpost.Tests;

/// <summary>On two beams in a row, over three nodes.</summary>
public sealed class BeamAndNodePanelTests : IDisposable
{
    /// <summary>
    /// Each point is the middle of its beam, such as -8 between the nodes at -10 and -6, so a tap
    /// there meets the beam and not a node.
    /// </summary>
    private static readonly At First = (-8, -87), Second = (-4, -87);

    private readonly EditorUser editor = new();

    public BeamAndNodePanelTests() => editor.DrawBeams((-10, -87), (-6, -87), (-2, -87));

    private List<Stab> Beams => editor.Model.stabList;

    public void Dispose() => editor.Dispose();

    [Fact]
    public void DifferingSectionsShowTheMarkerUntilAValueIsTypedAndComeBackWhenLetGo()
    {
        editor.Use(SectionPanel, First);
        editor.Enter("Fläche", "20000");
        editor.Enter("Emodul", "-5");
        editor.Press("OK");

        // Second still has the area 300 it was drawn with, against 20000 on First, so that field
        // shows the marker, while the equal moments of inertia show their value.
        editor.Use(SectionPanel, Second, First);
        Assert.Equal(("-00", "50000"), (editor.Field("Fläche").Text, editor.Field("Flächenträgheitsmoment").Text));
        editor.Enter("Emodul", "-00");
        editor.Enter("Fläche", "2");
        // The -5 typed for First was kept as 0.01, and the marker changed neither E, while the 2
        // went to both areas.
        Assert.Equal([(2, 0.01f), (2, 21000)], Beams.Select(beam => (beam.A, beam.E)));

        // Both beams are already picked, so these taps let them go, and each gets its own area
        // back in place of the 2.
        editor.Tap(Second, First);
        Assert.Equal([20000, 300], Beams.Select(beam => beam.A));
        Assert.True(editor.Sees("Abbrechen"));
    }

    [Theory]
    [InlineData("75000", 75000, "75000")]
    [InlineData("123456", 123456, "123456")]
    [InlineData("2e9", 1e9, "999999999")]
    public void PickingABeamChangesItOnlyBeyondTheCap(string typed, float kept, string shown)
    {
        editor.Use(SectionPanel, First);
        editor.Enter("Flächenträgheitsmoment", typed);
        editor.Press("OK");

        editor.Use(SectionPanel, Second);
        editor.Enter("Flächenträgheitsmoment", "60000");
        // First joins the pick and Second leaves it, so the field ends on First alone, which must
        // not have taken over the 60000. Only 2e9 comes out changed: 1e9 in the model, 999999999
        // in the field.
        editor.Tap(First, Second);

        Assert.Equal((kept, shown), (Beams[0].I, editor.Field("Flächenträgheitsmoment").Text));
    }

    [Fact]
    public void DifferingTemperaturesSurviveTheMarkerAndTakeATypedZero()
    {
        editor.Use(TemperaturePanel, First);
        editor.Enter("InputFieldTemperaturOben", "10");
        editor.Enter("InputFieldTemperaturUnten", "620");
        editor.Enter("InputFieldTemperaturAlpha", "12");
        editor.Enter("InputFieldTemperaturHoehe", "0");
        // The sheet shows the mean, (10 + 620) / 2 = 315, and then how far top and bottom lie from
        // it: 10 - 315 = -305 and 620 - 315 = 305.
        Assert.Equal(["315 °C", "-305 °C", "305 °C"], editor.SheetTexts.Where(text => text.EndsWith("°C")));
        Assert.Equal((0.01f, "0.01"), (Beams[0].hoehe, editor.Field("InputFieldTemperaturHoehe").Text));

        editor.Tap(Second);
        Assert.Equal(["-00", "-00", "-00", "12"], editor.Scene.Shown<InputField>().Select(field => field.Text));
        // The marker keeps 620 and 0 apart, whereas a typed 0 is a value like any other and goes
        // to both beams.
        editor.Enter("InputFieldTemperaturUnten", "-00");
        editor.Enter("InputFieldTemperaturOben", "0");
        Assert.Equal([(0, 620), (0, 0)], Beams.Select(beam => (beam.tempOben, beam.tempUnten)));

        editor.Press("OK");
        editor.Use(Delete, (-8, -87.8));
        Assert.Equal((false, false), (Beams[0].HasTemperature, Beams[0].destroyed));
        Assert.DoesNotContain(editor.SheetTexts, text => text.EndsWith("°C"));
    }

    [Fact]
    public void EverySupportCodeCanBeSetAndReadsBackTheSame()
    {
        // From code 2 on: capitals are restraints, and x, y and r are springs.
        var codes = "V VH H VHM y x r xy yr xyr xr Vx Vxr Vr Hy Hr Hyr VHr My Mx Mxy VM HM VMx HMy M".Split(' ');
        (string Name, char Restraint, char Spring)[] directions =
            [("Horizontal", 'H', 'x'), ("Vertikal", 'V', 'y'), ("Rotation", 'M', 'r')];
        // Starting from a full hinge shows that setting a support also clears vollgelenk.
        editor.Use(FullHinge, (-6, -87));
        editor.Use(SupportPanel, (-6, -87));
        var node = editor.Model.nodesList[1];
        HashSet<Sprite> pictures = [];

        foreach (var (index, code) in codes.Index())
        {
            foreach (var (name, restraint, spring) in directions)
            {
                // A toggle is pressed only if its state is not yet the wanted one, since a press
                // flips it; an empty list presses nothing.
                editor.Press(editor.Scene.Get<Toggle>($"Toggle{name}").IsOn != code.Contains(restraint) ? [$"Toggle{name}"] : []);
                editor.Enter($"InputField{name}", code.Contains(spring) ? "500" : "-4");
            }

            // Going to another node and back makes the assertions read what the panel takes from
            // the node, not what typing left in the fields.
            editor.Tap((-10, -87), (-6, -87));

            // The place in the list gives the status: V at index 0 is 2, VHM at index 3 is 5.
            Assert.Equal((index + 2, false), (node.status, node.vollgelenk));
            // Add returns false for a sprite already in the set, so two codes sharing a picture
            // fail here.
            Assert.True(pictures.Add(node.node!.Get<SpriteRenderer>().Sprite));
            Assert.All(directions, direction => Assert.Equal(
                (code.Contains(direction.Restraint), code.Contains(direction.Spring) ? "500.00" : "0.00"),
                (editor.Scene.Get<Toggle>($"Toggle{direction.Name}").IsOn, editor.Field($"InputField{direction.Name}").Text)));
        }
    }

    [Fact]
    public void ASpringIsCappedAndATurnIsCut()
    {
        editor.Use(SupportPanel, (-6, -87));

        editor.Enter("InputFieldHorizontal", "2e8");
        editor.Enter("InputFieldDrehwinkel", "200");

        var node = editor.Model.nodesList[1];
        Assert.Equal((1e8f, 180), (node.federhorizontal, node.node!.Rotation));
        Assert.Equal(("99999999", "180"), (editor.Field("InputFieldHorizontal").Text, editor.Field("InputFieldDrehwinkel").Text));
    }

    [Theory]
    [InlineData("78", 68, "78.00")]
    [InlineData("78.01", -2, "8.00")]
    [InlineData("4.004", -2, "8.00")]
    public void ANodeMovesToTypedCoordinatesUnlessTheyAreTakenOrOutOfBounds(string typed, float x, string shown)
    {
        editor.Use(CoordinatesPanel, (-2, -87));
        editor.Press("OK");

        // The field counts from the node at -10, so -2 shows as 8.00 and 78 gives 68. 78.01 is out
        // of bounds, and 4.004 is only 0.004 from the middle node.
        editor.Enter("InputGlobalX", typed);

        Assert.Equal((x, shown), (Beams[1].xEndCoordinate, editor.Field("InputGlobalX").Text));
        Assert.Equal(x == -2 ? "Node couldn't be moved" : "", editor.Message);
    }

    [Fact]
    public void ANodeMovesRelativeToAReferenceThatDoesNotOutliveAnUndo()
    {
        editor.Use(CoordinatesPanel, (-2, -87));
        editor.Press("OK", "RelativZuKnoten");
        // The node being moved is not accepted as its own reference, so the distance field stays
        // locked.
        editor.Tap((-2, -87));
        Assert.False(editor.Field("InputxAbstand").Interactable);
        editor.Tap((-10, -87));
        Assert.Equal(("1", "8.00"), (editor.TextOf("TextKnotennummer"), editor.Field("InputxAbstand").Text));
        editor.Enter("InputyAbstand", "1.234");
        At.Near((-2, -85.77), Beams[1].End);

        editor.Press("AndererKnoten");
        Assert.Equal(Blockable, editor.BlockedButtons);
        editor.Press("OK", Undo);
        At.Near((-2, -87), Beams[1].End);

        editor.Use(CoordinatesPanel, (-6, -87));
        editor.Press("OK", "RelativZuKnoten");
        Assert.Equal(
            ("Please select a node as your reference node", ""),
            (editor.TextOf("TextKnotennummer"), editor.Field("InputxAbstand").Text));
    }
}
