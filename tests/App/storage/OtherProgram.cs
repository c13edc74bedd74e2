/*
 * Stands in for a foreign program that shares the editor's file format, so that the tests can
 * compare the editor's own reader and writer with the platform's BinaryFormatter. Formatter turns
 * bytes into the classes below and back, and the classes carry nothing but the stored fields.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Kingpost.Tests.OtherProgram;

// The files' classes as another program would declare them, read and written by the platform's own serializer.

public sealed class Formatter : SerializationBinder
{
    public static object Read(byte[] bytes) =>
        new BinaryFormatter { Binder = new Formatter() }.Deserialize(new MemoryStream(bytes));

    public static byte[] Write(object root)
    {
        using var bytes = new MemoryStream();
        // Writing needs no binder, because the names stored are those of the types in this
        // namespace.
        new BinaryFormatter().Serialize(bytes, root);
        return bytes.ToArray();
    }

    /// <summary>
    /// The assembly named in the file is ignored. Each type name, including the arguments of a
    /// generic list, is looked up in this namespace first and then among the platform's types.
    /// SaveKnoten is thus found here, while the generic List falls through to the second lookup.
    /// </summary>
    public override Type? BindToType(string assemblyName, string typeName) => Type.GetType(
        typeName,
        _ => typeof(Formatter).Assembly,
        (_, name, _) => Type.GetType($"{typeof(Formatter).Namespace}.{name}") ?? Type.GetType(name));
}

/// <summary>
/// BinaryFormatter stores fields by name, so the names, types and order here and in the classes
/// below are part of the format. Renaming or moving one makes the comparison with the editor's
/// files fail.
/// </summary>
[Serializable]
public sealed class SaveClassBF
{
    public string? filename;
    public float xViewPort, yViewPort, orthographicSize;
    public GeneralData? generalData;
    /// <summary>
    /// The initialisers serve objects made in code. Deserializing does not run them, so a list that
    /// was read is whatever the file holds.
    /// </summary>
    public List<SaveKnoten> numberNodes = [];
    public List<SaveStab> numberBeam = [];
    public List<SaveEinzelkraft> numberEinzelkraft = [];
    public List<SaveMoment> numberMoment = [];
    public List<SaveGleichlast> numberGleichlast = [];
}

[Serializable]
public sealed class GeneralData
{
    public int nodeNumber, stabNumber;
    public bool allowMove, firstTouchOnNode, allowRotation;
    public int countEinzelkraft, countGleichlast, countMoment;
}

[Serializable]
public sealed class SaveKnoten
{
    public float xCoordinate, yCoordinate;
    public int nodeNumber, connected;
    public bool destroyed;
    public int status;
    public bool vollgelenk;
    public float rotation, federhorizontal, federvertikal, federrotation, auflagerkraftv, auflagerkrafth, auflagerkraftm;
    public float oldxCoordinate, oldyCoordinate;
}

[Serializable]
public sealed class SaveStab
{
    public int number, startNode, endNode;
    public float xStartCoordinate, yStartCoordinate, xEndCoordinate, yEndCoordinate;
    public bool destroyed;
    public float alpha;
    public bool halbgelenk1, halbgelenk2;
    public int gelenk1, gelenk2;
    public float E, A, I, hoehe, tempOben, tempUnten, tempalpha;
}

[Serializable]
public sealed class SaveEinzelkraft
{
    public int number;
    public float force, positionx, positiony, abstandx, abstandy, rotation;
    public bool deleted;
    public int connectedToBeam;
}

[Serializable]
public sealed class SaveMoment
{
    public int number;
    public float force, positionx, positiony, abstandx, abstandy;
    public bool deleted;
    public int connectedToBeam;
}

[Serializable]
public sealed class SaveGleichlast
{
    public int number;
    public float force, rotation;
    public bool deleted;
    public int connectedToBeam, count;
    public float alpha;
    public int wirkung;
    public float sk;
    /// <summary>
    /// Uniform and triangular loads share one list, and this flag tells them apart.
    /// </summary>
    public bool isDreieckslast;
    public float pl, pr;
}

[Serializable]
public sealed class Filenames
{
    public List<string> filenames = [];
}
