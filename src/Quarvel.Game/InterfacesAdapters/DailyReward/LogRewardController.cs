/*
 * Turns clicks on the daily calendar into payments. OnClick leads through ClaimFree and WatchAd
 * through a rewarded ad, and both end in GiveTodayReward, which guards against overlap, runs Claim
 * and turns a failure into a report and a false result. Claim wraps PayAndMark in SaveTogether
 * with an undo for the day and the stamp, and after success updates the view model, which makes
 * LogRewardPresenter redraw. The stored day is a zero-based index into the item list, and the
 * presenter reads the claim stamp to decide whether the free claim is open.
 */
using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.Saves;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.DailyReward;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.DailyReward;

/// <summary>
/// Pays calendar items: the free claim of the day, and one more for each rewarded ad watched. One claim runs at
/// a time; a click during a claim is dropped, so a double click never pays twice.
/// </summary>
public sealed class LogRewardController : IDisposable
{
    public const int PastEndCubes = 100;
    /// <summary>
    /// Compared with the zero-based day, so the reminder is created after the second item is
    /// claimed.
    /// </summary>
    public const int ReminderItem = 1;
    /// <summary>
    /// Also zero-based, and met from here upward: day 29 sends no event, day 30 does.
    /// </summary>
    public const int LateItem = 30;

    private readonly ILocalDataAccess _localDataAccess;
    private readonly LogRewardViewModel _viewModel;
    private readonly IRewardService _rewardService;
    private readonly IMultiplayerDataAccess? _multiplayerDataAccess;
    private readonly IDailyRewardAd? _adService;
    private readonly IWindowService _windowService;
    private readonly IDailyRewardEvents? _analyticsService;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IPreferences _preferences;
    private readonly IDebugService _debugService;
    private readonly World _world;
    private readonly ISaveBatches? _saves;
    private readonly ISaveTrouble? _trouble;
    private readonly ICurrencyDataAccess? _currencies;
    private readonly List<IDisposable> _disposables = [];
    /// <summary>
    /// Held during a running claim and also while an ad is on screen, so neither can start during
    /// the other.
    /// </summary>
    private bool _claiming;

    public LogRewardController(
        ILocalDataAccess localDataAccess,
        LogRewardViewModel viewModel,
        IRewardService rewardService,
        IWindowService windowService,
        IEventDispatcherService eventDispatcherService,
        IPreferences preferences,
        IDebugService debugService,
        World world,
        [Inject(InjectionReferences.Multiplayer, Optional = true)]
            IMultiplayerDataAccess? multiplayerDataAccess = null,
        [Inject(Optional = true)] IDailyRewardAd? adService = null,
        [Inject(Optional = true)] IDailyRewardEvents? analyticsService = null,
        [Inject(Optional = true)] IDailyRewardReminder? notificationService = null,
        [Inject(Optional = true)] ISaveBatches? saves = null,
        [Inject(Optional = true)] ISaveTrouble? trouble = null,
        [Inject(Optional = true)] ICurrencyDataAccess? currencies = null
    )
    {
        _localDataAccess = localDataAccess;
        _viewModel = viewModel;
        _rewardService = rewardService;
        _multiplayerDataAccess = multiplayerDataAccess;
        _adService = adService;
        _windowService = windowService;
        _analyticsService = analyticsService;
        _eventDispatcherService = eventDispatcherService;
        _preferences = preferences;
        _debugService = debugService;
        _world = world;
        _saves = saves;
        _trouble = trouble;
        _currencies = currencies;
        NotificationService = notificationService;
        _disposables.Add(_viewModel.OnClick.Subscribe(_ => LastClaim = ClaimFree()));
        _disposables.Add(_viewModel.WatchAd.Subscribe(_ => LastClaim = WatchAd()));
        _disposables.Add(_viewModel.Close.Subscribe(_ => _windowService.CloseAllWindow()));
    }

    public IDailyRewardReminder? NotificationService { get; set; }

    /// <summary>The claim the last click started, for whoever needs to wait on it.</summary>
    public Task LastClaim { get; private set; } = Task.CompletedTask;

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    /// <summary>Pays the next item, or 100 cubes past the last one; false when a claim was already running.</summary>
    public async Task<bool> GiveTodayReward()
    {
        if (_claiming)
            return false;
        // No await separates the check from this assignment, so a second call on the same thread
        // cannot slip in between.
        _claiming = true;
        try
        {
            await Claim();
            return true;
        }
        catch (Exception e)
        {
            // Nothing of the claim was kept: the day is unclaimed and the same item can be claimed again.
            _debugService.LogError(e.Message);
            if (_trouble is not null)
                _trouble.Report("Claiming the daily reward", e);
            else
                _world.Log.Error($"Claiming the daily reward failed: {e.Message}");
            return false;
        }
        finally
        {
            _claiming = false;
        }
    }

    public async Task WatchAd()
    {
        if (_claiming || _adService is null)
            return;
        _claiming = true;
        RewardedAdStatus status;
        try
        {
            status = await _adService.ShowRewardedAd(AdRewardType.FreeDaily);
        }
        finally
        {
            // Released before GiveTodayReward, which would otherwise find the flag set and pay
            // nothing. That method takes the flag again before its first await, leaving no gap for
            // a click.
            _claiming = false;
        }
        if (status == RewardedAdStatus.Ok)
            await GiveTodayReward();
    }

    /// <summary>
    /// IsClaimFree starts out false and is worked out when the window opens, so a click before that
    /// pays nothing.
    /// </summary>
    private Task ClaimFree() =>
        _viewModel.IsClaimFree.Value ? GiveTodayReward() : Task.CompletedTask;

    /// <summary>
    /// Pays the day's item, moves the calendar on and stamps the day, all as one save: the screen says
    /// "Claimed" only once all of it is on the disk, and a failure keeps none of it.
    /// </summary>
    private async Task Claim()
    {
        var day = _localDataAccess.GetDailyRewardDay(LogRewardPresenter.TrackId);
        var items = _viewModel.ItemList.Value;
        var stamp = LogRewardPresenter.ClaimStampKey;
        // Null records that the key did not exist, so the undo can delete it rather than leave a
        // stamp behind.
        var stampBefore = _preferences.HasKey(stamp) ? _preferences.GetString(stamp) : null;
        // An exception from the save leaves the method here, so the claim stays open on screen and
        // no reminder or event goes out.
        await SaveTogether.Run(
            _saves,
            _currencies,
            () => PayAndMark(day, items),
            undo: () =>
            {
                // Mirrors the condition in PayAndMark: past the last item the day was not moved,
                // so there is nothing to put back.
                if (day < items.Count)
                    _localDataAccess.SetDailyRewardDay(LogRewardPresenter.TrackId, day);
                if (stampBefore is null)
                    _preferences.DeleteKey(stamp);
                else
                    _preferences.SetString(stamp, stampBefore);
            }
        );

        // Claims earned by an ad pass here too, so either kind closes the free claim for the day.
        _viewModel.IsClaimFree.Value = false;
        _world.Log.Info($"Daily reward day {day + 1} claimed and saved");
        if (day == ReminderItem)
            NotificationService?.CreateNotification();
        if (day >= LateItem && _analyticsService is not null)
            await _analyticsService.SendEvent("DailyReward Day7", "Got", 1);
        _viewModel.Refresh.Execute(Unit.Default);
    }

    private async Task PayAndMark(int day, IReadOnlyList<RewardItem> items)
    {
        // The stamp and the day move in the same frame, so they go in one write and nothing lands between them.
        _preferences.SetString(LogRewardPresenter.ClaimStampKey, DayStamp.Of(_world.Now));
        // With three items, day 2 pays the third one and is stored as 3; from then on the day
        // stays 3 and each claim pays cubes.
        if (day < items.Count)
            _localDataAccess.SetDailyRewardDay(LogRewardPresenter.TrackId, day + 1);
        // Starts the write without waiting for it, so the payment can begin; the await at the end
        // brings a write error back as a failure of the claim.
        var marked = _preferences.Save();
        // The cases are tried in order: an item with an ObjectID is granted as an object and its
        // gold is not paid. Gold is paid from an amount of 1.
        if (day >= items.Count)
            await _rewardService.RewardCurrency([(CurrencyName.Cube, PastEndCubes)]);
        else if (!string.IsNullOrEmpty(items[day].ObjectID))
            await Grant(items[day]);
        else if (items[day].Gold.amount >= 1)
            await _rewardService.RewardCurrency([
                (items[day].Gold.CurrencyType, items[day].Gold.amount),
            ]);
        await marked;
    }

    private async Task Grant(RewardItem item)
    {
        switch (item.Type)
        {
            case RewardItem.WeaponReward:
                await _rewardService.RewardWeapon([item.ObjectID]);
                break;
            case RewardItem.HeroReward:
                var hero = int.Parse(item.ObjectID, CultureInfo.InvariantCulture);
                // Throwing rather than skipping makes the claim fail, so the day is not used up on
                // a hero that was not given. An ObjectID that is no number has the same effect one
                // step earlier.
                if (_multiplayerDataAccess is null)
                    throw new InvalidOperationException("Heroes cannot be granted in this scene.");
                await _multiplayerDataAccess.AddHeroToInventory(hero);
                break;
            case RewardItem.FastUpgradeReward:
                var upgrade = int.Parse(item.ObjectID, CultureInfo.InvariantCulture);
                // The level itself is added by FastUpgradesPresenter, which subscribes to this
                // signal.
                _eventDispatcherService.Dispatch(new UpgradeFast(upgrade));
                break;
        }
    }
}
