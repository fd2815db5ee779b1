using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>What a scene tells a placed agent to do before it starts: patrol, run from trouble, listen for noise.</summary>
public static class AgentOrders
{
    /// <summary>
    /// Waypoints stand this far above the ground: a patrol moves on only while the agent's destination, which
    /// reads back snapped onto the ground, differs from the waypoint it was sent to.
    /// </summary>
    public const float WaypointLift = 0.1f;

    /// <summary>Walks <paramref name="points"/> on the ground in turn, in the order <paramref name="order"/> says.</summary>
    public static void Patrol(SceneObject agent, WaypointTypes order, params Vector3[] points)
    {
        var movement = agent.Get<VantorMovement>()!;
        movement.WanderType = WanderTypes.Waypoints;
        movement.WaypointType = order;
        movement.CurrentMovementState = MovementStates.Walk;
        movement.WaypointsList =
        [
            .. points.Select(point => point + new Vector3(0, WaypointLift, 0)),
        ];
    }

    /// <summary>Walks to <paramref name="point"/> and holds there.</summary>
    public static void Hold(SceneObject agent, Vector3 point)
    {
        var movement = agent.Get<VantorMovement>()!;
        movement.WanderType = WanderTypes.Destination;
        movement.SingleDestination = point;
    }

    /// <summary>Runs from whoever it takes for a target instead of fighting.</summary>
    public static void Flee(SceneObject agent) =>
        agent.Get<VantorBehaviors>()!.CurrentBehaviorType = BehaviorTypes.Coward;

    /// <summary>Lets noises draw the agent to where they were made.</summary>
    public static VantorSoundDetector Listen(SceneObject agent) =>
        agent.Get<VantorSoundDetector>() ?? agent.Add(new VantorSoundDetector());

    /// <summary>What a listening agent does on hearing a noise: go and look, wait a while, and go back to its round.</summary>
    public static readonly ReactionObject Investigate = new()
    {
        ReactionList =
        [
            new Reaction
            {
                ReactionType = ReactionTypes.AttractModifier,
                AttractModifierReaction = AttractModifierReactionTypes.MoveToAttractSource,
                FloatValue = 3f,
                BoolValue = true,
            },
        ],
    };
}
