using System.Numerics;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Kind = Quarvel.Root.Player.ProjectileAbility.ProjectileType;

namespace Quarvel.Content.Templates.Weapons;

/// <summary>
/// The weapon table: how each weapon is held, fed and fired. Damage, accuracy, range, rate and reload here
/// are the level-1 values; the player's owned weapons bring their own.
/// </summary>
public static class WeaponTable
{
    private static readonly Vector3 Hold = new(0, -0.02f, 0);

    // The eye sits higher and further left with a pistol in hand, so the pistol comes up and in to meet it.
    private static readonly Vector3 PistolHold = new(-0.18f, 0.15f, 0.1f);

    // A blade is held low on the right with its head leaning forward and in, so it stands clear of the middle of
    // the view and swings into it.
    private static readonly Vector3 BladeHold = new(0.12f, -0.25f, 0.15f);
    private static readonly Vector3 AxeTilt = new(50f, 0f, 0f);

    // The sword is longer, so it leans further to keep its point under the crosshair.
    private static readonly Vector3 SwordTilt = new(72f, 0f, 0f);

    // A grenade is small: it is held up and out in front, where the eye sees it.
    private static readonly Vector3 GrenadeHold = new(0.06f, 0.08f, 0.2f);

    // Aimed, the weapon comes to the middle and up, so the sight line is the view's.
    private static readonly Vector3 Aimed = new(-0.12f, 0.0f, -0.05f);

    public static readonly Weapon Table = new([.. Rows()]);

    private static IEnumerable<WeaponData> Rows()
    {
        yield return Gun(WeaponID.ID.GunGlock, AmmoType.Gun, 20, 0.35f, 17, WeaponSize.Small);
        yield return Gun(
            WeaponID.ID.BrowningHiPower,
            AmmoType.Gun,
            24,
            0.35f,
            13,
            WeaponSize.Small
        );
        yield return Gun(WeaponID.ID.Magnum44, AmmoType.Gun, 45, 0.6f, 6, WeaponSize.Small);
        yield return Gun(WeaponID.ID.AK47, AmmoType.Rifle, 22, 0.11f, 30, auto: true);
        yield return Gun(WeaponID.ID.M4, AmmoType.Rifle, 20, 0.09f, 30, auto: true);
        yield return Gun(WeaponID.ID.FNP90, AmmoType.Rifle, 14, 0.06f, 50, auto: true);
        yield return Gun(WeaponID.ID.TommyGun, AmmoType.Rifle, 16, 0.08f, 50, auto: true);
        yield return Gun(
            WeaponID.ID.FNScar,
            AmmoType.Rifle,
            34,
            0.16f,
            20,
            auto: true,
            scope: true
        );
        yield return Gun(WeaponID.ID.Parker, AmmoType.Sniper, 90, 0.9f, 2);
        yield return Gun(WeaponID.ID.Winchester70, AmmoType.Sniper, 120, 1.2f, 1, scope: true);
        yield return Gun(WeaponID.ID.Winchester94, AmmoType.Sniper, 70, 0.7f, 8);
        yield return Gun(
            WeaponID.ID.QZV9000,
            AmmoType.Special,
            60,
            0.5f,
            8,
            fx: ProjectileAbility.ProjectileFX.Electron
        );
        yield return Gun(
            WeaponID.ID.LaserPlasmaCannon,
            AmmoType.Special,
            8,
            0.3f,
            100,
            kind: Kind.LaserBeam
        );
        yield return Gun(
            WeaponID.ID.GrenadeLauncher,
            AmmoType.Special,
            120,
            1f,
            4,
            kind: Kind.Grenade
        );
        yield return Gun(
            WeaponID.ID.FlamethrowerZarnik,
            AmmoType.Special,
            0,
            0.3f,
            100,
            kind: Kind.Fire
        );
        yield return Gun(WeaponID.ID.CatLauncher, AmmoType.Special, 500, 1.5f, 3, kind: Kind.Cat);
        yield return Melee(WeaponID.ID.Axe, MeleeType.Axe, 60, 0.8f);
        yield return Melee(WeaponID.ID.ChevaliereSword, MeleeType.Sword, 50, 0.6f);
        yield return Melee(WeaponID.ID.Unarmed, MeleeType.None, 15, 0.5f, WeaponSize.Unarmed);
        // A grenade's damage is at the centre of its blast, falling to nothing at its edge.
        yield return Melee(WeaponID.ID.Throwable, MeleeType.Throwable, 100, 1f);
    }

    private static WeaponData Gun(
        WeaponID.ID id,
        AmmoType ammo,
        float damage,
        float rate,
        int clip,
        WeaponSize size = WeaponSize.Large,
        bool auto = false,
        bool scope = false,
        Kind kind = Kind.Bullet,
        ProjectileAbility.ProjectileFX fx = ProjectileAbility.ProjectileFX.Normal
    ) =>
        new()
        {
            id = id.ToString(),
            weaponID = id,
            prefab = WeaponTemplates.Of(id),
            projectilePrefab = kind == Kind.Cat ? WeaponTemplates.CatProjectile : null,
            damage = damage,
            accuracy = 0.33f,
            range = 40,
            rateOfFire = rate,
            reload = 2f,
            clipSize = clip,
            weaponPosOffset = size == WeaponSize.Small ? PistolHold : Hold,
            weaponZoomPosOffset = Aimed,
            ammoType = ammo,
            isAuto = auto,
            canZoom = true,
            haveScope = scope,
            projectileType = kind,
            projectileFX = fx,
            weaponSize = size,
            meleeType = MeleeType.None,
        };

    private static WeaponData Melee(
        WeaponID.ID id,
        MeleeType type,
        float damage,
        float rate,
        WeaponSize size = WeaponSize.Melee
    ) =>
        new()
        {
            id = id.ToString(),
            weaponID = id,
            prefab = WeaponTemplates.Of(id),
            damage = damage,
            rateOfFire = rate,
            weaponPosOffset = type switch
            {
                MeleeType.Axe or MeleeType.Sword => BladeHold,
                MeleeType.Throwable => GrenadeHold,
                _ => Hold,
            },
            weaponRotOffset = type switch
            {
                MeleeType.Axe => AxeTilt,
                MeleeType.Sword => SwordTilt,
                _ => Vector3.Zero,
            },
            weaponZoomPosOffset = Hold,
            ammoType = AmmoType.Melee,
            projectileType = Kind.Melee,
            weaponSize = size,
            meleeType = type,
        };
}
