namespace Quarvel.Domain.Services.Saves;

/// <summary>
/// Where a save that failed is reported: the game's log gets what failed and why, and the player a plain-words
/// notice that the progress was not saved.
/// </summary>
public interface ISaveTrouble
{
    /// <summary>Reports that <paramref name="what"/> failed with <paramref name="error"/>; answers the shown text.</summary>
    string Report(string what, Exception error);
}
