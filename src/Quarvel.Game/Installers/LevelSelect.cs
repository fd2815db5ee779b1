using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.LevelSelector;

namespace Quarvel.Installers;

/// <summary>The level selector scene's screen; the controller subscribes before the presenter.</summary>
public sealed class LevelSelect : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<LevelSelectKaldenModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<LevelSelectKaldenController>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<LevelSelectorKaldenPresenter>().AsCached().NonLazy();
    }
}
