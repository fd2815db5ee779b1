using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>A loadout slot: the icon of its weapon, or of an empty slot. The store binds its button.</summary>
public sealed class WeaponSlotStoreView : TileView
{
    public required Button Button;
    public Label? NameText;

    protected override void Bind(WeaponBoxViewModel view)
    {
        if (NameText is { } name)
            Follow(view.WeaponID, id => name.Text = SlotName(id));
    }

    private static string SlotName(string? id) =>
        id is null || Domain.UseCases.WeaponStore.EmptySlot.IsMarker(id) ? "Empty" : id;
}
