using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Enemies;

/// <summary>Turns "this agent killed that target" into a killer-and-victim pair for whoever listens.</summary>
public sealed class EventConnector : Script
{
    public event Action<Transform, Transform>? OnKilledTargetTransformEvent;

    public void OnKilledTargetTransform(Transform target) =>
        OnKilledTargetTransformEvent?.Invoke(Transform, target);
}
