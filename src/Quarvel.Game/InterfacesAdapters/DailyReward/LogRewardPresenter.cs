/*
 * Feeds the calendar window. Show draws the slots on the first opening, works out whether the free
 * claim is open, puts out the lobby badge and then opens the window through the base class. Later
 * redraws come from Refresh, which LogRewardController raises after a claim. That controller also
 * writes the claim stamp read here and moves the day that DrawSlots reads.
 */
using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.DailyReward;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Preferences;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.DailyReward;

/// <summary>
/// Draws the calendar's slots and decides, each time the window opens, whether today's free claim is still open.
/// It lives with the scene that shows the calendar and gives up its window when that scene goes, so the next
/// scene's calendar is the one that opens.
/// </summary>
public sealed class LogRewardPresenter : WindowPresenter<LogRewardPresenter>, IDisposable
{
    public const string TrackId = "DailyReward";
    public const string ClaimStampKey = "Day";
    /// <summary>
    /// Kept apart from the claim stamp, so that opening the window does not count as claiming.
    /// </summary>
    public const string BadgeStampKey = "DayTagBonus";

    private readonly LogRewardViewModel _viewModel;
    private readonly ILocalDataAccess _localDataAccess;
    private readonly IIconDataAccess? _iconDataAccess;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IPreferences _preferences;
    private readonly World _world;
    private readonly IDisposable _refresh;
    private bool _built;

    public LogRewardPresenter(
        LogRewardViewModel viewModel,
        ILocalDataAccess localDataAccess,
        IWindowService windowService,
        IEventDispatcherService eventDispatcherService,
        IPreferences preferences,
        World world,
        [Inject(InjectionReferences.Icon, Optional = true)] IIconDataAccess? iconDataAccess = null
    )
        : base(viewModel, windowService)
    {
        _viewModel = viewModel;
        _localDataAccess = localDataAccess;
        _iconDataAccess = iconDataAccess;
        _eventDispatcherService = eventDispatcherService;
        _preferences = preferences;
        _world = world;
        _refresh = _viewModel.Refresh.Subscribe(_ => DrawSlots());
    }

    public override void Show()
    {
        Initialize();
        // Read once, so the claim check and the badge stamp agree on the day even when midnight
        // passes between them.
        var now = _world.Now;
        _viewModel.IsClaimFree.Value =
            _preferences.GetString(ClaimStampKey, "") != DayStamp.Of(now);
        DailyBadges.Seen(_eventDispatcherService, _preferences, BadgeStampKey, now);
        base.Show();
    }

    public void Dispose()
    {
        _refresh.Dispose();
        Unregister();
    }

    public void Initialize()
    {
        if (_built)
            return;
        // The item list has to be filled before this first call: an empty one draws no slot and
        // _built still turns true, leaving the drawing to Refresh.
        DrawSlots();
        _built = true;
    }

    private void DrawSlots()
    {
        // With day 2 of five items, slots 0 and 1 are claimed, and slot 2 is selected and shows
        // day number 3. Once the day reaches the item count, no slot is selected.
        var day = _localDataAccess.GetDailyRewardDay(TrackId);
        var items = _viewModel.ItemList.Value;
        for (var i = 0; i < items.Count; i++)
            _viewModel.SetItemData.Execute(
                new RewardItemData
                {
                    price = items[i].Gold.amount.ToString(CultureInfo.InvariantCulture),
                    icon = _iconDataAccess?.GetIcon(items[i].IconID) ?? items[i].Icon,
                    day = i + 1,
                    isClaimed = i < day,
                    selected = i == day,
                    index = i,
                }
            );
    }
}
