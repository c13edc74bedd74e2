using Kingpost.App.Analysis;
using Kingpost.App.Drawing;
using Kingpost.App.Storage;

namespace Kingpost.App.Editor;

/// <summary>
/// A tap on a beam stacks a new load on it. A touch on a load takes hold of it, and carries it to the top of the stack of
/// whichever beam the finger then passes over. A load that was only tapped stays held for the next touch.
/// </summary>
public abstract class DistributedLoadTool(Sheet sheet, History history, string tag)
{
    protected const float FirstSize = 10;
    private const int MostTappedLoads = 30;

    private GleichlastList? held;

    // Where the held load lay, from the moment at which it first follows the finger.
    private (Stab Beam, int Level)? origin;

    protected abstract GleichlastList NewLoad();

    protected void Run(TouchState touch)
    {
        var beam = touch.First(Tags.Beam) is { } touched ? sheet.Model.BeamOf(touched) : null;
        switch (touch.touchPhase)
        {
            case TouchPhase.Began when touch.First(tag) is { } body:
                held = (GleichlastList)sheet.Model.LoadOf(body);
                break;
            case TouchPhase.Began when touch.IsTap && beam != null:
                held = null;
                AddTo(beam);
                break;
            case TouchPhase.Moved when held is { deleted: false } && beam != null:
                Carry(held, beam);
                break;
            case TouchPhase.Ended when held != null && origin is var (from, level):
                Drop(held, from, level);
                break;
        }
    }

    private void AddTo(Stab beam)
    {
        var load = NewLoad();
        (load.connectedToBeam, load.count) = (beam.number, sheet.Model.StackOn(beam).Count());
        if (load.count < MostTappedLoads)
        {
            sheet.DistributedLoads.Add(load);
            history.DoSnapshot();
        }
    }

    /// <summary>The load's old level is kept free until the finger lifts, in case it comes back.</summary>
    private void Carry(GleichlastList load, Stab to)
    {
        var from = sheet.Model.BeamUnder(load);
        var (home, level) = origin ??= (from, load.count);
        if (to != from)
        {
            load.count = to == home ? level : sheet.Model.StackOn(to).Count();
            load.connectedToBeam = to.number;
            sheet.DistributedLoads.LayStack(from);
            sheet.DistributedLoads.LayStack(to);
        }
    }

    private void Drop(GleichlastList load, Stab home, int level)
    {
        if (load.connectedToBeam != home.number)
        {
            sheet.DistributedLoads.CloseGap(home, level);
        }

        (held, origin) = (null, null);
        history.DoSnapshot();
    }
}

public sealed class UniformLoadTool(Sheet sheet, History history) : DistributedLoadTool(sheet, history, Tags.UniformLoad)
{
    public void gleichlastButtonActiv(TouchState touch) => Run(touch);

    protected override GleichlastList NewLoad() => new() { force = FirstSize };
}

public sealed class TriangularLoadTool(Sheet sheet, History history) : DistributedLoadTool(sheet, history, Tags.TriangularLoad)
{
    public void dreieckslastButtonActiv(TouchState touch) => Run(touch);

    protected override GleichlastList NewLoad() => new() { isDreieckslast = true, pl = 0, pr = FirstSize };
}
