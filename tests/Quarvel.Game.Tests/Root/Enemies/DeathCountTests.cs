/*
 * Checks that an enemy with a death counter, in a world with no level set up, still bursts into
 * cubes and is destroyed. The constructor prepares the pickup manager with its pool and cube
 * template, and Add builds the coloured enemy. Script errors are thrown, so one raised for want of
 * a level would fail the test.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.CubeDrops;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Enemies;

public sealed class DeathCountTests : IDisposable
{
    private static readonly Template Cube = new(
        "Cube",
        cube =>
        {
            cube.Add(new BoxRenderer());
            cube.Add(new Body());
            cube.Add(new BoxCollider { Size = new Vector3(0.2f) });
            cube.Add(new CubePickup());
        }
    );

    private readonly World _world = new(new WorldOptions { ThrowOnScriptError = true });
    private readonly CubePickupManager _cubes;

    public DeathCountTests()
    {
        var pool = _world.CreateObject("Pool");
        _cubes = _world
            .CreateObject("Cubes")
            .Add(new CubePickupManager { poolTransform = pool.Transform, CubePrefab = Cube });
    }

    public void Dispose() => _world.Dispose();

    private SceneObject Add(string name)
    {
        var add = _world.CreateObject(name);
        add.Add(new BoxRenderer { Colour = Colour.FromHex(0x8A4FC7) });
        add.Add(new EnemyDeathCountKal());
        return add;
    }

    [Fact]
    public void An_add_without_a_level_hub_still_bursts_in_its_colours_and_goes()
    {
        var add = Add("Add");
        // This step lets the scripts start before the death is counted; the one after it lets the
        // burst and the removal take effect.
        _world.Step(0.02);

        add.Get<EnemyDeathCountKal>()!.CountDeath();
        _world.Step(0.02);

        Assert.False(add.IsAlive);
        Assert.Equal(10, _cubes.pool.Count);
        // The template sets no colour, so this one must have been copied from the enemy's
        // renderer.
        Assert.All(
            _cubes.pool,
            cube => Assert.Equal(Colour.FromHex(0x8A4FC7), cube.Get<BoxRenderer>()!.Colour)
        );
    }
}
