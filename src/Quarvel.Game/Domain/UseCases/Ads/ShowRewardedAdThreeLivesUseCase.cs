/*
 * Keeps a daily allowance of revives and leaves the playing of ads to RewardedAdPlay. ShowSaveMe
 * loads the stored count into _remainingLives, renews it on a new day and opens the popup; Show
 * then spends from that same field when the purpose is SaveMe. ShowSaveMe therefore has to run
 * before a revive is requested, because the field starts at zero and Show refuses at zero.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>Rations revives to three a day; other purposes play their ads freely.</summary>
public sealed class ShowRewardedAdThreeLivesUseCase(
    IAdService adService,
    IDebugService debugService,
    [Inject(InjectionReferences.SaveMeAd)] IShowAdView showAdView,
    IInventoryDataAccess inventoryDataAccess,
    ILocalDataAccess localDataAccess,
    World world
) : IShowRewardedAd, IShowSaveMe, IShowAmmoAd
{
    public const int DailyLives = 3;

    private long _lastTime;
    private int _remainingLives;

    public int RemainingLives => _remainingLives;

    public void ShowSaveMe()
    {
        _lastTime = localDataAccess.GetLivesLastTime();
        localDataAccess.GetRemainingLives(out _remainingLives);
        var now = world.Now;
        // The stored ticks are read as clock time in the current offset, so both dates belong to
        // one zone: last at 23:50 and now at 00:10 renews the lives after twenty minutes.
        var last = new DateTimeOffset(_lastTime, now.Offset);
        if ((now - last).TotalHours >= 24 || now.Date > last.Date)
        {
            _lastTime = now.Ticks;
            localDataAccess.SetRemainingLivesToDefault();
            _remainingLives = DailyLives;
            showAdView.Show(DailyLives);
        }
        else
            showAdView.Show(_remainingLives);
        world.Time.Scale = 0;
    }

    public void Show(Action<RewardedAdStatus>? callback, AdRewardType type)
    {
        if (type == AdRewardType.SaveMe)
        {
            if (_remainingLives <= 0)
            {
                callback?.Invoke(RewardedAdStatus.Error);
                return;
            }
            // The life is spent and stored before the ad starts, so 3 becomes 2 here however the
            // ad ends.
            _remainingLives--;
            localDataAccess.SetRemainingLives(_remainingLives);
        }
        _ = Play(callback, type);
    }

    public void ShowAmmoAd(AmmoType ammoType, Action<RewardedAdStatus>? callback)
    {
        world.Time.Scale = 0;
        Show(
            RewardedAdPlay.PayAmmo(world, inventoryDataAccess, ammoType, callback),
            AdRewardType.Ammo
        );
    }

    private Task Play(Action<RewardedAdStatus>? callback, AdRewardType type) =>
        RewardedAdPlay.Run(
            adService,
            debugService,
            nameof(ShowRewardedAdThreeLivesUseCase),
            type,
            callback
        );
}
