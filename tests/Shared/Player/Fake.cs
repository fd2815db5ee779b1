using System.Reflection;

namespace Quarvel.Testing.Player;

/// <summary>A stand-in for a wide port: answers the named methods with fixed values and everything else with defaults.</summary>
public class Fake<T> : DispatchProxy
    where T : class
{
    private Dictionary<string, Func<object?[], object?>> _answers = [];

    public static T With(params (string Method, Func<object?[], object?> Answer)[] answers)
    {
        var proxy = Create<T, Fake<T>>();
        ((Fake<T>)(object)proxy)._answers = answers.ToDictionary(a => a.Method, a => a.Answer);
        return proxy;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        if (method is null)
            return null;
        if (_answers.TryGetValue(method.Name, out var answer))
            return answer(args ?? []);
        var type = method.ReturnType;
        return type == typeof(void) || !type.IsValueType ? null : Activator.CreateInstance(type);
    }
}
