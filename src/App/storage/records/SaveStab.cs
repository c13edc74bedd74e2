/*
 * Holds a beam's values in flat fields, which Mirror copies by name from a Stab and back.
 */
using Kingpost.App.Analysis;

namespace Kingpost.App.Storage;

/// <summary>A beam as the history and the files keep it.</summary>
public sealed class SaveStab
{
    public int number, startNode, endNode;
    public float xStartCoordinate, yStartCoordinate, xEndCoordinate, yEndCoordinate;
    public bool destroyed;
    public float alpha;
    public bool halbgelenk1, halbgelenk2;
    public int gelenk1, gelenk2;
    public float E, A, I, hoehe, tempOben, tempUnten, tempalpha;

    /// <summary>
    /// Unless deadInFull is set, a destroyed beam keeps just number and flag, so startNode and
    /// endNode read 0.
    /// </summary>
    public static SaveStab Of(Stab beam, bool deadInFull) => Mirror.Snapshot<Stab, SaveStab>(beam, beam.destroyed, deadInFull);

    public Stab ToRecord() => Mirror.Restore<SaveStab, Stab>(this, destroyed);
}
