namespace Quarvel.Engine.Injection;

/// <summary>Called once the context is built, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called every frame after the scripts' frame calls, while the context lives.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Called every frame after the scripts' late frame calls, while the context lives.</summary>
public interface ILateTickable
{
    void LateTick();
}

/// <summary>Called after every <see cref="IDisposable"/> of the context has been disposed.</summary>
public interface ILateDisposable
{
    void LateDispose();
}

/// <summary>A binding's contract is missing, or its construction failed; the message names the chain that asked.</summary>
public sealed class InjectionException(string message, Exception? inner = null)
    : Exception(message, inner);
