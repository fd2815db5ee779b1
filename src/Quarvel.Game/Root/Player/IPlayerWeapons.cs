using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// What the character asks of the player's weapon system: the weapon in hand, where it hangs, whether it may be
/// switched, and the calls that input and animation events make. The weapon manager on the player's root implements it.
/// </summary>
public interface IPlayerWeapons
{
    /// <summary>False while running: no switching then.</summary>
    bool canChangeWeapon { get; set; }

    /// <summary>Set by the swap animation's event; a switch waits for it.</summary>
    bool swapWeaponNow { get; set; }

    /// <summary>The holder the weapons hang under; its local rotation is reset each frame.</summary>
    Transform? weaponHolder { get; }

    /// <summary>The arms' aim rig, blended out while reloading.</summary>
    Rig? rig { get; set; }

    MultiAimConstraint? aimRig { get; set; }

    MultiAimConstraint? bodyRig { get; set; }

    /// <summary>The weapon in hand, or none before the first is drawn.</summary>
    IHeldWeapon? CurrentWeapon { get; }

    /// <summary>Raised once the first weapon is in hand.</summary>
    event Action? weaponSetupFinishedEvent;

    void SetCycleWeapons(Vector2 value);

    void SetCycleWeaponsMobile(bool backwards);

    void SetWeaponSlot(int slot);

    void ReloadAfterFireEvent();

    void FireChange(bool isFiring, bool meleeAttackFinished);

    void AfterThrowAction();

    /// <summary>The sound id of a weapon's sound of a kind ("swing", "shot"), or empty.</summary>
    string GetWeaponAudio(string weapon, string kind);

    SceneObject? GetActiveWeaponObj(string id);

    void PlaySound(string id);
}

/// <summary>The weapon in hand, as the view places and aims it.</summary>
public interface IHeldWeapon
{
    string Id { get; }

    bool canZoom { get; }

    bool haveScope { get; }

    AmmoType ammoType { get; }

    /// <summary>Small, Large, or a melee or empty hand, which the camera treats as large.</summary>
    bool isSmall { get; }

    SceneObject? WeaponObject { get; }

    Vector3 weaponPosOffset { get; }

    Vector3 weaponRotOffset { get; }

    Vector3 weaponZoomPosOffset { get; }

    Vector3 weaponZoomRotOffset { get; }

    /// <summary>The weapon's <see cref="FPWeaponOrigin"/>, where the aimed view looks from.</summary>
    Transform? CameraOrigin { get; }
}
