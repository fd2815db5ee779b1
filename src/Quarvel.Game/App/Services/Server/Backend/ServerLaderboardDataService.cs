/*
 * Reads a leaderboard or the player's own line from the backend and submits scores to it, turning
 * backend entries into DataLeaderboardResult through Convert. A BackendException during a read is
 * logged and gives an Optional built without a value, while a refused score is logged and cancels
 * the task.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.Services.Debug;
using Quarvel.Platform.Backend;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Server.Backend;

/// <summary>Leaderboards kept as player statistics on the backend. Not bound: the visible boards are elsewhere.</summary>
public sealed class ServerLaderboardDataService(IBackend backend, IDebugService debugService)
{
    public async Task<Optional<List<DataLeaderboardResult>>> Get(string leaderboard, int places)
    {
        try
        {
            var entries = await backend.GetLeaderboard(leaderboard, 0, places);
            debugService.Log("RESULT:  " + entries.Count);
            return new Optional<List<DataLeaderboardResult>>(entries.Select(Convert).ToList());
        }
        catch (BackendException e)
        {
            debugService.LogError(Helpers.Red("GetLeaderboardData error:" + e.Error.Message + " "));
            return new Optional<List<DataLeaderboardResult>>();
        }
    }

    /// <summary>The signed-in player's line; empty on failure or when the player has no score on the board.</summary>
    public async Task<Optional<DataLeaderboardResult>> GetPlayer(string leaderboard)
    {
        try
        {
            var entries = await backend.GetLeaderboardAroundPlayer(leaderboard, 1);
            // One entry around the player was asked for, so the first is taken as the player's
            // line. The count is checked because indexing an empty answer would throw, and that
            // exception would not be caught below.
            return new Optional<DataLeaderboardResult>(
                entries.Count > 0 ? Convert(entries[0]) : null
            );
        }
        catch (BackendException e)
        {
            debugService.LogError(
                Helpers.Red("Error getting player statistics " + e.Error.Message)
            );
            return new Optional<DataLeaderboardResult>();
        }
    }

    public async Task<Optional<bool?>> Set(string leaderboard, int Score)
    {
        try
        {
            await backend.UpdatePlayerStatistics(leaderboard, Score);
            debugService.Log(leaderboard);
            return new Optional<bool?>(true);
        }
        catch (BackendException e)
        {
            debugService.LogError(Helpers.Red(e.Error.Message));
            // Awaiting the cancelled task throws, so callers see either true or an exception, and
            // never false.
            throw new TaskCanceledException(e.Error.Message, e);
        }
    }

    /// <summary>
    /// The position is passed on unchanged, so places count from whatever number the backend starts
    /// at.
    /// </summary>
    private static DataLeaderboardResult Convert(LeaderboardEntry entry) =>
        new(entry.Position, entry.DisplayName, entry.StatValue);
}
