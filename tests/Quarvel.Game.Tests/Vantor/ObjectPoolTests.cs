/*
 * Tests the object pool's bookkeeping: names and numbering, reuse, timed effects, destroyed or
 * foreign objects, and preloading. Each test has its own world and template, so numbering begins
 * at 1. Instances are taken with Spawn or SpawnEffect, given back with Despawn or by their
 * lifetime running out, and recognised afterwards by reference or by the number in their name.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Logging;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly World _world = World.Headless(1);
    /// <summary>
    /// The builder does nothing, so an instance is a bare object and the tests see the pool's work
    /// alone.
    /// </summary>
    private readonly Template _spark = new("Spark", _ => { });

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Keeps the message texts and drops level and exception, so a test can look for an exact line.
    /// </summary>
    private sealed class Lines : ILogSink
    {
        public List<string> All { get; } = [];

        public void Write(LogLevel level, string message, Exception? exception) => All.Add(message);
    }

    private SceneObject Spawn(Vector3 at) =>
        VantorObjectPool.Spawn(_world, _spark, at, Quaternion.Identity);

    [Fact]
    public void Instances_are_numbered_filed_under_the_pool_and_reused_where_asked()
    {
        var first = Spawn(Vector3.Zero);
        var second = Spawn(Vector3.Zero);
        Assert.Equal(["Spark (1)", "Spark (2)"], new[] { first.Name, second.Name });
        Assert.Equal("Vantor AI Pool/Spark (Pool)/Spark (1)", first.Path);

        VantorObjectPool.Despawn(first);
        Assert.False(first.ActiveSelf);
        var again = Spawn(new Vector3(4, 0, 0));

        // The waiting instance is handed out before a new one is made, switched on again and moved
        // to the new place.
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(4, 0, 0), again.Transform.Position);
    }

    [Fact]
    public void Returning_an_instance_twice_never_hands_it_to_two_users()
    {
        var spark = Spawn(Vector3.Zero);
        VantorObjectPool.Despawn(spark);
        // If the second return queued the object again, the next two spawns would both receive it,
        // and two users would move and switch off the same instance.
        VantorObjectPool.Despawn(spark);

        var a = Spawn(Vector3.Zero);
        var b = Spawn(Vector3.Zero);

        Assert.NotSame(a, b);
    }

    [Fact]
    public void A_reused_effect_lives_as_long_as_its_latest_spawn_asks()
    {
        var effect = VantorObjectPool.SpawnEffect(
            _world,
            _spark,
            Vector3.Zero,
            Quaternion.Identity,
            2f
        );
        _world.Run(2.1);
        Assert.False(effect.ActiveSelf);

        // The returned object is not kept: the checks below read the first reference, so they also
        // depend on the pool reusing that instance.
        VantorObjectPool.SpawnEffect(_world, _spark, Vector3.Zero, Quaternion.Identity, 5f);
        // At 3 s the first life of 2 s would be over, so still being active shows that the new 5 s
        // count. The next run brings the total to 5.1 s, just past the end.
        _world.Run(3);
        Assert.True(effect.ActiveSelf);
        _world.Run(2.1);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void An_instance_destroyed_while_waiting_is_passed_over_and_a_stranger_is_destroyed()
    {
        var spark = Spawn(Vector3.Zero);
        VantorObjectPool.Despawn(spark);
        // Destroyed after its return, so the pool holds a dead entry that the next spawn has to
        // skip.
        spark.Destroy();
        Assert.NotSame(spark, Spawn(Vector3.Zero));

        var lines = new Lines();
        _world.Log.AddSink(lines);
        var stranger = _world.CreateObject("Stranger");
        // An object the pool did not make has no place to go back to, so it is destroyed and a
        // message is logged.
        VantorObjectPool.Despawn(stranger);
        Assert.False(stranger.IsAlive);
        Assert.Contains(
            "Object 'Stranger' wasn't spawned from a pool. Destroying it instead.",
            lines.All
        );
    }

    [Fact]
    public void Preloading_makes_the_instances_up_front()
    {
        VantorObjectPool.Preload(_world, _spark, 3);
        var inUse = new[] { Spawn(Vector3.Zero), Spawn(Vector3.Zero), Spawn(Vector3.Zero) };

        Assert.All(inUse, spark => Assert.StartsWith("Spark (", spark.Name));
        // The three spawns above used up the preloaded instances, so this one has to be made and
        // takes the next number.
        Assert.Equal("Spark (4)", Spawn(Vector3.Zero).Name);
    }

    [Fact]
    public void Preloading_a_template_again_makes_no_more_than_asked_in_all()
    {
        VantorObjectPool.Preload(_world, _spark, 2);
        // The count is a total for the template and not an addition: two are there already, so
        // this call makes none and the third spawn below creates number 3.
        VantorObjectPool.Preload(_world, _spark, 2);

        Spawn(Vector3.Zero);
        Spawn(Vector3.Zero);
        Assert.Equal("Spark (3)", Spawn(Vector3.Zero).Name);
    }
}
