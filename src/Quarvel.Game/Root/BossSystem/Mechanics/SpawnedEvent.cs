using Quarvel.Engine.Events;

namespace Quarvel.Root.BossSystem;

/// <summary>A wave of adds has been brought out.</summary>
public sealed class SpawnedEvent : SceneEvent;
