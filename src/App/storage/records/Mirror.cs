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

    /// <summary>A new record that takes every field which the source has under the same name.</summary>
    public static TTarget Copy<TTarget>(object source)
        where TTarget : new()
    {
        var target = new TTarget();
        foreach (var field in typeof(TTarget).GetFields())
        {
            if (source.GetType().GetField(field.Name) is { } twin)
            {
                field.SetValue(target, twin.GetValue(source));
            }
        }

        return target;
    }
}
