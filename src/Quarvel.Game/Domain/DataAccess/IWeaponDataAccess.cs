using Quarvel.Domain.Services.Reward;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Domain.DataAccess;

/// <summary>The weapon catalogue and the weapons the player owns.</summary>
public interface IWeaponDataAccess
{
    IReadOnlyList<WeaponItem> GetAllWeapons();

    IReadOnlyList<string> GetStoreWeaponsId();

    bool UserWeaponContains(string weaponId);

    /// <summary>Grants the weapons on the backend and answers the whole owned list afterwards.</summary>
    Task<IReadOnlyList<UserWeapon>> AddWeaponsToUser(List<WeaponToAdd> weapons);

    /// <summary>
    /// Grants the weapons and pays for them in one step, so a payment never stands without its weapons; answers
    /// the balances after it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The backend refused; nothing was granted or paid.</exception>
    Task<IReadOnlyList<(CurrencyName Currency, int Balance)>> AddWeaponsToUser(
        List<WeaponToAdd> weapons,
        IReadOnlyList<(CurrencyName Currency, int Amount)> price
    );

    /// <summary>Revokes the weapons on the backend, then drops them from the owned list; a refusal keeps them.</summary>
    Task RemoveWeaponsToUser(List<UserWeapon> weaponsToRemove);

    IReadOnlyList<string> GetInitialWeaponsId();

    IReadOnlyList<UserWeapon> GetAllUserWeapons();

    UserWeapon GetUserWeapon(string id);

    /// <summary>A new level-1 weapon of the catalogue entry, or of a placeholder when there is none.</summary>
    UserWeapon GetWeapon(string id);

    Task<bool> UpdateWeapon(UserWeapon id);

    /// <summary>
    /// Stores the weapon's new state and pays for it in one step, so a payment never stands without its change;
    /// answers the balances after it, or null when the backend refused and nothing changed.
    /// </summary>
    Task<IReadOnlyList<(CurrencyName Currency, int Balance)>?> UpdateWeapon(
        UserWeapon weapon,
        IReadOnlyList<(CurrencyName Currency, int Amount)> price
    );

    IReadOnlyList<string> GetModifiersId();

    WeaponModifierHolder GetWeaponModifier(string id);
}
