namespace Quarvel.Platform.Storage;

/// <summary>
/// The data folder cannot be used: it cannot be written, another copy of the game holds it, or its save data
/// comes from a newer build. The message is written for the player; the game shows it and exits with code 1.
/// </summary>
public sealed class DataFolderException(string message, Exception? inner = null)
    : Exception(message, inner);
