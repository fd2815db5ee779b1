/*
 * Prepares an agent's physics body and navigation agent, then picks its first goal.
 * SetupNavigation runs first and hands over to SendToFirstGoal, which starts DelayedDestination
 * for every wander type that has somewhere to go. MovementInitialized, raised at the end of that
 * routine, is what lets Locomotion and BackingUp begin. CheckPath tests a goal and falls back to a
 * stationary agent, with Unreachable supplying the message.
 */
using System.Globalization;
using System.Numerics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>
/// Puts an agent on the navigation mesh as it starts, sends it to its first goal by its wander type, and turns an
/// agent whose goal cannot be reached into a stationary one.
/// </summary>
internal sealed class MovementSetup(VantorMovement movement)
{
    private const float InitialiseSeconds = 1f;
    private const float WaypointStoppingDistance = 0.1f;
    private const float NavDrivenAcceleration = 75f;

    /// <summary>
    /// Separate from the shared AIPath, so that testing a goal does not overwrite the path
    /// Locomotion reads for reachability.
    /// </summary>
    private readonly NavPath _checkPath = new();

    public void SetupNavigation()
    {
        var m = movement;
        // A kinematic body without gravity is not pushed about by the physics, which would
        // otherwise compete with the navigation agent for the position.
        if (m.Get<Body>() is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        m.m_NavMeshAgent = m.Get<NavAgent>() ?? m.Object.Add(new NavAgent());
        m.VantorComponent.m_NavMeshAgent = m.m_NavMeshAgent;
        var nav = m.m_NavMeshAgent;
        // A path to the agent's own position gives AIPath a status before UpdateReachability makes
        // its first query.
        nav.CalculatePath(m.Transform.Position, m.AIPath);
        // Has to precede SendToFirstGoal, which replaces it for waypoints that are not visited at
        // random.
        nav.StoppingDistance = m.StoppingDistance;
        nav.UpdateRotation = false;
        // The agent stands until one of the Locomotion methods gives it speed.
        nav.Speed = 0f;
        if (m.MovementType == MovementTypes.NavMeshDriven)
            nav.Acceleration = NavDrivenAcceleration;
        if (nav.Enabled)
            SendToFirstGoal(nav);
    }

    private void SendToFirstGoal(NavAgent nav)
    {
        var m = movement;
        switch (m.WanderType)
        {
            // Must stand before the plain Waypoints case, which then catches just the empty list;
            // without this test, indexing the list would throw.
            case WanderTypes.Waypoints when m.WaypointsList.Count > 0:
                nav.AutoBraking = false;
                if (m.WaypointType == WaypointTypes.Random)
                    m.WaypointIndex = m.World.Random.Next(m.WaypointsList.Count);
                else
                    nav.StoppingDistance = WaypointStoppingDistance;
                m.StartRoutine(DelayedDestination(m.WaypointsList[m.WaypointIndex]));
                break;
            case WanderTypes.Waypoints:
                m.WanderType = WanderTypes.Stationary;
                m.ReachedDestination = true;
                nav.StoppingDistance = m.StoppingDistance;
                // Raised directly, since no DelayedDestination runs here to do it.
                m.MovementInitialized = true;
                break;
            case WanderTypes.Destination:
                nav.AutoBraking = false;
                m.ReachedDestination = true;
                m.StartRoutine(DelayedDestination(m.SingleDestination));
                CheckPath(m.SingleDestination);
                break;
            default:
                m.ReachedDestination = true;
                nav.AutoBraking = false;
                m.StartRoutine(DelayedDestination(m.StartingDestination));
                break;
        }
    }

    private IEnumerable<Wait> DelayedDestination(Vector3 destination)
    {
        // The goal is set before the wait, so the path can be ready when movement is released a
        // second later.
        movement.SetDestination(destination);
        yield return Wait.Seconds(InitialiseSeconds);
        movement.LockTurning = false;
        movement.AIAnimator?.SetBool("Idle Active", false);
        movement.MovementInitialized = true;
    }

    public void CheckPath(Vector3 destination)
    {
        var m = movement;
        m.World.Navigation.CalculatePath(m.Transform.Position, destination, _checkPath);
        // The message is built only when the path is not complete. A null one means the wander
        // type has no goal to complain about, and nothing is changed.
        if (_checkPath.Status == NavPathStatus.Complete || Unreachable() is not { } message)
            return;
        m.World.Log.Error(message);
        if (m.m_NavMeshAgent is { } nav)
            nav.StoppingDistance = m.StoppingDistance;
        // Must follow the call to Unreachable, which chooses its text by the wander type.
        m.WanderType = WanderTypes.Stationary;
        // One stopping distance ahead: from the origin, facing +Z with a distance of 2, this is
        // (0, 0, 2), near enough to count as reached.
        m.StartingDestination = m.Transform.Position + m.Transform.Forward * m.StoppingDistance;
    }

    /// <summary>What to tell the level's author about a goal off the mesh; null where the wander type has none.</summary>
    private string? Unreachable()
    {
        var name = movement.Name;
        if (movement.WanderType == WanderTypes.Waypoints)
        {
            // Counted from one for the reader, so index 0 is reported as "#1".
            var number = (movement.WaypointIndex + 1).ToString(CultureInfo.InvariantCulture);
            return "The AI ''"
                + name
                + "'s'' Waypoint #"
                + number
                + " is not reachable. The AI's Wander Type has been set to Stationary. Please check the Waypoint #"
                + number
                + " and make sure it is on the NavMesh and is reachable.";
        }
        if (movement.WanderType != WanderTypes.Destination)
            return null;
        return _checkPath.Status == NavPathStatus.Partial
            ? "The AI ''"
                + name
                + "'s'' Destination is not reachable. The AI's Wander Type has been set to Stationary. Please check the Destination and make sure it is on the NavMesh and is reachable."
            : "The AI ''"
                + name
                + "'s'' Destination is not reachable. The AI's Wander Type has been set to Stationary. Please check the Destination and make sure it is on the NavMesh.";
    }
}
