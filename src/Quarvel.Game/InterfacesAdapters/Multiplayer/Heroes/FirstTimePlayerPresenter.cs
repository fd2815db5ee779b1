using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes;

/// <summary>
/// Opens the name window by itself for a player new to the arena, as the lobby is set up; a returning player
/// only sees the stored name. The back key leaves the window open while it shows: a player without a name
/// would own no arena record.
/// </summary>
public sealed class FirstTimePlayerPresenter
    : WindowPresenter<FirstTimePlayerPresenter>,
        IHoldsBack,
        IDisposable
{
    private readonly FirstTimePlayerViewModel _viewModel;
    private readonly IMultiplayerDataAccess _dataAccess;
    private readonly IDebugService _debugService;

    public FirstTimePlayerPresenter(
        FirstTimePlayerViewModel viewModel,
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess dataAccess,
        IWindowService windowService,
        IDebugService debugService
    )
        : base(viewModel, windowService)
    {
        _viewModel = viewModel;
        _dataAccess = dataAccess;
        _debugService = debugService;
        debugService.Log(Helpers.Blue("FirstTimePlayerPresenter() - Constructor"));
        if (dataAccess.IsNewUser)
        {
            windowService.ShowWindow(typeof(FirstTimePlayerPresenter));
            debugService.Log(Helpers.Blue("FirstTimePlayerPresenter() Is New Player - ShowWindow"));
        }
        else
        {
            dataAccess.GetPlayerData(out var name, out _, out _, out _, out _);
            viewModel.PlayerName.Value = name;
            debugService.Log(Helpers.Blue("FirstTimePlayerPresenter() Is Not New Player"));
        }
    }

    public bool HoldsBack => _viewModel.Visible.Value;

    public void Dispose() => Unregister();
}
