using System.Text.RegularExpressions;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine;

namespace Quarvel.App.Services.Debug;

/// <summary>
/// The log port that keeps what it is told: each text goes to the engine's log, and so to the game's log file,
/// as plain text without its colour tags. Errors go as errors.
/// </summary>
public sealed partial class EngineLogDebugService(World world) : IDebugService
{
    public void Log(object? message) => world.Log.Info(Plain(message));

    public void LogError(object? message) => world.Log.Error(Plain(message));

    private static string Plain(object? message) =>
        ColourTags().Replace(message?.ToString() ?? "", "").TrimEnd();

    [GeneratedRegex("<color=[^>]*>|</color>")]
    private static partial Regex ColourTags();
}
