using Quarvel.Engine.Physics;

namespace Quarvel.Vantor;

/// <summary>
/// What blocking and dodging share: when they may start, and the search for a projectile flying at this agent.
/// </summary>
public abstract class AvoidAction : VantorAction
{
    public float MeleeDetectionRadius = 3f;
    public int MitigationAmount = 100;
    public float ProjectileDetectionRadius = 3.5f;
    public int ProjectileLayers = 1 << 2;

    [ThreadStatic]
    private static List<Collider>? t_nearby;

    private static List<Collider> Nearby => t_nearby ??= [];

    /// <summary>Degrees either side of the facing within which the action answers.</summary>
    protected abstract float MaxAngle { get; }

    /// <summary>The agent is in an entry state, can see its target, has cooled down and is doing nothing else.</summary>
    protected bool MayStart(VantorSystem hub, ActionsClass slot) =>
        EnterConditions.Matches(hub.AnimationComponent.CurrentAnimationState)
        && hub.DetectionComponent.ObstructionType != ObstructedTypes.Other
        && CooledDown(slot, this)
        && !Parameter(hub, AttackParameter)
        && !Parameter(hub, BlockingParameter)
        && !Parameter(hub, HitParameter)
        && !Parameter(hub, DodgeParameter);

    /// <summary>A melee swing of the target, close and in front.</summary>
    protected bool SwingComing(VantorSystem hub)
    {
        var combat = hub.CombatComponent;
        return hub.CurrentTargetInfo.CurrentICombat?.IsAttacking() == true
            && combat.DistanceFromTarget <= MeleeDetectionRadius
            && combat.TargetAngle < MaxAngle / 2f;
    }

    /// <summary>A projectile near the agent whose target is this agent, and no other.</summary>
    protected bool ProjectileComing(VantorSystem hub)
    {
        hub.World.Physics.OverlapSphere(
            hub.Transform.Position,
            ProjectileDetectionRadius,
            Nearby,
            ProjectileLayers,
            TriggerQuery.Hit
        );
        foreach (var collider in Nearby)
            if (collider.Object.Get<IAvoidable>() is { } projectile)
                if (projectile.AbilityTarget == hub.Transform)
                {
                    Nearby.Clear();
                    return true;
                }
        Nearby.Clear();
        return false;
    }

    protected void Mitigate(VantorSystem hub)
    {
        hub.CombatComponent.MitigationAmount = MitigationAmount;
        hub.CombatComponent.MaxMitigationAngle = MaxAngle;
    }
}
