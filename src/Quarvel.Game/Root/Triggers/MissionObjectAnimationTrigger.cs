using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Triggers;

/// <summary>Keeps an animated scene object hidden until its mission shows it; its own parts drive the cameras.</summary>
public sealed class MissionObjectAnimationTrigger : MissionTriggerHandler
{
    public SceneObject? objectWithAnimation;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var camera in virtualCameras)
            camera.Priority = 0;
        if (objectWithAnimation is null)
            return;
        var passed = false;
        foreach (
            var receiver in objectWithAnimation.GetAllInChildren<ITriggerHandler>(
                includeInactive: false
            )
        )
        {
            receiver.SetTriggerData(virtualCameras, _missionGameObject, false, Transform);
            passed = true;
        }
        // Said once for the trigger, however many of its pieces take the cameras.
        if (passed)
            World.Log.Info("Passing Camera");
        objectWithAnimation.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other) => FireLinkedObject();

    protected override void ActivationEffect()
    {
        objectWithAnimation?.SetActive(true);
        Play();
    }

    protected override void DeactivationEffect() => Play();

    protected override void ActivationWithoutCutIn() => Play();
}
