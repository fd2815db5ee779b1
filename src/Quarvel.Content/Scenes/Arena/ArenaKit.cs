using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Content.Scenes.Arena;

/// <summary>
/// The pieces every arena ground is made of: one flat ground inside a closed wall with a backdrop beyond, low
/// stages with ramps, cover, the two sides' spawn rows and the deploy areas the bots patrol to.
/// </summary>
public static class ArenaKit
{
    /// <summary>The highest a floor stands above the ground, so a bot's sight still sweeps over it.</summary>
    public const float HighestFloor = 1f;

    private const float RampRun = 2.4f;
    private const float DeployHeight = 0.5f;
    private const float SpawnSpacing = 3f;

    /// <summary>The ground, in one collider, reaching under the backdrop, and the wall that closes the floor in.</summary>
    public static SceneObject Floor(
        this Level level,
        Vector2 size,
        Fence wall,
        Colour? ground = null
    )
    {
        level.Ground(size + new Vector2(60, 60), ground ?? level.Scheme.Ground);
        var (x, z) = (size.X / 2, size.Y / 2);
        level.WallAlong(
            wall,
            new(-x, 0, -z),
            new(-x, 0, z),
            new(x, 0, z),
            new(x, 0, -z),
            new(-x, 0, -z)
        );
        return level.Area("Arena", Vector3.Zero);
    }

    /// <summary>
    /// A stage <paramref name="height"/> up (at most <see cref="HighestFloor"/>), its ramps coming down on the
    /// given sides.
    /// </summary>
    public static SceneObject Stage(
        this Level level,
        string name,
        Vector3 centre,
        Vector2 size,
        float height,
        Colour colour,
        params Side[] ramps
    )
    {
        if (height > HighestFloor)
            throw new ArgumentOutOfRangeException(
                nameof(height),
                $"{name} stands above {HighestFloor} m."
            );
        var stage = level.Solid(
            name,
            centre + new Vector3(0, height / 2, 0),
            new(size.X, height, size.Y),
            colour
        );
        level.Decor(
            name + " trim",
            centre + new Vector3(0, height + 0.01f, 0),
            new(size.X - 0.3f, 0.02f, size.Y - 0.3f),
            colour.Scaled(1.08f)
        );
        foreach (var side in ramps)
        {
            var outward = side.Outward();
            var edge = centre + outward * (Math.Abs(outward.X) > 0 ? size.X / 2 : size.Y / 2);
            var width = (Math.Abs(outward.X) > 0 ? size.Y : size.X) * 0.5f;
            level.Ramp(
                name + " ramp",
                edge + outward * RampRun,
                edge + new Vector3(0, height, 0),
                width,
                colour.Scaled(0.92f)
            );
        }
        return stage;
    }

    /// <summary>Four spawn points a side across the floor's end, marked and facing the middle.</summary>
    public static IReadOnlyList<ArenaSpawn> SpawnRow(
        this Level level,
        string side,
        Vector3 centre,
        float yaw
    )
    {
        var across = Vector3.Transform(Vector3.UnitX, Engine.Maths.Mathq.Euler(0, yaw, 0));
        var row = new List<ArenaSpawn>();
        for (var i = 0; i < 4; i++)
        {
            var at = centre + across * ((i - 1.5f) * SpawnSpacing);
            level.Marker($"{side} spawn {i}", at, yaw: yaw);
            row.Add(new ArenaSpawn(at, yaw));
        }
        return row;
    }

    /// <summary>A deploy area <paramref name="size"/> wide on the floor; the lower its weight, the earlier bots go there.</summary>
    public static DeployAreaController DeployArea(
        this Level level,
        Vector3 at,
        Vector2 size,
        int weight,
        float floor = 0f
    )
    {
        var area = level.Marker(
            $"Deploy area {weight}",
            at + new Vector3(0, floor + DeployHeight / 2, 0)
        );
        return area.Add(
            new DeployAreaController
            {
                deployAreaWidth = size.X,
                deployAreaLenght = size.Y,
                deployAreaHeight = DeployHeight,
                weight = weight,
            }
        );
    }

    /// <summary>Lists the deploy areas for the bots and bakes the floor's navigation.</summary>
    public static void Finish(this Level level, ArenaPlan plan)
    {
        level.Marker("Deploy areas", Vector3.Zero).Add(new DeployAreasManager());
        level.Surround(Vector3.Zero, plan.Size + new Vector2(2, 2));
        level.Finish();
    }
}
