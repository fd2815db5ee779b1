namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>The presenters or controllers of the store's tiles, by the instance id of each tile's view.</summary>
public sealed class TileContainer<T> : IDisposable
    where T : class
{
    private readonly Dictionary<int, T> _items = [];

    public void Add(int instanceId, T item) => _items[instanceId] = item;

    /// <exception cref="KeyNotFoundException">No tile has that instance id.</exception>
    public T Get(int instanceId) => _items[instanceId];

    public IEnumerable<T> All => _items.Values;

    public void Dispose()
    {
        foreach (var item in _items.Values)
            (item as IDisposable)?.Dispose();
        _items.Clear();
    }
}
