namespace Kingpost.App.Analysis;

// The components that lead from a touched object back to its record. Of a load's values they hold those that win over
// the record's in a calculation; all others stand in the record alone.

/// <summary>On a node's object.</summary>
public sealed class KnotenScript : Component
{
    public int knotennummer;
}

/// <summary>On a beam's object.</summary>
public sealed class Stabnummer : Component
{
    public int number;
}

/// <summary>The two ends of a beam.</summary>
public enum BeamEnd
{
    Start,
    End,
}

/// <summary>On a half hinge's object.</summary>
public sealed class ScriptHalbgelenk : Component
{
    public int stabnummer;
    public BeamEnd position;
}

/// <summary>On the body of any load.</summary>
public abstract class LoadComponent : Component
{
    public int number;
}

/// <summary>On a point load's object.</summary>
public sealed class Einzelkraft : LoadComponent;

/// <summary>On a moment's object.</summary>
public sealed class Moment : LoadComponent;

/// <summary>On the handle by which a point load is turned.</summary>
public sealed class KraftRotation : Component
{
    public SceneObject? Kraft;

    /// <summary>The direction ρ in degrees: the load pushes along (sin ρ, −cos ρ).</summary>
    public float rotation;
}

/// <summary>What a uniform load stands for, which decides its direction.</summary>
public enum LoadKind
{
    /// <summary>At an angle of the user's choice to the beam.</summary>
    Specific,

    /// <summary>Straight down, per metre of beam.</summary>
    SelfWeight,

    /// <summary>Square to the beam.</summary>
    Wind,

    /// <summary>Straight down, per metre of ground.</summary>
    Snow,
}

/// <summary>On the body of a uniform or triangular load.</summary>
public sealed class Gleichlast : LoadComponent
{
    /// <summary>The direction r in degrees: the load acts along (sin r, −cos r) in the beam's axes.</summary>
    public float rotation;

    public float force;
    public readonly List<SceneObject> listGOForces = [];
    public LoadKind wirkung;

    /// <summary>The snow value in kN per metre of ground, from which a snow load's force follows.</summary>
    public float sk = 10;

    public float pl, pr = 10;
}
