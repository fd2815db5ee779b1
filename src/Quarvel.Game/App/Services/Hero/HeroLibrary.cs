using Quarvel.Engine.Assets;
using Quarvel.Entities;

namespace Quarvel.App.Services.Hero;

/// <summary>The hero assets, loaded by address, and an index of them by name.</summary>
public sealed class HeroLibrary(IReadOnlyList<AssetReference> heroAddresses)
{
    private readonly Dictionary<AssetReference, object?> _loaded = [];
    private Dictionary<int, AssetReference>? _heroAddressesDictionary;

    public IReadOnlyList<AssetReference> HeroAddresses { get; } = heroAddresses;

    /// <summary>Loads every hero asset at once; fails when one does not load.</summary>
    public async Task LoadAll()
    {
        var loads = HeroAddresses
            .Select(r => (Reference: r, Handle: r.LoadAssetAsync<object>()))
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
        var map = new Dictionary<int, AssetReference>(HeroAddresses.Count);
        foreach (var reference in HeroAddresses)
            map.Add(
                (
                    (_loaded.GetValueOrDefault(reference) as HeroObject)?.Name ?? reference.Address
                ).GetHashCode(),
                reference
            );
        _heroAddressesDictionary = map;
    }

    /// <summary>Every loaded hero, in library order; assets that are not heroes are skipped.</summary>
    public List<HeroData> GetHeroes() =>
        HeroAddresses
            .Select(r => _loaded.GetValueOrDefault(r))
            .OfType<HeroObject>()
            .Select(h => new HeroData
            {
                ID = h.ID,
                Name = h.Name,
                Description = h.Description,
                Rarity = h.Rarity,
                PowerName = h.Power,
                Material = h.Material,
                Icon = h.Icon,
                Section = h.Mode,
                Price = h.Price,
            })
            .ToList();

    /// <exception cref="KeyNotFoundException">No hero has that name.</exception>
    public HeroData? GetHero(string unitId)
    {
        var index =
            _heroAddressesDictionary
            ?? throw new InvalidOperationException("The heroes are not indexed yet.");
        return _loaded.GetValueOrDefault(index[unitId.GetHashCode()]) is HeroObject hero
            ? new HeroData
            {
                ID = hero.ID,
                Name = hero.Name,
                Rarity = hero.Rarity,
            }
            : null;
    }
}
