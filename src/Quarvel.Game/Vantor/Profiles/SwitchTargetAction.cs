namespace Quarvel.Vantor;

/// <summary>Now and then turns on another visible enemy, chosen as the action says.</summary>
public sealed class SwitchTargetAction : VantorAction
{
    public PickTargetTypes PickTargetType = PickTargetTypes.Random;

    public override void UpdateAction(VantorSystem VantorComponent, ActionsClass ActionsClass)
    {
        var hub = VantorComponent;
        if (
            !EnterConditions.Matches(hub.AnimationComponent.CurrentAnimationState)
            || !CooledDown(ActionsClass, this)
            || AgentMaths.IsAtTeleportScale(hub.Transform)
        )
            return;
        if (hub.AnimationComponent.IsAttacking || Parameter(hub, AttackParameter))
            return;
        // With nobody else in sight the target stays, and the cooldown still starts again.
        hub.DetectionComponent.SearchForTarget(PickTargetType);
        ActionsClass.CooldownLengthTimer = 0f;
    }
}
