using Quarvel.Engine.Events;

namespace Quarvel.Root.Player.Archer;

/// <summary>A duel event without a value.</summary>
public sealed class ArcherEvent : SceneEvent;

/// <summary>A duel event carrying a flag (a level won, a defeat).</summary>
public sealed class ArcherBoolEvent : SceneEvent<bool>;

/// <summary>A duel event carrying a number (the cube tally, the player's health).</summary>
public sealed class ArcherIntEvent : SceneEvent<int>;

/// <summary>A duel event carrying a number and a flag: a power-up button's index and whether it may be used.</summary>
public sealed class ArcherIntBoolEvent : SceneEvent<(int Index, bool IsOn)>;
