using Quarvel.Engine.Timing;

namespace Quarvel.Root.Player;

/// <summary>
/// What the HUD listens to: the player's health as soon as it is known, then the weapons, the level hub, the
/// cube drops and the HUD's own score channel; and letting all of it go again.
/// </summary>
internal sealed class HudListeners(InGameHUDManager hud)
{
    private bool _health;
    private bool _rest;

    // A routine, not an awaited task: a scene built outside a frame would resume a task off the frame loop.
    public IEnumerable<Wait> Register()
    {
        yield return Wait.Until(() => hud._playerHealth is not null);
        if (!_health)
        {
            var health = hud._playerHealth!;
            health.PlayerHealthChangeEvent += hud.HealthChange;
            health.PlayerDamageIndicatorEvent += hud.VisualDamageEvent;
            health.PlayerInvinsibleEvent += hud.SetInvinsibleBar;
            _health = true;
            hud.HealthChange(health.health);
        }
        yield return Wait.Until(() => hud._WeaponManager is not null);
        if (_rest)
            yield break;
        var weapons = hud._WeaponManager!;
        weapons.WeaponSlotChangeEvent += hud.WeaponSlotChange;
        weapons.ammoChangeEvent += hud.SetWeaponSlotAmmoText;
        weapons.noAmmoEvent += hud.OpenAmmoPopup;
        weapons.currentAmmoEvent += hud.SetCurrentAmmoText;
        weapons.currentAmmoPickupEvent += hud.SetCurrentAmmoPickupText;
        weapons.weaponSetupFinishedEvent += hud.RefreshSlotsSoon;
        if (hud._levelManager is { } level)
        {
            level.enemyDownEvent += hud.EnemyDown;
            level.OnCollectiblePickedEvent += hud.CollectiblePicked;
            level.OnCollectibleMissionEvent += hud.OnCollectibleMission;
        }
        if (hud._cubePickupManager is { } cubes)
            cubes.CubesCollectEvent += hud.AddCubes;
        hud.ScoreAddEvent += hud.AddScore;
        _rest = true;
    }

    public void Remove()
    {
        if (_health && hud._playerHealth is { } health)
        {
            health.PlayerHealthChangeEvent -= hud.HealthChange;
            health.PlayerDamageIndicatorEvent -= hud.VisualDamageEvent;
            health.PlayerInvinsibleEvent -= hud.SetInvinsibleBar;
            _health = false;
        }
        if (!_rest)
            return;
        if (hud._WeaponManager is { } weapons)
        {
            weapons.WeaponSlotChangeEvent -= hud.WeaponSlotChange;
            weapons.ammoChangeEvent -= hud.SetWeaponSlotAmmoText;
            weapons.noAmmoEvent -= hud.OpenAmmoPopup;
            weapons.currentAmmoEvent -= hud.SetCurrentAmmoText;
            weapons.currentAmmoPickupEvent -= hud.SetCurrentAmmoPickupText;
            weapons.weaponSetupFinishedEvent -= hud.RefreshSlotsSoon;
        }
        if (hud._levelManager is { } level)
        {
            level.enemyDownEvent -= hud.EnemyDown;
            level.OnCollectiblePickedEvent -= hud.CollectiblePicked;
            level.OnCollectibleMissionEvent -= hud.OnCollectibleMission;
        }
        if (hud._cubePickupManager is { } cubes)
            cubes.CubesCollectEvent -= hud.AddCubes;
        hud.ScoreAddEvent -= hud.AddScore;
        _rest = false;
    }
}
