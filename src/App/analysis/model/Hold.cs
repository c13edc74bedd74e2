namespace Kingpost.App.Analysis;

/// <summary>How a node is held in one direction.</summary>
public enum Hold
{
    Free,
    Restrained,
    Spring,
}
