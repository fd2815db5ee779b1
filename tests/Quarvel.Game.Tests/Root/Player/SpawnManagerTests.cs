/*
 * Checks when and where SpawnManager places enemies and mission objects, and how it uses up its
 * entries. Level builds a LevelRig with missions on, spawn points in group C and a spawner holding
 * the given entries, then steps once so they start. Tests run the world past the first second,
 * request spawns through a signal or a direct call on the main loop, and run it briefly before
 * counting what was placed.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Game.Tests.Root.Player;

public sealed class SpawnManagerTests
{
    private static readonly Template Grunt = new("Grunt", _ => { });
    /// <summary>
    /// Carries EnemyType and a death counter, for the test that defeats a whole wave.
    /// </summary>
    private static readonly Template Marked = new(
        "Marked",
        o =>
        {
            o.Add(new EnemyType());
            o.Add(new Falls());
        }
    );

    private sealed class Falls : Script
    {
        public int Times;

        /// <summary>
        /// Nothing in these tests calls this directly; Times rises only when the hub's kill reaches
        /// the object.
        /// </summary>
        public void CountDeath() => Times++;
    }

    private static readonly Template Crystal = new(
        "Crystal",
        o => o.Add(new ObjectMissionDispatcher())
    );

    private static (LevelRig Rig, SpawnManager Spawner) Level(
        SpawnPointType[] points,
        params SpawnObjectData[] entries
    )
    {
        // The caller owns the rig and must dispose it. Tests do so through a second variable,
        // since a deconstructed tuple cannot be declared with using.
        var rig = new LevelRig(missions: true);
        for (var i = 0; i < points.Length; i++)
        {
            var point = rig.World.CreateObject("Point" + i);
            point.Transform.Position = new(i * 10, 0, 0);
            point.Add(
                new SpawnPoint { spawnPointType = points[i], spawnPointGroup = SpawnPointGroup.C }
            );
        }
        var spawner = rig
            .World.CreateObject("Spawner")
            .Add(new SpawnManager { spawnObjectsData = [.. entries] });
        // The points exist before the spawner, and this step lets them all start before a test
        // sends a request.
        rig.World.Step(1 / 60.0);
        return (rig, spawner);
    }

    private static SpawnObjectData Enemy(EnemyIDs kind = EnemyIDs.Melee) =>
        new(SpawnPointGroup.C, SpawnPointType.Enemy, kind, 0, Grunt);

    /// <summary>
    /// Looks at the root objects and at the direct children of the enemies root, so a copy counts
    /// in either place; deeper objects are not searched.
    /// </summary>
    private static int Placed(LevelRig rig, string name) =>
        rig
            .World.Objects.Roots.Concat(rig.Enemies.Transform.Children.Select(c => c.Object))
            .Count(o => o.Name == name);

    [Fact]
    public void A_request_in_the_first_second_waits_and_a_used_point_is_busy_for_five_seconds()
    {
        var (rig, _) = Level([SpawnPointType.Enemy], Enemy(), Enemy());
        using var _rig = rig;

        rig.Hub.spawnEnemyByIDEvent += (_, _) => { };
        // Sent at the start, this request is held back: nothing is placed at once, but it is kept
        // and not dropped, as the count of 1 after 1.1 seconds shows.
        rig.Dispatch(new Quarvel.Domain.Services.MissionSystem.SpawnObjectByID(2, 1));
        Assert.Equal(0, Placed(rig, "Grunt"));
        rig.World.Run(1.1);
        Assert.Equal(1, Placed(rig, "Grunt"));
        Assert.Equal(1, rig.Hub.aliveEnemies);

        // The only point was used moments ago, so this adds nothing in the next 0.1 seconds. Once
        // five more seconds have passed the point is free, and the count reaches 2.
        rig.Dispatch(new Quarvel.Domain.Services.MissionSystem.SpawnObjectByID(2, 1));
        rig.World.Run(0.1);
        Assert.Equal(1, Placed(rig, "Grunt"));

        rig.World.Run(5);
        rig.Dispatch(new Quarvel.Domain.Services.MissionSystem.SpawnObjectByID(2, 1));
        rig.World.Run(0.1);
        Assert.Equal(2, Placed(rig, "Grunt"));
    }

    [Fact]
    public void Too_few_entries_place_nothing_and_leave_the_count()
    {
        var (rig, spawner) = Level(
            [SpawnPointType.Enemy, SpawnPointType.Enemy, SpawnPointType.Enemy],
            Enemy(),
            Enemy()
        );
        using var _rig = rig;
        rig.World.Run(1.1);

        // Three are asked for and only two entries exist, though there are points enough. The
        // request is all or nothing: no partial wave appears and the alive count keeps its 100.
        rig.OnLoop(() => spawner.SpawnEnemiesWithID(2, 3));
        rig.World.Run(0.1);

        Assert.Equal(0, Placed(rig, "Grunt"));
        Assert.Equal(100, rig.Hub.aliveEnemies);
    }

    [Fact]
    public void A_type_request_matches_its_kind_exactly_and_uses_its_entries_up()
    {
        var points = Enumerable.Repeat(SpawnPointType.Enemy, 4).ToArray();
        var (rig, spawner) = Level(
            points,
            Enemy(EnemyIDs.Any),
            Enemy(EnemyIDs.Melee),
            Enemy(EnemyIDs.Melee)
        );
        using var _rig = rig;
        rig.World.Run(1.1);

        // Any is matched as a kind of its own, not as a wildcard: one entry has it, two are asked
        // for, so nothing is placed. The next call takes both Melee entries, and the last finds
        // none. Two enemies are placed and the Any entry remains.
        rig.OnLoop(() => spawner.SpawnEnemyWithType(EnemyIDs.Any, 2));
        rig.OnLoop(() => spawner.SpawnEnemyWithType(EnemyIDs.Melee, 2));
        rig.OnLoop(() => spawner.SpawnEnemyWithType(EnemyIDs.Melee, 1));
        rig.World.Run(0.1);

        Assert.Equal(2, Placed(rig, "Grunt"));
        Assert.Single(spawner.spawnObjectsData);
    }

    [Fact]
    public void A_generic_point_takes_objects_but_never_enemies_and_a_placed_object_reports_its_id()
    {
        var crystal = new SpawnObjectData(
            SpawnPointGroup.C,
            SpawnPointType.Key,
            EnemyIDs.Any,
            7,
            Crystal
        );
        var (rig, spawner) = Level([SpawnPointType.Generic], Enemy(), crystal);
        using var _rig = rig;
        var keys = new List<int>();
        rig.Signals.Subscribe<Quarvel.Domain.Services.MissionSystem.GiveKeyToPlayer>(s =>
            keys.Add(((Quarvel.Domain.Services.MissionSystem.GiveKeyToPlayer)s).ID)
        );
        rig.World.Run(1.1);

        // The enemy request goes first, while the only point is free, so its failure is due to the
        // point's type. It must also leave the point free for the key that follows.
        rig.OnLoop(() => spawner.SpawnEnemiesWithID(2, 1));
        rig.OnLoop(() => spawner.SpawnObjectWithID(ObjectIDs.Key, 2, 1));
        rig.World.Run(0.1);

        Assert.Equal(0, Placed(rig, "Grunt"));
        var placed = Assert.Single(rig.World.Objects.FindAll<ObjectMissionDispatcher>());
        // The placed copy must carry the 7 from its entry; collecting it raises a key signal with
        // that id.
        placed.SendObjectCollectedSignal();
        Assert.Equal([7], keys);
    }

    [Fact]
    public void Defeating_every_enemy_reaches_those_a_mission_wave_placed_and_no_others()
    {
        var points = Enumerable.Repeat(SpawnPointType.Enemy, 3).ToArray();
        var entry = new SpawnObjectData(
            SpawnPointGroup.C,
            SpawnPointType.Enemy,
            EnemyIDs.Melee,
            0,
            Marked
        );
        var (rig, spawner) = Level(points, entry, entry, entry);
        using var _rig = rig;
        rig.World.Run(1.1);

        // Only two of the three entries are placed, so the kill should find two counters.
        rig.OnLoop(() => spawner.SpawnEnemiesWithID(2, 2));
        rig.World.Run(0.1);
        rig.OnLoop(rig.Hub.KillAllEnemiesOnLevel);
        rig.World.Run(1);

        var fallen = rig.Enemies.GetAllInChildren<Falls>(true).Select(f => f.Times);
        // Two values of 1 mean that each placed enemy was told of its death exactly once.
        Assert.Equal([1, 1], fallen);
    }
}
