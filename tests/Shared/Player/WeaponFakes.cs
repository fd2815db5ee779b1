/*
 * In-memory services for testing weapon code without audio or a save. Tests fill the public
 * collections to set the scene and read them back to see what was asked for. Members that only
 * satisfy the interface do nothing, return a fixed answer or throw.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Reward;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Testing.Player;

/// <summary>Records the sounds asked for, and the loops stopped.</summary>
internal sealed class FakeAudio : IAudioService
{
    /// <summary>
    /// Single sounds and started loops share this list in the order they were asked for, so an
    /// entry does not tell which it was.
    /// </summary>
    public readonly List<string> Played = [];
    public readonly List<string> Stopped = [];

    public void PlaySFX(string id) => Played.Add(id);

    public void PlaySFXLoop(string id) => Played.Add(id);

    public void StopSFXLoop(string id) => Stopped.Add(id);

    public void PlayMusic(string id) { }

    public void MuteSFX(bool status) { }

    public void MuteMusic(bool status) { }

    public void GetSFXStatus(out bool status) => status = true;

    public void GetMusicStatus(out bool status) => status = true;

    public void SetDefaults() { }
}

/// <summary>Ammunition pools and the equipped ids in memory.</summary>
internal sealed class FakeInventory : IInventoryDataAccess
{
    public readonly Dictionary<AmmoType, int> Pools = [];
    /// <summary>
    /// The position in this list serves as the slot number, and an id that is not in it has slot
    /// -1.
    /// </summary>
    public List<string> Equipped = [];

    public int GetAmmo(AmmoType ammoType) => Pools.GetValueOrDefault(ammoType);

    /// <summary>
    /// The sign of the amount is ignored: adding -5 to a pool of 10 gives 15. The new total is
    /// returned.
    /// </summary>
    public int AddAmmo(AmmoType ammoType, int amount) =>
        Pools[ammoType] = GetAmmo(ammoType) + Math.Abs(amount);

    /// <summary>
    /// The sign is ignored here too, and there is no floor: taking 5 from a pool of 3 leaves -2.
    /// </summary>
    public int SubtractAmmo(AmmoType ammoType, int amount) =>
        Pools[ammoType] = GetAmmo(ammoType) - Math.Abs(amount);

    /// <summary>
    /// Hands out a copy, so a caller's list does not change when the test alters Equipped later.
    /// </summary>
    public IReadOnlyList<string> GetEquippedUserWeapons() => [.. Equipped];

    public void InitAmmo() { }

    public void InitWeapons() { }

    public void SetUserWeaponNewInventorySlot(string id) { }

    public void SetUserWeaponsInventorySlot((int slot, string id) userWeapon) { }

    public bool ContainsUserWeapon(string id) => Equipped.Contains(id);

    public int GetSlotFromWeaponId(string id) => Equipped.IndexOf(id);

    public void SaveAmmo() { }

    public void ResetAmmo() { }
}

/// <summary>
/// Owned weapons in memory, by level, and a catalogue of <see cref="Catalogue"/>'s ids. A weapon's catalogue
/// attributes come from <paramref name="attributes"/>, or are one rifle's for every id.
/// </summary>
internal sealed class FakeWeapons(Func<string, ItemAttributes>? attributes = null)
    : IWeaponDataAccess
{
    /// <summary>
    /// Maps a weapon's id to its level; an id without an entry is not owned.
    /// </summary>
    public readonly Dictionary<string, int> OwnedLevels = [];
    /// <summary>
    /// Left empty, it makes GetWeapon accept any id, while GetAllWeapons then lists nothing.
    /// </summary>
    public IReadOnlyList<string> Catalogue = [];

    /// <summary>
    /// Builds a new weapon on each call, so changes made to a returned one are not seen by the next
    /// lookup; only the level in OwnedLevels carries over.
    /// </summary>
    public UserWeapon Make(string id, int level) =>
        new(
            new WeaponItem(id, id, (attributes ?? Rifle)(id)),
            id,
            new WeaponState(level, new WeaponModifier()),
            new WeaponModifier()
        );

    private static ItemAttributes Rifle(string id) =>
        new(10f, 0.33f, 40f, 0.1f, 0, 2f, (int)AmmoType.Rifle, 100, 10, 20, 30, 1, 0);

    /// <summary>
    /// Throws for an unowned id, so a test has to fill OwnedLevels first.
    /// </summary>
    public UserWeapon GetUserWeapon(string id) =>
        OwnedLevels.TryGetValue(id, out var level)
            ? Make(id, level)
            : throw new InvalidOperationException($"{id} is not owned");

    /// <summary>With a catalogue set, an id outside it gets the repository's stand-in, of damage 2000.</summary>
    public UserWeapon GetWeapon(string id) =>
        Catalogue.Count > 0 && !Catalogue.Contains(id)
            ? new(
                new WeaponItem(id, id, new(2000, 0.33f, 40, 0.315f, 0, 2.45f, 1, 1, 1, 1, 1, 0, 0)),
                id,
                new WeaponState(1, new WeaponModifier()),
                new WeaponModifier()
            )
            : Make(id, 1);

    public IReadOnlyList<WeaponItem> GetAllWeapons() =>
        [.. Catalogue.Select(id => new WeaponItem(id, id, (attributes ?? Rifle)(id)))];

    /// <summary>
    /// Taken from the game's own defaults, whatever Catalogue holds.
    /// </summary>
    public IReadOnlyList<string> GetStoreWeaponsId() => GameDefault.GetStoreWeapons();

    public bool UserWeaponContains(string weaponId) => OwnedLevels.ContainsKey(weaponId);

    /// <summary>
    /// Both ways of adding throw, so code under test that tries to grant a weapon fails at once.
    /// </summary>
    public Task<IReadOnlyList<UserWeapon>> AddWeaponsToUser(List<WeaponToAdd> weapons) =>
        throw new NotSupportedException();

    public Task<IReadOnlyList<(CurrencyName Currency, int Balance)>> AddWeaponsToUser(
        List<WeaponToAdd> weapons,
        IReadOnlyList<(CurrencyName Currency, int Amount)> price
    ) => throw new NotSupportedException();

    public Task RemoveWeaponsToUser(List<UserWeapon> weaponsToRemove) =>
        throw new NotSupportedException();

    public IReadOnlyList<string> GetInitialWeaponsId() => [];

    /// <summary>
    /// Empty even when OwnedLevels has entries; owned weapons are reached one at a time, by id.
    /// </summary>
    public IReadOnlyList<UserWeapon> GetAllUserWeapons() => [];

    /// <summary>
    /// Reports success but stores nothing, so the level in OwnedLevels stays as the test set it.
    /// </summary>
    public Task<bool> UpdateWeapon(UserWeapon id) => Task.FromResult(true);

    /// <summary>
    /// The empty list is not null, and it carries no balances for the caller to apply.
    /// </summary>
    public Task<IReadOnlyList<(CurrencyName Currency, int Balance)>?> UpdateWeapon(
        UserWeapon weapon,
        IReadOnlyList<(CurrencyName Currency, int Amount)> price
    ) => Task.FromResult<IReadOnlyList<(CurrencyName Currency, int Balance)>?>([]);

    public IReadOnlyList<string> GetModifiersId() => [];

    public WeaponModifierHolder GetWeaponModifier(string id) => new(1f, 1f, 1f);
}
