namespace Kingpost.App.Analysis;

/// <summary>
/// The structure being edited. A record's index in its list is its number: deleting only marks a record, and a number is
/// never given out twice.
/// </summary>
public sealed class SceneModel
{
    public List<Knoten> nodesList { get; } = [];

    public List<Stab> stabList { get; } = [];

    public List<EinzelkraftList> einzelkraftList { get; } = [];

    /// <summary>Uniform and triangular loads together.</summary>
    public List<GleichlastList> gleichlastList { get; } = [];

    public List<MomentScript> momentList { get; } = [];

    // The numbers that the next records will get.
    public int nodeNumber => nodesList.Count;

    public int stabNumber => stabList.Count;

    public int countEinzelkraft => einzelkraftList.Count;

    public int countGleichlast => gleichlastList.Count;

    public int countMoment => momentList.Count;

    public RecordsWhere<Knoten> LiveNodes => new(nodesList, static (node, _) => !node.destroyed);

    public RecordsWhere<Stab> LiveBeams => new(stabList, static (beam, _) => !beam.destroyed);

    public IEnumerable<Load> LiveLoads =>
        einzelkraftList.Concat<Load>(momentList).Concat(gleichlastList).Where(load => !load.deleted);

    public IEnumerable<Load> LoadsOn(Stab beam) => LiveLoads.Where(load => load.connectedToBeam == beam.number);

    /// <summary>The distributed loads on a beam.</summary>
    public RecordsWhere<GleichlastList> StackOn(Stab beam) => On(gleichlastList, beam);

    /// <summary>The live loads of one kind on a beam.</summary>
    public static RecordsWhere<T> On<T>(List<T> loads, Stab beam)
        where T : Load => new(loads, static (load, number) => !load.deleted && load.connectedToBeam == number, beam.number);

    public Stab BeamUnder(Load load) => stabList[load.connectedToBeam];

    public Knoten NodeOf(SceneObject nodeObject) => nodesList[nodeObject.Get<KnotenScript>().knotennummer];

    public Stab BeamOf(SceneObject beamObject) => stabList[beamObject.Get<Stabnummer>().number];

    public Load LoadOf(SceneObject body) => body.Get<LoadComponent>() switch
    {
        Einzelkraft pointLoad => einzelkraftList[pointLoad.number],
        Moment moment => momentList[moment.number],
        var distributed => gleichlastList[distributed.number],
    };

    /// <summary>Whether a live node other than the given one lies at a point, to the hundredth of a metre.</summary>
    public bool IsOccupied(Vector2 point, Knoten? except = null)
    {
        foreach (var node in LiveNodes)
        {
            if (node != except && Vector2.Round(node.Point * 100) == Vector2.Round(point * 100))
            {
                return true;
            }
        }

        return false;
    }
}
