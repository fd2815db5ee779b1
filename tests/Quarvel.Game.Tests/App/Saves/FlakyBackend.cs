using System.Reflection;
using Quarvel.Platform.Backend;

namespace Quarvel.Game.Tests.App.Saves;

/// <summary>The real backend, except that one named operation is refused once, without reaching it.</summary>
// A dispatch proxy cannot derive from a sealed class.
public class FlakyBackend : DispatchProxy
{
    private IBackend _inner = null!;
    private string? _failing;
    private string? _failed;

    public static IReadOnlyList<string> Operations { get; } =
        typeof(IBackend).GetMethods().Select(m => m.Name).ToList();

    /// <summary>How many times each operation answered with success.</summary>
    public Dictionary<string, int> Successes { get; } = [];

    /// <summary>No failure, then each operation failing once: the rows of a test that must hold whichever fails.</summary>
    public static TheoryData<string?> EachFailure()
    {
        var data = new TheoryData<string?> { null };
        foreach (var operation in Operations)
            data.Add(operation);
        return data;
    }

    public static (IBackend Backend, FlakyBackend Control) Wrap(IBackend inner)
    {
        var proxy = Create<IBackend, FlakyBackend>();
        var control = (FlakyBackend)(object)proxy;
        control._inner = inner;
        return (proxy, control);
    }

    public void FailOnce(string? operation) => _failing = operation;

    /// <summary>How many calls of the operation have been answered, with success or with the planned refusal.</summary>
    public int Answered(string operation) =>
        Successes.GetValueOrDefault(operation) + (_failed == operation ? 1 : 0);

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        if (method!.Name == _failing)
        {
            _failing = null;
            _failed = method.Name;
            var error = new BackendException(
                new BackendError(BackendErrorCode.StorageFailed, $"{method.Name} failed")
            );
            var result = method.ReturnType.IsGenericType
                ? typeof(Task)
                    .GetMethod(nameof(Task.FromException), 1, [typeof(Exception)])!
                    .MakeGenericMethod(method.ReturnType.GetGenericArguments()[0])
                    .Invoke(null, [error])
                : Task.FromException(error);
            return result;
        }
        var task = (Task)method.Invoke(_inner, args)!;
        _ = task.ContinueWith(
            t =>
            {
                if (t.IsCompletedSuccessfully)
                    Successes[method.Name] = Successes.GetValueOrDefault(method.Name) + 1;
            },
            TaskContinuationOptions.ExecuteSynchronously
        );
        return task;
    }
}
