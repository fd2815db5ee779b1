namespace Quarvel.Engine.Logging;

/// <summary>Where the engine's log lines go: the desktop host writes them to a file, tests keep them.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's own log. Scripts write to it directly; errors are kept so that a test can fail on any of them.
/// Safe to call from any thread.
/// </summary>
public sealed class EngineLog
{
    private const int KeptErrors = 200;
    private readonly List<ILogSink> _sinks = [];
    private readonly List<string> _errors = [];
    private readonly HashSet<string> _onceKeys = [];

    public void AddSink(ILogSink sink)
    {
        lock (_sinks)
            _sinks.Add(sink);
    }

    /// <summary>The errors logged so far (the newest few hundred).</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors)
                return [.. _errors];
        }
    }

    public int ErrorCount { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message, Exception? exception = null)
    {
        lock (_errors)
        {
            ErrorCount++;
            if (_errors.Count == KeptErrors)
                _errors.RemoveAt(0);
            _errors.Add(exception is null ? message : $"{message}: {exception}");
        }
        Write(LogLevel.Error, message, exception);
    }

    /// <summary>
    /// Logs a line only the first time it is said, for what comes round again and again (a machine's cycle, a
    /// turret sweeping between the same few things) and is worth telling once.
    /// </summary>
    public void InfoOnce(string message)
    {
        lock (_onceKeys)
            if (!_onceKeys.Add("info:" + message))
                return;
        Info(message);
    }

    /// <summary>Logs an error only the first time its key is seen, so a fault that repeats each frame is one line.</summary>
    public void ErrorOnce(string key, string message, Exception? exception = null)
    {
        lock (_onceKeys)
            if (!_onceKeys.Add(key))
                return;
        Error(message, exception);
    }

    private void Write(LogLevel level, string message, Exception? exception)
    {
        ILogSink[] sinks;
        lock (_sinks)
            sinks = [.. _sinks];
        foreach (var sink in sinks)
            sink.Write(level, message, exception);
    }
}
