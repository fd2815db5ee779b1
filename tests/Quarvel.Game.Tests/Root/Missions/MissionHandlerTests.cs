/*
 * Drives the mission handler through a rig that sends it game signals and records what it sends
 * back. Missions are lists of steps: some wait for kills, objects or doors, while others act at
 * once and pass on. Tests build missions with the static helpers of MissionRig, start the level,
 * send signals and check the signals, step texts and keys that result. Many missions end in an
 * extra step, whose text shows that the one before it was completed.
 */
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Root.Missions;
using Quarvel.Shared;
using static Quarvel.Game.Tests.Root.Missions.MissionRig;

namespace Quarvel.Game.Tests.Root.Missions;

public sealed class MissionHandlerTests
{
    [Theory]
    [InlineData(EnemyIDs.Any, EnemyIDs.Ranged, true)]
    [InlineData(EnemyIDs.Melee, EnemyIDs.Melee, true)]
    [InlineData(EnemyIDs.Melee, EnemyIDs.Ranged, false)]
    public void A_kill_step_counts_only_its_kind_of_enemy(
        EnemyIDs wanted,
        EnemyIDs killed,
        bool counts
    )
    {
        // The door step's text can appear only once the kill step is complete, so it tells whether
        // the kill counted.
        using var rig = new MissionRig([
            Mission("m", Kill(1, wanted), Step(MissionIDs.Open, 4)),
        ]).Start();

        rig.Send(new KillEnemy(killed));

        Assert.Equal(counts, rig.StepTexts.Contains("Open The Door"));
    }

    [Fact]
    public void A_kill_step_spawns_its_enemies_and_completes_on_the_last_kill_and_the_next_starts_from_nothing()
    {
        using var rig = new MissionRig([Mission("m", Kill(3), Kill(2))]).Start();
        Assert.Equal(
            new SpawnByEnemyType(EnemyIDs.Any, 3),
            rig.SentOf<SpawnByEnemyType>().Single()
        );

        for (var i = 0; i < 3; i++)
            rig.Send(new KillEnemy(EnemyIDs.Melee));
        // The second text appears on the third kill, not before it is needed: the step list now
        // holds both steps.
        Assert.Equal(["Kill 3 of Any enemies", "Kill 2 of Any enemies"], rig.StepTexts);

        // One kill of the two needed. Had the three earlier kills carried over, the mission would
        // be complete by now.
        rig.Send(new KillEnemy(EnemyIDs.Melee));
        Assert.Empty(rig.SentOf<QuestLineComplete>());
        rig.Send(new KillEnemy(EnemyIDs.Melee));
        Assert.Single(rig.SentOf<QuestLineComplete>());
    }

    [Fact]
    public void Collected_counts_carry_over_between_steps_and_a_key_counts_as_its_object()
    {
        // The second collect step asks for a total of 2, not 2 more. The key brings object 7 to 1
        // and ends the first step, then the object brings it to 2 and ends the second.
        using var rig = new MissionRig([
            Mission("m", Collect(7, 1), Collect(7, 2), Step(MissionIDs.Open, 9)),
        ]).Start();
        Assert.Equal(
            new ActivateObjectByID(ObjectIDs.Collectible, 7, 1),
            rig.SentOf<ActivateObjectByID>()[0]
        );

        rig.Send(new GiveKeyToPlayer(7));
        rig.Send(new CollectObject(7));

        Assert.Equal(2, rig.Handler.Collectibles[7]);
        Assert.Contains("Open The Door", rig.StepTexts);
    }

    [Fact]
    public void A_door_step_shuts_its_door_and_opens_it_only_for_a_key_which_it_uses_up()
    {
        using var rig = new MissionRig([Mission("m", Step(MissionIDs.Open, 4), Kill(1))]).Start();
        Assert.Equal(ActionExecution.CloseDoor(4), rig.SentOf<ActionExecution>().Single());

        // With no key the attempt is denied, and the single step text shows that the step is still
        // waiting.
        rig.Send(new TryOpenDoor(4));
        Assert.Equal(new ActionDeniedOpenDoor(4), rig.SentOf<ActionDeniedOpenDoor>().Single());
        Assert.Single(rig.StepTexts);

        rig.Send(new GiveKeyToPlayer(4));
        rig.Send(new TryOpenDoor(4));
        Assert.Equal(ActionExecution.OpenDoor(4), rig.SentOf<ActionExecution>().Last());
        // The key is spent on opening, so another door action on this id would need a new one.
        Assert.Empty(rig.Handler.Keys);
        Assert.Equal("Kill 1 of Any enemies", rig.StepTexts.Last());
    }

    [Fact]
    public void A_key_reward_of_two_lets_two_door_actions_through()
    {
        using var rig = new MissionRig([
            Mission("m", Give(GiveRewardIDs.Key, id: 4, amount: 2), Kill(1)),
        ]).Start();

        // Opening uses the first key and closing the second, so the third attempt is denied: 2
        // executions and 1 denial. The kill step keeps the mission from ending meanwhile.
        rig.Send(new TryOpenDoor(4));
        rig.Send(new TryCloseDoor(4));
        rig.Send(new TryOpenDoor(4));

        Assert.Equal(2, rig.SentOf<ActionExecution>().Count);
        Assert.Single(rig.SentOf<ActionDeniedOpenDoor>());
    }

    [Fact]
    public void Immediate_steps_pass_on_within_one_call_and_a_cube_reward_always_pays_one_hundred()
    {
        var weather = new ActionOnMissions
        {
            MissionID = MissionIDs.ChangeWeather,
            Weather = WeatherType.Rain,
        };
        using var rig = new MissionRig([
            Mission(
                "m",
                Step(MissionIDs.ActivateObject, 5),
                weather,
                Give(GiveRewardIDs.Cube, amount: 5),
                Kill(1)
            ),
        ]);
        // Two frames are fewer than the three immediate steps, so a handler that advanced one step
        // a frame would not reach the kill step in time.
        rig.World.Step(1 / 60.0);
        rig.World.Step(1 / 60.0);

        Assert.Equal(new ActivateObjectDirectly(5), rig.SentOf<ActivateObjectDirectly>().Single());
        Assert.Equal(new ChangeWeather(WeatherType.Rain), rig.SentOf<ChangeWeather>().Single());
        // The step asks for an amount of 5, but the payment is 100 regardless.
        Assert.Equal([(CurrencyName.Cube, 100)], rig.Paid);
        // The immediate steps leave no text of their own.
        Assert.Equal(["Kill 1 of Any enemies"], rig.StepTexts);
    }

    [Fact]
    public void Completion_actions_run_before_the_next_mission_begins()
    {
        var first = Mission("first", Kill(1));
        first.OnCompleteActions = [Step(MissionIDs.Open, 2), Give(GiveRewardIDs.Key, id: 3)];
        // The table gives the second mission a name the subscriber below can recognise. Without an
        // entry the name would be the not-found text.
        var texts = new MissionTextTables().Add(
            "MissionOne",
            new Dictionary<string, string> { ["second"] = "second" }
        );
        using var rig = new MissionRig(
            [first, Mission("second", Step(MissionIDs.Open, 3))],
            texts: texts
        ).Start();
        // -1 stands for a signal that never came, so the later 1 proves both that the second
        // mission was announced and that the key was already held.
        var keysWhenSecondBegan = -1;
        rig.Signals.Subscribe<MissionData>(s =>
        {
            if (((MissionData)s).Name == "second")
                keysWhenSecondBegan = rig.Handler.Keys.Count;
        });

        rig.Send(new KillEnemy(EnemyIDs.Any));

        // The second mission begins with a door step, which shuts door 3. Door 2 opening in first
        // place shows that the completion action ran ahead of it.
        Assert.Equal(ActionExecution.OpenDoor(2), rig.SentOf<ActionExecution>()[0]);
        Assert.Equal(1, keysWhenSecondBegan);
        Assert.Equal(3, rig.Handler.Keys.Single().ID);
    }

    [Fact]
    public void Texts_come_from_the_table_and_without_one_read_text_not_found()
    {
        var texts = new MissionTextTables().Add(
            "MissionOne",
            new Dictionary<string, string> { ["m"] = "The gate" }
        );
        using var withTable = new MissionRig([Mission("m", Kill(1))], texts: texts).Start();
        using var without = new MissionRig([Mission("m", Kill(1))]).Start();

        Assert.Equal("The gate", withTable.SentOf<MissionData>().Single().Name);
        // Both fields of the mission data fall back to the same text when there is no table.
        Assert.Equal(
            new MissionData(MissionHandler.TextNotFound, MissionHandler.TextNotFound),
            without.SentOf<MissionData>().Single()
        );
    }

    [Fact]
    public void Progress_after_the_end_or_without_missions_is_ignored_and_the_end_is_announced_once()
    {
        using var done = new MissionRig([Mission("m", Kill(1))]).Start();
        using var empty = new MissionRig([]).Start();

        // The first kill ends the only mission. The signals after it find no step to advance and
        // must not announce the end again.
        done.Send(new KillEnemy(EnemyIDs.Any));
        done.Send(new KillEnemy(EnemyIDs.Any));
        done.Send(new CollectObject(1));
        empty.Send(new KillEnemy(EnemyIDs.Any));
        empty.Send(new TryOpenDoor(1));

        Assert.Single(done.SentOf<QuestLineComplete>());
        // Having no missions does not count as having finished them, so no completion is sent.
        Assert.Empty(empty.SentOf<QuestLineComplete>());
    }

    [Fact]
    public void The_level_weather_is_sent_once_the_level_has_started()
    {
        using var rig = new MissionRig([Mission("m", Kill(1))]).Start();

        Assert.Equal(new ChangeWeather(WeatherType.Day), rig.SentOf<ChangeWeather>().Single());
    }

    [Fact]
    public void Lines_run_side_by_side_and_only_the_last_line_ends_the_level()
    {
        var a = Line(
            Mission(
                "a",
                Step(MissionIDs.ActivateMission, 1),
                Kill(1, EnemyIDs.Melee),
                Kill(1, EnemyIDs.Ranged)
            )
        );
        a.GetMissions()[0].Reward = "a key";
        var b = Line(Mission("b", Kill(1, EnemyIDs.Melee)));
        b.GetMissions()[0].Reward = "cubes";
        using var rig = new MissionRig(
            lines: [a, b],
            setUp: h => h._allowKillSpawnOnMultiMission = true
        );
        // Set before Start, so the handler finds no quest list when the level begins.
        rig.QuestListExists = false;
        rig.Start();
        Assert.Equal(2, rig.Handler.ActiveLines.Count);

        // One melee kill serves both lines: a moves on to its ranged step and b is finished,
        // leaving one active line.
        rig.Send(new KillEnemy(EnemyIDs.Melee));
        Assert.Contains("Mission Completed: you get cubes", rig.StepTexts);
        Assert.Single(rig.SentOf<QuestLineComplete>());
        Assert.Single(rig.Handler.ActiveLines);

        rig.Send(new KillEnemy(EnemyIDs.Ranged));
        Assert.Contains("Mission Completed: you get a key", rig.StepTexts);
        // The count stays at 1. Line b, the last in the list, sent the completion when it ended
        // first, and the later end of a adds none.
        Assert.Single(rig.SentOf<QuestLineComplete>());
    }

    [Fact]
    public void Without_spawns_on_several_lines_a_kill_step_still_counts_kills()
    {
        using var rig = new MissionRig(lines: [Line(Mission("a", Kill(1), Kill(1)))]);
        // The flag that allows spawns is left unset here, unlike in the test above, so the kill
        // steps must ask for no enemies.
        rig.QuestListExists = false;
        rig.Start();

        rig.Send(new KillEnemy(EnemyIDs.Any));

        Assert.Empty(rig.SentOf<SpawnByEnemyType>());
        // Two texts mean that the kill ended the first step and the second one began.
        Assert.Equal(2, rig.StepTexts.Count);
    }
}
