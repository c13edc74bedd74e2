namespace Kingpost.Tests;

/// <summary>A system that holds every kind of record once, drawn by touches, for the tests of history and files.</summary>
public static class EverythingOnce
{
    /// <summary>Draws a stable frame with every kind of object, and a deleted one of each kind among them.</summary>
    public static void DrawEverything(this EditorUser editor)
    {
        editor.DrawBeams((-12, -80), (-10, -87), (-10, -83), (-6, -80), (-2, -83), (-2, -87));
        editor.Use(UniformLoad, (-11, -83.5), (-8, -81.5), (-2, -84));
        editor.Use(PointLoad, (-11.5, -81.75), (-3, -82.25));
        editor.Use(MomentLoad, (-10.7, -84.5), (-2, -85));
        editor.Use(TriangularLoad, (-5, -80.75));
        editor.Use(Delete, (-11.9, -80.4), (-12, -80));
        editor.Use(Fixed, (-10, -87), (-2, -87));
        editor.Use(FullHinge, (-6, -80));
        editor.Use(HalfHinge, (-2, -86.3));
        editor.EditLoad((-8.4, -81));
        editor.Press("Schneelast");
        editor.Enter("InputGleichlastSchneelast", "3");
        editor.Press("OK");
        editor.EditLoad((-4.6, -80.2));
        editor.Press("CheckmarkDreieckslastLinks", "OK");
        editor.EditLoad((-3, -80.6));
        editor.Enter("InputRotation", "-30");
        editor.Press("OK", "OK");
        editor.Use(SupportPanel, (-10, -87));
        editor.Press("ToggleRotation");
        editor.Enter("InputFieldRotation", "9000");
        editor.Enter("InputFieldDrehwinkel", "15");
        editor.Press("OK");
        editor.Use(TemperaturePanel, (-10, -84));
        editor.Enter("InputFieldTemperaturUnten", "20");
        editor.Press("OK");

        Assert.Equal("Stable system", editor.StabilityText);
        Assert.Equal((5, 4, 5), (editor.Model.LiveNodes.Count(), editor.Model.LiveBeams.Count(), editor.Model.LiveLoads.Count()));
    }
}
