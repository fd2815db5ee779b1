using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>What both ways of showing a rewarded ad do around the ad itself.</summary>
internal static class RewardedAdPlay
{
    /// <summary>
    /// Plays the ad, after <paramref name="first"/> when given, with the ad flag raised while it runs. A failure
    /// is logged under <paramref name="source"/> and heard as an error; the callback hears once the flag is down.
    /// </summary>
    public static async Task Run(
        IAdService ads,
        IDebugService log,
        string source,
        AdRewardType type,
        Action<RewardedAdStatus>? callback,
        Func<Task>? first = null
    )
    {
        GlobalState.IsShowingAd = true;
        RewardedAdStatus status;
        try
        {
            if (first is not null)
                await first();
            status = await ads.ShowRewardedAd(type);
        }
        catch (Exception exception)
        {
            log.LogError($"{source}: {exception.Message}");
            status = RewardedAdStatus.Error;
        }
        finally
        {
            // Otherwise the flag waits for a focus change that a windowed game never sees after an ad.
            GlobalState.IsShowingAd = false;
        }
        callback?.Invoke(status);
    }

    /// <summary>
    /// The answer to an ammo ad, which froze the game: a watched ad pays the ammo before the caller hears of it;
    /// either way the game runs again and the pointer is locked once more.
    /// </summary>
    public static Action<RewardedAdStatus> PayAmmo(
        World world,
        IInventoryDataAccess? inventory,
        AmmoType ammo,
        Action<RewardedAdStatus>? callback
    ) =>
        status =>
        {
            if (status == RewardedAdStatus.Ok)
            {
                inventory?.AddAmmo(ammo, ShowRewardedAdUseCase.AmmoReward);
                callback?.Invoke(RewardedAdStatus.Ok);
                world.Time.Scale = 1;
            }
            else
            {
                world.Time.Scale = 1;
                callback?.Invoke(RewardedAdStatus.Error);
            }
            world.Input.PointerLockRequested = true;
        };
}
