using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Templates.Player;

/// <summary>
/// Keeps the hands on the grip of the weapon in hand wherever the view holds it (from the hip, aimed, a pistol
/// higher than a rifle), and puts them away while the fists are up, which are hands of their own. A pistol or a
/// grenade is held in both hands at its grip, everything longer by its grip and fore-end.
/// </summary>
public sealed class GripHands : Script
{
    public required Transform Holder;
    public required ModelRenderer Hands;
    public required Model LongHold;
    public required Model PistolHold;

    protected override void OnLateFrame()
    {
        var held = HeldWeapon();
        var id = held?.Get<WeaponPickup>()?.weaponID;
        // Seen from outside, the figure's own hands hold the weapon.
        var shown =
            held is not null && id != WeaponID.ID.Unarmed && !FigureHold.SeenFromOutside(World);
        var hands = Hands.Object;
        if (hands.ActiveSelf != shown)
            hands.SetActive(shown);
        if (held is null)
            return;
        var model = id is { } weapon && IsHeldAtOneGrip(weapon) ? PistolHold : LongHold;
        if (Hands.Model != model)
            Hands.Model = model;
        hands.Transform.LocalPosition = held.Transform.LocalPosition;
        hands.Transform.LocalRotation = held.Transform.LocalRotation;
    }

    // A grenade is cupped like a pistol's grip: there is no fore-end to hold. Both look-ups run every frame, so
    // they index their lists: a query or a loop over a read-only list would allocate each time.
    private static bool IsHeldAtOneGrip(WeaponID.ID id)
    {
        if (id == WeaponID.ID.Throwable)
            return true;
        var weapons = WeaponTable.Table.weapons;
        for (var i = 0; i < weapons.Count; i++)
            if (weapons[i].weaponID == id && weapons[i].weaponSize == WeaponSize.Small)
                return true;
        return false;
    }

    private SceneObject? HeldWeapon()
    {
        var children = Holder.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Object.ActiveSelf)
                return children[i].Object;
        return null;
    }
}
