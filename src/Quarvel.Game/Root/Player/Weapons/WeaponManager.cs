using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player;

/// <summary>
/// The player's weapons: six slots filled from the equipped loadout, the weapon in hand with its clip, the
/// models under the holder, switching by slot and by cycling, reloading, and (in the other part of this class)
/// the trigger, the fire loop and the hit rules. Ammunition pools live in the inventory; the clip never holds
/// more than its pool.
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
        if (_weaponData is not null)
        {
            _weapon = _weaponData.GetWeapon(unarmed);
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
        // Without an opening shot the player gets the controls now; with one, the shot hands them over.
        if (World.Objects.Find<CinematicEventsManager>() is null && _controller is not null)
            _controller.playerMode = PlayerController.PlayerMode.Active;
        if (World.Objects.Find<LevelManager>() is { } level)
            level.playerIsReady = true;
    }

    // ---- slot look-ups ----

    /// <summary>
    /// Whether a slot holds <paramref name="id"/>, and which: the last slot whose id is the name, or failing that
    /// the last whose id contains it.
    /// </summary>
    public (bool found, bool active, int index) GetWeaponIndexByID(WeaponID.ID id)
    {
        var name = id.ToString();
        int exact = -1,
            partial = -1;
        for (var i = 0; i < staticWeapons.Count; i++)
        {
            var slotId = staticWeapons[i].id ?? "";
            if (slotId == name)
                exact = i;
            else if (slotId.Contains(name, StringComparison.Ordinal))
                partial = i;
        }
        var index = exact >= 0 ? exact : partial;
        return index >= 0 ? (true, true, index) : (false, false, -1);
    }

    /// <summary>The weapon of slot <paramref name="index"/>, or none when the slot holds no weapon id.</summary>
    public WeaponID.ID? GetWeaponIDbyIndex(int index)
    {
        if (index < 0 || index >= staticWeapons.Count)
            return null;
        var text = staticWeapons[index].id ?? "";
        if (text.Length == 0 || Helpers.IsDigitsOnly(text))
            return null;
        return Enum.TryParse<WeaponID.ID>(text, out var id) ? id : null;
    }

    public int CheckForEmptyStaticSlot()
    {
        for (var i = 0; i < staticWeaponsActive.Count; i++)
            if (!staticWeaponsActive[i])
                return i;
        return activeSlot;
    }

    public WeaponID.ID GetFirstWeaponAvailable()
    {
        for (var i = 0; i < staticWeaponsActive.Count; i++)
            if (staticWeaponsActive[i] && GetWeaponIDbyIndex(i) is { } id)
                return id;
        return WeaponID.ID.Unarmed;
    }

    /// <summary>The model of <paramref name="id"/> under the holder, the exact id first.</summary>
    public SceneObject? GetActiveWeaponObj(string id)
    {
        if (weaponHolder is null)
            return null;
        SceneObject? partial = null;
        foreach (var child in weaponHolder.Children)
        {
            if (child.Object.Get<WeaponPickup>() is not { } pickup)
                continue;
            var name = pickup.weaponID.ToString();
            if (name == id)
                return child.Object;
            if (partial is null && id.Length > 0 && name.Contains(id, StringComparison.Ordinal))
                partial = child.Object;
        }
        return partial;
    }

    public static float GetCurrentWeaponSizeWeight(WeaponSize size) =>
        size switch
        {
            WeaponSize.Small => 0.333f,
            WeaponSize.Large => 0f,
            WeaponSize.Unarmed => 0.66f,
            WeaponSize.Melee => 1f,
            _ => 0f,
        };

    public static float GetCurrentMeeleTypeWeight(MeleeType type) =>
        type switch
        {
            MeleeType.Sword => 0.5f,
            MeleeType.Throwable => 1f,
            _ => 0f,
        };

    // ---- choosing ----

    public void SetWeaponSlot(int i) => ChangeActiveWeapon(i);

    public void ChangeActiveWeapon(int slot)
    {
        if (!canChangeWeapon || !setupDone)
            return;
        // A key for an empty slot does nothing.
        if (GetWeaponIDbyIndex(slot) is not { } id)
            return;
        if (IsCarryingThrowable)
            DropThrowableItem(id);
        else
            SetStaticWeapon(id);
    }

    public bool IsCarryingThrowable =>
        currentWeapon.id?.Contains(nameof(WeaponID.ID.Throwable), StringComparison.Ordinal)
        ?? false;

    public void SetCycleWeapons(Vector2 readValue)
    {
        if (!canChangeWeapon || !setupDone || readValue.Y == 0f)
            return;
        _ = Guard(CycleWeapons(readValue.Y < 0f));
    }

    public void SetCycleWeaponsMobile(bool isBackwards)
    {
        if (!canChangeWeapon || !setupDone)
            return;
        _ = Guard(CycleWeapons(isBackwards));
    }

    public void SetStaticWeapon(WeaponID.ID id)
    {
        if (InState(0, RunState))
            return;
        var (found, _, index) = GetWeaponIndexByID(id);
        if (World.Objects.WithTag(WeaponHolderTag) is not { } holder)
            return;
        weaponHolder = holder.Transform;
        if (FindFireOrigin() is not { } origin)
            return;
        weaponFireOrigin = origin;
        var row = weaponStats.GetDataByID(id.ToString());
        if (found)
        {
            // A weapon already in a slot keeps that slot's stats, paid upgrades included.
            activeSlot = index;
            currentWeapon = staticWeapons[index].WithRow(row);
        }
        else
        {
            activeSlot = CheckForEmptyStaticSlot();
            currentWeapon = row;
            TakeLevelOneStats();
        }
        currentWeapon.ammo = GetAmmo(row.ammoType);
        staticWeapons[activeSlot] = currentWeapon;
        if (staticWeapons.Count <= SlotCount)
            SetHUDSlot(activeSlot, currentWeapon.id, currentWeapon.ammoType);
        _ = Guard(ChangeWeapon(false, false, ""));
    }

    /// <summary>A weapon newly taken gets the catalogue's level-1 stats.</summary>
    private void TakeLevelOneStats()
    {
        if (_weaponData is null)
            return;
        _weapon = _weaponData.GetWeapon(currentWeapon.id);
        currentWeapon = WithStats(currentWeapon, _weapon);
    }

    private static WeaponData WithStats(WeaponData data, UserWeapon weapon) =>
        data with
        {
            damage = weapon.GetDamage(),
            accuracy = weapon.GetAccuracy(),
            range = weapon.GetRange(),
            rateOfFire = weapon.GetRateOfFire(),
            reload = weapon.GetReloadSpeed(),
        };

    private async Task CycleWeapons(bool isBackwards)
    {
        if (IsCarryingThrowable)
        {
            DropThrowableItem(WeaponID.ID.Throwable);
            return;
        }
        isEmpty = true;
        var count = staticWeapons.Count;
        if (!isBackwards)
        {
            nextSlot = activeSlot + 1;
            while (isEmpty)
            {
                if (nextSlot > count - 1)
                    nextSlot = nextActiveSlot = 0;
                else if (staticWeaponsActive[nextSlot])
                {
                    isEmpty = false;
                    nextActiveSlot = nextSlot;
                }
                else
                    nextSlot = nextActiveSlot = nextSlot + 1;
                await Delay(CycleStepSeconds);
            }
            if (GetWeaponIDbyIndex(nextActiveSlot) is { } id)
            {
                iDbyIndex = id;
                SetStaticWeapon(id);
            }
            return;
        }
        prevSlot = activeSlot - 1;
        while (isEmpty)
        {
            if (prevSlot < 0)
                prevSlot = nextActiveSlot = count - 1;
            else if (staticWeaponsActive[prevSlot])
            {
                isEmpty = false;
                nextActiveSlot = prevSlot;
            }
            else
                prevSlot = nextActiveSlot = prevSlot - 1;
            await Delay(CycleStepSeconds);
        }
        if (GetWeaponIDbyIndex(nextActiveSlot) is { } back)
        {
            iDbyIndex = back;
            SetStaticWeapon(back);
            activeSlot = nextActiveSlot;
        }
    }

    // ---- the change routine ----

    public async Task ChangeWeapon(bool popWeapon, bool initialWeapon, string id)
    {
        swapWeaponNow = false;
        var animator = CharacterAnimator;
        // The swap animation raises SwapWeapon half-way; without an animator there is nothing to wait for.
        if (!initialWeapon && animator is not null)
        {
            animator.SetTrigger(Swap);
            await WaitUntil(() => swapWeaponNow);
        }
        weaponHolder ??= World.Objects.WithTag(WeaponHolderTag)?.Transform;
        if (weaponHolder is null)
            return;
        foreach (var child in weaponHolder.Children.ToList())
        {
            if (child.Object.GetInChildren<MuzzleFlashHelper>(includeInactive: false) is { } flash)
                flash.isActive = false;
            child.Object.SetActive(false);
        }
        if (popWeapon)
            PopWeapon(id);
        weaponObj = GetActiveWeaponObj(currentWeapon.id);
        if (weaponObj is not null)
            weaponObj.SetActive(true);
        else if (currentWeapon.prefab is { } prefab)
            weaponObj = PutInHand(prefab);
        weaponFireOrigin = FindFireOrigin();
        weaponCameraOrigin = weaponObj
            ?.GetInChildren<FPWeaponOrigin>(includeInactive: false)
            ?.Transform;
        PlaySound(GetWeaponAudio(currentWeapon.id, WeaponSounds.Ready));
        InvokeCurrentAmmoEvent(true);
        _ = Guard(ResetZoomView());
        weaponSizeIndex = GetCurrentWeaponSizeWeight(currentWeapon.weaponSize);
        meeleeTypeIndex = GetCurrentMeeleTypeWeight(currentWeapon.meleeType);
        animator?.SetFloat(Size, weaponSizeIndex);
        animator?.SetFloat(MeleeType1, meeleeTypeIndex);
        if (bodyRig is not null)
            bodyRig.Offset =
                weaponSizeIndex == 0f ? new Vector3(-28, 0, 0)
                : weaponSizeIndex == 1f && meeleeTypeIndex == 1f ? new Vector3(5, 0, 0)
                : Vector3.Zero;
        if (
            weaponObj?.GetInChildren<MuzzleFlashHelper>(includeInactive: false) is { } muzzle
            && currentWeapon.projectileFX == ProjectileAbility.ProjectileFX.Normal
        )
            muzzle.isActive = true;
    }

    /// <summary>Makes the model of a weapon taken for the first time, as a child of the holder.</summary>
    private SceneObject PutInHand(Template prefab)
    {
        var model = World.Instantiate(
            prefab,
            weaponHolder!.Position,
            weaponHolder.Rotation,
            weaponHolder.Object
        );
        StripPickup(model);
        if (model.Get<WeaponPickup>()?.visualFX is { } fx)
            fx.SetActive(false);
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalPosition = currentWeapon.weaponPosOffset;
        model.Transform.LocalRotation = Mathq.Euler(currentWeapon.weaponRotOffset);
        return model;
    }

    /// <summary>Takes away what makes a model a pickup lying in the level: its box, its body and its pick logic.</summary>
    private static void StripPickup(SceneObject model)
    {
        model.Get<BoxCollider>()?.DestroyComponent();
        model.Get<Body>()?.DestroyComponent();
        model.Get<PickableItem>()?.DestroyComponent();
    }

    private Transform? FindFireOrigin() =>
        weaponHolder
            ?.Object.GetInChildren<UtilityWeaponFireOrigin>(includeInactive: false)
            ?.Transform;

    /// <summary>Leaves aim mode shortly after every change.</summary>
    public async Task ResetZoomView()
    {
        _actions = Object.Get<ICharacterActions>();
        await Delay(ZoomResetSeconds);
        _actions?.Aim(false);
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
