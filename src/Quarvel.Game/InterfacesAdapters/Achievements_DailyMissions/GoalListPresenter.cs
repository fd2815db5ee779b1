using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Entities;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Achievements_DailyMissions;

/// <summary>
/// What both list presenters share: the rows are built at the first opening only, a selection changes only
/// when another row is chosen, and a reward box goes to the row of its currency. The window is known to the
/// window service by <typeparamref name="TPresenter"/>, from its making to its disposal.
/// </summary>
public abstract class GoalListPresenter<TPresenter> : WindowPresenter<TPresenter>, IDisposable
    where TPresenter : GoalListPresenter<TPresenter>
{
    private readonly GoalListViewModel _viewModel;
    private bool _hasBeenGenerated;

    protected GoalListPresenter(
        GoalListViewModel viewModel,
        IWindowService windowService,
        IDebugService debugService
    )
        : base(viewModel, windowService)
    {
        _viewModel = viewModel;
        DebugService = debugService;
    }

    protected IDebugService DebugService { get; }

    /// <summary>The selected entry's id.</summary>
    protected abstract ReactiveProperty<int> Current { get; }

    public override void Show()
    {
        base.Show();
        if (_hasBeenGenerated)
            return;
        BuildRows();
        _hasBeenGenerated = true;
    }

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

    public void Dispose() => Unregister();

    /// <summary>Empties the list and fills it with a row per entry, as the entries are now.</summary>
    protected abstract void BuildRows();

    /// <summary>
    /// A row per entry, in order, made by <paramref name="row"/> from the entry's id, description, fillings and
    /// their limit, count in the current filling and its size, and icon.
    /// </summary>
    protected static List<TRow> Rows<TRow>(
        IEnumerable<GoalData> entries,
        Func<int, string, int, int, int, int, Icon?, TRow> row
    ) =>
        [
            .. entries.Select(e =>
                row(
                    e._id,
                    e._description,
                    e._currentRepetitions,
                    e._repetitions,
                    e._currentCompleted,
                    e._completed,
                    e._icon
                )
            ),
        ];
}
