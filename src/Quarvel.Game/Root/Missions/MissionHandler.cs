using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Domain.Services.Reward;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Missions;

/// <summary>
/// Runs the level's quest line. It hears progress and announces everything it does only through the mission
/// signals, and keeps the player's mission keys and the counts of collected mission objects.
/// </summary>
/// <remarks>
/// Single-line mode takes the level data's mission list; multi-line mode (<see cref="_useInLevelData"/>) runs
/// any number of the scene's quest lines side by side, each with its own position. A line position of -1
/// means single-line mode throughout.
/// </remarks>
public sealed partial class MissionHandler : Script
{
    public const string TextNotFound = "Text Not Found";
    private const double StatusPollSeconds = 0.1;
    private const double WeatherDelaySeconds = 0.5;

    private ILevelDataAccess? _levelDataAccess;
    private IEventDispatcherService? _eventDispatcherService;
    private IDebugService? _debugService;
    private IRewardService? _rewardService;
    private IUserDataAccess? _userDataAccess;

    [Inject(Optional = true)]
    public MissionTextTables? _textTables;

    public List<Mission>? _missions;
    public int _missionID;
    public bool _useInLevelData;
    public bool _allowKillSpawnOnMultiMission;
    public string _tableLocalizeName = "MissionOne";
    public int _currentMissionIndex;
    public int _currentMissionStep;
    public List<MissionObject> _missionObjects = [];

    private MissionIDs _currentMissionID = MissionIDs.Kill;
    private int _enemiesKilled;
    private EnemyIDs _currentEnemyID = EnemyIDs.Any;
    private List<Key> _keys = [];
    private Dictionary<int, int> _collectibles = [];
    private readonly List<MissionObject> _activeMissionObjects = [];
    public List<int> _activeMissionsIndex = [];
    private List<int> _activeMissionsStep = [];
    private readonly List<int> _enemiesKilledList = [];
    private bool _reset;
    private IReadOnlyDictionary<string, string>? _localeTable;
    private bool _configured;

    /// <summary>Index of the quest line restored from the stored progress.</summary>
    public int saveID;

    /// <summary>True once stored progress was found and applied.</summary>
    public bool checkSaveID;

    /// <summary>The keys the player holds, for the HUD and for checks.</summary>
    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>Collected count per object id.</summary>
    public IReadOnlyDictionary<int, int> Collectibles => _collectibles;

    /// <summary>The quest lines now running, in start order.</summary>
    public IReadOnlyList<MissionObject> ActiveLines => _activeMissionObjects;

    /// <summary>True once the level's quest line has been announced complete.</summary>
    public bool IsComplete { get; private set; }

    private IEventDispatcherService Signals =>
        _eventDispatcherService
        ?? throw new InvalidOperationException("MissionHandler is not configured");

    [Inject]
    public void Configure(
        ILevelDataAccess levelDataAccess,
        IEventDispatcherService eventDispatcherService,
        [Inject(Optional = true)] IRewardService? rewardService,
        IUserDataAccess userDataAccess,
        IDebugService debugService
    )
    {
        _levelDataAccess = levelDataAccess;
        _eventDispatcherService = eventDispatcherService;
        _rewardService = rewardService;
        _userDataAccess = userDataAccess;
        _debugService = debugService;
        eventDispatcherService.Subscribe<GiveKeyToPlayer>(OnGiveKeyToPlayer);
        eventDispatcherService.Subscribe<TryOpenDoor>(OnTryOpenDoor);
        eventDispatcherService.Subscribe<TryCloseDoor>(OnTryCloseDoor);
        eventDispatcherService.Subscribe<CollectObject>(OnCollectObject);
        eventDispatcherService.Subscribe<KillEnemy>(OnKilledEnemy);
        eventDispatcherService.Subscribe<ActivateMission>(OnActivateMission);
        _configured = true;
    }

    protected override void OnStart() => _ = StartLevel();

    protected override void OnDestroy()
    {
        if (!_configured)
            return;
        _ = ResetMission(-1);
        var signals = Signals;
        signals.Unsubscribe<GiveKeyToPlayer>(OnGiveKeyToPlayer);
        signals.Unsubscribe<TryOpenDoor>(OnTryOpenDoor);
        signals.Unsubscribe<TryCloseDoor>(OnTryCloseDoor);
        signals.Unsubscribe<CollectObject>(OnCollectObject);
        signals.Unsubscribe<KillEnemy>(OnKilledEnemy);
        signals.Unsubscribe<ActivateMission>(OnActivateMission);
        _configured = false;
    }

    protected override void OnAppQuit()
    {
        if (_configured)
            _ = ResetMission(-1);
    }

    private async Task StartLevel()
    {
        try
        {
            while (GameDefault.GameStatus == 0)
                await DelayReal(StatusPollSeconds);
            await LoadLocale();
            Log("Missions Handler started");
            if (_useInLevelData)
            {
                ActivateMission(0, false, atLevelStart: true);
                Log("No Missions for this level");
            }
            else
            {
                _missions = _levelDataAccess?.GetCurrentLevelMission();
                if (_missions is { Count: > 0 } && CurrentMission(-1) is not null)
                {
                    Log("Missions for this level have been Found");
                    Log("Missions: " + string.Join(", ", _missions.Select(m => m.Name)));
                    SendMissionData(-1);
                    ActivateActionStep(-1);
                }
                else
                    Log("No Missions for this level");
            }
            await DelayReal(WeatherDelaySeconds);
            Log("try Weather change");
            Signals.Dispatch(
                new ChangeWeather(_levelDataAccess?.GetWeatherType() ?? WeatherType.Day)
            );
        }
        catch (OperationCanceledException)
        {
            // The level ended before its quest line began.
        }
    }

    // The table loads over at least one frame, so that every level component has started and listens before
    // the first step's signals go out.
    private async Task LoadLocale()
    {
        await NextFrame();
        if (string.IsNullOrWhiteSpace(_tableLocalizeName))
            return;
        if (_textTables?.Find(_tableLocalizeName) is { } table)
            _localeTable = table;
    }

    private string GetLocalizedString(string? entryName)
    {
        if (_localeTable is null)
            return TextNotFound;
        return entryName is not null && _localeTable.TryGetValue(entryName, out var text)
            ? text
            : entryName ?? "";
    }

    private void Log(string message) => _debugService?.Log(message);

    // ---- signal handlers ----

    private void OnGiveKeyToPlayer(ISignal signal)
    {
        if (signal is GiveKeyToPlayer key)
            GiveKey(key.ID);
    }

    private void OnTryOpenDoor(ISignal signal)
    {
        if (signal is TryOpenDoor door)
            TryToOpenDoor(door.ID);
    }

    private void OnTryCloseDoor(ISignal signal)
    {
        if (signal is TryCloseDoor door)
            TryToCloseDoor(door.ID);
    }

    private void OnCollectObject(ISignal signal)
    {
        if (signal is CollectObject collect)
            AddObject(collect.ID);
    }

    private void OnKilledEnemy(ISignal signal)
    {
        if (signal is KillEnemy kill)
            KillEnemy(kill.ID);
    }

    private void OnActivateMission(ISignal signal)
    {
        if (signal is ActivateMission activate)
            ActivateMission(activate.ID, false);
    }

    // ---- positions ----

    private bool MultiLine => _useInLevelData;

    private List<Mission>? LineMissions(int p) =>
        p < 0 ? _missions
        : p < _activeMissionObjects.Count ? _activeMissionObjects[p].GetMissions()
        : null;

    private int MissionIndex(int p) => p < 0 ? _currentMissionIndex : _activeMissionsIndex[p];

    private int StepIndex(int p) => p < 0 ? _currentMissionStep : _activeMissionsStep[p];

    /// <summary>The line's current mission, or none once the line is past its last mission.</summary>
    private Mission? CurrentMission(int p)
    {
        if (LineMissions(p) is not { } missions || p >= _activeMissionsIndex.Count && p >= 0)
            return null;
        var index = MissionIndex(p);
        return index >= 0 && index < missions.Count ? missions[index] : null;
    }

    private ActionOnMissions? CurrentStep(int p)
    {
        if (CurrentMission(p) is not { } mission || p >= _activeMissionsStep.Count && p >= 0)
            return null;
        var step = StepIndex(p);
        return step >= 0 && step < mission.Actions.Count ? mission.Actions[step] : null;
    }

    /// <summary>The line positions to visit for one progress signal: a snapshot, looked up again live.</summary>
    private IEnumerable<int> LivePositions()
    {
        foreach (var line in _activeMissionObjects.ToArray())
        {
            var p = _activeMissionObjects.IndexOf(line);
            if (p >= 0)
                yield return p;
        }
    }

    // ---- progress ----

    private void KillEnemy(EnemyIDs enemyID)
    {
        Log("Trying to kill enemy");
        if (MultiLine)
        {
            foreach (var p in LivePositions())
            {
                if (
                    CurrentStep(p) is not { MissionID: MissionIDs.Kill } step
                    || !Matches(step.EnemyID, enemyID)
                )
                    continue;
                _enemiesKilledList[p]++;
                if (_enemiesKilledList[p] < step.Amount)
                    continue;
                _enemiesKilledList[p] = 0;
                CompleteActionStep(p);
            }
            return;
        }
        if (
            _currentMissionID != MissionIDs.Kill
            || !Matches(_currentEnemyID, enemyID)
            || CurrentStep(-1) is not { } current
        )
            return;
        _enemiesKilled++;
        if (_enemiesKilled < current.Amount)
            return;
        CompleteActionStep(-1);
        _enemiesKilled = 0;
    }

    private static bool Matches(EnemyIDs wanted, EnemyIDs killed) =>
        wanted == EnemyIDs.Any || wanted == killed;

    private void AddObject(int collectObjectID)
    {
        _collectibles.TryAdd(collectObjectID, 0);
        if (MultiLine)
        {
            foreach (var p in LivePositions())
            {
                if (
                    CurrentStep(p) is not { MissionID: MissionIDs.Collect } step
                    || step.ID != collectObjectID
                )
                    continue;
                if (++_collectibles[collectObjectID] >= step.Amount)
                    CompleteActionStep(p);
            }
            return;
        }
        if (
            _currentMissionID != MissionIDs.Collect
            || CurrentStep(-1) is not { } current
            || current.ID != collectObjectID
        )
            return;
        if (++_collectibles[collectObjectID] >= current.Amount)
            CompleteActionStep(-1);
    }

    private void GiveKey(int id)
    {
        var key = _keys.FirstOrDefault(k => k.ID == id);
        Log(Helpers.Green($"Desired key: {id} | Key found: {key is not null}"));
        if (key is not null)
        {
            Log(Helpers.Green($"Key found id {id}"));
            key.Amount++;
        }
        else
        {
            _keys.Add(new Key { ID = id, Amount = 1 });
            Log(Helpers.Red("Key not found"));
        }
        AddObject(id);
    }

    private bool UseKey(int id)
    {
        var key = _keys.FirstOrDefault(k => k.ID == id);
        if (key is { Amount: > 0 })
        {
            if (--key.Amount <= 0)
                _keys.Remove(key);
            return true;
        }
        if (key is not null)
            _keys.Remove(key);
        Log(Helpers.Red("Key not found"));
        return false;
    }

    public void TryToOpenDoor(int id) => TryDoor(id, MissionIDs.Open);

    public void TryToCloseDoor(int id) => TryDoor(id, MissionIDs.Close);

    private void TryDoor(int id, MissionIDs kind)
    {
        var open = kind == MissionIDs.Open;
        if (!UseKey(id))
        {
            if (open)
                Signals.Dispatch(new ActionDeniedOpenDoor(id));
            else
                Signals.Dispatch(new ActionDeniedCloseDoor(id));
            return;
        }
        Signals.Dispatch(open ? ActionExecution.OpenDoor(id) : ActionExecution.CloseDoor(id));
        if (MultiLine)
        {
            foreach (var p in LivePositions())
                if (CurrentStep(p) is { } step && step.MissionID == kind && step.ID == id)
                    CompleteActionStep(p);
            return;
        }
        if (_currentMissionID == kind && CurrentStep(-1) is { } current && current.ID == id)
            CompleteActionStep(-1);
    }

    // ---- steps ----

    private void SendMissionData(int p)
    {
        if (CurrentMission(p) is not { } mission)
            return;
        Signals.Dispatch(
            new MissionData(
                GetLocalizedString(mission.Name),
                GetLocalizedString(mission.Description)
            )
        );
    }

    private void ActivateActionStep(int p)
    {
        if (CurrentStep(p) is not { } step)
            return;
        if (p >= 0)
        {
            _currentMissionStep = _activeMissionsStep[p];
            Log(
                Helpers.Green(
                    $"Missions : {MissionIndex(p)} Active step {StepIndex(p)} {step.MissionID}"
                )
            );
        }
        if (
            step.MissionID
            is MissionIDs.Kill
                or MissionIDs.Collect
                or MissionIDs.Give
                or MissionIDs.Open
                or MissionIDs.Close
        )
            _currentMissionID = step.MissionID;
        var sendsSpawns = !MultiLine || _allowKillSpawnOnMultiMission;
        switch (step.MissionID)
        {
            case MissionIDs.Kill:
                _enemiesKilled = 0;
                _currentEnemyID = step.EnemyID;
                Signals.Dispatch(new MissionStep(GetStepName(step)));
                if (!sendsSpawns)
                    break;
                if (step.SendAsID)
                    Signals.Dispatch(new SpawnObjectByID(step.ID, step.Amount));
                else
                    Signals.Dispatch(new SpawnByEnemyType(step.EnemyID, step.Amount));
                break;
            case MissionIDs.Collect:
                Signals.Dispatch(new MissionStep(GetStepName(step)));
                if (sendsSpawns)
                    Signals.Dispatch(new ActivateObjectByID(step.ObjectID, step.ID, step.Amount));
                break;
            case MissionIDs.Give:
                GiveReward(step);
                CompleteActionStep(p);
                break;
            case MissionIDs.Open:
                Signals.Dispatch(new MissionStep(GetStepName(step)));
                Signals.Dispatch(ActionExecution.CloseDoor(step.ID));
                break;
            case MissionIDs.Close:
                Signals.Dispatch(new MissionStep(GetStepName(step)));
                Signals.Dispatch(ActionExecution.OpenDoor(step.ID));
                break;
            case MissionIDs.ActivateMission:
                ActivateMission(step.ID, true);
                CompleteActionStep(p);
                break;
            case MissionIDs.ActivateObject:
                Signals.Dispatch(new ActivateObjectDirectly(step.ID));
                CompleteActionStep(p);
                break;
            case MissionIDs.DeactivateObject:
                Signals.Dispatch(new DeActivateObjectDirectly(step.ID));
                CompleteActionStep(p);
                break;
            case MissionIDs.ChangeWeather:
                Signals.Dispatch(new ChangeWeather(step.Weather));
                CompleteActionStep(p);
                break;
            case MissionIDs.ResetMission:
                break;
        }
    }

    private void CompleteActionStep(int p)
    {
        if (CurrentMission(p) is not { } mission || CurrentStep(p) is not { } step)
            return;
        if (p >= 0)
        {
            _missions = LineMissions(p);
            _currentMissionIndex = _activeMissionsIndex[p];
            _currentMissionStep = _activeMissionsStep[p];
        }
        Log(Helpers.Green("Step Completed: " + step.CustomText));

        if (StepIndex(p) < mission.Actions.Count - 1)
        {
            SetStep(p, StepIndex(p) + 1);
            ActivateActionStep(p);
            Log("Next Step");
            ClearLineMissions(p);
            return;
        }

        Log(Helpers.Blue("Mission Completed"));
        ActivateCompletions(mission, p);
        // A completion can have ended or removed this line (a reset); look it up again.
        if (p >= _activeMissionObjects.Count)
            return;
        SetStep(p, 0);
        SetMission(p, MissionIndex(p) + 1);

        var missions = LineMissions(p) ?? [];
        if (MissionIndex(p) < missions.Count)
        {
            SendMissionData(p);
            ActivateActionStep(p);
            Log(Helpers.Blue("Next Mission"));
            ClearLineMissions(p);
            return;
        }

        if (p >= 0)
        {
            var line = _activeMissionObjects[p];
            var reward = missions.Count > 0 ? missions[0].Reward : null;
            Signals.Dispatch(new MissionStep("Mission Completed: you get " + reward));
            var k = _missionObjects.IndexOf(line);
            RemoveLine(p);
            Log(Helpers.Blue($"Mission ID: {k}, missionObject count: {_missionObjects.Count - 1}"));
            ClearLineMissions(p);
            if (k < _missionObjects.Count - 1)
            {
                Log(Helpers.Blue("All Missions Completed"));
                return;
            }
        }
        if (IsComplete)
            return;
        IsComplete = true;
        Signals.Dispatch(new QuestLineComplete());
        Log(Helpers.Blue("All Missions Completed"));
    }

    private void ClearLineMissions(int p)
    {
        if (p >= 0)
            _missions = null;
    }

    private void SetStep(int p, int value)
    {
        if (p < 0)
            _currentMissionStep = value;
        else
            _activeMissionsStep[p] = value;
    }

    private void SetMission(int p, int value)
    {
        if (p < 0)
            _currentMissionIndex = value;
        else
            _activeMissionsIndex[p] = value;
    }

    private void RemoveLine(int p)
    {
        _activeMissionObjects.RemoveAt(p);
        _activeMissionsIndex.RemoveAt(p);
        _activeMissionsStep.RemoveAt(p);
        _enemiesKilledList.RemoveAt(p);
    }

    private void ActivateCompletions(Mission mission, int p)
    {
        foreach (var action in mission.OnCompleteActions)
            CompleteActionExecution(action, p);
    }

    private void CompleteActionExecution(ActionOnMissions action, int p)
    {
        switch (action.MissionID)
        {
            case MissionIDs.Give:
                GiveReward(action);
                break;
            case MissionIDs.Open:
                Signals.Dispatch(ActionExecution.OpenDoor(action.ID));
                break;
            case MissionIDs.Close:
                Signals.Dispatch(ActionExecution.CloseDoor(action.ID));
                break;
            case MissionIDs.ResetMission:
                _ = ResetMission(p);
                break;
        }
    }

    private void GiveReward(ActionOnMissions action)
    {
        switch (action.GiveRewardID)
        {
            case GiveRewardIDs.Cube:
                _rewardService?.RewardCurrency([(CurrencyName.Cube, 100)]);
                break;
            case GiveRewardIDs.Key:
                _keys.Add(new Key { ID = action.ID, Amount = action.Amount });
                break;
            case GiveRewardIDs.Banana:
                AddObject(action.ID);
                break;
            default:
                throw new ArgumentOutOfRangeException("GiveRewardID", action.GiveRewardID, null);
        }
    }

    private string GetStepName(ActionOnMissions m)
    {
        if (!string.IsNullOrWhiteSpace(m.CustomText))
            return GetLocalizedString(m.CustomText);
        return m.MissionID switch
        {
            MissionIDs.Kill => $"Kill {m.Amount} of {m.EnemyID} enemies",
            MissionIDs.Collect => $"Collect {m.Amount} of {m.ObjectID} objects",
            MissionIDs.Open => "Open The Door",
            MissionIDs.Close => "Close the Door",
            _ => "",
        };
    }
}
