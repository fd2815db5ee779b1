/*
 * Keeps the equipped weapon ids and the ammunition counts in memory, between the title's defaults
 * and local storage. InitAmmo and InitWeapons fill the two collections and must run before play
 * uses them. Loadout changes are written through Store as they happen, whereas ammunition changes
 * stay in memory until SaveAmmo, and ResetAmmo goes back to the stored counts. An
 * UpdateEquippedWeapon signal puts the initial loadout back.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.UseCases.AppInitialization;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.App.DataAccess;

/// <summary>
/// The loadout (six slots of weapon ids, stored after every change) and the ammunition pools (memory during
/// play, stored when a level is won). An id made only of digits marks an empty slot.
/// </summary>
public sealed class InventoryRepository : IInventoryDataAccess
{
    private const int Slots = 6;

    /// <summary>
    /// The least amount of each type that SaveAmmo will store.
    /// </summary>
    private static readonly (AmmoType Type, int Floor)[] Floors =
    [
        (AmmoType.Gun, GameDefault.DefaultGunAmmo),
        (AmmoType.Rifle, GameDefault.DefaultRifleAmmo),
        (AmmoType.Sniper, GameDefault.DefaultSniperAmmo),
        (AmmoType.Special, GameDefault.DefaultSpecialAmmo),
    ];

    private readonly List<string> _currentEquipment = [];
    private readonly Dictionary<AmmoType, int> _temporaryAmmo = [];
    private readonly ILocalDataAccess _localDataAccess;
    private readonly ITitleDataAccess _titleDataAccess;
    private readonly IWeaponDataAccess _weaponDataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IDebugService _debugService;

    public InventoryRepository(
        ILocalDataAccess localDataAccess,
        ITitleDataAccess titleDataAccess,
        IWeaponDataAccess weaponDataAccess,
        IEventDispatcherService eventDispatcherService,
        IDebugService debugService
    )
    {
        _localDataAccess = localDataAccess;
        _titleDataAccess = titleDataAccess;
        _weaponDataAccess = weaponDataAccess;
        _eventDispatcherService = eventDispatcherService;
        _debugService = debugService;
        _eventDispatcherService.Subscribe<UpdateEquippedWeapon>(ResetEquipment);
    }

    /// <summary>
    /// Add throws on a type that is already present, so a second call needs the pools cleared
    /// first, as ResetAmmo does.
    /// </summary>
    public void InitAmmo()
    {
        foreach (
            var type in new[] { AmmoType.Gun, AmmoType.Special, AmmoType.Rifle, AmmoType.Sniper }
        )
            _temporaryAmmo.Add(type, _localDataAccess.GetAmmo(type));
    }

    /// <summary>
    /// Starts from the title's initial weapons and lays the stored ids over them by index: with
    /// four initial and two stored ids, slots 0 and 1 come from storage and 2 and 3 keep the
    /// defaults.
    /// </summary>
    public void InitWeapons()
    {
        _currentEquipment.AddRange(_titleDataAccess.GetInitialWeapons().Take(Slots));
        var stored = _localDataAccess.GetWeaponCount();
        for (var i = 0; i < stored; i++)
        {
            var id = _localDataAccess.GetWeapon(i);
            if (i < _currentEquipment.Count)
                _currentEquipment[i] = id;
            else
                _currentEquipment.Add(id);
        }
        // Storage may hold more ids than there are slots; the surplus is cut from the end.
        if (_currentEquipment.Count > Slots)
            _currentEquipment.RemoveRange(Slots, _currentEquipment.Count - Slots);

        // A weapon that the catalogue no longer has leaves its slot empty.
        var known = _weaponDataAccess.GetAllWeapons().Select(w => w.Id).ToHashSet();
        for (var i = 0; i < _currentEquipment.Count; i++)
        {
            if (Helpers.IsDigitsOnly(_currentEquipment[i]) || known.Contains(_currentEquipment[i]))
                continue;
            _debugService.LogError(
                Helpers.Red($"Slot {i} named the unknown weapon {_currentEquipment[i]}.")
            );
            // The slot's own number serves as the digits-only mark of an empty slot, so an unknown
            // weapon in slot 2 becomes "2". Removing the entry instead would shift the later
            // weapons.
            _currentEquipment[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// A type without a pool reads as 0 here, while AddAmmo and SubtractAmmo throw for it.
    /// </summary>
    public int GetAmmo(AmmoType ammoType) => _temporaryAmmo.GetValueOrDefault(ammoType);

    /// <summary>
    /// The sign of the amount is ignored: 5 and -5 both add 5. The new total is returned.
    /// </summary>
    public int AddAmmo(AmmoType ammoType, int amount)
    {
        _temporaryAmmo[ammoType] = _temporaryAmmo[ammoType] + Math.Abs(amount);
        return _temporaryAmmo[ammoType];
    }

    public int SubtractAmmo(AmmoType ammoType, int amount)
    {
        _temporaryAmmo[ammoType] = _temporaryAmmo[ammoType] - Math.Abs(amount);
        return _temporaryAmmo[ammoType];
    }

    public IReadOnlyList<string> GetEquippedUserWeapons() => _currentEquipment.ToList();

    public void SetUserWeaponNewInventorySlot(string id)
    {
        _currentEquipment.Add(id);
        Store();
    }

    public void SetUserWeaponsInventorySlot((int slot, string id) userWeapon)
    {
        // A slot above 5 is ignored without an error, but a negative one throws. Setting the id
        // that the slot already holds returns early and skips the write to storage.
        var (slot, id) = userWeapon;
        if (slot > Slots - 1)
            return;
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        if (slot < _currentEquipment.Count)
        {
            if (_currentEquipment[slot] == id)
                return;
            _currentEquipment[slot] = id;
        }
        else
        {
            _currentEquipment.Add(id);
        }
        Store();
    }

    public bool ContainsUserWeapon(string id) => _currentEquipment.Contains(id);

    /// <summary>
    /// Gives -1 when the weapon is not equipped.
    /// </summary>
    public int GetSlotFromWeaponId(string id) => _currentEquipment.IndexOf(id);

    /// <summary>
    /// Raises low pools to their floor before storing: with a floor of 30, a count of 12 becomes 30
    /// and 45 stays. The raised counts also apply in memory. InitAmmo must have run, because a
    /// missing pool throws.
    /// </summary>
    public void SaveAmmo()
    {
        foreach (var (type, floor) in Floors)
            if (_temporaryAmmo[type] <= floor - 1)
                _temporaryAmmo[type] = floor;
        // Hands over a copy, so later shots do not change the dictionary given to storage.
        _localDataAccess.SetAmmo(new Dictionary<AmmoType, int>(_temporaryAmmo));
    }

    public void ResetAmmo()
    {
        _temporaryAmmo.Clear();
        InitAmmo();
    }

    private void ResetEquipment(ISignal signal)
    {
        _currentEquipment.Clear();
        _currentEquipment.AddRange(_titleDataAccess.GetInitialWeapons().Take(Slots));
        Store();
    }

    private void Store() => _localDataAccess.SaveWeapon(_currentEquipment.ToList());
}
