using System.Collections;
using System.Formats.Nrbf;

namespace Kingpost.App.Storage;

/// <summary>
/// Reads a saved record from an object graph in the format MS-NRBF. What is built follows from the record asked for, never
/// from the file, whose classes are matched by their names whatever library it says they are from.
/// </summary>
public sealed class NrbfReader
{
    private readonly int fileLength;
    private readonly HashSet<SerializationRecordId> used = [];

    private NrbfReader(int fileLength) => this.fileLength = fileLength;

    /// <exception cref="InvalidDataException">The bytes are anything but one such record.</exception>
    public static T Read<T>(byte[] bytes)
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes), out var all);
            var reader = new NrbfReader(bytes.Length);
            var record = (T)reader.Convert(root, typeof(T))!;
            Require(all.Values.OfType<ClassRecord>().All(other => reader.used.Contains(other.Id)), "it holds further objects");
            return record;
        }
        catch (Exception fault) when (fault is not (InvalidDataException or OutOfMemoryException))
        {
            // The decoder reports damage with half a dozen kinds of exception, and they all mean the same here.
            throw new InvalidDataException(fault.Message, fault);
        }
    }

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new InvalidDataException($"The file cannot be read: {otherwise}.");
        }
    }

    private object? Convert(object? raw, Type type)
    {
        if (type.IsPrimitive || type == typeof(string))
        {
            Require(raw?.GetType() == type || (raw == null && !type.IsPrimitive), $"a {type.Name} is missing");
            return raw;
        }

        var record = raw as ClassRecord;
        var name = record?.TypeName is { IsConstructedGenericType: true } generic
            ? generic.GetGenericTypeDefinition().Name
            : record?.TypeName.Name;
        Require(name == type.Name, $"a {type.Name} is missing");
        used.Add(record!.Id);

        var made = Activator.CreateInstance(type)!;
        if (made is IList list)
        {
            FillList(list, record, type.GenericTypeArguments[0]);
        }
        else
        {
            Array.ForEach(
                Mirror.Fields(type), field => field.SetValue(made, Convert(record.GetRawValue(field.Name), field.FieldType)));
        }

        return made;
    }

    private void FillList(IList list, ClassRecord record, Type itemType)
    {
        // A run of empty slots takes only a few bytes, so a small file can claim a huge array.
        var (array, size) = (record.GetArrayRecord("_items"), record.GetInt32("_size"));
        Require(
            array is { Rank: 1 } && array.Lengths[0] <= fileLength && size >= 0 && size <= array.Lengths[0],
            "a list's counts are wrong");

        object?[] items = array is SZArrayRecord<string> texts
            ? [.. texts.GetArray()]
            : [.. ((SZArrayRecord<SerializationRecord>)array!).GetArray()];
        foreach (var item in items.Take(size))
        {
            Require(item != null, "a list has a gap");
            list.Add(Convert(item, itemType));
        }
    }
}
