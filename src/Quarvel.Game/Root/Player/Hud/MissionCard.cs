using System.Globalization;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Missions;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// The card in the corner that always says what to do now: the running mission's current step, or, in a
/// level without missions, to clear it of enemies. Beside the step it counts what the step is about: the
/// enemies still up, or, while a collect step runs, how many of its objects are found of how many it needs.
/// </summary>
public sealed class MissionCard : Script
{
    public required Label title;
    public required Label step;

    /// <summary>The enemy count's group, shown unless a collect step runs.</summary>
    public SceneObject? enemyCount;

    /// <summary>The found count's group and its number, shown while a collect step runs.</summary>
    public SceneObject? foundCount;
    public Label? found;

    /// <summary>The step shown while no mission has spoken: a level without missions is won by clearing it.</summary>
    public string defaultStep = "Defeat every enemy";

    /// <summary>
    /// By key id: the step that asks for the key, and what the card says instead once the key is held, so it never
    /// asks for a key the player already has.
    /// </summary>
    public readonly Dictionary<int, (string Asking, string Held)> keyHeldSteps = [];

    /// <summary>
    /// Object ids handed over by a deed rather than found, such as a key a boss's fall gives: their collect step
    /// shows no count, for there is nothing to look for.
    /// </summary>
    public readonly HashSet<int> uncounted = [];

    private readonly Dictionary<int, int> _found = [];
    private LevelManager? _hub;
    private IEventDispatcherService? _signals;
    private SignalDelegate? _onFound;
    private bool _collecting;
    private int _collectId;
    private int _needed;

    protected override void OnEnable()
    {
        _hub = World.Objects.Find<LevelManager>();
        if (step.Text.Length == 0)
            step.Text = defaultStep;
        ShowCount();
        if (_hub is not { } hub)
            return;
        hub.missionVisualFeedbackEvent += OnMissionFeedback;
        hub.spawnObjectByIDEvent += OnObjectsToCollect;
        hub.OnCollectibleMissionEvent += OnCollectibleMission;
        _signals = hub._eventDispatcherService;
        _onFound ??= OnFound;
        _signals?.Subscribe<CollectObject>(_onFound);
        _signals?.Subscribe<GiveKeyToPlayer>(_onFound);
    }

    protected override void OnDisable()
    {
        if (_hub is { } hub)
        {
            hub.missionVisualFeedbackEvent -= OnMissionFeedback;
            hub.spawnObjectByIDEvent -= OnObjectsToCollect;
            hub.OnCollectibleMissionEvent -= OnCollectibleMission;
        }
        if (_signals is { } signals && _onFound is not null)
        {
            signals.Unsubscribe<CollectObject>(_onFound);
            signals.Unsubscribe<GiveKeyToPlayer>(_onFound);
        }
        _signals = null;
    }

    public void OnMissionFeedback(ISignal signal, int source)
    {
        switch (signal)
        {
            case MissionData data:
                title.Text = data.Name;
                if (data.Description.Length > 0)
                    step.Text = data.Description;
                break;
            case MissionStep next
                when !next.Description.Contains(
                    MissionVisualFeedback.CompletedMarker,
                    StringComparison.Ordinal
                ):
                step.Text = next.Description;
                break;
        }
    }

    /// <summary>The count the card shows while a collect step runs, as "found/needed".</summary>
    public string FoundText =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Math.Min(_found.GetValueOrDefault(_collectId), _needed)}/{_needed}"
        );

    private void OnObjectsToCollect(ObjectIDs type, int id, int amount)
    {
        _collectId = id;
        _needed = Math.Max(0, amount);
        ShowCount();
    }

    private void OnCollectibleMission(bool isMissionActive)
    {
        // A gate that opens as its key is used moves the path guide on, as a new step does, but the collect step
        // begun just before it still runs: keep counting its objects.
        if (
            !isMissionActive
            && _collecting
            && World.Objects.Find<MissionHandler>() is { CurrentStepKind: MissionIDs.Collect }
        )
            return;
        _collecting = isMissionActive;
        ShowCount();
    }

    // Counted as the quest line counts them: per object id for the whole level, but only while a collect step
    // for that id runs; a key counts as the object of its id.
    private void OnFound(ISignal signal)
    {
        var id = signal switch
        {
            CollectObject collected => collected.ID,
            GiveKeyToPlayer key => key.ID,
            _ => (int?)null,
        };
        if (
            signal is GiveKeyToPlayer given
            && keyHeldSteps.TryGetValue(given.ID, out var texts)
            && step.Text == texts.Asking
        )
            step.Text = texts.Held;
        if (!_collecting || id != _collectId)
            return;
        _found[_collectId] = _found.GetValueOrDefault(_collectId) + 1;
        ShowCount();
    }

    private void ShowCount()
    {
        enemyCount?.SetActive(!_collecting);
        foundCount?.SetActive(_collecting && !uncounted.Contains(_collectId));
        if (found is not null)
            found.Text = FoundText;
    }
}
