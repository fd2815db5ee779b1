using Quarvel.Shared;

namespace Quarvel.Domain.Services.Reward;

/// <summary>The hand-off from a won level to its result screen.</summary>
public interface IRewardScreenServices
{
    /// <summary>
    /// Stores the finished level for the result screen, which takes the level's name and world from the level
    /// data: the two texts are not used.
    /// </summary>
    void SetFinishedLevelData(
        string levelName,
        string world,
        List<LevelRewardData> rewards,
        WeaponMasterData? weapon,
        LevelManagerXPData levelManagerXPData
    );

    /// <summary>Asks for the level result screen.</summary>
    void ShowRewardScreen();
}
