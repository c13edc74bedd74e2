namespace Kingpost.App.Analysis;

/// <summary>The rows of a result table that hold a value for each station.</summary>
public enum Quantity
{
    /// <summary>kN, positive in tension.</summary>
    NormalForce = 1,

    /// <summary>kN.</summary>
    ShearForce,

    /// <summary>kNm, positive with tension on the beam's right side, where the dashes are.</summary>
    Moment,

    /// <summary>mm, positive towards the beam's right side.</summary>
    Deflection,

    /// <summary>mm, positive towards the beam's end.</summary>
    AxialDisplacement,
}
