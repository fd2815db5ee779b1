namespace Quarvel.Engine;

/// <summary>What the host was started with, bound in the app context for the services that need it.</summary>
/// <param name="DataDirectory">Where the log, settings and saves live.</param>
/// <param name="DeveloperKeys">Whether the developer's keys answer; without it they do nothing.</param>
public sealed record HostSettings(string DataDirectory, bool DeveloperKeys);
