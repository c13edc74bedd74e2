namespace Kingpost.App.Storage;

/// <summary>
/// How much a system asks of the editor, in parts: each live node, beam and load is one, and every 10 m of beam and of
/// distributed load one more, for the dashes along a beam and the arrows of a load grow with its length. Time and memory
/// of opening grow in proportion to the parts.
/// </summary>
public static class SystemSize
{
    /// <summary>
    /// The most parts that the editor opens: such a system opens in about 1.5 s and 200 MB, and then answers a click in
    /// well under a second.
    /// </summary>
    public const int MostParts = 5000;

    private const double MetresPerPart = 10;

    /// <summary>The parts of a sound system, whose loads lie on live beams.</summary>
    public static long Parts(SaveClassBF system)
    {
        var beams = system.numberBeam;
        double Length(int number)
        {
            var beam = beams[number];
            return double.Hypot(beam.xEndCoordinate - beam.xStartCoordinate, beam.yEndCoordinate - beam.yStartCoordinate);
        }

        var metres = 0d;
        var records = 0L;
        for (var beam = 0; beam < beams.Count; beam++)
        {
            if (!beams[beam].destroyed)
            {
                (records, metres) = (records + 1, metres + Length(beam));
            }
        }

        foreach (var load in system.numberGleichlast)
        {
            if (!load.deleted)
            {
                (records, metres) = (records + 1, metres + Length(load.connectedToBeam));
            }
        }

        records += system.numberNodes.Count(node => !node.destroyed)
            + system.numberEinzelkraft.Count(load => !load.deleted) + system.numberMoment.Count(load => !load.deleted);
        return records + (long)(metres / MetresPerPart);
    }
}
