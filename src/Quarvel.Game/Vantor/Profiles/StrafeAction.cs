/*
 * Starts, times and ends an agent's sideways circling, one UpdateAction call at a time. A running
 * strafe adds up its time and ends through SetStrafeState as soon as a stop test holds, while an
 * idle one must pass MayStart and then a roll of the odds. Whether it runs, its length and its
 * timers live in the ActionsClass slot; this object holds only the settings.
 */
namespace Quarvel.Vantor;

/// <summary>Circles the target sideways for a while when close enough to fight, until a wall is in the way.</summary>
public sealed class StrafeAction : VantorAction
{
    private const float MaxStrafeAngle = 60f;
    private const float WallDistance = 1f;

    public float StrafingLengthMin = 1f;
    public float StrafingLengthMax = 2f;
    public float OddsToStrafe = 0.5f;

    public override void UpdateAction(VantorSystem VantorComponent, ActionsClass ActionsClass)
    {
        var hub = VantorComponent;
        var slot = ActionsClass;
        if (slot.IsActive)
        {
            slot.ActionLengthTimer += hub.World.Time.Delta;
            if (
                ExitConditions.Matches(hub.AnimationComponent.CurrentAnimationState)
                || ShouldEnd(hub, slot)
            )
                SetStrafeState(hub, slot, false);
        }
        else if (MayStart(hub, slot))
            SetStrafeState(hub, slot, true);
    }

    /// <summary>
    /// The angle test ends a strafe above 60, whereas MayStart needs less than 60, so at exactly 60
    /// a running strafe goes on but a new one cannot begin.
    /// </summary>
    private static bool ShouldEnd(VantorSystem hub, ActionsClass slot) =>
        slot.ActionLengthTimer >= slot.ActionLength
        || Parameter(hub, HitParameter)
        || hub.CombatTarget is null
        || SideBlocked(hub)
        || Hidden(hub)
        || hub.AnimationComponent.IsBackingUp
        || hub.AnimationComponent.IsEquipping
        || hub.CombatComponent.TargetAngle > MaxStrafeAngle;

    private bool MayStart(VantorSystem hub, ActionsClass slot)
    {
        // Without a navigation agent there are no distances to compare, so no strafe starts.
        if (hub.m_NavMeshAgent is not { } nav)
            return false;
        var combat = hub.CombatComponent;
        // Distances are rounded before the 0.1 slack is added: with a stopping distance of 2, 2.04
        // rounds to 2.0 and passes, while 2.16 rounds to 2.2 and fails.
        return Tenths(combat.DistanceFromTarget) <= Tenths(nav.StoppingDistance) + 0.1f
            && CooledDown(slot, this)
            && Tenths(nav.RemainingDistance) >= Tenths(combat.TooCloseDistance) / 2f
            && EnterConditions.Matches(hub.AnimationComponent.CurrentAnimationState)
            && !Parameter(hub, AttackParameter)
            && !Parameter(hub, WalkBackwardsParameter)
            && !Parameter(hub, BlockingParameter)
            && !Parameter(hub, HitParameter)
            && !Parameter(hub, DodgeParameter)
            && hub.DetectionComponent.ObstructionType != ObstructedTypes.Other
            && combat.TargetAngle < MaxStrafeAngle
            && !Hidden(hub);
    }

    /// <summary>Rounded to a tenth, halves to the even tenth, so distances that jitter do not flicker the test.</summary>
    public static float Tenths(float value) =>
        MathF.Round(value * 10f, MidpointRounding.ToEven) / 10f;

    private static bool Hidden(VantorSystem hub) =>
        AgentMaths.IsAtTeleportScale(hub.Transform)
        || (hub.CombatTarget is { } target && AgentMaths.IsAtTeleportScale(target));

    /// <summary>A wall within a unit of the head on the side the agent strafes to.</summary>
    private static bool SideBlocked(VantorSystem hub)
    {
        var side = hub.AIAnimator?.GetInteger(StrafeDirectionParameter) ?? -1;
        // A missing animator gives -1, which like any value but 0 (left) and 1 (right) counts as
        // not blocked, and no ray is cast.
        if (side is not (0 or 1))
            return false;
        var head = hub.DetectionComponent.HeadTransform ?? hub.Transform;
        var direction = side == 0 ? -hub.Transform.Right : hub.Transform.Right;
        return hub.World.Physics.Raycast(
            head.Position,
            direction,
            WallDistance,
            hub.MovementComponent.BackupLayerMask
        );
    }

    /// <summary>
    /// A start that loses the roll leaves IsActive false but still resets the timers, so the next
    /// roll has to wait for the cooldown instead of coming on the next update.
    /// </summary>
    public void SetStrafeState(VantorSystem hub, ActionsClass slot, bool state)
    {
        var random = hub.World.Random;
        var roll = random.NextSingle();
        if (state && roll <= OddsToStrafe)
        {
            hub.CombatComponent.AdjustCooldowns();
            hub.AnimationComponent.SetStrafeState(true);
            slot.IsActive = true;
        }
        else if (!state)
        {
            hub.AnimationComponent.SetStrafeState(false);
            slot.IsActive = false;
        }
        // With limits of 1 and 2, a draw of 0.25 gives 1 + 0.25 * 1 = 1.25.
        slot.ActionLength =
            StrafingLengthMin + random.NextSingle() * (StrafingLengthMax - StrafingLengthMin);
        slot.ActionLengthTimer = 0f;
        slot.CooldownLengthTimer = 0f;
    }
}
