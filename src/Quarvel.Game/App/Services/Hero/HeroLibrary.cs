using Quarvel.Engine.Assets;
using Quarvel.Entities;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Hero;

/// <summary>The hero assets, loaded by address, and an index of them by name.</summary>
public sealed class HeroLibrary(IReadOnlyList<AssetReference> heroAddresses)
{
    private readonly AssetShelf<object> _shelf = new(heroAddresses);

    public IReadOnlyList<AssetReference> HeroAddresses => _shelf.References;

    /// <summary>Loads every hero asset at once; fails when one does not load.</summary>
    public Task LoadAll() => _shelf.LoadAll();

    /// <summary>Indexes the loaded assets by name; two of one name fail.</summary>
    public void CreateMapper() => _shelf.Index(asset => (asset as HeroObject)?.Name);

    /// <summary>Every loaded hero, in library order; assets that are not heroes are skipped.</summary>
    public List<HeroData> GetHeroes() =>
        HeroAddresses
            .Select(_shelf.Loaded)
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
    public HeroData? GetHero(string unitId) =>
        _shelf.Loaded(_shelf.Named(unitId)) is HeroObject hero
            ? new HeroData
            {
                ID = hero.ID,
                Name = hero.Name,
                Rarity = hero.Rarity,
            }
            : null;
}
