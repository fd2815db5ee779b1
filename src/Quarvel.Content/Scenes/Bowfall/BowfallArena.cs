using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BFX2;
using Quarvel.Root.Player;

namespace Quarvel.Content.Scenes.Bowfall;

/// <summary>
/// The wave arena's ground: a walled plateau high above a valley, its floor 10.5 up so the split shots skim a
/// unit above it; a goods train crosses the north end, the enemies come in at six gates round the wall and every
/// cleared wave leaves its reward on the plinth in the middle.
/// </summary>
public static class BowfallArena
{
    /// <summary>The floor's height: the split shots fly at <see cref="BouncingProjectile.SplitHeight"/>.</summary>
    public const float FloorHeight = 10.5f;

    public const int EnvironmentLayer = 14;
    public const float HalfSize = 14f;

    private const float WallHeight = 1.6f;
    private const float WallThickness = 0.8f;
    private const float TrackZ = 10.5f;

    public static readonly Vector3 PlayerStart = new(0, FloorHeight, -6);

    /// <summary>What the scene wires to the spawner and the camera.</summary>
    public sealed record Plan(IReadOnlyList<Transform> Spawns, Transform Reward);

    public static Plan Build(SceneBuilder scene)
    {
        Layers(scene.World.Physics.Layers);
        var level = new Level(scene, Scheme.Meadow, "Plateau");
        level.Root.Transform.Position = new Vector3(0, FloorHeight, 0);
        level.Weather(Looks.Day);
        var ground = level.Ground(new Vector2(HalfSize * 2 + 2, HalfSize * 2 + 2), Palette.Grass);
        ground.Layer = SceneLayers.Ground;
        Cliffs(level);
        Walls(level);
        level
            .Yard("Field", Vector3.Zero, new Vector2(HalfSize * 2 - 2, HalfSize * 2 - 2))
            .Tufts(120);
        Cover(level);
        var spawns = Gates(level);
        var reward = level.Marker("Reward point", Vector3.Zero);
        level.Decor(
            "Plinth",
            new Vector3(0, 0.05f, 0),
            new Vector3(2.4f, 0.1f, 2.4f),
            Palette.Stone
        );
        Train(level);
        level.Surround(Vector3.Zero, new Vector2(HalfSize * 2 + 20, HalfSize * 2 + 20));
        level.Finish();
        return new Plan(spawns, reward.Transform);
    }

    private static void Layers(PhysicsLayers layers)
    {
        layers.Name(EnvironmentLayer, EnemyProjectile.Environment);
        layers.Name(Templates.Bowfall.BowfallShots.EnemyShotLayer, "EnemyShot");
        layers.SetCollision(SceneLayers.Player, SceneLayers.Enemy, false);
        layers.SetCollision(SceneLayers.Player, SceneLayers.Projectile, false);
        layers.SetCollision(SceneLayers.Projectile, SceneLayers.Projectile, false);
        layers.SetCollision(SceneLayers.Projectile, SceneLayers.PickUps, false);
        // Shots aim at an enemy's feet: a bouncing one would skip off the floor before it got there.
        layers.SetCollision(SceneLayers.Projectile, SceneLayers.Ground, false);
        var enemyShot = Templates.Bowfall.BowfallShots.EnemyShotLayer;
        layers.SetCollision(enemyShot, SceneLayers.Enemy, false);
        layers.SetCollision(enemyShot, SceneLayers.Projectile, false);
        layers.SetCollision(enemyShot, enemyShot, false);
        layers.SetCollision(enemyShot, SceneLayers.PickUps, false);
    }

    /// <summary>Rock falling away on every side, so the plateau stands over the valley.</summary>
    private static void Cliffs(Level level)
    {
        var size = HalfSize * 2 + 2;
        foreach (
            var (x, z, w, d) in new[]
            {
                (0f, 1f, size, 3f),
                (0f, -1f, size, 3f),
                (1f, 0f, 3f, size),
                (-1f, 0f, 3f, size),
            }
        )
            level.Decor(
                "Cliff",
                new Vector3(x * (size / 2 + 1.5f), -5.5f, z * (size / 2 + 1.5f)),
                new Vector3(w, 10f, d),
                Palette.Rock
            );
    }

    private static void Walls(Level level)
    {
        var reach = HalfSize + WallThickness / 2;
        var length = HalfSize * 2 + WallThickness * 2;
        foreach (
            var (x, z, yaw) in new[]
            {
                (0f, reach, 0f),
                (0f, -reach, 0f),
                (reach, 0f, 90f),
                (-reach, 0f, 90f),
            }
        )
        {
            var wall = level.Solid(
                "Wall",
                new Vector3(x, WallHeight / 2, z),
                new Vector3(length, WallHeight, WallThickness),
                Palette.Stone,
                yaw: yaw,
                walkable: false
            );
            wall.Layer = EnvironmentLayer;
            level.Decor(
                "Coping",
                new Vector3(x, WallHeight + 0.1f, z),
                new Vector3(length + 0.2f, 0.2f, WallThickness + 0.2f),
                Palette.Rock,
                yaw: yaw
            );
        }
    }

    /// <summary>
    /// Crates in two corners and lamp posts at the gates: nothing in the open, where a bouncing shot aimed low
    /// would glance off into the floor.
    /// </summary>
    private static void Cover(Level level)
    {
        level.Prop(Props.Crate, new Vector3(-11, 0, 11), yaw: 15).Layer = EnvironmentLayer;
        level.Prop(Props.Crate, new Vector3(-12, 0, 9.6f), yaw: 40).Layer = EnvironmentLayer;
        level.Prop(Props.Crate, new Vector3(11, 0, -11), yaw: -10).Layer = EnvironmentLayer;
        level.Prop(Props.Barrel, new Vector3(12, 0, -9.5f)).Layer = EnvironmentLayer;
        level.Prop(Props.RedBarrel, new Vector3(-12, 0, -9.4f)).Layer = EnvironmentLayer;
    }

    private static IReadOnlyList<Transform> Gates(Level level)
    {
        var inset = HalfSize - 1.5f;
        var points = new[]
        {
            (new Vector3(-inset, 0, inset - 4), 135f),
            (new Vector3(inset, 0, inset - 4), -135f),
            (new Vector3(-inset, 0, 0), 90f),
            (new Vector3(inset, 0, 0), -90f),
            (new Vector3(-inset, 0, -inset), 45f),
            (new Vector3(inset, 0, -inset), -45f),
        };
        var spawns = new List<Transform>();
        foreach (var (at, yaw) in points)
        {
            spawns.Add(level.Marker("Spawn point", at, yaw: yaw).Transform);
            level.Decor(
                "Gate mark",
                at with
                {
                    Y = 0.03f,
                },
                new Vector3(1.6f, 0.06f, 1.6f),
                Palette.Roof
            );
        }
        return spawns;
    }

    /// <summary>A goods train on a track across the north end, from wall to wall and back.</summary>
    private static void Train(Level level)
    {
        level.Decor(
            "Track",
            new Vector3(0, 0.04f, TrackZ),
            new Vector3(HalfSize * 2, 0.08f, 1.6f),
            Palette.Bark
        );
        var end = level.Marker("Train end", new Vector3(HalfSize - 1.5f, 0, TrackZ));
        var train = level.Marker("Train", new Vector3(-HalfSize + 6.6f, 0, TrackZ));
        foreach (
            var (x, colour) in new[]
            {
                (0f, Palette.Roof),
                (-2.6f, Palette.Blue),
                (-5.2f, Palette.Gold),
            }
        )
        {
            var car = level.World.CreateObject("Car", train);
            car.Transform.LocalPosition = new Vector3(x, 0.9f, 0);
            car.Add(new BoxRenderer { Size = new Vector3(2.4f, 1.4f, 1.5f), Colour = colour });
            car.Add(
                new BoxRenderer
                {
                    Size = new Vector3(2.5f, 0.2f, 1.6f),
                    Centre = new Vector3(0, 0.8f, 0),
                    Colour = Palette.Steel,
                }
            );
            car.Add(new BoxCollider { Size = new Vector3(2.4f, 1.4f, 1.5f) });
            car.Layer = EnvironmentLayer;
        }
        train.Add(
            new TrainMovement
            {
                _endPointTransform = end.Transform,
                _moveDuration = 6f,
                _waitTimeAtEnds = 3f,
            }
        );
    }
}
