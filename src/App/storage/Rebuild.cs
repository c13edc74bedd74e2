using Kingpost.App.Drawing;

namespace Kingpost.App.Storage;

/// <summary>
/// Builds the sheet anew from a saved system, with the routines that the tools use. It serves undo, redo and opening.
/// </summary>
public sealed class Rebuild(Sheet sheet)
{
    /// <summary>Every record and object has been replaced.</summary>
    public event Action? Rebuilt;

    /// <summary>Puts every record back at its number. The view stays, and the saved system is not changed.</summary>
    public void RestoreScene(SaveClassBF system)
    {
        sheet.DeleteScene();
        system.numberNodes.ForEach(node => sheet.Nodes.Add(node.ToRecord()));
        system.numberBeam.ForEach(beam => sheet.Beams.Add(beam.ToRecord()));
        system.numberEinzelkraft.ForEach(load => sheet.ConcentratedLoads.Add(load.ToRecord()));
        system.numberMoment.ForEach(load => sheet.ConcentratedLoads.Add(load.ToRecord()));
        system.numberGleichlast.ForEach(
            load => sheet.DistributedLoads.Add(load.ToRecord(), load.Kind, load.isDreieckslast ? null : load.sk));
        Rebuilt?.Invoke();
    }
}
