using Kingpost.App.Analysis;

namespace Kingpost.App.Storage;

// Flat copies of the model's records. The names, types and order of the classes and their fields are the file format:
// changing any of them makes saved systems unreadable.

/// <summary>A whole system: one copy for each record, dead ones included, at the index of its number.</summary>
public sealed class SaveClassBF
{
    public string? filename;

    /// <summary>The drawing camera's place and zoom. The history does not keep them.</summary>
    public float xViewPort, yViewPort, orthographicSize;

    public GeneralData generalData = new();
    public List<SaveKnoten> numberNodes = [];
    public List<SaveStab> numberBeam = [];
    public List<SaveEinzelkraft> numberEinzelkraft = [];
    public List<SaveMoment> numberMoment = [];
    public List<SaveGleichlast> numberGleichlast = [];

    /// <summary>Copies a model with the values that a calculation would use.</summary>
    /// <param name="deadInFull">Whether a deleted record keeps more than its number and its flag.</param>
    public static SaveClassBF Of(SceneModel model, bool deadInFull) => new()
    {
        generalData = new GeneralData
        {
            nodeNumber = model.nodeNumber,
            stabNumber = model.stabNumber,
            countEinzelkraft = model.countEinzelkraft,
            countGleichlast = model.countGleichlast,
            countMoment = model.countMoment,
        },
        numberNodes = model.nodesList.ConvertAll(node => SaveKnoten.Of(node, deadInFull)),
        numberBeam = model.stabList.ConvertAll(beam => SaveStab.Of(beam, deadInFull)),
        numberEinzelkraft = model.einzelkraftList.ConvertAll(load => SaveEinzelkraft.Of(load, deadInFull)),
        numberMoment = model.momentList.ConvertAll(load => SaveMoment.Of(load, deadInFull)),
        numberGleichlast = model.gleichlastList.ConvertAll(load => SaveGleichlast.Of(load, deadInFull)),
    };
}

/// <summary>The next free numbers. The three flags are always false; only the format has them.</summary>
public sealed class GeneralData
{
    public int nodeNumber, stabNumber;
    public bool allowMove, firstTouchOnNode, allowRotation;
    public int countEinzelkraft, countGleichlast, countMoment;
}

/// <summary>The names of the saved systems, in the order in which they were first saved.</summary>
public sealed class Filenames
{
    public List<string> filenames = [];
}
