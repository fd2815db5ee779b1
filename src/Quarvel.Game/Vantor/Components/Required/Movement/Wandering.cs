/*
 * Chooses where an agent walks, or when it idles, while it is not fighting. Wander adds the
 * frame's delta to its timers, so it expects one call a frame; it branches on the wander type and
 * ends in Settle. Roaming and random waypoints wait for arrival, count out a pause and then ask
 * GenerateDynamicWaypoint or NextWaypoint for a new goal, while ordered waypoints are walked
 * without a pause. DefaultMovement puts the agent back on its routine. Timers, indexes and flags
 * live on the movement component, and arrival is judged by the navigation agent's remaining
 * distance.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;

namespace Quarvel.Vantor;

/// <summary>
/// What an agent does out of combat, by its wander type: roams round its post, walks its waypoints, idles where
/// it stands, or makes for one destination; and where it goes back to when a fight ends.
/// </summary>
internal sealed class Wandering(VantorMovement movement)
{
    private const float WaypointStoppingDistance = 0.1f;
    private const float ReverseTurnSeconds = 4f;
    private const float ReverseStoppingDistance = 10f;
    /// <summary>
    /// The probe starts 10 above the agent's height and runs for 12, so for an upright agent it
    /// finds ground from 10 above to 2 below its own level.
    /// </summary>
    private const float DynamicProbeHeight = 10f;
    private const float DynamicProbeLength = 12f;
    private const float DynamicSnapDistance = 4f;

    public void Wander()
    {
        var m = movement;
        if (m.m_NavMeshAgent is not { } nav)
            return;
        var switching = m.AnimationComponent.IsSwitchingWeapons;
        switch (m.WanderType)
        {
            case WanderTypes.Dynamic:
                Roam(nav, switching);
                break;
            case WanderTypes.Waypoints:
                WalkWaypoints(nav, switching);
                break;
            case WanderTypes.Stationary:
                IdleInPlace(switching);
                break;
            case WanderTypes.Destination:
                if (
                    nav.Destination != m.SingleDestination
                    && !m.ReachedDestination
                    && !switching
                    && nav.RemainingDistance <= m.StoppingDistance
                    && !nav.PathPending
                )
                    Arrive();
                break;
            case WanderTypes.Custom:
                if (
                    !m.ReachedDestination
                    && nav.RemainingDistance <= m.StoppingDistance
                    && m.MovementInitialized
                    && !switching
                )
                    Arrive();
                break;
        }
        Settle(nav);
    }

    private static bool AtPoint(NavAgent nav) => nav.RemainingDistance <= nav.StoppingDistance;

    private void Roam(NavAgent nav, bool switching)
    {
        var m = movement;
        if (!AtPoint(nav) || nav.PathPending || !m.MovementInitialized || switching)
            return;
        // A timer still at zero marks the first frame of a stop, so the event is raised once for
        // it. A destination within 0.25 of the starting one raises none.
        if (
            m.WaypointTimer == 0f
            && Vector3.Distance(nav.Destination, m.StartingDestination) > 0.25f
        )
        {
            m.ReachedDestination = true;
            m.RaiseReachedWaypoint();
        }
        m.WaypointTimer += m.World.Time.Delta;
        if (m.WaypointTimer >= m.WaitTime)
        {
            m.AIAnimator?.SetBool("Idle Active", false);
            GenerateDynamicWaypoint();
            m.WaitTime = m.DrawWaitTime();
            // Restarts even when no point was found, so a failed draw costs another full wait
            // instead of a new probe each frame.
            m.WaypointTimer = 0f;
        }
    }

    private void WalkWaypoints(NavAgent nav, bool switching)
    {
        var m = movement;
        var list = m.WaypointsList;
        // The index is clamped in case it lies past the end of the list. The empty list has to be
        // turned away first, as the clamp would then give -1.
        if (
            m.WaypointReverseActive
            || list.Count == 0
            || nav.Destination == list[Math.Min(m.WaypointIndex, list.Count - 1)]
            || switching
        )
            return;
        if (m.WaypointType != WaypointTypes.Random)
        {
            // Acts before the agent comes to a stop: with a stopping distance of 0.1 NextWaypoint
            // is called from 1.6 away, and StepAlongWaypoints moves on from 1.35.
            if (nav.RemainingDistance <= nav.StoppingDistance + 1.5f && m.MovementInitialized)
                NextWaypoint();
            return;
        }
        if (!AtPoint(nav) || !m.MovementInitialized)
            return;
        // ReachedWaypoint latches the arrival, so the timer starts from zero and the event is
        // raised once; the end of the wait releases it.
        if (!m.ReachedWaypoint)
        {
            m.WaypointTimer = 0f;
            m.ReachedWaypoint = true;
            m.RaiseReachedWaypoint();
        }
        m.WaypointTimer += m.World.Time.Delta;
        if (m.WaypointTimer >= m.WaitTime)
        {
            m.ReachedWaypoint = false;
            m.LockTurning = false;
            m.AIAnimator?.SetBool("Idle Active", false);
            m.WaitTime = m.DrawWaitTime();
            NextWaypoint();
        }
    }

    private void IdleInPlace(bool switching)
    {
        var m = movement;
        if (m.AnimationComponent.IsMoving || switching)
            return;
        m.StationaryIdleTimer += m.World.Time.Delta;
        if (m.StationaryIdleTimer < m.StationaryIdleSeconds)
            return;
        m.AnimationComponent.PlayIdleAnimation();
        // Max keeps the range from being empty: a minimum and maximum of 3 become Next(3, 4),
        // which gives 3. The upper bound is not drawn itself, so 3 and 6 give 3 to 5.
        m.StationaryIdleSeconds = m.World.Random.Next(
            m.StationaryIdleSecondsMin,
            Math.Max(m.StationaryIdleSecondsMin + 1, m.StationaryIdleSecondsMax)
        );
        m.StationaryIdleTimer = 0f;
    }

    private void Arrive()
    {
        // Wander tests this flag before calling here, so an arrival is announced once until the
        // flag is cleared.
        movement.ReachedDestination = true;
        movement.LockTurning = false;
        movement.RaiseReachedDestination();
    }

    /// <summary>Idle sounds while standing; leaves the idle pose once there is somewhere to walk to.</summary>
    private void Settle(NavAgent nav)
    {
        var m = movement;
        if (!m.AnimationComponent.IsMoving)
            m.VantorComponent.SoundComponent?.IdleSoundsUpdate();
        if (
            nav.RemainingDistance > m.StoppingDistance + 0.1f
            && m.AIAnimator is { } animator
            && animator.GetBool("Idle Active")
        )
            animator.SetBool("Idle Active", false);
        // While this flag is set DefaultMovement leaves the current movement state alone; coming
        // within the stopping distance ends that.
        if (AtPoint(nav))
            m.ReturningToStartInProgress = false;
    }

    public void NextWaypoint()
    {
        var m = movement;
        if (m.WaypointsList.Count == 0 || m.m_NavMeshAgent is not { } nav)
            return;
        if (m.WaypointType == WaypointTypes.Random)
        {
            // The loop redraws until the index changes, so the same point is not picked twice
            // running. With a single waypoint it could never end, hence the count test.
            if (m.WaypointsList.Count > 1)
            {
                m.m_LastWaypointIndex = m.WaypointIndex;
                while (m.WaypointIndex == m.m_LastWaypointIndex)
                    m.WaypointIndex = m.World.Random.Next(m.WaypointsList.Count);
                if (nav.Enabled)
                    m.SetDestination(m.WaypointsList[m.WaypointIndex]);
            }
        }
        else if (m.WaypointsList.Count > 1 && !m.WaypointReverseActive)
            StepAlongWaypoints(nav);
        m.CheckPath(nav.Destination);
        m.RaiseGeneratedWaypoint();
    }

    private void StepAlongWaypoints(NavAgent nav)
    {
        var m = movement;
        var reach =
            m.WaypointIndex < m.WaypointsList.Count
                ? nav.StoppingDistance + 1.25f
                : m.StoppingDistance;
        if (nav.RemainingDistance > reach)
            return;
        m.WaypointIndex++;
        if (m.WaypointIndex >= m.WaypointsList.Count)
        {
            m.WaypointIndex = 0;
            m.RaiseReachedWaypoint();
            if (m.WaypointType == WaypointTypes.Reverse)
            {
                // With waypoints A, B, C the agent is near C here: it is sent to C, the list
                // becomes C, B, A, and index 0 is C again. The destination must be read before the
                // list is reversed, or the last entry would be A.
                m.SetDestination(m.WaypointsList[^1]);
                m.WaypointsList.Reverse();
                nav.StoppingDistance = ReverseStoppingDistance;
                m.LockTurning = false;
                // Holds back WalkWaypoints and further steps until ReverseDelay lowers it 4
                // seconds later.
                m.WaypointReverseActive = true;
                m.Invoke(nameof(VantorMovement.ReverseDelay), ReverseTurnSeconds);
            }
        }
        if (nav.Enabled && !m.WaypointReverseActive)
            m.SetDestination(m.WaypointsList[m.WaypointIndex]);
    }

    public void ReverseDelay()
    {
        // With a combat target the stopping distance is left as it is. The reverse flag drops
        // either way, since the waypoint walk stays blocked for as long as it is set.
        if (movement.VantorComponent.CombatTarget is null && movement.m_NavMeshAgent is { } nav)
            nav.StoppingDistance = WaypointStoppingDistance;
        movement.WaypointReverseActive = false;
    }

    public void GenerateDynamicWaypoint()
    {
        var m = movement;
        m.LockTurning = false;
        // The point lies on the circle, not inside it: a radius of 10 at 90 degrees gives the
        // starting destination shifted by 10 along Z.
        var degrees = m.World.Random.Next(360) * MathF.PI / 180f;
        var x = m.StartingDestination.X + m.WanderRadius * MathF.Cos(degrees);
        var z = m.StartingDestination.Z + m.WanderRadius * MathF.Sin(degrees);
        var origin = new Vector3(x, m.Transform.Position.Y + DynamicProbeHeight, z);
        if (
            !m.World.Physics.Raycast(
                origin,
                -m.Transform.Up,
                out var hit,
                DynamicProbeLength,
                m.DynamicWanderLayerMask,
                TriggerQuery.Ignore
            )
            || hit.Collider.Object == m.Object
        )
            return;
        // A slope that is too steep, like a probe without a hit or no navigable point within 4,
        // ends the search with the old destination kept.
        if (Mathq.Angle(Vector3.UnitY, hit.Normal) > m.MaxSlopeLimit)
            return;
        var areas = m.m_NavMeshAgent?.AreaMask ?? NavAreas.All;
        if (
            !m.World.Navigation.NearestPoint(
                new Vector3(x, hit.Point.Y, z),
                DynamicSnapDistance,
                out var point,
                areas
            )
        )
            return;
        m.AIAnimator?.SetBool("Idle Active", false);
        m.SetDestination(point.Position);
        m.RaiseGeneratedWaypoint();
    }

    /// <summary>Back to the post, the waypoints or the destination once a fight is over.</summary>
    public void DefaultMovement()
    {
        var m = movement;
        m.StopBackingUp();
        if (!m.ReturningToStartInProgress)
            m.CurrentMovementState = m.StartingMovementState;
        m.BackingUpTimer = 0f;
        if (m.m_NavMeshAgent is not { } nav)
            return;
        nav.StoppingDistance =
            m.WanderType == WanderTypes.Waypoints ? WaypointStoppingDistance : m.StoppingDistance;
        // An agent that follows someone gets its stopping distance restored but is not sent
        // anywhere.
        if (m.VantorComponent.TargetToFollow is not null)
            return;
        switch (m.WanderType)
        {
            case WanderTypes.Stationary when nav.Enabled:
                m.SetDestination(m.StartingDestination);
                m.ReturnToStationaryPosition = true;
                break;
            case WanderTypes.Dynamic:
                GenerateDynamicWaypoint();
                break;
            case WanderTypes.Waypoints when nav.Enabled:
                nav.ResetPath();
                // No goal is picked here for random waypoints. The head start of 1 second counts
                // only while ReachedWaypoint is still set, because WalkWaypoints otherwise zeroes
                // the timer on arrival.
                if (m.WaypointType == WaypointTypes.Random)
                    m.WaypointTimer = 1f;
                else if (m.WaypointsList.Count > 0)
                    m.SetDestination(
                        m.WaypointsList[Math.Min(m.WaypointIndex, m.WaypointsList.Count - 1)]
                    );
                break;
            case WanderTypes.Destination when nav.Enabled:
                m.SetDestination(m.SingleDestination);
                m.ReturnToStationaryPosition = true;
                break;
        }
    }
}
