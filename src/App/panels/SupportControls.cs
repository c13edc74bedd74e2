using static Kingpost.App.Panels.AuflagerEigenschaften;

namespace Kingpost.App.Panels;

/// <summary>The scene names of the controls that the support panel looks up. Those of a direction end in its name.</summary>
public static class SupportControls
{
    public static PairNames Angle { get; } = new("SliderDrehwinkel", "InputFieldDrehwinkel");

    /// <summary>The switch that holds the node fast in a direction.</summary>
    public static string Restraint(Direction direction) => $"Toggle{direction}";

    /// <summary>The stiffness of the spring in a direction.</summary>
    public static PairNames Spring(Direction direction) => new($"Slider{direction}", $"InputField{direction}");
}
