using Quarvel.Engine.Events;

namespace Quarvel.Root.BossSystem;

/// <summary>The last life of an agent ended.</summary>
public sealed class AIDeathEvent : SceneEvent;

/// <summary>The lives an agent has left after its current one.</summary>
public sealed class AILivesEvent : SceneEvent<int>;

/// <summary>A share of a life's health, from 0 to 1.</summary>
public sealed class AIHealthFractionEvent : SceneEvent<float>;

/// <summary>A share of a life's health and whether the hit was critical.</summary>
public sealed class AIDamageEvent : SceneEvent<(float Fraction, bool Critical)>;

/// <summary>The running total of damage an agent took.</summary>
public sealed class AIDamageTotalEvent : SceneEvent<int>;

/// <summary>The running total of damage an agent took, as short text.</summary>
public sealed class AIDamageTextEvent : SceneEvent<string>;
