using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.CubeDrops;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Agents;

/// <summary>The cubes a fallen enemy bursts into, and the pool a level keeps them in.</summary>
public static class CubeDrops
{
    public const float CubeSize = 0.22f;

    private const int StartingCubes = 20;

    public static readonly Template Cube = new(
        "Cube",
        cube =>
        {
            cube.Layer = SceneLayers.PickUps;
            cube.Add(new BoxRenderer { Size = new(CubeSize), Material = Material.Standard });
            cube.Add(new BoxCollider { Size = new(CubeSize) });
            // Heavy and damped enough that the burst scatters round the body instead of flying off.
            cube.Add(new Body { Mass = 2f, Drag = 2f });
            cube.Add(new CubePickup());
            cube.SetActive(false);
        }
    );

    /// <summary>
    /// Places the level's cube pool, which every enemy's death draws on. It starts with two bursts' worth, so the
    /// first deaths of a fight take their cubes from it instead of making them in the middle of the fight.
    /// </summary>
    public static CubePickupManager Place(SceneBuilder scene)
    {
        var pool = scene.Object("Cube pool");
        for (var i = 0; i < StartingCubes; i++)
            scene.Place(Cube, Vector3.Zero, pool);
        return scene
            .Object("Cube drops")
            .Add(new CubePickupManager { poolTransform = pool.Transform, CubePrefab = Cube });
    }
}
