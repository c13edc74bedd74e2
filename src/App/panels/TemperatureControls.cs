using static Kingpost.App.Panels.TemperaturInput;

namespace Kingpost.App.Panels;

/// <summary>The scene names of the controls that the temperature panel looks up. Each ends in the name of its value.</summary>
public static class TemperatureControls
{
    public static PairNames Of(Value value) => new($"SliderTemperatur{value}", $"InputFieldTemperatur{value}");
}
