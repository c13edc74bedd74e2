using Kingpost.App.Analysis;

namespace Kingpost.App.Drawing;

/// <summary>
/// Makes, re-lays and deletes beams with their half hinges. A beam's object stands on its start and is stretched along its
/// own x axis to its end.
/// </summary>
public sealed class Beams(Sheet sheet)
{
    /// <summary>The y-scale of every beam's object.</summary>
    public const float CrossScale = 0.4f;

    /// <summary>Makes a beam object that belongs to no record yet.</summary>
    public SceneObject Sketch() => sheet.Make(sheet.Templates.GObeam);

    public static void Stretch(SceneObject beam, Vector2 from, Vector2 to)
    {
        beam.Position = new Vector3(from, Depths.Beam);
        beam.Rotation = Directions.Quotient(from, to);
        beam.Scale = new Vector2(Templates.scaleGObeam * Vector2.Distance(from, to), CrossScale);
    }

    /// <summary>Joins two nodes with a new beam.</summary>
    public Stab Join(Knoten start, Knoten end)
    {
        start.connected++;
        end.connected++;
        return Add(new Stab
        {
            startNode = start.nodeNumber,
            endNode = end.nodeNumber,
            Start = start.Point,
            End = end.Point,
            alpha = Directions.Quotient(start.Point, end.Point),
        });
    }

    /// <summary>Appends a record that its nodes already count and, if it is live, makes its objects.</summary>
    public Stab Add(Stab beam)
    {
        beam.number = sheet.Model.stabNumber;
        sheet.Model.stabList.Add(beam);
        if (beam.destroyed)
        {
            return beam;
        }

        beam.GOClassStab = Sketch();
        beam.GOClassStab.Get<Stabnummer>().number = beam.number;
        beam.GOClassStab.Add(new BeamDiagrams([.. Enum.GetValues<Diagram>().Select(MakeDiagram)]));
        MakeEnd(beam, BeamEnd.Start, beam.halbgelenk1 || beam.gelenk1 == Stab.Hinged);
        MakeEnd(beam, BeamEnd.End, beam.halbgelenk2 || beam.gelenk2 == Stab.Hinged);
        Lay(beam);
        TemperatureSymbol.Show(beam, TemperatureSymbol.OneDecimal);
        return beam;
    }

    /// <summary>
    /// Appends a live record that takes over the objects of the one that it replaces, if that one was live with the same
    /// half hinges; answers whether it did. Its diagrams are the old ones until the next calculation draws them anew.
    /// </summary>
    public bool Adopt(Stab beam, Stab? was)
    {
        var (hingedStart, hingedEnd) =
            (beam.halbgelenk1 || beam.gelenk1 == Stab.Hinged, beam.halbgelenk2 || beam.gelenk2 == Stab.Hinged);
        if (beam.destroyed || was is not { destroyed: false, GOClassStab.Exists: true }
            || (was.Halbgelenk1 != null) != hingedStart || (was.Halbgelenk2 != null) != hingedEnd)
        {
            return false;
        }

        beam.number = sheet.Model.stabNumber;
        sheet.Model.stabList.Add(beam);
        (beam.GOClassStab, beam.Halbgelenk1, beam.Halbgelenk2) = (was.GOClassStab, was.Halbgelenk1, was.Halbgelenk2);
        (beam.halbgelenk1, beam.gelenk1) = (hingedStart, hingedStart ? Stab.Hinged : Stab.Rigid);
        (beam.halbgelenk2, beam.gelenk2) = (hingedEnd, hingedEnd ? Stab.Hinged : Stab.Rigid);
        Lay(beam);
        if (beam.HasTemperature || was.HasTemperature)
        {
            TemperatureSymbol.Show(beam, TemperatureSymbol.OneDecimal);
        }

        foreach (var part in (ReadOnlySpan<SceneObject?>)[beam.GOClassStab, beam.Halbgelenk1, beam.Halbgelenk2])
        {
            if (part != null)
            {
                HandedOn.Renew(part);
            }
        }

        foreach (var diagram in DiagramsOf(beam))
        {
            HandedOn.Renew(diagram.maxvalueText);
            HandedOn.Renew(diagram.minvalueText);
        }

        return true;
    }

    /// <summary>The objects of a live beam in the order in which <see cref="Add"/> makes them.</summary>
    internal void CollectObjects(Stab beam, List<SceneObject> into)
    {
        into.Add(beam.GOClassStab!);
        foreach (var diagram in DiagramsOf(beam))
        {
            into.Add(diagram.myline);
            into.Add(diagram.maxvalueText);
            into.Add(diagram.minvalueText);
        }

        if (beam.Halbgelenk1 != null)
        {
            into.Add(beam.Halbgelenk1);
        }

        if (beam.Halbgelenk2 != null)
        {
            into.Add(beam.Halbgelenk2);
        }
    }

    /// <summary>Puts a half hinge on an end of a beam, or makes that end rigid.</summary>
    public void SetHinge(Stab beam, BeamEnd end, bool hinged)
    {
        MakeEnd(beam, end, hinged);
        Lay(beam);
    }

    /// <summary>Deletes a beam with its half hinges, diagrams and loads. Its nodes stay.</summary>
    public void Delete(Stab beam)
    {
        sheet.Model.LoadsOn(beam).ToList().ForEach(sheet.Delete);
        sheet.Model.nodesList[beam.startNode].connected--;
        sheet.Model.nodesList[beam.endNode].connected--;
        beam.destroyed = true;
        beam.GOClassStab!.Destroy();
        beam.Halbgelenk1?.Destroy();
        beam.Halbgelenk2?.Destroy();
        foreach (var diagram in DiagramsOf(beam))
        {
            diagram.Destroy();
        }
    }

    /// <summary>The objects that show a live beam's results, in the order of <see cref="Diagram"/>.</summary>
    public IReadOnlyList<DiagramObjects> DiagramsOf(Stab beam) =>
        beam.GOClassStab?.Find<BeamDiagrams>()?.Objects ?? [];

    /// <summary>Brings the beams at a node, and everything on them, to where the node now is.</summary>
    internal void MoveBeams(Knoten moved)
    {
        foreach (var beam in sheet.Model.LiveBeams)
        {
            if (!beam.Meets(moved))
            {
                continue;
            }

            var oldLength = beam.Length;
            var fixedEnd = beam.startNode == moved.nodeNumber ? beam.End : beam.Start;
            (beam.Start, beam.End) = beam.startNode == moved.nodeNumber ? (moved.Point, fixedEnd) : (fixedEnd, moved.Point);
            beam.alpha = Directions.Quotient(beam.Start, beam.End);
            Lay(beam);
            Follow(sheet.Model.einzelkraftList, beam, fixedEnd, moved.Point, oldLength);
            Follow(sheet.Model.momentList, beam, fixedEnd, moved.Point, oldLength);

            sheet.DistributedLoads.LayStack(beam);
        }
    }

    /// <summary>Moves the live loads of one kind that stand on the beam along with it.</summary>
    private static void Follow<T>(List<T> loads, Stab beam, Vector2 fixedEnd, Vector2 movedEnd, float oldLength)
        where T : ConcentratedLoad
    {
        foreach (var load in SceneModel.On(loads, beam))
        {
            ConcentratedLoads.Follow(load, beam, fixedEnd, movedEnd, oldLength);
        }
    }

    private static void Lay(Stab beam)
    {
        var body = beam.GOClassStab!;
        Stretch(body, beam.Start, beam.End);
        body.Get<ScaleTemperaturSymbol>().Scale();

        // A half hinge's ring lies along its own −x axis, so each is turned to point out of the beam.
        void LayRing(SceneObject? ring, Vector2 point, float turn)
        {
            ring?.Position = new Vector3(point, Depths.HingeOrConcentratedLoad);
            ring?.Rotation = beam.alpha + turn;
        }

        LayRing(beam.Halbgelenk1, beam.Start, 180);
        LayRing(beam.Halbgelenk2, beam.End, 0);
    }

    private void MakeEnd(Stab beam, BeamEnd end, bool hinged)
    {
        ref var ring = ref end == BeamEnd.Start ? ref beam.Halbgelenk1 : ref beam.Halbgelenk2;
        ring?.Destroy();
        ring = hinged ? sheet.Make(sheet.Templates.Halbgelenk) : null;
        if (ring?.Get<ScriptHalbgelenk>() is { } script)
        {
            (script.stabnummer, script.position) = (beam.number, end);
        }

        (end == BeamEnd.Start ? ref beam.halbgelenk1 : ref beam.halbgelenk2) = hinged;
        (end == BeamEnd.Start ? ref beam.gelenk1 : ref beam.gelenk2) = hinged ? Stab.Hinged : Stab.Rigid;
    }

    private DiagramObjects MakeDiagram(Diagram diagram) => new(
        diagram,
        sheet.Make(() => sheet.Templates.Line(diagram == Diagram.Verformung ? Depths.Deflection : Depths.ForceDiagram)),
        sheet.Make(sheet.Templates.valueText),
        sheet.Make(sheet.Templates.valueText));
}
