using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.Saves;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Main;

/// <summary>
/// The spin wheel: a ticket and an ad turn it, and the piece it stops on pays. Pieces 0, 2 and 4 pay 100, 300
/// and 1000 cubes, 5 waives the day's other ads, 1 and 3 nothing; the ticket goes for every piece, and the
/// prize is paid even when the ticket's removal was refused. The back key waits while the wheel turns.
/// </summary>
public sealed class SpinWheelPresenter
    : WindowPresenter<SpinWheelPresenter>,
        IHoldsBack,
        IDisposable
{
    public const string DayTagKey = "DayTagSpinWheel";
    public const string SpecialDayKey = "DayTagSpecial";

    /// <summary>The cubes each piece pays; pieces not listed pay none.</summary>
    public static readonly IReadOnlyDictionary<int, int> CubePrizes = new Dictionary<int, int>
    {
        [0] = 100,
        [2] = 300,
        [4] = 1000,
    };

    public const int AdFreePiece = 5;

    private readonly SpinViewModel _viewModel;
    private readonly IRewardService _rewardService;
    private readonly ICurrencyDataAccess _currencyDataAccess;
    private readonly IAdService _adService;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IDebugService _debugService;
    private readonly IPreferences _preferences;
    private readonly World _world;
    private readonly ISaveBatches? _saves;
    private readonly List<IDisposable> _disposables = [];
    private bool _spinning;

    public SpinWheelPresenter(
        SpinViewModel viewModel,
        IRewardService rewardService,
        IWindowService windowService,
        ICurrencyDataAccess currencyDataAccess,
        IAdService adService,
        IEventDispatcherService eventDispatcherService,
        IDebugService debugService,
        IPreferences preferences,
        World world,
        [Inject(Optional = true)] ISaveBatches? saves = null
    )
        : base(viewModel, windowService)
    {
        _saves = saves;
        _viewModel = viewModel;
        _rewardService = rewardService;
        _currencyDataAccess = currencyDataAccess;
        _adService = adService;
        _eventDispatcherService = eventDispatcherService;
        _debugService = debugService;
        _preferences = preferences;
        _world = world;
        _disposables.Add(viewModel.SpinButtonPressed.Subscribe(id => Spinning = Report(Spin(id))));
        _disposables.Add(
            viewModel.CloseButtonPressed.Subscribe(_ => windowService.CloseAllWindow())
        );
        _disposables.Add(viewModel.ShowAds.Subscribe(_ => Spinning = Report(ShowAd())));
        CheckEpicShard();
    }

    /// <summary>The last ad or payout started, for a caller that waits on it.</summary>
    public Task Spinning { get; private set; } = Task.CompletedTask;

    public bool HoldsBack => _spinning;

    public override void Show()
    {
        base.Show();
        _viewModel.SpinButtonInteractable.Value = true;
        DailyBadges.Seen(_eventDispatcherService, _preferences, DayTagKey, _world.Now);
        CheckEpicShard();
    }

    public void CheckEpicShard() =>
        _viewModel.SpinButtonInteractable.Value =
            _currencyDataAccess.GetCurrency(CurrencyName.AdSpinTicket) is { Amount: > 0 };

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
        Unregister();
    }

    private async Task ShowAd()
    {
        if (_spinning)
            return;
        var status = await _adService.ShowRewardedAd(AdRewardType.SpinWheel);
        if (status != RewardedAdStatus.Ok)
            return;
        _spinning = true;
        _viewModel.SpinWheel.Execute(Unit.Default);
    }

    /// <summary>
    /// Takes the ticket and pays the piece as one save, so a crash between them never spends a ticket for
    /// nothing; the prize shows once it is on the disk.
    /// </summary>
    private async Task Spin(int id)
    {
        _spinning = false;
        if (
            _currencyDataAccess.GetCurrency(CurrencyName.AdSpinTicket)
            is not { Amount: > 0 } tickets
        )
            return;
        _debugService.Log("SpinWheelPresenter.Spin()  " + id);
        var cubes = CubePrizes.GetValueOrDefault(id);
        var specialBefore = _preferences.HasKey(SpecialDayKey)
            ? _preferences.GetString(SpecialDayKey)
            : null;
        await SaveTogether.Run(
            _saves,
            _currencyDataAccess,
            async () =>
            {
                await _currencyDataAccess.RemoveCurrency(tickets, 1);
                if (cubes > 0)
                    await _rewardService.RewardCurrency([(CurrencyName.Cube, cubes)]);
                else if (id == AdFreePiece)
                {
                    _preferences.SetString(SpecialDayKey, DayStamp.Of(_world.Now));
                    await _preferences.Save();
                }
            },
            undo: () =>
            {
                if (specialBefore is null)
                    _preferences.DeleteKey(SpecialDayKey);
                else
                    _preferences.SetString(SpecialDayKey, specialBefore);
            }
        );
        _world.Log.Info($"The spin wheel's piece {id} is paid and saved; the wheel shows it");
        if (cubes > 0)
            _viewModel.ShowRewardCurrency.Execute(cubes);
        CheckEpicShard();
    }

    private async Task Report(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception exception)
        {
            _world.Log.Error("The spin wheel failed", exception);
        }
    }
}
