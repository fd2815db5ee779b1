using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Cheats;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Domain.Services.Reward;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Root.Player;

/// <summary>
/// The hub of a level scene. It relays the mission signals as events to the level's components, counts the
/// enemies and collectibles, hands out the difficulty's modifiers and ends the level with its score.
/// </summary>
/// <remarks>
/// A mission level ends when its quest line completes, a classic level when its last enemy is down, and an
/// arena level (<see cref="isMultiplayer"/>) never through the hub.
/// </remarks>
public sealed class LevelManager : Script, Vantor.ILevelDifficulty, ILevelCheats
{
    private const double KillAllStepSeconds = 0.1;

    public enum CollectibleType
    {
        TypeA = 0,
        TypeB = 1,
        TypeC = 2,
        None = 3,
    }

    public enum ScoreType
    {
        Enemies = 0,
        Collectibles = 1,
    }

    public bool isUsingMissionManager;
    public bool isMultiplayer;
    public Transform? enemiesRoot;
    public Transform? weaponPickupsRoot;
    public Transform? ammoPickupsRoot;
    public Transform? healthPickupsRoot;
    public Transform? powerUpsRoot;
    public Transform? collectiblesRoot;
    public Transform? throwablesRoot;
    public Transform? obstaclesRoot;
    public Transform? keysRoot;

    public EnemyType[] _enemies = [];

    /// <summary>What the level has counted; every counter below reads and writes it.</summary>
    public LevelScore Score { get; } = new();

    public int aliveEnemies
    {
        get => Score.AliveEnemies;
        set => Score.AliveEnemies = value;
    }

    public int timeLeft;

    /// <summary>The cubes picked up in this level, which its end pays.</summary>
    public int cubes => Score.Cubes;

    /// <summary>The per-enemy damage-direction marker; none means no markers.</summary>
    public Template? damageIndicatorHelperPrefab;

    /// <summary>Classic levels: raised after each enemy down, with the number still up.</summary>
    public event Action<int>? _enemyKilledEvent;

    /// <summary>The damage-direction markers made so far, each tracking one enemy.</summary>
    public List<(SceneObject Target, SceneObject Indicator)> damageIndicators => _indicators.All;

    public float enemyHeadShotMultiplier = 1.5f;
    public float playerDeadMultiplier = 20f;

    public List<EnemyDefeatedData> enemiesDefeatedData => Score.Defeated;

    public int playerDeathCount
    {
        get => Score.Revives;
        set => Score.Revives = value;
    }

    public int playerNoDeathXP;
    public int collectiblesXP;
    public int totalCollectiblesOnLevel;
    public int totalCollectiblesGathered;

    public List<int> collectiblesXPerType
    {
        get => Score.FoundPoints;
        set => Score.FoundPoints = value;
    }

    public List<int> collectiblesGathered
    {
        get => Score.Found;
        set => Score.Found = value;
    }

    public int currentPathfinderTarget = -1;
    public bool collectibleBonusReached;

    /// <summary>Set once the player has control; the mission texts wait for it.</summary>
    public bool playerIsReady;

    /// <summary>Set by the mission texts' display once it listens; the mission texts wait for it.</summary>
    public bool isMissionUIReady;
    public readonly List<CollectibleCount> collectibleCounts = [];
    private readonly Dictionary<CollectibleType, int> _loggedCollectibles = [];
    private int? _loggedEnemies;

    [Inject(Optional = true)]
    public IAudioService? _audioService;

    [Inject(Optional = true)]
    public ILevelDataAccess? _dataContext;

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    [Inject(Optional = true)]
    public IEventDispatcherService? _eventDispatcherService;

    [Inject(Optional = true)]
    public IInventoryDataAccess? _inventory;

    [Inject(Optional = true)]
    public IRewardScreenServices? _rewardScreenAccess;

    public Dictionary<CollectibleType, int> collectiblesOnLevel => Score.OnLevel;

    private readonly LevelEnd _end;
    private readonly MissionSignalRelay _relay;
    private readonly EnemyIndicators _indicators = new();

    public event Action? actionAllowedOpenDoorEvent;
    public event Action<ActionDeniedOpenDoor>? actionDeniedOpenDoorEvent
    {
        add => _relay.ActionDeniedOpenDoor += value;
        remove => _relay.ActionDeniedOpenDoor -= value;
    }

    public event Action<int>? activateObjectByIDEvent
    {
        add => _relay.ActivateObjectByID += value;
        remove => _relay.ActivateObjectByID -= value;
    }

    public event Action<int>? deactivateObjectByIDEvent
    {
        add => _relay.DeactivateObjectByID += value;
        remove => _relay.DeactivateObjectByID -= value;
    }

    public event Action? enemyDefeatedEvent;
    public event Action? enemyDownEvent;
    public event Action<ActionExecution>? environmentActionEvent
    {
        add => _relay.EnvironmentAction += value;
        remove => _relay.EnvironmentAction -= value;
    }

    public event Action<bool>? missionKeyEvent;
    public event Action<int, string>? missionPathfindEvent
    {
        add => _relay.MissionPathfind += value;
        remove => _relay.MissionPathfind -= value;
    }

    public event Action<string>? missionTextLogEvent
    {
        add => _relay.MissionTextLog += value;
        remove => _relay.MissionTextLog -= value;
    }

    public event Action<ISignal, int>? missionVisualFeedbackEvent
    {
        add => _relay.MissionVisualFeedback += value;
        remove => _relay.MissionVisualFeedback -= value;
    }

    public event Action<bool>? OnCollectibleMissionEvent
    {
        add => _relay.CollectibleMission += value;
        remove => _relay.CollectibleMission -= value;
    }

    public event Action<int, int>? OnCollectiblePickedEvent;

    /// <summary>Raised around camera cut-ins: true when one takes the view, false when it gives it back.</summary>
    public event Action<bool, SceneObject?>? playerHeadVisibilityByIDEvent;
    public event Action<int, int>? spawnEnemyByIDEvent
    {
        add => _relay.SpawnEnemyByID += value;
        remove => _relay.SpawnEnemyByID -= value;
    }

    public event Action<EnemyIDs, int>? spawnEnemyByTypeEvent
    {
        add => _relay.SpawnEnemyByType += value;
        remove => _relay.SpawnEnemyByType -= value;
    }

    public event Action<ObjectIDs, int, int>? spawnObjectByIDEvent
    {
        add => _relay.SpawnObjectByID += value;
        remove => _relay.SpawnObjectByID -= value;
    }

    public LevelManager()
    {
        _end = new LevelEnd(this);
        _relay = new MissionSignalRelay(this);
    }

    protected override void OnCreate()
    {
        // Only a mission level hears the mission signals.
        if (isUsingMissionManager && _eventDispatcherService is { } signals)
            _relay.Listen(signals);
        playerHeadVisibilityByIDEvent += GiveHeadVisibilityInfo;
    }

    protected override void OnStart()
    {
        if (!isMultiplayer)
        {
            if (!isUsingMissionManager)
                GetEnemiesOnLevel(false, 0);
            GetCollectiblesOnLevel();
        }
        World.Input.PointerLockRequested = false;
    }

    protected override void OnFrame()
    {
        if (!isMultiplayer && World.Input.DeveloperKeyDown(Engine.Input.Devices.Key.K))
            KillAllEnemiesOnLevel();
    }

    protected override void OnDestroy()
    {
        _relay.Stop();
        playerHeadVisibilityByIDEvent -= GiveHeadVisibilityInfo;
    }

    // ---- what others call ----

    /// <summary>The multiplier of the agents' starting health at the current difficulty.</summary>
    public float GetHPModifier() => _dataContext?.GetHPModifier() ?? 1f;

    /// <summary>The multiplier of the damage the player takes at the current difficulty.</summary>
    public float GetDamageModifier() => _dataContext?.GetDamageModifier() ?? 1f;

    /// <summary>The marker that tracks <paramref name="EnemyOrigin"/>, or none.</summary>
    public SceneObject? GetIndicatorHelper(SceneObject? EnemyOrigin) => _indicators.Of(EnemyOrigin);

    public void SetPlayerHeadVisibility(bool visible, SceneObject? source) =>
        playerHeadVisibilityByIDEvent?.Invoke(visible, source);

    /// <summary>Raised by a door's dispatcher when a mission allows its action.</summary>
    public void RaiseActionAllowedOpenDoor() => actionAllowedOpenDoorEvent?.Invoke();

    /// <summary>True when a key or object was collected, false when a door used one up.</summary>
    public void RaiseMissionKey(bool collected) => missionKeyEvent?.Invoke(collected);

    /// <summary>Shows a one-line message among the mission texts.</summary>
    public void RaiseMissionTextLog(string text) => _relay.ShowTextLog(text);

    /// <summary>A collectible was picked up.</summary>
    public void AddScore(
        int scoreToAdd,
        ScoreType scoreType,
        CollectibleType collectibleType,
        bool isFreeCollectible
    )
    {
        if (scoreType != ScoreType.Collectibles)
            return;
        Score.Find(collectibleType, scoreToAdd);
        if (isFreeCollectible)
            return;
        totalCollectiblesOnLevel = Score.TotalOnLevel;
        totalCollectiblesGathered = Score.TotalFound;
        RaiseCollectiblePicked();
    }

    /// <summary>An enemy died.</summary>
    public void OneEnemyDown()
    {
        aliveEnemies--;
        // A death that was never counted (a range figure, a summoned add) must not show a negative count.
        var uncounted = aliveEnemies < 0;
        if (uncounted)
            aliveEnemies = 0;
        enemyDownEvent?.Invoke();
        if (isUsingMissionManager)
            return;
        if (!uncounted && aliveEnemies == 0)
            EndLevel();
        _enemyKilledEvent?.Invoke(aliveEnemies);
    }

    /// <summary>Developer action: every counted enemy dies, one after another.</summary>
    public void KillAllEnemiesOnLevel() => Run(KillAllEnemies());

    /// <summary>Counts the enemies: those under <see cref="enemiesRoot"/>, or <paramref name="amount"/>.</summary>
    public void GetEnemiesOnLevel(bool haveAmount, int amount)
    {
        if (!haveAmount)
        {
            aliveEnemies = 0;
            _enemies = enemiesRoot is { } root
                ? [.. root.Object.GetAllInChildren<EnemyType>(false)]
                : [];
            amount = _enemies.Length;
        }
        aliveEnemies = amount;
        Score.EnemiesCounted = true;
        // Counted again whenever a wave comes or a check runs; the log says the count when it changes.
        if (_loggedEnemies != aliveEnemies)
            World.Log.Info("Enemies on Level: " + aliveEnemies);
        _loggedEnemies = aliveEnemies;
        enemyDownEvent?.Invoke();
        if (damageIndicatorHelperPrefab is { } marker)
            _indicators.Place(World, marker, _enemies);
    }

    /// <summary>Counts each active collectible pickup once, however often it is called.</summary>
    public void GetCollectiblesOnLevel()
    {
        foreach (var pickup in World.Objects.FindAll<ILevelCollectible>())
            Score.CountOnLevel(pickup);
        collectibleCounts.Clear();
        foreach (var (type, count) in collectiblesOnLevel)
        {
            collectibleCounts.Add(new CollectibleCount { type = type, count = count });
            // Recounted after each pickup; a type's count is told when it changes.
            if (_loggedCollectibles.GetValueOrDefault(type, -1) != count)
                World.Log.Info($"Collectible Type: {type}, Count: {count}");
            _loggedCollectibles[type] = count;
        }
    }

    /// <summary>The TypeB collectibles gathered and counted, which the HUD shows.</summary>
    public (int Gathered, int Total) TypeBCollectibles => Score.Of(CollectibleType.TypeB);

    // ---- the end ----

    /// <summary>True once the end sequence has begun; it runs once per level.</summary>
    public bool IsLevelEnding => _end.Started;

    /// <summary>Defeated enemies without and with a head shot.</summary>
    public (int Normal, int Headshots) GetEnemiesKillCount() => Score.Kills();

    /// <summary>The kill score, the head-shot score and the defeated enemies' total starting health.</summary>
    public (int KillScore, int HeadshotScore, int TotalEnemiesHP) GetEnemiesKillScores(
        int normalKillCount,
        int headshotKillCount
    ) => _end.KillScores(normalKillCount, headshotKillCount);

    public void CalculatePlayerDeathXP(int totalEnemiesHP) => _end.NoDeathScore(totalEnemiesHP);

    public void CheckCollectiblesStatus(int totalEnemiesHP) =>
        _end.CollectibleScore(totalEnemiesHP);

    internal void RaiseEnemyDefeated() => enemyDefeatedEvent?.Invoke();

    internal void EndLevel()
    {
        if (_end.Begin() is { } sequence)
            Run(sequence);
    }

    internal void RaiseCollectiblePicked()
    {
        var (gathered, total) = TypeBCollectibles;
        OnCollectiblePickedEvent?.Invoke(gathered, total);
    }

    private void GiveHeadVisibilityInfo(bool value, SceneObject? obj) =>
        World.Log.Info($"Head Visibility: {value}, trigger from: {obj?.Name}");

    private IEnumerable<Wait> KillAllEnemies()
    {
        // A mission's waves are placed after the start and counted by number, not listed: so the standing enemies
        // are looked up now, under the root every placed enemy goes to.
        EnemyType[] standing = enemiesRoot is { } root
            ? [.. root.Object.GetAllInChildren<EnemyType>(false)]
            : [.. _enemies];
        foreach (var enemy in standing)
        {
            if (enemy.IsAlive())
                Defeat(enemy);
            yield return Wait.Seconds(KillAllStepSeconds);
        }
    }

    // An agent dies as a shot would kill it, so it stops fighting and its quest hears of the kill; counting its
    // death alone left it standing, unseen, still shooting, with its kill step never done.
    private static void Defeat(EnemyType enemy)
    {
        if (enemy.Object.GetInChildren<VantorHealth>() is not { } health)
        {
            enemy.Object.Send("CountDeath");
            return;
        }
        if (health.VantorComponent.AnimationComponent.IsDead)
            return;
        health.CurrentHealth = 0;
        health.Death();
    }
}
