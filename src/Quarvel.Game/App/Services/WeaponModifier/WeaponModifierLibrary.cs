using Quarvel.Engine.Assets;

namespace Quarvel.App.Services.WeaponModifier;

/// <summary>The modifier assets, loaded by address, and an index of them by name.</summary>
public sealed class WeaponModifierLibrary(IReadOnlyList<AssetReference> modifierAddresses)
{
    private readonly Dictionary<AssetReference, WeaponModifier?> _loaded = [];
    private Dictionary<int, AssetReference>? _modifierAddressesDictionary;

    public IReadOnlyList<AssetReference> ModifierAddresses { get; } = modifierAddresses;

    /// <summary>Loads every modifier asset at once; fails when one does not load.</summary>
    public async Task LoadAll()
    {
        var loads = ModifierAddresses
            .Select(reference => (reference, handle: reference.LoadAssetAsync<WeaponModifier>()))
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

    /// <summary>Indexes the loaded assets by name; two of one name fail.</summary>
    public void CreateMapper()
    {
        var map = new Dictionary<int, AssetReference>(ModifierAddresses.Count);
        foreach (var reference in ModifierAddresses)
            map.Add(Hash(Loaded(reference)?.Name ?? reference.Address), reference);
        _modifierAddressesDictionary = map;
    }

    /// <exception cref="KeyNotFoundException">No modifier has that name.</exception>
    public WeaponModifier? GetModifier(string unitId) => Loaded(Index[Hash(unitId)]);

    public bool TryGetModifier(string unitId, out WeaponModifier? modifier)
    {
        modifier = Index.TryGetValue(Hash(unitId), out var reference) ? Loaded(reference) : null;
        return modifier is not null;
    }

    /// <summary>The names of the loaded modifiers, in library order.</summary>
    public IReadOnlyList<string> Names() =>
        ModifierAddresses.Select(Loaded).OfType<WeaponModifier>().Select(m => m.Name).ToList();

    private Dictionary<int, AssetReference> Index =>
        _modifierAddressesDictionary
        ?? throw new InvalidOperationException("The modifiers are not indexed yet.");

    private WeaponModifier? Loaded(AssetReference reference) =>
        _loaded.GetValueOrDefault(reference);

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
