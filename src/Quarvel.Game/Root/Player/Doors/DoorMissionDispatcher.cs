using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// A door that the mission decides on: walking into it asks to open or shut it, and it moves only when the
/// level's environment manager says so.
/// </summary>
public sealed class DoorMissionDispatcher : Script
{
    private const double RetrySeconds = 2;

    public static readonly int Open = Animator.StringToHash("Open");
    public static readonly int Close = Animator.StringToHash("Close");

    public int doorID;

    private Animator? _animator;
    private bool? _loggedAsk;
    private Collider? _boxCollider;
    private LevelManager? _levelManager;

    /// <summary>True while the door counts as open.</summary>
    public bool currentStatus;

    protected override void OnStart()
    {
        _animator = Get<Animator>();
        _boxCollider = Get<Collider>();
        _levelManager = World.Objects.Find<LevelManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
            _ = SetAction();
    }

    /// <summary>Asks for the door's action without the player walking in.</summary>
    public void SetManualAction() => _ = Ask(touchCollider: false);

    private Task SetAction() => Ask(touchCollider: true);

    private async Task Ask(bool touchCollider)
    {
        if (touchCollider && _boxCollider is not null)
            _boxCollider.Enabled = false;
        var signals = _levelManager?._eventDispatcherService;
        if (currentStatus)
            signals?.Dispatch(new TryCloseDoor(doorID));
        else
            signals?.Dispatch(new TryOpenDoor(doorID));
        // The ask repeats while the player stands at the door; the log says it once for each state it asks from.
        if (_loggedAsk != currentStatus)
        {
            _loggedAsk = currentStatus;
            World.Log.Info($"Trying to {(currentStatus ? "close" : "open")} door {doorID}");
        }
        try
        {
            await Delay(RetrySeconds);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (touchCollider && _boxCollider is not null)
            _boxCollider.Enabled = true;
    }

    /// <summary>Opens (true) or shuts (false) the door, unless it already shows that.</summary>
    public void Action(bool getStatus)
    {
        var state = _animator?.GetCurrentStateInfo(0).Name ?? (currentStatus ? "Open" : "Idle");
        if (getStatus)
        {
            if (state == "Open")
                return;
            _animator?.SetTrigger(Open);
            _levelManager?.RaiseActionAllowedOpenDoor();
            _levelManager?.RaiseMissionKey(false);
            currentStatus = true;
            return;
        }
        if (state is "Close" or "Idle")
            return;
        _animator?.SetTrigger(Close);
        currentStatus = false;
    }
}
