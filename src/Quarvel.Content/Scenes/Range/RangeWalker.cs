/*
 * Runs an endless patrol, started in OnStart, that sends the agent from stop to stop, while
 * OnFrame passes its real speed to the animator.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Content.Scenes.Range;

/// <summary>Walks a figure back and forth between two spots on the navigation surface, pausing at each end.</summary>
public sealed class RangeWalker : Script
{
    private const float PauseSeconds = 1.5f;
    private const float ArrivedDistance = 0.3f;

    public required NavAgent Agent;
    public required Animator Animator;
    public required Vector3[] Stops;

    protected override void OnStart() => Run(Patrol());

    protected override void OnFrame() => Animator.SetFloat("Speed", Agent.Velocity.Length());

    private IEnumerable<Wait> Patrol()
    {
        // Wraps round after the last stop, so two stops give 0, 1, 0, 1. Stops must not be empty.
        for (var stop = 0; ; stop = (stop + 1) % Stops.Length)
        {
            Agent.SetDestination(Stops[stop]);
            // HasPath is checked first so that a distance read without a path cannot count as
            // arrival.
            yield return Wait.Until(() =>
                Agent.HasPath && Agent.RemainingDistance < ArrivedDistance
            );
            yield return Wait.Seconds(PauseSeconds);
        }
    }
}
