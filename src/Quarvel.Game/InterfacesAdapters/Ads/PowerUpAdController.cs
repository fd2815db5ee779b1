/*
 * Connects the power-up popup's two buttons to the ad use case and the window service. A press on
 * ViewAd asks for a rewarded ad; its outcome goes to the callback that PowerUpAdPresenter left in
 * the shared view model, with SuccessAd raised first when the ad was earned. Close shuts the
 * window and then drops that callback.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Ads;

/// <summary>Plays the power-up's ad and tells the waiting pickup how it went.</summary>
public sealed class PowerUpAdController : IDisposable
{
    private readonly PowerUpAdViewModel _viewModel;
    private readonly IWindowService _windowService;
    private readonly IShowRewardedAd _showRewardedAd;
    private readonly List<IDisposable> _disposables = [];

    public PowerUpAdController(
        PowerUpAdViewModel viewModel,
        IWindowService windowService,
        IDebugService debugService,
        IShowRewardedAd showRewardedAd
    )
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _showRewardedAd = showRewardedAd;
        _disposables.Add(_viewModel.Close.Subscribe(_ => OnClose()));
        _disposables.Add(_viewModel.ViewAd.Subscribe(_ => OnViewAd()));
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    private void OnViewAd() =>
        _showRewardedAd.Show(
            status =>
            {
                if (status == RewardedAdStatus.Ok)
                    _viewModel.SuccessAd.Execute(Unit.Default);
                // The callback is looked up when the ad answers, not when it starts, so a popup
                // closed in the meantime leaves null here and no pickup is told.
                _viewModel.StatusCallback?.Invoke(status);
            },
            AdRewardType.PowerUp
        );

    private void OnClose()
    {
        _windowService.CloseWindow();
        _viewModel.StatusCallback = null;
    }
}
