using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Render;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>
/// What both list presenters share: the rows are built at the first opening only, a selection changes only
/// when another row is chosen, and a reward box goes to the row of its currency.
/// </summary>
public abstract class GoalListPresenter : IShowView, IHideView, IDisposable
{
    private readonly GoalListViewModel _viewModel;
    private bool _hasBeenGenerated;

    protected GoalListPresenter(GoalListViewModel viewModel, IDebugService debugService)
    {
        _viewModel = viewModel;
        DebugService = debugService;
    }

    protected IDebugService DebugService { get; }

    /// <summary>The selected entry's id.</summary>
    protected abstract ReactiveProperty<int> Current { get; }

    public void Show()
    {
        _viewModel.Visible.Value = true;
        if (_hasBeenGenerated)
            return;
        BuildRows();
        _hasBeenGenerated = true;
    }

    public void Hide() => _viewModel.Visible.Value = false;

    /// <summary>Selects entry <paramref name="id"/>; choosing the selected one again changes nothing.</summary>
    public void changeRewards(int id)
    {
        if (id == Current.Value)
            return;
        Current.Value = id;
    }

    /// <summary>Puts a reward box into the row of the currency <paramref name="id"/> names; other ids stay unplaced.</summary>
    public void addToContainer(SceneObject box, string id)
    {
        var row = id switch
        {
            nameof(CurrencyName.Cube) => _viewModel.AddRewardCubes,
            nameof(CurrencyName.Gem) => _viewModel.AddRewardGems,
            nameof(CurrencyName.EpicShard) => _viewModel.AddRewardEpicShard,
            nameof(CurrencyName.RareShard) => _viewModel.AddRewardRareShard,
            _ => null,
        };
        row?.Execute(box);
    }

    public abstract void Dispose();

    /// <summary>Empties the list and fills it with a row per entry, as the entries are now.</summary>
    protected abstract void BuildRows();
}
