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
            _remainingLives--;
            localDataAccess.SetRemainingLives(_remainingLives);
        }
        _ = Play(callback, type);
    }

    public void ShowAmmoAd(AmmoType ammoType, Action<RewardedAdStatus>? callback)
    {
        world.Time.Scale = 0;
        Show(
            status =>
            {
                if (status == RewardedAdStatus.Ok)
                {
                    inventoryDataAccess.AddAmmo(ammoType, ShowRewardedAdUseCase.AmmoReward);
                    callback?.Invoke(RewardedAdStatus.Ok);
                    world.Time.Scale = 1;
                }
                else
                {
                    world.Time.Scale = 1;
                    callback?.Invoke(RewardedAdStatus.Error);
                }
                world.Input.PointerLockRequested = true;
            },
            AdRewardType.Ammo
        );
    }

    private async Task Play(Action<RewardedAdStatus>? callback, AdRewardType type)
    {
        GlobalState.IsShowingAd = true;
        RewardedAdStatus status;
        try
        {
            status = await adService.ShowRewardedAd(type);
        }
        catch (Exception exception)
        {
            debugService.LogError($"ShowRewardedAdThreeLivesUseCase: {exception.Message}");
            status = RewardedAdStatus.Error;
        }
        finally
        {
            GlobalState.IsShowingAd = false;
        }
        callback?.Invoke(status);
    }
}
