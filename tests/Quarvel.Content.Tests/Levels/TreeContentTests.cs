/*
 * Checks behaviour trees and bosses in the Shrine and Dungeon levels against what their run-time
 * code relies on. Agents first builds what the level's spawners hold and then returns the objects
 * with a tree runner, so the tree tests cover summoned agents as well as placed ones. Those tests
 * walk each tree with BehaviorTree.Traverse from its root node. The others look at wake-up, death
 * counting, clip events and the health bar in one level each.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Components;
using Quarvel.Root.BehaviorTrees.Components.WakeUpActions;
using Quarvel.Root.BehaviorTrees.Nodes;
using Quarvel.Root.BehaviorTrees.Nodes.Actions;
using Quarvel.Root.BehaviorTrees.Nodes.Decorators;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Dungeon;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Levels;

/// <summary>The rules the tree agents' levels keep, checked on the levels as they load.</summary>
public sealed class TreeContentTests
{
    public static TheoryData<string> TreeLevels => ["Shrine", "Dungeon"];

    /// <summary>Every tree agent a level places, brings out or can summon, each built once in a scratch place.</summary>
    private static List<SceneObject> Agents(World world)
    {
        // Three sources are joined: boss summons, mini spawners and the level's spawn manager.
        // OfType drops spawn entries whose prefab is null.
        var templates = world
            .Objects.FindAll<BossSpawner>(includeInactive: true)
            .SelectMany(s => s._spawnerData.Select(d => d.objectTemplate))
            .Concat(
                world
                    .Objects.FindAll<MiniSpawner>(includeInactive: true)
                    .Select(s => s.objectToSpawm)
            )
            .Concat(
                world
                    .Objects.Find<SpawnManager>(true)!
                    .spawnObjectsData.Select(d => d.prefab)
                    .OfType<Template>()
            );
        // The list is complete before anything is built, so spawners that arrive with a new agent
        // are not searched in turn.
        foreach (var template in templates.ToList())
            world.Instantiate(template, new Vector3(0, -50, 0), Quaternion.Identity);
        // Searching after the building returns placed and built agents together, switched-off ones
        // included.
        return
        [
            .. world
                .Objects.FindAll<BehaviorTreeRunner>(includeInactive: true)
                .Select(r => r.Object),
        ];
    }

    /// <summary>
    /// Problems are gathered rather than asserted one by one, so a single run names every agent and
    /// node that breaks a rule.
    /// </summary>
    [Theory]
    [MemberData(nameof(TreeLevels))]
    public void Every_tree_runs_under_repeat_and_names_only_keys_of_its_blackboard_with_their_types(
        string scene
    )
    {
        using var world = LoadedLevel.Start(scene);
        var problems = new List<string>();
        foreach (var agent in Agents(world))
        {
            var tree = agent.Get<BehaviorTreeRunner>()!.GetTree();
            if (
                (tree.GetRootNode() as Quarvel.Root.BehaviorTrees.Nodes.Root)?.GetChildNode()
                is not Repeat
            )
                problems.Add(
                    $"{agent.Name}: the root's child is not a Repeat, so its tree can stop for good"
                );
            var board = tree.GetBlackboard();
            board.InitDictionary();
            // ToDictionary throws on a repeated key, so two listed variables sharing one key fail
            // the test too.
            var keys = board.GetAllVariables().ToDictionary(v => v.key, v => v.GetType());
            BehaviorTree.Traverse(
                tree.GetRootNode(),
                node =>
                {
                    // The types must be equal, so a variable of a derived type is reported as well
                    // as a missing key. Constants are passed over.
                    foreach (var reference in node.References().Where(r => !r.IsConstant))
                        if (
                            !keys.TryGetValue(reference.Key, out var type)
                            || type != reference.VariableType
                        )
                            problems.Add(
                                $"{agent.Name}: {node.GetType().Name} names {reference.Key}, which is no {reference.VariableType.Name}"
                            );
                    // SpawnerId must be below the count of spawner entries: with two entries, 0
                    // and 1 pass and 2 is reported. An agent without a BossSpawner counts as zero
                    // entries, so even id 0 is reported.
                    if (
                        node is SpawnAction spawn
                        && (agent.Get<BossSpawner>()?._spawnerData.Count ?? 0) <= spawn.SpawnerId
                    )
                        problems.Add(
                            $"{agent.Name}: no spawner entry {spawn.SpawnerId} for its summons"
                        );
                }
            );
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_trees_together_use_every_kind_of_node()
    {
        // One set spans both levels, so a node kind need only be used in either.
        var used = new HashSet<Type>();
        foreach (var scene in new[] { "Shrine", "Dungeon" })
        {
            using var world = LoadedLevel.Start(scene);
            foreach (var agent in Agents(world))
                BehaviorTree.Traverse(
                    agent.Get<BehaviorTreeRunner>()!.GetTree().GetRootNode(),
                    n => used.Add(n.GetType())
                );
        }
        // Reflection finds the kinds, so a new concrete Node subclass in that assembly fails this
        // test until some agent's tree uses it.
        var kinds = typeof(Node)
            .Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Node)) && !t.IsAbstract);

        Assert.Empty(kinds.Where(kind => !used.Contains(kind)).Select(kind => kind.Name));
    }

    [Fact]
    public void The_giant_can_wake_its_clip_wakes_it_and_only_the_court_counted_at_start_has_death_counters()
    {
        using var world = LoadedLevel.Start("Shrine");
        var hub = world.Objects.Find<LevelManager>()!;
        Assert.NotNull(world.Objects.Find<BossManager>());
        foreach (var wake in world.Objects.FindAll<WakeUpByEnemyCount>(includeInactive: true))
            Assert.NotNull(wake.Object.GetInChildren<AIAwakeStatus>());
        var rise = Assert.Single(world.Objects.FindAll<PlayWakeUpAnimation>(includeInactive: true));
        var controller = rise._animator.Controller!;
        Assert.Contains(controller.Parameters, p => p.Name == PlayWakeUpAnimation.WakeUpBool);
        // Clip events name their function as text, so nameof ties the check to the method and
        // follows a rename of it.
        Assert.Contains(
            controller
                .Layers.SelectMany(l => l.States)
                .Select(s => s.Motion)
                .OfType<Clip>()
                .SelectMany(c => c.Events),
            e => e.Function == nameof(PlayWakeUpAnimation.SetAwake)
        );

        // These are the objects under the enemies' root with an EnemyType; each death counter must
        // sit on one of them.
        var counted = hub.enemiesRoot!.Object.GetAllInChildren<EnemyType>(false)
            .Select(e => e.Object)
            .ToHashSet();
        foreach (var counter in world.Objects.FindAll<EnemyDeathCountKal>(includeInactive: true))
            Assert.Contains(counter.Object, counted);
        // Summoned adds are built here, one per entry, and must carry neither a death counter nor
        // an EnemyType, the mark by which the set above was picked.
        foreach (var spawner in world.Objects.FindAll<BossSpawner>(includeInactive: true))
        foreach (var entry in spawner._spawnerData)
        {
            var add = world.Instantiate(
                entry.objectTemplate,
                new Vector3(0, -50, 0),
                Quaternion.Identity
            );
            Assert.Null(add.Get<EnemyDeathCountKal>());
            Assert.Null(add.Get<EnemyType>());
        }
    }

    [Fact]
    public void The_brute_wakes_as_its_rising_clip_ends_and_punches_from_its_clip()
    {
        using var world = LoadedLevel.Start("Dungeon");
        // Called only to build what the spawners hold; Single then needs exactly one
        // BossController in the level.
        Agents(world);
        var brute = world.Objects.FindAll<BossController>(includeInactive: true).Single();
        var layer = brute.Object.Get<Animator>()!.Controller!.Layers[0];
        Assert.False(brute.isActive);

        world.Run(3.5);

        Assert.True(brute.isActive);
        Assert.Contains(
            layer.States.Select(s => s.Motion).OfType<Clip>().SelectMany(c => c.Events),
            e => e.Function == nameof(BossController.DamageTime)
        );
        Assert.All(brute.audioFXs, clip => Assert.NotNull(clip));
    }

    [Fact]
    public void An_acolyte_wears_a_bar_of_the_life_it_has_left_over_its_head()
    {
        using var world = LoadedLevel.Start("Shrine");
        var bar = world
            .Objects.FindAll<AIHealthBar>()
            .First(b => b.Object.Name.Contains("Acolyte", StringComparison.Ordinal));
        var health = bar.Get<AIHealth>()!;

        // A quarter of the current life is taken, so from a full life of, say, 100, 25 goes and
        // the bar reads 0.75. The step gives the bar a frame to catch up.
        health.TakeDamage(health._currentHealth / 4);
        world.Step(1 / 60.0);

        Assert.True(bar.Visible);
        Assert.Equal(0.75f, bar.Shown, 3);
    }
}
