/*
 * Wraps an Autofac lifetime scope so that one list of bindings drives lookup, injection, per-frame
 * hooks and ordered disposal. Create runs the installers, registers their bindings and builds the
 * non-lazy ones; the owner then calls Initialize, Tick and LateTick each frame, and Dispose at the
 * end. Registrations are all externally owned, so Autofac disposes none of the services: what the
 * context builds passes through Made or Instantiate into _created, which Dispose walks backwards.
 * Each binding also has a key made from its index, by which hooks and non-lazy builds reach it
 * even when several bindings share a contract.
 */
using System.Reflection;
using Autofac;
using Autofac.Core;
using Autofac.Core.Registration;

namespace Quarvel.Engine.Injection;

/// <summary>
/// A scope of services: the app's, a scene's or an object's. Built from installers; looks up what it lacks in its
/// parent. Runs its services' initialise, tick, late-tick, dispose and late-dispose hooks.
/// </summary>
public sealed class Context : IDisposable
{
    private readonly ILifetimeScope _scope;
    private readonly List<Binding> _bindings;
    /// <summary>
    /// Each object built here, once, in the order it was finished. Transients are held too, so they
    /// live until the context is disposed.
    /// </summary>
    private readonly List<object> _created = [];
    /// <summary>
    /// Both tick lists stay empty until Initialize fills them, so Tick and LateTick do nothing
    /// before that.
    /// </summary>
    private readonly List<ITickable> _tickables = [];
    private readonly List<ILateTickable> _lateTickables = [];
    private readonly List<UnfilledInjection> _unfilled = [];
    private bool _disposed;

    private Context(Context? parent, string name, IEnumerable<Installer> installers)
    {
        Parent = parent;
        Name = name;
        var binder = new Binder();
        // Bound in every context, so a service that asks for a Context gets the nearest one and
        // not the parent's.
        binder.BindInstance(this);
        foreach (var installer in installers)
            installer.InstallBindings(binder);
        // Must be set before the scope is made, because Register reads it while the scope is being
        // configured.
        _bindings = binder.Bindings;
        _scope = parent is null
            ? Build(new ContainerBuilder())
            : parent._scope.BeginLifetimeScope(builder => Register(builder));
    }

    public Context? Parent { get; }

    public string Name { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The optional injections of this context's objects and services that found nothing bound, in the order they
    /// were asked for. Each is either meant (a scene without that service) or a binding an installer forgot.
    /// </summary>
    public IReadOnlyList<UnfilledInjection> Unfilled
    {
        get
        {
            // Returns a copy made under the lock that NoteUnfilled takes, so a caller can walk it
            // while more are noted.
            lock (_unfilled)
                return [.. _unfilled];
        }
    }

    internal void NoteUnfilled(Type type, int? id, string member, Type asker)
    {
        lock (_unfilled)
            _unfilled.Add(new UnfilledInjection(type, id, member, asker));
    }

    /// <summary>Builds a context and its non-lazy services, in binding order.</summary>
    public static Context Create(
        string name,
        IEnumerable<Installer> installers,
        Context? parent = null
    )
    {
        var context = new Context(parent, name, installers);
        // Waits until the constructor has returned, since building a service calls back into this
        // context and needs _scope to be set.
        context.ResolveNonLazy();
        return context;
    }

    /// <summary>
    /// The parent keeps no record of its children and its Dispose does not reach them; whoever
    /// creates a child must dispose it.
    /// </summary>
    public Context CreateChild(string name, IEnumerable<Installer> installers) =>
        Create(name, installers, this);

    public T Resolve<T>() => (T)Resolve(typeof(T), null);

    public T Resolve<T>(int id) => (T)Resolve(typeof(T), id);

    public object Resolve(Type type, int? id)
    {
        if (TryResolve(type, id, out var value, out var failure))
            return value!;
        throw failure!;
    }

    public bool TryResolve<T>(out T value)
    {
        var found = TryResolve(typeof(T), null, out var boxed);
        value = found ? (T)boxed! : default!;
        return found;
    }

    /// <summary>
    /// False means either that nothing is bound or that construction failed; Resolve throws the
    /// reason, which is dropped here.
    /// </summary>
    public bool TryResolve(Type type, int? id, out object? value) =>
        TryResolve(type, id, out value, out _);

    /// <summary>Builds an object that nothing binds, filling its constructor and [Inject] members from here.</summary>
    public T Instantiate<T>()
        where T : class => (T)Instantiate(typeof(T));

    public object Instantiate(Type type)
    {
        // Takes the public constructor with the most parameters. With none, Activator is left to
        // create the object, which works for a struct but throws for a class. An exception thrown
        // inside the constructor arrives wrapped in a TargetInvocationException, not an
        // InjectionException.
        var constructor = type.GetConstructors()
            .OrderByDescending(c => c.GetParameters().Length)
            .FirstOrDefault();
        var arguments = constructor?.GetParameters().Select(Argument).ToArray() ?? [];
        var instance = constructor is null
            ? Activator.CreateInstance(type)!
            : constructor.Invoke(arguments);
        Inject(instance);
        Track(instance);
        return instance;
    }

    /// <summary>Fills the [Inject] members of an object built elsewhere, such as a script.</summary>
    public void Inject(object target) => MemberInjector.Inject(target, this);

    /// <summary>Calls the initialise hooks in binding order and starts the tick hooks.</summary>
    public void Initialize()
    {
        if (IsInitialized)
            return;
        // Set before the hooks run, so a hook that calls Initialize again returns at once.
        IsInitialized = true;
        // All the initialisable services are resolved before the first hook runs. A transient
        // binding yields a new object for each kind of hook, so a service that must both
        // initialise and tick as one object has to be bound as single.
        foreach (var hook in Hooked<IInitializable>())
            hook.Initialize();
        _tickables.AddRange(Hooked<ITickable>());
        _lateTickables.AddRange(Hooked<ILateTickable>());
    }

    // Indexed, as they run every frame: the lists change only when the context starts or ends, and a hook that
    // ends the context empties them, which stops the walk.
    public void Tick()
    {
        for (var i = 0; i < _tickables.Count && !_disposed; i++)
            _tickables[i].Tick();
    }

    public void LateTick()
    {
        for (var i = 0; i < _lateTickables.Count && !_disposed; i++)
            _lateTickables[i].LateTick();
    }

    /// <summary>Disposes what this context built, newest first, then runs the late-dispose hooks.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        // Set first, so a hook that disposes the context again does nothing and a running Tick
        // stops.
        _disposed = true;
        _tickables.Clear();
        _lateTickables.Clear();
        // An object handed in by FromInstance joins the disposal only when its binding names
        // IDisposable or ILateDisposable as a contract.
        var instances = _bindings
            .Where(b =>
                b.Instance is not null
                && b.Contracts.Any(c => c == typeof(IDisposable) || c == typeof(ILateDisposable))
            )
            .Select(b => b.Instance!);
        // With A then B built and X handed in, the order is X, B, A. The list is fixed here so
        // that both passes see the same objects.
        var owned = _created.Concat(instances).Where(o => o != this).Distinct().Reverse().ToList();
        var errors = new List<Exception>();
        foreach (var disposable in owned.OfType<IDisposable>())
            Try(disposable.Dispose, errors);
        foreach (var late in owned.OfType<ILateDisposable>())
            Try(late.LateDispose, errors);
        // Closed after the hooks, which may still resolve services; their errors are collected so
        // that one failure does not keep the rest from running.
        _scope.Dispose();
        if (errors.Count > 0)
            throw new AggregateException($"Disposing the {Name} context failed", errors);
    }

    private ILifetimeScope Build(ContainerBuilder builder)
    {
        Register(builder);
        return builder.Build();
    }

    /// <summary>
    /// For each binding an instance wins over a factory, and a factory over constructing the
    /// concrete type. When two bindings without an id share a contract, Autofac resolves the later
    /// one.
    /// </summary>
    private void Register(ContainerBuilder builder)
    {
        var singles = new HashSet<Type>();
        for (var index = 0; index < _bindings.Count; index++)
        {
            var binding = _bindings[index];
            var own = new BindingKey(index);
            if (binding.Instance is { } instance)
            {
                Expose(builder.RegisterInstance(instance).ExternallyOwned(), binding, own);
                continue;
            }
            if (binding.Factory is { } factory)
            {
                // The factory receives the context that holds the binding, even when a child asks.
                // It runs once for a single, otherwise at each resolve.
                var made = builder.Register(_ => Made(factory(this))).ExternallyOwned();
                if (binding.Lifetime == Lifetime.Single)
                    made.SingleInstance();
                Expose(made, binding, own);
                continue;
            }
            if (binding.Lifetime == Lifetime.Single)
            {
                // Bind IA and IB to Foo, both as single: the first registers Foo under this key,
                // the second finds it in singles, and both contracts forward to the one Foo.
                var key = new SingleKey(binding.Concrete);
                if (singles.Add(binding.Concrete))
                    Construct(
                        builder
                            .RegisterType(binding.Concrete)
                            .Keyed(key, binding.Concrete)
                            .SingleInstance()
                    );
                Expose(
                    builder.Register(c => c.ResolveKeyed(key, binding.Concrete)).ExternallyOwned(),
                    binding,
                    own
                );
                continue;
            }
            Expose(Construct(builder.RegisterType(binding.Concrete)), binding, own);
        }
    }

    /// <summary>
    /// Supplies only the constructor parameters that carry an id; Autofac fills the others by type.
    /// An optional one with nothing bound is noted and passed as null.
    /// </summary>
    private Autofac.Builder.IRegistrationBuilder<
        object,
        T,
        Autofac.Builder.SingleRegistrationStyle
    > Construct<T>(
        Autofac.Builder.IRegistrationBuilder<
            object,
            T,
            Autofac.Builder.SingleRegistrationStyle
        > registration
    )
        where T : Autofac.Builder.ReflectionActivatorData =>
        registration
            .ExternallyOwned()
            .WithParameter(
                new ResolvedParameter(
                    (p, _) => IdOf(p) is not null,
                    (p, c) =>
                        IsOptional(p)
                            ? c.TryResolveKeyed(IdOf(p)!.Value, p.ParameterType, out var found)
                                ? found
                                : NoteUnfilledArgument(p)
                            : c.ResolveKeyed(IdOf(p)!.Value, p.ParameterType)
                )
            )
            .OnActivated(e => Made(e.Instance!));

    /// <summary>
    /// Injects before tracking, so objects built to fill the members enter _created earlier and are
    /// disposed later than this one.
    /// </summary>
    private object Made(object instance)
    {
        Inject(instance);
        Track(instance);
        return instance;
    }

    private void Track(object instance)
    {
        lock (_created)
            if (!_created.Contains(instance))
                _created.Add(instance);
    }

    private static void Expose<TLimit, TActivatorData, TStyle>(
        Autofac.Builder.IRegistrationBuilder<TLimit, TActivatorData, TStyle> registration,
        Binding binding,
        BindingKey own
    )
    {
        registration.Keyed(own, typeof(object));
        foreach (var contract in binding.Contracts)
        {
            // A binding with an id is registered only under that id, so a plain Resolve of the
            // contract does not find it.
            if (binding.Id is { } key)
                registration.Keyed(key, contract);
            else
                registration.As(contract);
        }
    }

    /// <summary>
    /// A single that an earlier binding already caused to be built is not built again.
    /// </summary>
    private void ResolveNonLazy()
    {
        for (var index = 0; index < _bindings.Count; index++)
            if (_bindings[index].NonLazy)
                ResolveBinding(index);
    }

    private object ResolveBinding(int index)
    {
        try
        {
            return _scope.ResolveKeyed(new BindingKey(index), typeof(object));
        }
        catch (DependencyResolutionException exception)
        {
            throw new InjectionException(Explain(_bindings[index].Concrete, exception), exception);
        }
    }

    private IEnumerable<T> Hooked<T>() => HookedInstances<T>().Cast<T>();

    /// <summary>The objects of the bindings that name <typeparamref name="T"/> as a contract, in binding order.</summary>
    private List<object> HookedInstances<T>()
    {
        var found = new List<object>();
        // Only contracts count: a type that implements a hook but is bound just as itself is not
        // called. Bindings that share a single object yield it once.
        for (var index = 0; index < _bindings.Count; index++)
            if (
                _bindings[index].Contracts.Contains(typeof(T))
                && ResolveBinding(index) is var instance
            )
                if (!found.Contains(instance))
                    found.Add(instance);
        return found;
    }

    /// <summary>
    /// Exactly one of value and failure is set on return. The first catch is for the requested type
    /// itself being unbound, the second for anything that went wrong while building it.
    /// </summary>
    private bool TryResolve(Type type, int? id, out object? value, out Exception? failure)
    {
        failure = null;
        try
        {
            value = id is { } key ? _scope.ResolveKeyed(key, type) : _scope.Resolve(type);
            return true;
        }
        catch (ComponentNotRegisteredException)
        {
            value = null;
            var idText = id is null ? "" : $" with id {id}";
            failure = new InjectionException(
                $"Nothing is bound for {type.Name}{idText} in the {Name} context."
            );
            return false;
        }
        catch (DependencyResolutionException exception)
        {
            value = null;
            failure = new InjectionException(Explain(type, exception), exception);
            return false;
        }
    }

    /// <summary>
    /// Joins the messages from the outermost exception to the innermost, so the root cause comes
    /// last.
    /// </summary>
    private static string Explain(Type type, Exception exception)
    {
        var chain = new List<string>();
        for (var e = exception; e is not null; e = e.InnerException)
            chain.Add(e.Message);
        return $"Building {type.Name} failed: {string.Join(" / ", chain)}";
    }

    /// <summary>A constructor argument; one marked optional is left at its default when nothing is bound.</summary>
    private object? Argument(ParameterInfo parameter)
    {
        if (parameter.GetCustomAttribute<InjectAttribute>() is not { Optional: true })
            return Resolve(parameter.ParameterType, IdOf(parameter));
        if (TryResolve(parameter.ParameterType, IdOf(parameter), out var value))
            return value;
        NoteUnfilledArgument(parameter);
        // DBNull is how reflection reports a parameter with no default; null is passed then, which
        // Invoke turns into zero for a value type.
        return parameter.DefaultValue is DBNull ? null : parameter.DefaultValue;
    }

    private object? NoteUnfilledArgument(ParameterInfo parameter)
    {
        NoteUnfilled(
            parameter.ParameterType,
            IdOf(parameter),
            parameter.Name ?? "",
            parameter.Member.DeclaringType ?? typeof(object)
        );
        return null;
    }

    private static bool IsOptional(ParameterInfo parameter) =>
        parameter.GetCustomAttribute<InjectAttribute>() is { Optional: true };

    /// <summary>
    /// HasId decides, not the number, so a parameter without an id gives null and never 0.
    /// </summary>
    private static int? IdOf(ParameterInfo parameter) =>
        parameter.GetCustomAttribute<InjectAttribute>() is { HasId: true } attribute
            ? attribute.Id
            : null;

    private static void Try(Action action, List<Exception> errors)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            errors.Add(exception);
        }
    }

    private sealed record SingleKey(Type Concrete);

    /// <summary>
    /// Records compare by value, so a new key with the same index finds the registration. As a type
    /// of its own it cannot clash with an integer id.
    /// </summary>
    private sealed record BindingKey(int Index);
}
