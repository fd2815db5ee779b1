using Quarvel.Engine.Assets;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.WeaponModifier;

/// <summary>The modifier assets, loaded by address, and an index of them by name.</summary>
public sealed class WeaponModifierLibrary(IReadOnlyList<AssetReference> modifierAddresses)
{
    private readonly AssetShelf<WeaponModifier> _shelf = new(modifierAddresses);

    public IReadOnlyList<AssetReference> ModifierAddresses => _shelf.References;

    /// <summary>Loads every modifier asset at once; fails when one does not load.</summary>
    public Task LoadAll() => _shelf.LoadAll();

    /// <summary>Indexes the loaded assets by name; two of one name fail.</summary>
    public void CreateMapper() => _shelf.Index(modifier => modifier?.Name);

    /// <exception cref="KeyNotFoundException">No modifier has that name.</exception>
    public WeaponModifier? GetModifier(string unitId) => _shelf.Loaded(_shelf.Named(unitId));

    public bool TryGetModifier(string unitId, out WeaponModifier? modifier)
    {
        modifier = _shelf.TryNamed(unitId, out var reference) ? _shelf.Loaded(reference!) : null;
        return modifier is not null;
    }

    /// <summary>The names of the loaded modifiers, in library order.</summary>
    public IReadOnlyList<string> Names() =>
        ModifierAddresses
            .Select(_shelf.Loaded)
            .OfType<WeaponModifier>()
            .Select(m => m.Name)
            .ToList();
}
