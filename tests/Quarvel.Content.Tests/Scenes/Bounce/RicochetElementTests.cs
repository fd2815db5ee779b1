/*
 * Plays chosen levels of the bounce archer's puzzles and checks that explosions, falls, hits and
 * retries leave the level in the right state. Puzzles builds a headless world with the level
 * started, Run steps it frame by frame, and Manager finds the level manager whose cubes, enemies
 * and events the tests read. Tests wreck things by calling Explode, Break or GetDamage directly,
 * run long enough for chains and delayed checks to finish, then often call InitializeCurrentLevel
 * as the retry. Level numbers choose the elements a test relies on, so reordering the levels
 * breaks the lookups.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Bounce;
using Quarvel.Engine;
using Quarvel.Engine.Physics;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Content.Tests.Scenes.Bounce;

public sealed class RicochetElementTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// Returns a world with the level started and about half a second played since its second
    /// start. The caller must dispose it. currentLevel is set before InitializeCurrentLevel, which
    /// takes no level of its own.
    /// </summary>
    private static World Puzzles(int level)
    {
        var world = World.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(BounceArcherScene.SceneName);
        var manager = world.Objects.Find<ArcherBounceLevelManager>()!;
        manager.debug = true;
        manager.currentLevel = level;
        manager.InitializeCurrentLevel();
        Run(world, 0.5);
        // Elements of an area first shown just now register on their first frames; the next start resets them.
        manager.InitializeCurrentLevel();
        Run(world, 0.5);
        return world;
    }

    /// <summary>
    /// Steps whole frames until the time is used up, so a part frame is rounded up: 0.5 s takes
    /// about 30 steps, and 0 takes none.
    /// </summary>
    private static void Run(World world, double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame)
            world.Step(Frame);
    }

    private static ArcherBounceLevelManager Manager(World world) =>
        world.Objects.Find<ArcherBounceLevelManager>()!;

    [Fact]
    public void A_barrel_found_by_two_blasts_goes_off_once_and_its_chain_kills_the_raider()
    {
        using var world = Puzzles(3);
        var barrels = world.Objects.FindAll<ExplosiveBarrelArcherController>();
        var cubesBefore = Manager(world).cubes;

        // Both calls come before any step, as when two blasts reach the barrel in one frame. The
        // other barrels are not touched by hand, so their Exploded flags prove that the chain ran.
        barrels[0].Explode();
        barrels[0].Explode();
        Run(world, 1.5);

        Assert.All(barrels, b => Assert.True(b.Exploded));
        Assert.All(Manager(world).EnemiesOnScene, e => Assert.True(e.isDead));
        // One raider, paid once however many blasts reached it.
        Assert.Equal(cubesBefore + EnemyControllerBounce.KillCubes, Manager(world).cubes);
    }

    [Fact]
    public void Retry_stands_the_dead_up_again_and_no_old_check_or_fall_acts_on_the_new_attempt()
    {
        using var world = Puzzles(6);
        var manager = Manager(world);
        var friendly = world.Objects.FindAll<EnemyControllerBounce>().First(e => e.isFriendly);
        for (var i = 0; i < 4; i++)
            friendly.GetDamage();
        // This check is still waiting when the level is started again half a second later. The 4 s
        // after the retry bring the clock to 4.5 s after the hits, by which time the next test
        // sees a loss arrive, so a check that outlived the retry would show up as gameIsActive
        // false.
        manager.CheckLevelStatus(false);
        Run(world, 0.5);

        manager.InitializeCurrentLevel();
        Run(world, 4);

        Assert.True(friendly.Object.ActiveInHierarchy);
        Assert.False(friendly.isDead);
        Assert.Equal(friendly.friendlyHealthMax, friendly.friendlyHealth);
        Assert.True(manager.gameIsActive);
    }

    [Fact]
    public void A_dead_friendly_loses_the_level_two_seconds_after_its_own_check_starts()
    {
        using var world = Puzzles(6);
        var manager = Manager(world);
        var failed = false;
        manager.OnLevelFailed!.AddListener(() => failed = true);
        var friendly = world.Objects.FindAll<EnemyControllerBounce>().First(e => e.isFriendly);
        for (var i = 0; i < 4; i++)
            friendly.GetDamage();

        // The loss has to fall between 3.5 and 4.5 s after the hits. That is longer than the
        // check's two seconds, because the check does not start at the moment of the last hit.
        Run(world, 3.5);
        Assert.False(failed);
        Run(world, 1);

        Assert.True(failed);
        Assert.False(manager.gameIsActive);
    }

    [Fact]
    public void A_metal_crate_pushed_off_its_ledge_crushes_the_raider_below_and_wins_and_a_retry_puts_it_back()
    {
        using var world = Puzzles(4);
        var manager = Manager(world);
        var won = false;
        manager.OnLevelCompleted!.AddListener(() => won = true);
        var metal = world.Objects.Find<CrateMetallicController>()!;
        var raider = manager.EnemiesOnScene.Single();
        var ledge = metal.Transform.Position;

        // As an arrow striking its face high up pushes it: off the ledge's end, towards the raider.
        metal.rb!.AddForce(new Vector3(30f, 0, 0), ForceMode.Impulse);
        Run(world, 2);

        Assert.True(raider.isDead);
        // A drop of more than one unit tells a real fall from a crate that merely slid along the
        // ledge.
        Assert.True(metal.Transform.Position.Y < ledge.Y - 1f);
        // The win comes from a delayed check, not from the death itself, so the run outlasts
        // CheckSeconds by half a second.
        Run(world, ArcherBounceLevelManager.CheckSeconds + 0.5);
        Assert.True(won);

        manager.InitializeCurrentLevel();
        Run(world, 0.5);
        Assert.Equal(ledge.X, metal.Transform.Position.X, 0.05f);
        Assert.Equal(ledge.Y, metal.Transform.Position.Y, 0.05f);
        Assert.False(raider.isDead);
        Assert.True(raider.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Retry_after_a_wrecked_attempt_makes_every_element_of_the_chamber_whole_again()
    {
        using var world = Puzzles(7);
        var manager = Manager(world);
        var crate = world.Objects.Find<CrateController>()!;
        // ToList reads the positions now, before the wreck. Left lazy, the query would read them
        // after the retry and compare the pieces with themselves.
        var pieces = crate.childrens.Select(c => c.Position).ToList();
        var barrels = world.Objects.FindAll<ExplosiveBarrelArcherController>();
        var barrelsAt = barrels.Select(b => b.Transform.Position).ToList();
        var people = world.Objects.FindAll<EnemyControllerBounce>();
        var peopleAt = people.Select(p => p.Transform.Position).ToList();
        var villager = people.First(p => p.isFriendly);
        var cubes = manager.cubes;

        crate.Break();
        barrels[0].Explode();
        villager.GetDamage();
        people.First(p => p.Object.Name == "Rider").GetDamage();
        // Five seconds let the barrel's chain and the crate's pieces finish, so that the retry has
        // a fully wrecked chamber to restore.
        Run(world, 5);
        Assert.All(barrels, b => Assert.True(b.Exploded));
        // Index 0 is skipped here and below because it is checked the other way round: after a
        // retry it is a moving body with its collider on, while the rest must be active and
        // kinematic.
        Assert.Contains(crate.rbChildren.Skip(1), piece => !piece.Object.ActiveSelf);
        var earned = manager.cubes - cubes;
        Assert.True(earned > 0);

        manager.InitializeCurrentLevel();
        Run(world, 0.5);

        Assert.True(manager.gameIsActive);
        Assert.Equal(ArcherBounceLevelManager.ArrowsPerLevel, manager.numberOfArrows);
        // A retry restores the chamber but keeps the cubes earned in the failed attempt; earned is
        // above 0, so a reset of the purse would fail here.
        Assert.Equal(cubes + earned, manager.cubes);
        Assert.False(crate.rbChildren[0].IsKinematic);
        Assert.True(crate.bcChildren[0].Enabled);
        Assert.All(
            crate.rbChildren.Skip(1),
            p => Assert.True(p.Object.ActiveSelf && p.IsKinematic)
        );
        for (var i = 0; i < pieces.Count; i++)
            Assert.True(Vector3.Distance(pieces[i], crate.childrens[i].Position) < 0.05f);
        for (var i = 0; i < barrels.Count; i++)
        {
            Assert.False(barrels[i].Exploded);
            Assert.True(barrels[i].collider!.Enabled && barrels[i].meshRenderer!.Enabled);
            Assert.False(barrels[i].particleSystem!.ActiveSelf);
            // Stood up a tenth higher than recorded, it settles back on the floor.
            Assert.True(Vector3.Distance(barrelsAt[i], barrels[i].Transform.Position) < 0.15f);
        }
        for (var i = 0; i < people.Count; i++)
        {
            Assert.True(people[i].Object.ActiveInHierarchy && !people[i].isDead);
            Assert.True(people[i]._collider!.Enabled);
            // Anyone whose name starts with Rider is checked for life and collider but not for
            // position; the others must stand within 0.05 of where they began.
            if (!people[i].Object.Name.StartsWith("Rider"))
                Assert.True(Vector3.Distance(peopleAt[i], people[i].Transform.Position) < 0.05f);
        }
        Assert.Equal(villager.friendlyHealthMax, villager.friendlyHealth);
    }

    [Fact]
    public void An_arrow_that_kills_a_raider_ends_in_its_body_instead_of_flying_on_to_strike_the_archer()
    {
        using var world = Puzzles(0);
        var manager = Manager(world);
        var raider = manager.EnemiesOnScene.Single();
        var archer = world.Objects.Find<PlayerControllerBounce>()!;
        // The arrow starts one unit along X and 0.9 above the archer's start, clear of his own
        // body.
        var from = BounceLevels.Start + new Vector3(1f, 0.9f, 0);
        var arrow = world
            .Instantiate(BouncePieces.Arrow, from, Quaternion.Identity)
            .Get<ArrowControllerBounce>()!;
        manager.AddArrow(arrow);

        // Normalising before the multiplication gives a speed of 18 whatever the distance to the
        // raider. The aim point is 0.9 above the raider's position, so it strikes the body and not
        // the floor.
        arrow.Init(
            Vector3.Normalize(raider.Transform.Position + new Vector3(0, 0.9f, 0) - from) * 18f,
            false
        );
        Run(world, 3);

        Assert.True(raider.isDead);
        Assert.False(arrow.Object.ActiveSelf);
        Assert.Equal(archer.maxHealth, archer.health);
    }

    [Fact]
    public void A_fallen_archer_hit_again_neither_falls_nor_reports_his_health_a_second_time()
    {
        using var world = Puzzles(0);
        var archer = world.Objects.Find<PlayerControllerBounce>()!;
        var reported = new List<int>();
        Manager(world).OnPlayerDamage!.AddListener(reported.Add);

        archer.GetDamage(archer.maxHealth);
        archer.GetDamage(25);

        // The first hit takes the full health and reports the 0 that is left. A second entry,
        // whether 0 or -25, would mean that the hit on the fallen archer still counted.
        Assert.Equal([0], reported);
        Assert.True(Manager(world).playerIsDead);
    }
}
