using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Goals;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>
/// What both list controllers share: on every new selection, and once for the selection there is when the
/// controller is made, the reward rows are emptied and the selection's boxes are started, not awaited.
/// </summary>
public abstract class GoalListController : IDisposable
{
    private readonly GoalListViewModel _viewModel;
    private readonly IGoalRewardsUseCase _rewards;
    private readonly List<IDisposable> _disposables = [];

    protected GoalListController(
        GoalListViewModel viewModel,
        IGoalRewardsUseCase rewards,
        IDebugService debugService
    )
    {
        _viewModel = viewModel;
        _rewards = rewards;
        DebugService = debugService;
    }

    protected IDebugService DebugService { get; }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    protected void FollowSelection(ReactiveProperty<int> current, Action<int> changed) =>
        _disposables.Add(current.Subscribe(changed));

    /// <summary>Empties the reward rows and starts making the boxes of <paramref name="id"/>.</summary>
    protected void ShowRewards(int id)
    {
        _viewModel.CleanRewards.Execute(Unit.Default);
        _ = _rewards.CreateRewards(id);
    }
}
