using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.RewardScreen;

/// <summary>What draws a finished level's result: shown at once, then its score revealed part by part.</summary>
public interface IRewardScreenPresenter
{
    void Show();

    /// <summary>Starts the reveal of <paramref name="levelData"/>; it goes on by itself.</summary>
    void SetRewardsData(LevelCompletedData levelData);
}
