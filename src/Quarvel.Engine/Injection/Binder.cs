namespace Quarvel.Engine.Injection;

/// <summary>Collects a context's bindings in the order they are made.</summary>
public sealed class Binder
{
    private static readonly Type[] HookTypes =
    [
        typeof(IInitializable),
        typeof(ITickable),
        typeof(ILateTickable),
        typeof(IDisposable),
        typeof(ILateDisposable),
    ];

    internal List<Binding> Bindings { get; } = [];

    /// <summary>Binds <typeparamref name="TContract"/>; say <c>.To&lt;T&gt;()</c>, <c>.FromInstance</c> or nothing (itself).</summary>
    public BindingSyntax Bind<TContract>() => Add([typeof(TContract)], typeof(TContract));

    public BindingSyntax Bind(params Type[] contracts) => Add(contracts, contracts[0]);

    /// <summary>Binds every interface of <typeparamref name="T"/> to it.</summary>
    public BindingSyntax BindInterfacesTo<T>() => Add(Interfaces(typeof(T)), typeof(T));

    /// <summary>Binds every interface of <typeparamref name="T"/> and the type itself to it.</summary>
    public BindingSyntax BindInterfacesAndSelfTo<T>() =>
        Add([typeof(T), .. Interfaces(typeof(T))], typeof(T));

    /// <summary>Binds an existing object under its own type. The context never disposes it.</summary>
    public BindingSyntax BindInstance<T>(T instance)
        where T : class => Add([typeof(T)], instance.GetType()).FromInstance(instance);

    private BindingSyntax Add(Type[] contracts, Type concrete)
    {
        var binding = new Binding(contracts, concrete);
        Bindings.Add(binding);
        return new BindingSyntax(binding);
    }

    private static Type[] Interfaces(Type type) => type.GetInterfaces();

    internal static bool IsHook(Type type) => HookTypes.Contains(type);
}

internal enum Lifetime
{
    Transient,
    Single,
}

internal sealed class Binding(Type[] contracts, Type concrete)
{
    public Type[] Contracts { get; set; } = contracts;
    public Type Concrete { get; set; } = concrete;
    public object? Instance { get; set; }
    public Func<Context, object>? Factory { get; set; }
    public Lifetime Lifetime { get; set; }
    public int? Id { get; set; }
    public bool NonLazy { get; set; }
}

/// <summary>The rest of a binding: where the object comes from, how long it lives, its id.</summary>
public sealed class BindingSyntax
{
    private readonly Binding _binding;

    internal BindingSyntax(Binding binding) => _binding = binding;

    public BindingSyntax To<TConcrete>() => To(typeof(TConcrete));

    public BindingSyntax To(Type concrete)
    {
        foreach (var contract in _binding.Contracts)
            if (!contract.IsAssignableFrom(concrete))
                throw new InjectionException(
                    $"{concrete.Name} cannot be bound as {contract.Name}."
                );
        _binding.Concrete = concrete;
        return this;
    }

    /// <summary>Uses this object; the context does not dispose it.</summary>
    public BindingSyntax FromInstance(object instance)
    {
        _binding.Instance = instance;
        _binding.Concrete = instance.GetType();
        _binding.Lifetime = Lifetime.Single;
        return this;
    }

    /// <summary>Builds the object with a function of the context.</summary>
    public BindingSyntax FromMethod(Func<Context, object> factory)
    {
        _binding.Factory = factory;
        return this;
    }

    /// <summary>One object per context, shared by every binding of the same concrete type.</summary>
    public BindingSyntax AsSingle()
    {
        _binding.Lifetime = Lifetime.Single;
        return this;
    }

    /// <summary>One object per context for this binding.</summary>
    public BindingSyntax AsCached() => AsSingle();

    /// <summary>Only members asking for this id receive it; 0 is an id.</summary>
    public BindingSyntax WithId(int id)
    {
        _binding.Id = id;
        return this;
    }

    /// <summary>Builds the object as soon as the context is built, in binding order.</summary>
    public BindingSyntax NonLazy()
    {
        _binding.NonLazy = true;
        return this;
    }
}
