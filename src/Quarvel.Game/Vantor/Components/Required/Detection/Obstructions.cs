/*
 * Checks at intervals whether a ray from the agent's head to its target is blocked, and reacts
 * when it is. CheckForObstructions writes the result to the shared detection component as
 * TargetObstructed, CurrentObstruction and ObstructionType; ObstructionAction reads it and either
 * shortens the stopping distance or looks for another target. Each method adds the frame time to
 * its own timer, so both are meant to be called frame by frame, and the reaction is only as fresh
 * as the last check.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// What stands between the agent and its target, and what the agent does about it when it lasts: walks closer
/// past a wall, or picks another target past another agent.
/// </summary>
internal sealed class Obstructions(VantorDetection detection)
{
    private const float ObstructedStoppingDistance = 3f;

    public void CheckForObstructions(Transform? TargetSource)
    {
        detection.ObstructionDetectionUpdateTimer += detection.World.Time.Delta;
        var hub = detection.VantorComponent;
        // The timer is reset only after a full check. If it runs out while there is no target, the
        // first call with a valid one checks at once.
        if (
            detection.ObstructionDetectionUpdateTimer < detection.ObstructionDetectionFrequency
            || !TargetSource.IsAliveTransform()
            || hub.CurrentTargetInfo.CurrentICombat is not { } targetCombat
            || detection.HeadTransform is null
        )
            return;
        var head = detection.HeadTransform.Position;
        detection.TargetDirection = targetCombat.DamagePosition() - head;
        // The view counts as clear unless the ray meets something foreign; a ray that hits
        // nothing, or a head practically at the aim point, leaves it so.
        var clear = true;
        // The mask is inverted: layers in ObstructionDetectionLayerMask are the ones the ray
        // passes through. It reaches only as far as the target's distance, so things behind the
        // target do not count.
        if (
            detection.TargetDirection.LengthSquared() > 1e-8f
            && detection.World.Physics.Raycast(
                head,
                detection.TargetDirection,
                out var hit,
                hub.CombatComponent.DistanceFromTarget,
                ~detection.ObstructionDetectionLayerMask,
                TriggerQuery.Ignore
            )
        )
        {
            var hitObject = hit.Collider.Object;
            // Hitting the target, the agent itself or an ignored collider is no obstruction.
            clear =
                hitObject.IsInside(TargetSource!.Object)
                || hitObject.IsInside(detection.Object)
                || detection.IgnoredColliders.Contains(hit.Collider);
            if (!clear)
            {
                // Masks hold one bit per layer: layer 8 becomes 256, which is then tested against
                // the body part and detection layers together.
                var layerBit = 1 << hitObject.Layer;
                detection.ObstructionType =
                    (layerBit & (VantorDetection.LBDLayers | detection.DetectionLayerMask)) != 0
                        ? ObstructedTypes.AI
                        : ObstructedTypes.Other;
                // A queued attack would strike at the obstacle, so it is cancelled.
                hub.AIAnimator?.ResetTrigger("Attack");
                detection.TargetObstructed = true;
                detection.CurrentObstruction = hitObject;
            }
        }
        if (clear)
        {
            detection.CurrentObstruction = null;
            detection.TargetObstructed = false;
            detection.ObstructionType = ObstructedTypes.None;
        }
        detection.ObstructionDetectionUpdateTimer = 0f;
    }

    public void ObstructionAction()
    {
        var hub = detection.VantorComponent;
        var combat = hub.CombatComponent;
        if (!detection.TargetObstructed)
        {
            // With the view clear, the normal attack distance is restored, undoing the shorter one
            // set below. An agent backing up keeps its current value.
            if (
                combat.CombatState
                && !hub.AnimationComponent.IsBackingUp
                && hub.m_NavMeshAgent is { } nav
            )
                nav.StoppingDistance = combat.AttackDistance;
            return;
        }
        if (!combat.CombatState)
            return;
        detection.ObstructionTimer += detection.World.Time.Delta;
        if (detection.ObstructionTimer < detection.ObstructionSeconds)
            return;
        switch (detection.ObstructionType)
        {
            // A wall or similar makes the agent stop only 3 units from its destination, so it
            // walks on around the obstacle. Without a nav agent no case matches and only the timer
            // restarts.
            case ObstructedTypes.Other when hub.m_NavMeshAgent is { } nav:
                nav.StoppingDistance = ObstructedStoppingDistance;
                break;
            case ObstructedTypes.AI:
                detection.SearchForTarget(PickTargetTypes.Random);
                break;
        }
        // Starting over makes the reaction repeat once per ObstructionSeconds while the target
        // stays blocked, instead of on each call.
        detection.ObstructionTimer = 0f;
    }
}
