using System.Reflection;

namespace Quarvel.Game.Tests.Root;

/// <summary>
/// A port whose members answer their type's default unless a test gives an answer by member name; the
/// level's ports are wide and a test needs two or three of their members.
/// </summary>
public class Stub<T> : DispatchProxy
    where T : class
{
    private readonly Dictionary<string, Func<object?[], object?>> _answers = [];

    public static (T Port, Stub<T> Stub) Create()
    {
        var port = DispatchProxy.Create<T, Stub<T>>();
        return (port, (Stub<T>)(object)port);
    }

    public Stub<T> On(string member, Func<object?[], object?> answer)
    {
        _answers[member] = answer;
        return this;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var method = targetMethod!;
        if (_answers.TryGetValue(method.Name, out var answer))
            return answer(args ?? []);
        var type = method.ReturnType;
        if (type == typeof(void))
            return null;
        if (type == typeof(Task))
            return Task.CompletedTask;
        if (type == typeof(bool))
            return false;
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }
}
