/*
 * Picks a target from what the owner's VantorSystem knows: its current combat target, or a
 * collider from its line-of-sight list. An owner without that system, or an empty list when one is
 * needed, gives null, so callers must handle having no target.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

public partial class VantorAbilityObject
{
    /// <summary>Whom the ability aims at, or none.</summary>
    public Transform? GetTarget(SceneObject Owner, AbilityData.TargetTypes TargetType)
    {
        if (Owner.Get<VantorSystem>() is not { } hub)
            return null;
        var seen = hub.DetectionComponent.LineOfSightTargets;
        switch (TargetType)
        {
            case AbilityData.TargetTypes.CurrentTarget:
                return hub.CombatTarget;
            case AbilityData.TargetTypes.ClosestEnemy:
                // The nearest of those in sight, which is what the name promises.
                Transform? closest = null;
                var best = float.PositiveInfinity;
                foreach (var collider in seen)
                {
                    if (!collider.IsAlive)
                        continue;
                    // Squared distances sort the same way as real ones, 9 before 16 as 3 before 4,
                    // and need no square root.
                    var distance = Vector3.DistanceSquared(
                        collider.Transform.Position,
                        Owner.Transform.Position
                    );
                    // The strict comparison leaves a tie with the earlier entry.
                    if (distance < best)
                        (best, closest) = (distance, collider.Transform);
                }
                return closest;
            default:
                // The remaining target types get a random entry. The empty list is ruled out
                // first, as there would be no index to draw.
                return seen.Count == 0 ? null : seen[Owner.World.Random.Next(seen.Count)].Transform;
        }
    }
}
