using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Editor;
using Kingpost.App.Scenes;
using Kingpost.App.Shell;
using Kingpost.App.Toolbar;

namespace Kingpost.Bench;

/// <summary>
/// The real editor at 1600 × 900, without a window and in the fastest energy mode, showing the whole of a frame of bays
/// and storeys with fixed feet, default sections and 10 kN/m on every girder, with moments, values and reactions on.
/// </summary>
internal sealed class GridFrame : IDisposable
{
    // Bays of 5 m and storeys of 3 m, closer where that is what it takes to see the whole frame at the widest zoom.
    private const float WidestBay = 5, HighestStorey = 3, Width = 54, Height = 24;
    private const int FastestEnergyMode = 3;
    private const float DragRadius = 0.8f, DragStepDegrees = 11;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kingpost-bench");
    private readonly WindowlessHost host;
    private readonly Camera camera;
    private readonly Main main;
    private readonly Knoten inner;

    public GridFrame(int bays, int storeys)
    {
        host = new WindowlessHost(
            SceneCatalogue.All, new SimulatedPlatform(), new DataFolder(folder.FullName), Console.Error, PreferenceKeys.Values);
        host.Preferences.Set(PreferenceKeys.EnergyMode, FastestEnergyMode);
        host.Resize(1600, 900);
        host.LoadScene(SceneNames.FirstScene);
        host.Step();
        host.LoadScene(SceneNames.FreeModeScene);
        host.Step();
        main = host.Scene.Get<Main>(EditorObjects.Main);

        var (bay, storey) = (MathF.Min(WidestBay, Width / bays), MathF.Min(HighestStorey, Height / storeys));
        var nodes = Build(bays, storeys, bay, storey);
        inner = nodes[bays / 2, (storeys + 1) / 2];
        main.History.DoSnapshot();
        main.DoCalculation.setDoCalculation();

        // The bars cover the top sixth of the window.
        camera = host.Scene.Get<Camera>(EditorObjects.DrawingCamera);
        camera.OrthographicSize = DrawingBounds.LimitZoom(0.6f * storey * storeys + 3);
        DrawingBounds.Centre(
            camera, (nodes[0, 0].Point + nodes[bays, storeys].Point) / 2 + new Vector2(0, 0.13f * camera.OrthographicSize));
        host.Wait(1);
        host.Draw();
    }

    public SceneModel Model => main.Sheet.Model;

    /// <summary>
    /// Takes hold of an inner node with snapping off, and returns the next frame of dragging it round in a circle, split
    /// into the benchmark's own part, the pointer's move, and the frame itself, which is what is timed.
    /// </summary>
    public (Action Move, Action Frame) Dragging()
    {
        Press(Point(EditorObjects.SnapToGrid));
        var (centre, angle) = (inner.Point, 0f);
        host.Input.Press(Input.MouseFinger, camera.WorldToScreen(centre));
        host.Step();
        return (
            () => host.Input.Move(
                Input.MouseFinger, camera.WorldToScreen(centre + DragRadius * Plane2D.Direction(angle += DragStepDegrees))),
            () =>
            {
                host.Step();
                host.Draw();
            }
        );
    }

    /// <summary>Checks after a frame that the results are those of every beam, as after a calculation of a drag.</summary>
    public void Check()
    {
        if (main.Results.schnittkäfteList.Count != Model.LiveBeams.Count())
        {
            throw new InvalidOperationException("The frame did not calculate what it is timed for.");
        }
    }

    /// <summary>
    /// Returns one step through the history, back and forth in turn: the click, the rebuild, the calculation and the picture.
    /// </summary>
    public Action Undoing()
    {
        main.Sheet.Nodes.Settle(inner, inner.Point + Vector2.UnitX);
        main.History.DoSnapshot();
        var (undo, redo) = (Point(ToolbarButtons.Undo), Point(ToolbarButtons.Redo));
        var back = false;
        return () =>
        {
            Press((back = !back) ? undo : redo);
            if (!host.Draw())
            {
                throw new InvalidOperationException("The step through the history changed nothing.");
            }
        };
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    private Knoten[,] Build(int bays, int storeys, float bay, float storey)
    {
        var sheet = main.Sheet;
        var nodes = new Knoten[bays + 1, storeys + 1];
        for (var y = 0; y <= storeys; y++)
        {
            for (var x = 0; x <= bays; x++)
            {
                var point = new Vector2(bay * (x - bays / 2), storey * (y - storeys / 2) - 85);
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

    private Vector2 Point(string control) => host.Scene.Get<Widget>(control).ScreenBounds.Centre;

    private void Press(Vector2 pixel)
    {
        host.Input.Press(Input.MouseFinger, pixel);
        host.Input.Release(Input.MouseFinger, pixel);
        host.Step(2);
    }
}
