/*
 * Registers itself with the window service as both the show and the hide handler for its own type,
 * then opens the popup through that service. CallPowerUpPopUp fills the shared view model and
 * requests the window; Show and Hide switch visibility and the game clock together.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine;
using Quarvel.Shared;

namespace Quarvel.InterfacesAdapters.Ads;

/// <summary>Opens the power-up popup as a window; the game clock stops while it is up.</summary>
public sealed class PowerUpAdPresenter : IShowView, IHideView, IPowerUpAd
{
    private readonly PowerUpAdViewModel _viewModel;
    private readonly IWindowService _windowService;
    private readonly World _world;

    public PowerUpAdPresenter(
        PowerUpAdViewModel viewModel,
        IWindowService windowService,
        IDebugService debugService,
        World world
    )
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _world = world;
        _windowService.AddShow<PowerUpAdPresenter>(this);
        _windowService.AddHide<PowerUpAdPresenter>(this);
    }

    public void CallPowerUpPopUp(string renderName, Action<RewardedAdStatus>? statusCallback)
    {
        // Name and callback are set before the window is requested, so they are in place by the
        // time Show makes the popup visible.
        _viewModel.PowerUpName.Value = renderName;
        _viewModel.StatusCallback = statusCallback;
        _windowService.ShowWindow(typeof(PowerUpAdPresenter));
    }

    public void Show()
    {
        _viewModel.Visible.Value = true;
        _world.Time.Scale = 0;
    }

    public void Hide()
    {
        _viewModel.Visible.Value = false;
        _viewModel.StatusCallback = null;
        // The scale goes back to 1, not to whatever it was before Show.
        _world.Time.Scale = 1;
    }
}
