/*
 * Builds the meadow arena into a scene and returns the plan that carries its size and spawn
 * points. Build lays the walled floor, the grass and path, and the central stage, then calls
 * WindmillLandmark, Barn and Cover, which add their pieces to the same Level. The deploy areas
 * follow, and Finish closes the work. The windmill and the barn are groups whose parts are placed
 * relative to their own area, so each moves as one; everything else sits at literal positions
 * around the origin.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Scenes.Arena;

/// <summary>
/// A timber stockade in a summer meadow. The sides come in at the north and south palisades; between them a plank
/// stage holds the middle, a stone windmill stands over the east lane and a hay barn's low walls close the west.
/// </summary>
public static class StockadeArena
{
    private static readonly Vector2 Size = new(48, 48);
    /// <summary>
    /// The foot of the mill in world space. Its drum fills x 13 to 17 and z 3 to 7, so moving it
    /// must respect the deploy area at (10, 0, 0), which reaches x 12 and z 3.
    /// </summary>
    private static readonly Vector3 Windmill = new(15, 0, 5);

    public static ArenaPlan Build(SceneBuilder scene)
    {
        var level = new Level(scene, Scheme.Meadow, "Stockade");
        level.Weather(Looks.Day);
        level.Floor(Size, Fence.Palisade);
        // The rows lie along x at -4.5, -1.5, 1.5 and 4.5, 3 m in from the walls at z -24 and 24.
        // Yaw 0 looks along +z, and 180 back at it.
        var plan = new ArenaPlan
        {
            Name = "Stockade",
            Size = Size,
            Mates = level.SpawnRow("Mate", new(0, 0, -21), 0),
            Opponents = level.SpawnRow("Opponent", new(0, 0, 21), 180),
        };
        var meadow = level.Yard("Meadow", Vector3.Zero, Size - new Vector2(2, 2)).Tufts(260);
        meadow.Path(new(0, -20), new(0, 20), width: 3f);
        // The ramps face the two spawn rows; each foot lies at 4 + 2.4 = 6.4 from the middle and
        // is 4 m wide. The height of 0.8 is repeated in the two crates and the first deploy area,
        // so change them together.
        level.Stage(
            "Stage",
            Vector3.Zero,
            new(8, 8),
            0.8f,
            level.Scheme.Wood,
            Side.North,
            Side.South
        );
        level.Prop(Props.Crate, new(-2.5f, 0.8f, 2.5f), yaw: 10);
        level.Prop(Props.Crate, new(2.6f, 0.8f, -2.4f), yaw: -20);
        WindmillLandmark(level);
        Barn(level);
        Cover(level);
        // Bots favour the lowest weight, so the stage draws them first and the areas nearest the
        // spawns last. The others come in equal-weight pairs mirrored through the middle, which
        // favours neither side.
        level.DeployArea(Vector3.Zero, new(5, 5), weight: 0, floor: 0.8f);
        level.DeployArea(new(10, 0, 0), new(4, 6), weight: 1);
        level.DeployArea(new(-10, 0, 0), new(4, 6), weight: 1);
        level.DeployArea(new(12, 0, -12), new(5, 4), weight: 2);
        level.DeployArea(new(-12, 0, 12), new(5, 4), weight: 2);
        level.DeployArea(new(-12, 0, -12), new(5, 4), weight: 3);
        level.DeployArea(new(12, 0, 12), new(5, 4), weight: 3);
        level.DeployArea(new(0, 0, -15), new(6, 3), weight: 4);
        level.DeployArea(new(0, 0, 15), new(6, 3), weight: 4);
        // Must stay last, because it bakes the navigation from what has been placed.
        level.Finish(plan);
        return plan;
    }

    /// <summary>The windmill: a stone drum, a timber cap and four sails, seen from every corner.</summary>
    private static void WindmillLandmark(Level level)
    {
        var mill = level.Area("Windmill", Windmill);
        // The one solid part of the mill. The parts above overlap slightly to leave no seam: the
        // drum ends at 5, the tower spans 5.2 to 9.8 with the band covering the joint, and the cap
        // starts at 9.6.
        level.Solid("Drum", new(0, 2.5f, 0), new(4, 5, 4), Palette.Stone, mill, walkable: false);
        level.Decor("Drum band", new(0, 5.1f, 0), new(4.3f, 0.3f, 4.3f), Palette.Rock, mill);
        level.Decor("Tower", new(0, 7.5f, 0), new(3.2f, 4.6f, 3.2f), Palette.Plank, mill);
        level.Decor("Cap", new(0, 10.2f, 0), new(3.8f, 1.2f, 3.8f), Palette.Roof, mill);
        // Centred 0.02 m outside the drum's face at -2, so the door shows in front of the stone.
        // It faces west, towards the middle, as do the sails.
        level.Decor("Door", new(-2.02f, 1.1f, 0), new(0.05f, 2.2f, 1.3f), Palette.Bark, mill);
        level.Decor("Hub", new(-2.2f, 8.6f, 0), new(0.6f, 0.6f, 0.6f), Palette.Bark, mill);
        // Each bar is centred on the hub's height and reaches 4.5 m both ways. Starting at 45
        // degrees makes them stand as an X, whose ends stay about 5.4 m above the ground.
        for (var i = 0; i < 4; i++)
            level.Decor(
                "Sail",
                new(-2.45f, 8.6f, 0),
                new(0.1f, 9f, 1.1f),
                Palette.Snow,
                mill,
                pitch: 45 + i * 90
            );
    }

    /// <summary>The west lane: a hay barn open to the fight, its half walls cover at waist height.</summary>
    private static void Barn(Level level)
    {
        // The back wall lies on the west side at x -19.5 and nothing closes the east, so the barn
        // opens towards the stage. The half walls end at x -12.5, just short of the deploy area
        // that starts at -12.
        var barn = level.Area("Barn", new(-16, 0, -2));
        level.Solid(
            "Back wall",
            new(-3.5f, 1.6f, 0),
            new(0.4f, 3.2f, 9),
            Palette.Wood,
            barn,
            walkable: false
        );
        level.Solid(
            "Half wall",
            new(0, 0.55f, 4.3f),
            new(7, 1.1f, 0.4f),
            Palette.Wood,
            barn,
            walkable: false
        );
        level.Solid(
            "Half wall",
            new(0, 0.55f, -4.3f),
            new(7, 1.1f, 0.4f),
            Palette.Wood,
            barn,
            walkable: false
        );
        // One post near each end of both half walls, rising to 3.8 m under the roof.
        foreach (var z in new[] { -4.3f, 4.3f })
        foreach (var x in new[] { -3.3f, 3.3f })
            level.Solid(
                "Post",
                new(x, 1.9f, z),
                new(0.3f, 3.8f, 0.3f),
                Palette.Bark,
                barn,
                walkable: false
            );
        level.Decor("Roof", new(0, 4f, 0), new(8, 0.3f, 10), level.Scheme.Roof, barn);
        // Each bale's centre is half its 0.9 m height, which rests it on the ground. The yaw comes
        // from x, so -1.5 gives -30 degrees and 0.8 gives 16.
        foreach (var (x, z) in new[] { (-1.5f, 1.5f), (0.8f, -1.2f), (-2f, -2.2f) })
            level.Solid(
                "Hay",
                new(x, 0.45f, z),
                new(1.4f, 0.9f, 0.9f),
                Palette.Sand,
                barn,
                yaw: x * 20,
                walkable: false
            );
    }

    /// <summary>
    /// Mirrors cover towards both spawns by deriving it from z, so a change to one half reaches the
    /// other. With z = 9 the low wall stands at 13.05, just in front of the deploy area that starts
    /// at 13.5, and the crates at 11.7. The sandbags at x -5 and 5 leave the way to the ramps open.
    /// </summary>
    private static void Cover(Level level)
    {
        foreach (var z in new[] { -9f, 9f })
        {
            level.Prop(Props.Sandbags, new(-5, 0, z), yaw: 0);
            level.Prop(Props.Sandbags, new(5, 0, z), yaw: 0);
            level.Prop(Props.LowWall, new(0, 0, z * 1.45f), yaw: 0);
            level.Prop(Props.Crate, new(9, 0, z * 1.3f), yaw: z * 3);
            level.Prop(Props.Crate, new(-9, 0, z * 1.3f), yaw: -z * 3);
            level.Prop(Props.Barrel, new(17, 0, z * 1.8f));
            level.Prop(Props.RedBarrel, new(-18, 0, z * 1.9f));
        }
        foreach (
            var (x, z, v) in new[]
            {
                (20f, -19f, 0),
                (-20f, 19f, 3),
                (20f, 19f, 5),
                (-20f, -19f, 6),
            }
        )
            level.Prop(Props.Tree(v), new(x, 0, z), yaw: x);
        // Turning each rock by its x, 8 giving 88 degrees, keeps copies of one model from looking
        // alike.
        foreach (var (x, z) in new[] { (8f, 4f), (-7f, -5f), (6f, -17f), (-6f, 17f) })
            level.Prop(Props.Rock(1), new(x, 0, z), yaw: x * 11);
    }
}
