namespace Kingpost.App.Editor;

/// <summary>The scene names of the editor's objects and controls that the code looks up.</summary>
public static class EditorObjects
{
    /// <summary>The object that carries <see cref="Editor.Main"/>.</summary>
    public const string Main = "Main";

    public const string InterfaceCamera = "Main Camera";
    public const string DrawingCamera = "SecondCamera";
    public const string SavedStrings = "SavedStrings";

    /// <summary>The object under which the panels' windows and the dialogs are shown, and the card in each of them.</summary>
    public const string WindowArea = "Windows", Card = "Card";

    public const string StatusLine = "textSystem";
    public const string StabilityLabel = "textCondition";
    public const string SnapToGrid = "RasterFang";

    /// <summary>The diagrams' scale: the switch to an automatic one, the slider of steps, and the label that names it.</summary>
    public const string AutoScale = "AutoScale", ScaleSlider = "SliderScale", ScaleLabel = "textScale";

    /// <summary>The holder of a beam's dashes, in the beam's template.</summary>
    public const string Dashes = "KennfaserContainer";
}
