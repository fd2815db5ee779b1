using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// One weapon's row of the table, and a slot's record of it. A value: every read and write copies it, so a slot
/// keeps the clip count it had when it was last taken into the hand.
/// </summary>
public record struct WeaponData
{
    public string id;
    public WeaponID.ID weaponID;

    /// <summary>The model; it is also the weapon's pickup and carries a <see cref="WeaponPickup"/>.</summary>
    public Template? prefab;

    /// <summary>What the cat launcher's shot makes.</summary>
    public Template? projectilePrefab;
    public float damage;
    public float accuracy;
    public float range;

    /// <summary>Seconds between two shots of the fire loop.</summary>
    public float rateOfFire;
    public float reload;
    public int clipSize;

    /// <summary>Rounds in the clip now.</summary>
    public int ammo;
    public Vector3 weaponPosOffset;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 weaponRotOffset;
    public Vector3 weaponZoomPosOffset;
    public Vector3 weaponZoomRotOffset;
    public AmmoType ammoType;
    public bool isAuto;
    public bool canZoom;
    public bool haveScope;
    public ProjectileAbility.ProjectileType projectileType;
    public ProjectileAbility.ProjectileFX projectileFX;
    public WeaponSize weaponSize;
    public MeleeType meleeType;

    public WeaponData()
    {
        id = "";
    }

    /// <summary>This record with the row's fixed fields (model, kinds, offsets, flags, clip size); stats and clip stay.</summary>
    public readonly WeaponData WithRow(WeaponData row) =>
        this with
        {
            id = row.id,
            weaponID = row.weaponID,
            prefab = row.prefab,
            projectilePrefab = row.projectilePrefab,
            projectileType = row.projectileType,
            projectileFX = row.projectileFX,
            weaponPosOffset = row.weaponPosOffset,
            weaponRotOffset = row.weaponRotOffset,
            weaponZoomPosOffset = row.weaponZoomPosOffset,
            weaponZoomRotOffset = row.weaponZoomRotOffset,
            ammoType = row.ammoType,
            isAuto = row.isAuto,
            canZoom = row.canZoom,
            haveScope = row.haveScope,
            clipSize = row.clipSize,
            weaponSize = row.weaponSize,
            meleeType = row.meleeType,
        };
}
