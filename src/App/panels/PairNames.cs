namespace Kingpost.App.Panels;

/// <summary>The scene names of a slider and of the field beside it, which show one value together.</summary>
public readonly record struct PairNames(string Slider, string Field);
