/*
 * Checks single behaviour tree actions: what state they return, what they read from or write to
 * the blackboard, and what they do to the world. A TreeRig holds the action under test and its
 * owner, and Tick advances time and evaluates the tree. Some tests call Evaluate directly to get a
 * result without letting time pass. An action built outside the rig has to be given the rig's
 * blackboard first, so that both work on the same variables.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Navigation;
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Components;
using Quarvel.Root.BehaviorTrees.Nodes.Actions;
using Quarvel.Root.BehaviorTrees.Variables;
using Quarvel.Root.BossSystem;
using static Quarvel.Root.BehaviorTrees.Nodes.Actions.IsMyHealth.HealthCondition;
using static Quarvel.Root.BehaviorTrees.State;

namespace Quarvel.Game.Tests.Root.BehaviorTrees;

public sealed class ActionTests
{
    /// <summary>
    /// Returns a new board at each call, so no test sees values left by another. The action fields
    /// refer to these variables by name, so the names have to match.
    /// </summary>
    private static Blackboard Spot() =>
        new(
            new Vector3Variable("Spot"),
            new BoolVariable("Picked"),
            new SceneObjectVariable("Target")
        );

    [Fact]
    public void A_wait_succeeds_at_its_time_and_not_a_moment_before()
    {
        // The wait begins at the first tick. After 0.75 + 0.2421875 = 0.9921875 s it still runs;
        // the next 0.0078125 s brings it to exactly 1. One more tick runs again, which shows that
        // a finished wait starts afresh.
        var wait = new WaitTime { _waitTime = 1f };
        using var rig = new TreeRig(wait);
        // Steps of whole binary fractions, so the clock lands on the second exactly.
        rig.Tick(0.25);
        rig.World.Run(0.75, 0.25);
        Assert.Equal(Running, rig.Tick(0.2421875));

        Assert.Equal(Success, rig.Tick(0.0078125));
        Assert.Equal(Running, rig.Tick(0.25));
    }

    [Fact]
    public void A_pick_holds_until_consumed_and_the_move_arrives_inside_three()
    {
        var pick = new NavigationPickRandomPosition
        {
            _desiredPosition = "Spot",
            _positionSelected = "Picked",
        };
        using var rig = new TreeRig(pick, Spot());
        rig.Owner.Add(new NavAgent());
        Assert.Equal(Success, rig.Tick());
        var board = rig.Tree.GetBlackboard();
        var spot = board.GetVariable<Vector3Variable>("Spot")!;
        // No mesh here: the pick falls back to where the agent stands.
        Assert.Equal(Vector3.Zero, spot.Value);
        spot.Value = new Vector3(7, 0, 0);
        // Picked is still set from the first pick, so a second pick fails and must leave the
        // changed spot alone.
        Assert.Equal(Failure, pick.Evaluate());
        Assert.Equal(new Vector3(7, 0, 0), spot.Value);

        var move = new MoveToPosition { _desiredPosition = "Spot", _positionSelected = "Picked" };
        move.SetBlackboard(board);
        rig.Owner.Add(new Animator());
        // The agent stands at the origin, and direct evaluation does not move it. A distance of
        // exactly 3 still runs and 2.99 succeeds, so the arrival limit itself is excluded.
        spot.Value = new Vector3(3, 0, 0);
        Assert.Equal(Running, move.Evaluate());
        spot.Value = new Vector3(2.99f, 0, 0);
        Assert.Equal(Success, move.Evaluate());
        // Arriving does not clear the flag: the pick still counts as unconsumed after the move has
        // succeeded.
        Assert.True(board.GetVariable<BoolVariable>("Picked")!.Value);
    }

    /// <summary>
    /// Equality has some slack: 50.5 of 100 is 0.505 and passes against 0.5, while 51.1 is 0.511
    /// and fails. Dividing by the 400 in healthValues would give about 0.126 for the first row.
    /// </summary>
    [Theory]
    [InlineData(EqualTo, 0.5f, 50.5f, Success)]
    [InlineData(EqualTo, 0.5f, 51.1f, Failure)]
    [InlineData(LessThanOrEqual, 0.5f, 50f, Success)]
    [InlineData(GreaterThanOrEqual, 0.5f, 49f, Failure)]
    public void Health_is_read_as_a_share_of_the_full_health_field(
        IsMyHealth.HealthCondition condition,
        float value,
        float left,
        State expected
    )
    {
        var test = new IsMyHealth { _healthCondition = condition, _healthValue = value };
        using var rig = new TreeRig(test);
        // The share divides by the field, not by this life's own health.
        var health = rig.Owner.Add(new AIHealth { _health = 100f, healthValues = [400f] });
        // A frame runs first, so that what the component sets up as it starts cannot overwrite the
        // health assigned next.
        rig.World.Step(TreeRig.Frame);
        health._currentHealth = left;

        Assert.Equal(expected, rig.Tick());
    }

    [Fact]
    public void An_attack_hurts_at_every_evaluation_and_fails_without_a_target()
    {
        var attack = new AttackPlayer { _damage = 4, _target = "Target" };
        using var rig = new TreeRig(attack, Spot());
        rig.Owner.Add(new Animator());
        var player = rig.World.CreateObject("Player").Add(new Hurt());
        // The player already exists, but the variable is empty. The action fails because it goes
        // by the blackboard and does not look for a player itself.
        Assert.Equal(Failure, rig.Tick());

        rig.Tree.GetBlackboard().GetVariable<SceneObjectVariable>("Target")!.Value = player.Object;
        // Three ticks in a row give three hits of 4: the action has no pause of its own, so pacing
        // has to come from elsewhere in a tree.
        for (var i = 0; i < 3; i++)
            Assert.Equal(Success, rig.Tick());

        Assert.Equal([4, 4, 4], player.Taken);
        Assert.All(player.From, from => Assert.Same(rig.Owner, from));
    }

    [Fact]
    public void Object_tests_and_copies_follow_whether_a_reference_names_a_live_object()
    {
        var board = Spot();
        // Despite the type's name, this action succeeds when the variable names a live object and
        // fails when it is empty or the object has been destroyed.
        var isSet = new IsSceneObjectNull { _object = "Target" };
        using var rig = new TreeRig(isSet, board);
        Assert.Equal(Failure, rig.Tick());

        var player = rig.World.CreateObject("Player");
        var copy = new SetSceneObject
        {
            _target = "Target",
            _value = new SceneObjectReference(player),
        };
        // Sharing the board lets the copy fill the variable that the test in the rig reads.
        copy.SetBlackboard(board);
        copy.Evaluate();
        Assert.Equal(Success, rig.Tick());

        player.Destroy();
        Assert.Equal(Failure, rig.Tick());
    }

    [Fact]
    public void A_spawn_makes_its_entrys_thing_at_one_of_its_points_and_fails_without_a_spawner()
    {
        var spawn = new SpawnAction { SpawnerId = 1 };
        using var rig = new TreeRig(spawn);
        // This failure must not stick: once the owner has a spawner, the same action has to find
        // it and succeed.
        Assert.Equal(Failure, rig.Tick());

        var point = rig.World.CreateObject("Point");
        point.Transform.Position = new Vector3(5, 0, 5);
        var made = new Engine.Scenes.Template("Add", o => o.Name = "Add");
        // SpawnerId 1 selects the second entry, counting from zero. The first has no points, so
        // using it by mistake could not give the expected position.
        rig.Owner.Add(new BossSpawner { _spawnerData = [new([], made), new([point], made)] });
        Assert.Equal(Success, rig.Tick());

        Assert.Equal(new Vector3(5, 0, 5), rig.World.Objects.Named("Add")!.Transform.Position);
    }

    private sealed class Hurt : Engine.Scenes.Script
    {
        public readonly List<int> Taken = [];
        public readonly List<Engine.Scenes.SceneObject?> From = [];

        /// <summary>
        /// Keeps the amount and the attacker in two lists that grow together, so the same index in
        /// both describes one hit.
        /// </summary>
        public void GetDamageMessage(DamageInfo info)
        {
            Taken.Add(info.damage);
            From.Add(info.attacker);
        }
    }
}
