using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// The refill of an empty reserve: once the level has settled, the HUD asks the refill service for more whenever
/// the current weapon's reserve runs dry, one request at a time, and a granted refill makes the player reload.
/// </summary>
internal sealed class AmmoRefill(InGameHUDManager hud)
{
    private bool _skipNextWatch;

    /// <summary>True while a refill has been asked for and not yet answered.</summary>
    public bool Open { get; private set; }

    /// <summary>Asks for a refill when the current weapon's reserve has run dry.</summary>
    public void Watch()
    {
        if (_skipNextWatch)
        {
            // The refresh that follows a declined refill must not ask again at once.
            _skipNextWatch = false;
            return;
        }
        if (!hud._canUpdateAmmoPopup || hud._WeaponManager is not { } weapons)
            return;
        var type = weapons.currentWeapon.ammoType;
        if (type == AmmoType.Melee || (hud._inventory?.GetAmmo(type) ?? 1) != 0)
            return;
        Request(type);
    }

    // One request at a time: the last shot raises both the empty event and an ammunition update.
    public void Request(AmmoType type)
    {
        if (Open || hud._showAmmoAd is not { } refill)
            return;
        Open = true;
        refill.ShowAmmoAd(type, hud.OnAmmoAdClosed);
    }

    public void Answered(RewardedAdStatus status)
    {
        Open = false;
        switch (status)
        {
            case RewardedAdStatus.Ok:
                hud.CloseAmmoPopup();
                hud._characterActions ??= hud.World.Objects.Find<FirstPersonActions>();
                hud._characterActions?.Reload(true);
                break;
            case RewardedAdStatus.Cancel:
                _skipNextWatch = true;
                hud.CloseAmmoPopup();
                _skipNextWatch = false;
                break;
        }
    }
}
