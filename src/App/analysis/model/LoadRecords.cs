namespace Kingpost.App.Analysis;

/// <summary>What every load has: a number and the beam that carries it.</summary>
public abstract class Load
{
    public int number;
    public bool deleted;
    public int connectedToBeam;

    /// <summary>The size of the load: kN for a force, kNm clockwise for a moment, kN/m for a uniform load.</summary>
    public float force;

    /// <summary>The object that a finger hits and that carries the load's data component.</summary>
    public abstract SceneObject? Body { get; }
}

/// <summary>A load that acts at one point of its beam.</summary>
public abstract class ConcentratedLoad : Load
{
    /// <summary>
    /// A load closer to an end of its beam than this, in m, stands on that end: its steps show at that end's station, and
    /// it stays on the end when the beam is stretched.
    /// </summary>
    public const float OnTheEnd = 0.01f;

    public float positionx, positiony;

    /// <summary>The offset of the load point from the beam's start. Only its length counts, not its signs.</summary>
    public float abstandx, abstandy;

    public Vector2 Point
    {
        get => new(positionx, positiony);
        set => (positionx, positiony) = (value.X, value.Y);
    }

    public Vector2 Offset
    {
        get => new(abstandx, abstandy);
        set => (abstandx, abstandy) = (value.X, value.Y);
    }
}

/// <summary>A point load.</summary>
public sealed class EinzelkraftList : ConcentratedLoad
{
    public SceneObject? Kraft;

    /// <summary>The direction in degrees: 0 pushes down, 90 to the right. The calculation takes the handle's value.</summary>
    public float rotation;

    public override SceneObject? Body => Kraft;

    public KraftRotation Handle => Kraft!.FindBelow<KraftRotation>()!;
}

/// <summary>A concentrated moment.</summary>
public sealed class MomentScript : ConcentratedLoad
{
    public SceneObject? Moment_GO;

    public override SceneObject? Body => Moment_GO;
}

/// <summary>A uniform or triangular load over a whole beam.</summary>
public sealed class GleichlastList : Load
{
    /// <summary>The load's body. Its parent is the whole load object.</summary>
    public SceneObject? Gleichlast;

    /// <summary>The direction against the beam in degrees: 0 pushes square to it, towards its right side.</summary>
    public float rotation;

    /// <summary>The level in the beam's stack of loads, 0 next to the beam.</summary>
    public int count;

    /// <summary>The direction as last set in the load panel. Only files keep it.</summary>
    public float alpha;

    public bool isDreieckslast;

    /// <summary>A triangle's ordinates at the beam's start and end in kN/m. One is positive and the other 0.</summary>
    public float pl, pr = 10;

    public override SceneObject? Body => Gleichlast;

    /// <summary>The values that count. The record's own are copies of them.</summary>
    public Gleichlast Values => Gleichlast!.Get<Gleichlast>();

    /// <summary>Brings the record up to date with its component.</summary>
    public void TakeValues()
    {
        var values = Values;
        rotation = values.rotation;
        if (isDreieckslast)
        {
            (pl, pr) = (values.pl, values.pr);
        }
        else
        {
            force = values.force;
        }
    }
}
