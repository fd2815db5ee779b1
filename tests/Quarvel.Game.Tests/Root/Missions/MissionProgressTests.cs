using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Shared;
using static Quarvel.Game.Tests.Root.Missions.MissionRig;

namespace Quarvel.Game.Tests.Root.Missions;

public sealed class MissionProgressTests
{
    private static MissionRig Lines(int count, int? stored)
    {
        var lines = Enumerable
            .Range(0, count)
            .Select(i => Line(Mission($"line{i}", Kill(1)), Mission($"line{i}.end", Kill(1))))
            .ToList();
        var rig = new MissionRig(lines: lines, setUp: h => h._missionID = 5);
        if (stored is { } line)
            rig.Stored[5] = new MissionProgressData { MissionID = 5, LastMission = line };
        return rig;
    }

    [Theory]
    [InlineData(null, 0, false, 0)]
    [InlineData(0, 0, true, 0)]
    [InlineData(2, 2, true, 2)]
    [InlineData(9, 0, true, 0)]
    public void The_level_starts_the_stored_line_or_else_the_first(
        int? stored,
        int startedLine,
        bool restored,
        int saveID
    )
    {
        using var rig = Lines(3, stored).Start();

        var line = Assert.Single(rig.Handler.ActiveLines);
        Assert.Same(rig.Handler._missionObjects[startedLine], line);
        Assert.Equal(restored, rig.Handler.checkSaveID);
        Assert.Equal(saveID, rig.Handler.saveID);
    }

    [Fact]
    public void An_activate_signal_later_starts_its_line_beside_the_others_and_keeps_the_keys()
    {
        using var rig = Lines(4, stored: 0).Start();
        rig.Send(new GiveKeyToPlayer(1));

        rig.Send(new ActivateMission(3));

        Assert.Equal(2, rig.Handler.ActiveLines.Count);
        Assert.Single(rig.Handler.Keys);
    }

    [Fact]
    public async Task A_save_records_the_running_lines_and_leaving_the_level_deletes_it()
    {
        using var rig = Lines(5, stored: 4).Start();
        rig.Send(new ActivateMission(1));

        await rig.Handler.SaveProgress();
        var saved = rig.Stored[5];
        Assert.Equal(4, saved.LastMission);
        Assert.Equal([0, 1], saved.MissionIndex);
        Assert.Equal([0, 0], saved.EnemiesKilled);

        rig.Handler.Object.Destroy();
        Assert.False(rig.Stored.ContainsKey(5));
    }

    [Fact]
    public async Task A_reset_completion_returns_only_its_own_line_to_the_start_and_stops_saving()
    {
        var resetting = Mission("a", Kill(1, EnemyIDs.Melee));
        resetting.OnCompleteActions = [Step(MissionIDs.ResetMission)];
        var a = Line(resetting, Mission("a2", Kill(1, EnemyIDs.Melee)), Mission("a3", Kill(1)));
        var b = Line(Mission("b", Kill(1, EnemyIDs.Ranged), Kill(1, EnemyIDs.Ranged)));
        var never = Line(Mission("c", Kill(1)));
        using var rig = new MissionRig(lines: [b, a, never], setUp: h => h._missionID = 5);
        rig.QuestListExists = false;
        rig.Start();
        rig.Send(new ActivateMission(1));
        rig.Send(new KillEnemy(EnemyIDs.Ranged));

        rig.Send(new KillEnemy(EnemyIDs.Melee));

        Assert.Equal([0, 1], rig.Handler._activeMissionsIndex);
        await rig.Handler.SaveProgress();
        Assert.Empty(rig.Stored);
    }
}
