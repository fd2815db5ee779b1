using System.Numerics;

namespace Quarvel.Content.Scenes.Arena;

/// <summary>
/// What an arena ground tells the match built on it: its size, where each side comes in, and how far its bots
/// range on patrol.
/// </summary>
public sealed record ArenaPlan
{
    public required string Name { get; init; }

    /// <summary>The playable floor inside the walls, in metres.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>Four places each where the player's side and the opponents come into the fight, facing it.</summary>
    public required IReadOnlyList<ArenaSpawn> Mates { get; init; }

    public required IReadOnlyList<ArenaSpawn> Opponents { get; init; }

    /// <summary>What a patrolling bot ranges over: a third of the arena, so goals fill it rather than crowd its edge.</summary>
    public float PatrolRadius => MathF.Max(Size.X, Size.Y) / 3f;
}

/// <summary>A place to come into the fight, and the way to face.</summary>
public readonly record struct ArenaSpawn(Vector3 At, float Yaw);
