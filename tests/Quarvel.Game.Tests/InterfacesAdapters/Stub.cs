using System.Reflection;

namespace Quarvel.Game.Tests.InterfacesAdapters;

/// <summary>
/// A stand-in for a wide port: each member a test names answers through its function, and every call is
/// recorded; any other member fails the test.
/// </summary>
public class Stub<T> : DispatchProxy
    where T : class
{
    private Dictionary<string, Func<object?[], object?>> _answers = [];

    public List<string> Calls { get; } = [];

    public static (T Port, Stub<T> Stub) Of(Dictionary<string, Func<object?[], object?>> answers)
    {
        var port = Create<T, Stub<T>>();
        var stub = (Stub<T>)(object)port;
        stub._answers = answers;
        return (port, stub);
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        var name = method!.Name;
        Calls.Add(args is { Length: > 0 } ? $"{name}({string.Join(", ", args)})" : name);
        return _answers.TryGetValue(name, out var answer)
            ? answer(args ?? [])
            : throw new InvalidOperationException($"{typeof(T).Name}.{name} was not expected.");
    }
}
