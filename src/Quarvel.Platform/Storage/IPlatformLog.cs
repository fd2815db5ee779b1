namespace Quarvel.Platform.Storage;

/// <summary>Where the storage layer reports what it did to the save data (recoveries above all).</summary>
public interface IPlatformLog
{
    void Info(string message);

    void Error(string message);
}

/// <summary>A log that drops every line.</summary>
public sealed class SilentPlatformLog : IPlatformLog
{
    public static readonly SilentPlatformLog Instance = new();

    public void Info(string message) { }

    public void Error(string message) { }
}
