using Quarvel.Shared;
using static Quarvel.Root.Player.SpawnManager;

namespace Quarvel.Content.Kit;

/// <summary>The steps a level's quest line is written in, each with what it says on the HUD.</summary>
public static class QuestSteps
{
    /// <summary>
    /// Beat <paramref name="amount"/> enemies of any kind, brought out on the points of <paramref name="group"/>.
    /// </summary>
    public static ActionOnMissions Kill(SpawnPointGroup group, int amount, string text) =>
        new()
        {
            MissionID = MissionIDs.Kill,
            EnemyID = EnemyIDs.Any,
            SendAsID = true,
            ID = (int)group,
            Amount = amount,
            CustomText = text,
        };

    /// <summary>Switches the mission object <paramref name="id"/> on or off; the line goes straight on.</summary>
    public static ActionOnMissions Switch(int id, bool on = true) =>
        new() { MissionID = on ? MissionIDs.ActivateObject : MissionIDs.DeactivateObject, ID = id };
}
