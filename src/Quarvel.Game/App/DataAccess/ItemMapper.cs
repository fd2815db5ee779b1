using System.Text;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.App.Services.WeaponModifier;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Entities;
using Quarvel.Platform.Backend;
using Quarvel.SystemUtilities;
using Quarvel.SystemUtilities._QX.Scripts.SystemUtilities;
using ModifierList = Quarvel.Shared.WeaponModifier;

namespace Quarvel.App.DataAccess;

/// <summary>Between backend items and weapon records. Item data is in the engine's data format.</summary>
public sealed class ItemMapper(
    ISerializer serializer,
    WeaponModifierLibrary weaponModifierLibrary,
    IDebugService debugService
)
{
    public CatalogItemData ParseCatalogItem<T>(CatalogItem item) =>
        new(
            item.ItemId,
            item.DisplayName,
            item.CustomData is null ? null : serializer.Deserialize<T>(item.CustomData)
        );

    /// <summary>An owned item; custom data that does not decode reads as none, and the item is kept.</summary>
    public InventoryItem ParseInventoryItem<T>(ItemInstance item)
    {
        object? data = null;
        try
        {
            data = serializer.Deserialize<T>(MyDictionaryToJson(item.CustomData));
        }
        catch (Exception e)
        {
            debugService.LogError(
                Helpers.Red($"The data of item {item.ItemInstanceId} cannot be read: {e.Message}")
            );
        }
        return new InventoryItem(item.ItemId, item.ItemInstanceId, data);
    }

    public static WeaponItem ParseWeapons(CatalogItemData item) => ParseWeapon(item);

    public static WeaponItem ParseWeapon(CatalogItemData item) =>
        new(item.ID, item.DisplayName, item.GetCustomData<ItemCustomData>().Attributes);

    /// <summary>
    /// An owned weapon: its state, and multipliers of 1 plus the sum of its modifiers'. A modifier name without an
    /// asset adds nothing; the weapon is kept.
    /// </summary>
    public UserWeapon InventoryItemToUserWeapon(WeaponItem weapon, InventoryItem userWeapon)
    {
        var state = userWeapon.CustomData as WeaponState ?? new WeaponState(1, new ModifierList());
        if (state.ModifierID is null)
            state.SetModifier(new ModifierList());
        float damage = 1,
            fireRate = 1,
            range = 1;
        foreach (var name in state.ModifierID!.Modifiers)
        {
            if (!weaponModifierLibrary.TryGetModifier(name, out var modifier))
            {
                debugService.LogError(
                    Helpers.Red($"Weapon {weapon.Id} names the unknown modifier {name}.")
                );
                continue;
            }
            damage += modifier!.DamageMultiplier;
            fireRate += modifier.FireRateMultiplier;
            range += modifier.RangeMultiplier;
        }
        var owned = new UserWeapon(weapon, userWeapon.InstanceId, state, state.ModifierID);
        owned.SetModifierHolder(new WeaponModifierHolder(damage, fireRate, range));
        return owned;
    }

    public static Dictionary<string, string> ParseFieldsToDictionary<T>(T unitState) =>
        ParserHelper.ParseFieldsToDictionary(unitState);

    /// <summary>Joins a custom-data map into one JSON object; the values are JSON texts already and go in as they are.</summary>
    public static string MyDictionaryToJson(IReadOnlyDictionary<string, string> map)
    {
        var json = new StringBuilder("{");
        var first = true;
        foreach (var (key, value) in map)
        {
            if (!first)
                json.Append(',');
            first = false;
            json.Append('"').Append(key).Append("\": ").Append(value);
        }
        return json.Append('}').ToString();
    }
}
