namespace Kingpost.App.Drawing;

/// <summary>The kinds of diagram that a beam shows, in the order of its diagrams' objects.</summary>
public enum Diagram
{
    Moment,
    Querkraft,
    Normalkraft,
    Verformung,
}
