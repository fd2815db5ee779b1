using Quarvel.Engine.Physics;

namespace Quarvel.Root.BehaviorTrees.Components.WakeUpActions;

/// <summary>
/// Arms a zone: once armed, the player walking in runs the zone's own actions and the zone is spent. It splits a
/// wake-up in two, the count arming it and the player's steps setting it off.
/// </summary>
public sealed class AllowDetectionTrigger : WakeUpAction
{
    private const string PlayerTag = "Player";

    public List<WakeUpAction> _wakeUpActions = [];
    public bool _allowDetection;

    public override void Execute()
    {
        Object.SetActive(true);
        _allowDetection = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_allowDetection || !other.Object.CompareTag(PlayerTag))
            return;
        ExecuteAll(_wakeUpActions);
        _allowDetection = false;
        Object.SetActive(false);
    }
}
