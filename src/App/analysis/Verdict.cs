namespace Kingpost.App.Analysis;

/// <summary>What a condition number says of a structure, as the stability label shows it.</summary>
public enum Verdict
{
    Stable,
    IllConditioned,
    Unstable,
}
