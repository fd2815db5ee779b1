/*
 * Defines the base's buildings as two chains of BuildingData, each step pointing at its upgrade
 * through upgradePath1. Both chains are built once, when the type is initialised, by nested calls
 * to Step.
 */
using Quarvel.Engine.Graphics;
using Quarvel.Root.Builder;

namespace Quarvel.Content.Scenes.Base;

/// <summary>The base's two buildings, each with two steps of upgrade, from 100 to 300 construction cubes.</summary>
public static class BaseBuildings
{
    /// <summary>
    /// The innermost call runs first, so the orchard exists before the granary that points to it,
    /// and the granary before the farm.
    /// </summary>
    public static readonly BuildingData Farm = Step(
        "Farm",
        BaseSprites.Farm,
        "Grows food for the camp.",
        100,
        3f,
        Step(
            "Granary",
            BaseSprites.Granary,
            "Stores the harvest.",
            200,
            4f,
            Step("Orchard", BaseSprites.Orchard, "Fruit all year.", 300, 5f)
        )
    );

    public static readonly BuildingData Barracks = Step(
        "Barracks",
        BaseSprites.Barracks,
        "Houses the guard.",
        150,
        3f,
        Step(
            "Fort",
            BaseSprites.Fort,
            "Walls and towers.",
            250,
            4f,
            Step("Armoury", BaseSprites.Armoury, "Arms the fort.", 300, 5f)
        )
    );

    /// <summary>
    /// Leaving next out stores null, which ends the chain, as for the orchard and the armoury. Just
    /// one upgrade path is set, so a chain built here can't branch.
    /// </summary>
    private static BuildingData Step(
        string name,
        Sprite sprite,
        string description,
        int cost,
        float seconds,
        BuildingData? next = null
    ) =>
        new()
        {
            buildingName = name,
            buildingSprite = sprite,
            description = description,
            buildCost = cost,
            buildTimeInSeconds = seconds,
            upgradePath1 = next,
        };
}
