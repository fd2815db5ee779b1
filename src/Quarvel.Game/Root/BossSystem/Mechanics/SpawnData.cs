using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>One row of an add wave: which add, how many tries a wave makes, how many may live, and where.</summary>
public sealed record SpawnData(
    int ID,
    Template ObjectTemplate,
    int AmountPerTick,
    int MaxAmount,
    Transform SpawnPosition
);
