using Quarvel.Domain.Services.Debug;

namespace Quarvel.App.Services.Debug;

/// <summary>The shipped log port: it discards every message.</summary>
public sealed class DebugService : IDebugService
{
    public void Log(object? message) { }

    public void LogError(object? message) { }
}
