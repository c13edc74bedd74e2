using Kingpost.Tests.OtherProgram;

namespace Kingpost.Tests;

/// <summary>
/// A saved grid of n × n bays that fills the sheet, with fixed feet and 10 kN/m on every girder, as another program writes
/// it: every class described once, so that near a hundred thousand records fit the largest file that the program reads.
/// </summary>
public static class GridFile
{
    // The sheet is 141 m wide and 57.5 m high; the grid stays a little inside it, with its corner at (−70, −111).
    private const float Width = 138, Height = 55, Left = -70, Bottom = -111;
    private const int Fixed = 5, Rigid = 1;

    public static byte[] Of(int bays) => Formatter.Write(System(bays));

    /// <summary>Nodes that nothing joins, a metre apart in rows of a hundred: each is one part of the system.</summary>
    public static byte[] FreeNodes(int count)
    {
        const int Row = 100;
        var system = new SaveClassBF { generalData = new GeneralData { nodeNumber = count }, orthographicSize = 18 };
        for (var node = 0; node < count; node++)
        {
            var (x, y) = (Left + node % Row, Bottom + node / Row);
            system.numberNodes.Add(new SaveKnoten
            {
                nodeNumber = node,
                xCoordinate = x,
                yCoordinate = y,
                oldxCoordinate = x,
                oldyCoordinate = y,
            });
        }

        return Formatter.Write(system);
    }

    public static SaveClassBF System(int bays)
    {
        var system = new SaveClassBF { filename = "grid", xViewPort = 0, yViewPort = -84, orthographicSize = 18 };
        var (bay, storey) = (MathF.Round(Width / bays, 2), MathF.Round(Height / bays, 2));
        int NodeAt(int x, int y) => y * (bays + 1) + x;
        for (var y = 0; y <= bays; y++)
        {
            for (var x = 0; x <= bays; x++)
            {
                var (px, py) = (Left + x * bay, Bottom + y * storey);
                system.numberNodes.Add(new SaveKnoten
                {
                    nodeNumber = NodeAt(x, y),
                    xCoordinate = px,
                    yCoordinate = py,
                    oldxCoordinate = px,
                    oldyCoordinate = py,
                    status = y == 0 ? Fixed : 0,
                    connected = (y > 0 ? 1 : 0) + (y < bays ? 1 : 0) + (y > 0 ? (x > 0 ? 1 : 0) + (x < bays ? 1 : 0) : 0),
                });
            }
        }

        void Join(int start, int end, float alpha)
        {
            var (from, to) = (system.numberNodes[start], system.numberNodes[end]);
            system.numberBeam.Add(new SaveStab
            {
                number = system.numberBeam.Count,
                startNode = start,
                endNode = end,
                alpha = alpha,
                xStartCoordinate = from.xCoordinate,
                yStartCoordinate = from.yCoordinate,
                xEndCoordinate = to.xCoordinate,
                yEndCoordinate = to.yCoordinate,
                gelenk1 = Rigid,
                gelenk2 = Rigid,
                E = 21000,
                A = 300,
                I = 50000,
                hoehe = 0.5f,
                tempalpha = 1.2e-5f,
            });
        }

        for (var y = 1; y <= bays; y++)
        {
            for (var x = 0; x <= bays; x++)
            {
                Join(NodeAt(x, y - 1), NodeAt(x, y), 90);
                if (x > 0)
                {
                    Join(NodeAt(x - 1, y), NodeAt(x, y), 0);
                    system.numberGleichlast.Add(new SaveGleichlast
                    {
                        number = system.numberGleichlast.Count,
                        force = 10,
                        connectedToBeam = system.numberBeam.Count - 1,
                        pr = 10,
                    });
                }
            }
        }

        system.generalData = new GeneralData
        {
            nodeNumber = system.numberNodes.Count,
            stabNumber = system.numberBeam.Count,
            countGleichlast = system.numberGleichlast.Count,
        };
        return system;
    }
}
