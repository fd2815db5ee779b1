using System.Collections;

namespace Quarvel.Engine.Graphics;

/// <summary>
/// The batches of a draw list that hold at least one instance this frame, in the order first used. The renderer
/// walks them several times a frame, so the walk and <see cref="Any"/> go through a struct enumerator and
/// allocate nothing; LINQ still works through the interfaces.
/// </summary>
public readonly struct UsedBatches(List<InstanceBatch> batches) : IEnumerable<InstanceBatch>
{
    /// <summary>Whether any batch holds an instance this frame.</summary>
    public bool Any()
    {
        foreach (var batch in batches)
            if (batch.Count > 0)
                return true;
        return false;
    }

    public Enumerator GetEnumerator() => new(batches);

    IEnumerator<InstanceBatch> IEnumerable<InstanceBatch>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<InstanceBatch> batches) : IEnumerator<InstanceBatch>
    {
        private int _index = -1;

        public readonly InstanceBatch Current => batches[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++_index < batches.Count)
                if (batches[_index].Count > 0)
                    return true;
            return false;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
