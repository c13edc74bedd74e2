using Kingpost.App.Analysis;

namespace Kingpost.App.Drawing;

/// <summary>
/// Makes and lays out uniform and triangular loads. The loads of one beam lie on its left side as a stack of parallel
/// strips, level 0 nearest.
/// </summary>
public sealed class DistributedLoads(Sheet sheet)
{
    /// <summary>The y-scale of a load's body.</summary>
    public const float CrossScale = 0.2f;

    /// <summary>From a load's origin to the tips of its arrows, in m.</summary>
    public const float ArrowGap = 0.05f;

    /// <summary>The y-scale of the marks at a load's two ends.</summary>
    public const float EndPieceScale = 0.66f;

    private const float FirstLevel = 0.3f, LevelPitch = 0.7f;
    private const float EndPieceWidth = 0.05f;

    // One arrow for each tenth of the beam's x-scale, which is one every 0.64 m.
    private const float ScalePerArrow = 0.1f;

    private const string LineLoad = "0.00 kN/m";

    // The snow value of a new load's component, which a load that is given none keeps.
    private static readonly float UnsetSnow = new Gleichlast().sk;

    /// <summary>
    /// Appends a record to the model and, if it is live, makes its object. The kind and snow value are a uniform load's.
    /// </summary>
    public void Add(GleichlastList load, LoadKind wirkung = LoadKind.Specific, float? sk = null)
    {
        Place(load, wirkung, sk);
        if (!load.deleted)
        {
            Lay(load);

            // The load beneath has to make room with its label.
            if (AtLevel(load, load.count - 1) is { } beneath)
            {
                LayLabel(beneath, covered: true);
            }
        }
    }

    /// <summary>As <see cref="Add"/>, but the load is not laid yet, as by <see cref="Adopt"/>.</summary>
    public void Place(GleichlastList load, LoadKind wirkung, float? sk)
    {
        load.number = sheet.Model.countGleichlast;
        sheet.Model.gleichlastList.Add(load);
        if (!load.deleted)
        {
            MakeObject(load);
            load.Values.wirkung = wirkung;
            load.Values.sk = sk ?? load.Values.sk;
        }
    }

    /// <summary>
    /// Appends a live record that takes over the object of the one that it replaces, if that one was live and of the same
    /// shape, and answers whether it did. The load is not laid yet: its stack and its beam may still change, so the rebuild
    /// lays the stacks last.
    /// </summary>
    public bool Adopt(GleichlastList load, GleichlastList? was, LoadKind wirkung, float? sk)
    {
        if (load.deleted || was is not { deleted: false, Gleichlast.Exists: true } || was.isDreieckslast != load.isDreieckslast
            || (load.isDreieckslast && Falls(load) != Falls(was)))
        {
            return false;
        }

        load.number = sheet.Model.countGleichlast;
        sheet.Model.gleichlastList.Add(load);
        load.Gleichlast = was.Gleichlast;
        TakeRecord(load);
        load.Values.wirkung = wirkung;
        load.Values.sk = sk ?? UnsetSnow;
        HandedOn.Renew(load.Gleichlast!.Parent!);
        return true;
    }

    /// <summary>Gives a triangular load new ordinates, and a new object whose picture slopes the right way.</summary>
    public void Reshape(GleichlastList load, float pl, float pr)
    {
        (load.pl, load.pr) = (pl, pr);
        load.Body!.Parent!.Destroy();
        MakeObject(load);
        Lay(load);
    }

    /// <summary>Moves the loads above a level that has become free down by one.</summary>
    public void CloseGap(Stab beam, int level)
    {
        foreach (var load in sheet.Model.StackOn(beam).Where(load => load.count > level))
        {
            load.count--;
        }

        LayStack(beam);
    }

    public void LayStack(Stab beam)
    {
        foreach (var load in sheet.Model.StackOn(beam))
        {
            Lay(load);
        }
    }

    /// <summary>
    /// Lays all the loads of one beam, given together, so that no load has to look through the whole model for the level
    /// above it: a rebuild lays every stack so and stays linear in the number of loads.
    /// </summary>
    public void LayStack(List<GleichlastList> stack)
    {
        foreach (var load in stack)
        {
            Lay(load, stack.Exists(other => other.count == load.count + 1));
        }
    }

    /// <summary>
    /// Shows a load on its beam as its component says. A self-weight, wind or snow load first takes the direction, and a
    /// snow load the size, that the beam's slope gives it.
    /// </summary>
    public void Lay(GleichlastList load) => Lay(load, AtLevel(load, load.count + 1) != null);

    /// <param name="covered">Whether another load lies on the level above.</param>
    private void Lay(GleichlastList load, bool covered)
    {
        var beam = sheet.Model.BeamUnder(load).GOClassStab!;
        ApplyKind(load.Values, beam.Rotation);
        load.TakeValues();

        var body = load.Body!;
        var origin = beam.WorldPoint + Plane2D.Direction(beam.Rotation + 90) * (FirstLevel + LevelPitch * load.count);
        body.Parent!.Position = new Vector3(origin, Depths.DistributedLoad);
        body.Parent.Rotation = beam.Rotation;
        body.Scale = new Vector2(beam.Scale.X, CrossScale);
        body.Child(TemplateParts.StartEnd).Scale = body.Child(TemplateParts.FarEnd).Scale =
            new Vector2(EndPieceWidth / (beam.Scale.X * Templates.PictureLength), EndPieceScale);
        LayLabel(load, covered);
        LayArrows(load, beam.Scale.X);
    }

    private static bool Falls(GleichlastList load) => load.pr <= 0 && load.pl > 0;

    private static void ApplyKind(Gleichlast values, float slope)
    {
        values.rotation = values.wirkung switch
        {
            LoadKind.SelfWeight or LoadKind.Snow => -slope,
            LoadKind.Wind => 0,
            _ => values.rotation,
        };

        if (values.wirkung == LoadKind.Snow)
        {
            values.force = values.sk * MathF.Abs(Plane2D.Direction(slope).X);
        }
    }

    /// <summary>Writes the caption, with a new string only when it reads otherwise: a drag lays it in every frame.</summary>
    private static void ShowCaption(WorldText label, GleichlastList load)
    {
        if (load.Values.wirkung == LoadKind.Snow && !load.isDreieckslast)
        {
            label.Text = $"sk={Numbers.Format(load.Values.sk)},q*={Numbers.Format(load.force, LineLoad)}";
            return;
        }

        var (prefix, value) = load.Values.wirkung switch
        {
            _ when load.isDreieckslast => ("pmax = ", Falls(load) ? load.pl : load.pr),
            LoadKind.SelfWeight => ("gk = ", load.force),
            LoadKind.Wind => ("wk = ", load.force),
            _ => ("pk = ", load.force),
        };
        ShownNumber.Show(label, prefix, value, LineLoad);
    }

    /// <summary>The load at a level of the same stack, if there is one.</summary>
    private GleichlastList? AtLevel(GleichlastList load, int level)
    {
        foreach (var other in sheet.Model.StackOn(sheet.Model.BeamUnder(load)))
        {
            if (other.count == level)
            {
                return other;
            }
        }

        return null;
    }

    private void MakeObject(GleichlastList load)
    {
        var templates = sheet.Templates;
        var triangle = Falls(load) ? templates.DreieckslastGO_Links : templates.DreieckslastGO_Rechts;
        var made = sheet.Make(load.isDreieckslast ? triangle : templates.GleichlastGO);
        load.Gleichlast = made.Child(load.isDreieckslast ? TemplateParts.TriangularBody : TemplateParts.UniformBody);
        TakeRecord(load);
    }

    /// <summary>Gives the load's component the values of its record.</summary>
    private static void TakeRecord(GleichlastList load)
    {
        var values = load.Values;
        (values.number, values.rotation, values.force, values.pl, values.pr) =
            (load.number, load.rotation, load.force, load.pl, load.pr);
    }

    /// <summary>The label stands on top of the strip, or within it when another load lies there.</summary>
    private static void LayLabel(GleichlastList load, bool covered)
    {
        var height = covered ? ArrowGap + 0.6f * Templates.ArrowLength : LevelPitch + ArrowGap;
        var label = load.Body!.Child<WorldText>(load.isDreieckslast ? TemplateParts.TriangularLabel : TemplateParts.UniformLabel);
        label.Owner.Position = label.Owner.Position with { Y = height / CrossScale };
        label.Away = covered ? Vector2.Zero : Vector2.UnitY;
        ShowCaption(label, load);
    }

    /// <summary>
    /// Spaces the arrows along the load. The arrows that the load has already are laid again, and only those that it
    /// gains are made and those that it loses taken away, so that dragging a beam leaves the scene's lists as they are.
    /// </summary>
    private void LayArrows(GleichlastList load, float beamScale)
    {
        var arrows = load.Values.listGOForces;
        if (!arrows.TrueForAll(static arrow => arrow.Exists))
        {
            arrows.ForEach(static arrow => arrow.Destroy());
            arrows.Clear();
        }

        // An arrow that points away from the beam stands on its tail, so that it too stays within the strip.
        var standsOnTail = Plane2D.Direction(load.rotation).X < -0.01f;
        var gaps = beamScale / ScalePerArrow;
        var (kept, laid) = (arrows.Count, 0);
        for (var i = 1; i < gaps; i++, laid++)
        {
            var share = i / gaps;
            var height = !load.isDreieckslast ? 1 : Falls(load) ? 1 - share : share;
            var arrow = laid < kept ? arrows[laid]
                : load.isDreieckslast ? sheet.Templates.DreieckslastKraft() : sheet.Templates.GLeichlastKraft();
            arrow.Position = new Vector3(share * beamScale / Templates.scaleGObeam, ArrowGap, -1);
            arrow.Rotation = load.rotation;
            for (var index = 0; index < arrow.Children.Count; index++)
            {
                // The pieces of an arrow's template are of scale 1.
                var piece = arrow.Children[index];
                piece.Scale = new Vector2(1, height);
                piece.Position = new Vector3(0, standsOnTail ? -height * Templates.ArrowLength : 0, 0);
            }

            if (laid >= kept)
            {
                arrows.Add(arrow);
            }
        }

        for (var index = laid; index < kept; index++)
        {
            arrows[index].Destroy();
        }

        if (laid < kept)
        {
            arrows.RemoveRange(laid, kept - laid);
        }
        else if (laid > kept)
        {
            load.Body!.Parent!.Child(TemplateParts.Arrows).Holding(arrows.GetRange(kept, laid - kept));
        }
    }
}
