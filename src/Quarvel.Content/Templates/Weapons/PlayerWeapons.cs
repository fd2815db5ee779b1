using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Templates.Weapons;

/// <summary>Gives a player its weapon system: the table, the slots, and what shots may hit.</summary>
public static class PlayerWeapons
{
    /// <summary>What shots test: everything but the player itself, triggers' layer, effects and shots in flight.</summary>
    public static readonly int ShotMask = ~SceneLayers.Mask(
        SceneLayers.Player,
        SceneLayers.IgnoreRaycast,
        SceneLayers.IgnoreBullets,
        SceneLayers.TransparentFX,
        SceneLayers.Projectile,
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
        // And one pool each of bullet holes, scorch marks and fires, where shots and throwables land.
        if (player.World.Objects.Find<FireFXPoolManager>(includeInactive: true) is null)
        {
            var marks = player.World.CreateObject("Impact pools");
            marks.Add(new BulletHolePoolManager { holePrefab = ImpactTemplates.BulletHole });
            marks.Add(new ExplosionHolePoolManager { holePrefab = ImpactTemplates.Scorch });
            marks.Add(new FireFXPoolManager { fireFXPrefab = ImpactTemplates.Fire });
        }
        return player.Add(
            new WeaponManager
            {
                weaponStats = WeaponTable.Table,
                _isMultiplayer = arena,
                _infinteAmmo = infiniteAmmo,
                hitEnemiesWithRaycast = true,
                _RaycastLayerMask = ShotMask,
                beamEffect = BeamReach.Beam,
            }
        );
    }

    /// <summary>
    /// Lays every weapon, a grenade and one box of each ammunition type in a row from <paramref name="at"/> along
    /// +x, a metre apart, for the player to walk along and pick up.
    /// </summary>
    public static void Rack(World world, Vector3 at)
    {
        var x = 0f;
        foreach (var weapon in WeaponTemplates.Weapons)
        {
            var item = world.Instantiate(weapon, at + new Vector3(x, 0.4f, 0), Quaternion.Identity);
            if (item.Get<ThrowablePickup>() is not null)
                item.Get<PickableItem>()!.allowDestroy = false;
            x += 1f;
        }
        foreach (
            var type in new[] { AmmoType.Gun, AmmoType.Rifle, AmmoType.Sniper, AmmoType.Special }
        )
        {
            world.Instantiate(
                PickupTemplates.Ammo(type),
                at + new Vector3(x, 0.3f, 0),
                Quaternion.Identity
            );
            x += 1f;
        }
    }
}
