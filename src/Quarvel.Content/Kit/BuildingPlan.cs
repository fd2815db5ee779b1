using System.Numerics;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Kit;

public enum Roof
{
    /// <summary>Two sloping sides and a ridge, overhanging the walls.</summary>
    Gable,

    /// <summary>A flat top behind a low parapet.</summary>
    Flat,
}

/// <summary>What a building is: its footprint, storeys, roof and door.</summary>
public sealed record BuildingPlan
{
    public Vector2 Size { get; init; } = new(8, 9);
    public int Storeys { get; init; } = 1;
    public Roof Roof { get; init; } = Roof.Gable;

    /// <summary>How far the front door sits from the middle of the front, to the right as seen from outside.</summary>
    public float DoorOffset { get; init; }

    /// <summary>With an id, a mission door stands in the front doorway; without, the doorway is open.</summary>
    public int? DoorId { get; init; }

    /// <summary>Windows glow and a lamp hangs inside on each floor: for nights.</summary>
    public bool Lit { get; init; }

    /// <summary>What stands inside on each floor.</summary>
    public Interior Interior { get; init; }

    public Colour? Wall { get; init; }
}
