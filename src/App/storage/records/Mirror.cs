using System.Linq.Expressions;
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
    public static TTarget Copy<TSource, TTarget>(TSource source)
        where TTarget : new() => Made(Copier<TSource, TTarget>.All, source);

    /// <summary>
    /// A copy of a live record, or of a deleted one kept in full; else a stub that holds only its number and its flag,
    /// since a number is never used again.
    /// </summary>
    public static TTarget Snapshot<TSource, TTarget>(TSource source, bool gone, bool inFull)
        where TTarget : new() =>
        Made(gone && !inFull ? Copier<TSource, TTarget>.Stub : Copier<TSource, TTarget>.All, source);

    /// <summary>The model record that a saved one stands for; a deleted one comes back as nothing but its flag.</summary>
    public static TTarget Restore<TSource, TTarget>(TSource saved, bool gone)
        where TTarget : new() => Made(gone ? Copier<TSource, TTarget>.Flags : Copier<TSource, TTarget>.All, saved);

    private static TTarget Made<TSource, TTarget>(Action<TSource, TTarget> copy, TSource source)
        where TTarget : new()
    {
        var target = new TTarget();
        copy(source, target);
        return target;
    }

    /// <summary>
    /// The copies from one type of record to another: the fields that both have under one name, compiled once for each
    /// pair of types, since a history step or a snapshot copies every record.
    /// </summary>
    private static class Copier<TSource, TTarget>
    {
        public static readonly Action<TSource, TTarget> All = Compile(_ => true);
        public static readonly Action<TSource, TTarget> Flags = Compile(GoneFlags.Contains);
        public static readonly Action<TSource, TTarget> Stub =
            Compile(name => GoneFlags.Contains(name) || Numbers.Contains(name));

        private static Action<TSource, TTarget> Compile(Func<string, bool> taken)
        {
            var (source, target) = (Expression.Parameter(typeof(TSource)), Expression.Parameter(typeof(TTarget)));
            List<Expression> copies = [Expression.Empty()];
            foreach (var field in typeof(TTarget).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (taken(field.Name)
                    && typeof(TSource).GetField(field.Name, BindingFlags.Public | BindingFlags.Instance) is { } twin)
                {
                    copies.Add(Expression.Assign(Expression.Field(target, field), Expression.Field(source, twin)));
                }
            }

            return Expression.Lambda<Action<TSource, TTarget>>(Expression.Block(copies), source, target).Compile();
        }
    }
}
