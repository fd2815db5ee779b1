/*
 * Runs a boss built by BossRig through simulated time and checks its current state, how often its
 * mechanics were played or exited, and which hits landed. A test registers upgrades and mechanics
 * first, constructs the boss at a position with a callback that fills in its fields, then lets the
 * rig run briefly before it activates the boss or swings. Game status, damage multiplier and combo
 * step are static, so they are not tied to one boss object.
 */
using System.Numerics;
using Quarvel.Root.BossSystem;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.BossSystem;

public sealed class BossTests : IDisposable
{
    private readonly BossRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_timeline_starts_each_mechanic_at_its_second_and_stands_still_while_one_runs()
    {
        var a = _rig.Mechanic("A", BossMechanic.Normal);
        var b = _rig.Mechanic("B", BossMechanic.Normal);
        var fraction = _rig.Mechanic("Half", BossMechanic.Normal);
        var boss = _rig.Construct(
            new(0, 0, 10),
            set =>
                set.m_mechanics[0] = new()
                {
                    [1f] = a,
                    [2.5f] = fraction,
                    [4f] = b,
                }
        );
        _rig.Run(0.1);
        boss.ActivateBoss();

        // The clock reaches about 1.05 s, just past A's key. A then stays playing, so the next
        // five seconds add nothing; had they counted, B's key of 4 would have been passed.
        _rig.Run(1.05);
        Assert.Equal((1, 0), (a.Plays, b.Plays));
        _rig.Run(5);
        Assert.Equal((1, 0), (a.Plays, b.Plays));
        a.Playing = false;
        // Once A stops, the clock goes on from about 1.05 to 3.55, short of B's 4, and the last
        // second takes it past. The key of 2.5 is crossed on the way, yet its Plays must still be
        // 0, which the final assert writes as Plays + 1 equal to 1.
        _rig.Run(2.5);
        Assert.Equal(0, b.Plays);
        _rig.Run(1);
        Assert.Equal((1, 1, 1), (a.Exits, b.Plays, fraction.Plays + 1));
    }

    [Fact]
    public void Automatic_activation_waits_for_start_up_and_takes_its_multiplier_from_the_upgrades()
    {
        // Status 0 must be in place before the boss runs, since it holds the activation back; the
        // multiplier stays 1 until then, although the upgrades are already registered.
        GameDefault.GameStatus = 0;
        _rig.Upgrade(0, 10);
        _rig.Upgrade(1, 5);
        _rig.Upgrade(2, 2);
        var boss = _rig.Construct(new(0, 0, 10), set => set._autoActivate = true);
        _rig.Run(1);
        Assert.False(boss.m_isActivated);
        Assert.Equal(1f, Boss.DamageMultiplier);

        GameDefault.GameStatus = 1;
        _rig.Run(0.1);
        Assert.True(boss.m_isActivated);
        Assert.Equal(0.76f, Boss.DamageMultiplier, 4);
    }

    [Fact]
    public void A_mechanic_started_over_a_current_mechanic_state_is_played_and_the_old_one_exited()
    {
        var first = _rig.Mechanic("First", BossMechanic.Normal);
        var second = _rig.Mechanic("Second", BossMechanic.Normal);
        var boss = _rig.Construct(
            new(0, 0, 10),
            set =>
            {
                set.m_mechanics[0] = new() { [1f] = first };
                set._PhaseUpMechanic = second;
            }
        );
        _rig.Run(0.1);
        boss.ActivateBoss();
        _rig.Run(1.1);
        Assert.IsType<NormalMechanic>(boss.CurrentState);

        boss.ActivatePhaseUpMechanic();
        // Two requests before the next frame must lead to one play, and First is exited although
        // nothing has told it to stop playing.
        boss.ActivatePhaseUpMechanic();
        _rig.Run(0.1);

        Assert.Equal((1, 1), (first.Plays, first.Exits));
        Assert.Equal((1, 0), (second.Plays, second.Exits));
    }

    [Fact]
    public void A_middle_mechanic_plays_only_once_the_boss_stands_at_its_marker()
    {
        var marker = _rig.World.CreateObject("Marker");
        marker.Transform.Position = new Vector3(10, 0, 10);
        var dive = _rig.Mechanic("Dive");
        dive.Marker = marker.Transform;
        var boss = _rig.Construct(new(0, 0, 10), set => set.m_mechanics[0] = new() { [1f] = dive });
        _rig.Run(0.1);
        boss.ActivateBoss();
        _rig.Run(1.1);
        Assert.IsType<MiddleMechanic>(boss.CurrentState);
        Assert.Equal(0, dive.Plays);

        // The boss has 10 units to cover from its start to the marker, so it enters the state well
        // before the mechanic plays.
        _rig.Run(6);
        Assert.Equal(1, dive.Plays);
        Assert.True(Vector3.Distance(boss.Transform.Position, marker.Transform.Position) < 3f);
    }

    [Fact]
    public void The_close_boss_swings_in_combos_of_three_and_each_swing_hits_by_its_step()
    {
        _rig.Upgrade(0, 10);
        _rig.Upgrade(1, 5);
        _rig.Upgrade(2, 2);
        var boss = _rig.Construct(
            new(0, 0, 2),
            set =>
            {
                set._autoActivate = true;
                set.RangeForMelee = 0f;
                set.RangeForRange = 9f;
                set.m_attackMeleeDistance = 0f;
            }
        );
        var listener = boss.Object.Add(new BossAnimationListener { m_boss = boss });
        _rig.Run(1.5);
        Assert.IsType<BasicMeleeAttack>(boss.CurrentState);

        var combos = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            combos.Add(BasicMeleeAttack.comboMultiplier);
            listener.CreateAbility();
            _rig.Run(1);
        }

        // The step is static and may start anywhere in its cycle, so the values are sorted before
        // they are compared.
        Assert.Equal([1, 2, 3], combos.Order());
        // The player stands in the ranged zone, so each swing lands as a ranged hit: ceil(0.76 × 50 × 1).
        Assert.Equal([38, 38, 38], _rig.Hits.Hits.Select(h => h.damage));
    }

    [Fact]
    public void A_hit_from_behind_or_out_of_reach_misses()
    {
        var boss = _rig.Construct(new(0, 0, 2), set => set.RangeForMelee = 4f);
        var listener = boss.Object.Add(new BossAnimationListener { m_boss = boss });
        _rig.Run(0.1);
        boss.Transform.Rotation = Quaternion.Identity;
        boss.IgnorePlayer = true;

        listener.CreateAbility();
        // With the boss near z = 2 this puts the player about 28 units off, far beyond the melee
        // range of 4; the swing before it tests the facing instead.
        _rig.Player.Transform.Position = new Vector3(0, 0, 30);
        listener.CreateAbility();

        Assert.Empty(_rig.Hits.Hits);
    }
}
