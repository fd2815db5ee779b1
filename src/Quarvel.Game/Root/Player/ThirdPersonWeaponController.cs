using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>The third-person weapon handler: knows the holder and the fire origin; nothing is fired from here.</summary>
public sealed class ThirdPersonWeaponController : Script, IWeaponHandler
{
    public Transform? weaponHolder;
    public Transform? weaponFireOrigin;

    protected override void OnStart()
    {
        weaponHolder = World.Objects.WithTag("WeaponHolder")?.Transform;
        weaponFireOrigin = weaponHolder?.Object.GetInChildren<IFireOrigin>() is Component origin
            ? origin.Transform
            : null;
    }

    public void Reload() { }

    public void Fire() { }

    public void Recoil() { }
}
