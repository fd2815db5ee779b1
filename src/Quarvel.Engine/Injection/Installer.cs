namespace Quarvel.Engine.Injection;

/// <summary>Binds a context's services. A scene lists its installers; the app has its own.</summary>
public abstract class Installer
{
    public abstract void InstallBindings(Binder binder);
}

/// <summary>An installer written as a lambda, for tests and small scenes.</summary>
public sealed class InlineInstaller(Action<Binder> install) : Installer
{
    public override void InstallBindings(Binder binder) => install(binder);
}
