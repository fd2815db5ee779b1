using Quarvel.Engine.Events;

namespace Quarvel.Root.Enemies;

/// <summary>An enemy's counted death.</summary>
public sealed class EnemyDeathEvent : SceneEvent;
