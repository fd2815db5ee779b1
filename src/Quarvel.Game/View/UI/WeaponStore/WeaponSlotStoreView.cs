using System.Globalization;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// A loadout slot: its number and the weapon in it, or "Empty". The store binds its button when it places the
/// slot and tells it its number.
/// </summary>
public sealed class WeaponSlotStoreView : TileView
{
    public required Button Button;

    private int _slot = -1;

    public void SetSlotNumber(int slot)
    {
        _slot = slot;
        if (NameText is { } name && ViewModel is { } view)
            name.Text = Caption(view.WeaponID.Value);
    }

    protected override void Bind(WeaponBoxViewModel view) { }

    protected override string Caption(string? id) =>
        _slot < 0
            ? DisplayName(id)
            : string.Create(CultureInfo.InvariantCulture, $"{_slot + 1}. {DisplayName(id)}");
}
