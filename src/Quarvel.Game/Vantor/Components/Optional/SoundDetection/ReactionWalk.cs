/*
 * Moves an agent between points round a centre as a routine owned by the detector. StartMovement
 * replaces any earlier walk, and Movement then asks GenerateWaypoint for each point and waits
 * there. While it runs, wandering is held Stationary; at the end Movement sets
 * ArrivedAtDestination, which ReactionRunner waits on, and restores the starting wander type. A
 * walk stopped from outside never reaches that ending, so whoever stops it must restore the wander
 * type, as the detector's CancelAll does.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// The walks a reaction sends an agent on: to a few points round a place, waiting at each, then back to its post.
/// </summary>
internal sealed class ReactionWalk(VantorSoundDetector detector)
{
    private const float ProbeHeight = 5f;
    private const float ProbeLength = 10f;
    private const float SnapDistance = 5f;

    public void StartMovement(int waypoints, int radius, float wait, Transform centre)
    {
        // Two walks at once would both set destinations and the arrival flag, so the old one is
        // stopped first.
        detector.StopRoutine(detector.CalculateMovementCoroutine);
        detector.CalculateMovementCoroutine = detector.StartRoutine(
            Movement(waypoints, radius, wait, centre)
        );
    }

    private IEnumerable<Wait> Movement(int waypoints, int radius, float wait, Transform centre)
    {
        detector.VantorMovement.WanderType = WanderTypes.Stationary;
        detector.ArrivedAtDestination = false;
        detector.VantorComponent.m_NavMeshAgent?.ResetPath();
        GenerateWaypoint(radius, centre);
        yield return Wait.Seconds(ReactionRunner.MovementSettleSeconds);
        ClearTurning();
        if (waypoints >= 1)
        {
            var timer = 0f;
            // Starts at 1 because the first point was set before the loop. With 2 waypoints, the
            // first wait sends the agent on and raises this to 2, and the second wait ends the
            // loop.
            var reached = 1;
            while (true)
            {
                if (detector.InCombat)
                {
                    detector.VantorMovement.WanderType = detector
                        .VantorMovement
                        .StartingWanderingType;
                    // Combat ends the walk without marking an arrival, so ArrivedAtDestination
                    // stays false.
                    yield break;
                }
                if (
                    detector.VantorComponent.m_NavMeshAgent is { } nav
                    && nav.RemainingDistance < detector.VantorMovement.StoppingDistance
                )
                {
                    // Time counts only while the agent is within stopping distance, so the walk
                    // between points is not part of the wait.
                    timer += detector.World.Time.Delta;
                    if (timer > wait)
                    {
                        GenerateWaypoint(radius, centre);
                        ClearTurning();
                        timer = 0f;
                        if (reached >= waypoints)
                        {
                            // The point generated just above is one more than asked for; resetting
                            // the path drops it and the agent stays at its last stop.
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
        detector.ArrivedAtDestination = true;
        detector.VantorMovement.WaypointTimer = 0f;
        detector.VantorMovement.WanderType = detector.VantorMovement.StartingWanderingType;
    }

    private void ClearTurning()
    {
        detector.VantorComponent.AnimationComponent.IsTurning = false;
        detector.VantorMovement.LockTurning = false;
    }

    public void GenerateWaypoint(int Radius, Transform? DestinationTransform)
    {
        if (!DestinationTransform.IsAliveTransform())
        {
            detector.World.Log.Warning(
                "Destination Transform is null. This reaction has been canceled."
            );
            return;
        }
        var centre = DestinationTransform!.Position;
        if (Radius <= 0)
        {
            detector.VantorMovement.SetDestination(centre);
            return;
        }
        // Each axis moves by -1, 0 or 1 times the radius. At radius 5 that gives nine places,
        // among them the centre itself and corners about 7.1 away.
        var candidate =
            centre
            + new Vector3(
                Radius * (detector.World.Random.Next(3) - 1),
                0f,
                Radius * (detector.World.Random.Next(3) - 1)
            );
        // The ray starts 5 above the candidate and is 10 long, so for an upright agent it finds
        // ground down to 5 below. On a miss no new destination is set.
        if (
            !detector.World.Physics.Raycast(
                candidate + new Vector3(0f, ProbeHeight, 0f),
                -detector.Transform.Up,
                ProbeLength,
                detector.VantorMovement.DynamicWanderLayerMask,
                TriggerQuery.Ignore
            )
        )
            return;
        var areas =
            detector.VantorComponent.m_NavMeshAgent?.AreaMask ?? Engine.Navigation.NavAreas.All;
        // The nearest point only shows that there is navigable ground within 5 units; the agent is
        // sent to the candidate itself.
        if (detector.World.Navigation.NearestPoint(candidate, SnapDistance, out _, areas))
            detector.VantorMovement.SetDestination(candidate);
    }
}
