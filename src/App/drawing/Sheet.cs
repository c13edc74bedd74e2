using Kingpost.App.Analysis;

namespace Kingpost.App.Drawing;

/// <summary>
/// The model together with the objects that show it. Tools, panels and the rebuild all change it through here, so that
/// records and objects stay in step.
/// </summary>
public sealed class Sheet
{
    public const string ObjectName = "Structure";

    private readonly Scene scene;
    private SceneObject holder;

    public Sheet(Scene scene, Templates templates)
    {
        this.scene = scene;
        holder = scene.Add(new SceneObject(ObjectName));
        Templates = templates;
        Nodes = new Nodes(this);
        Beams = new Beams(this);
        ConcentratedLoads = new ConcentratedLoads(this);
        DistributedLoads = new DistributedLoads(this);
    }

    public SceneModel Model { get; private set; } = new();

    public Nodes Nodes { get; }

    public Beams Beams { get; }

    public ConcentratedLoads ConcentratedLoads { get; }

    public DistributedLoads DistributedLoads { get; }

    internal Templates Templates { get; }

    /// <summary>Throws away every record and every object, a half-drawn beam included.</summary>
    public void DeleteScene()
    {
        holder.Destroy();
        holder = scene.Add(new SceneObject(ObjectName));
        Model = new SceneModel();
    }

    /// <summary>
    /// Begins a model anew while the objects stay, so that a rebuild can hand them on to the records that it makes. Returns
    /// the model that was.
    /// </summary>
    public SceneModel StartOver()
    {
        // A sheet built from nothing is the scene's last object, and so its texts are placed after all others.
        if (scene.Root.Children[^1] != holder)
        {
            scene.Add(holder);
        }

        var was = Model;
        Model = new SceneModel();
        return was;
    }

    /// <summary>
    /// Makes the sheet hold exactly these objects, in this order, which is the order in which a rebuild makes them; all
    /// others, a half-drawn beam included, are thrown away. The order decides which of two objects at one depth is drawn
    /// over the other, is hit first and has its text placed first.
    /// </summary>
    public void Arrange(IReadOnlyList<SceneObject> order)
    {
        var held = holder.Children;
        var same = 0;
        while (same < order.Count && same < held.Count && held[same] == order[same])
        {
            same++;
        }

        if (same == order.Count && same == held.Count)
        {
            return;
        }

        var wanted = new HashSet<SceneObject>(order);
        foreach (var stale in held.Where(child => !wanted.Contains(child)).ToList())
        {
            stale.Destroy();
        }

        while (same < order.Count && same < held.Count && held[same] == order[same])
        {
            same++;
        }

        // Each object that is held again goes to the end, so all from the first that stands out of order are held anew.
        if (same < order.Count)
        {
            holder.Holding(order.Skip(same).ToList());
        }
    }

    /// <summary>Deletes a load of any kind. The loads stacked above a distributed one move down.</summary>
    public void Delete(Load load)
    {
        load.deleted = true;
        if (load is GleichlastList distributed)
        {
            distributed.Body!.Parent!.Destroy();
            DistributedLoads.CloseGap(Model.BeamUnder(load), distributed.count);
        }
        else
        {
            load.Body!.Destroy();
        }
    }

    internal SceneObject Make(Func<SceneObject> template)
    {
        var made = template();
        holder.Holding(made);
        return made;
    }
}
