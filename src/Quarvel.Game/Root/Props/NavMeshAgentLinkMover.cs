using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>Puts a navigation agent that has left the mesh back on it, and keeps it going where it went.</summary>
public sealed class NavMeshAgentLinkMover : Script
{
    private const float SnapDistance = 1f;

    private NavAgent? agent;

    protected override void OnStart() => agent = Get<NavAgent>();

    protected override void OnFrame()
    {
        if (agent is null)
            return;
        if (!agent.IsOnNavMesh)
            MoveAgentToNavMesh();
        else
            agent.SetDestination(agent.Destination);
    }

    public void MoveAgentToNavMesh()
    {
        if (
            agent is not null
            && World.Navigation.NearestPoint(agent.Transform.Position, SnapDistance, out var hit)
        )
            agent.Warp(hit.Position);
    }
}
