using Kingpost.App.Analysis;

namespace Kingpost.App.Panels;

/// <summary>The scene names of the controls that the load panel's windows look up.</summary>
public static class LoadControls
{
    /// <summary>The start window's name of the picked load.</summary>
    public const string Picked = "TextBelastungAusgewählt";

    /// <summary>The length of the beam, beside the distance of a point load or a moment.</summary>
    public const string BeamLength = "Stablänge";

    /// <summary>The uniform load's q*, which a snow load amounts to.</summary>
    public const string EquivalentLoad = "TextGleichlastaequLast";

    public const string PeakAtStart = "CheckmarkDreieckslastLinks";
    public const string PeakAtEnd = "CheckmarkDreieckslastRechts";

    public static PairNames Distance { get; } = new("SliderAbstand", "InputAbstand");

    public static PairNames PointAlong { get; } = new("SliderKraftx", "InputKraftx");

    public static PairNames PointAcross { get; } = new("SliderKrafty", "InputKrafty");

    public static PairNames PointDirection { get; } = new("SliderRotation", "InputRotation");

    public static PairNames MomentSize { get; } = new("SliderKraft", "InputKraft");

    public static PairNames UniformDirection { get; } =
        new("SliderRotationGleichlastSpezifisch", "InputRotationGleichlastSpezifisch");

    public static PairNames TriangleAtStart { get; } = new("SliderDreieckslastLinks", "InputKraftDreieckslastLinks");

    public static PairNames TriangleAtEnd { get; } = new("SliderDreieckslastRechts", "InputKraftDreieckslastRechts");

    public static PairNames TriangleDirection { get; } = new("SliderRotationDreieckslast", "InputRotationDreieckslast");

    /// <summary>The switch to a kind of uniform load, and the size of that kind.</summary>
    public static (string Toggle, PairNames Size) Uniform(LoadKind kind) => kind switch
    {
        LoadKind.Specific => ("SpezifischeGleichlast", new("SliderGleichlastSpezifisch", "InputKraftGleichlastSpezifisch")),
        LoadKind.SelfWeight => ("Eigengewicht", new("SliderGleichlastEigengewicht", "InputGleichlastEigengewicht")),
        LoadKind.Wind => ("Windlast", new("SliderGleichlastWindlast", "InputGleichlastWindlast")),
        LoadKind.Snow => ("Schneelast", new("SliderGleichlastSchneelast", "InputGleichlastSchneelast")),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
