/*
 * Exercises the boss mechanics one at a time: bomb volleys, dive lanes, add waves, the grab scene,
 * the challenge clock and the burning pool. The components are placed in the rig's world and given
 * a short run to start up. Those with a PlayMechanic method are then driven by hand in the order a
 * boss would need: PlayMechanic, Tick once per frame while IsPlayingMechanic holds, and
 * ExitMechanic to restore what was switched off. The clock and the pool need no such calls and
 * work from the world's own frames.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Enemies;

namespace Quarvel.Game.Tests.Root.BossSystem;

public sealed class MechanicTests : IDisposable
{
    /// <summary>
    /// The template builds an empty object, because the tests look a thrown fire up by the name
    /// "Fire" and need nothing else from it.
    /// </summary>
    private static readonly Template Fire = new("Fire", _ => { });

    private readonly BossRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private SceneObject[] Marks(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                {
                    var mark = _rig.World.CreateObject($"Mark {i}");
                    mark.Transform.Position = new Vector3(i * 2, 0, 0);
                    // An active mark counts as taken and an inactive one as free, so a new row of
                    // marks starts out free.
                    mark.SetActive(false);
                    return mark;
                }),
        ];

    /// <summary>
    /// Wires a volley to a manager that holds the same marks and measures from the rig's player.
    /// With no marks the player's transform stands in for m_mark, so the element access cannot go
    /// out of range.
    /// </summary>
    private BombDrop Bombs(Boss boss, SceneObject[] marks)
    {
        var manager = _rig
            .World.CreateObject("Marks")
            .Add(new MarkManager { m_marks = marks, m_player = _rig.Player.Transform });
        return _rig
            .World.CreateObject("Bomb drop")
            .Add(
                new BombDrop
                {
                    m_mark = marks.Length > 0 ? marks[0].Transform : _rig.Player.Transform,
                    m_fireTemplate = Fire,
                    m_fireSpawn = boss.Transform,
                    _markManager = manager,
                    _boss = boss,
                }
            );
    }

    [Fact]
    public void A_bomb_volley_with_every_marker_taken_waits_for_none_and_throws_once_one_is_free()
    {
        var boss = _rig.Construct(new(0, 0, 10));
        var marks = Marks(1);
        marks[0].SetActive(true);
        var bombs = Bombs(boss, marks);
        _rig.Run(0.1);
        bombs.PlayMechanic();
        // No boss state drives the volley here, so it has to be ticked by hand, once before each
        // world frame, for its timers and the world to advance together.
        void Play(double seconds)
        {
            for (var t = 0.0; t < seconds; t += BossRig.Frame)
            {
                bombs.Tick();
                _rig.Run(BossRig.Frame);
            }
        }
        Play(3);
        Assert.False(bombs._waitAnimation);
        Assert.Equal(0, bombs._currentThrow);

        marks[0].SetActive(false);
        // Freeing the one marker lets a throw begin. The count stops at 1 because the throw now
        // waits for AnimationDone, which this test does not call.
        Play(2.5);
        Assert.Equal(1, bombs._currentThrow);
        Assert.True(bombs._waitAnimation);
    }

    [Fact]
    public void Each_throw_waits_for_the_release_lands_on_its_marker_and_frees_it()
    {
        var boss = _rig.Construct(new(0, 0, 10));
        var marks = Marks(3);
        var bombs = Bombs(boss, marks);
        _rig.Run(0.1);
        bombs.PlayMechanic();
        // These frames are enough for the volley to claim a marker and start its throw, but the
        // fire must stay unspawned until the animation reports its release.
        for (var i = 0; i < 130; i++)
        {
            bombs.Tick();
            _rig.Run(BossRig.Frame);
        }
        Assert.True(marks[0].ActiveSelf, "the marker nearest the player is taken");
        Assert.True(_rig.World.Objects.Named("Fire") is null, "no fire before the release");

        bombs.AnimationDone();
        _rig.Run(0.1);
        Assert.NotNull(_rig.World.Objects.Named("Fire"));
        // Half a second covers the flight: on landing the fire object goes away and its marker is
        // switched off again, which makes it free for a later throw.
        _rig.Run(0.5);
        Assert.False(marks[0].ActiveSelf);
        Assert.Null(_rig.World.Objects.Named("Fire"));
    }

    [Fact]
    public void A_dive_play_uses_no_lane_twice_and_lasts_fifteen_seconds()
    {
        SceneObject[] Lane(string side, int count) =>
            [.. Enumerable.Range(0, count).Select(i => Hidden($"{side} {i}"))];
        SceneObject Hidden(string name)
        {
            var dive = _rig.World.CreateObject(name);
            dive.SetActive(false);
            return dive;
        }
        var status = _rig.World.CreateObject("Status").Add(new AIAwakeStatus { _isAwake = true });
        var dives = _rig
            .World.CreateObject("Dives")
            .Add(
                new DiveBomb
                {
                    _diveBombLeft = Lane("Left", 6),
                    _diveBombRight = Lane("Right", 6),
                    _diveBombFront = Lane("Front", 7),
                    _diveBombBack = Lane("Back", 7),
                    m_mark = _rig.Player.Transform,
                    _awakeStatus = status,
                }
            );
        _rig.Run(0.1);
        dives.PlayMechanic();
        var seconds = 0.0;
        // The awake flag is checked on each frame, not just once, because the dive has to keep the
        // boss's status off for its whole length; ExitMechanic is what turns it back on.
        while (dives.IsPlayingMechanic())
        {
            dives.Tick();
            _rig.Run(BossRig.Frame);
            seconds += BossRig.Frame;
            Assert.False(status._isAwake);
        }
        dives.ExitMechanic();

        // Time is added up in whole frames, so the range leaves room around 15 s for the frame on
        // which the end is noticed.
        Assert.InRange(seconds, 14.9, 15.2);
        // The lanes picked for a play stay readable in these two static lists after it ends. Three
        // different values in each list show that three separate lanes were drawn per axis.
        Assert.Equal(3, DiveBomb._rightLeft.Distinct().Count());
        Assert.Equal(3, DiveBomb._frontBack.Distinct().Count());
        Assert.True(status._isAwake);
    }

    [Fact]
    public void A_wave_keeps_to_its_rows_caps_and_runs_until_its_adds_fall()
    {
        var add = new Template("Add", root => root.Add(new EnemyDeathCount()));
        var boss = _rig.Construct(new(0, 0, 10));
        var wave = _rig
            .World.CreateObject("Wave")
            .Add(
                new SpawnEnemies
                {
                    _boss = boss,
                    _addsToSpawn = [new(1, add, 3, 2, _rig.Player.Transform)],
                }
            );
        var after = 0;
        wave._OnSpawnAfter.AddListener(() => after++);
        _rig.Run(0.1);
        wave.PlayMechanic();
        _rig.Run(0.1);

        // The row is given 3 and 2 and two adds appear, so the lower number limits it. The
        // after-spawn event fires once for the wave, not once per add.
        var adds = _rig.World.Objects.FindAll<EnemyDeathCount>();
        Assert.Equal((2, 1), (adds.Count, after));
        Assert.False(boss.AwakeStatus!._isAwake);
        // One death of two leaves the wave playing; the second ends it. The boss's status is still
        // off at that point and comes back with ExitMechanic.
        adds[0].CountDeath();
        Assert.True(wave.IsPlayingMechanic());
        adds[1].CountDeath();
        Assert.False(wave.IsPlayingMechanic());
        wave.ExitMechanic();
        Assert.True(boss.AwakeStatus._isAwake);
    }

    private (CutSceneMechanic Grab, SceneObject Hud) Grab(Boss boss)
    {
        var hud = _rig.World.CreateObject("HUD");
        var prompt = _rig.World.CreateObject("Prompt");
        var flash = _rig.World.CreateObject("Flash").Add(new AlphaGroup());
        var scene = _rig
            .World.CreateObject("Grab scene")
            .Add(new Animator { Controller = BossRig.Parameters });
        var grab = _rig
            .World.CreateObject("Grab")
            .Add(
                new CutSceneMechanic
                {
                    _boss = boss,
                    _UI = hud,
                    _UIEvent = prompt,
                    _marker = boss.Transform,
                    _cutSceneAnimation = scene,
                    _whiteScreen = flash,
                    _neededClicks = 10,
                    _timeToClick = 2f,
                }
            );
        // Start-up has to be over before PlayMechanic is called, so the helper runs the world
        // before it hands the grab out.
        _rig.Run(0.1);
        return (grab, hud);
    }

    /// <summary>Plays a grab to its end, pressing the button on every frame `tap` picks; the frames it took.</summary>
    private int PlayGrab(CutSceneMechanic grab, Func<int, bool> tap)
    {
        grab.PlayMechanic();
        var frames = 0;
        // The cap of 1000 frames ends the loop when a grab does not finish by itself, so a failure
        // shows up in the asserts.
        while (grab.IsPlayingMechanic() && frames < 1000)
        {
            // The button is set before the world runs, so that the input is in place for the
            // frame, and the grab ticks after it.
            _rig.World.Input.Devices.SetButton(MouseButton.Left, tap(frames));
            frames++;
            _rig.Run(BossRig.Frame);
            grab.Tick();
        }
        _rig.World.Input.Devices.SetButton(MouseButton.Left, false);
        grab.ExitMechanic();
        // The extra time lets whatever the exit starts play out before the caller reads the hits
        // or begins another grab.
        _rig.Run(1.5);
        return frames;
    }

    [Fact]
    public void A_second_grab_is_fought_through_again_and_hurts_by_the_taps()
    {
        var boss = _rig.Construct(new(0, 0, 10));
        var (grab, hud) = Grab(boss);
        // The same component is played twice to show that it resets. Clicks or time left over from
        // the first round would end the second one early, at or below the 100 frames checked here.
        for (var round = 0; round < 2; round++)
        {
            var frames = PlayGrab(grab, _ => false);
            Assert.True(frames > 100, $"grab {round + 1} ended after {frames} frames");
            Assert.True(hud.ActiveSelf);
        }

        // Untapped, the bar drained below nothing for the 2 s: more than the full 85.
        Assert.Equal(2, _rig.Hits.Hits.Count);
        Assert.All(_rig.Hits.Hits, h => Assert.True(h.damage > 85, $"{h.damage}"));
    }

    [Fact]
    public void Tapping_on_after_breaking_free_costs_the_least_and_never_heals()
    {
        var boss = _rig.Construct(new(0, 0, 10));
        var (grab, _) = Grab(boss);

        // A tap every other frame for the whole grab: far more than the ten it needs.
        PlayGrab(grab, frame => frame % 2 == 0);

        // Tapping far past the goal must not push the damage below its floor of 5, so it can't
        // reach zero or turn negative and heal. Single also proves that the grab hits once.
        Assert.Equal(5, Assert.Single(_rig.Hits.Hits).damage);
    }

    [Fact]
    public void The_challenge_clock_shows_the_time_left_and_posts_the_damage_once()
    {
        var posted = new List<(int, int)>();
        var (arena, stub) = Stub<IMultiplayerDataAccess>.Create();
        stub.On(
            nameof(IMultiplayerDataAccess.SetPlayerScore),
            a =>
            {
                posted.Add(((int)a[0]!, (int)a[1]!));
                return null;
            }
        );
        var text = _rig.World.CreateObject("Clock").Add(new Label());
        var clock = _rig
            .World.CreateObject("Countdown")
            .Add(
                new CountdownTimer
                {
                    timerText = text,
                    _multiplayerDataAccess = arena,
                    countdownTime = 2f,
                }
            );
        // One short frame takes the clock from 2 s to about 1.98 s, and the text drops the
        // fraction, so it already reads 00:01.
        _rig.Run(0.02);
        Assert.Equal("00:01", text.Text);
        clock.TakingDamage(140);
        // Three seconds run well past the remaining 1.98, which leaves about a second in which a
        // repeated post would show. The clock disables itself at zero.
        _rig.Run(3);

        Assert.Equal("00:00", text.Text);
        Assert.Equal([(140, 2)], posted);
        Assert.False(clock.Enabled);
    }

    [Fact]
    public void A_pool_burns_on_entry_and_then_each_second()
    {
        // The player starts far outside the 3 by 3 trigger, since the pool has to see an entry.
        // Moving to the origin later provides it.
        _rig.Player.Transform.Position = new Vector3(20, 0, 20);
        var pool = _rig.World.CreateObject("Pool");
        pool.Add(
            new Quarvel.Engine.Physics.BoxCollider { Size = new Vector3(3, 1, 3), IsTrigger = true }
        );
        pool.Add(new PoolDMG());
        _rig.Run(0.1);
        _rig.Player.Transform.Position = Vector3.Zero;
        // Entry costs 20 at once, then 5 follows after 1, 2 and 3 seconds; the run stops at 3.5,
        // before a fourth burn is due.
        _rig.Run(3.5);

        Assert.Equal([20f, 5f, 5f, 5f], _rig.Hits.Tables.Select(t => (float)t[DamageTable.Damage]));
    }
}
