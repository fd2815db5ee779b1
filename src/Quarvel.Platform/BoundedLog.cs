namespace Quarvel.Platform;

/// <summary>A record of what a local service was asked to do, keeping only the latest entries.</summary>
public sealed class BoundedLog<T>(int capacity)
{
    private readonly Queue<T> _entries = new();

    public int Capacity { get; } =
        capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    public IReadOnlyCollection<T> Entries => _entries;

    public void Add(T entry)
    {
        if (_entries.Count == Capacity)
            _entries.Dequeue();
        _entries.Enqueue(entry);
    }
}
