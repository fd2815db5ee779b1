using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Reward;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.RewardScreen;

/// <summary>
/// Takes a won level's score from the level and hands it to the result screen, named after the level the
/// campaign says is current.
/// </summary>
public sealed class RewardScreenUseCase(
    IRewardScreenDataAccess screen,
    ILevelDataAccess? levels = null
) : IRewardScreenServices, IDisposable
{
    public void ShowRewardScreen() => screen.Show(true);

    public void SetFinishedLevelData(
        string levelName,
        string world,
        List<LevelRewardData> rewards,
        WeaponMasterData? weapon,
        LevelManagerXPData levelManagerXPData
    )
    {
        var worldText = string.Format(
            CultureInfo.InvariantCulture,
            "World{0}",
            levels?.GetWorldFromLevel(levels.GetCurrentLevel()) ?? 0
        );
        screen.AddFinishedLevelData(
            new LevelCompletedData(
                levels?.GetCurrentLevelName() ?? "",
                worldText,
                rewards,
                weapon,
                levelManagerXPData
            )
        );
    }

    public void Dispose() { }
}
