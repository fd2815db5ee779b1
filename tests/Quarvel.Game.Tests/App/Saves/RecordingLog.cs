using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Logging;

namespace Quarvel.Game.Tests.App.Saves;

/// <summary>
/// A log port, and a sink of the game's log, that keep the error lines, so a test can see that a fault was
/// reported on either.
/// </summary>
public sealed class RecordingLog : IDebugService, ILogSink
{
    public List<string> Errors { get; } = [];

    public void Log(object? message) { }

    public void LogError(object? message) => Errors.Add(message?.ToString() ?? "");

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level >= LogLevel.Error)
            Errors.Add(message);
    }
}
