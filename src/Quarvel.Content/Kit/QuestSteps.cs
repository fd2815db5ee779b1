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

    /// <summary>
    /// Gives the first mission of a quest line the words its end closes on: "Mission Completed: you get " and then
    /// <paramref name="reward"/>, a plain text that is not looked up.
    /// </summary>
    public static Mission Rewarding(this Mission mission, string reward)
    {
        mission.Reward = reward;
        return mission;
    }

    /// <summary>Switches the mission object <paramref name="id"/> on or off; the line goes straight on.</summary>
    public static ActionOnMissions Switch(int id, bool on = true) =>
        new() { MissionID = on ? MissionIDs.ActivateObject : MissionIDs.DeactivateObject, ID = id };
}
