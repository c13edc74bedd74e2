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
