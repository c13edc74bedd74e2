namespace Kingpost.App.Analysis;

// The columns of the solver's rows. Units are kN and m throughout, and radians except for a support's turn.

/// <summary>One row for every node, deleted ones included, so that a node's number is its row's index.</summary>
public static class NodeRow
{
    public const int Number = 0, X = 1, Y = 2;

    /// <summary>The first of three columns each: horizontal, vertical, rotation.</summary>
    public const int Restraints = 3, Springs = 7, Equations = 10;

    public const int SupportDegrees = 6, Connected = 13;
}

/// <summary>One row for every live beam. Every per-beam list of the solver is in the order of these rows.</summary>
public static class BeamRow
{
    public const int Number = 0, StartNode = 1, EndNode = 2, StartRigid = 3, EndRigid = 4;
    public const int Angle = 5, Length = 6, E = 7, I = 8, A = 9, Sine = 10, Cosine = 11;
}

public static class TemperatureRow
{
    public const int Beam = 0, Length = 1, Top = 2, Bottom = 3, Height = 4, Expansion = 5, E = 6, I = 7, A = 8;
}

/// <summary>How every load's row begins.</summary>
public static class LoadRow
{
    public const int Number = 0, Beam = 1;
}

/// <summary>A point load's row; a moment's is the same without the direction.</summary>
public static class ConcentratedRow
{
    public const int Force = 2, OffsetX = 3, OffsetY = 4, Length = 5, Direction = 6;

    /// <summary>The load's distance from the start of its beam.</summary>
    public static double Distance(float[] row) =>
        Math.Sqrt((double)row[OffsetX] * row[OffsetX] + (double)row[OffsetY] * row[OffsetY]);
}

public static class UniformRow
{
    public const int Force = 2, Length = 3, Direction = 4;
}

public static class TriangleRow
{
    public const int AtStart = 2, AtEnd = 3, Length = 4, Direction = 5;
}
