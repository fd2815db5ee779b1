using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Quarvel.Engine.Scenes;

/// <summary>
/// Delivers a message by method name to the scripts of one object. A receiver takes no argument or one of the
/// argument's type; an object with no receiver is no error. Delegates are built once per type and name.
/// </summary>
public sealed class MessageBus(World world)
{
    private static readonly ConcurrentDictionary<
        (Type Script, string Name, Type? Argument),
        Receiver?
    > Receivers = new();

    private static readonly System.Reflection.Assembly EngineAssembly = typeof(MessageBus).Assembly;

    public void Send(SceneObject target, string method, object? argument)
    {
        if (!target.IsAlive)
            return;
        using var snapshot = new ComponentSnapshot(target);
        foreach (var component in snapshot.Components)
            Deliver(component, method, argument);
    }

    /// <summary>
    /// Finds the receivers of <paramref name="method"/> on the scripts of <paramref name="target"/> now, as an
    /// animator does for its clips' events when it binds: the first look-up of a type builds its delegate, and
    /// met first in a fight it would be a burst of garbage.
    /// </summary>
    internal static void Prepare(SceneObject target, string method, Type? argument)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Script script && script.GetType().Assembly != EngineAssembly)
                Receivers.GetOrAdd((script.GetType(), method, argument), Find);
    }

    private void Deliver(Component component, string method, object? argument)
    {
        // The engine's own components (animators, sources, cameras) are scripts only to hear their life cycle:
        // a clip event named "Play" or "Stop" must not start or stop them.
        if (
            component is not Script script
            || !script.IsActiveAndEnabled
            || script.GetType().Assembly == EngineAssembly
        )
            return;
        var receiver = Receivers.GetOrAdd((script.GetType(), method, argument?.GetType()), Find);
        if (receiver is null)
            return;
        try
        {
            receiver(script, argument);
        }
        catch (Exception exception)
        {
            world.ReportScriptError(script, method, exception);
        }
    }

    private delegate void Receiver(Script script, object? argument);

    private static Receiver? Find((Type Script, string Name, Type? Argument) key)
    {
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var methods = key
            .Script.GetMethods(flags)
            .Where(m =>
                m.Name == key.Name
                && !m.IsGenericMethod
                && !m.IsDefined(typeof(NotAMessageAttribute))
            )
            .ToArray();
        var withArgument = methods.FirstOrDefault(m =>
            m.GetParameters() is [var p]
            && (
                key.Argument is null
                    ? !p.ParameterType.IsValueType
                        || Nullable.GetUnderlyingType(p.ParameterType) is not null
                    : p.ParameterType.IsAssignableFrom(key.Argument)
            )
        );
        var method = withArgument ?? methods.FirstOrDefault(m => m.GetParameters().Length == 0);
        if (method is null)
            return null;
        var script = Expression.Parameter(typeof(Script), "script");
        var argument = Expression.Parameter(typeof(object), "argument");
        var target = Expression.Convert(script, key.Script);
        var call = method.GetParameters() is [var parameter]
            ? Expression.Call(target, method, Expression.Convert(argument, parameter.ParameterType))
            : Expression.Call(target, method);
        return Expression.Lambda<Receiver>(call, script, argument).Compile();
    }
}
