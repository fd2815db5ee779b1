/*
 * Sits between the mission signal dispatcher and the level: Listen hooks one handler to each
 * signal type, and a handler checks the type and raises the matching event. Handlers of step
 * signals then go through NextTarget, which advances the target index kept on the hub. Mission and
 * step texts take a slower path through ShowWhenReady, which holds them until the hub's two
 * readiness flags are set, while a completed quest line ends the level through the hub. Stop has
 * to follow Listen to take the handlers off; work still waiting ends separately, when the hub's
 * Destroyed token cancels it.
 */
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// Hears the ten mission signals that a mission level's components act on and passes each on as an event of the
/// level hub, each step's signal also moving the path guide on to its next target.
/// </summary>
internal sealed class MissionSignalRelay(LevelManager hub)
{
    private const double CollectibleRecountSeconds = 1;
    private const string QuestLineDone = "Mission Complete!!";

    /// <summary>
    /// The dispatcher the handlers hang on, or null while not listening. Stop needs this same
    /// instance to take them off again.
    /// </summary>
    private IEventDispatcherService? _signals;
    /// <summary>
    /// IDs of the doors whose denial has been logged. It limits the log line alone; the event is
    /// raised for repeated denials too.
    /// </summary>
    private readonly HashSet<int> _deniedDoors = [];

    public event Action<ActionDeniedOpenDoor>? ActionDeniedOpenDoor;
    public event Action<int>? ActivateObjectByID;
    public event Action<int>? DeactivateObjectByID;
    public event Action<ActionExecution>? EnvironmentAction;
    public event Action<int, string>? MissionPathfind;
    public event Action<string>? MissionTextLog;
    public event Action<ISignal, int>? MissionVisualFeedback;
    public event Action<bool>? CollectibleMission;
    public event Action<int, int>? SpawnEnemyByID;
    public event Action<EnemyIDs, int>? SpawnEnemyByType;
    public event Action<ObjectIDs, int, int>? SpawnObjectByID;

    /// <summary>
    /// Expects a relay that is not listening yet: a second call with another dispatcher would
    /// overwrite the stored one, and Stop could then no longer reach the handlers on the first.
    /// </summary>
    public void Listen(IEventDispatcherService signals)
    {
        _signals = signals;
        signals.Subscribe<QuestLineComplete>(OnQuestLineComplete);
        signals.Subscribe<ActivateObjectByID>(OnActivateObjectByID);
        signals.Subscribe<SpawnByEnemyType>(OnSpawnByEnemyType);
        signals.Subscribe<SpawnObjectByID>(OnSpawnEnemiesByID);
        signals.Subscribe<ActionExecution>(OnActionExecution);
        signals.Subscribe<ActionDeniedOpenDoor>(OnActionDeniedOpenDoor);
        signals.Subscribe<MissionData>(OnMissionDataFeedback);
        signals.Subscribe<MissionStep>(OnMissionStepFeedback);
        signals.Subscribe<ActivateObjectDirectly>(OnActivateObjectDirectly);
        signals.Subscribe<DeActivateObjectDirectly>(OnDeactivateObjectDirectly);
    }

    /// <summary>
    /// Mirrors Listen line for line, so a signal type added there needs its counterpart here, or
    /// its handler stays on the dispatcher. Clearing the field makes a second call, like one made
    /// before Listen, return at once.
    /// </summary>
    public void Stop()
    {
        if (_signals is not { } signals)
            return;
        signals.Unsubscribe<QuestLineComplete>(OnQuestLineComplete);
        signals.Unsubscribe<ActivateObjectByID>(OnActivateObjectByID);
        signals.Unsubscribe<SpawnByEnemyType>(OnSpawnByEnemyType);
        signals.Unsubscribe<SpawnObjectByID>(OnSpawnEnemiesByID);
        signals.Unsubscribe<ActionExecution>(OnActionExecution);
        signals.Unsubscribe<ActionDeniedOpenDoor>(OnActionDeniedOpenDoor);
        signals.Unsubscribe<MissionData>(OnMissionDataFeedback);
        signals.Unsubscribe<MissionStep>(OnMissionStepFeedback);
        signals.Unsubscribe<ActivateObjectDirectly>(OnActivateObjectDirectly);
        signals.Unsubscribe<DeActivateObjectDirectly>(OnDeactivateObjectDirectly);
        _signals = null;
    }

    /// <summary>Shows a one-line message among the mission texts.</summary>
    public void ShowTextLog(string text) => MissionTextLog?.Invoke(text);

    private void Log(string message) => hub._debugService?.Log(message);

    // Every step the path guide can point at moves it on; only a collect step shows the collectible counter.
    private void NextTarget(string info, bool collecting)
    {
        // The index counts steps and has nothing to do with the IDs in the signals: the hub starts
        // it at -1, so the first step gives 0 and the second 1. It is raised before the event so
        // that the hub's field and the event's argument agree.
        hub.currentPathfinderTarget++;
        Log($"Pathfinding visual index: {hub.currentPathfinderTarget}, info: {info}");
        MissionPathfind?.Invoke(hub.currentPathfinderTarget, info);
        CollectibleMission?.Invoke(collecting);
    }

    private void OnSpawnEnemiesByID(ISignal signal)
    {
        if (signal is not SpawnObjectByID spawn)
            return;
        Log("Spawning Enemies by ID...");
        Log("...Trigerred by Signal");
        // The spawn event goes out before the guide moves on, so its synchronous listeners have
        // run by the time MissionPathfind names the next target. The other step handlers keep the
        // same order.
        SpawnEnemyByID?.Invoke(spawn.ID, spawn.Amount);
        NextTarget($"SpawnObjectByID: {spawn.ID}", false);
    }

    private void OnSpawnByEnemyType(ISignal signal)
    {
        if (signal is not SpawnByEnemyType spawn)
            return;
        SpawnEnemyByType?.Invoke(spawn.ID, spawn.Amount);
        NextTarget($"SpawnByEnemyType: {spawn.ID}", false);
    }

    private void OnActivateObjectDirectly(ISignal signal)
    {
        if (signal is not ActivateObjectDirectly activate)
            return;
        Log("Activating Object by ID...");
        ActivateObjectByID?.Invoke(activate.ID);
        NextTarget($"ActivateObjectDirectly {activate.ID}", false);
    }

    private void OnDeactivateObjectDirectly(ISignal signal)
    {
        if (signal is not DeActivateObjectDirectly deactivate)
            return;
        Log("Activating Object by ID...");
        DeactivateObjectByID?.Invoke(deactivate.ID);
        NextTarget($"DeActivateObjectDirectly {deactivate.ID}", false);
    }

    private void OnActionExecution(ISignal signal)
    {
        // The pattern tests the signal's type and its ObjectType together; an action on anything
        // but a door raises no event and leaves the guide's index where it is.
        if (signal is not ActionExecution { ObjectType: ObjectIDs.Door } action)
            return;
        EnvironmentAction?.Invoke(action);
        NextTarget($"OnActionExecution {action.ObjectType}", false);
    }

    private void OnActivateObjectByID(ISignal signal)
    {
        if (signal is not ActivateObjectByID activate)
            return;
        Log("Activating Object by ID...");
        SpawnObjectByID?.Invoke(activate.ObjectType, activate.ID, activate.Amount);
        NextTarget($"ActivateObjectByID {activate.ID}, Type: {activate.ObjectType}", true);
        // Discarding the task lets the handler return to the dispatcher at once, while the recount
        // runs on after its delay.
        _ = RecountCollectibles();
    }

    // The objects to collect appear as the step's signal is handled; a moment later they can be counted.
    private async Task RecountCollectibles()
    {
        try
        {
            await hub.World.Delay(CollectibleRecountSeconds, hub.World.Game, hub.Destroyed);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // Counting has to come first, because the event reports the totals that this call
        // refreshes. Pickups counted earlier are skipped there, so several activations in one
        // level add only the new ones.
        hub.GetCollectiblesOnLevel();
        hub.RaiseCollectiblePicked();
    }

    private void OnActionDeniedOpenDoor(ISignal signal)
    {
        if (signal is not ActionDeniedOpenDoor denied)
            return;
        // Denied each time the player walks into the shut door; told once for each door.
        if (_deniedDoors.Add(denied.ID))
            hub.World.Log.Info("Action Denied Open Door...");
        ActionDeniedOpenDoor?.Invoke(denied);
    }

    private void OnQuestLineComplete(ISignal signal)
    {
        if (signal is not QuestLineComplete)
            return;
        // Uses the same event as ShowTextLog and does not wait for the readiness flags, unlike the
        // mission and step texts.
        MissionTextLog?.Invoke(QuestLineDone);
        hub._audioService?.PlaySFX(GameDefault.MissionComplete);
        hub.EndLevel();
        hub.World.Objects.Find<EnvironmentManager>()?.StopBGM();
    }

    private void OnMissionDataFeedback(ISignal signal)
    {
        // The number tells listeners of MissionVisualFeedback which signal they got: 0 with a
        // MissionData, 1 with a MissionStep.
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
            // A signal may arrive before the display has subscribed, and an event raised then
            // would be lost. The flags are awaited in turn, so the later one decides: display
            // ready after 2 seconds and player after 5 means the text goes out after about 5.
            await hub.World.WaitUntil(() => hub.isMissionUIReady, hub.Destroyed);
            await hub.World.WaitUntil(() => hub.playerIsReady, hub.Destroyed);
        }
        catch (OperationCanceledException)
        {
            // Cancelled with the hub, so there is no level left to show the text in.
            return;
        }
        Log(log);
        MissionVisualFeedback?.Invoke(signal, kind);
    }
}
