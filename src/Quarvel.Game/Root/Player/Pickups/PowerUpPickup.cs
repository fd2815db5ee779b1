/*
 * Grants a power-up by id, either straight away or after a rewarded ad. SetType starts both
 * routes: without an ad it calls Take directly, otherwise it opens the popup and returns, leaving
 * the item in place. The ad's result comes back later through AdStatus, which calls Take only on
 * success.
 */
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>A power-up lying in the level: taken at once, or offered for a rewarded ad first.</summary>
public sealed class PowerUpPickup : Script, IPickup
{
    public IActivatePowerUp? _activatePowerUp;
    public IAudioService? _audioService;
    public IPowerUpAd? _powerUpAd;
    public IDebugService? _debugService;
    public string _renderName = "";
    public required string _powerUpId;
    public bool _needAdWatch = true;

    /// <summary>The injection of the four services; any the scene's context lacks stays as it was.</summary>
    [Inject]
    public void Configure(
        [Inject(Optional = true)] IActivatePowerUp? activatePowerUp,
        [Inject(Optional = true)] IAudioService? audioService,
        [Inject(Optional = true)] IPowerUpAd? powerUpAd,
        [Inject(Optional = true)] IDebugService? debugService
    )
    {
        _activatePowerUp = activatePowerUp ?? _activatePowerUp;
        _audioService = audioService ?? _audioService;
        _powerUpAd = powerUpAd ?? _powerUpAd;
        _debugService = debugService ?? _debugService;
    }

    public void SetType()
    {
        if (_needAdWatch)
        {
            // Nothing is granted here; with no ad service the call is skipped and the item stays
            // untaken.
            _powerUpAd?.CallPowerUpPopUp(_renderName, AdStatus);
            return;
        }
        Take();
    }

    public void AdStatus(RewardedAdStatus status)
    {
        // The answer comes by callback, when the object may already be destroyed, and Take works
        // on that object. Any status other than Ok leaves the pickup as it was.
        if (status == RewardedAdStatus.Ok && Object.IsAlive)
            Take();
    }

    private void Take()
    {
        _audioService?.PlaySFX(AmmoPickup.PickupSound);
        _activatePowerUp?.ActivatePowerUp(_powerUpId);
        if (Object.Get<BoxCollider>() is { } box)
            box.Enabled = false;
        Object.SetActive(false);
    }
}
