using System.Collections;

namespace Kingpost.App.Analysis;

/// <summary>
/// The records of a list that meet a condition, such as not being deleted, in the list's order. A foreach over it
/// allocates nothing, so the steps of a drag can walk the model in every frame; as an enumerable it serves every query.
/// </summary>
/// <param name="records">The model's list, deleted records included.</param>
/// <param name="meets">Whether a record belongs, given the key; a static lambda, so that no closure is made.</param>
/// <param name="key">What the condition compares with, such as a beam's number.</param>
public readonly struct RecordsWhere<T>(List<T> records, Func<T, int, bool> meets, int key = 0) : IEnumerable<T>
{
    public Enumerator GetEnumerator() => new(records, meets, key);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Whether any record meets the condition, without boxing the walk.</summary>
    public bool Any()
    {
        foreach (var _ in this)
        {
            return true;
        }

        return false;
    }

    public struct Enumerator(List<T> records, Func<T, int, bool> meets, int key) : IEnumerator<T>
    {
        private List<T>.Enumerator walk = records.GetEnumerator();

        public readonly T Current => walk.Current;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (walk.MoveNext())
            {
                if (meets(walk.Current, key))
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }
}
