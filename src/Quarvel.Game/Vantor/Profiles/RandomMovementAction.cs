/*
 * Sends an agent past its target and back into the fight. UpdateAction starts the move when the
 * conditions allow; StartMove rolls the odds, sets the path and launches the Move routine, which
 * steers, waits and calls Finish. The slot carries the active flag, the cooldown and the routine
 * handle between updates. Default movement is paused meanwhile, so each way out of the routine has
 * to resume it.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>Runs to a point on a flank beyond the target, waits there facing it, then rejoins the fight.</summary>
public sealed class RandomMovementAction : VantorAction
{
    private const float MaxTargetDistance = 15f;
    private const float FlankDegrees = 50f;
    private const float Arrival = 0.75f;
    private const float ApproachStoppingDistance = 0.5f;
    private const float SettleSeconds = 0.5f;
    private const float GroundProbeHeight = 2f;
    private const float GroundProbeLength = 5f;

    public int MinWaypointRadius = 4;
    public int MaxWaypointRadius = 7;
    public float MinWaitSeconds = 0.5f;
    public float MaxWaitSeconds = 2f;
    public float OddsToMove = 0.5f;

    public override void UpdateAction(VantorSystem VantorComponent, ActionsClass ActionsClass)
    {
        var hub = VantorComponent;
        var slot = ActionsClass;
        var state = hub.AnimationComponent.CurrentAnimationState;
        if (slot.IsActive)
        {
            if (ExitConditions.Matches(state))
            {
                // The routine is stopped first, so it can't go on steering or finish the move a
                // second time.
                hub.StopRoutine(slot.ActionRoutine);
                Finish(hub, slot);
                hub.m_NavMeshAgent?.ResetPath();
            }
            return;
        }
        if (
            EnterConditions.Matches(state)
            && CooledDown(slot, this)
            && hub.CombatComponent.DistanceFromTarget < MaxTargetDistance
            && hub.CurrentTargetInfo.CurrentICombat?.IsAttacking() != true
            && !hub.AnimationComponent.IsBlocking
            && !Parameter(hub, AttackParameter)
        )
            StartMove(hub, slot);
    }

    private void StartMove(VantorSystem hub, ActionsClass slot)
    {
        // A lost roll or a missing target costs a full cooldown, which keeps the odds from being
        // rolled on every update.
        if (!Roll(hub, OddsToMove) || hub.CombatTarget is not { } target)
        {
            slot.CooldownLengthTimer = 0f;
            return;
        }
        if (hub.m_NavMeshAgent is not { } nav)
            return;
        // Comes before the slot is marked active, so the cancelling doesn't find this move already
        // running.
        hub.CombatComponent.CancelAllCombatActions();
        slot.IsActive = true;
        slot.CooldownLengthTimer = 0f;
        hub.MovementComponent.StopBackingUp();
        nav.StoppingDistance = ApproachStoppingDistance;
        var point = FlankPoint(hub, target.Position);
        nav.SetDestination(point);
        hub.StopRoutine(slot.ActionRoutine);
        slot.ActionRoutine = hub.StartRoutine(Move(hub, slot));
    }

    /// <summary>A point some metres beyond the target, turned 50 degrees off the line from the agent, on the ground.</summary>
    public Vector3 FlankPoint(VantorSystem hub, Vector3 target)
    {
        var random = hub.World.Random;
        // The upper bound of Next is exclusive, hence the + 1: the defaults give 4, 5, 6 or 7.
        var radius = random.Next(MinWaypointRadius, MaxWaypointRadius + 1);
        var towards = target - hub.Transform.Position;
        // An agent standing on its target has no direction to normalise; zero makes the point the
        // target's own position instead of NaN.
        var direction = towards.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(towards);
        var turn = random.Next(2) == 0 ? -FlankDegrees : FlankDegrees;
        direction = Mathq.Euler(0f, turn).Rotate(direction);
        // With the agent at the origin, the target at (0, 0, 10) and a radius of 5, the point is
        // about (3.8, 0, 13.2) or its mirror at -3.8.
        var point = target + direction * radius;
        // The ray starts 2 above the point and is 5 long, so it finds ground down to 3 below; on a
        // miss the target's height is kept.
        if (
            hub.World.Physics.Raycast(
                point + new Vector3(0, GroundProbeHeight, 0),
                -Vector3.UnitY,
                out var ground,
                GroundProbeLength
            )
        )
            point.Y = ground.Point.Y;
        return point;
    }

    private IEnumerable<Wait> Move(VantorSystem hub, ActionsClass slot)
    {
        var movement = hub.MovementComponent;
        movement.DefaultMovementPaused = true;
        yield return Wait.Seconds(SettleSeconds);
        // StartMove launches this routine only when there is a nav agent.
        var nav = hub.m_NavMeshAgent!;
        while (
            !ExitConditions.Matches(hub.AnimationComponent.CurrentAnimationState)
            && nav.Enabled
            && !hub.AnimationComponent.IsDead
            && nav.RemainingDistance >= Arrival
        )
        {
            nav.StoppingDistance = ApproachStoppingDistance;
            // Height is dropped so the agent turns without tilting, and the length check avoids
            // normalising a zero vector.
            var toCorner = (nav.SteeringTarget - hub.Transform.Position) with { Y = 0f };
            if (toCorner.LengthSquared() > 1e-10f)
                movement.UpdateRotations(Vector3.Normalize(toCorner));
            yield return Wait.NextFrame;
        }
        // Death or a disabled nav agent skips the wait and Finish, so the pause and the active
        // flag are cleared here.
        if (!nav.Enabled || hub.AnimationComponent.IsDead)
        {
            movement.DefaultMovementPaused = false;
            slot.IsActive = false;
            yield break;
        }
        yield return Wait.Seconds(SettleSeconds);
        // NextSingle stays below 1, so the defaults give 0.5 up to just under 2 seconds; a draw of
        // 0.5 gives 1.25.
        var wait =
            MinWaitSeconds + hub.World.Random.NextSingle() * (MaxWaitSeconds - MinWaitSeconds);
        // The target is read again each frame, so the agent turns to a new one, and losing it ends
        // the wait early.
        for (
            var waited = 0f;
            waited < wait && hub.CombatTarget is { } target;
            waited += hub.World.Time.Delta
        )
        {
            // Turned by the movement's own steering each frame; the one-off turn command would hold the agent still.
            var toTarget = (target.Position - hub.Transform.Position) with
            {
                Y = 0f,
            };
            if (toTarget.LengthSquared() > 1e-10f)
                movement.UpdateRotations(Vector3.Normalize(toTarget));
            yield return Wait.NextFrame;
        }
        Finish(hub, slot);
    }

    /// <summary>
    /// Reached from the routine's end and from UpdateAction's exit check; it puts back the attack
    /// distance that the short approach distance had replaced.
    /// </summary>
    private static void Finish(VantorSystem hub, ActionsClass slot)
    {
        slot.IsActive = false;
        hub.MovementComponent.DefaultMovementPaused = false;
        if (hub.m_NavMeshAgent is { } nav)
            nav.StoppingDistance = hub.CombatComponent.AttackDistance;
    }
}
