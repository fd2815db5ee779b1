using System.Globalization;
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Input;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Ads;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.InterfacesAdapters.Settings;
using Quarvel.Root.CubeDrops;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.Root.Player;

/// <summary>
/// The heads-up display of a level: health, enemies left, the running score, cubes and collectibles, the
/// clock, the weapon slots and ammunition, the hit flash and the attacker's marker, and the pause menu. It only
/// shows: the level hub keeps the score and ends the level.
/// </summary>
public sealed class InGameHUDManager : Script, IScoreFlyers, IPathRequests, IBackKeyOwner
{
    public const string CoinsSound = "coins";
    private const double StartSeconds = 1;
    private const double AmmoWatchSeconds = 1;

    // What the enemy counter shows in a mission level until its missions have sent enemies.
    private const string NotCounted = "-";

    public PlayerHealth? _playerHealth;
    public bool _isMultiplayer;
    public bool _infinteAmmo;
    public WeaponManager? _WeaponManager;
    public LevelManager? _levelManager;
    public CubePickupManager? _cubePickupManager;
    public PlayerDamageHelper? damageIndicatorHelper;

    /// <summary>The bar's fill: its share is health / 100, its colour the health band.</summary>
    public required Image healthBar;

    /// <summary>[0] 20 or less, [1] up to 100, [2] above 100, [3] invincible.</summary>
    public Colour[] healthBarColors = [];
    public required Label healthText;
    public Label? enemiesCounter;
    public Label? scoreCounter;
    public Label? scoreFlyer;
    public Label? cubesCounter;
    public Label? levelTimer;
    public Label? pauseTimer;
    public Label? enemiesCounterPause;
    public required SceneObject pauseMenu;
    public Label? collectiblesCounter;
    public SceneObject? uiPauseButton;
    public SceneObject? crouchButton;
    public float scoreFlyerSpeed = 1.5f;
    public float scoreFlyerInitialScale = 2f;

    /// <summary>[0] a normal kill, [1] a head shot.</summary>
    public Colour[] scoreFlyerColors = [];

    /// <summary>The per-enemy marker the hub places, when the level gives it none.</summary>
    public Template? damageIndicatorTemplate;

    [Inject(Optional = true)]
    public IAudioService? _audioService;

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    [Inject(InjectionReferences.Icon, Optional = true)]
    public IIconDataAccess? _iconService;

    [Inject(Optional = true)]
    public IInventoryDataAccess? _inventory;

    [Inject(Optional = true)]
    public ISceneLoader? _sceneLoader;

    [Inject(Optional = true)]
    public IShowAmmoAd? _showAmmoAd;

    [Inject(Optional = true)]
    public IWindowService? _windowService;

    /// <summary>The revive offer: no pause over it, and the pointer free while it asks.</summary>
    [Inject(Optional = true)]
    public SaveMeViewModel? _saveMe;

    /// <summary>The level's result: no pause over it.</summary>
    [Inject(Optional = true)]
    public RewardScreenViewModel? _result;

    /// <summary>Each slot's weapon picture; the slot's button is on its parent.</summary>
    public Image[] weaponSlotIcon = [];
    public Label[] weaponSlotAmmo = [];
    public Image[] weaponSlotOutline = [];
    public SceneObject[] weaponSlotEmptyIcon = [];

    /// <summary>[0] an inactive slot, [1] the active one.</summary>
    public Colour[] weaponSlotOutlineColors = [];
    public Label? ammoCounterText;

    /// <summary>The counter's panel and the reloading key, which a melee weapon has no use for.</summary>
    public SceneObject? ammoPanel;
    public SceneObject? uiReloadButton;
    public SceneObject? uiZoomButton;

    public bool _canUpdateAmmoPopup;
    public ICharacterActions? _characterActions;
    public UIFlyingSprites? _flyingSprites;
    public OffScreenIndicator? _offScreenIndicator;

    /// <summary>Elapsed level time in whole seconds; it counts up unless a countdown was started.</summary>
    public int remainingSeconds;

    public event Action? OnPausePopupCloseEvent;
    public event Action? OnShowPathToTargetEvent;
    public event Action<bool>? playerCrouchChangeEvent;
    public event Action<int, Vector3, bool>? ScoreAddEvent;

    private readonly HudClock _clock;
    private readonly ScoreFlyer _scoreFlyer;
    private readonly CubeCounter _cubes;
    private readonly CollectiblesCounter _collectibles;
    private readonly PauseMenu _pause;
    private readonly HealthBar _health;
    private readonly AmmoRefill _refill;
    private readonly HudWeaponSlots _slots;
    private readonly HudListeners _listeners;
    private readonly HitFeedback _hits;
    private IDisposable? _saveMeWatch;

    public InGameHUDManager()
    {
        _clock = new HudClock(this);
        _scoreFlyer = new ScoreFlyer(this);
        _cubes = new CubeCounter(this);
        _collectibles = new CollectiblesCounter(this);
        _pause = new PauseMenu(this);
        _health = new HealthBar(this);
        _refill = new AmmoRefill(this);
        _slots = new HudWeaponSlots(this);
        _listeners = new HudListeners(this);
        _hits = new HitFeedback(this);
    }

    public bool IsPaused => _pause.Open;

    /// <inheritdoc cref="PauseMenu.Blocked"/>
    public bool PauseBlocked => _pause.Blocked;

    protected override void OnEnable()
    {
        _playerHealth ??= World.Objects.Find<PlayerHealth>();
        _WeaponManager = World.Objects.Find<WeaponManager>();
        _levelManager = World.Objects.Find<LevelManager>();
        _cubePickupManager = World.Objects.Find<CubePickupManager>();
        _characterActions = World.Objects.Find<FirstPersonActions>();
        _offScreenIndicator = World.Objects.Find<OffScreenIndicator>();
        damageIndicatorHelper ??= World.Objects.Find<PlayerDamageHelper>();
        if (_levelManager is { damageIndicatorHelperPrefab: null } hub)
            hub.damageIndicatorHelperPrefab = damageIndicatorTemplate;
        Run(_listeners.Register());
        // Kept while the HUD is hidden too: a player cut down under a boss's grab still needs the pointer for the
        // offer of a revive.
        _saveMeWatch ??= _saveMe?.Visible.Subscribe(_pause.SaveMeShown);
        if (scoreCounter is { } score)
        {
            score.Text = "0";
            score.Object.SetActive(false);
        }
        scoreFlyer?.Object.SetActive(false);
        CollectiblePicked(0, 0);
        _clock.Resume();
    }

    protected override void OnStart() => Run(LevelStart());

    protected override void OnDisable() => _listeners.Remove();

    protected override void OnDestroy() => _saveMeWatch?.Dispose();

    protected override void OnFrame()
    {
        if (World.Input.Devices.KeysPressed.Contains(Engine.Input.Devices.Key.Escape))
            OnBackKey();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
        {
            if (Shared.GlobalState.IsShowingAd || _isMultiplayer)
                return;
            World.Log.Info("Game paused");
            PauseGame();
        }
        else if (Shared.GlobalState.IsShowingAd)
        {
            World.Log.Info("Game UN paused");
            ResumeGame();
            Shared.GlobalState.IsShowingAd = false;
        }
    }

    /// <summary>Shows (<c>true</c>) or hides the crouch button, and tells the movement.</summary>
    public void SetCrouchButton(bool set)
    {
        crouchButton?.SetActive(set);
        playerCrouchChangeEvent?.Invoke(set);
    }

    /// <summary>A score source's kill: the score flies to the counter.</summary>
    public void ShowScore(int score, Vector3 position, bool isHeadShot) =>
        ScoreAddEvent?.Invoke(score, position, isHeadShot);

    public void ShowPathTarget() => OnShowPathToTargetEvent?.Invoke();

    /// <summary>The pause button takes clicks only while the player stands still.</summary>
    public void UpdatePauseButtonInteraction(bool isMoving)
    {
        if (uiPauseButton?.Get<Button>() is { } button)
            button.Interactable = !isMoving;
    }

    /// <summary>True while a refill has been asked for and not yet answered.</summary>
    public bool AmmoRequestOpen => _refill.Open;

    public void WeaponSlotChange(int slot, string ID, AmmoType ammoType) =>
        _slots.Changed(slot, ID, ammoType);

    public void SetWeaponSlotAmmoText(int slot, AmmoType ammoType) =>
        _slots.ShowReserve(slot, ammoType);

    /// <summary>Rewrites the reserve of every filled slot.</summary>
    public void SetWeaponSlotAmmoTextPickup(AmmoType ammoType) => _slots.ShowEveryReserve();

    public void SetWeaponSlotAmmoText(int index) => _slots.ShowReserve(index);

    /// <summary>After an ammunition pickup of the current weapon's type.</summary>
    public void UpdateAmmoUIAndReload() => _WeaponManager?.InvokeCurrentAmmoPickupEvent();

    public void ChangeActiveWeapon(int slot) => _WeaponManager?.ChangeActiveWeapon(slot);

    public void SetCurrentAmmoText(int weaponAmmo, int poolAmmo, bool updatePoolText, int clipSize)
    {
        _slots.ShowCurrent(weaponAmmo, poolAmmo);
        CheckAmmoPopupStatus();
    }

    public void SetCurrentAmmoPickupText(
        int weaponAmmo,
        int poolAmmo,
        bool updatePoolText,
        int clipSize
    )
    {
        _slots.ShowPickedUp(weaponAmmo, poolAmmo);
        CheckAmmoPopupStatus();
    }

    /// <summary>The shots in the clip and those outside it: 30 in the clip of a reserve of 90 is 30/60.</summary>
    public static string AmmoText(int weaponAmmo, int poolAmmo) =>
        string.Create(CultureInfo.InvariantCulture, $"{weaponAmmo}/{poolAmmo - weaponAmmo}");

    /// <inheritdoc cref="AmmoRefill.Watch"/>
    public void CheckAmmoPopupStatus() => _refill.Watch();

    /// <summary>The weapon was fired dry, or fired its very last shot.</summary>
    public void OpenAmmoPopup(AmmoType type)
    {
        if (_WeaponManager is { } weapons)
            _refill.Request(weapons.currentWeapon.ammoType);
    }

    public void ShowAmmoAds() => OpenAmmoPopup(AmmoType.Gun);

    public void OnAmmoAdClosed(RewardedAdStatus status) => _refill.Answered(status);

    public void CloseAmmoPopup()
    {
        World.Input.PointerLockRequested = true;
        _WeaponManager?.InvokeCurrentAmmoEvent(true);
    }

    internal void RefreshSlotsSoon() => _ = _slots.RefreshSlowly();

    /// <inheritdoc cref="PauseMenu.BackKey"/>
    public void OnBackKey() => _pause.BackKey();

    public void PauseGame() => _pause.Pause();

    public void ResumeGame()
    {
        _pause.Resume();
        OnPausePopupCloseEvent?.Invoke();
    }

    public void RestartLevel()
    {
        World.Time.Scale = 1;
        _ = _sceneLoader?.ReloadCurrentScene(useLoadingScreen: true, autoHide: false);
    }

    public void ReturnHome() => _windowService?.ShowWindow(typeof(ExitLevelPresenter));

    public void OpenSettings() => _windowService?.ShowWindow(typeof(SettingsPresenter));

    public void HealthChange(int value) => _health.Show(value);

    public void SetInvinsibleBar(bool isInvinsible, int health) =>
        _health.ShowInvincible(isInvinsible, health);

    public void EnemyDown()
    {
        if (enemiesCounter is { } counter && EnemiesText() is { } left)
            counter.Text = left;
    }

    /// <summary>The score flies from the middle of the screen to the counter, which then counts up to it.</summary>
    public void AddScore(int scoreToAdd, Vector3 origin, bool isHeadShot) =>
        _scoreFlyer.Fly(scoreToAdd, isHeadShot);

    /// <summary>A cube's picture flies to the counter, which then shows it; with no picture it shows it at once.</summary>
    public void AddCubes(int value) => _ = _cubes.Fly(value);

    public void CollectiblePicked(int picked, int total) => _collectibles.Picked(picked, total);

    public void OnCollectibleMission(bool isMissionActive) =>
        _collectibles.MissionActive(isMissionActive);

    /// <summary>A hit: the screen flashes and, for a known attacker, a marker points at it for a second.</summary>
    public void VisualDamageEvent(SceneObject? origin) => Run(_hits.Show(origin));

    /// <summary>Starts the clock from 00:00, counting up once a second of game time.</summary>
    public void levelTimerInit()
    {
        remainingSeconds = 0;
        _clock.Show();
        _clock.Start(+1);
    }

    /// <summary>Counts <see cref="remainingSeconds"/> down to 0 instead, copying it to the hub.</summary>
    public void StartCountdown() => _clock.Start(-1);

    public void UpdateCountUp()
    {
        remainingSeconds++;
        if (_levelManager is { } hub)
            hub.timeLeft = remainingSeconds;
        _clock.Show();
    }

    /// <inheritdoc cref="HudClock.Text"/>
    public static string ClockText(int seconds) => HudClock.Text(seconds);

    /// <inheritdoc cref="CollectiblesCounter.Text"/>
    public static string CollectiblesText(int picked, int total) =>
        CollectiblesCounter.Text(picked, total);

    /// <summary>The enemies left as the counters show them; none without a level hub.</summary>
    internal string? EnemiesText() =>
        _levelManager is not { } hub ? null
        : hub.isUsingMissionManager && !hub.Score.EnemiesCounted ? NotCounted
        : hub.aliveEnemies.ToString(CultureInfo.InvariantCulture);

    private IEnumerable<Wait> LevelStart()
    {
        _flyingSprites = Get<UIFlyingSprites>();
        yield return Wait.Seconds(StartSeconds);
        EnemyDown();
        levelTimerInit();
        SetCrouchButton(false);
        yield return Wait.Seconds(AmmoWatchSeconds);
        _canUpdateAmmoPopup = true;
    }
}
