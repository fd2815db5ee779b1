using System.Numerics;
using System.Runtime.CompilerServices;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// What stands between the agent and its target, and what the agent does about it when it lasts: walks closer
/// past a wall, or picks another target past another agent.
/// </summary>
internal sealed class Obstructions(VantorDetection d)
{
    private const float ObstructedStoppingDistance = 3f;

    public void CheckForObstructions(Transform? TargetSource)
    {
        d.ObstructionDetectionUpdateTimer += d.World.Time.Delta;
        var hub = d.VantorComponent;
        if (
            d.ObstructionDetectionUpdateTimer < d.ObstructionDetectionFrequency
            || !TargetSource.IsAliveTransform()
            || hub.CurrentTargetInfo.CurrentICombat is not { } targetCombat
            || d.HeadTransform is null
        )
            return;
        var head = d.HeadTransform.Position;
        d.TargetDirection = targetCombat.DamagePosition() - head;
        var clear = true;
        if (
            d.TargetDirection.LengthSquared() > 1e-8f
            && d.World.Physics.Raycast(
                head,
                d.TargetDirection,
                out var hit,
                hub.CombatComponent.DistanceFromTarget,
                ~d.ObstructionDetectionLayerMask,
                TriggerQuery.Ignore
            )
        )
        {
            var hitObject = hit.Collider.Object;
            clear =
                hitObject.IsInside(TargetSource!.Object)
                || hitObject.IsInside(d.Object)
                || d.IgnoredColliders.Contains(hit.Collider);
            if (!clear)
            {
                var layerBit = 1 << hitObject.Layer;
                d.ObstructionType =
                    (layerBit & (VantorDetection.LBDLayers | d.DetectionLayerMask)) != 0
                        ? ObstructedTypes.AI
                        : ObstructedTypes.Other;
                hub.AIAnimator?.ResetTrigger("Attack");
                d.TargetObstructed = true;
                d.CurrentObstruction = hitObject;
            }
        }
        if (clear)
        {
            d.CurrentObstruction = null;
            d.TargetObstructed = false;
            d.ObstructionType = ObstructedTypes.None;
        }
        d.ObstructionDetectionUpdateTimer = 0f;
    }

    public void ObstructionAction()
    {
        var hub = d.VantorComponent;
        var combat = hub.CombatComponent;
        if (!d.TargetObstructed)
        {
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
        d.ObstructionTimer += d.World.Time.Delta;
        if (d.ObstructionTimer < d.ObstructionSeconds)
            return;
        switch (d.ObstructionType)
        {
            case ObstructedTypes.Other when hub.m_NavMeshAgent is { } nav:
                nav.StoppingDistance = ObstructedStoppingDistance;
                break;
            case ObstructedTypes.AI:
                d.SearchForTarget(PickTargetTypes.Random);
                break;
        }
        d.ObstructionTimer = 0f;
    }
}
