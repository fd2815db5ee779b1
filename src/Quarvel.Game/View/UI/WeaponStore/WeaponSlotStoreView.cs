using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>A loadout slot: the icon of its weapon, or of an empty slot. The store binds its button.</summary>
public sealed class WeaponSlotStoreView : TileView
{
    public required Button Button;

    protected override void Bind(WeaponBoxViewModel view) { }
}
