namespace Kingpost.App.Analysis;

/// <summary>A node. Lengths are in m, x to the right and y upwards.</summary>
public sealed class Knoten
{
    public SceneObject? node;
    public float xCoordinate;
    public float yCoordinate;
    public int nodeNumber;

    /// <summary>The number of live beams that start or end here.</summary>
    public int connected;

    public bool destroyed;

    /// <summary>The support code, see <see cref="Support"/>.</summary>
    public int status;

    /// <summary>A full hinge: every beam end here is hinged, whatever the beam says.</summary>
    public bool vollgelenk;

    /// <summary>
    /// The turn of the support's axes in degrees, counter-clockwise. Restraints, springs and reactions act along them.
    /// </summary>
    public float rotation;

    /// <summary>The springs in kN/m, kN/m and kNm/rad; 0 is no spring.</summary>
    public float federhorizontal, federvertikal, federrotation;

    /// <summary>The last reactions: upwards and to the left in kN, clockwise in kNm.</summary>
    public float auflagerkraftv, auflagerkrafth, auflagerkraftm;

    /// <summary>The last accepted position, to which a refused move returns.</summary>
    public float oldxCoordinate, oldyCoordinate;

    public Vector2 Point
    {
        get => new(xCoordinate, yCoordinate);
        set => (xCoordinate, yCoordinate) = (value.X, value.Y);
    }

    public Vector2 AcceptedPoint
    {
        get => new(oldxCoordinate, oldyCoordinate);
        set => (oldxCoordinate, oldyCoordinate) = (value.X, value.Y);
    }

    public bool IsSupport => Support.IsSupport(status);
}
