using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;
using System.Text;

namespace Kingpost.App.Storage;

/// <summary>
/// Reads a saved record from an object graph in the format MS-NRBF. What is built follows from the record asked for, never
/// from the file, whose classes are matched by their names whatever library it says they are from.
/// </summary>
public sealed class NrbfReader
{
    // No record of ours takes fewer bytes in a file, its number and its values together, than the counters do.
    private const int SmallestRecord = 32;

    private readonly HashSet<SerializationRecordId> used = [];
    private readonly Dictionary<Type, FieldInfo[]> fields = [];

    // How many more objects may be made. A record that several slots refer to is made for each of them, so the file's size,
    // not its records, bounds the work.
    private long budget;

    private NrbfReader(int fileLength) => budget = fileLength / SmallestRecord + 1;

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
        catch (Exception fault) when (IsDamage(fault))
        {
            throw new InvalidDataException($"The file cannot be read: {fault.Message}", fault);
        }
    }

    /// <summary>Whether the decoder, at its start or when a record is asked for, found the bytes damaged.</summary>
    private static bool IsDamage(Exception fault) =>
        fault is SerializationException or NotSupportedException or DecoderFallbackException or EndOfStreamException;

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new InvalidDataException($"The file cannot be read: {otherwise}.");
        }
    }

    private static object? Member(ClassRecord record, string name)
    {
        Require(record.HasMember(name), $"the member {name} is missing");
        return record.GetRawValue(name);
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
        Require(--budget >= 0, "it refers to its records more often than its size allows");
        used.Add(record!.Id);

        var made = Activator.CreateInstance(type)!;
        if (made is IList list)
        {
            FillList(list, record, type.GenericTypeArguments[0]);
        }
        else
        {
            foreach (var field in FieldsOf(type))
            {
                field.SetValue(made, Convert(Member(record, field.Name), field.FieldType));
            }
        }

        return made;
    }

    private void FillList(IList list, ClassRecord record, Type itemType)
    {
        // A run of empty slots takes only a few bytes, so a small file can claim a huge array; and every slot that is used
        // makes an object, so the count is checked before any slot is looked at.
        var isText = itemType == typeof(string);
        if (Member(record, "_items") is not ArrayRecord { Rank: 1 } array || Member(record, "_size") is not int size
            || array.Lengths[0] > budget * SmallestRecord || size < 0 || size > array.Lengths[0] || (!isText && size > budget))
        {
            throw new InvalidDataException("The file cannot be read: a list's counts are wrong.");
        }

        IEnumerable<object?> slots = (array, isText) switch
        {
            (SZArrayRecord<string> texts, true) => texts.GetArray(),
            (SZArrayRecord<SerializationRecord> others, false) => others.GetArray(),
            _ => throw new InvalidDataException("The file cannot be read: a list holds the wrong kind of item."),
        };
        foreach (var item in slots.Take(size))
        {
            Require(item != null, "a list has a gap");
            list.Add(Convert(item, itemType));
        }
    }

    private FieldInfo[] FieldsOf(Type type) =>
        fields.TryGetValue(type, out var known) ? known : fields[type] = Mirror.Fields(type);
}
