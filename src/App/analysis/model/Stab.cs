namespace Kingpost.App.Analysis;

/// <summary>A beam from one node to another. Its own axes are u along it and w to its left.</summary>
public sealed class Stab
{
    /// <summary>The values of <see cref="gelenk1"/> and <see cref="gelenk2"/>.</summary>
    public const int Hinged = 0, Rigid = 1;

    public SceneObject? GOClassStab;
    public int number;
    public int startNode, endNode;
    public float xStartCoordinate, yStartCoordinate, xEndCoordinate, yEndCoordinate;
    public bool destroyed;

    /// <summary>The direction from start to end in degrees, from 0 up to 360.</summary>
    public float alpha;

    /// <summary>The half hinges' objects at the start and at the end.</summary>
    public SceneObject? Halbgelenk1, Halbgelenk2;

    public bool halbgelenk1, halbgelenk2;
    public int gelenk1 = Rigid, gelenk2 = Rigid;

    /// <summary>The modulus of elasticity in kN/cm².</summary>
    public float E = 21000;

    /// <summary>The section's area in cm².</summary>
    public float A = 300;

    /// <summary>The second moment of area in cm⁴.</summary>
    public float I = 50000;

    /// <summary>The section's height in m, which only a temperature load needs.</summary>
    public float hoehe = 0.5f;

    /// <summary>The temperatures of the upper and the lower fibre in °C.</summary>
    public float tempOben, tempUnten;

    /// <summary>The coefficient of thermal expansion in 1/K.</summary>
    public float tempalpha = 1.2e-5f;

    public Vector2 Start
    {
        get => new(xStartCoordinate, yStartCoordinate);
        set => (xStartCoordinate, yStartCoordinate) = (value.X, value.Y);
    }

    public Vector2 End
    {
        get => new(xEndCoordinate, yEndCoordinate);
        set => (xEndCoordinate, yEndCoordinate) = (value.X, value.Y);
    }

    public float Length => Vector2.Distance(Start, End);

    public bool HasTemperature => tempOben != 0 || tempUnten != 0;

    public bool Meets(Knoten node) => startNode == node.nodeNumber || endNode == node.nodeNumber;
}
