/*
 * Checks the wave spawner's course from countdown through spawning to the end of the run,
 * including the timed challenge and its score. Each test sets up its own WaveYard, steps it until
 * enemies appear or a state is reached, and shoots them to move the waves on. Changes to a wave's
 * settings are made before the first frame, so that the spawner starts with them. Results are read
 * from the spawner's public state, its labels and the calls the yard has recorded.
 */
using System.Numerics;
using Quarvel.Root.BFX2;

namespace Quarvel.Game.Tests.Root.BFX2;

public sealed class WaveSpawnerTests
{
    [Fact]
    public void Times_up_scores_challenge_damage_times_every_wave_posts_it_once_and_freezes_the_arena()
    {
        using var yard = new WaveYard();
        var spawner = yard.Spawner;
        // The main waves: their damage never counts.
        while (!spawner.isTimeChallengeActive)
        {
            // The wait also ends when the challenge begins; there may then be no enemy, and
            // shooting does nothing.
            yard.RunUntil(() => yard.Alive.Count > 0 || spawner.isTimeChallengeActive);
            yard.ShootAll(1000);
            yard.Run(0.5);
        }
        // The half-second run that ends the loop may already have used some of the challenge's 120
        // s, hence the tolerance.
        Assert.Equal(120f, spawner.currentTimeChallengeTimeRemaining, 0.5f);
        // Two challenge waves at 500 damage make 1000. With the four main waves that is six waves,
        // so the score is 1000 * 6 = 6000.
        for (var cleared = 0; cleared < 2; cleared++)
        {
            yard.RunUntil(() => yard.Alive.Count > 0);
            yard.ShootAll(500);
            yard.RunUntil(() => spawner.challengeWavesClearedCount == cleared + 1);
        }

        // The limit is raised to 200 s because the challenge clock alone can take up to 120.
        // Enemies that appear meanwhile are left standing, so no further wave is cleared.
        yard.RunUntil(() => spawner.timeChallengeOver, 200);
        yard.Run(1);

        Assert.Equal(1000, yard.Reward.totalDamage);
        Assert.Equal(
            "Total Damage: 1000 \n Total Waves: 6 \n Total Score: 6000",
            yard.Reward.totalDamageText!.Text
        );
        // What falls after the end changes nothing that was posted.
        yard.ShootAll(500);
        yard.Run(2);
        Assert.Equal([(6000, 3)], yard.Posted);
        Assert.Equal(1, yard.ReviewsAsked);
        Assert.Equal(0, yard.World.Time.Scale);
        Assert.True(yard.Reward.rewardPanel!.ActiveSelf);
        Assert.StartsWith("TIME'S UP!\nChallenge Waves: 2", spawner.waveCountdownText!.Text);
    }

    [Fact]
    public void Without_challenge_or_looping_the_last_wave_ends_the_run_with_no_score()
    {
        using var yard = new WaveYard(challenge: false);
        // Four rounds match the four main waves of the yard. The yard supplies a loop wave here as
        // well, and the run still has to end after the fourth.
        for (var wave = 0; wave < 4; wave++)
        {
            yard.RunUntil(() => yard.Alive.Count > 0);
            yard.ShootAll(1000);
            yard.Run(0.5);
        }
        yard.Run(1);

        Assert.Equal(WaveSpawner.AllDone, yard.Spawner.waveCountdownText!.Text);
        Assert.Equal("", yard.Spawner.enemiesRemainingText!.Text);
        Assert.Empty(yard.Posted);
        Assert.False(yard.Reward.rewardPanel!.ActiveSelf);
    }

    /// <summary>
    /// With 3 points and 5 enemies, the first three positions must differ and the other two must
    /// differ from each other. With 1 point, the four later enemies share it, so the expected count
    /// is 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 5)]
    public void Spawn_points_are_each_used_once_before_any_is_used_again(int points, int enemies)
    {
        using var yard = new WaveYard(points);
        yard.Spawner.waves[0].enemyCount = enemies;

        yard.RunUntil(() => yard.Alive.Count == enemies);

        // Positions are taken in the order the search returns the enemies, which the test treats
        // as spawn order. The enemies do not walk, so they still stand on their points.
        var used = yard
            .World.Objects.FindAll<EnemyHealth>()
            .Select(e => e.Transform.Position)
            .ToList();
        var firstRound = used.Take(points).Distinct().Count();
        Assert.Equal(points, firstRound);
        Assert.Equal(Math.Min(points, enemies - points), used.Skip(points).Distinct().Count());
        Assert.All(
            used,
            at =>
                Assert.Contains(
                    at,
                    Enumerable.Range(0, points).Select(i => new Vector3(i * 5, 0, 0))
                )
        );
    }

    [Fact]
    public void Next_wave_starts_a_counting_down_wave_on_the_next_frame_and_does_nothing_during_one()
    {
        using var yard = new WaveYard();
        yard.Run(0.1);
        yard.Spawner.SkipToNextWave();
        // Two frames are far less than the wave's 0.2 s spawn interval, so the wave is still
        // spawning when it is checked.
        yard.Run(2 * WaveYard.Frame);
        Assert.Equal(WaveSpawner.SpawnState.SPAWNING, yard.Spawner.currentState);

        var countdown = yard.Spawner.waveCountdown;
        yard.Spawner.SkipToNextWave();
        Assert.Equal(countdown, yard.Spawner.waveCountdown);
    }

    [Fact]
    public void The_next_wave_control_shows_during_a_countdown_only()
    {
        using var yard = new WaveYard();
        var skip = yard.Spawner.skipControl!;
        yard.Run(0.1);
        Assert.True(skip.ActiveSelf, "counting down to the first wave");

        yard.Spawner.SkipToNextWave();
        yard.Run(2 * WaveYard.Frame);
        Assert.False(skip.ActiveSelf, "during the wave, where it would do nothing");

        yard.RunUntil(() =>
        {
            // The condition shoots as it is checked, so an enemy falls in whichever frame it
            // appears. RunUntil checks once more at the end, when there is nobody left to hit.
            yard.ShootAll(1000);
            return yard.Spawner.currentState == WaveSpawner.SpawnState.COUNTING_DOWN;
        });
        // One more frame lets the control follow the change of state.
        yard.Run(WaveYard.Frame);
        Assert.True(skip.ActiveSelf, "counting down to the second wave");
    }

    [Fact]
    public void A_wave_whose_last_enemy_falls_while_spawning_completes_only_once_spawning_ends()
    {
        using var yard = new WaveYard();
        yard.Spawner.waves[0].enemyCount = 1;
        // The interval still has to pass after the only enemy has appeared. One second after the
        // shot the wave is therefore spawning; after 3.5 s in all, the 3 s are over and the index
        // moves on.
        yard.Spawner.waves[0].spawnInterval = 3f;
        yard.RunUntil(() => yard.Alive.Count > 0);
        yard.ShootAll(1000);
        yard.Run(1);

        Assert.Equal(WaveSpawner.SpawnState.SPAWNING, yard.Spawner.currentState);
        yard.Run(2.5);
        Assert.Equal(1, yard.Spawner.currentWaveIndex);
    }
}
