using Quarvel.Engine.Scenes;
using Quarvel.Shared;
using static Quarvel.Root.Player.Archer.ArcherLevelManager;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The duel's power-ups, each bought with a rewarded ad before a shot: bomb, swarm and gravity arrows, and the
/// shield. Whatever the ad reports, the power-up is granted; only an ad that never answers grants nothing.
/// </summary>
internal sealed class ArcherPowerUps(ArcherLevelManager manager)
{
    public const int BombButton = 0;
    public const int ShieldButton = 1;
    public const int SwarmButton = 2;
    public const int GravityButton = 3;

    public void SetPlayerArrowType(ArrowType arrowType)
    {
        if (manager.playerCurrentArrowIsOnFly)
            return;
        Action<RewardedAdStatus>? outcome = arrowType switch
        {
            ArrowType.Bomb => OnAdCompletedArrowBomb,
            ArrowType.Swarm => OnAdCompletedArrowSwarm,
            ArrowType.Gravity => OnAdCompletedArrowGravity,
            _ => null,
        };
        var ad = arrowType switch
        {
            ArrowType.Bomb => AdRewardType.BombArrow,
            ArrowType.Swarm => AdRewardType.SwarmArrow,
            _ => AdRewardType.GravityArrow,
        };
        if (outcome is not null)
            manager._showRewardedAd?.Show(outcome, ad);
    }

    public void SetPlayerShield(bool isOn)
    {
        manager.archerShieldController?.Object.SetActive(false);
        manager.isShieldOn = false;
        if (isOn)
            manager._showRewardedAd?.Show(OnAdCompletedShield, AdRewardType.Shield);
    }

    public void OnAdCompletedArrowBomb(RewardedAdStatus obj)
    {
        manager.isArrowBombOn = true;
        manager.OnSetUIPowerUpEvent?.Invoke((BombButton, false));
        NockedArrow()?.SetArrowType(ArrowType.Bomb);
    }

    public void OnAdCompletedArrowSwarm(RewardedAdStatus obj)
    {
        manager.isArrowSwarmOn = true;
        manager.OnSetUIPowerUpEvent?.Invoke((SwarmButton, false));
        if (NockedArrow() is { } arrow)
        {
            arrow.arrowType = ArrowType.Swarm;
            arrow.SetTrailRendererColor(ArrowController.SwarmTrail, 0.5f, 1f);
        }
    }

    public void OnAdCompletedArrowGravity(RewardedAdStatus obj)
    {
        manager.isArrowGravityOn = true;
        manager.OnSetUIPowerUpEvent?.Invoke((GravityButton, false));
        NockedArrow()?.SetArrowType(ArrowType.Gravity);
    }

    public void OnAdCompletedShield(RewardedAdStatus obj)
    {
        manager.archerShieldController?.Object.SetActive(true);
        manager.isShieldOn = true;
        manager.OnSetUIPowerUpEvent?.Invoke((ShieldButton, true));
    }

    /// <summary>The arrow on the player's bow; one is nocked first when the duel has not drawn yet.</summary>
    private ArrowController? NockedArrow()
    {
        if (!manager.playerCurrentArrow.IsAlive())
            manager._playerControllerArcher?.Bow?.SetArrowPrefab();
        return manager.playerCurrentArrow.IsAlive() ? manager.playerCurrentArrow : null;
    }
}
