using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// The walks a reaction sends an agent on: to a few points round a place, waiting at each, then back to its post.
/// </summary>
internal sealed class ReactionWalk(VantorSoundDetector s)
{
    private const float ProbeHeight = 5f;
    private const float ProbeLength = 10f;
    private const float SnapDistance = 5f;

    public void StartMovement(int waypoints, int radius, float wait, Transform centre)
    {
        s.StopRoutine(s.CalculateMovementCoroutine);
        s.CalculateMovementCoroutine = s.StartRoutine(Movement(waypoints, radius, wait, centre));
    }

    private IEnumerable<Wait> Movement(int waypoints, int radius, float wait, Transform centre)
    {
        s.VantorMovement.WanderType = WanderTypes.Stationary;
        s.ArrivedAtDestination = false;
        s.VantorComponent.m_NavMeshAgent?.ResetPath();
        GenerateWaypoint(radius, centre);
        yield return Wait.Seconds(ReactionRunner.MovementSettleSeconds);
        ClearTurning();
        if (waypoints >= 1)
        {
            var timer = 0f;
            var reached = 1;
            while (true)
            {
                if (s.InCombat)
                {
                    s.VantorMovement.WanderType = s.VantorMovement.StartingWanderingType;
                    yield break;
                }
                if (
                    s.VantorComponent.m_NavMeshAgent is { } nav
                    && nav.RemainingDistance < s.VantorMovement.StoppingDistance
                )
                {
                    timer += s.World.Time.Delta;
                    if (timer > wait)
                    {
                        GenerateWaypoint(radius, centre);
                        ClearTurning();
                        timer = 0f;
                        if (reached >= waypoints)
                        {
                            nav.ResetPath();
                            break;
                        }
                        reached++;
                    }
                }
                yield return Wait.NextFrame;
            }
        }
        yield return Wait.Seconds(wait);
        s.ArrivedAtDestination = true;
        s.VantorMovement.WaypointTimer = 0f;
        s.VantorMovement.WanderType = s.VantorMovement.StartingWanderingType;
    }

    private void ClearTurning()
    {
        s.VantorComponent.AnimationComponent.IsTurning = false;
        s.VantorMovement.LockTurning = false;
    }

    public void GenerateWaypoint(int Radius, Transform? DestinationTransform)
    {
        if (!DestinationTransform.IsAliveTransform())
        {
            s.World.Log.Warning("Destination Transform is null. This reaction has been canceled.");
            return;
        }
        var centre = DestinationTransform!.Position;
        if (Radius <= 0)
        {
            s.VantorMovement.SetDestination(centre);
            return;
        }
        var candidate =
            centre
            + new Vector3(
                Radius * (s.World.Random.Next(3) - 1),
                0f,
                Radius * (s.World.Random.Next(3) - 1)
            );
        if (
            !s.World.Physics.Raycast(
                candidate + new Vector3(0f, ProbeHeight, 0f),
                -s.Transform.Up,
                ProbeLength,
                s.VantorMovement.DynamicWanderLayerMask,
                TriggerQuery.Ignore
            )
        )
            return;
        var areas = s.VantorComponent.m_NavMeshAgent?.AreaMask ?? Engine.Navigation.NavAreas.All;
        if (s.World.Navigation.NearestPoint(candidate, SnapDistance, out _, areas))
            s.VantorMovement.SetDestination(candidate);
    }
}
