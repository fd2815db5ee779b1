using Quarvel.Engine.Assets;
using Quarvel.Entities;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Icons;

/// <summary>The icon assets, loaded by address, and an index of them by the hash of their names.</summary>
public sealed class IconLibrary(IReadOnlyList<AssetReference> iconAddresses)
{
    private readonly Dictionary<AssetReference, object?> _loaded = [];
    private Dictionary<int, AssetReference>? _iconAddressesDictionary;

    public IReadOnlyList<AssetReference> IconAddresses { get; } = iconAddresses;

    /// <summary>Starts every load at once and waits for all; one that fails faults the task.</summary>
    public async Task LoadAll()
    {
        var loads = IconAddresses.Select(r => (r, handle: r.LoadAssetAsync<object>())).ToList();
        foreach (var (reference, handle) in loads)
            _loaded[reference] = await handle.ToTask();
    }

    /// <summary>Indexes the loaded icons by name; two of one name fail.</summary>
    public void CreateMapper()
    {
        var map = new Dictionary<int, AssetReference>(IconAddresses.Count);
        foreach (var reference in IconAddresses)
        {
            var name =
                (_loaded.GetValueOrDefault(reference) as IconObject)?.Name ?? reference.Address;
            map.Add(PowerUpEntity.HashOf(name), reference);
        }
        _iconAddressesDictionary = map;
    }

    /// <summary>The picture of the icon named <paramref name="unitId"/>; none when its asset is not an icon.</summary>
    /// <exception cref="KeyNotFoundException">No icon has that name.</exception>
    public Engine.Graphics.Icon? GetIcon(string unitId)
    {
        var index =
            _iconAddressesDictionary
            ?? throw new InvalidOperationException("The icons are not indexed yet.");
        return (_loaded.GetValueOrDefault(index[PowerUpEntity.HashOf(unitId)]) as IconObject)?.Icon;
    }
}
