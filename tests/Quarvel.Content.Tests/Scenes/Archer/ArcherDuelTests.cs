/*
 * Plays whole shots of the archer duel and checks the aim line against the flight, the limits of
 * the player's aim and the fire of the enemies on each of six levels. A shot is aimed first, then
 * loosed, and the world is stepped until the arrow lands or the turn passes. Player shots go
 * through Duel's Aim and Loose, while enemies are made to shoot by setting their state.
 */
using System.Numerics;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Root.Player.Archer;
using static Quarvel.Root.Player.Archer.ArcherLevelManager;
using State = Quarvel.Root.Player.Archer.EnemyControllerArcher.EnemyArcherState;

namespace Quarvel.Content.Tests.Scenes.Archer;

public sealed class ArcherDuelTests
{
    [Fact]
    public void The_aim_line_follows_the_real_arrow_until_it_arms()
    {
        using var duel = Duel.At();
        duel.Aim(height: 3f, force: 18f);
        // Copied before the shot, so later changes to the preview cannot alter what the flight is
        // compared with.
        var line = duel.Preview._line.Points.ToList();

        var arrow = duel.Loose();
        var flown = new List<Vector3>();
        // 24 steps of 0.02 make 0.48 seconds of flight. Point i of the line is compared with the
        // arrow after step i + 1, so both must use the same time step.
        for (var i = 0; i < 24; i++)
        {
            duel.World.Step(0.02);
            flown.Add(arrow.Transform.Position);
        }

        for (var i = 0; i < flown.Count; i++)
            Assert.True(
                Vector3.Distance(line[i], flown[i]) < 0.1f,
                $"step {i}: line {line[i]}, arrow {flown[i]}"
            );
    }

    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(0.4f, 30f)]
    [InlineData(17f, 0f)]
    [InlineData(17f, 30f)]
    public void A_shot_at_the_bounds_of_elevation_and_force_lands_and_hands_the_turn_on(
        float height,
        float force
    )
    {
        using var duel = Duel.At();
        duel.Aim(height, force);

        var arrow = duel.Loose();

        duel.RunUntil(() => arrow.Landed, 30);
        // A shot may kill the only enemy, and then nobody is left to answer; a won level therefore
        // counts as well.
        duel.RunUntil(
            () => duel.Living.All(e => e.enemyArcherState != State.OnWait) || duel.Manager.IsWon,
            3
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_enemy_of_every_level_fires_and_an_exact_shot_from_a_side_slot_meets_the_player(
        int level
    )
    {
        using var duel = Duel.At(level);
        var enemies = duel.Living;
        Assert.Equal(ArcherLevels.Data.Levels[level].enemiesCount, enemies.Count);
        foreach (var enemy in enemies)
            enemy.currentAttemptsIndex = 99;
        // The same landed arrow can be seen on many steps; a set counts each enemy once.
        var shot = new HashSet<EnemyControllerArcher>();

        // Done in a second loop, after every enemy has its attempts index, so none starts to aim
        // on a wider spread.
        foreach (var enemy in enemies)
            enemy.enemyArcherState = State.OnAim;
        duel.RunUntil(
            () =>
            {
                foreach (var arrow in duel.World.Objects.FindAll<ArrowController>())
                    if (
                        arrow is
                        { isPlayerArrow: false, Landed: true, enemyControllerArcher: { } from }
                    )
                        shot.Add(from);
                return shot.Count == enemies.Count;
            },
            40
        );
        // Every side enemy aims true on its last spread; the middle ones, at the same angle and force, overshoot.
        var sides = enemies.Count(e =>
            e.Object.Name.StartsWith("Enemy ", StringComparison.Ordinal)
        );
        // Each side shot takes 25: two leave at most 50, and four or more are capped at 100
        // damage, leaving at most 0.
        Assert.True(
            duel.Player.health <= 100 - Math.Min(sides, 4) * 25,
            $"health {duel.Player.health} after {sides} side shots"
        );
    }
}
