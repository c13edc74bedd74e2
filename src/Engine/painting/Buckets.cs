using System.Runtime.InteropServices;

namespace Kingpost.Engine;

/// <summary>
/// The numbers of a list's items sorted into a row of buckets, each item into a run of neighbouring buckets and each
/// bucket's in the items' order: a counting sort into one array, which is kept and only refilled, so that sorting
/// allocates nothing once it has grown.
/// </summary>
internal sealed class Buckets
{
    private int[] starts = [], filled = [], numbers = [], order = [];
    private float[] keys = [];

    /// <summary>An item's first and last bucket and its place in the order: a struct, so that sorting calls it.</summary>
    public interface IInto<T>
    {
        (int First, int Last) Into(in T item);

        float Order(in T item);
    }

    /// <summary>Sorts the items into so many buckets, each into the first to the last that it names, both kept within.</summary>
    public void Sort<T, TInto>(List<T> list, int count, TInto into)
        where TInto : struct, IInto<T>
    {
        if (starts.Length < count + 1)
        {
            (starts, filled) = (new int[count + 1], new int[count + 1]);
        }

        Array.Clear(starts, 0, count + 1);
        var items = CollectionsMarshal.AsSpan(list);
        foreach (ref readonly var item in items)
        {
            var (first, last) = Within(into.Into(item), count);
            for (var bucket = first; bucket <= last; bucket++)
            {
                starts[bucket + 1]++;
            }
        }

        for (var bucket = 0; bucket < count; bucket++)
        {
            starts[bucket + 1] += starts[bucket];
        }

        if (numbers.Length < starts[count])
        {
            numbers = new int[Math.Max(starts[count], 2 * numbers.Length)];
        }

        if (order.Length < items.Length)
        {
            var length = Math.Max(items.Length, 2 * order.Length);
            (order, keys) = (new int[length], new float[length]);
        }

        for (var index = 0; index < items.Length; index++)
        {
            (order[index], keys[index]) = (index, into.Order(items[index]));
        }

        Array.Sort(keys, order, 0, items.Length);
        Array.Copy(starts, filled, count + 1);
        foreach (var index in order.AsSpan(0, items.Length))
        {
            var (first, last) = Within(into.Into(items[index]), count);
            for (var bucket = first; bucket <= last; bucket++)
            {
                numbers[filled[bucket]++] = index;
            }
        }
    }

    /// <summary>The numbers of the items in a bucket.</summary>
    public ReadOnlySpan<int> In(int bucket) => numbers.AsSpan(starts[bucket], starts[bucket + 1] - starts[bucket]);

    private static (int First, int Last) Within((int First, int Last) run, int count) =>
        (Math.Max(0, run.First), Math.Min(count - 1, run.Last));
}
