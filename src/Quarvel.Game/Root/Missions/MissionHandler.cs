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
public sealed class MissionHandler : Script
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

    private readonly QuestLines _lines;
    private readonly MissionKeys _keys;
    private readonly MissionTexts _texts = new();
    private readonly MissionProgress _progress;
    private readonly QuestLineStore _store;
    private readonly MissionRewards _rewards;
    private readonly MissionSteps _steps;
    private bool _configured;

    public MissionHandler()
    {
        _lines = new QuestLines(this);
        _keys = new MissionKeys(Log);
        _progress = new MissionProgress(this, _lines, _keys, Log);
        _store = new QuestLineStore(this, _lines, _keys);
        _rewards = new MissionRewards(this, _keys, _progress, _store);
        _steps = new MissionSteps(this, _lines, _texts, _rewards);
    }

    /// <summary>The mission index of each running line, in start order.</summary>
    public List<int> _activeMissionsIndex
    {
        get => _lines.MissionIndexes;
        set => _lines.MissionIndexes = value;
    }

    /// <summary>Index of the quest line restored from the stored progress.</summary>
    public int saveID;

    /// <summary>True once stored progress was found and applied.</summary>
    public bool checkSaveID;

    /// <summary>The keys the player holds, for the HUD and for checks.</summary>
    public IReadOnlyList<Key> Keys => _keys.Keys;

    /// <summary>Collected count per object id.</summary>
    public IReadOnlyDictionary<int, int> Collectibles => _keys.Collected;

    /// <summary>What the last step begun asks for: to kill, to collect, to give, to open or to close.</summary>
    public MissionIDs CurrentStepKind => _lines.CurrentKind;

    /// <summary>The quest lines now running, in start order.</summary>
    public IReadOnlyList<MissionObject> ActiveLines => _lines.Active;

    internal IUserDataAccess? UserData => _userDataAccess;

    internal IDebugService? Debug => _debugService;

    internal IRewardService? Rewards => _rewardService;

    /// <summary>True once the level's quest line has been announced complete.</summary>
    public bool IsComplete { get; private set; }

    internal IEventDispatcherService Signals =>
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
        _ = _store.Reset(-1);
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
            _ = _store.Reset(-1);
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
                if (_missions is { Count: > 0 } && _lines.Mission(-1) is not null)
                {
                    Log("Missions for this level have been Found");
                    Log("Missions: " + string.Join(", ", _missions.Select(m => m.Name)));
                    _steps.SendMissionData(-1);
                    _steps.Begin(-1);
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
            _texts.Use(table);
    }

    internal void Log(string message) => _debugService?.Log(message);

    // ---- signal handlers ----

    private void OnGiveKeyToPlayer(ISignal signal)
    {
        if (signal is GiveKeyToPlayer key)
        {
            _keys.Give(key.ID);
            _progress.Collect(key.ID);
        }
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
            _progress.Collect(collect.ID);
    }

    private void OnKilledEnemy(ISignal signal)
    {
        if (signal is KillEnemy kill)
            _progress.Kill(kill.ID);
    }

    private void OnActivateMission(ISignal signal)
    {
        if (signal is ActivateMission activate)
            ActivateMission(activate.ID, false);
    }

    /// <summary>
    /// Starts quest line <paramref name="index"/> beside the running ones; <paramref name="reboot"/> starts it
    /// afresh even when progress is stored.
    /// </summary>
    public void ActivateMission(int index, bool reboot) =>
        ActivateMission(index, reboot, atLevelStart: false);

    // Stored progress is applied only when the level starts: applied later it would wipe the keys and the
    // lines the player has earned since.
    private void ActivateMission(int index, bool reboot, bool atLevelStart)
    {
        if (reboot || !atLevelStart)
            Log("Origin Mission");
        else
            index = _store.Restore(index);
        InitializeMission(index);
    }

    private void InitializeMission(int index)
    {
        if (index < 0 || index >= _missionObjects.Count)
        {
            _debugService?.LogError($"No quest line {index} in this level");
            return;
        }
        _lines.Start(_missionObjects[index]);
        var p = _lines.Active.Count - 1;
        Log(Helpers.Blue("Missions Intializing Missions"));
        _steps.SendMissionData(p);
        _steps.Begin(p);
    }

    /// <summary>Stores which quest lines run, with the keys and counts, for this scene's quest id.</summary>
    public Task SaveProgress() => _store.Save();

    public void TryToOpenDoor(int id) => _progress.TryDoor(id, MissionIDs.Open);

    public void TryToCloseDoor(int id) => _progress.TryDoor(id, MissionIDs.Close);

    // ---- steps ----

    internal void CompleteActionStep(int p)
    {
        if (_lines.Mission(p) is not { } mission || _lines.Step(p) is not { } step)
            return;
        if (p >= 0)
        {
            _missions = _lines.Missions(p);
            _currentMissionIndex = _lines.MissionIndexes[p];
            _currentMissionStep = _lines.StepIndexes[p];
        }
        Log(Helpers.Green("Step Completed: " + step.CustomText));

        if (_lines.StepIndex(p) < mission.Actions.Count - 1)
        {
            _lines.SetStep(p, _lines.StepIndex(p) + 1);
            _steps.Begin(p);
            Log("Next Step");
            ClearLineMissions(p);
            return;
        }

        Log(Helpers.Blue("Mission Completed"));
        _rewards.Complete(mission, p);
        // A completion can have ended or removed this line (a reset); look it up again.
        if (p >= _lines.Active.Count)
            return;
        _lines.SetStep(p, 0);
        _lines.SetMission(p, _lines.MissionIndex(p) + 1);

        var missions = _lines.Missions(p) ?? [];
        if (_lines.MissionIndex(p) < missions.Count)
        {
            _steps.SendMissionData(p);
            _steps.Begin(p);
            Log(Helpers.Blue("Next Mission"));
            ClearLineMissions(p);
            return;
        }

        if (p >= 0)
        {
            var line = _lines.Active[p];
            var reward = missions.Count > 0 ? missions[0].Reward : null;
            Signals.Dispatch(new MissionStep("Mission Completed: you get " + reward));
            var k = _missionObjects.IndexOf(line);
            _lines.Remove(p);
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
}
