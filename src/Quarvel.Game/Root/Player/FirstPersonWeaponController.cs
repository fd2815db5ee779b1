using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>The first-person weapon handler: knows the holder and the fire origin; the weapon system fires.</summary>
public sealed class FirstPersonWeaponController : Script, IWeaponHandler
{
    public Transform? weaponHolder;
    public Transform? weaponFireOrigin;

    protected override void OnStart() =>
        weaponHolder = World.Objects.WithTag("WeaponHolder")?.Transform;

    public void Fire() =>
        weaponFireOrigin ??= weaponHolder?.Object.GetInChildren<IFireOrigin>() is Component origin
            ? origin.Transform
            : null;

    public void Reload() { }

    public void Recoil() { }
}
