namespace Kingpost.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    internal Toggle? Chosen { get; set; }
}
