/*
 * Lets outside code steer one agent through its movement component and navigation agent. The calls
 * set state such as WanderType, StartingDestination and DefaultMovementPaused, while
 * RotateTowardsPosition starts a routine that lasts over many frames. Stopping and resuming only
 * flip IsStopped, and do nothing without a navigation agent; the following calls first check that
 * there is a target to follow.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

// Moving, stopping, following and turning an agent from outside.
public static partial class VantorAPI
{
    public static class Movement
    {
        private const float RotateStartDelay = 0.1f;

        public static void ChangeWanderType(VantorSystem VantorComponent, WanderTypes NewWanderType)
        {
            var movement = VantorComponent.MovementComponent;
            // Dynamic wandering is anchored where the agent stands now; for the other types
            // StartingDestination stays as it was.
            if (NewWanderType == WanderTypes.Dynamic)
                movement.StartingDestination = VantorComponent.Transform.Position;
            movement.WanderType = NewWanderType;
        }

        public static void UpdateDynamicWanderPosition(VantorSystem VantorComponent) =>
            VantorComponent.MovementComponent.StartingDestination = VantorComponent
                .Transform
                .Position;

        /// <summary>
        /// Makes the same write as UpdateDynamicWanderPosition; neither sets WanderType, as
        /// SetDynamicWanderPosition does.
        /// </summary>
        public static void UpdateStartingPosition(VantorSystem VantorComponent) =>
            VantorComponent.MovementComponent.StartingDestination = VantorComponent
                .Transform
                .Position;

        public static void SetDynamicWanderPosition(
            VantorSystem VantorComponent,
            Vector3 DestinationPosition
        )
        {
            VantorComponent.MovementComponent.WanderType = WanderTypes.Dynamic;
            VantorComponent.MovementComponent.StartingDestination = DestinationPosition;
        }

        public static void SetCustomDestination(
            VantorSystem VantorComponent,
            Vector3 DestinationPosition
        )
        {
            var movement = VantorComponent.MovementComponent;
            movement.ResetWanderSettings();
            movement.WanderType = WanderTypes.Custom;
            movement.SetDestination(DestinationPosition);
        }

        public static void SetDestination(VantorSystem VantorComponent, Vector3 DestinationPosition)
        {
            VantorComponent.MovementComponent.SetDestination(DestinationPosition);
            VantorComponent.MovementComponent.ResetWanderSettings();
        }

        /// <summary>
        /// Sends the agent to a random spot nearby if ground lies under it and the navigation mesh
        /// is close; otherwise the old destination stays and nothing is reported.
        /// </summary>
        public static void GenerateRandomDestination(VantorSystem VantorComponent, int Radius)
        {
            var world = VantorComponent.World;
            var first = Mathq.InsideUnitSphere(world.Random);
            var second = Mathq.InsideUnitSphere(world.Random);
            var transform = VantorComponent.Transform;
            // X and Z come from separate draws, each up to Radius either way: with Radius 10,
            // first.Y = 0.3 and second.Z = -0.5 the offset is 3 and -5.
            var candidate =
                transform.Position + new Vector3(first.Y * Radius, 0f, second.Z * Radius);
            var movement = VantorComponent.MovementComponent;
            // The ray starts 5 above the candidate and is 10 long, so for an upright agent it
            // finds ground up to 5 above or below the agent's own height.
            if (
                !world.Physics.Raycast(
                    candidate + new Vector3(0f, 5f, 0f),
                    -transform.Up,
                    10f,
                    movement.DynamicWanderLayerMask,
                    TriggerQuery.Ignore
                )
            )
                return;
            var areas = VantorComponent.m_NavMeshAgent?.AreaMask ?? Engine.Navigation.NavAreas.All;
            // This only tests for a walkable point within 4 units; the candidate itself becomes
            // the destination.
            if (world.Navigation.NearestPoint(candidate, 4f, out _, areas))
                movement.SetDestination(candidate);
        }

        /// <summary>
        /// Stores the position of this moment, so moving the transform later does not move the
        /// waypoint.
        /// </summary>
        public static void AddWaypoint(VantorSystem VantorComponent, Transform Waypoint) =>
            VantorComponent.MovementComponent.WaypointsList.Add(Waypoint.Position);

        public static void RemoveWaypoint(VantorSystem VantorComponent, int WaypointIndex)
        {
            var list = VantorComponent.MovementComponent.WaypointsList;
            // An index out of range is ignored without a message; a removal moves the later
            // waypoints down by one.
            if (WaypointIndex >= 0 && WaypointIndex < list.Count)
                list.RemoveAt(WaypointIndex);
        }

        public static void ClearAllWaypoints(VantorSystem VantorComponent)
        {
            // The type changes too, so the agent is not left on a waypoint type with an empty
            // list.
            VantorComponent.MovementComponent.WanderType = WanderTypes.Stationary;
            VantorComponent.MovementComponent.WaypointsList.Clear();
        }

        public static void StopMovement(VantorSystem VantorComponent)
        {
            if (VantorComponent.m_NavMeshAgent is { } nav)
                nav.IsStopped = true;
        }

        public static void ResumeMovement(VantorSystem VantorComponent)
        {
            if (VantorComponent.m_NavMeshAgent is { } nav)
                nav.IsStopped = false;
        }

        /// <summary>
        /// Only halts the agent; TargetToFollow stays set, which lets ResumeFollowing pass the same
        /// check.
        /// </summary>
        public static void StopFollowing(VantorSystem VantorComponent)
        {
            if (CheckFollowing(VantorComponent))
                StopMovement(VantorComponent);
        }

        public static void ResumeFollowing(VantorSystem VantorComponent)
        {
            if (CheckFollowing(VantorComponent))
                ResumeMovement(VantorComponent);
        }

        private static bool CheckFollowing(VantorSystem agent)
        {
            if (agent.TargetToFollow is not null)
                return true;
            agent.World.Log.Error(
                "The '"
                    + agent.Name
                    + "' does not have a Current Follow Target. Please have one before calling this function."
            );
            return false;
        }

        /// <summary>
        /// Default movement stays paused until StopCompanionGuardPosition, which lifts the pause
        /// but leaves the destination as it is.
        /// </summary>
        public static void StartCompanionGuardPosition(
            VantorSystem VantorComponent,
            Vector3 PositionToGuard
        )
        {
            VantorComponent.MovementComponent.DefaultMovementPaused = true;
            VantorComponent.MovementComponent.SetDestination(PositionToGuard);
        }

        public static void StopCompanionGuardPosition(VantorSystem VantorComponent) =>
            VantorComponent.MovementComponent.DefaultMovementPaused = false;

        public static void RotateTowardsPosition(
            VantorSystem VantorComponent,
            Vector3 TargetPosition
        ) =>
            VantorComponent.MovementComponent.StartRoutine(
                RotateTowards(VantorComponent, TargetPosition)
            );

        private static IEnumerable<Wait> RotateTowards(VantorSystem agent, Vector3 target)
        {
            var movement = agent.MovementComponent;
            // One turn runs at a time: a call made during another turn ends here and its target is
            // dropped.
            if (movement.RotateTowardsTarget)
                yield break;
            movement.RotateTowardsTarget = true;
            // A lock left from earlier would end the loop at its first check.
            movement.LockTurning = false;
            StopMovement(agent);
            yield return Wait.Seconds(RotateStartDelay);
            while (true)
            {
                // The loop turns until it finds LockTurning set; only then is the flag freed for
                // the next turn and the agent allowed to walk.
                if (movement.LockTurning)
                {
                    movement.RotateTowardsTarget = false;
                    ResumeMovement(agent);
                    yield break;
                }
                var direction = target - agent.Transform.Position;
                // Height is dropped so that a higher or lower target does not tilt the agent.
                direction.Y = 0f;
                movement.UpdateRotations(direction);
                agent.AnimationComponent.CalculateTurnAnimations(true);
                yield return Wait.NextFrame;
            }
        }
    }
}
