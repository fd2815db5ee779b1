/*
 * Copies one leaderboard from the multiplayer data into the view model when built, shown, asked to
 * refresh or sent a SelectedLeaderboard signal. All these paths meet in RefreshLeaderboard, which
 * reads the shared leaderBoardIndex. Dispose ends the command subscriptions, the window
 * registration and the signal subscription.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Leaderboards;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.LeaderBoards;

/// <summary>
/// The ranking window of a mode's board. Each read of a board may raise its rivals' scores; the board last
/// chosen stays chosen for later reads.
/// </summary>
public sealed class LeaderBoardsPresenter : WindowPresenter<LeaderBoardsPresenter>, IDisposable
{
    private readonly LeaderBoardsViewModel _viewModel;
    private readonly IMultiplayerDataAccess _dataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly List<IDisposable> _disposables = [];
    private int leaderBoardIndex;

    public LeaderBoardsPresenter(
        LeaderBoardsViewModel viewModel,
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess dataAccess,
        IWindowService windowService,
        IEventDispatcherService eventDispatcherService
    )
        : base(viewModel, windowService)
    {
        _viewModel = viewModel;
        _dataAccess = dataAccess;
        _eventDispatcherService = eventDispatcherService;
        // Fills the view model with board 0 before any command or signal can choose another.
        RefreshLeaderboard();
        _disposables.Add(viewModel.RefreshLeaderboard.Subscribe(_ => RefreshLeaderboard()));
        // Only stores the index; the rows shown stay until the next refresh, unlike
        // OnSelectedLeaderboard, which reads at once.
        _disposables.Add(viewModel.SetLeaderboardIndex.Subscribe(i => leaderBoardIndex = i));
        _disposables.Add(viewModel.Close.Subscribe(_ => windowService.CloseAllWindow()));
        eventDispatcherService.Subscribe<SelectedLeaderboard>(OnSelectedLeaderboard);
    }

    public void RefreshLeaderboard()
    {
        // The index goes out before the rows, so whoever reacts to new rows already finds their
        // board in Board.
        _viewModel.Board.Value = leaderBoardIndex;
        _viewModel.LeaderBoardData.Value = _dataAccess.GetLeaderBoard(leaderBoardIndex).ToArray();
    }

    public override void Show()
    {
        base.Show();
        RefreshLeaderboard();
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
        Unregister();
        _eventDispatcherService.Unsubscribe<SelectedLeaderboard>(OnSelectedLeaderboard);
    }

    private void OnSelectedLeaderboard(ISignal signal)
    {
        // The handler receives the general ISignal, so the type is checked before Index can be
        // read.
        if (signal is not SelectedLeaderboard selected)
            return;
        leaderBoardIndex = selected.Index;
        RefreshLeaderboard();
    }
}
