using Quarvel.Engine.Logging;

namespace Quarvel.SystemUtilities;

/// <summary>Collects disposables and disposes them together, in the order they were tracked.</summary>
public sealed class DisposableTracker<T>(EngineLog log) : IDisposable
    where T : IDisposable
{
    private readonly List<T> _objects = [];

    public void Track(T instance) => _objects.Add(instance);

    /// <summary>
    /// Disposes every tracked object and starts empty again. If one fails, the ones after it stay tracked.
    /// </summary>
    public void Dispose()
    {
        log.Info(
            "Disposing all tracked objects of type "
                + typeof(T).Name
                + Helpers.Red(string.Format(" in DisposableTracker {0}", _objects.Count))
        );
        foreach (var tracked in _objects)
            tracked.Dispose();
        _objects.Clear();
    }
}
