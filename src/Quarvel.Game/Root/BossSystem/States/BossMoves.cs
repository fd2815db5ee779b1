using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;

namespace Quarvel.Root.BossSystem;

/// <summary>The moves the boss states share: a turn towards the player, a walk and the arrival test.</summary>
internal static class BossMoves
{
    private const float PlayerSearch = 100f;

    /// <summary>Eases the boss round to face the player, <paramref name="rotSpeed"/> of the way a second.</summary>
    public static void TurnTowardsPlayer(Boss boss, float rotSpeed)
    {
        if (boss.m_player is not { IsAlive: true } player)
            return;
        var flat = (player.Transform.Position - boss.Transform.Position).Flat();
        if (flat.LengthSquared() < 1e-8f)
            return;
        var target = Mathq.LookRotation(flat, Vector3.UnitY);
        boss.Transform.Rotation = Quaternion.Slerp(
            boss.Transform.Rotation,
            target,
            Math.Clamp(rotSpeed * boss.World.Time.Delta, 0f, 1f)
        );
    }

    /// <summary>Heads for the surface nearest <paramref name="point"/>; a point far from it leaves the goal as it was.</summary>
    public static void Head(NavAgent agent, Vector3 point, float within)
    {
        if (agent.World.Navigation.NearestPoint(point, within, out var hit))
            agent.SetDestination(hit.Position);
    }

    public static void HeadForPlayer(Boss boss)
    {
        if (boss.m_player is { IsAlive: true } player)
            Head(boss.m_agent, player.Transform.Position, PlayerSearch);
    }

    /// <summary>Standing still at the goal, or with nowhere to go.</summary>
    public static bool HasArrived(NavAgent agent) =>
        !agent.PathPending
        && agent.RemainingDistance <= agent.StoppingDistance
        && (!agent.HasPath || agent.Velocity == Vector3.Zero);
}
