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
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.Root.CubeDrops;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.Root.Player;

/// <summary>
/// The heads-up display of a level: health, enemies left, the running score, cubes and collectibles, the
/// clock, the weapon slots and ammunition, the hit flash and the attacker's marker, and the pause menu. It only
/// shows: the level hub keeps the score and ends the level.
/// </summary>
public sealed partial class InGameHUDManager : Script, IScoreFlyers, IPathRequests, IBackKeyOwner
{
    private const double StartSeconds = 1;
    private const double AmmoWatchSeconds = 1;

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

    public bool _canUpdateAmmoPopup;
    public ICharacterActions? _characterActions;
    public UIFlyingSprites? _flyingSprites;
    public OffScreenIndicator? _offScreenIndicator;

    /// <summary>Elapsed level time in whole seconds; it counts up unless a countdown was started.</summary>
    public int remainingSeconds;

    public event Action? OnPausePopupCloseEvent;
    public event Action? OnShowPathToTargetEvent;
    public event Action<bool>? playerCrouchChangeEvent;
    public event Action<int, System.Numerics.Vector3, bool>? ScoreAddEvent;

    private bool _healthListening;
    private bool _listening;
    private IDisposable? _saveMeWatch;

    public bool IsPaused => pauseMenu.ActiveSelf;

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
        Run(RegisterListeners());
        _saveMeWatch = _saveMe?.Visible.Subscribe(OnSaveMeShown);
        if (scoreCounter is { } score)
        {
            score.Text = "0";
            score.Object.SetActive(false);
        }
        scoreFlyer?.Object.SetActive(false);
        if (collectiblesCounter is { } collectibles)
            collectibles.Text = CollectiblesText(0, 0);
    }

    protected override void OnStart() => Run(LevelStart());

    protected override void OnDisable()
    {
        _saveMeWatch?.Dispose();
        _saveMeWatch = null;
        if (_healthListening && _playerHealth is { } health)
        {
            health.PlayerHealthChangeEvent -= HealthChange;
            health.PlayerDamageIndicatorEvent -= VisualDamageEvent;
            health.PlayerInvinsibleEvent -= SetInvinsibleBar;
            _healthListening = false;
        }
        if (!_listening)
            return;
        if (_WeaponManager is { } weapons)
            RemoveWeaponListeners(weapons);
        if (_levelManager is { } hub)
        {
            hub.enemyDownEvent -= EnemiesCounted;
            hub.OnCollectiblePickedEvent -= CollectiblePicked;
            hub.OnCollectibleMissionEvent -= OnCollectibleMission;
        }
        if (_cubePickupManager is { } cubes)
            cubes.CubesCollectEvent -= AddCubes;
        ScoreAddEvent -= AddScore;
        _listening = false;
    }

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
    public void ShowScore(int score, System.Numerics.Vector3 position, bool isHeadShot) =>
        ScoreAddEvent?.Invoke(score, position, isHeadShot);

    public void ShowPathTarget() => OnShowPathToTargetEvent?.Invoke();

    /// <summary>The pause button takes clicks only while the player stands still.</summary>
    public void UpdatePauseButtonInteraction(bool isMoving)
    {
        if (uiPauseButton?.Get<Button>() is { } button)
            button.Interactable = !isMoving;
    }

    // A routine, not an awaited task: a scene built outside a frame would resume a task off the frame loop.
    private IEnumerable<Wait> RegisterListeners()
    {
        yield return Wait.Until(() => _playerHealth is not null);
        if (!_healthListening)
        {
            var health = _playerHealth!;
            health.PlayerHealthChangeEvent += HealthChange;
            health.PlayerDamageIndicatorEvent += VisualDamageEvent;
            health.PlayerInvinsibleEvent += SetInvinsibleBar;
            _healthListening = true;
            HealthChange(health.health);
        }
        yield return Wait.Until(() => _WeaponManager is not null);
        if (_listening)
            yield break;
        AddWeaponListeners(_WeaponManager!);
        if (_levelManager is { } hub)
        {
            hub.enemyDownEvent += EnemiesCounted;
            hub.OnCollectiblePickedEvent += CollectiblePicked;
            hub.OnCollectibleMissionEvent += OnCollectibleMission;
        }
        if (_cubePickupManager is { } cubes)
            cubes.CubesCollectEvent += AddCubes;
        ScoreAddEvent += AddScore;
        _listening = true;
    }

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
