using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.RewardScreen;
using Quarvel.Engine.Injection;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.App.DataAccess;

/// <summary>Passes the finished level and the request to show it on to the result screen's presenter.</summary>
public sealed class RewardScreenService(
    [Inject(InjectionReferences.RewardScreen)] IRewardScreenPresenter presenter
) : IRewardScreenDataAccess
{
    public void AddFinishedLevelData(LevelCompletedData levelData) =>
        presenter.SetRewardsData(levelData);

    public void Show(bool visible)
    {
        if (visible)
            presenter.Show();
    }
}
