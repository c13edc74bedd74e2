/*
 * Holds a node's values in flat public fields, which Mirror copies by name out of a Knoten in Of
 * and back into a new one in ToRecord.
 */
using Kingpost.App.Analysis;

namespace Kingpost.App.Storage;

/// <summary>A node as the history and the files keep it.</summary>
public sealed class SaveKnoten
{
    public float xCoordinate, yCoordinate;
    public int nodeNumber, connected;
    public bool destroyed;
    public int status;
    public bool vollgelenk;
    public float rotation, federhorizontal, federvertikal, federrotation;
    public float auflagerkraftv, auflagerkrafth, auflagerkraftm;
    public float oldxCoordinate, oldyCoordinate;

    public static SaveKnoten Of(Knoten node, bool deadInFull) =>
        Mirror.Snapshot<Knoten, SaveKnoten>(node, node.destroyed, deadInFull);

    /// <summary>
    /// A destroyed node comes back with its flag alone; even its number stays at the default.
    /// </summary>
    public Knoten ToRecord() => Mirror.Restore<SaveKnoten, Knoten>(this, destroyed);
}
