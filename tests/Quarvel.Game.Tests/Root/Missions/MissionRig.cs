using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Domain.Services.Reward;
using Quarvel.Engine;
using Quarvel.Root.Missions;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Missions;

/// <summary>A mission handler in an empty level, with every signal it sends written down.</summary>
public sealed class MissionRig : IDisposable
{
    public World World { get; } = World.Headless();
    public EventDispatcher Signals { get; } = new();
    public List<ISignal> Sent { get; } = [];
    public List<(CurrencyName, int)> Paid { get; } = [];
    public Dictionary<int, MissionProgressData> Stored { get; } = [];
    public bool QuestListExists = true;
    public MissionHandler Handler { get; }

    public MissionRig(
        List<Mission>? levelMissions = null,
        List<MissionObject>? lines = null,
        Action<MissionHandler>? setUp = null,
        MissionTextTables? texts = null
    )
    {
        GameDefault.GameStatus = 1;
        foreach (var record in Records)
            Listen(record);
        var (level, levelStub) = Stub<ILevelDataAccess>.Create();
        levelStub.On(nameof(ILevelDataAccess.GetCurrentLevelMission), _ => levelMissions);
        var (user, userStub) = Stub<IUserDataAccess>.Create();
        userStub
            .On(nameof(IUserDataAccess.QuestInitialized), _ => QuestListExists)
            .On(nameof(IUserDataAccess.GetQuestLine), a => Stored.GetValueOrDefault((int)a[0]!))
            .On(
                nameof(IUserDataAccess.SaveMissionProgress),
                a =>
                {
                    var data = (MissionProgressData)a[0]!;
                    Stored[data.MissionID] = data;
                    return Task.CompletedTask;
                }
            )
            .On(
                nameof(IUserDataAccess.RemoveQuestLine),
                a =>
                {
                    Stored.Remove(((MissionProgressData)a[0]!).MissionID);
                    return Task.CompletedTask;
                }
            );
        var (reward, rewardStub) = Stub<IRewardService>.Create();
        rewardStub.On(
            nameof(IRewardService.RewardCurrency),
            a =>
            {
                Paid.AddRange((((CurrencyName, int)[])a[0]!));
                return Task.CompletedTask;
            }
        );
        var (debug, _) = Stub<IDebugService>.Create();

        var handler = new MissionHandler
        {
            _useInLevelData = lines is not null,
            _missionObjects = lines ?? [],
        };
        handler._textTables = texts;
        setUp?.Invoke(handler);
        handler.Configure(level, Signals, reward, user, debug);
        Handler = World.CreateObject("Missions").Add(handler);
    }

    private static readonly Type[] Records =
    [
        typeof(MissionData),
        typeof(MissionStep),
        typeof(SpawnByEnemyType),
        typeof(SpawnObjectByID),
        typeof(ActivateObjectByID),
        typeof(ActionExecution),
        typeof(ActionDeniedOpenDoor),
        typeof(ActionDeniedCloseDoor),
        typeof(ActivateObjectDirectly),
        typeof(DeActivateObjectDirectly),
        typeof(ChangeWeather),
        typeof(QuestLineComplete),
    ];

    private void Listen(Type record) =>
        typeof(EventDispatcher)
            .GetMethod(nameof(EventDispatcher.Subscribe))!
            .MakeGenericMethod(record)
            .Invoke(Signals, [(SignalDelegate)Sent.Add]);

    /// <summary>Lets the level start: the handler waits a frame for its texts, then begins.</summary>
    public MissionRig Start()
    {
        World.Run(1);
        return this;
    }

    public void Send<T>(T signal)
        where T : ISignal
    {
        using var _ = World.MainLoop.Enter();
        Signals.Dispatch(signal);
    }

    /// <summary>An enemy dies during a frame.</summary>
    public void OnLoopKill(Quarvel.Root.Player.EnemyMissionDispatcher enemy)
    {
        using var _ = World.MainLoop.Enter();
        enemy.SendEnemyKilledSignal();
    }

    public List<T> SentOf<T>() => Sent.OfType<T>().ToList();

    public List<string> StepTexts => SentOf<MissionStep>().Select(s => s.Description).ToList();

    public void Dispose() => World.Dispose();

    public static ActionOnMissions Kill(int amount, EnemyIDs enemy = EnemyIDs.Any) =>
        new()
        {
            MissionID = MissionIDs.Kill,
            Amount = amount,
            EnemyID = enemy,
        };

    public static ActionOnMissions Collect(int id, int amount) =>
        new()
        {
            MissionID = MissionIDs.Collect,
            ID = id,
            Amount = amount,
            ObjectID = ObjectIDs.Collectible,
        };

    public static ActionOnMissions Step(MissionIDs kind, int id = 0) =>
        new() { MissionID = kind, ID = id };

    public static ActionOnMissions Give(GiveRewardIDs reward, int id = 0, int amount = 1) =>
        new()
        {
            MissionID = MissionIDs.Give,
            GiveRewardID = reward,
            ID = id,
            Amount = amount,
        };

    public static Mission Mission(string name, params ActionOnMissions[] steps) =>
        new()
        {
            Name = name,
            Description = name + ".about",
            Actions = [.. steps],
        };

    public static MissionObject Line(params Mission[] missions) =>
        new() { _missions = [.. missions] };
}
