/*
 * Binds a fighter's three parts as cached and non-lazy, the presenter and controller under their
 * interfaces as well as their own types, the view model under its type alone.
 */
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes.Gameplay;

namespace Quarvel.Installers;

/// <summary>One fighter's own context: its view model, presenter and controller.</summary>
public sealed class HeroGameplayInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder.Bind<HeroGameplayViewModel>().To<HeroGameplayViewModel>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<HeroGameplayPresenter>().AsCached().NonLazy();
        binder.BindInterfacesAndSelfTo<HeroGameplayController>().AsCached().NonLazy();
    }
}
