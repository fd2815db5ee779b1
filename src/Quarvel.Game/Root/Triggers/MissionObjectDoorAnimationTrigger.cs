using Quarvel.Engine.Animation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Triggers;

/// <summary>Opens a door through its animator when the mission activates it, and closes it on deactivation.</summary>
public sealed class MissionObjectDoorAnimationTrigger : MissionTriggerHandler
{
    public static readonly int Open = Animator.StringToHash("Open");
    public static readonly int Close = Animator.StringToHash("Close");

    public Animator? animator;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_missionGameObject is not null)
            _missionGameObject.missionObjectHandler = this;
        foreach (var camera in virtualCameras)
            camera.Priority = 0;
    }

    protected override void OnFrame()
    {
        if (World.Input.DeveloperKeyDown(Engine.Input.Devices.Key.N))
            animator?.SetBool(Open, true);
    }

    protected override void OnTriggerEnter(Collider other) => ExecuteExtraTrigger();

    public void ExecuteExtraTrigger()
    {
        if (useExtraTrigger)
            FireLinkedObject();
        else
            HandViewBack(virtualCamera);
    }

    protected override void ActivationEffect()
    {
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.SetBool(Open, true);
        }
        Play();
    }

    protected override void DeactivationEffect()
    {
        animator?.SetTrigger(Close);
        Play();
    }

    protected override void AfterEffectWithoutCutIn(bool activating) => FireLinkedObject();

    // The door passes the turn to its linked object; the view goes back here unless that object runs a cut-in.
    protected override bool AfterCameraRelease(bool activating)
    {
        if (!useExtraTrigger)
            return false;
        var ownCutIn = LinkRunsItsOwnCutIn;
        FireLinkedObject();
        return ownCutIn;
    }
}
