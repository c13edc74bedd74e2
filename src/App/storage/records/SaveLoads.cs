using Kingpost.App.Analysis;

namespace Kingpost.App.Storage;

/// <summary>A point load as the history and the files keep it.</summary>
public sealed class SaveEinzelkraft
{
    public int number;
    public float force, positionx, positiony, abstandx, abstandy, rotation;
    public bool deleted;
    public int connectedToBeam;

    /// <summary>A live force's direction is its handle's.</summary>
    public static SaveEinzelkraft Of(EinzelkraftList load, bool deadInFull)
    {
        var saved = Mirror.Snapshot<EinzelkraftList, SaveEinzelkraft>(load, load.deleted, deadInFull);
        if (!load.deleted)
        {
            saved.rotation = load.Handle.rotation;
        }

        return saved;
    }

    public EinzelkraftList ToRecord() => Mirror.Restore<SaveEinzelkraft, EinzelkraftList>(this, deleted);
}

/// <summary>A moment as the history and the files keep it.</summary>
public sealed class SaveMoment
{
    public int number;
    public float force, positionx, positiony, abstandx, abstandy;
    public bool deleted;
    public int connectedToBeam;

    public static SaveMoment Of(MomentScript load, bool deadInFull) =>
        Mirror.Snapshot<MomentScript, SaveMoment>(load, load.deleted, deadInFull);

    public MomentScript ToRecord() => Mirror.Restore<SaveMoment, MomentScript>(this, deleted);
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

    public static SaveGleichlast Of(GleichlastList load, bool deadInFull)
    {
        if (load.deleted)
        {
            return Mirror.Snapshot<GleichlastList, SaveGleichlast>(load, gone: true, deadInFull);
        }

        load.TakeValues();
        var saved = Mirror.Copy<GleichlastList, SaveGleichlast>(load);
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
