using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.DailyReward;

namespace Quarvel.Installers.Store;

/// <summary>The daily reward calendar of a scene that shows it.</summary>
public sealed class DailyRewardInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<LogRewardViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<LogRewardPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<LogRewardController>().AsSingle().NonLazy();
    }
}
