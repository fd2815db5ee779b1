using Quarvel.Domain.Services.Debug;

namespace Quarvel.Game.Tests.App.Saves;

/// <summary>A log port that keeps the error lines, so a test can see that a fault was reported.</summary>
public sealed class RecordingLog : IDebugService
{
    public List<string> Errors { get; } = [];

    public void Log(object? message) { }

    public void LogError(object? message) => Errors.Add(message?.ToString() ?? "");
}
