namespace Kingpost.Tests;

/// <summary>
/// Sheets that crowd their texts, each drawn by touches as a user draws it, and a node that the user then drags and lets
/// go. Spans are 6 m long from (0, −85), pinned at the left and on a roller at the right.
/// </summary>
/// <param name="Dragged">
/// The node that is dragged afterwards, and the points through which it goes, the last on the snapping grid of whole
/// metres; none where a panel is open.
/// </param>
/// <param name="Crowded">Whether a diagram value may be left out for want of room.</param>
public sealed record SheetScene(string Name, Action<EditorUser> Draw, At[] Dragged, bool Crowded = false)
{
    private static readonly At Left = (0, -85), Right = (6, -85), Middle = (3, -85);

    // Loads placed by tapping with their tools: at mid-span, or a point load or a moment at a distance from the left end.
    private static readonly (string, At) Force = (PointLoad, Middle), Uniform = (UniformLoad, Middle);
    private static readonly (string, At) Triangle = (TriangularLoad, Middle);

    // Lifting the right support and moving it outwards lengthens and slants the span.
    private static readonly At[] RightSupportLifted = [Right, (6.5, -84.75), (7, -84.5), (7, -84)];

    public static IReadOnlyList<SheetScene> All { get; } =
    [
        new("point load alone", Span(Force), RightSupportLifted),
        new("moment alone", Span(Couple(3)), RightSupportLifted),
        new("uniform load alone", Span(Uniform), RightSupportLifted),
        new("triangular load alone", Span(Triangle), RightSupportLifted),
        new("four loads, the point load first", Span(Force, Couple(1.2), Uniform, Triangle), RightSupportLifted, Crowded: true),
        new("four loads, the point load last", Span(Uniform, Triangle, Couple(1.2), Force), RightSupportLifted, Crowded: true),
        new("four loads, the point load near a support", Span((PointLoad, (0.5, -85)), Couple(3), Uniform, Triangle),
            RightSupportLifted, Crowded: true),
        new("four loads, the moment near the left support", Span(Couple(0.5), Force, Uniform, Triangle),
            RightSupportLifted, Crowded: true),
        new("four loads, the moment near the right support", Span(Couple(5.5), Force, Uniform, Triangle),
            RightSupportLifted, Crowded: true),
        new("a slanted span with loads", SlantedSpan, [(6, -82), (6.5, -82.5), (7, -83)], Crowded: true),
        new("a cantilever with a tip load and a moment", Cantilever, [(4, -85), (4.5, -84.75), (5, -84)]),
        new("a portal with the moments", Portal(), PortalLeaning, Crowded: true),
        new("a portal with the shear forces", Portal(ShowMoment, ShowShearForce), PortalLeaning, Crowded: true),
        new("a portal with the normal forces", Portal(ShowMoment, ShowNormalForce), PortalLeaning, Crowded: true),
        new("a portal with the deflections", Portal(ShowMoment, ShowDeflection), PortalLeaning, Crowded: true),
        new("a portal with every diagram", Portal(ShowShearForce, ShowNormalForce, ShowDeflection), PortalLeaning, Crowded: true),
        new("a portal with every diagram, zoomed in", ZoomedPortal, [(6, -81), (6.5, -80.75), (7, -80)], Crowded: true),
        new("a portal with the load panel open", PortalWithPanel, [], Crowded: true),
        new("a frame of 4 bays and 3 storeys", Frame, [(12, -76), (12.5, -76), (13, -76)], Crowded: true),
    ];

    // The right column's head moves outwards, which turns the pinned foot's horizontal arrow to its other side.
    private static At[] PortalLeaning => [(6, -81), (6.5, -80.75), (7, -80)];

    public static SheetScene Named(string name) => All.Single(scene => scene.Name == name);

    public override string ToString() => Name;

    private static (string, At) Couple(double x) => (MomentLoad, (x, -85));

    /// <summary>The span, with loads placed one after the other by tapping with their tools.</summary>
    private static Action<EditorUser> Span(params (string Tool, At Where)[] loads) => editor =>
    {
        editor.DrawSpan(loaded: false);
        foreach (var (tool, where) in loads)
        {
            editor.Use(tool, where);
        }
    };

    private static void SlantedSpan(EditorUser editor)
    {
        // The beam rises 3 m over 6 m: a point at x lies at −85 + x/2.
        At end = (6, -82);
        editor.DrawBeams(Left, end);
        editor.Use(Pinned, Left);
        editor.Use(Roller, end);
        editor.Use(PointLoad, (3, -83.5));
        editor.Use(MomentLoad, (1, -84.5));
        editor.Use(UniformLoad, (4, -83));
    }

    private static void Cantilever(EditorUser editor)
    {
        editor.DrawBeams(Left, (4, -85));
        editor.Use(Fixed, Left);
        editor.Use(PointLoad, (4, -85));
        editor.Use(MomentLoad, (3.5, -85));
    }

    /// <summary>
    /// Two columns of 4 m, fixed at their feet, and a beam of 6 m under 10 kN/m, and a point load on the left column.
    /// </summary>
    private static Action<EditorUser> Portal(params string[] toggles) => editor =>
    {
        editor.DrawBeams(Left, (0, -81), (6, -81), Right);
        editor.Use(Fixed, Left, Right);
        editor.Use(UniformLoad, (3, -81));
        editor.Use(PointLoad, (0, -83));
        editor.Press(toggles);
    };

    private static void ZoomedPortal(EditorUser editor)
    {
        Portal(ShowShearForce, ShowNormalForce, ShowDeflection)(editor);
        editor.Wheel(editor.Pixel((6, -80)), 4);
    }

    private static void PortalWithPanel(EditorUser editor)
    {
        Portal(ShowShearForce, ShowNormalForce, ShowDeflection)(editor);
        editor.Use(LoadPanel);
    }

    /// <summary>
    /// Four bays of 3 m and three storeys of 3 m, fixed at the feet, with 10 kN/m on every girder, drawn once its middle
    /// is in the middle of the sheet below the bars, where it fits whole in the smallest window.
    /// </summary>
    private static void Frame(EditorUser editor)
    {
        const int Bays = 4, Storeys = 3;
        const double Bay = 3, Storey = 3;
        At Point(double bay, double storey) => (bay * Bay, -85 + storey * Storey);
        editor.PanTo(Point(Bays / 2.0, Storeys / 2.0), SeenSheet.Of(editor).Sheet.Centre);
        for (var bay = 0; bay <= Bays; bay++)
        {
            editor.DrawBeams([.. Enumerable.Range(0, Storeys + 1).Select(storey => Point(bay, storey))]);
        }

        for (var storey = 1; storey <= Storeys; storey++)
        {
            editor.DrawBeams([.. Enumerable.Range(0, Bays + 1).Select(bay => Point(bay, storey))]);
        }

        editor.Use(Fixed, [.. Enumerable.Range(0, Bays + 1).Select(bay => Point(bay, 0))]);
        for (var storey = 1; storey <= Storeys; storey++)
        {
            editor.Use(UniformLoad, [.. Enumerable.Range(0, Bays).Select(bay => Point(bay + 0.5, storey))]);
        }

        Assert.Equal(((Bays + 1) * Storeys) + (Bays * Storeys), editor.Model.LiveBeams.Count());
        Assert.Equal(Bays * Storeys, editor.Model.LiveLoads.Count());
    }
}
