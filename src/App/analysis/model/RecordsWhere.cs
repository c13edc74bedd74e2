using System.Collections;

namespace Kingpost.App.Analysis;

/// <summary>
/// The records of a list that are not deleted, in the list's order. A foreach over it allocates nothing, so the steps of a
/// drag can walk the model in every frame; as an enumerable it serves every query.
/// </summary>
/// <param name="records">The model's list, deleted records included.</param>
/// <param name="isLive">Whether a record is not deleted; a static lambda, so that no closure is made.</param>
public readonly struct LiveRecords<T>(List<T> records, Func<T, bool> isLive) : IEnumerable<T>
{
    public Enumerator GetEnumerator() => new(records, isLive);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Whether any record is live, without boxing the walk.</summary>
    public bool Any()
    {
        foreach (var _ in this)
        {
            return true;
        }

        return false;
    }

    public struct Enumerator(List<T> records, Func<T, bool> isLive) : IEnumerator<T>
    {
        private List<T>.Enumerator walk = records.GetEnumerator();

        public readonly T Current => walk.Current;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (walk.MoveNext())
            {
                if (isLive(walk.Current))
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
