/*
 * Drives the duel through numbered set-ups. OnEnable finds the scene's partners, then OnStart
 * begins the first set-up; NextLevel and ReplayLevel pay the cubes in and begin further ones.
 * Setup reads the level from the saved progression, clears old arrows over several frames, places
 * the platforms and only then raises OnSetNextLevel. A win is tied to the set-up it was begun in
 * through _setups and _wonSetup, so late or repeated reports are dropped. Power-up calls are
 * handed on to one ArcherPowerUps.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The hub of the bow duel: sets each level up, keeps the level index and the cube tally, pays out, sells the
/// power-ups for an ad, drives next level, replay and exit, and owns the three cameras and the music. The HUD, the
/// player and the enemies follow the game through its events.
/// </summary>
public sealed class ArcherLevelManager : MiniGameLevelManager<ArcherLevelManager>
{
    public const string ProgressionKey = "ArcherLevelProgression";
    public const int CubesPerKill = 5;
    /// <summary>
    /// The camera priority that makes a camera the live one; resting cameras get 0.
    /// </summary>
    public const int LivePriority = 10;
    private const int ScorePerCube = 1000;
    /// <summary>
    /// Pause after each leftover arrow, so 20 arrows hold the set-up back by at least 0.2 s.
    /// </summary>
    private const float ArrowDestroyGap = 0.01f;
    private const float WinCameraDelay = 3f;

    public enum ArrowType
    {
        Normal,
        Fire,
        Bomb,
        Swarm,
        Gravity,
    }

    public enum EnemyType
    {
        Normal,
        Bomber,
        Swarmer,
        GravityGuy,
    }

    /// <summary>The scene's one manager.</summary>
    public static ArcherLevelManager? Instance => Live;

    /// <summary>
    /// Needs at least one level: with none, LastLevel is -1 and the clamp in Level throws.
    /// </summary>
    public required ArcherLevelData _levelData;
    public bool isReady;
    /// <summary>
    /// The first two are the outer platforms and the third is the middle one, which is placed from
    /// them.
    /// </summary>
    public required Transform[] _platforms;
    private float _middlePlatformYOffset = -5f;
    /// <summary>
    /// False from the start of a set-up until the platforms stand in their new places; whoever
    /// needs the middle platform's position should wait for it.
    /// </summary>
    public bool isMiddlePlatformReady;
    public ArrowController? playerCurrentArrow;
    public bool playerCurrentArrowIsOnFly;
    public ArcherShieldController? archerShieldController;
    public bool isShieldOn;
    public bool isArrowBombOn;
    public bool isArrowGravityOn;
    public bool isArrowSwarmOn;
    public int numberOfEnemies;
    public required VirtualCamera _camera;
    public required VirtualCamera _enemyCamera;
    public required VirtualCamera _transitionCamera;
    /// <summary>
    /// Arrows left for the next set-up to destroy; it empties the list before placing the
    /// platforms.
    /// </summary>
    public List<SceneObject> arrowsToDestroy = [];
    public PlayerControllerArcher? _playerControllerArcher;
    public AudioSnapshot? onPlaySnapshot;
    public AudioSnapshot? onPauseSnapshot;
    public AudioSource? _audioSource;
    public EnemiesArcherManager? _enemiesArcherManager;
    public InGameHUDManagerArcher? _inGameHUDManagerArcher;
    public Projection? _projection;
    public TransitionController? _transitionController;
    public SphereCollider? archerShieldCollider;

    [Inject(Id = InjectionReferences.Multiplayer, Optional = true)]
    public IMultiplayerDataAccess? m_multiplayerDataAccess;

    public ArcherIntEvent? OnAddCubesEvent;
    public ArcherBoolEvent? OnDefeatedEvent;
    public ArcherBoolEvent? onLevelFinishedEvent;
    public ArcherEvent? OnPlayerReviveEvent;
    public ArcherEvent? OnSetNextLevel;
    public ArcherIntBoolEvent? OnSetUIPowerUpEvent;

    private int _setups;

    protected override string ProgressionPreference => ProgressionKey;

    protected override string ModeName => "archer duel";

    protected override void CreateEvents()
    {
        OnAddCubesEvent ??= new();
        OnDefeatedEvent ??= new();
        onLevelFinishedEvent ??= new();
        OnPlayerReviveEvent ??= new();
        OnSetNextLevel ??= new();
        OnSetUIPowerUpEvent ??= new();
    }

    protected override void OnEnable()
    {
        // A second manager must not look up the partners or initialise the transition again.
        if (IsDuplicate)
            return;
        _playerControllerArcher = World.Objects.Find<PlayerControllerArcher>(true);
        _enemiesArcherManager = World.Objects.Find<EnemiesArcherManager>(true);
        _inGameHUDManagerArcher = World.Objects.Find<InGameHUDManagerArcher>(true);
        _transitionController = World.Objects.Find<TransitionController>(true);
        _projection = World.Objects.Find<Projection>(true);
        _audioSource = World.Objects.Find<AudioSource>(true);
        // Stays null without a shield controller, and SetPlayerShieldCollision then does nothing.
        archerShieldCollider = archerShieldController?.Object.Get<SphereCollider>();
        _transitionController?.Init();
    }

    protected override void OnStart()
    {
        if (IsDuplicate)
            return;
        // The first set-up passes false, so OnSetNextLevel is raised only when a running duel
        // changes or replays its level.
        SetLevel(false);
        _audioSource?.Play();
    }

    protected override void OnFrame()
    {
        if (World.Input.DeveloperKeyDown(Engine.Input.Devices.Key.B))
            SetPlayerArrowType(ArrowType.Bomb);
        // Goes straight to the enemies' manager without passing through Win, so this call alone
        // does not record a win or move the cameras.
        if (World.Input.DeveloperKeyDown(Engine.Input.Devices.Key.P))
            _enemiesArcherManager?.GoNextScene();
    }

    /// <summary>The level being played, as the level data describes it.</summary>
    public LevelData Level => _levelData.Levels[Math.Clamp(currentLevel, 0, LastLevel)];

    private int LastLevel => _levelData.Levels.Length - 1;

    /// <summary>How many set-ups have started: a win counts only for the set-up it was begun in.</summary>
    public int Setups => _setups;

    /// <summary>
    /// Not awaited: the caller goes on as soon as Setup reaches its first wait, so code after this
    /// call can't rely on the platforms or numberOfEnemies being up to date.
    /// </summary>
    public void SetLevel(bool changeLevel) => Setup(changeLevel).Forget();

    private async Task Setup(bool changeLevel)
    {
        // Raised before any wait, so kills still being checked from the previous set-up are
        // outdated at once.
        _setups++;
        // The saved progression overrides whatever currentLevel held. Past the end the last level
        // repeats: with 5 levels, a stored 7 gives index 4.
        currentLevel = Math.Min(GetLevelProgression(), LastLevel);
        isMiddlePlatformReady = false;
        // Loops over a copy because the list may change during the waits, and changing a list
        // while it is enumerated throws.
        foreach (var leftover in arrowsToDestroy.ToArray())
        {
            if (leftover.IsAlive())
                leftover.Destroy();
            await Delay(ArrowDestroyGap);
        }
        arrowsToDestroy.Clear();
        var level = Level;
        _middlePlatformYOffset = level.middlePlatformYPosition;
        if (HasPlatforms)
        {
            _platforms[0].LocalPosition = level.platformAPosition;
            _platforms[1].LocalPosition = level.platformBPosition;
            // The midpoint of the outer platforms, shifted by the level's offset in height: with A
            // at (-10, 0, 0), B at (10, 4, 0) and an offset of -5, the middle stands at (0, -3,
            // 0).
            _platforms[2].LocalPosition =
                GetMiddlePlatformPosition()
                + new System.Numerics.Vector3(0, _middlePlatformYOffset, 0);
        }
        isMiddlePlatformReady = true;
        numberOfEnemies = level.enemiesCount;
        isReady = true;
        // Raised after the platforms and the enemy count are set, so listeners can read the new
        // level's values.
        if (changeLevel)
            OnSetNextLevel?.Invoke();
        // A fallen player is not switched on here; on a replay the revival is announced separately
        // by OnPlayerReviveEvent.
        if (_playerControllerArcher.IsAlive() && _playerControllerArcher!.health > 0)
            _playerControllerArcher.isActive = true;
        if (_projection.IsAlive())
        {
            _projection!._currentTrajectoryVisualEnabled = true;
            _projection._lastTrajectoryVisualEnabled = false;
        }
    }

    /// <summary>
    /// In the platforms' local space and without the height offset, which Setup adds itself.
    /// </summary>
    public System.Numerics.Vector3 GetMiddlePlatformPosition() =>
        HasPlatforms
            ? (_platforms[0].LocalPosition + _platforms[1].LocalPosition) / 2f
            : System.Numerics.Vector3.Zero;

    /// <summary>Whether the scene stands the duel's three platforms; a scene that borrows only the flow has none.</summary>
    private bool HasPlatforms => _platforms.Length >= 3;

    public (float Angle, float Force, IReadOnlyList<InaccuracyData> Inaccuracy) GetEnemiesData() =>
        (Level.enemiesAngleToReach, Level.enemiesForceToReach, Level.inaccuracyData);

    public (int Special, IReadOnlyList<EnemyType> Pool) GetEnemiesTypes() =>
        (Level.specialEnemiesCount, Level.enemyTypesOnLevel);

    public void NextLevel()
    {
        // Paid in while currentLevel still names the finished level; after the increment, reached
        // would be one too high.
        AddCubesToSystem(reached: currentLevel + 1);
        _transitionController?.MakeLevelTransition();
        currentLevel++;
        // Reads the level back from the saved progression, so the increment above doesn't by
        // itself decide which level comes up.
        SetLevel(true);
        onLevelFinishedEvent?.Invoke(false);
        RefillHealthBar();
        _audioSource?.Play();
    }

    /// <summary>
    /// Passes no newly reached level, so the set-up that follows takes the progression as it is
    /// stored.
    /// </summary>
    public void ReplayLevel()
    {
        AddCubesToSystem();
        _transitionController?.MakeLevelTransition();
        SetLevel(true);
        OnDefeatedEvent?.Invoke(false);
        OnPlayerReviveEvent?.Invoke();
        RefillHealthBar();
        _audioSource?.Play();
    }

    /// <summary>
    /// Plays the transition alone; NextLevel is what pays out and sets the level up.
    /// </summary>
    public void StartNextLevel() => _transitionController?.MakeLevelTransition();

    protected override void ShowCubes(int tally) => OnAddCubesEvent?.Invoke(tally);

    /// <summary>
    /// Weighs the cubes by the 1-based level: 12 cubes on index 2 give 12 * 3 * 1000 = 36000.
    /// </summary>
    protected override void PostScore() =>
        m_multiplayerDataAccess?.SetPlayerScore(
            cubes * (currentLevel + 1) * ScorePerCube,
            LeaderBoardIndex.Archer
        );

    /// <summary>
    /// Missing or unreadable progress counts as level 0, and so does a negative value. The upper
    /// limit is left to the caller, as Setup does.
    /// </summary>
    public int GetLevelProgression() => TryReadProgression(out var level) ? Math.Max(0, level) : 0;

    /// <summary>The win: the panel at once, the player's camera back at its start 3 s later.</summary>
    public void ResetPlayerTurn() => ResetPlayerTurn(_setups);

    /// <summary>The win, for a check begun during set-up <paramref name="setup"/>: nothing once the level has moved on.</summary>
    public void ResetPlayerTurn(int setup) => Win(setup).Forget();

    /// <summary>
    /// Starts at -1, which no set-up number equals, so IsWon is false until a win is recorded.
    /// </summary>
    private int _wonSetup = -1;

    private async Task Win(int setup)
    {
        // A kill may be checked after the level moved on; and one level is won once, however many arrows tell it.
        if (setup != _setups || _wonSetup == setup)
            return;
        // Recorded before the wait, so a second arrow reporting the same win during those 3 s is
        // turned away.
        _wonSetup = setup;
        _enemiesArcherManager?.GoNextScene();
        await Delay(WinCameraDelay);
        // Checked after the wait, as the player may have been destroyed in the meantime.
        if (_playerControllerArcher.IsAlive())
            _playerControllerArcher!.ResetCameraPose(_camera);
        _camera.Priority = LivePriority;
        _enemyCamera.Priority = 0;
    }

    /// <summary>Makes <paramref name="live"/>, one of the duel's three cameras, the one the view follows; the others rest.</summary>
    public void Show(VirtualCamera live)
    {
        // A camera that is not one of the three would leave all of them at 0.
        foreach (
            var camera in (ReadOnlySpan<VirtualCamera>)[_camera, _enemyCamera, _transitionCamera]
        )
            camera.Priority = camera == live ? LivePriority : 0;
    }

    /// <summary>Whether the level set up last has been won.</summary>
    public bool IsWon => _wonSetup == _setups;

    /// <summary>
    /// Created on first use, since it needs this manager, and then kept.
    /// </summary>
    private ArcherPowerUps PowerUps => _powerUps ??= new ArcherPowerUps(this);
    private ArcherPowerUps? _powerUps;

    public void SetPlayerArrowType(ArrowType arrowType) => PowerUps.SetPlayerArrowType(arrowType);

    public void SetPlayerShield(bool isOn) => PowerUps.SetPlayerShield(isOn);

    /// <summary>
    /// Switches the collider alone and leaves isShieldOn as it is.
    /// </summary>
    public void SetPlayerShieldCollision(bool isOn)
    {
        if (archerShieldCollider is not null)
            archerShieldCollider.Enabled = isOn;
    }

    public void OnAdCompletedArrowBomb(RewardedAdStatus obj) =>
        PowerUps.OnAdCompletedArrowBomb(obj);

    public void OnAdCompletedArrowSwarm(RewardedAdStatus obj) =>
        PowerUps.OnAdCompletedArrowSwarm(obj);

    public void OnAdCompletedArrowGravity(RewardedAdStatus obj) =>
        PowerUps.OnAdCompletedArrowGravity(obj);

    public void OnAdCompletedShield(RewardedAdStatus obj) => PowerUps.OnAdCompletedShield(obj);

    public void SetAudioBGM(bool isOn)
    {
        if (_audioSource is null)
            return;
        if (isOn)
            _audioSource.Play();
        else
            _audioSource.Stop();
    }

    /// <summary>
    /// The fallback to the normal snapshot covers only the play side, because ?? binds tighter than
    /// the conditional; without a pause snapshot, asking for the low pass does nothing.
    /// </summary>
    public void SetLowPass(bool isLowPass) =>
        (isLowPass ? onPauseSnapshot : onPlaySnapshot ?? AudioSnapshot.Normal)?.TransitionTo(
            World,
            SnapshotSeconds
        );

    public const float SnapshotSeconds = 0.1f;

    private void RefillHealthBar()
    {
        // Tells the HUD to show full health but doesn't change the player's own health; both must
        // still exist.
        if (_playerControllerArcher.IsAlive() && _inGameHUDManagerArcher.IsAlive())
            _inGameHUDManagerArcher!.playerOnGetDamageEvent?.Invoke(
                _playerControllerArcher!.maxHealth
            );
    }
}
