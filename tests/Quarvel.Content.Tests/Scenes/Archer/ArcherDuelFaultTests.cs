/*
 * Puts the archer duel into awkward states and checks that turns, deaths, rewards and saves still
 * come out once and in order. Most tests open a Duel at a level, force a state or call the manager
 * directly, then run the world long enough for delayed steps to finish before asserting. The waits
 * matter: many of the checks are that something did not happen, which an assert made too early
 * would pass without proof.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Root.Player.Archer;
using static Quarvel.Root.Player.Archer.ArcherLevelManager;
using State = Quarvel.Root.Player.Archer.EnemyControllerArcher.EnemyArcherState;

namespace Quarvel.Content.Tests.Scenes.Archer;

public sealed class ArcherDuelFaultTests
{
    [Fact]
    public void An_enemy_that_dies_while_aiming_stays_dead_and_the_level_is_won()
    {
        using var duel = Duel.At();
        var enemy = duel.Living.Single();
        enemy.enemyArcherState = State.OnAim;
        duel.World.Run(0.1);
        // Confirms that the enemy is in the middle of its aim, so the death below really
        // interrupts it.
        Assert.True(enemy.waitUntilReachAimGoal);

        enemy.FellToDeath();
        // Long enough for the interrupted aim to carry on and overwrite the dead state, if it
        // still could.
        duel.World.Run(4);

        Assert.Equal(State.IsDead, enemy.enemyArcherState);
        Assert.True(duel.Manager.IsWon);
        // A fall ends the level but pays no cubes.
        Assert.Equal(0, duel.Manager.cubes);
    }

    [Fact]
    public void An_arrow_that_falls_past_everything_is_a_miss_and_the_enemy_answers_it()
    {
        using var duel = Duel.At();
        duel.Aim(height: 3f, force: 18f);
        var arrow = duel.Loose();
        duel.World.Step(0.02);

        // Out beyond the far platform, where nothing is below.
        arrow.Transform.Position = new Vector3(0, 5, 600);
        duel.RunUntil(() => arrow.Landed, 30);

        // An enemy leaving OnWait is the sign that the miss was counted and the turn passed on.
        duel.RunUntil(() => duel.Living.All(e => e.enemyArcherState != State.OnWait), 3);
        Assert.False(duel.Manager.IsWon);
    }

    [Fact]
    public void A_second_hit_on_a_dead_enemy_pays_nothing_and_wins_nothing_again()
    {
        using var duel = Duel.At(1);
        var (first, second) = (duel.Living[0], duel.Living[1]);
        var wins = 0;
        // Counts only the calls that report a win, so a repeated win event would give 2.
        duel.Manager.onLevelFinishedEvent!.AddListener(won => wins += won ? 1 : 0);

        first.GetDamage(ArrowType.Bomb);
        first.GetDamage(ArrowType.Bomb);
        second.GetDamage(ArrowType.Bomb);
        second.GetDamage(ArrowType.Gravity);
        duel.World.Run(1);

        // Four hits but two deaths, so two rewards; the last hit uses another arrow type to show
        // that the type makes no difference.
        Assert.Equal(2 * CubesPerKill, duel.Manager.cubes);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void A_check_begun_before_the_level_moved_on_does_not_win_the_next_one()
    {
        using var duel = Duel.At();
        // NextLevel moves the manager on, so this value is out of date when it is handed to
        // ResetPlayerTurn.
        var setup = duel.Manager.Setups;
        duel.Manager.NextLevel();

        duel.Manager.ResetPlayerTurn(setup);
        duel.World.Run(1);

        Assert.False(duel.Manager.IsWon);
    }

    [Fact]
    public void A_dead_player_takes_no_more_arrows_and_does_not_wake_for_them()
    {
        using var duel = Duel.At();
        var defeats = 0;
        duel.Manager.OnDefeatedEvent!.AddListener(lost => defeats += lost ? 1 : 0);
        // Four arrows bring the health from 100 to exactly 0 and raise the defeat once.
        for (var i = 0; i < 4; i++)
            duel.Player.GetDamage(PlayerControllerArcher.EnemyArrowDamage);
        Assert.Equal(0, duel.Player.health);

        var enemy = duel.Living.Single();
        // An index this high puts the enemy on its last spread, where it aims true, so its arrow
        // does come at the dead player.
        enemy.currentAttemptsIndex = 99;
        enemy.enemyArcherState = State.OnAim;
        duel.RunUntil(
            () =>
                duel
                    .World.Objects.FindAll<ArrowController>()
                    .Any(a => a is { isPlayerArrow: false, Landed: true }),
            20
        );
        duel.World.Run(1.5);

        Assert.Equal(0, duel.Player.health);
        Assert.False(duel.Player.isActive);
        Assert.Equal(1, defeats);
    }

    [Fact]
    public void A_power_up_bought_before_the_first_draw_goes_on_an_arrow_nocked_for_it()
    {
        using var duel = Duel.At(1);
        Assert.Null(duel.Manager.playerCurrentArrow);

        duel.Manager.SetPlayerArrowType(ArrowType.Bomb);

        Assert.Equal(ArrowType.Bomb, duel.Manager.playerCurrentArrow!.arrowType);
        Assert.True(duel.Manager.isArrowBombOn);
    }

    [Fact]
    public void The_level_reached_is_sent_to_the_disk_as_the_next_level_begins()
    {
        using var duel = Duel.At();
        // Compared as a difference because setting up the duel may already have saved.
        var saves = duel.Settings.Saves;

        duel.Manager.NextLevel();

        Assert.Equal("1", duel.Settings.GetString(ProgressionKey));
        Assert.Equal(saves + 1, duel.Settings.Saves);
    }

    [Fact]
    public void A_spent_gravity_arrow_puts_its_field_out_two_seconds_after_it_lands()
    {
        using var duel = Duel.At();
        // A low, weak shot that comes down soon.
        duel.Aim(height: 0.4f, force: 4f);
        duel.Manager.SetPlayerArrowType(ArrowType.Gravity);
        var arrow = duel.Loose();
        var field = arrow.Object.GetInChildren<GravityField>()!;
        Assert.True(field.Object.ActiveInHierarchy);

        duel.RunUntil(() => arrow.Landed, 20);
        // Still lit at 1.5 seconds after landing and out at 2.5, which brackets the two seconds.
        duel.World.Run(1.5);
        Assert.True(field.Object.ActiveInHierarchy);
        duel.World.Run(1);

        Assert.False(field.Object.ActiveInHierarchy);
    }
}
