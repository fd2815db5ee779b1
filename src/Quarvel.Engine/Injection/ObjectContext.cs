using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Injection;

/// <summary>
/// A context of its own for one object and everything under it: its installers' bindings come first, and what they
/// lack comes from the scene's context. Scripts under the object are injected from it, inactive ones too. Its
/// initialise hooks run when the object starts, its tick hooks while the object is active, and it is disposed with
/// the object.
/// </summary>
public sealed class ObjectContext : Script
{
    public List<Installer> Installers { get; init; } = [];

    /// <summary>The context, built the first time something under the object is injected.</summary>
    public Context? Context { get; private set; }

    internal Context Build(Context parent) =>
        Context ??= parent.CreateChild($"{parent.Name}/{Object.Name}", Installers);

    protected override void OnStart() => Context?.Initialize();

    protected override void OnFrame()
    {
        if (Context is { IsInitialized: true } context)
            context.Tick();
    }

    protected override void OnLateFrame()
    {
        if (Context is { IsInitialized: true } context)
            context.LateTick();
    }

    protected override void OnDestroy()
    {
        Context?.Dispose();
        Context = null;
    }
}
