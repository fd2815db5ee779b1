using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Shared;

namespace Quarvel.Root.Missions;

/// <summary>What a mission hands out when one of its steps or its end gives: cubes, keys, objects, doors, a reset.</summary>
internal sealed class MissionRewards(
    MissionHandler handler,
    MissionKeys keys,
    MissionProgress progress,
    QuestLineStore store
)
{
    /// <summary>A give step or completion pays this many cubes, whatever its amount says.</summary>
    private const int CubeReward = 100;

    /// <summary>Runs the completion actions of <paramref name="mission"/>, a mission of line <paramref name="p"/>.</summary>
    public void Complete(Mission mission, int p)
    {
        foreach (var action in mission.OnCompleteActions)
        {
            switch (action.MissionID)
            {
                case MissionIDs.Give:
                    Give(action);
                    break;
                case MissionIDs.Open:
                    handler.Signals.Dispatch(ActionExecution.OpenDoor(action.ID));
                    break;
                case MissionIDs.Close:
                    handler.Signals.Dispatch(ActionExecution.CloseDoor(action.ID));
                    break;
                case MissionIDs.ResetMission:
                    _ = store.Reset(p);
                    break;
            }
        }
    }

    public void Give(ActionOnMissions action)
    {
        switch (action.GiveRewardID)
        {
            case GiveRewardIDs.Cube:
                handler.Rewards?.RewardCurrency([(CurrencyName.Cube, CubeReward)]);
                break;
            case GiveRewardIDs.Key:
                keys.Grant(action.ID, action.Amount);
                break;
            case GiveRewardIDs.Banana:
                progress.Collect(action.ID);
                break;
            default:
                throw new ArgumentOutOfRangeException("GiveRewardID", action.GiveRewardID, null);
        }
    }
}
