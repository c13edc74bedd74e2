using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Editor;
using Kingpost.App.Scenes;
using Kingpost.App.Shell;
using Kingpost.App.Toolbar;

namespace Kingpost.Bench;

/// <summary>
/// The real editor at 1600 × 900, without a window, showing the whole of a frame with bays of 5 m and storeys of 3 m, fixed
/// feet, default sections and 10 kN/m on every girder.
/// </summary>
internal sealed class GridFrame : IDisposable
{
    private const float Bay = 5, Storey = 3;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kingpost-bench");
    private readonly WindowlessHost host;
    private readonly Camera camera;
    private readonly Knoten inner;

    public GridFrame(int bays, int storeys)
    {
        host = new WindowlessHost(SceneCatalogue.All, new SimulatedPlatform(), new DataFolder(folder.FullName), Console.Error);
        host.Resize(1600, 900);
        host.LoadScene(SceneNames.FirstScene);
        host.Step();
        host.LoadScene(SceneNames.FreeModeScene);
        host.Step();

        var nodes = Build(bays, storeys);
        inner = nodes[bays / 2, (storeys + 1) / 2];
        Main.History.DoSnapshot();
        Main.DoCalculation.setDoCalculation();

        // The bars cover the top sixth of the window.
        camera = host.Scene.Get<Camera>("SecondCamera");
        camera.OrthographicSize = DrawingBounds.LimitZoom(0.6f * Storey * storeys + 3);
        DrawingBounds.Centre(
            camera, (nodes[0, 0].Point + nodes[bays, storeys].Point) / 2 + new Vector2(0, 0.13f * camera.OrthographicSize));
        host.Wait(1);
    }

    public SceneModel Model => Main.Sheet.Model;

    private Main Main => host.Scene.Get<Main>("Main");

    /// <summary>
    /// Takes hold of an inner node with snapping off, and returns one whole frame of dragging it round in a circle.
    /// </summary>
    public Action Dragging()
    {
        Click("RasterFang");
        var (centre, angle) = (inner.Point, 0f);
        host.Input.Press(Input.MouseFinger, camera.WorldToScreen(centre));
        host.Step();
        return () =>
        {
            host.Input.Move(Input.MouseFinger, camera.WorldToScreen(centre + 0.8f * Plane2D.Direction(angle += 11)));
            host.Step();
            Draw();
        };
    }

    /// <summary>
    /// Returns one step through the history, back and forth in turn: the click, the rebuild, the calculation and the picture.
    /// </summary>
    public Action Undoing()
    {
        Main.Sheet.Nodes.Settle(inner, inner.Point + Vector2.UnitX);
        Main.History.DoSnapshot();
        var back = false;
        return () =>
        {
            Click((back = !back) ? ToolbarButtons.Undo : ToolbarButtons.Redo);
            Draw();
        };
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    private Knoten[,] Build(int bays, int storeys)
    {
        var sheet = Main.Sheet;
        var nodes = new Knoten[bays + 1, storeys + 1];
        for (var y = 0; y <= storeys; y++)
        {
            for (var x = 0; x <= bays; x++)
            {
                var point = new Vector2(Bay * (x - bays / 2), Storey * (y - storeys / 2) - 85);
                nodes[x, y] = sheet.Nodes.Add(
                    new Knoten { Point = point, AcceptedPoint = point, status = y == 0 ? Support.Fixed : Support.RigidNode });
                if (y > 0)
                {
                    sheet.Beams.Join(nodes[x, y - 1], nodes[x, y]);
                }

                if (y > 0 && x > 0)
                {
                    var girder = sheet.Beams.Join(nodes[x - 1, y], nodes[x, y]);
                    sheet.DistributedLoads.Add(new GleichlastList { force = 10, connectedToBeam = girder.number });
                }
            }
        }

        return nodes;
    }

    private void Click(string control)
    {
        var pixel = host.Scene.Get<Widget>(control).ScreenBounds.Centre;
        host.Input.Press(Input.MouseFinger, pixel);
        host.Input.Release(Input.MouseFinger, pixel);
        host.Step(2);
    }

    private void Draw()
    {
        if (!host.Draw() || Main.Results.schnittkäfteList.Count != Model.stabNumber)
        {
            throw new InvalidOperationException("The frame did not do the work that it is timed for.");
        }
    }
}
