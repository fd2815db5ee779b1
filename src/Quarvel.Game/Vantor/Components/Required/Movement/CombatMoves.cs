using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;

namespace Quarvel.Vantor;

/// <summary>
/// Where a fighter walks: to its target while it can be reached, nowhere while it cannot, and, for a coward, as
/// far away from it as the ground allows.
/// </summary>
internal sealed class CombatMoves(VantorMovement movement, BackingUp backingUp)
{
    private const float FleeDistance = 30f;
    private const float FleeScatter = 5f;
    private const float FleeEdgeMargin = 3f;

    private readonly NavPath _fleePath = new();

    public void CombatMovement()
    {
        var m = movement;
        var hub = m.VantorComponent;
        var a = m.AnimationComponent;
        if (a.IsBackingUp && !m.CanReachTarget)
            backingUp.StopBackingUp();
        if (m.CanReachTarget)
            backingUp.BackupState();
        if (
            a.IsBackingUp
            || a.IsEquipping
            || a.IsSwitchingWeapons
            || hub.CombatComponent.DeathDelayActive
        )
        {
            if (!m.CanReachTarget)
                HoldPosition();
            return;
        }
        if (
            m.CanReachTarget
            && m.m_NavMeshAgent is { IsOnNavMesh: true }
            && hub.CombatTarget.IsAliveTransform()
        )
            m.SetDestination(hub.CombatTarget!.Position);
        else if (!m.CanReachTarget)
            HoldPosition();
    }

    private void HoldPosition()
    {
        if (movement.m_NavMeshAgent is { IsOnNavMesh: true })
            movement.SetDestination(movement.Transform.Position);
    }

    public void FleeMovement()
    {
        var m = movement;
        var hub = m.VantorComponent;
        if (!hub.CombatTarget.IsAliveTransform())
            return;
        var position = m.Transform.Position;
        var toTarget = hub.CombatTarget!.Position - position;
        var d = toTarget.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(toTarget);
        var away = -new Vector3(d.X, 0f, d.Z);
        var flee = FleePoint(position, away);
        var cornered =
            m.World.Navigation.NearestEdge(position, out var edge, NavAreas.All)
            && Vector3.Distance(flee, edge.Position) <= FleeEdgeMargin;
        if (!cornered)
            flee = Snapped(flee);
        // Ground behind a wall can be nearer than any the coward can get to: a path that falls short of it ends
        // within the stopping distance, and the coward would stand there. Cornered like that, it runs the other way.
        if (
            cornered
            || hub.m_NavMeshAgent is not { } nav
            || !nav.CalculatePath(flee, _fleePath)
            || _fleePath.Status != NavPathStatus.Complete
        )
            flee = Snapped(FleePoint(position, -away));
        m.SetDestination(flee);
    }

    private Vector3 FleePoint(Vector3 position, Vector3 direction)
    {
        var flee = position + FleeDistance * direction + Scatter();
        flee.Y = position.Y;
        return flee;
    }

    // A point past the walls or off the level's edge would be refused, leaving the coward standing: it runs as far
    // that way as the ground goes instead.
    private Vector3 Snapped(Vector3 flee) =>
        movement.World.Navigation.NearestPoint(flee, FleeDistance, out var reachable)
            ? reachable.Position
            : flee;

    private Vector3 Scatter()
    {
        var p = Mathq.InsideUnitSphere(movement.World.Random);
        return new Vector3(p.X * FleeScatter, 0f, p.Z * FleeScatter);
    }
}
