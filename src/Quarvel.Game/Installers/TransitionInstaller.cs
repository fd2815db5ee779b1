using Quarvel.App.Services.Transitions;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Injection;

namespace Quarvel.Installers;

public sealed class TransitionInstaller : Installer
{
    public const int In = 27;
    public const int Out = 28;

    public override void InstallBindings(Binder binder)
    {
        binder.Bind<ITransition>().To<FadeIn>().AsSingle().WithId(In).NonLazy();
        binder.Bind<ITransition>().To<FadeOut>().AsSingle().WithId(Out).NonLazy();
    }
}
