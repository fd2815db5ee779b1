using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Domain.UseCases.PushNotifications;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.Vantor;

namespace Quarvel.Root.Player;

/// <summary>
/// The player's weapons: six slots filled from the equipped loadout, the weapon in hand with its clip, and what
/// it does. This class is the front door and holds the state that the rest of the player, the HUD and the
/// pickups read; the work is done by its collaborators, one job each: the loadout at start, the slots, the hand
/// that draws a model, the trigger and its fire loop, the magazine (the one owner of ammunition), the hit rules,
/// the effects, and the pickups. Ammunition pools live in the inventory; the clip never holds more than its pool.
/// </summary>
public sealed class WeaponManager : Script, IPlayerWeapons
{
    public const int SlotCount = 6;
    public const string WeaponHolderTag = "WeaponHolder";
    public const string WeaponLayer = "Weapon Layer";
    public const string ReloadingState = "Reloading";

    /// <summary>The firing state of the weapon layer; the fire loop restarts it for each shot.</summary>
    public const string FiringState = "Fire";
    public const string RunState = "Run";
    public const string ArenaWeapon = "AK47";
    public const string EnemyHeadTag = "EnemyHead";
    public const string EnemyTag = "Enemy";
    public const string EnemyBossTag = "EnemyBoss";
    public const string BreakableTag = "Breakable";
    public const string InteractableTag = "Interactable";
    public const string SpecialWeaponFXTag = "SpecialWeaponFX";
    public const int HeadShotFactor = 3;
    public const int RagdollForce = 400;
    private const double EnableWaitSeconds = 0.2;
    private const double CombatPauseSeconds = 2.0;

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

    /// <summary>The visible beam of a beam weapon, held at the fire origin until the trigger is released.</summary>
    public Template? beamEffect;

    [Inject(Optional = true)]
    public IAudioService? _audioService;

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    [Inject(Optional = true)]
    public IInventoryDataAccess? _inventory;

    [Inject(Id = InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? _multiplayerDataAccess;

    [Inject(Optional = true)]
    public IPowerUp? _powerUp;

    [Inject(Optional = true)]
    public INotificationService? _notificationService;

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
    public ProjectilePoolManager? _poolManager;
    public BulletHolePoolManager? _bulletHolePoolManager;

    /// <summary>Set once a weapon is in hand: until then there is nothing to fire or switch.</summary>
    public bool setupDone;

    private Animator? _animator;
    private HeldWeapon? _held;

    public WeaponManager()
    {
        Clock = new WeaponClock(this);
        Magazine = new WeaponMagazine(this);
        Effects = new WeaponEffects(this);
        Hits = PlayerHitRules.For(this);
        Scan = new HitScan(this);
        Trigger = new WeaponTrigger(this);
        Hand = new WeaponHand(this);
        Slots = new WeaponSlots(this);
        Pickups = new WeaponPickups(this);
        Loadout = new WeaponLoadout(this);
    }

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

    /// <summary>What a hit-scan shot does to what it hit, a row for each kind of thing; add a row for a new kind.</summary>
    public HitRules Hits { get; }

    internal WeaponClock Clock { get; }
    internal HitScan Scan { get; }
    internal WeaponMagazine Magazine { get; }
    internal WeaponEffects Effects { get; }
    internal WeaponTrigger Trigger { get; }
    internal WeaponHand Hand { get; }
    internal WeaponSlots Slots { get; }
    internal WeaponPickups Pickups { get; }
    internal WeaponLoadout Loadout { get; }

    /// <summary>The owned-weapon view the stats in hand came from.</summary>
    public UserWeapon? CurrentUserWeapon { get; internal set; }

    public Animator? CharacterAnimator => _animator ??= Object.GetInChildren<Animator>();

    /// <summary>The weapon in hand as the views place and aim it; none before the first is drawn.</summary>
    public IHeldWeapon? CurrentWeapon => setupDone ? _held ??= new HeldWeapon(this) : null;

    /// <summary>Shots use no ammunition here: the arena, or a scene set to infinite ammunition.</summary>
    public bool FreeAmmo => Magazine.Free;

    public bool IsCarryingThrowable =>
        currentWeapon.id?.Contains(nameof(WeaponID.ID.Throwable), StringComparison.Ordinal)
        ?? false;

    public bool FlameOn => Effects.FlameOn;

    protected override void OnEnable() => Clock.Spawn(EnableRoutine());

    protected override void OnStart() => Clock.Spawn(Loadout.Load());

    protected override void OnFrame()
    {
        Magazine.WatchReload();
        Effects.FlameCheck();
        Trigger.Tick();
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
        await Clock.Game(EnableWaitSeconds);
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

    public int GetCurrentAmmo(AmmoType type) => Magazine.Pool(type);

    /// <summary>The clip a weapon of <paramref name="type"/> gets when taken into the hand.</summary>
    public int GetAmmo(AmmoType type) => Magazine.ClipFor(type);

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

    public void ReloadChange(bool reloading) => Magazine.ReloadChange(reloading);

    /// <summary>Fills the clip from the pool; the pool already counts the clip's rounds, so none move.</summary>
    public void ReloadAmmo() => Magazine.Reload();

    /// <summary>The ammunition one shot uses; beam and flame weapons spend the pool only.</summary>
    public void SubstractAmmo() => Magazine.Spend();

    /// <summary>Beam and flame weapons: one unit at the shot and one more every 0.3 s while held.</summary>
    public Task DrainAmmoOverTime() => Magazine.Drain();

    /// <summary>The slot texts of every slot whose weapon uses <paramref name="type"/> refresh.</summary>
    public void RaiseSlotAmmo(AmmoType type) => Magazine.RaiseSlotAmmo(type);

    /// <summary>
    /// The trigger pressed or released; also the melee animation's end (false, true). A release always ends fire
    /// under way, running or not; a melee attack ends only with its animation.
    /// </summary>
    public void FireChange(bool firing, bool meleeFinished) =>
        Trigger.Change(firing, meleeFinished);

    /// <summary>Starts the fire loop; it runs on by itself.</summary>
    public void Fire(bool isAuto) => Trigger.Fire(isAuto);

    /// <summary>One shot of the weapon in hand.</summary>
    public void FireOneShot() => Trigger.Shoot();

    /// <summary>Called by the fire animation's end: an empty clip with rounds left reloads.</summary>
    public void ReloadAfterFireEvent() => Trigger.ReloadAfterFire();

    /// <summary>The hit rules of a hitscan shot of <paramref name="damage"/>, along the fire origin.</summary>
    public void RayCastHitOnEnemy(int damage) => Scan.Shoot(damage);

    /// <summary>A draw with a <paramref name="probability"/> percent chance; outside 0..100 it is an error and false.</summary>
    public bool CheckProbability(int probability) => Scan.Draw(probability);

    /// <summary>
    /// Whether a slot holds <paramref name="id"/>, and which: the last slot whose id is the name, or failing that
    /// the last whose id contains it.
    /// </summary>
    public (bool found, bool active, int index) GetWeaponIndexByID(WeaponID.ID id) =>
        Slots.IndexOf(id);

    /// <summary>The weapon of slot <paramref name="index"/>, or none when the slot holds no weapon id.</summary>
    public WeaponID.ID? GetWeaponIDbyIndex(int index) => Slots.IdAt(index);

    public int CheckForEmptyStaticSlot() => Slots.FirstEmpty();

    public WeaponID.ID GetFirstWeaponAvailable() => Slots.FirstWeapon();

    public void SetHUDSlot(int slot, string weaponID, AmmoType ammoType) =>
        WeaponSlotChangeEvent?.Invoke(slot, weaponID, ammoType);

    public void SetWeaponSlot(int i) => ChangeActiveWeapon(i);

    public void ChangeActiveWeapon(int slot) => Slots.Choose(slot);

    public void SetCycleWeapons(Vector2 readValue)
    {
        if (canChangeWeapon && setupDone && readValue.Y != 0f)
            Clock.Spawn(Slots.Cycle(readValue.Y < 0f));
    }

    public void SetCycleWeaponsMobile(bool isBackwards)
    {
        if (canChangeWeapon && setupDone)
            Clock.Spawn(Slots.Cycle(isBackwards));
    }

    public void SetStaticWeapon(WeaponID.ID id) => Slots.Take(id);

    public Task ChangeWeapon(bool popWeapon, bool initialWeapon, string id) =>
        Hand.Change(popWeapon, initialWeapon, id);

    /// <summary>The model of <paramref name="id"/> under the holder, the exact id first.</summary>
    public SceneObject? GetActiveWeaponObj(string id) => Hand.ModelOf(id);

    /// <summary>Leaves aim mode shortly after every change.</summary>
    public Task ResetZoomView() => Hand.ResetZoom();

    public static float GetCurrentWeaponSizeWeight(WeaponSize size) => WeaponHand.SizeWeight(size);

    public static float GetCurrentMeeleTypeWeight(MeleeType type) => WeaponHand.MeleeWeight(type);

    /// <summary>
    /// Draws a weapon taken from the level: from its slot when one holds it, else into the first empty slot, or
    /// in place of the weapon in hand (which is dropped) when all are full.
    /// </summary>
    public void SetPickableWeapon(WeaponID.ID id, bool popOtherWeapon) =>
        Pickups.TakeWeapon(id, popOtherWeapon);

    /// <summary>Drops the model of <paramref name="id"/> out of the hand as a pickup lying in the level.</summary>
    public void PopWeapon(string id) => Pickups.Drop(id);

    public void SetThrowableWeapon(
        WeaponID.ID id,
        WeaponID.ThrowableID throwableID,
        SceneObject prefab
    ) => Pickups.TakeThrowable(id, prefab);

    public Task ChangeToThrowable(SceneObject prefab) => Pickups.HoldThrowable(prefab);

    /// <summary>The throw animation's release: the item flies, and the slot weapon comes back 1.5 s later.</summary>
    public void AfterThrowAction() => Clock.Spawn(Pickups.Throw());

    /// <summary>A slot choice while carrying: the item is put down behind the hand and the slot weapon drawn.</summary>
    public void DropThrowableItem(WeaponID.ID id) => Clock.Spawn(Pickups.PutDown());

    public void SetPushNotification() => _notificationService?.CreateNotification();

    /// <summary>Takes an agent out of combat for two seconds, then back in with the player as its target.</summary>
    public async Task OverrideCombatStateFix(
        VantorCombat vantorCombat,
        VantorDetection vantorDetection
    )
    {
        vantorCombat.CombatState = false;
        await Clock.Real(CombatPauseSeconds);
        vantorCombat.CombatState = true;
        if (weaponFireOrigin is { } origin)
            vantorDetection.SetDetectedTarget(WeaponTargets.Root(origin));
    }

    public string GetWeaponAudio(string id, string state) => WeaponSounds.Get(id, state);

    public void PlaySound(string id)
    {
        if (id.Length > 0)
            _audioService?.PlaySFX(id);
    }

    internal void RaiseSlotAmmoChange(int slot, AmmoType type) =>
        ammoChangeEvent?.Invoke(slot, type);

    internal void RaiseNoAmmo(AmmoType type) => noAmmoEvent?.Invoke(type);

    internal void RaiseHeadShot() => headShotEvent?.Invoke();

    internal void RaiseSetupFinished() => weaponSetupFinishedEvent?.Invoke();

    internal void RaiseMuzzle() => fireMuzzleEvent?.Invoke();

    internal bool InState(int layer, string state)
    {
        if (CharacterAnimator is not { } animator || layer >= animator.LayerCount)
            return false;
        return animator.GetCurrentStateInfo(layer).Name == state;
    }

    internal int WeaponLayerIndex => CharacterAnimator?.GetLayerIndex(WeaponLayer) ?? -1;
}
