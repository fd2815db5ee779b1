/*
 * Registers the leaderboard window's view model, presenter and controller as cached, non-lazy
 * bindings; only the presenter is also reachable through its interfaces.
 */
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.LeaderBoards;

namespace Quarvel.Installers;

/// <summary>The ranking window of the arena's boards.</summary>
public sealed class RankingInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<LeaderBoardsViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<LeaderBoardsPresenter>().AsCached().NonLazy();
        binder.Bind<LeaderBoardsController>().AsCached().NonLazy();
    }
}
