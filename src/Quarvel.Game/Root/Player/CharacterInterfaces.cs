using System.Numerics;

namespace Quarvel.Root.Player;

/// <summary>Moves the player in one view type.</summary>
public interface ICharacterMovement
{
    void OnMoveChange(Vector2 move);

    void OnJump();

    void OnCrouch(bool value);

    void OnRun(bool run);
}

/// <summary>Turns the player's view in one view type.</summary>
public interface ICharacterCamera
{
    void OnLook(Vector2 look);
}

/// <summary>Aims, fires and reloads in one view type; the weapon system and the HUD call it too.</summary>
public interface ICharacterActions
{
    /// <summary>Toggles aiming.</summary>
    void Aim();

    void Aim(bool isAiming);

    void Attack(bool attacking);

    void Reload(bool isReloading);
}

/// <summary>Holds the weapon of one view type; firing, reloading and recoil are the weapon system's.</summary>
public interface IWeaponHandler
{
    void Reload();

    void Fire();

    void Recoil();
}
