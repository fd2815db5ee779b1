namespace Quarvel.Domain.Services.Debug;

/// <summary>The log port for diagnostic texts. Nothing reads them back, and the shipped build discards them.</summary>
public interface IDebugService
{
    void Log(object? message);

    void LogError(object? message);
}
