using Quarvel.Engine.Assets;
using Quarvel.Entities;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.PowerUps;

/// <summary>The power-up assets, loaded by address, and an index of them by the hash of their names.</summary>
public sealed class PowerUpsLibrary(IReadOnlyList<AssetReference> modifierAddresses)
{
    private readonly Dictionary<AssetReference, object?> _loaded = [];
    private Dictionary<int, AssetReference>? _modifierAddressesDictionary;

    public IReadOnlyList<AssetReference> ModifierAddresses { get; } = modifierAddresses;

    /// <summary>Starts every load at once and waits for all; one that fails faults the task.</summary>
    public async Task LoadAll()
    {
        var loads = ModifierAddresses.Select(r => (r, handle: r.LoadAssetAsync<object>())).ToList();
        foreach (var (reference, handle) in loads)
            _loaded[reference] = await handle.ToTask();
    }

    /// <summary>Indexes the loaded assets; two of one name, or one that is not a power-up, fail.</summary>
    public void CreateMapper()
    {
        var map = new Dictionary<int, AssetReference>(ModifierAddresses.Count);
        foreach (var reference in ModifierAddresses)
        {
            if (_loaded.GetValueOrDefault(reference) is not PowerUp powerUp)
                throw new InvalidOperationException($"{reference} is not a power-up");
            map.Add(Hash(powerUp.Name), reference);
        }
        _modifierAddressesDictionary = map;
    }

    public PowerUp? GetPowerUps(string unitId) => GetPowerUps(Hash(unitId));

    /// <exception cref="KeyNotFoundException">No power-up has that key.</exception>
    public PowerUp? GetPowerUps(int unitId) => _loaded.GetValueOrDefault(Index[unitId]) as PowerUp;

    public List<int> GetAllPowerUpsIds() => [.. Index.Keys];

    private Dictionary<int, AssetReference> Index =>
        _modifierAddressesDictionary
        ?? throw new InvalidOperationException("The power-ups are not indexed yet.");

    public static int Hash(string name) => PowerUpEntity.HashOf(name);
}
