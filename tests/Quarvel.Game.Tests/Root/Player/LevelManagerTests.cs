/*
 * Checks the level hub: when a level ends, what it pays and scores, and how it passes mission
 * signals on. A LevelRig supplies the world and the hub, records the closing calls in order and
 * keeps the finished result. Classic levels end on the enemy count and mission levels on
 * QuestLineComplete, and both reach their result only after a wait, so tests run the world for
 * about six seconds before reading it. Scores are computed from the defeated enemies, deaths and
 * pickups recorded on the hub beforehand.
 */
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Root.CubeDrops;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Player;

public sealed class LevelManagerTests
{
    [Fact]
    public void A_classic_level_ends_once_on_its_last_enemy_and_never_counts_below_zero()
    {
        using var rig = new LevelRig(missions: false);
        for (var i = 0; i < 3; i++)
            rig.AddEnemy();
        var left = new List<int>();
        rig.Hub._enemyKilledEvent += left.Add;
        // The first frame lets the three enemies be counted; before it the hub has no number to
        // count down from.
        rig.World.Step(1 / 60.0);
        Assert.Equal(3, rig.Hub.aliveEnemies);

        // One report more than there are enemies: the count goes 2, 1, 0 and then stays at 0, and
        // the closing calls still appear once.
        for (var i = 0; i < 4; i++)
            rig.Hub.OneEnemyDown();
        rig.World.Run(6);

        Assert.Equal([2, 1, 0, 0], left);
        Assert.Equal(["ammo", "show", "finished"], rig.Calls);
        Assert.Equal(0, rig.World.Time.Scale);
    }

    [Fact]
    public void A_mission_level_ends_on_its_quest_line_once_and_not_on_its_enemy_count()
    {
        using var rig = new LevelRig(missions: true);
        var texts = new List<string>();
        rig.Hub.missionTextLogEvent += texts.Add;
        rig.World.Step(1 / 60.0);

        // In a mission level this brings the enemy count down without ending anything, which the
        // empty call list confirms after six seconds.
        rig.Hub.OneEnemyDown();
        rig.World.Run(6);
        Assert.Empty(rig.Calls);

        rig.Dispatch(new QuestLineComplete());
        // The repeated signal must not start a second ending, or the three calls would show up
        // twice.
        rig.Dispatch(new QuestLineComplete());
        // The result comes about five seconds after the quest line: nothing at 4.9, everything by
        // 5.1.
        rig.World.Run(4.9);
        Assert.Empty(rig.Calls);
        rig.World.Run(0.2);

        // Distinct is used because the same text may be logged more than once; only its content
        // matters here.
        Assert.Equal(["Mission Complete!!"], texts.Distinct());
        Assert.Equal(["ammo", "show", "finished"], rig.Calls);
        // A cube reward is present even when nothing was gathered, with an amount of 0.
        Assert.Equal([new LevelRewardData(CurrencyName.Cube, 0)], rig.Finished!.rewards);
    }

    // The result reads the cubes after its wait; one gathered during it, its picture still flying, is paid too.
    [Fact]
    public void A_cube_gathered_while_the_result_is_on_its_way_is_paid()
    {
        using var rig = new LevelRig(missions: true);
        var cubes = rig
            .World.CreateObject("Cube drops")
            .Add(
                new CubePickupManager
                {
                    poolTransform = rig.World.CreateObject("Cube pool").Transform,
                    CubePrefab = Content.Templates.Agents.CubeDrops.Cube,
                }
            );
        rig.World.Step(1 / 60.0);
        rig.Dispatch(new QuestLineComplete());
        // Stops inside the five-second wait, so the cube is dropped and collected before the
        // result is built.
        rig.World.Run(4.5);

        cubes.EnemyExplosionBoss(default, [], 1);
        // The pickup runs on the world's loop; the further second then carries the level past the
        // end of its wait.
        rig.OnLoop(() => cubes.pool[0].OnCollect());
        rig.World.Run(1);

        Assert.Equal([new LevelRewardData(CurrencyName.Cube, 1)], rig.Finished!.rewards);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_that_was_never_counted_shows_no_negative_count(bool missions)
    {
        using var rig = new LevelRig(missions);
        rig.World.Step(1 / 60.0);
        rig.Hub.aliveEnemies = 0;
        var shown = new List<int>();
        // The count is read inside the handler, as a listener would see it, so a brief -1 during
        // the event would be caught.
        rig.Hub.enemyDownEvent += () => shown.Add(rig.Hub.aliveEnemies);

        rig.Hub.OneEnemyDown();

        Assert.Equal([0], shown);
    }

    // totalHP 200 over 4 kills: x = 30, normal = truncate(30 / 1.5) = 20 each.
    [Theory]
    [InlineData(new[] { 50, 50, 50, 50 }, 1, 0, 60, 30, 20)]
    [InlineData(new[] { 50, 50, 50, 50 }, 1, 1, 60, 30, 0)]
    [InlineData(new[] { 50, 50, 50, 50 }, 1, 2, 60, 30, 0)]
    [InlineData(new[] { 100, 100, 50 }, 0, 0, 99, 0, 25)]
    [InlineData(new[] { 10 }, 1, 0, 0, 6, 1)]
    [InlineData(new int[0], 0, 3, 0, 0, 0)]
    public void The_score_parts_follow_the_defeated_enemies_and_the_deaths(
        int[] healths,
        int headshots,
        int deaths,
        int killScore,
        int headshotScore,
        int noDeath
    )
    {
        using var rig = new LevelRig(missions: true);
        // The first headshots entries are marked as headshot kills, and the rest count as normal
        // ones.
        for (var i = 0; i < healths.Length; i++)
            rig.Hub.enemiesDefeatedData.Add(new EnemyDefeatedData(i < headshots, healths[i]));
        // A single death already removes the no-death part, which is otherwise a tenth of the
        // total health: 20 of 200, 25 of 250.
        rig.Hub.playerDeathCount = deaths;

        rig.Dispatch(new QuestLineComplete());
        rig.World.Run(6);

        var score = rig.Finished!.levelManagerXPData;
        // For 100, 100 and 50 the average is 83.3, so a headshot is worth 50 and a normal kill 33,
        // giving 3 x 33 = 99. A lone headshot on 10 health gives 6 and no kill score. With no
        // enemies the parts are 0, so the average must not divide by zero.
        Assert.Equal(
            (killScore, headshotScore, noDeath),
            (score.killCountScore, score.headshotScore, score.NoDeathScore)
        );
        Assert.Equal(healths.Sum(), score.difficultyHP);
    }

    /// <summary>
    /// A minimal collectible whose type matches the one passed to AddScore below.
    /// </summary>
    private sealed class Pickup : Quarvel.Engine.Scenes.Script, ILevelCollectible
    {
        public LevelManager.CollectibleType collectibleType => LevelManager.CollectibleType.TypeB;
    }

    /// <summary>
    /// Three pickups exist and the base is 40 for 200 health. One gives 40 / 3, cut to 13; three
    /// give 40, and five still give 40 because the share stops at the whole.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 13)]
    [InlineData(3, 40)]
    [InlineData(5, 40)]
    public void The_collectible_score_is_its_base_in_the_share_gathered(int gathered, int expected)
    {
        using var rig = new LevelRig(missions: true);
        for (var i = 0; i < 3; i++)
            rig.World.CreateObject("Pickup").Add(new Pickup());
        // The pickups are in the world before this frame, so the total of 3 is known before any
        // score is added.
        rig.World.Step(1 / 60.0);
        rig.Hub.enemiesDefeatedData.Add(new EnemyDefeatedData(false, 200));
        for (var i = 0; i < gathered; i++)
            rig.Hub.AddScore(
                1,
                LevelManager.ScoreType.Collectibles,
                LevelManager.CollectibleType.TypeB,
                false
            );

        rig.Dispatch(new QuestLineComplete());
        rig.World.Run(6);

        Assert.Equal(expected, rig.Finished!.levelManagerXPData.collectableScore);
        Assert.Equal(3, rig.Finished.levelManagerXPData.totalCollectable);
    }

    [Fact]
    public void Mission_texts_wait_until_the_display_and_the_player_are_ready()
    {
        using var rig = new LevelRig(missions: true);
        var shown = new List<int>();
        rig.Hub.missionVisualFeedbackEvent += (_, kind) => shown.Add(kind);
        rig.World.Step(1 / 60.0);

        // Both signals arrive while neither side is ready, so they have to be kept, in order,
        // rather than dropped.
        rig.Dispatch(new MissionData("a", "b"));
        rig.Dispatch(new MissionStep("c"));
        rig.Hub.isMissionUIReady = true;
        // The display alone is not enough; half a second passes with nothing shown.
        rig.World.Run(0.5);
        Assert.Empty(shown);

        rig.Hub.playerIsReady = true;
        rig.World.Run(0.1);
        // Kind 0 is the mission and kind 1 the step, released in the order they were dispatched.
        Assert.Equal([0, 1], shown);
    }

    [Fact]
    public void Each_relayed_step_advances_the_guide_but_an_action_on_no_door_relays_nothing()
    {
        using var rig = new LevelRig(missions: true);
        var targets = new List<int>();
        rig.Hub.missionPathfindEvent += (index, _) => targets.Add(index);

        rig.Dispatch(new SpawnByEnemyType(EnemyIDs.Any, 2));
        // An action on a key raises no guide event and uses up no index, so the door that follows
        // gets 1, not 2.
        rig.Dispatch(new ActionExecution(ObjectIDs.Key, 1, 0));
        rig.Dispatch(ActionExecution.OpenDoor(1));

        Assert.Equal([0, 1], targets);
    }
}
