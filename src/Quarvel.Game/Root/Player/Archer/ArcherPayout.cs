using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.Saves;
using Quarvel.Engine;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;
using Quarvel.Shared;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// Pays what a duel run earned into the wallet with its score on the archer board and, after a win, the level
/// reached: as one save, so a crash never pays a level without moving on (it would be paid again on the replay)
/// nor moves on without paying. A save that fails keeps none of it and says so.
/// </summary>
public sealed class ArcherPayout(
    World world,
    IRewardService? rewards,
    IMultiplayerDataAccess? arena,
    IPreferences? preferences,
    ISaveBatches? saves,
    ICurrencyDataAccess? currencies
)
{
    /// <param name="reached">The level to store as reached; none when the run did not move on.</param>
    public async Task Pay(int cubes, int score, int? reached)
    {
        var before =
            preferences?.HasKey(ArcherLevelManager.ProgressionKey) == true
                ? preferences.GetString(ArcherLevelManager.ProgressionKey)
                : null;
        try
        {
            await SaveTogether.Run(
                saves,
                currencies,
                async () =>
                {
                    var paid =
                        cubes > 0 && rewards is not null
                            ? rewards.RewardCurrency([(CurrencyName.Cube, cubes)])
                            : Task.CompletedTask;
                    arena?.SetPlayerScore(score, LeaderBoardIndex.Archer);
                    var marked = Task.CompletedTask;
                    if (reached is { } level && preferences is not null)
                    {
                        preferences.SetString(
                            ArcherLevelManager.ProgressionKey,
                            level.ToString(System.Globalization.CultureInfo.InvariantCulture)
                        );
                        marked = preferences.Save();
                    }
                    await paid;
                    await marked;
                },
                undo: () =>
                {
                    if (reached is null || preferences is null)
                        return;
                    if (before is null)
                        preferences.DeleteKey(ArcherLevelManager.ProgressionKey);
                    else
                        preferences.SetString(ArcherLevelManager.ProgressionKey, before);
                }
            );
        }
        catch (Exception error)
        {
            world.Log.Error($"Saving the archer duel's {cubes} cubes failed: {error.Message}");
            return;
        }
        world.Log.Info(
            $"The archer duel's {cubes} cubes are saved, level reached {reached?.ToString() ?? "kept"}"
        );
    }
}
