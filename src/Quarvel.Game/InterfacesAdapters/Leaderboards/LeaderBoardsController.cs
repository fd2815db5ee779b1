/*
 * Listens from Initialize for the first PlayerScoreUpdate, then runs the refresh command, which
 * LeaderBoardsPresenter answers by reading its board, and unsubscribes itself.
 */
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Engine.Injection;
using R3;

namespace Quarvel.InterfacesAdapters.LeaderBoards;

/// <summary>Reads the shown board again once, when a new score of the player's arrives.</summary>
public sealed class LeaderBoardsController(
    LeaderBoardsViewModel viewModel,
    IEventDispatcherService eventDispatcherService
) : IInitializable, IDisposable
{
    private bool _subscribed;

    public void Initialize()
    {
        eventDispatcherService.Subscribe<PlayerScoreUpdate>(OnPlayerScoreUpdate);
        _subscribed = true;
    }

    public void Dispose()
    {
        // The flag lets the owner call Dispose again after the handler already has, without a
        // second Unsubscribe.
        if (_subscribed)
            eventDispatcherService.Unsubscribe<PlayerScoreUpdate>(OnPlayerScoreUpdate);
        _subscribed = false;
    }

    private void OnPlayerScoreUpdate(ISignal signal)
    {
        viewModel.RefreshLeaderboard.Execute(Unit.Default);
        Dispose();
    }
}
