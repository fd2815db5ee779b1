/*
 * Schedule resolves a parameterless method by name and queues it with its due time, and Run
 * invokes what has fallen due. Entries are only marked as cancelled until the end of Run, which
 * removes them, so a called method may schedule or cancel without disturbing the loop.
 */
using System.Reflection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Timing;

/// <summary>Calls a script's method by name, once, after a delay in game seconds.</summary>
public sealed class DelayedCalls(World world)
{
    private readonly List<Entry> _pending = [];

    public void Schedule(Script script, string method, double seconds)
    {
        var target = script
            .GetType()
            .GetMethod(
                method,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                Type.EmptyTypes
            );
        if (target is null)
        {
            world.Log.Error($"{script}: no method {method}() to call later");
            return;
        }
        // A negative delay counts as zero.
        _pending.Add(new Entry(script, method, target, world.Time.Now + Math.Max(0, seconds)));
    }

    public void Cancel(Script script, string? method)
    {
        foreach (var entry in _pending)
            if (entry.Script == script && (method is null || entry.Name == method))
                entry.Cancelled = true;
    }

    internal void Run()
    {
        var now = world.Time.Now;
        // Goes in scheduling order, not by due time. The count is read again each turn, so a
        // zero-delay call scheduled by a called method runs in this same pass.
        for (var i = 0; i < _pending.Count; i++)
        {
            var entry = _pending[i];
            if (entry.Cancelled || entry.Due > now + 1e-9)
                continue;
            if (!entry.Script.IsAlive)
            {
                entry.Cancelled = true;
                continue;
            }
            // Marked before the call, so a method that throws is not called again.
            entry.Cancelled = true;
            try
            {
                entry.Method.Invoke(entry.Script, null);
            }
            catch (TargetInvocationException exception)
            {
                // Reflection wraps what the method threw, so the inner exception is the one
                // reported.
                world.ReportScriptError(
                    entry.Script,
                    entry.Name,
                    exception.InnerException ?? exception
                );
            }
        }
        _pending.RemoveAll(entry => entry.Cancelled);
    }

    private sealed class Entry(Script script, string name, MethodInfo method, double due)
    {
        public Script Script { get; } = script;
        public string Name { get; } = name;
        public MethodInfo Method { get; } = method;
        public double Due { get; } = due;
        public bool Cancelled { get; set; }
    }
}
