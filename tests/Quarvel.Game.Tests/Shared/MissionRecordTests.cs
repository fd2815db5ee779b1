/*
 * Covers the starting values of a mission step and a mission, and what saved progress does with
 * the collections passed to it. A new mission owns two empty lists, whereas progress built without
 * arguments holds null collections, so readers of progress must expect null. Progress keeps the
 * caller's collections by reference, so later changes to them appear in it.
 */
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Shared;

public sealed class MissionRecordTests
{
    [Fact]
    public void A_new_step_kills_no_enemies_of_any_kind()
    {
        var step = new ActionOnMissions();

        // One tuple comparison covers nine members, so a changed default in any of them fails
        // here.
        Assert.Equal(
            (
                MissionIDs.Kill,
                EnemyIDs.Any,
                ObjectIDs.Generic,
                GiveRewardIDs.Cube,
                WeatherType.Day,
                0,
                0,
                null,
                false
            ),
            (
                step.MissionID,
                step.EnemyID,
                step.ObjectID,
                step.GiveRewardID,
                step.Weather,
                step.Amount,
                step.ID,
                step.CustomText,
                step.SendAsID
            )
        );
    }

    [Fact]
    public void A_new_mission_has_two_lists_of_its_own()
    {
        var mission = new Mission();

        Assert.Empty(mission.Actions);
        // If the two lists were one, an action added for completion would also become a step of
        // the mission; if missions shared a list, they would share steps.
        Assert.NotSame(mission.Actions, mission.OnCompleteActions);
        Assert.NotSame(mission.Actions, new Mission().Actions);
    }

    [Fact]
    public void Saved_progress_keeps_the_collections_it_was_given()
    {
        var keys = new List<Key>
        {
            new() { ID = 2, Amount = 1 },
        };
        var steps = new List<int> { 3 };
        var progress = new MissionProgressData(
            7,
            1,
            new Dictionary<int, int>(),
            keys,
            [0],
            steps,
            [4],
            [1]
        );

        // Changing the collections after construction tells a kept reference from a copy: a copy
        // would still hold one key and the step 3.
        keys.Add(new Key { ID = 5, Amount = 2 });
        steps[0] = 9;

        Assert.Equal((7, 1), (progress.MissionID, progress.LastMission));
        Assert.Same(keys, progress.Keys);
        Assert.Equal(2, progress.Keys!.Count);
        Assert.Equal([9], progress.ActiveMissionStep!);
        // The values 4 and 1 differ, so exchanging these two constructor arguments would be
        // noticed.
        Assert.Equal([4], progress.EnemiesKilled!);
        Assert.Equal([1], progress.MissionIndex!);
    }

    [Fact]
    public void Empty_progress_has_no_collections()
    {
        var progress = new MissionProgressData();

        Assert.Null(progress.Collectable);
        Assert.Null(progress.ActiveMissionIndex);
    }
}
