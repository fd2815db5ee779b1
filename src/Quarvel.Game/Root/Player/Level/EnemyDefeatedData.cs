namespace Quarvel.Root.Player;

/// <summary>One defeated enemy, as the end-of-level kill and head-shot scores read it.</summary>
public sealed record EnemyDefeatedData(bool headshot, int initHealth);
