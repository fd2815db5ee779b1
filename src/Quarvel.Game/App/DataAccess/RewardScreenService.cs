using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.RewardScreen;
using Quarvel.Shared;

namespace Quarvel.App.DataAccess;

/// <summary>Passes the finished level and the request to show it on to the result screen's presenter.</summary>
public sealed class RewardScreenService(IRewardScreenPresenter presenter) : IRewardScreenDataAccess
{
    public void AddFinishedLevelData(LevelCompletedData levelData) =>
        presenter.SetRewardsData(levelData);

    public void Show(bool visible)
    {
        if (visible)
            presenter.Show();
    }
}
