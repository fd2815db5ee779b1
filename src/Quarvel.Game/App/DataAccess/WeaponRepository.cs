/*
 * Holds the weapon catalogue and the player's owned weapons in memory, both filled by PreLoadData;
 * until it has run, the members that need either list throw InvalidOperationException. Preload
 * takes the catalogue from the backend or from the device's file, then matches the backend
 * inventory against it to build the owned list. Later grants and revokes go to the backend first
 * and change the owned list only after the call returns, so the two stay in step when a call
 * throws. Disk work runs outside the world's frame, and file access errors come out as
 * DataFolderException.
 */
using Plenk;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.App.Services.WeaponModifier;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Domain.UseCases.VersionChecker;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Storage;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using ModifierList = Quarvel.Shared.WeaponModifier;

namespace Quarvel.App.DataAccess;

/// <summary>
/// The weapon catalogue and the weapons the player owns. The catalogue comes from the backend catalogue "GUNS"
/// when the title data's version is newer than the device's copy, and otherwise from that copy in the data file
/// "Data/weaponsFile"; the owned weapons always come from the backend inventory.
/// </summary>
public sealed class WeaponRepository(
    IUserDataAccess userDataAccess,
    ICatalogGateway catalogGateway,
    IInventoryGateway inventoryGateway,
    WeaponModifierLibrary weaponModifierLibrary,
    VersionCheckUseCase versionCheckUseCase,
    ISerializer serializer,
    ITitleDataAccess titleDataAccess,
    ItemMapper itemMapper,
    string persistentDataPath,
    IDebugService debugService,
    World world
) : IWeaponDataAccess, IPreLoaderService
{
    public const string Catalog = "GUNS";
    public const string FileName = "weaponsFile";
    public const string FileKey = "weaponData";

    private List<WeaponItem>? _weapons;
    private List<UserWeapon>? _userWeapons;

    public IReadOnlyList<WeaponItem> GetAllWeapons() => Weapons;

    public IReadOnlyList<string> GetStoreWeaponsId() => GameDefault.GetStoreWeapons();

    public bool UserWeaponContains(string weaponId) => UserWeapons.Any(w => w.WeaponId == weaponId);

    /// <summary>
    /// Only what the backend reports as granted enters the owned list, not what was asked for. The
    /// result is the whole owned list, the very instance held here, so it also shows later grants
    /// and revokes.
    /// </summary>
    public async Task<IReadOnlyList<UserWeapon>> AddWeaponsToUser(List<WeaponToAdd> weapons)
    {
        var granted = await inventoryGateway.GrantWeaponsToUser(Catalog, Grants(weapons));
        UserWeapons.AddRange(Owned(granted));
        return UserWeapons;
    }

    /// <summary>
    /// The priced form sends the grant and its price in one backend call, and returns the balances
    /// from that call rather than the weapons.
    /// </summary>
    public async Task<IReadOnlyList<(CurrencyName Currency, int Balance)>> AddWeaponsToUser(
        List<WeaponToAdd> weapons,
        IReadOnlyList<(CurrencyName Currency, int Amount)> price
    )
    {
        var (granted, balances) = await inventoryGateway.GrantWeaponsToUserForPrice(
            Catalog,
            Grants(weapons),
            Price(price)
        );
        UserWeapons.AddRange(Owned(granted));
        return Balances(balances);
    }

    private List<ItemGrant> Grants(List<WeaponToAdd> weapons)
    {
        var player = userDataAccess.GetUserId();
        return weapons
            .Select(w => new ItemGrant(
                player,
                w.Id,
                w.Annotation,
                ItemMapper.ParseFieldsToDictionary(w.weaponState)
            ))
            .ToList();
    }

    /// <summary>
    /// Turns currency names into the backend's currency codes on the way out; Balances does the
    /// reverse for what comes back.
    /// </summary>
    private static List<CurrencyBalance> Price(
        IReadOnlyList<(CurrencyName Currency, int Amount)> price
    ) =>
        [
            .. price.Select(p => new CurrencyBalance(
                CurrencyMapper.ParseCurrencyName(p.Currency),
                p.Amount
            )),
        ];

    private static List<(CurrencyName, int)> Balances(IReadOnlyList<CurrencyBalance> balances) =>
        [.. balances.Select(b => (CurrencyMapper.ParseCurrencyName(b.VirtualCurrency), b.Balance))];

    /// <summary>
    /// Matches on InstanceId, not WeaponId, so revoking one of two copies of a weapon leaves the
    /// other owned. The list is changed after the await, so a revoke that throws leaves it as it
    /// was.
    /// </summary>
    public async Task RemoveWeaponsToUser(List<UserWeapon> weaponsToRemove)
    {
        var player = userDataAccess.GetUserId();
        await inventoryGateway.RevokeUserItem(
            weaponsToRemove.Select(w => new RevokeItem(player, w.InstanceId)).ToList()
        );
        var revoked = weaponsToRemove.Select(w => w.InstanceId).ToHashSet();
        UserWeapons.RemoveAll(w => revoked.Contains(w.InstanceId));
    }

    public IReadOnlyList<string> GetInitialWeaponsId() => titleDataAccess.GetInitialWeapons();

    public IReadOnlyList<UserWeapon> GetAllUserWeapons() => UserWeapons;

    /// <summary>
    /// Throws when the player does not own the weapon, so ask UserWeaponContains first; with
    /// several copies the earliest in the list is returned.
    /// </summary>
    public UserWeapon GetUserWeapon(string id) => UserWeapons.First(w => w.WeaponId == id);

    /// <summary>
    /// Builds a new weapon with state 1 and empty modifiers that is not added to the owned list. An
    /// id missing from the catalogue does not fail: it gets a stand-by entry with the id in both
    /// text fields and the fixed attributes below.
    /// </summary>
    public UserWeapon GetWeapon(string id)
    {
        var entry =
            Weapons.FirstOrDefault(w => w.Id == id)
            ?? new WeaponItem(
                id,
                id,
                new ItemAttributes(2000, 0.33f, 40, 0.315f, 0, 2.45f, 1, 1, 1, 1, 1, 0, 0)
            );
        return new UserWeapon(
            entry,
            id,
            new WeaponState(1, new ModifierList()),
            new ModifierList()
        );
    }

    /// <summary>
    /// The argument only picks the entry by WeaponId; what is sent is the instance in the owned
    /// list, so a change must be made on that instance to reach the backend. A weapon that is not
    /// owned throws.
    /// </summary>
    public Task<bool> UpdateWeapon(UserWeapon id)
    {
        var owned = UserWeapons.First(w => w.WeaponId == id.WeaponId);
        return inventoryGateway.UpdateItem(userDataAccess.GetUserId(), owned);
    }

    /// <summary>
    /// Null from the backend is passed on as null, so callers can tell it from an empty list of
    /// balances.
    /// </summary>
    public async Task<IReadOnlyList<(CurrencyName Currency, int Balance)>?> UpdateWeapon(
        UserWeapon weapon,
        IReadOnlyList<(CurrencyName Currency, int Amount)> price
    )
    {
        var owned = UserWeapons.First(w => w.WeaponId == weapon.WeaponId);
        var balances = await inventoryGateway.UpdateItemForPrice(
            userDataAccess.GetUserId(),
            owned,
            Price(price)
        );
        return balances is null ? null : Balances(balances);
    }

    public IReadOnlyList<string> GetModifiersId() => weaponModifierLibrary.Names();

    public WeaponModifierHolder GetWeaponModifier(string id)
    {
        var modifier =
            weaponModifierLibrary.GetModifier(id)
            ?? throw new KeyNotFoundException($"No modifier {id}.");
        return new WeaponModifierHolder(
            modifier.DamageMultiplier,
            modifier.FireRateMultiplier,
            modifier.RangeMultiplier
        );
    }

    /// <summary>
    /// The order matters: the catalogue must be set before Owned runs, since Owned looks up each
    /// item in it and would throw otherwise. The data version is updated last, so an exception in
    /// an earlier step leaves it untouched.
    /// </summary>
    public async Task PreLoadData()
    {
        await weaponModifierLibrary.LoadAll();
        weaponModifierLibrary.CreateMapper();
        await GetWeaponsFromServer();
        var owned = await inventoryGateway.GetUserInventory(userDataAccess.GetUserId());
        _userWeapons = Owned(owned);
        versionCheckUseCase.UpdateDataVersion();
    }

    private List<WeaponItem> Weapons =>
        _weapons
        ?? throw new InvalidOperationException("The weapons are used before their preload.");

    private List<UserWeapon> UserWeapons =>
        _userWeapons
        ?? throw new InvalidOperationException("The weapons are used before their preload.");

    // The file is read and written on a worker, so the frame never waits on the disk.
    private async Task GetWeaponsFromServer()
    {
        var path = Path.Combine(persistentDataPath, "Data", FileName);
        // Damage comes back as a value and is logged after the await, which keeps the logging out
        // of the worker's code.
        var (text, damage) = await world.RunOutside(() => ReadStored(path));
        if (damage is not null)
            world.Log.Warning(damage);
        var stored = Decode(text);
        // The backend is used when the copy is outdated or unusable, and only if IsBvcCompatible
        // agrees. So an outdated copy with a false IsBvcCompatible is still used, and a current,
        // readable copy is used without asking for the catalogue.
        if (
            (versionCheckUseCase.DoesDataVersionNeedsUpdate() || stored is null)
            && versionCheckUseCase.IsBvcCompatible()
        )
        {
            _weapons = catalogGateway.GetItems(Catalog).Select(ItemMapper.ParseWeapons).ToList();
            var json = serializer.Serialize(_weapons);
            await world.RunOutside(() =>
            {
                Store(path, json);
                return true;
            });
            return;
        }
        // The stored list is null here only when IsBvcCompatible was false. The text is then
        // decoded once more without Decode's catch, so an exception ends the preload instead of
        // being logged.
        _weapons = stored ?? serializer.Deserialize<List<WeaponItem>>(text);
    }

    /// <summary>The stored catalogue text; a file that cannot be parsed is set aside and reads as empty.</summary>
    private static (string Text, string? Damage) ReadStored(string path) =>
        Guarded(path, () => ReadOrSetAside(path));

    /// <summary>
    /// Only a parse failure is handled here; file access errors, including one from the move, go on
    /// to Guarded. The extension is added by hand because the path given to DataFile has none. The
    /// new Guid gives each damaged file its own name, so one set aside earlier is not in the way.
    /// The file object is disposed before the catch body runs, and so before the move.
    /// </summary>
    private static (string Text, string? Damage) ReadOrSetAside(string path)
    {
        try
        {
            using var file = new DataFile(path, null, autoSave: true, autoReload: false);
            return (file.Get(FileKey, ""), null);
        }
        catch (PlenkException e)
        {
            var damaged = path + Utilities.FileExtension;
            var aside = $"{damaged}.damaged-{Guid.NewGuid():N}";
            File.Move(damaged, aside);
            return (
                "",
                $"The weapon file could not be read ({e.Message}); it was set aside as {Path.GetFileName(aside)}."
            );
        }
    }

    /// <summary>
    /// The file is disposed inside the delegate, so an access error raised while closing it is
    /// translated by Guarded too. The returned true only satisfies Guarded, which needs a result
    /// type.
    /// </summary>
    private static void Store(string path, string json) =>
        Guarded(
            path,
            () =>
            {
                using var file = new DataFile(path, null, autoSave: true, autoReload: false);
                file.Set(FileKey, json);
                return true;
            }
        );

    /// <summary>A weapon file that cannot be read or written stops start-up with the reason, not a stack trace.</summary>
    private static T Guarded<T>(string path, Func<T> work)
    {
        // The filter lets only IOException, with its subclasses such as a missing directory, and
        // UnauthorizedAccessException be translated; the first stays as the inner exception, and
        // other types pass through unchanged.
        try
        {
            return work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"Quarvel cannot use its weapon file {path} ({e.Message}). Nothing was changed; let the data "
                    + "folder be written, then start again.",
                e
            );
        }
    }

    /// <summary>
    /// Null tells GetWeaponsFromServer that there is no usable copy, whether the text was empty or
    /// could not be decoded; only the second case is logged.
    /// </summary>
    private List<WeaponItem>? Decode(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            return serializer.Deserialize<List<WeaponItem>>(text);
        }
        catch (Exception e)
        {
            debugService.LogError(
                Helpers.Red($"The stored weapon catalogue cannot be read: {e.Message}")
            );
            return null;
        }
    }

    /// <summary>The owned weapons of the items; an item whose weapon is not in the catalogue is left out.</summary>
    private List<UserWeapon> Owned(IEnumerable<InventoryItem> items)
    {
        var owned = new List<UserWeapon>();
        foreach (var item in items)
        {
            // Looks up one catalogue entry for each item, so two items with the same ItemId become
            // two owned weapons, in the order the backend gave them.
            var weapon = Weapons.FirstOrDefault(w => w.Id == item.ItemId);
            if (weapon is null)
            {
                debugService.LogError(
                    Helpers.Red($"The owned item {item.ItemId} is not in the catalogue.")
                );
                continue;
            }
            owned.Add(itemMapper.InventoryItemToUserWeapon(weapon, item));
        }
        return owned;
    }
}
