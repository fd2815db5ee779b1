namespace Quarvel.Desktop.Hosting;

/// <summary>What the command line chose.</summary>
/// <param name="DataDirectory">Where the log, settings and saves live.</param>
/// <param name="Scene">The scene to enter after booting, as its menu would; null boots to the menu.</param>
/// <param name="DeveloperKeys">Whether the developer's keys (kill all, rebuild the player, ...) answer.</param>
/// <param name="FrameTimes">
/// A file to write each frame's scene and length to, for measuring; while it is set no frame cap applies.
/// </param>
/// <param name="Seed">The random source's seed, to play a run again the same way; null takes a new one each start.</param>
public sealed record HostOptions(
    string DataDirectory,
    string? Scene,
    bool DeveloperKeys,
    string? FrameTimes = null,
    int? Seed = null
)
{
    public static string DefaultDataDirectory =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Quarvel"
        );
}
