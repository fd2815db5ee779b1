using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Weapons;

/// <summary>Gives a player its weapon system: the table, the slots, and what shots may hit.</summary>
public static class PlayerWeapons
{
    /// <summary>What shots test: everything but the player itself, triggers' layer and effects.</summary>
    public static readonly int ShotMask = ~SceneLayers.Mask(
        SceneLayers.Player,
        SceneLayers.IgnoreRaycast,
        SceneLayers.IgnoreBullets,
        SceneLayers.TransparentFX,
        SceneLayers.PickUps,
        SceneLayers.CrouchArea
    );

    public static WeaponManager Equip(
        SceneObject player,
        bool arena = false,
        bool infiniteAmmo = false
    )
    {
        // One projectile pool per scene.
        if (player.World.Objects.Find<ProjectilePoolManager>(includeInactive: true) is null)
            player
                .World.CreateObject("Projectile pool")
                .Add(
                    new ProjectilePoolManager { projectilePrefab = ProjectileTemplate.Projectile }
                );
        return player.Add(
            new WeaponManager
            {
                weaponStats = WeaponTable.Table,
                _isMultiplayer = arena,
                _infinteAmmo = infiniteAmmo,
                hitEnemiesWithRaycast = true,
                _RaycastLayerMask = ShotMask,
            }
        );
    }
}
