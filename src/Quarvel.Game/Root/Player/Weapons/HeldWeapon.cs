/*
 * Forwards each read to the weapon manager and stores no weapon data itself, so after a weapon
 * switch the next read already describes the new weapon.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>The weapon in hand, read through as the views place and aim it.</summary>
internal sealed class HeldWeapon(WeaponManager weapons) : IHeldWeapon
{
    /// <summary>
    /// Looked up on every access; keeping the value in a field would leave the views with the
    /// previous weapon's offsets.
    /// </summary>
    private WeaponData Data => weapons.currentWeapon;

    public string Id => Data.id;

    public bool canZoom => Data.canZoom;

    public bool haveScope => Data.haveScope;

    public AmmoType ammoType => Data.ammoType;

    public bool isSmall => Data.weaponSize == WeaponSize.Small;

    public SceneObject? WeaponObject => weapons.weaponObj;

    public Vector3 weaponPosOffset => Data.weaponPosOffset;

    public Vector3 weaponRotOffset => Data.weaponRotOffset;

    public Vector3 weaponZoomPosOffset => Data.weaponZoomPosOffset;

    public Vector3 weaponZoomRotOffset => Data.weaponZoomRotOffset;

    public Transform? CameraOrigin => weapons.weaponCameraOrigin;
}
