using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player;

/// <summary>
/// The player's weapons: six slots filled from the equipped loadout, the weapon in hand with its clip, and
/// reloading. The other parts of this class hold switching by slot and by cycling (Slots), the trigger, the fire
/// loop and the hit rules (Fire), and taking, dropping and throwing (Pickups). Ammunition pools live in the
/// inventory; the clip never holds more than its pool.
/// </summary>
public sealed partial class WeaponManager : Script, IPlayerWeapons
{
    public const int SlotCount = 6;
    public const string WeaponHolderTag = "WeaponHolder";
    public const string WeaponLayer = "Weapon Layer";
    public const string ReloadingState = "Reloading";

    /// <summary>The firing state of the weapon layer; the fire loop restarts it for each shot.</summary>
    public const string FiringState = "Fire";
    public const string RunState = "Run";
    public const string ArenaWeapon = "AK47";
    private const int ArenaAmmo = 100;
    private const float ArenaDamage = 10f;
    private const double EnableWaitSeconds = 0.2;
    private const double InitialSetupSeconds = 1.0;
    private const double ZoomResetSeconds = 0.05;
    private const double CycleStepSeconds = 0.1;

    public static readonly int Attack = Animator.StringToHash("Attack");
    public static readonly int Reload = Animator.StringToHash("Reload");
    public static readonly int Swap = Animator.StringToHash("Swap");
    public static readonly int Size = Animator.StringToHash("WeaponSize");
    public static readonly int MeleeType1 = Animator.StringToHash("MeleeType");
    public static readonly int Idle = Animator.StringToHash("Idle");
    public static readonly int FiringStateHash = Animator.StringToHash(FiringState);

    public required Weapon weaponStats;
    public List<WeaponData> staticWeapons = [.. Enumerable.Repeat(new WeaponData(), SlotCount)];
    public List<bool> staticWeaponsActive = [.. Enumerable.Repeat(false, SlotCount)];
    public bool _isMultiplayer;
    public bool _infinteAmmo;
    public bool hitEnemiesWithRaycast = true;
    public bool useBulletHoles = true;
    public int bulletHoleProbability = 50;
    public int _RaycastLayerMask = PhysicsLayers.All;

    [Inject(Optional = true)]
    public IAudioService? _audioService;

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    [Inject(Optional = true)]
    public IInventoryDataAccess? _inventory;

    [Inject(Optional = true)]
    public IMultiplayerDataAccess? _multiplayerDataAccess;

    [Inject(Optional = true)]
    public IPowerUp? _powerUp;

    [Inject(Optional = true, Id = InjectionReferences.Weapon)]
    public IWeaponDataAccess? _weaponData;

    public int activeSlot;
    public Transform? weaponHolder { get; set; }
    public Transform? weaponFireOrigin;
    public WeaponData currentWeapon = new();
    public bool isReloading;
    public bool isFiring;
    public SceneObject? weaponObj;
    public Rig? rig { get; set; }
    public MultiAimConstraint? aimRig { get; set; }
    public MultiAimConstraint? bodyRig { get; set; }
    public bool swapWeaponNow { get; set; }
    public bool canChangeWeapon { get; set; } = true;
    public Transform? weaponCameraOrigin;
    public PlayerController? _controller;
    public ICharacterActions? _actions;
    public float updateTimer = 0.3f;
    public float updateTimerCounter;
    public bool currentWeaponHasFired;
    public Transform? FPVCamera;
    public WeaponID.ID iDbyIndex;
    public IReadOnlyList<string> initWeapons = [];
    public bool isEmpty = true;
    public float weaponSizeIndex;
    public float meeleeTypeIndex;
    public int nextActiveSlot;
    public int nextSlot;
    public int prevSlot;

    /// <summary>Set once a weapon is in hand: until then there is nothing to fire or switch.</summary>
    public bool setupDone;

    private Animator? _animator;
    private UserWeapon? _weapon;

    /// <summary>A slot's pool count changed.</summary>
    public event Action<int, AmmoType>? ammoChangeEvent;

    /// <summary>Clip, pool, whether the pool text should refresh, clip size.</summary>
    public event Action<int, int, bool, int>? currentAmmoEvent;

    public event Action<int, int, bool, int>? currentAmmoPickupEvent;

    public event Action? headShotEvent;

    /// <summary>A press found no rounds, or the last round of the pool is about to go.</summary>
    public event Action<AmmoType>? noAmmoEvent;

    public event Action? weaponSetupFinishedEvent;

    /// <summary>A slot got a weapon: slot, weapon id, ammunition type.</summary>
    public event Action<int, string, AmmoType>? WeaponSlotChangeEvent;

    /// <summary>Raised for each shot taken from the projectile pool; muzzle flashes listen.</summary>
    public event Action? fireMuzzleEvent;

    /// <summary>The owned-weapon view the stats in hand came from.</summary>
    public UserWeapon? CurrentUserWeapon => _weapon;

    public Animator? CharacterAnimator => _animator ??= Object.GetInChildren<Animator>();

    protected override void OnEnable() => _ = EnableRoutine();

    protected override void OnStart() => _ = Guard(LoadWeapons());

    protected override void OnFrame()
    {
        WatchReload();
        FlameCheck();
        ResumeHeldFire();
        // A pause ends fire that is under way, as a release would: nothing is left burning or looping.
        if (World.Time.Scale == 0f && isFiring)
            FireChange(false, true);
    }

    protected override void OnDisable()
    {
        if (_controller is null)
            return;
        _controller.fireChangeEvent -= FireChange;
        _controller.reloadChangeEvent -= ReloadChange;
    }

    private async Task EnableRoutine()
    {
        _actions = Object.Get<ICharacterActions>();
        await Delay(EnableWaitSeconds);
        _controller ??= Object.Get<PlayerController>();
        if (_controller is not null)
        {
            _controller.fireChangeEvent -= FireChange;
            _controller.fireChangeEvent += FireChange;
            _controller.reloadChangeEvent -= ReloadChange;
            _controller.reloadChangeEvent += ReloadChange;
        }
        FPVCamera ??= World.Objects.WithTag("FPVCam")?.Transform;
    }

    /// <summary>The weapon in hand as the views place and aim it; none before the first is drawn.</summary>
    public IHeldWeapon? CurrentWeapon => setupDone ? _held ??= new HeldWeapon(this) : null;

    private HeldWeapon? _held;

    // ---- ammunition ----

    public int GetCurrentAmmo(AmmoType type) => _inventory?.GetAmmo(type) ?? 0;

    /// <summary>The clip a weapon of <paramref name="type"/> gets when taken into the hand.</summary>
    public int GetAmmo(AmmoType type) =>
        FreeAmmo ? ArenaAmmo : Math.Min(GetCurrentAmmo(type), currentWeapon.clipSize);

    /// <summary>Shots use no ammunition here: the arena, or a scene set to infinite ammunition.</summary>
    public bool FreeAmmo => _isMultiplayer || _infinteAmmo;

    public void InvokeCurrentAmmoEvent(bool updatePoolInventory) =>
        currentAmmoEvent?.Invoke(
            currentWeapon.ammo,
            GetCurrentAmmo(currentWeapon.ammoType),
            updatePoolInventory,
            currentWeapon.clipSize
        );

    public void InvokeCurrentAmmoPickupEvent() =>
        currentAmmoPickupEvent?.Invoke(
            currentWeapon.ammo,
            GetCurrentAmmo(currentWeapon.ammoType),
            true,
            currentWeapon.clipSize
        );

    public void SetHUDSlot(int slot, string weaponID, AmmoType ammoType) =>
        WeaponSlotChangeEvent?.Invoke(slot, weaponID, ammoType);

    public void ReloadChange(bool reloading)
    {
        if (InState(0, RunState) || !reloading)
            return;
        if (currentWeapon.ammo >= currentWeapon.clipSize)
            return;
        if (GetCurrentAmmo(currentWeapon.ammoType) <= 0)
            return;
        CharacterAnimator?.SetBool(Reload, true);
        ReloadAmmo();
        PlaySound(GetWeaponAudio(currentWeapon.id, WeaponSounds.Reload));
    }

    /// <summary>Fills the clip from the pool; the pool already counts the clip's rounds, so none move.</summary>
    public void ReloadAmmo()
    {
        // Without an animator no reload state will end the reload, so it is over at once.
        isReloading = CharacterAnimator is not null;
        var pool = GetCurrentAmmo(currentWeapon.ammoType);
        if (currentWeapon.ammo < currentWeapon.clipSize)
            currentWeapon.ammo = Math.Min(pool, currentWeapon.clipSize);
        if (staticWeapons.Count <= SlotCount)
            ammoChangeEvent?.Invoke(activeSlot, currentWeapon.ammoType);
        InvokeCurrentAmmoEvent(true);
    }

    /// <summary>
    /// Ends a reload when the weapon layer leaves its reload state, for animators whose reload state carries no
    /// <see cref="ReloadAnimBehavior"/>; one that never gets there gives up after a moment.
    /// </summary>
    private void WatchReload()
    {
        if (!isReloading)
        {
            _reloadSeen = false;
            _reloadWait = 0f;
            return;
        }
        if (CharacterAnimator is not { } animator || WeaponLayerIndex is not (>= 0 and var layer))
        {
            isReloading = false;
            return;
        }
        var inReload =
            animator.GetCurrentStateInfo(layer).Name == ReloadingState
            || animator.GetNextStateInfo(layer).Name == ReloadingState;
        if (inReload)
            _reloadSeen = true;
        else if (_reloadSeen || (_reloadWait += World.Time.Delta) > ReloadStartSeconds)
            isReloading = false;
    }

    private const float ReloadStartSeconds = 0.5f;
    private bool _reloadSeen;
    private float _reloadWait;

    // ---- start-up ----

    private async Task LoadWeapons()
    {
        await NextFrame();
        initWeapons = _isMultiplayer ? [ArenaWeapon] : _inventory?.GetEquippedUserWeapons() ?? [];
        for (var i = 0; i < initWeapons.Count && i < staticWeapons.Count; i++)
        {
            var id = initWeapons[i];
            if (Helpers.IsDigitsOnly(id))
                continue;
            // An id the table lacks or the player does not own leaves its slot empty rather than the load stuck.
            if (!weaponStats.Contains(id) || LoadedStats(id) is not { } owned)
            {
                _debugService?.LogError(
                    $"Equipped weapon {id} is unknown or not owned; slot {i} stays empty"
                );
                continue;
            }
            _weapon = owned;
            var row = weaponStats.GetWeapon(id);
            staticWeapons[i] = row with
            {
                id = id,
                damage = _isMultiplayer ? ArenaDamage : owned.GetDamage(),
                accuracy = owned.GetAccuracy(),
                range = owned.GetRange(),
                rateOfFire = owned.GetRateOfFire(),
                reload = owned.GetReloadSpeed(),
            };
            staticWeaponsActive[i] = true;
            if (initWeapons.Count <= SlotCount)
                SetHUDSlot(i, id, row.ammoType);
        }
        if (!staticWeaponsActive.Contains(true))
            FillUnarmed();
        var first = GetFirstWeaponAvailable();
        var (_, _, index) = GetWeaponIndexByID(first);
        await InitialSetupStaticWeapon(Math.Max(index, 0), InitialSetupSeconds);
    }

    /// <summary>The owned weapon at its level; in the arena an unowned AK47 takes the catalogue's stats.</summary>
    private UserWeapon? LoadedStats(string id)
    {
        if (_weaponData is null)
            return null;
        try
        {
            return _weaponData.GetUserWeapon(id);
        }
        catch (Exception) when (_isMultiplayer)
        {
            return _weaponData.GetWeapon(id);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private void FillUnarmed()
    {
        var unarmed = nameof(WeaponID.ID.Unarmed);
        if (!weaponStats.Contains(unarmed))
            return;
        var row = weaponStats.GetWeapon(unarmed);
        if (CatalogueStats(unarmed) is { } weapon)
        {
            _weapon = weapon;
            row = WithStats(row, _weapon);
        }
        staticWeapons[0] = row;
        staticWeaponsActive[0] = true;
        SetHUDSlot(0, unarmed, row.ammoType);
    }

    private async Task InitialSetupStaticWeapon(int current, double delaySeconds)
    {
        await DelayReal(delaySeconds);
        currentWeapon = staticWeapons[current];
        weaponHolder = World.Objects.WithTag(WeaponHolderTag)?.Transform;
        var row = weaponStats.GetWeapon(currentWeapon.id);
        currentWeapon = currentWeapon.WithRow(row);
        currentWeapon.ammo = GetAmmo(row.ammoType);
        staticWeapons[current] = currentWeapon;
        SetHUDSlot(current, currentWeapon.id, currentWeapon.ammoType);
        activeSlot = current;
        await ChangeWeapon(false, true, "");
        setupDone = true;
        weaponSetupFinishedEvent?.Invoke();
        // Without an opening shot the player gets the controls now; with one, the shot hands them over. The
        // controller is looked up here too: after a long first frame this real-time wait can end before the
        // game-time wait of the events' hook-up.
        _controller ??= Object.Get<PlayerController>();
        if (World.Objects.Find<CinematicEventsManager>() is null && _controller is not null)
            _controller.playerMode = PlayerController.PlayerMode.Active;
        if (World.Objects.Find<LevelManager>() is { } level)
            level.playerIsReady = true;
    }

    // ---- helpers ----

    public string GetWeaponAudio(string id, string state)
    {
        _debugService?.Log($"GetWeaponAudio {id} {state}");
        return WeaponSounds.Get(id, state);
    }

    public void PlaySound(string id)
    {
        if (id.Length > 0)
            _audioService?.PlaySFX(id);
    }

    private bool InState(int layer, string state)
    {
        if (CharacterAnimator is not { } animator || layer >= animator.LayerCount)
            return false;
        return animator.GetCurrentStateInfo(layer).Name == state;
    }

    private int WeaponLayerIndex => CharacterAnimator?.GetLayerIndex(WeaponLayer) ?? -1;

    /// <summary>Runs a routine that nobody awaits: a cancelled one is quiet, a failed one is logged.</summary>
    private async Task Guard(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            World.Log.Error($"A weapon routine stopped on {Object.Path}", exception);
        }
    }
}
