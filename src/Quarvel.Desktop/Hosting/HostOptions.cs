namespace Quarvel.Desktop.Hosting;

/// <summary>What the command line chose.</summary>
/// <param name="DataDirectory">Where the log, settings and saves live.</param>
/// <param name="Scene">The scene to enter after booting, as its menu would; null boots to the menu.</param>
/// <param name="DeveloperKeys">Whether the developer's keys (kill all, rebuild the player, ...) answer.</param>
public sealed record HostOptions(string DataDirectory, string? Scene, bool DeveloperKeys)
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
