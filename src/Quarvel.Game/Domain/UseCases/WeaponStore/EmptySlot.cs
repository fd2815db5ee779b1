using System.Globalization;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.WeaponStore;

/// <summary>
/// A loadout slot without a weapon holds its own index as text; it is shown with a placeholder weapon
/// that nobody owns.
/// </summary>
public static class EmptySlot
{
    public static bool IsMarker(string id) => Helpers.IsDigitsOnly(id);

    public static string Marker(int slot) => slot.ToString(CultureInfo.InvariantCulture);

    public static UserWeapon Placeholder(int slot)
    {
        var id = Marker(slot);
        var attributes = new ItemAttributes(1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0);
        return new UserWeapon(
            new WeaponItem(id, id, attributes),
            "fakeInstance" + id,
            new WeaponState(1, new WeaponModifier()),
            new WeaponModifier()
        );
    }
}
