using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>Leaps aside from a swing or a projectile coming from in front.</summary>
public sealed class DodgeAction : AvoidAction
{
    /// <summary>An attack queued as the dodge began is cleared once more when the leap is under way.</summary>
    private const float LateAttackReset = 0.4f;

    public float MaxDodgeAngle = 60f;
    public float OddsToDodge = 0.5f;

    protected override float MaxAngle => MaxDodgeAngle;

    public override void UpdateAction(VantorSystem VantorComponent, ActionsClass ActionsClass)
    {
        var hub = VantorComponent;
        var slot = ActionsClass;
        slot.IsActive = hub.AnimationComponent.IsDodging || Parameter(hub, DodgeParameter);
        if (!slot.IsActive)
        {
            if (MayStart(hub, slot) && SwingComing(hub))
                TriggerDodge(hub, slot);
            if (
                MayStart(hub, slot)
                && hub.CombatComponent.TargetAngle < MaxDodgeAngle / 2f
                && ProjectileComing(hub)
            )
                TriggerDodge(hub, slot);
            return;
        }
        hub.CombatComponent.CombatActionActive = true;
        if (ExitConditions.Matches(hub.AnimationComponent.CurrentAnimationState))
            hub.AnimationComponent.ResetTriggersInternal(0f);
    }

    /// <summary>Dodges at the action's odds; every try starts the cooldown again.</summary>
    public void TriggerDodge(VantorSystem hub, ActionsClass slot)
    {
        slot.CooldownLengthTimer = 0f;
        if (!Roll(hub, OddsToDodge))
            return;
        Mitigate(hub);
        hub.AIAnimator?.SetBool(BlockingParameter, false);
        hub.AnimationComponent.TriggerDodgeState();
        ResetParameter(hub, HitParameter);
        ResetParameter(hub, AttackParameter);
        hub.MovementComponent.SetActionDirection();
        // Only an aim rig ever clears this, so an agent without one would never attack again.
        if (hub.InverseKinematicsComponent is not null)
            hub.BehaviorsComponent.IsAiming = true;
        hub.StartRoutine(ClearLateAttack(hub));
    }

    private static IEnumerable<Wait> ClearLateAttack(VantorSystem hub)
    {
        yield return Wait.Seconds(LateAttackReset);
        ResetParameter(hub, AttackParameter);
    }
}
