namespace Quarvel.InterfacesAdapters.GenericContainers;

/// <summary>
/// The presenters or controllers of tiles made at run time, keyed by the instance id of the view each serves.
/// It owns only the map: the items are shared with whoever made them.
/// </summary>
public sealed class Container<T> : IDisposable
{
    private readonly Dictionary<int, T> _contentDictionary = [];

    /// <exception cref="ArgumentException">An item is already stored under <paramref name="instanceID"/>.</exception>
    public void Add(int instanceID, T buildingPresenter) =>
        _contentDictionary.Add(instanceID, buildingPresenter);

    /// <exception cref="KeyNotFoundException">Nothing is stored under <paramref name="instanceID"/>.</exception>
    public T Get(int instanceID) => _contentDictionary[instanceID];

    /// <summary>Forgets the item under <paramref name="instanceID"/>; a key never added is no error.</summary>
    public void Remove(int instanceID) => _contentDictionary.Remove(instanceID);

    /// <summary>Disposes the items that can be disposed and empties the map, which can then be filled again.</summary>
    public void Dispose()
    {
        foreach (var item in _contentDictionary.Values)
            (item as IDisposable)?.Dispose();
        _contentDictionary.Clear();
    }
}
