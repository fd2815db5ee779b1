/*
 * Binds FadeIn and FadeOut to the one interface ITransition, each as a non-lazy single under its
 * own id, since that id is what lets a consumer choose between them.
 */
using Quarvel.App.Services.Transitions;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

public sealed class TransitionInstaller : Installer
{
    public override void InstallBindings(Binder binder)
    {
        binder
            .Bind<ITransition>()
            .To<FadeIn>()
            .AsSingle()
            .WithId(InjectionReferences.FadeIn)
            .NonLazy();
        binder
            .Bind<ITransition>()
            .To<FadeOut>()
            .AsSingle()
            .WithId(InjectionReferences.FadeOut)
            .NonLazy();
    }
}
