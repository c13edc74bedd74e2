using System.Reflection;

namespace Kingpost.App.Storage;

/// <summary>
/// A saved record mirrors its model record field by field, so both the copying and the file format go by the fields.
/// </summary>
internal static class Mirror
{
    /// <summary>A record's fields in the order of their declaration.</summary>
    public static FieldInfo[] Fields(Type record) =>
        [.. record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)];

    // The flags that mark a record as deleted, and the numbers that it keeps as a stub.
    private static readonly string[] GoneFlags = ["destroyed", "deleted"], Numbers = ["number", "nodeNumber"];

    /// <summary>A new record that takes every field which the source has under the same name.</summary>
    public static TTarget Copy<TTarget>(object source)
        where TTarget : new() => Copy<TTarget>(source, _ => true);

    /// <summary>
    /// A copy of a live record, or of a deleted one kept in full; else a stub that holds only its number and its flag,
    /// since a number is never used again.
    /// </summary>
    public static TTarget Snapshot<TTarget>(object source, bool gone, bool inFull)
        where TTarget : new() =>
        gone && !inFull
            ? Copy<TTarget>(source, name => GoneFlags.Contains(name) || Numbers.Contains(name))
            : Copy<TTarget>(source);

    /// <summary>The model record that a saved one stands for; a deleted one comes back as nothing but its flag.</summary>
    public static TTarget Restore<TTarget>(object saved, bool gone)
        where TTarget : new() => gone ? Copy<TTarget>(saved, GoneFlags.Contains) : Copy<TTarget>(saved);

    private static TTarget Copy<TTarget>(object source, Func<string, bool> taken)
        where TTarget : new()
    {
        var target = new TTarget();
        foreach (var field in typeof(TTarget).GetFields().Where(field => taken(field.Name)))
        {
            if (source.GetType().GetField(field.Name) is { } twin)
            {
                field.SetValue(target, twin.GetValue(source));
            }
        }

        return target;
    }
}
