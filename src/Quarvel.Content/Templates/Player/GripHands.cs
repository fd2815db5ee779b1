using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Player;

/// <summary>
/// Keeps the hands on the grip of the weapon in hand wherever the view holds it (from the hip, aimed, a pistol
/// higher than a rifle), and puts them away while the fists are up, which are hands of their own.
/// </summary>
public sealed class GripHands : Script
{
    public required Transform Holder;
    public required SceneObject Hands;

    protected override void OnLateFrame()
    {
        var held = HeldWeapon();
        var shown = held is not null && held.Get<WeaponPickup>()?.weaponID != WeaponID.ID.Unarmed;
        if (Hands.ActiveSelf != shown)
            Hands.SetActive(shown);
        if (held is null)
            return;
        Hands.Transform.LocalPosition = held.Transform.LocalPosition;
        Hands.Transform.LocalRotation = held.Transform.LocalRotation;
    }

    private SceneObject? HeldWeapon()
    {
        foreach (var child in Holder.Children)
            if (child.Object.ActiveSelf)
                return child.Object;
        return null;
    }
}
