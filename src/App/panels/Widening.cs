namespace Kingpost.App.Panels;

/// <summary>In which directions a typed value may push the range of its slider. Elsewhere the range cuts it.</summary>
internal enum Widening
{
    None,
    Upwards,
    BothWays,
}
