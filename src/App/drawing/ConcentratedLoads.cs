using Kingpost.App.Analysis;

namespace Kingpost.App.Drawing;

/// <summary>Makes, places and lays out point loads and moments.</summary>
public sealed class ConcentratedLoads(Sheet sheet)
{
    /// <summary>Appends a record to the model and, if it is live, makes its object.</summary>
    public void Add(ConcentratedLoad load)
    {
        var model = sheet.Model;
        switch (load)
        {
            case EinzelkraftList point:
                point.number = model.countEinzelkraft;
                model.einzelkraftList.Add(point);
                point.Kraft = MakeBody(point, sheet.Templates.GOEinzelkraft);
                point.Kraft?.FindBelow<KraftRotation>()!.Kraft = point.Kraft;
                break;
            case MomentScript moment:
                moment.number = model.countMoment;
                model.momentList.Add(moment);
                moment.Moment_GO = MakeBody(moment, sheet.Templates.Moment_GO);
                break;
        }

        if (!load.deleted)
        {
            Lay(load);
        }
    }

    /// <summary>
    /// Appends a live record that takes over the object of the live one of its kind that it replaces, and answers whether
    /// it did.
    /// </summary>
    public bool Adopt(ConcentratedLoad load, ConcentratedLoad? was)
    {
        if (load.deleted || was is not { deleted: false, Body.Exists: true } || was.GetType() != load.GetType())
        {
            return false;
        }

        var model = sheet.Model;
        switch (load)
        {
            case EinzelkraftList point:
                point.number = model.countEinzelkraft;
                model.einzelkraftList.Add(point);
                point.Kraft = was.Body;
                break;
            case MomentScript moment:
                moment.number = model.countMoment;
                model.momentList.Add(moment);
                moment.Moment_GO = was.Body;
                break;
        }

        Lay(load);
        HandedOn.Renew(load.Body!);
        return true;
    }

    /// <summary>Shows a load where, and as, its record says.</summary>
    public static void Lay(ConcentratedLoad load)
    {
        var body = load.Body!;
        body.Position = new Vector3(load.Point, Depths.HingeOrConcentratedLoad);
        var label = body.Child<WorldText>(TemplateParts.Label);
        label.Text = Numbers.Format(load.force, load is MomentScript ? "0.00 kNm" : "0.00 kN");
        if (load is EinzelkraftList point)
        {
            body.Rotation = point.Handle.rotation = point.rotation;
        }
    }

    /// <summary>Attaches a load to a beam at a touched point, which may lie a little beside the axis.</summary>
    public static void PlaceAt(ConcentratedLoad load, Stab beam, Vector2 point)
    {
        // Beside the end, the distance from the start can exceed the length, and no load may act beyond its beam.
        load.Point = Vector2.Distance(beam.Start, point) > beam.Length ? beam.End : point;
        load.Offset = Vector2.Abs(load.Point - beam.Start);
        load.connectedToBeam = beam.number;
        Lay(load);
    }

    /// <summary>Puts a load on its beam's axis, at a distance from the start.</summary>
    public static void PlaceAlong(ConcentratedLoad load, Stab beam, float distance)
    {
        load.Offset = distance * Plane2D.Direction(beam.alpha);
        load.Point = beam.Start + load.Offset;
        Lay(load);
    }

    /// <summary>After one end of its beam has moved, lets a load keep its share of the way from the other end.</summary>
    internal static void Follow(ConcentratedLoad load, Stab beam, Vector2 fixedEnd, Vector2 movedEnd, float oldLength)
    {
        var distance = Vector2.Distance(fixedEnd, load.Point);
        load.Point = distance > oldLength - ConcentratedLoad.OnTheEnd ? movedEnd
            : distance < ConcentratedLoad.OnTheEnd ? fixedEnd
            : fixedEnd + (movedEnd - fixedEnd) * (distance / oldLength);
        load.Offset = Numbers.Round2Digits(load.Point - beam.Start);
        Lay(load);
    }

    private SceneObject? MakeBody(Load load, Func<SceneObject> template)
    {
        var body = load.deleted ? null : sheet.Make(template);
        body?.Get<LoadComponent>().number = load.number;
        return body;
    }
}
