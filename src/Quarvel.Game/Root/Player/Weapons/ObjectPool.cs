namespace Quarvel.Root.Player;

/// <summary>
/// A pool of reusable things with create, take, release and destroy calls. Released things are kept up to
/// <see cref="MaxSize"/>; beyond it they are destroyed. With collection checks a second release is refused.
/// </summary>
public sealed class ObjectPool<T>(
    Func<T> create,
    Action<T> onTake,
    Action<T> onRelease,
    Action<T> onDestroy,
    bool collectionCheck = true,
    int defaultCapacity = 10,
    int maxSize = 100
)
    where T : class
{
    private readonly Stack<T> _free = new(defaultCapacity);

    public int MaxSize { get; } = maxSize;

    public int CountInactive => _free.Count;

    /// <summary>
    /// Makes things until <paramref name="count"/> wait free, so that what their first making costs is paid while
    /// the level loads rather than at the first shots.
    /// </summary>
    public void Prewarm(int count)
    {
        while (_free.Count < Math.Min(count, MaxSize))
        {
            var item = create();
            onRelease(item);
            _free.Push(item);
        }
    }

    public T Get()
    {
        var item = _free.Count > 0 ? _free.Pop() : create();
        onTake(item);
        return item;
    }

    public void Release(T item)
    {
        if (collectionCheck && _free.Contains(item))
            throw new InvalidOperationException("This object was released to its pool already.");
        onRelease(item);
        if (_free.Count < MaxSize)
            _free.Push(item);
        else
            onDestroy(item);
    }
}
