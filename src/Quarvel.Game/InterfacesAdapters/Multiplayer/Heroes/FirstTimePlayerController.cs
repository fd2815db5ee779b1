using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Reward;
using Quarvel.Engine.Injection;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes;

/// <summary>
/// Confirms a new player's name: stores the arena record under it, exactly as typed, pays the welcome shards
/// and shows the reward. A blank name, or a player who already has a record, changes nothing.
/// </summary>
public sealed class FirstTimePlayerController : IDisposable
{
    public const int WelcomeShards = 500;

    private readonly FirstTimePlayerViewModel _viewModel;
    private readonly IMultiplayerDataAccess _dataAccess;
    private readonly IRewardService _rewardService;
    private readonly IDebugService _debugService;
    private readonly List<IDisposable> _disposables = [];
    private string? _playerName;

    public FirstTimePlayerController(
        FirstTimePlayerViewModel viewModel,
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess dataAccess,
        IRewardService rewardService,
        IDebugService debugService
    )
    {
        _viewModel = viewModel;
        _dataAccess = dataAccess;
        _rewardService = rewardService;
        _debugService = debugService;
        _disposables.Add(viewModel.PlayerName.Subscribe(OnPlayerName));
        _disposables.Add(viewModel.SendName.Subscribe(_ => SendName()));
    }

    public void OnPlayerName(string? name) => _playerName = name;

    public void SendName()
    {
        if (string.IsNullOrWhiteSpace(_playerName) || !_dataAccess.IsNewUser)
            return;
        _dataAccess.SetNewPlayerData(_playerName);
        // Not awaited: the reward shows at once, and a failed payment does not undo the record.
        _ = _rewardService.RewardCurrency([(CurrencyName.EpicShard, WelcomeShards)]);
        _debugService.Log(Helpers.Blue("FirstTimePlayerController.SendName() " + _playerName));
        _viewModel.Visible.Value = false;
        _viewModel.ShowReward.Execute(Unit.Default);
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }
}
