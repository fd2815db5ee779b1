using System.Numerics;
using System.Reflection;
using Quarvel.Content.Clips.Bosses;
using Quarvel.Content.Scenes.Bosses;
using Quarvel.Content.Scenes.Forge;
using Quarvel.Content.Sounds;
using Quarvel.Content.Tests.Levels;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.UI;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Scenes;

/// <summary>
/// Loads the challenge and forge scenes and checks that their boss content fits together: mechanic
/// timelines, the boss's collider and health, the walkable floor, dive lanes, adds and HUD texts.
/// Fights hands both scene names to the theories, while the facts name the scene they need. Each
/// test that needs a world starts and disposes its own, so nothing carries over between them. The
/// clip test loads no scene; it compares event names with method names found by reflection.
/// </summary>
public sealed class BossContentTests
{
    public static TheoryData<string> Fights() =>
        new([ChallengeScene.SceneName, ForgeScene.SceneName]);

    [Theory]
    [MemberData(nameof(Fights))]
    public void Each_phase_keys_its_mechanics_on_whole_seconds_and_ends_by_starting_again(
        string scene
    )
    {
        using var world = LoadedLevel.Start(scene);
        var boss = world.Objects.Find<Boss>()!;

        Assert.NotEmpty(boss.m_mechanics);
        foreach (var (phase, timeline) in boss.m_mechanics)
        {
            // A key passes if it is a whole number of seconds and at least 1: 3 passes, 2.5 fails
            // because its floor is 2, and 0 fails the lower limit.
            Assert.All(
                timeline.Keys,
                t =>
                    Assert.True(
                        t >= 1 && t == MathF.Floor(t),
                        $"phase {phase} keys a mechanic at {t} s"
                    )
            );
            // The mechanic at the greatest key must be the reset itself, as IsType refuses
            // subclasses. Adding a mechanic after the reset's key therefore fails here, even with
            // the reset still in the timeline.
            Assert.IsType<ResetMechanicTimer>(timeline[timeline.Keys.Max()]);
        }
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void A_boss_has_one_boss_collider_and_it_sits_on_its_health(string scene)
    {
        using var world = LoadedLevel.Start(scene);
        var boss = world.Objects.Find<Boss>()!;
        var colliders = boss
            .Object.GetAllInChildren<Collider>()
            .Where(c => c.Object.Tag == BossTags.EnemyBoss)
            .ToList();

        // Single fails on no tagged collider as well as on two. The health must be on the
        // collider's own object; one on a parent does not count.
        var only = Assert.Single(colliders);
        Assert.NotNull(only.Object.Get<AIHealth>());
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void Nobody_walks_out_of_the_boss_ring_through_its_gates(string scene)
    {
        using var world = LoadedLevel.Start(scene);
        var ring = world.Objects.Named("Arena wall")!;
        var centre = ring.Transform.Position;
        // The radius is the distance to the farthest wall's centre, with the walls' heights set to
        // 0 so that tall walls do not enlarge it.
        var radius = ring.GetAllInChildren<BoxCollider>()
            .Max(wall => Vector3.Distance(wall.Object.Transform.Position with { Y = 0 }, centre));
        var boss = world.Objects.Find<Boss>()!.Object.Transform.Position;

        var reach = world.Navigation.Mesh.ReachableBounds(boss with { Y = 0 });

        // The ring's way in may lead on to more of the level behind the player, never round its sides or far end.
        Assert.False(reach.IsEmpty, "the boss stands off the walkable floor");
        // The floor reachable from the boss is bounded on three sides: both ways along X and
        // towards greater Z. With the centre at X 0 and a radius of 20, a floor from -18 to 19
        // passes and one reaching 21 fails. The side of lesser Z is left unchecked because the way
        // in lies there.
        Assert.True(
            MathF.Max(centre.X - reach.Min.X, reach.Max.X - centre.X) <= radius
                && reach.Max.Z - centre.Z <= radius,
            $"from the ring of radius {radius} at {centre} the floor reaches {reach.Min} to {reach.Max}"
        );
    }

    [Fact]
    public void The_dive_lanes_are_enough_for_their_counts_and_each_dive_hurts()
    {
        using var world = LoadedLevel.Start(ForgeScene.SceneName);
        var dives = world.Objects.Find<DiveBomb>()!;

        // The upper limits equal the lane minimums in the table below, 6 for right and left and 7
        // for front and back, so a count within them has enough lanes on either side. Raise a
        // limit and its minimum together.
        Assert.InRange(dives._amountofRightLeft, 1, 6);
        Assert.InRange(dives._amountofFrontBack, 1, 7);
        foreach (
            var (side, lanes, least) in new[]
            {
                ("right", dives._diveBombRight, 6),
                ("left", dives._diveBombLeft, 6),
                ("front", dives._diveBombFront, 7),
                ("back", dives._diveBombBack, 7),
            }
        )
        {
            Assert.True(lanes.Length >= least, $"{lanes.Length} {side} lanes");
            Assert.All(
                lanes,
                dive =>
                    Assert.True(
                        dive.Get<ActivateDash>() is not null
                            && dive.Get<DamagePlayerOnEnter>() is not null,
                        $"{dive.Name} neither dives nor hurts"
                    )
            );
        }
    }

    [Fact]
    public void Stray_fire_before_the_fight_leaves_the_Construct_whole_and_its_first_phase_to_come()
    {
        using var world = LoadedLevel.Start(ForgeScene.SceneName);
        var boss = world.Objects.Find<Boss>()!;
        var health = boss.Object.Get<AIHealth>()!;
        var first = health._currentHealth;

        // Rounds fired up the foundry floor reach the hall's far end before the player walks in.
        health.TakeDamage(first);
        // The hit equals the boss's whole health, and the wait gives a delayed death or phase
        // change time to show before the checks.
        world.Run(1.5);

        Assert.Equal(first, health._currentHealth);
        Assert.Equal(1, health._lives);
        Assert.Equal(0, boss.m_bossPhase);

        // After the range checker is activated a hit of 10 must count, which shows that the boss
        // was shielded only until the fight and is not immune for good.
        world.Objects.Find<RangeChecker>()!.Activate();
        health.TakeDamage(10);
        Assert.Equal(first - 10, health._currentHealth);
    }

    [Fact]
    public void Every_add_a_wave_brings_carries_a_death_counter()
    {
        using var world = LoadedLevel.Start(ForgeScene.SceneName);
        // Waves on inactive objects are included, since a plain search could pass without having
        // looked at them.
        foreach (var wave in world.Objects.FindAll<SpawnEnemies>(includeInactive: true))
        foreach (var row in wave._addsToSpawn)
        {
            var add = world.Instantiate(
                row.ObjectTemplate,
                row.SpawnPosition.Position,
                System.Numerics.Quaternion.Identity
            );
            Assert.True(
                add.Get<EnemyDeathCount>() is not null,
                $"{wave.Object.Name}'s {row.ObjectTemplate.Name} never reports its death"
            );
        }
    }

    [Fact]
    public void Every_clip_event_has_a_receiver_and_every_sound_named_exists()
    {
        // GetMethods without flags returns public methods only, so a receiver made private drops
        // out of this set and its clip event fails below.
        var receivers = typeof(BossAnimationListener)
            .GetMethods()
            .Concat(typeof(ListenAnimationEvent).GetMethods())
            .Select(m => m.Name)
            .ToHashSet();
        // OfType passes over states whose motion is null or not a Clip, so their contents go
        // unchecked here.
        var events = BossClips
            .Controller.Layers.SelectMany(l => l.States)
            .Select(s => s.Motion)
            .OfType<Clip>()
            .SelectMany(c => c.Events)
            .Select(e => e.Function)
            .ToList();

        Assert.All(events, name => Assert.Contains(name, receivers));
        // Subset takes the larger set first: each name in BossClips.Events must be fired by at
        // least one clip. Together with the check above, a declared event can lack neither a clip
        // nor a receiver.
        Assert.Subset(events.ToHashSet(), BossClips.Events.ToHashSet());
        var sounds = GameSounds.Catalogue().Effects.Keys;
        Assert.Contains(SpinFire.FireSound, sounds);
        Assert.Contains("mineExplosion", sounds);
    }

    [Fact]
    public void The_challenge_s_pause_menu_names_the_challenge_not_a_campaign_level()
    {
        using var world = LoadedLevel.Start(ChallengeScene.SceneName);
        var texts = world
            .Objects.Find<InGameHUDManager>()!
            .pauseMenu.GetAllInChildren<Label>(true)
            .Select(l => l.Text)
            .ToList();

        Assert.Contains("Boss Challenge", texts);
        Assert.DoesNotContain(texts, t => t.StartsWith("Level ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_challenge_shows_its_countdown_alone_and_its_pause_menu_counts_no_enemies()
    {
        using var world = LoadedLevel.Start(ChallengeScene.SceneName, 3);
        var hud = world.Objects.Find<InGameHUDManager>()!;
        hud.PauseGame();
        // One frame after pausing lets the menu's labels settle before they are read.
        world.Step(1 / 60.0);

        var shown = world
            .Objects.FindAll<Label>()
            .Where(l => l.Object.ActiveInHierarchy)
            .Select(l => l.Text)
            .ToList();

        // The challenge's clock and the pause menu's copy of it, both counting down from two minutes.
        var clocks = shown
            .Where(t => System.Text.RegularExpressions.Regex.IsMatch(t, @"^\d\d:\d\d$"))
            .ToList();
        Assert.Equal(2, clocks.Count);
        // The prefix admits 01:50 to 01:59, so a clock still at 02:00 has not started and one at
        // 01:49 has run too long.
        Assert.All(clocks, t => Assert.StartsWith("01:5", t, StringComparison.Ordinal));
        Assert.DoesNotContain("Enemies", shown);
    }
}
