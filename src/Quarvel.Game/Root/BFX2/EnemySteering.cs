/*
 * Holds the movement and turning steps for arena enemies as stateless helpers. Callers configure
 * the agent once, then switch between Chase, Hold and Halt, and apply the rotation from Towards
 * themselves.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BFX2;

/// <summary>What both arena enemies do with their agent and their facing.</summary>
internal static class EnemySteering
{
    public static void Configure(
        NavAgent agent,
        float speed,
        float stopping,
        float acceleration,
        float angular
    )
    {
        agent.Speed = speed;
        agent.StoppingDistance = stopping;
        agent.Acceleration = acceleration;
        agent.AngularSpeed = angular;
        agent.AutoBraking = true;
    }

    public static void Halt(NavAgent? agent)
    {
        // Null, disabled or off-mesh agents are skipped; unlike Hold, this leaves the velocity
        // alone.
        if (agent is { IsOnNavMesh: true, IsActiveAndEnabled: true })
            agent.IsStopped = true;
    }

    public static void Chase(NavAgent agent, Vector3 target)
    {
        // Hold and Halt leave the agent stopped, so the flag is cleared before a new destination
        // is given.
        agent.IsStopped = false;
        agent.SetDestination(target);
    }

    public static void Hold(NavAgent agent)
    {
        agent.IsStopped = true;
        agent.Velocity = Vector3.Zero;
    }

    /// <summary>The rotation a step towards facing <paramref name="target"/> level, or null when it is right here.</summary>
    public static Quaternion? Towards(Transform own, Vector3 target, float rate, float delta)
    {
        var direction = (target - own.Position).Normalized().Flat();
        if (direction == Vector3.Zero)
            return null;
        // At rate 10 and delta 0.02 this covers 0.2 of the remaining turn; the clamp stops a long
        // frame from overshooting.
        return Quaternion.Slerp(
            own.Rotation,
            Mathq.LookRotation(direction),
            Mathq.Clamp01(delta * rate)
        );
    }
}
