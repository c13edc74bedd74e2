namespace Kingpost.Engine;

/// <summary>Where a widget stands in the room that it is given.</summary>
public enum Align
{
    Stretch,
    Start,
    Centre,
    End,
}
