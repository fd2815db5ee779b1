namespace Quarvel.Platform.Storage;

/// <summary>
/// Told when a piece of disk work is queued and when its answer has been handed to the main loop, so that a host
/// can tell whether the game is waiting on the disk.
/// </summary>
public sealed record WorkHooks(Action Began, Action Ended);
