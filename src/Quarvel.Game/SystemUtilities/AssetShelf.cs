using Quarvel.Engine.Assets;

namespace Quarvel.SystemUtilities;

/// <summary>
/// A configured list of assets, loaded by address all at once and indexed by name: what the libraries of heroes,
/// weapon modifiers and the like are made of.
/// </summary>
public sealed class AssetShelf<T>(IReadOnlyList<AssetReference> references)
    where T : class
{
    private readonly Dictionary<AssetReference, T?> _loaded = [];
    private Dictionary<int, AssetReference>? _index;

    public IReadOnlyList<AssetReference> References { get; } = references;

    /// <summary>Loads every asset; fails when one does not load.</summary>
    public async Task LoadAll()
    {
        var loads = References
            .Select(reference => (Reference: reference, Handle: reference.LoadAssetAsync<T>()))
            .ToList();
        foreach (var (reference, handle) in loads)
        {
            var done = new TaskCompletionSource();
            handle.Completed += _ => done.TrySetResult();
            await done.Task;
            if (handle.Status != AssetStatus.Succeeded)
                throw handle.OperationException
                    ?? new InvalidOperationException($"{reference} did not load");
            _loaded[reference] = handle.Result;
        }
    }

    /// <summary>What <paramref name="reference"/> loaded, or nothing before it has.</summary>
    public T? Loaded(AssetReference reference) => _loaded.GetValueOrDefault(reference);

    /// <summary>Indexes the references by the name of what each loaded, or by its address; two of one name fail.</summary>
    public void Index(Func<T?, string?> nameOf)
    {
        var map = new Dictionary<int, AssetReference>(References.Count);
        foreach (var reference in References)
            map.Add(Hash(nameOf(Loaded(reference)) ?? reference.Address), reference);
        _index = map;
    }

    /// <summary>The reference of that name.</summary>
    /// <exception cref="InvalidOperationException">The shelf is not indexed yet.</exception>
    /// <exception cref="KeyNotFoundException">Nothing has that name.</exception>
    public AssetReference Named(string name) => IndexOrThrow()[Hash(name)];

    public bool TryNamed(string name, out AssetReference? reference)
    {
        var found = IndexOrThrow().TryGetValue(Hash(name), out var match);
        reference = match;
        return found;
    }

    private Dictionary<int, AssetReference> IndexOrThrow() =>
        _index
        ?? throw new InvalidOperationException($"The {typeof(T).Name} shelf is not indexed yet.");

    // A stable hash of the text, so the index does not depend on the process's string hashing.
    private static int Hash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
                hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}
