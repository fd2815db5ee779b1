/*
 * Runs the teleport as a routine on the owner's VantorSystem, aimed at the target held when the
 * ability is invoked. Teleport switches navigation off, shrinks the agent, moves it to the point
 * from GetTeleportPosition, shows the warning and arrival effects, then calls Restore. The scale
 * and arrival point are kept in locals so that the finally block can undo the hidden state at
 * whichever wait the routine ends.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>The agent vanishes and reappears beside its target, turned to face it.</summary>
public class TeleportAbility : VantorAbilityObject
{
    private const float VanishDelay = 0.01f;
    private const float ArriveDelay = 0.1f;
    private const float HiddenSlowdown = 0.2f;
    private const float GroundSearch = 10f;

    public AbilityData.TeleportData TeleportSettings = new();

    public override void InvokeAbility(SceneObject Owner, Transform? AttackTransform)
    {
        CreateSettings.SpawnCreateEffect(Owner, AttackTransform);
        if (Owner.Get<VantorSystem>() is { } hub)
            hub.StartRoutine(
                Teleport(hub, GetTarget(Owner, AbilityData.TargetTypes.CurrentTarget))
            );
    }

    private IEnumerable<Wait> Teleport(VantorSystem hub, Transform? target)
    {
        var settings = TeleportSettings;
        var owner = hub.Transform;
        // Has to be read before the agent is shrunk, as it is the only record of its real size.
        var scale = owner.LocalScale;
        Vector3? arrival = null;
        var flagged = false;
        var restored = false;
        AbilityData.SpawnEffectAndSound(
            hub.Object,
            hub.CombatComponent.DamagePosition(),
            settings.DisappearEffect,
            settings.DisappearEffectTimeoutSeconds,
            settings.DisappearSoundsList
        );
        // Navigation stays off while the position is set by hand; Restore turns it on again and
        // warps it to the new place.
        if (hub.m_NavMeshAgent is { } nav)
            nav.Enabled = false;
        if (hub.AIAnimator is { } animator)
            animator.Speed = HiddenSlowdown;
        // The finally block also runs when the iterator is disposed during a wait, not just on
        // completion or an exception.
        try
        {
            yield return Wait.Seconds(VanishDelay);
            owner.LocalScale = AgentMaths.TeleportScale;
            // Half a second is taken off the set time, with zero as the floor: 2 gives a wait of
            // 1.5, and 0.3 gives none.
            yield return Wait.Seconds(MathF.Max(0f, settings.TeleportTime - 0.5f));
            // A target lost meanwhile leaves the agent where it stood.
            if (target.IsAliveTransform())
            {
                arrival = GetTeleportPosition(hub, target!);
                owner.Position = arrival.Value;
            }
            yield return Wait.Seconds(ArriveDelay);
            if (settings.ReappearTriggersAvoidable)
            {
                // The flag stays up through the warning and a moment past the arrival; flagged
                // records that this routine raised it and must lower it.
                hub.AnimationComponent.AttackTriggered = true;
                flagged = true;
            }
            // Where it will stand, at its full height: the warning and the arrival are seen there, not at its feet.
            var standing = owner.Position + new Vector3(0f, scale.Y, 0f);
            AbilityData.SpawnEffectAndSound(
                hub.Object,
                standing,
                settings.ReappearIndicatorEffect,
                settings.ReappearIndicatorEffectTimeoutSeconds,
                settings.ReappearIndicatorSoundsList
            );
            yield return Wait.Seconds(settings.ReappearDelay);
            AbilityData.SpawnEffectAndSound(
                hub.Object,
                standing,
                settings.ReappearEffect,
                settings.ReappearEffectTimeoutSeconds,
                settings.ReappearSoundsList
            );
            // The target is tested again because it may have been lost during the waits since the
            // move.
            if (target.IsAliveTransform())
                hub.MovementComponent.InstantlyRotateTowards(target!.Position);
            Restore(hub, scale, arrival);
            // Keeps the finally block from restoring twice; a second warp during the last wait
            // would pull the agent back to its arrival point.
            restored = true;
            if (flagged)
            {
                yield return Wait.Seconds(ArriveDelay);
                hub.AnimationComponent.AttackTriggered = false;
                flagged = false;
            }
        }
        finally
        {
            // Whatever ended the teleport, the agent comes back whole: seen, hittable, walking and no longer striking.
            if (!restored)
                Restore(hub, scale, arrival);
            if (flagged)
                hub.AnimationComponent.AttackTriggered = false;
        }
    }

    /// <summary>
    /// A null arrival means the agent was never moved, so navigation resumes where it stands
    /// without a warp.
    /// </summary>
    private static void Restore(VantorSystem hub, Vector3 scale, Vector3? arrival)
    {
        hub.Transform.LocalScale = scale;
        if (hub.m_NavMeshAgent is { } walker)
        {
            walker.Enabled = true;
            if (arrival is { } point)
                walker.Warp(point);
        }
        if (hub.AIAnimator is { } clips)
            clips.Speed = 1f;
    }

    /// <summary>A point beside and one unit beyond the target, on the walkable surface where there is one.</summary>
    public Vector3 GetTeleportPosition(VantorSystem hub, Transform target)
    {
        var random = hub.World.Random;
        var t = random.NextSingle();
        var u = random.NextSingle();
        var owner = hub.Transform;
        var p = target.Position;
        var towards = p - owner.Position;
        // Normalizing a zero vector gives NaN, so an agent standing on its target gets no push
        // beyond it.
        var d = towards.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(towards);
        var side = u > 0.5f ? -owner.Right : owner.Right;
        // Blends from a random side at t = 0 to straight ahead at t = 1. The blend is not
        // normalized, so the radius is an upper limit: with 4, both ends give 4 but t = 0.5 gives
        // about 2.83.
        var offset = Vector3.Lerp(side, owner.Forward, t) * TeleportSettings.TeleportRadius;
        var q = p + d + offset;
        // Only the height is taken from the ground hit, and without a hit the point keeps its own.
        if (hub.World.Physics.Raycast(q, -owner.Up, out var ground, GroundSearch))
            q.Y = ground.Point.Y;
        // Comes last so that a walkable point within 10 units overrides the ground height;
        // otherwise the point stands as it is.
        if (hub.World.Navigation.NearestPoint(q, GroundSearch, out var onMesh))
            q = onMesh.Position;
        return q;
    }
}
