using Kingpost.App.Analysis;

namespace Kingpost.App.Storage;

/// <summary>A point load as the history and the files keep it.</summary>
public sealed class SaveEinzelkraft
{
    public int number;
    public float force, positionx, positiony, abstandx, abstandy, rotation;
    public bool deleted;
    public int connectedToBeam;

    public static SaveEinzelkraft Of(EinzelkraftList load)
    {
        var saved = Mirror.Copy<SaveEinzelkraft>(load);
        saved.rotation = load.deleted ? load.rotation : load.Handle.rotation;
        return saved;
    }

    public EinzelkraftList ToRecord() => deleted ? new EinzelkraftList { deleted = true } : Mirror.Copy<EinzelkraftList>(this);
}

/// <summary>A moment as the history and the files keep it.</summary>
public sealed class SaveMoment
{
    public int number;
    public float force, positionx, positiony, abstandx, abstandy;
    public bool deleted;
    public int connectedToBeam;

    public static SaveMoment Of(MomentScript load) => Mirror.Copy<SaveMoment>(load);

    public MomentScript ToRecord() => deleted ? new MomentScript { deleted = true } : Mirror.Copy<MomentScript>(this);
}

/// <summary>
/// A uniform or triangular load as the history and the files keep it, with the kind and snow value of its component.
/// </summary>
public sealed class SaveGleichlast
{
    public int number;
    public float force, rotation;
    public bool deleted;
    public int connectedToBeam, count;
    public float alpha;
    public int wirkung;
    public float sk;
    public bool isDreieckslast;
    public float pl, pr = 10;

    /// <summary>A kind that is not known acts in the direction that it was saved with, as a specific load does.</summary>
    internal LoadKind Kind => !isDreieckslast && Enum.IsDefined((LoadKind)wirkung) ? (LoadKind)wirkung : LoadKind.Specific;

    public static SaveGleichlast Of(GleichlastList load)
    {
        if (load.deleted)
        {
            return Mirror.Copy<SaveGleichlast>(load);
        }

        load.TakeValues();
        var saved = Mirror.Copy<SaveGleichlast>(load);
        (saved.wirkung, saved.sk) = ((int)load.Values.wirkung, load.Values.sk);
        return saved;
    }

    /// <summary>The values that belong to the other shape of load are left at their defaults.</summary>
    public GleichlastList ToRecord()
    {
        GleichlastList load = isDreieckslast
            ? new() { isDreieckslast = true, pl = pl, pr = pr }
            : new() { force = force, alpha = alpha };
        (load.connectedToBeam, load.count, load.rotation) = (connectedToBeam, count, rotation);
        return deleted ? new GleichlastList { deleted = true } : load;
    }
}
