/*
 * Drives a level scene from three sides: engine callbacks, mission signals, and calls from other
 * components. OnCreate subscribes the signal handlers if the level uses missions, OnStart makes
 * the first counts, and OnDestroy takes the handlers off. OneEnemyDown and AddScore change the
 * shared counters and then raise events, so listeners read updated numbers. The last counted death
 * of a classic level and the completion of a quest line both lead to OnEnemyDefeated. Handlers of
 * step signals raise their own event first, then advance the path target, then switch the
 * collectible display on or off.
 */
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
using Quarvel.Root.Missions;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// The hub of a level scene. It relays the mission signals as events to the level's components, counts the
/// enemies and collectibles, hands out the difficulty's modifiers and ends the level with its score.
/// </summary>
/// <remarks>
/// A mission level ends when its quest line completes, a classic level when its last enemy is down, and an
/// arena level (<see cref="isMultiplayer"/>) never through the hub.
/// </remarks>
public sealed partial class LevelManager : Script, Vantor.ILevelDifficulty, ILevelCheats
{
    private const double CollectibleRecountSeconds = 1;
    /// <summary>
    /// The pause between two deaths in KillAllEnemies, so ten enemies take about one second.
    /// </summary>
    private const double KillAllStepSeconds = 0.1;

    /// <summary>
    /// The values double as indexes into collectiblesGathered and collectiblesXPerType, so they
    /// must not be negative, and renumbering them moves the counts to other slots. Finding a TypeB,
    /// for example, raises collectiblesGathered[1].
    /// </summary>
    public enum CollectibleType
    {
        TypeA = 0,
        TypeB = 1,
        TypeC = 2,
        None = 3,
    }

    /// <summary>
    /// Tells AddScore what the points are for; it acts on Collectibles and returns without a change
    /// for Enemies.
    /// </summary>
    public enum ScoreType
    {
        Enemies = 0,
        Collectibles = 1,
    }

    /// <summary>
    /// Selects the mission mode: signals are relayed, OnStart leaves the enemies uncounted, and
    /// OneEnemyDown does not end the level. It has to be set before OnCreate, which reads it once
    /// to decide on the subscriptions.
    /// </summary>
    public bool isUsingMissionManager;
    /// <summary>
    /// When true, OnStart counts neither enemies nor collectibles, and the developer key that kills
    /// the enemies does nothing.
    /// </summary>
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

    /// <summary>
    /// Filled when GetEnemiesOnLevel searches the scene itself; a call that brings its own amount
    /// leaves the array as it was. An enemy may be gone while still listed, so loops over it check
    /// IsAlive.
    /// </summary>
    public EnemyType[] _enemies = [];
    /// <summary>
    /// Stays at 100 until GetEnemiesOnLevel or a death changes it, so it is no real count before
    /// then. OneEnemyDown lowers it and stops at 0.
    /// </summary>
    public int aliveEnemies = 100;
    public int timeLeft;
    public int cubes;

    /// <summary>The per-enemy damage-direction marker; none means no markers.</summary>
    public Template? damageIndicatorHelperPrefab;

    /// <summary>Classic levels: raised after each enemy down, with the number still up.</summary>
    public event Action<int>? _enemyKilledEvent;

    /// <summary>The damage-direction markers made so far, each tracking one enemy.</summary>
    public readonly List<(SceneObject Target, SceneObject Indicator)> damageIndicators = [];

    public float enemyHeadShotMultiplier = 1.5f;
    public float playerDeadMultiplier = 20f;
    public readonly List<EnemyDefeatedData> enemiesDefeatedData = [];
    public int playerDeathCount;
    public int playerNoDeathXP;
    public int collectiblesXP;
    public int totalCollectiblesOnLevel;
    public int totalCollectiblesGathered;
    /// <summary>
    /// Points by collectible type, with the enum's value as index. A scene may supply a shorter
    /// list, which AddScore lengthens as needed.
    /// </summary>
    public List<int> collectiblesXPerType = [0, 0, 0, 0];
    public List<int> collectiblesGathered = [0, 0, 0, 0];
    /// <summary>
    /// Starts one below the first index, so that the increment in SetPathfinderTarget makes the
    /// first step's target 0.
    /// </summary>
    public int currentPathfinderTarget = -1;
    public bool collectibleBonusReached;

    /// <summary>Set once the player has control; the mission texts wait for it.</summary>
    public bool playerIsReady;

    /// <summary>Set by the mission texts' display once it listens; the mission texts wait for it.</summary>
    public bool isMissionUIReady;
    /// <summary>
    /// A list form of collectiblesOnLevel, cleared and rebuilt at each GetCollectiblesOnLevel;
    /// changes made directly to it are lost at the next count.
    /// </summary>
    public readonly List<CollectibleCount> collectibleCounts = [];

    /// <summary>
    /// The injected services are optional, so a level must also run without them: code that uses
    /// one has to allow for null.
    /// </summary>
    [Inject(Optional = true)]
    public IAudioService? _audioService;

    /// <summary>
    /// Without it, both difficulty modifiers fall back to 1, which leaves health and damage
    /// unscaled.
    /// </summary>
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

    /// <summary>
    /// A type gets an entry when its first pickup is counted, so read it with GetValueOrDefault;
    /// indexing a type the level lacks would throw.
    /// </summary>
    public readonly Dictionary<CollectibleType, int> collectiblesOnLevel = [];
    /// <summary>
    /// Remembers the pickups already counted, which lets GetCollectiblesOnLevel run again after a
    /// spawn without counting any twice.
    /// </summary>
    private readonly HashSet<ILevelCollectible> _seenCollectibles = [];
    /// <summary>
    /// Records that the subscriptions were really made. OnDestroy relies on this rather than on
    /// isUsingMissionManager, a public field that may have changed since.
    /// </summary>
    private bool _relaying;

    public event Action? actionAllowedOpenDoorEvent;
    public event Action<ActionDeniedOpenDoor>? actionDeniedOpenDoorEvent;
    public event Action<int>? activateObjectByIDEvent;
    public event Action<int>? deactivateObjectByIDEvent;
    public event Action? enemyDefeatedEvent;
    public event Action? enemyDownEvent;
    public event Action<ActionExecution>? environmentActionEvent;
    public event Action<bool>? missionKeyEvent;
    public event Action<int, string>? missionPathfindEvent;
    public event Action<string>? missionTextLogEvent;
    public event Action<ISignal, int>? missionVisualFeedbackEvent;
    public event Action<bool>? OnCollectibleMissionEvent;
    /// <summary>
    /// Carries the TypeB numbers, gathered first and then the total on the level, even when the
    /// pickup that caused it was of another type.
    /// </summary>
    public event Action<int, int>? OnCollectiblePickedEvent;

    /// <summary>Raised around camera cut-ins: true when one takes the view, false when it gives it back.</summary>
    public event Action<bool, SceneObject?>? playerHeadVisibilityByIDEvent;
    public event Action<int, int>? spawnEnemyByIDEvent;
    public event Action<EnemyIDs, int>? spawnEnemyByTypeEvent;
    public event Action<ObjectIDs, int, int>? spawnObjectByIDEvent;

    protected override void OnCreate()
    {
        // Without missions or without a dispatcher nothing is subscribed, and the hub's signal
        // events stay silent. Each line here needs its partner in OnDestroy.
        if (isUsingMissionManager && _eventDispatcherService is { } signals)
        {
            signals.Subscribe<QuestLineComplete>(OnQuesLineComplete);
            signals.Subscribe<ActivateObjectByID>(OnActivateObjectByID);
            signals.Subscribe<SpawnByEnemyType>(OnSpawnByEnemyType);
            signals.Subscribe<SpawnObjectByID>(OnSpawnEnemiesByID);
            signals.Subscribe<ActionExecution>(OnActionExecution);
            signals.Subscribe<ActionDeniedOpenDoor>(OnActionDeniedOpenDoor);
            signals.Subscribe<MissionData>(OnMissionDataFeedback);
            signals.Subscribe<MissionStep>(OnMissionStepFeedback);
            signals.Subscribe<ActivateObjectDirectly>(OnActivateObjectDirectly);
            signals.Subscribe<DeActivateObjectDirectly>(OnDeactivateObjectDirectly);
            _relaying = true;
        }
        playerHeadVisibilityByIDEvent += GiveHeadVisibilityInfo;
    }

    protected override void OnStart()
    {
        if (!isMultiplayer)
        {
            // A mission level's enemies are not counted here, so aliveEnemies keeps its starting
            // value until a caller of GetEnemiesOnLevel or a death changes it. Collectibles are
            // counted in both modes.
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
        // A handler left on a dispatcher that outlives the scene would be called on a destroyed
        // hub, so the list has to match OnCreate's exactly.
        if (_relaying && _eventDispatcherService is { } signals)
        {
            signals.Unsubscribe<QuestLineComplete>(OnQuesLineComplete);
            signals.Unsubscribe<ActivateObjectByID>(OnActivateObjectByID);
            signals.Unsubscribe<SpawnByEnemyType>(OnSpawnByEnemyType);
            signals.Unsubscribe<SpawnObjectByID>(OnSpawnEnemiesByID);
            signals.Unsubscribe<ActionExecution>(OnActionExecution);
            signals.Unsubscribe<ActionDeniedOpenDoor>(OnActionDeniedOpenDoor);
            signals.Unsubscribe<MissionData>(OnMissionDataFeedback);
            signals.Unsubscribe<MissionStep>(OnMissionStepFeedback);
            signals.Unsubscribe<ActivateObjectDirectly>(OnActivateObjectDirectly);
            signals.Unsubscribe<DeActivateObjectDirectly>(OnDeactivateObjectDirectly);
            _relaying = false;
        }
        playerHeadVisibilityByIDEvent -= GiveHeadVisibilityInfo;
    }

    // ---- what others call ----

    /// <summary>The multiplier of the agents' starting health at the current difficulty.</summary>
    public float GetHPModifier() => _dataContext?.GetHPModifier() ?? 1f;

    /// <summary>The multiplier of the damage the player takes at the current difficulty.</summary>
    public float GetDamageModifier() => _dataContext?.GetDamageModifier() ?? 1f;

    /// <summary>The marker that tracks <paramref name="EnemyOrigin"/>, or none.</summary>
    public SceneObject? GetIndicatorHelper(SceneObject? EnemyOrigin)
    {
        // Checked before the search, so an enemy that is gone gets no marker even if its pair is
        // still in the list.
        if (!EnemyOrigin.IsAlive())
            return null;
        foreach (var (target, indicator) in damageIndicators)
            if (target == EnemyOrigin)
                return indicator;
        return null;
    }

    /// <summary>
    /// The hub listens to this event itself through GiveHeadVisibilityInfo, so each call also
    /// leaves a log line naming the source.
    /// </summary>
    public void SetPlayerHeadVisibility(bool visible, SceneObject? source) =>
        playerHeadVisibilityByIDEvent?.Invoke(visible, source);

    /// <summary>Raised by a door's dispatcher when a mission allows its action.</summary>
    public void RaiseActionAllowedOpenDoor() => actionAllowedOpenDoorEvent?.Invoke();

    /// <summary>True when a key or object was collected, false when a door used one up.</summary>
    public void RaiseMissionKey(bool collected) => missionKeyEvent?.Invoke(collected);

    /// <summary>Shows a one-line message among the mission texts.</summary>
    public void RaiseMissionTextLog(string text) => missionTextLogEvent?.Invoke(text);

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
        var type = (int)collectibleType;
        // Pads with zeros until the index exists: with two entries and TypeC, whose value is 2,
        // one zero is added and slot 2 becomes valid. Both lists are padded separately, since
        // their lengths may differ.
        while (collectiblesGathered.Count <= type)
            collectiblesGathered.Add(0);
        while (collectiblesXPerType.Count <= type)
            collectiblesXPerType.Add(0);
        collectiblesGathered[type]++;
        collectiblesXPerType[type] += scoreToAdd;
        // A free collectible counts in its type's slot but refreshes no total and raises no event.
        // The totals are summed anew each time, so one free pickup followed by a normal one leaves
        // totalCollectiblesGathered at 2.
        if (isFreeCollectible)
            return;
        totalCollectiblesOnLevel = collectiblesOnLevel.Values.Sum();
        totalCollectiblesGathered = collectiblesGathered.Sum();
        RaiseCollectiblePicked();
    }

    /// <summary>An enemy died.</summary>
    public void OneEnemyDown()
    {
        // With one enemy left, a death gives 0 and ends a classic level. A further death gives -1,
        // is marked uncounted and set back to 0, and the flag keeps that second 0 from ending the
        // level again.
        aliveEnemies--;
        // A death that was never counted (a range figure, a summoned add) must not show a negative count.
        var uncounted = aliveEnemies < 0;
        if (uncounted)
            aliveEnemies = 0;
        // Raised after the correction, so listeners that read aliveEnemies do not see a negative
        // number. On a mission level it is the only event of this method, because the return below
        // skips the rest.
        enemyDownEvent?.Invoke();
        if (isUsingMissionManager)
            return;
        // The level's end is handled before the kill event, so for the last enemy
        // _enemyKilledEvent listeners get their 0 after OnEnemyDefeated has been called.
        if (!uncounted && aliveEnemies == 0)
            OnEnemyDefeated();
        _enemyKilledEvent?.Invoke(aliveEnemies);
    }

    /// <summary>Developer action: every counted enemy dies, one after another.</summary>
    public void KillAllEnemiesOnLevel() => Run(KillAllEnemies());

    /// <summary>Counts the enemies: those under <see cref="enemiesRoot"/>, or <paramref name="amount"/>.</summary>
    public void GetEnemiesOnLevel(bool haveAmount, int amount)
    {
        // With haveAmount false the amount passed in is ignored and replaced by the number found;
        // a missing enemiesRoot gives an empty array and a count of 0.
        if (!haveAmount)
        {
            aliveEnemies = 0;
            _enemies = enemiesRoot is { } root
                ? [.. root.Object.GetAllInChildren<EnemyType>(false)]
                : [];
            amount = _enemies.Length;
        }
        // Set before the event, whose listeners may read it. A given amount can differ from the
        // length of _enemies, and the markers made below follow the array, not this number.
        aliveEnemies = amount;
        World.Log.Info("Enemies on Level: " + aliveEnemies);
        enemyDownEvent?.Invoke();
        SetDamageIndicatorOnEnemies();
    }

    /// <summary>Counts each active collectible pickup once, however often it is called.</summary>
    public void GetCollectiblesOnLevel()
    {
        // Only adds to the counts: a pickup that has been taken and left the scene stays in the
        // total, so "3 of 5" does not turn into "3 of 2".
        foreach (var pickup in World.Objects.FindAll<ILevelCollectible>())
        {
            if (!_seenCollectibles.Add(pickup))
                continue;
            // A type not seen before reads as 0, so its first pickup stores 1 and its second 2.
            collectiblesOnLevel[pickup.collectibleType] =
                collectiblesOnLevel.GetValueOrDefault(pickup.collectibleType) + 1;
        }
        collectibleCounts.Clear();
        foreach (var (type, count) in collectiblesOnLevel)
        {
            collectibleCounts.Add(new CollectibleCount { type = type, count = count });
            World.Log.Info($"Collectible Type: {type}, Count: {count}");
        }
    }

    /// <summary>The TypeB collectibles gathered and counted, which the HUD shows.</summary>
    public (int Gathered, int Total) TypeBCollectibles =>
        (
            collectiblesGathered.Count > (int)CollectibleType.TypeB
                ? collectiblesGathered[(int)CollectibleType.TypeB]
                : 0,
            collectiblesOnLevel.GetValueOrDefault(CollectibleType.TypeB)
        );

    // ---- inside ----

    private void RaiseCollectiblePicked()
    {
        // Reads both numbers at the moment of raising, so the counters must be updated before this
        // is called.
        var (gathered, total) = TypeBCollectibles;
        OnCollectiblePickedEvent?.Invoke(gathered, total);
    }

    private void SetPathfinderTarget(string info)
    {
        // Advanced by one for each step signal relayed, whatever ID the signal holds, so the order
        // of signals has to match the order of the guide's targets.
        currentPathfinderTarget++;
        _debugService?.Log($"Pathfinding visual index: {currentPathfinderTarget}, info: {info}");
        missionPathfindEvent?.Invoke(currentPathfinderTarget, info);
    }

    private void SetDamageIndicatorOnEnemies()
    {
        // Returns before the root is created, so a level without markers gets no empty object
        // either.
        if (damageIndicatorHelperPrefab is not { } template)
            return;
        var root = World.CreateObject("DamageIndicatorsRoot");
        foreach (var enemy in _enemies)
        {
            // After a call with a given amount the array may date from an earlier search, and
            // enemies in it may be gone; reading the Transform of one would fail or misplace the
            // marker.
            if (!enemy.IsAlive())
                continue;
            var indicator = World.Instantiate(
                template,
                enemy.Transform.Position,
                System.Numerics.Quaternion.Identity,
                root
            );
            // The receiver is addressed by a string, so renaming its handler is not caught by the
            // compiler. The same holds for "CountDeath" in KillAllEnemies.
            indicator.Send("SetIndicatorTarget", enemy.Object);
            damageIndicators.Add((enemy.Object, indicator));
        }
    }

    private void GiveHeadVisibilityInfo(bool value, SceneObject? obj) =>
        World.Log.Info($"Head Visibility: {value}, trigger from: {obj?.Name}");

    private IEnumerable<Wait> KillAllEnemies()
    {
        // Runs over a copy spread across many frames, so a recount that replaces _enemies
        // meanwhile does not affect this run.
        foreach (var enemy in _enemies.ToArray())
        {
            // Checked at the enemy's turn rather than at the start, since it may have died during
            // the earlier waits. The pause follows in either case.
            if (enemy.IsAlive())
                enemy.Object.Send("CountDeath");
            yield return Wait.Seconds(KillAllStepSeconds);
        }
    }

    // ---- relays of the mission signals ----

    private void OnSpawnEnemiesByID(ISignal signal)
    {
        if (signal is not SpawnObjectByID spawn)
            return;
        _debugService?.Log("Spawning Enemies by ID...");
        _debugService?.Log("...Trigerred by Signal");
        // Spawn listeners run before the path target moves on, so what they create synchronously
        // is there when the pathfind event is raised. The collectible switch comes last; false
        // marks a step that is not about collecting.
        spawnEnemyByIDEvent?.Invoke(spawn.ID, spawn.Amount);
        SetPathfinderTarget($"SpawnObjectByID: {spawn.ID}");
        OnCollectibleMissionEvent?.Invoke(false);
    }

    private void OnSpawnByEnemyType(ISignal signal)
    {
        if (signal is not SpawnByEnemyType spawn)
            return;
        spawnEnemyByTypeEvent?.Invoke(spawn.ID, spawn.Amount);
        SetPathfinderTarget($"SpawnByEnemyType: {spawn.ID}");
        OnCollectibleMissionEvent?.Invoke(false);
    }

    private void OnActivateObjectDirectly(ISignal signal)
    {
        if (signal is not ActivateObjectDirectly activate)
            return;
        _debugService?.Log("Activating Object by ID...");
        activateObjectByIDEvent?.Invoke(activate.ID);
        SetPathfinderTarget($"ActivateObjectDirectly {activate.ID}");
        OnCollectibleMissionEvent?.Invoke(false);
    }

    private void OnDeactivateObjectDirectly(ISignal signal)
    {
        if (signal is not DeActivateObjectDirectly deactivate)
            return;
        _debugService?.Log("Activating Object by ID...");
        deactivateObjectByIDEvent?.Invoke(deactivate.ID);
        SetPathfinderTarget($"DeActivateObjectDirectly {deactivate.ID}");
        OnCollectibleMissionEvent?.Invoke(false);
    }

    private void OnActionExecution(ISignal signal)
    {
        // Lets door actions through and drops the others before the index moves, so an action on
        // another object type does not use up a path target.
        if (signal is not ActionExecution { ObjectType: ObjectIDs.Door } action)
            return;
        environmentActionEvent?.Invoke(action);
        SetPathfinderTarget($"OnActionExecution {action.ObjectType}");
        OnCollectibleMissionEvent?.Invoke(false);
    }

    private void OnActivateObjectByID(ISignal signal)
    {
        if (signal is not ActivateObjectByID activate)
            return;
        _debugService?.Log("Activating Object by ID...");
        spawnObjectByIDEvent?.Invoke(activate.ObjectType, activate.ID, activate.Amount);
        SetPathfinderTarget($"ActivateObjectByID {activate.ID}, Type: {activate.ObjectType}");
        // True marks a collecting step; the other step handlers pass false and so switch it off
        // again.
        OnCollectibleMissionEvent?.Invoke(true);
        // Not awaited, so the dispatcher gets control back at once. The recount follows on its
        // own, after objects spawned by the event above have had time to appear.
        _ = RecountCollectibles();
    }

    private async Task RecountCollectibles()
    {
        try
        {
            await Delay(CollectibleRecountSeconds);
        }
        catch (OperationCanceledException)
        {
            // A cancelled delay ends the recount quietly, with no count and no event.
            return;
        }
        // The order matters: the event sends the total from collectiblesOnLevel, which would still
        // lack the new pickups if it were raised first.
        GetCollectiblesOnLevel();
        RaiseCollectiblePicked();
    }

    private void OnActionDeniedOpenDoor(ISignal signal)
    {
        if (signal is not ActionDeniedOpenDoor denied)
            return;
        World.Log.Info("Action Denied Open Door...");
        actionDeniedOpenDoorEvent?.Invoke(denied);
    }

    private void OnQuesLineComplete(ISignal signal)
    {
        if (signal is not QuestLineComplete)
            return;
        missionTextLogEvent?.Invoke("Mission Complete!!");
        _audioService?.PlaySFX(GameDefault.MissionComplete);
        // Ends a mission level by the same call that the last death makes in a classic one;
        // OneEnemyDown returns before that point in mission mode, so kills do not trigger it.
        OnEnemyDefeated();
        World.Objects.Find<EnvironmentManager>()?.StopBGM();
    }

    private void OnMissionDataFeedback(ISignal signal)
    {
        // The kind passed on is 0 for mission data and 1 for a mission step, which lets listeners
        // tell the two apart. The task is discarded, as the wait may last many frames.
        if (signal is MissionData data)
            _ = ShowWhenReady(data, 0, "Mission Feedback...");
    }

    private void OnMissionStepFeedback(ISignal signal)
    {
        if (signal is MissionStep step)
            _ = ShowWhenReady(step, 1, "Mission Step Feedback... " + step.Description);
    }

    private async Task ShowWhenReady(ISignal signal, int kind, string log)
    {
        try
        {
            // Both flags must be true before the text goes out: an event raised before the display
            // listens would be lost, and one raised before the player has control would come too
            // early. If both are set already, neither wait holds the text back for long.
            await WaitUntil(() => isMissionUIReady);
            await WaitUntil(() => playerIsReady);
        }
        catch (OperationCanceledException)
        {
            // Cancelled while waiting, so the text is dropped without a log line or an event.
            return;
        }
        _debugService?.Log(log);
        missionVisualFeedbackEvent?.Invoke(signal, kind);
    }
}
