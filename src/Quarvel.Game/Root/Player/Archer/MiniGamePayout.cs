using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.Saves;
using Quarvel.Engine;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;
using Quarvel.Shared;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// Pays what a bow mode's run earned into the wallet with its score on the mode's board and, after a win, the level
/// reached: as one save, so a crash never pays a level without moving on (it would be paid again on the replay)
/// nor moves on without paying. A save that fails keeps none of it and says so.
/// </summary>
public sealed class MiniGamePayout(
    World world,
    IRewardService? rewards,
    IPreferences? preferences,
    ISaveBatches? saves,
    ICurrencyDataAccess? currencies,
    string progressionKey,
    string mode
)
{
    /// <param name="postScore">
    /// Posts the run's score; called before the first wait, so it still reads the run's tally.
    /// </param>
    /// <param name="reached">The level to store as reached; none when the run did not move on.</param>
    public async Task Pay(int cubes, Action postScore, int? reached)
    {
        var before =
            preferences?.HasKey(progressionKey) == true
                ? preferences.GetString(progressionKey)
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
                    postScore();
                    var marked = Task.CompletedTask;
                    if (reached is { } level && preferences is not null)
                    {
                        preferences.SetString(
                            progressionKey,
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
                        preferences.DeleteKey(progressionKey);
                    else
                        preferences.SetString(progressionKey, before);
                }
            );
        }
        catch (Exception error)
        {
            world.Log.Error($"Saving the {mode}'s {cubes} cubes failed: {error.Message}");
            return;
        }
        world.Log.Info(
            $"The {mode}'s {cubes} cubes are saved, level reached {reached?.ToString() ?? "kept"}"
        );
    }
}
