/*
 * Turns a record into bytes by walking its objects breadth first, so nothing is nested. WriteGraph
 * puts out the header and the library, then empties a queue: each object taken from it is written
 * as a class or an array, and WriteValue writes its numbers and texts in place but only a numbered
 * reference for any other object, which it queues under that number. The field list from Mirror
 * decides names and order, as it does in NrbfReader, which reads the result back. The queue, the
 * counter of numbers and the output are shared by the methods, so an instance serves one graph.
 */
using System.Collections;
using System.Text;

namespace Kingpost.App.Storage;

/// <summary>
/// Writes a saved record as an object graph in the published format MS-NRBF. It knows only what the records hold: numbers,
/// flags, texts, other records, and lists in the form of .NET's generic list.
/// </summary>
public sealed class NrbfWriter
{
    private const string Library = "Kingpost, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const int RootId = 1, LibraryId = 2;

    /// <summary>
    /// A primitive type without an entry here fails with a KeyNotFoundException when its field's
    /// details are written.
    /// </summary>
    private static readonly Dictionary<Type, byte> PrimitiveCodes =
        new() { [typeof(bool)] = 1, [typeof(int)] = 8, [typeof(float)] = 11 };

    private readonly BinaryWriter output;

    // Objects that have been referred to by their number and are still to be written.
    private readonly Queue<(int Id, object Value)> pending = [];
    /// <summary>
    /// The last number given out. Texts and referred objects draw from it alike, so the first of
    /// them gets 3, after the root and the library.
    /// </summary>
    private int lastId = LibraryId;

    private NrbfWriter(BinaryWriter output) => this.output = output;

    /// <summary>
    /// The byte that opens each record. The values are part of the file format, so they must not be
    /// renumbered.
    /// </summary>
    private enum Record : byte
    {
        Header = 0,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        String = 6,
        Array = 7,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
        StringArray = 17,
    }

    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
    }

    public static byte[] Write(object root)
    {
        using var bytes = new MemoryStream();
        using var output = new BinaryWriter(bytes, Encoding.UTF8);
        new NrbfWriter(output).WriteGraph(root);
        return bytes.ToArray();
    }

    /// <summary>
    /// The order of the tests matters: an array of records is neither primitive nor generic and so
    /// falls through to Class, while string[] has to be caught before that.
    /// </summary>
    private static MemberKind KindOf(Type type) =>
        type.IsPrimitive ? MemberKind.Primitive
        : type == typeof(string) ? MemberKind.String
        : type == typeof(string[]) ? MemberKind.StringArray
        : type.IsGenericType ? MemberKind.SystemClass
        : MemberKind.Class;

    /// <summary>
    /// Records go by their bare type name without a namespace, which is what NrbfReader compares.
    /// An array of records has no generic arguments, so it takes the last case and keeps its
    /// brackets.
    /// </summary>
    private static string NameOf(Type type) => type.GenericTypeArguments switch
    {
        [var item] when item == typeof(string) => $"System.Collections.Generic.List`1[[System.String, {CoreLibrary}]]",
        [var item] => $"System.Collections.Generic.List`1[[{item.Name}, {Library}]]",
        _ => type.Name,
    };

    private static (string Name, Type Type, object? Value)[] MembersOf(object value)
    {
        if (value is not IList list)
        {
            return Array.ConvertAll(
                Mirror.Fields(value.GetType()), field => (field.Name, field.FieldType, field.GetValue(value)));
        }

        // The array is made to the list's count, not its capacity: three items give a length of 3
        // and a _size of 3, with no empty slots. Its element type is the list's, so a list of
        // texts becomes a string[] and gets the shorter array record.
        var items = Array.CreateInstance(value.GetType().GenericTypeArguments[0], list.Count);
        list.CopyTo(items, 0);
        return [("_items", items.GetType(), items), ("_size", typeof(int), list.Count), ("_version", typeof(int), 0)];
    }

    private void WriteGraph(object root)
    {
        // The header's further numbers say that there are no message headers, and give the version 1.0.
        Begin(Record.Header, RootId, -1, 1, 0);
        Begin(Record.Library, LibraryId);
        output.Write(Library);
        pending.Enqueue((RootId, root));
        // A root whose only field is a list of two texts gives root 1, list 3, its array 4 and the
        // texts 5 and 6.
        while (pending.TryDequeue(out var next))
        {
            if (next.Value is Array array)
            {
                WriteArray(next.Id, array);
            }
            else
            {
                WriteClass(next.Id, next.Value);
            }
        }

        Begin(Record.End);
    }

    private void WriteClass(int id, object value)
    {
        var members = MembersOf(value);
        Begin(value is IList ? Record.SystemClassWithMembersAndTypes : Record.ClassWithMembersAndTypes, id);
        output.Write(NameOf(value.GetType()));
        output.Write(members.Length);
        // All names come first, then all kinds, then all details, because the format groups them
        // so; one loop over the members would mix them.
        Array.ForEach(members, member => output.Write(member.Name));
        Array.ForEach(members, member => output.Write((byte)KindOf(member.Type)));
        Array.ForEach(members, member => WriteTypeDetails(member.Type));
        // Only a class of our own names its library; the record for a list, a system class, has no
        // place for that number.
        if (value is not IList)
        {
            output.Write(LibraryId);
        }

        Array.ForEach(members, member => WriteValue(member.Value));
    }

    private void WriteArray(int id, Array array)
    {
        if (array is string[])
        {
            Begin(Record.StringArray, id, array.Length);
        }
        else
        {
            const byte PlainArray = 0;
            Begin(Record.Array, id);
            output.Write(PlainArray);
            output.Write(array.Rank);
            output.Write(array.Length);
            // The items must be records: the kind is fixed here, while the details that follow are
            // chosen by the element type.
            output.Write((byte)MemberKind.Class);
            WriteTypeDetails(array.GetType().GetElementType()!);
        }

        foreach (var item in array)
        {
            WriteValue(item);
        }
    }

    /// <summary>
    /// Texts and string arrays have no case because their kind already says everything.
    /// </summary>
    private void WriteTypeDetails(Type type)
    {
        switch (KindOf(type))
        {
            case MemberKind.Primitive:
                output.Write(PrimitiveCodes[type]);
                break;
            case MemberKind.SystemClass:
                output.Write(NameOf(type));
                break;
            case MemberKind.Class:
                output.Write(NameOf(type));
                output.Write(LibraryId);
                break;
        }
    }

    private void WriteValue(object? value)
    {
        // Flags and numbers go out bare, since the class record has already declared their types;
        // everything else opens with a record byte.
        switch (value)
        {
            case null:
                Begin(Record.Null);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case int whole:
                output.Write(whole);
                break;
            case float number:
                output.Write(number);
                break;
            case string text:
                Begin(Record.String, ++lastId);
                output.Write(text);
                break;
            default:
                // Every reference gets a new number, even to an object met before. A shared object
                // is therefore written once for each reference, and a graph that leads back to
                // itself would never end.
                Begin(Record.Reference, ++lastId);
                pending.Enqueue((lastId, value));
                break;
        }
    }

    private void Begin(Record record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (var number in numbers)
        {
            output.Write(number);
        }
    }
}
