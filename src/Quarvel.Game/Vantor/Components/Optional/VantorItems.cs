/*
 * Switches each weapon between its held and holstered copies, toggles numbered items, and passes
 * melee collider events on to the held weapons. Callers name a weapon type by string; ListFor
 * turns it into one of two lists, and the equip and unequip events then tell listeners such as the
 * sound component what happened. OnStart fetches the agent's VantorSystem and subscribes the drop
 * to the health component's death event. At death, CreateDroppableWeapon calls Drop per list,
 * which swaps held objects for pooled physics copies.
 */
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>One weapon of a weapon type: its copy in the hand, its copy on the body and its loose copy at death.</summary>
public sealed class EquippableWeapons
{
    public bool HeldToggle = true;
    public SceneObject? HeldObject;
    /// <summary>
    /// EquipWeapon and UnequipWeapon stop at the first weapon in the list where this is false.
    /// </summary>
    public bool HolsteredToggle;
    public SceneObject? HolsteredObject;
    /// <summary>
    /// Must be true, with DroppableObject set, for Drop to spawn a loose copy.
    /// </summary>
    public bool DroppableToggle;
    public Template? DroppableObject;
}

/// <summary>A numbered item that clips and commands switch on and off.</summary>
public sealed class ItemClass
{
    /// <summary>
    /// Items may share an ID: EnableItem and DisableItem go through the whole list and switch every
    /// match.
    /// </summary>
    public int ItemID = 1;
    public SceneObject? ItemObject;
}

/// <summary>Shows and hides an agent's weapons and items, arms its melee colliders, and drops its weapon at death.</summary>
public sealed class VantorItems : Script
{
    /// <summary>
    /// Must match the clip event's string exactly, since ListFor compares case and spacing.
    /// VantorSounds picks its equip and unequip clips by the same constants.
    /// </summary>
    public const string WeaponType1 = "Weapon Type 1";
    public const string WeaponType2 = "Weapon Type 2";
    /// <summary>
    /// Scales the push on Type 1 weapons: a ragdoll force of 500 gives an impulse of 5 towards the
    /// attacker.
    /// </summary>
    private const float TowardsAttackerShare = 0.01f;

    public YesOrNo UseDroppableWeapon = YesOrNo.No;
    public List<EquippableWeapons> Type1EquippableWeapons = [];
    public List<EquippableWeapons> Type2EquippableWeapons = [];
    public List<ItemClass> ItemList = [];

    public event Action<string>? OnEquipWeapon;
    public event Action<string>? OnUnequipWeapon;

    private VantorSystem _hub = null!;

    protected override void OnStart()
    {
        _hub = Get<VantorSystem>()!;
        InitializeDroppableWeapon();
    }

    /// <summary>
    /// Call once per agent, as OnStart does. Each further call adds another handler, so a single
    /// death would run the drop again.
    /// </summary>
    public void InitializeDroppableWeapon() =>
        _hub.HealthComponent.OnDeath += CreateDroppableWeapon;

    /// <summary>
    /// Shows the held copies and hides the holstered ones, then raises OnEquipWeapon once for the
    /// whole list rather than once per weapon. An unknown type only logs a warning.
    /// </summary>
    public void EquipWeapon(string WeaponTypeToEnable)
    {
        var list = ListFor(WeaponTypeToEnable);
        if (list is null)
        {
            World.Log.Warning(
                "This string withing the EquipWeapon Animation Event is blank or incorrect. Ensure that it's either Weapon Type 1 or Weapon Type 2."
            );
            return;
        }
        foreach (var weapon in list)
        {
            // Leaves the method, not just this turn of the loop: later weapons stay as they are
            // and the event is not raised. Weapons earlier in the list have already been switched.
            if (!weapon.HolsteredToggle)
                return;
            weapon.HeldObject?.SetActive(true);
            weapon.HolsteredObject?.SetActive(false);
        }
        OnEquipWeapon?.Invoke(WeaponTypeToEnable);
    }

    /// <summary>
    /// Mirror of EquipWeapon, with the same early exit and a single OnUnequipWeapon at the end.
    /// </summary>
    public void UnequipWeapon(string WeaponTypeToDisable)
    {
        var list = ListFor(WeaponTypeToDisable);
        if (list is null)
        {
            World.Log.Warning(
                "This string withing the UnequipWeapon Animation Event is blank or incorrect. Ensure that it's either Type 2 or Type 1."
            );
            return;
        }
        foreach (var weapon in list)
        {
            if (!weapon.HolsteredToggle)
                return;
            weapon.HeldObject?.SetActive(false);
            weapon.HolsteredObject?.SetActive(true);
        }
        OnUnequipWeapon?.Invoke(WeaponTypeToDisable);
    }

    public void EnableItem(int ItemID)
    {
        foreach (var item in ItemList)
            if (item.ItemID == ItemID)
                item.ItemObject?.SetActive(true);
    }

    public void DisableItem(int ItemID)
    {
        foreach (var item in ItemList)
            if (item.ItemID == ItemID)
                item.ItemObject?.SetActive(false);
    }

    public void DisableAllItems()
    {
        foreach (var item in ItemList)
            item.ItemObject?.SetActive(false);
    }

    /// <summary>Holsters the weapons of the weapon type in hand, as the agent started.</summary>
    public void ResetSettings()
    {
        // Falls back to a lookup because a caller may reset the agent before OnStart has filled
        // _hub.
        var hub = _hub ?? Get<VantorSystem>()!;
        var list =
            hub.CombatComponent.CurrentWeaponType == WeaponTypes.Type1
                ? Type1EquippableWeapons
                : Type2EquippableWeapons;
        // Changes visibility only: no equip or unequip event is raised, so a reset plays no weapon
        // sound.
        foreach (var weapon in list)
        {
            weapon.HeldObject?.SetActive(false);
            weapon.HolsteredObject?.SetActive(true);
        }
    }

    /// <summary>
    /// Name goes unchanged to the VantorWeaponCollision on each Type 1 held object. Weapons without
    /// a held object or without that component are passed over.
    /// </summary>
    public void EnableWeaponCollider(string Name)
    {
        foreach (var weapon in Type1EquippableWeapons)
            weapon.HeldObject?.Get<VantorWeaponCollision>()?.EnableWeaponCollider(Name);
    }

    public void DisableWeaponCollider(string Name)
    {
        foreach (var weapon in Type1EquippableWeapons)
            weapon.HeldObject?.Get<VantorWeaponCollision>()?.DisableWeaponCollider(Name);
    }

    /// <summary>
    /// Runs on the health component's death event and does nothing unless the weapon type in hand
    /// is Type 1. The sign of the push sets the direction: positive moves the weapon towards the
    /// attacker, negative away.
    /// </summary>
    public void CreateDroppableWeapon()
    {
        var combat = _hub.CombatComponent;
        if (combat.CurrentWeaponType != WeaponTypes.Type1)
            return;
        Drop(
            Type1EquippableWeapons,
            "Type 1",
            TowardsAttackerShare * combat.ReceivedRagdollForceAmount
        );
        Drop(Type2EquippableWeapons, "Type 2", -combat.ReceivedRagdollForceAmount);
    }

    private void Drop(List<EquippableWeapons> list, string typeName, float push)
    {
        var combat = _hub.CombatComponent;
        foreach (var weapon in list)
        {
            // Weapons not set up for dropping are skipped quietly, whereas a droppable one with no
            // held object logs an error, because the held object supplies the copy's pose, scale
            // and name.
            if (weapon.DroppableObject is not { } template || !weapon.DroppableToggle)
                continue;
            if (weapon.HeldObject is not { } held)
            {
                World.Log.Error(
                    "The AI '"
                        + Name
                        + "' does not have a held object for the '"
                        + template.Name
                        + "' Droppable Object ("
                        + typeName
                        + ") with the Items Component, please assign one."
                );
                continue;
            }
            var copy = VantorObjectPool.Spawn(
                World,
                template,
                held.Transform.Position,
                held.Transform.Rotation
            );
            // Parenting with keepWorld false can move the copy, so position and rotation are
            // written again afterwards. The held object's overall scale becomes the copy's local
            // scale, as the copy no longer hangs under the agent's scaled bones.
            copy.Transform.SetParent(VantorObjectPool.Root(World).Transform, keepWorld: false);
            copy.Transform.Position = held.Transform.Position;
            copy.Transform.Rotation = held.Transform.Rotation;
            copy.Transform.LocalScale = held.Transform.LossyScale;
            copy.Name = held.Name + " (Droppable Copy)";
            // The template may lack physics parts. A box collider gives the copy a shape to land
            // with, and the body must be non-kinematic or the impulse below would not move it.
            if (copy.Get<Collider>() is null)
                copy.Add(new BoxCollider());
            var body = copy.Get<Body>() ?? copy.Add(new Body());
            body.IsKinematic = false;
            // Comes out as the last attacker when there is one, and the combat target otherwise.
            var attacker =
                combat.LastAttacker is { } last && last != _hub.CombatTarget
                    ? last
                    : _hub.CombatTarget;
            if (attacker.IsAliveTransform())
            {
                var direction = attacker!.Position - Transform.Position;
                // Normalising a zero-length vector gives NaN, so an attacker closer than about
                // 0.00001 units causes no push.
                if (direction.LengthSquared() > 1e-10f)
                    body.AddForce(
                        System.Numerics.Vector3.Normalize(direction) * push,
                        ForceMode.Impulse
                    );
            }
            // Hidden only now, after its pose has been read, so the weapon appears to leave the
            // hand.
            held.SetActive(false);
        }
    }

    private List<EquippableWeapons>? ListFor(string weaponType) =>
        weaponType switch
        {
            WeaponType1 => Type1EquippableWeapons,
            WeaponType2 => Type2EquippableWeapons,
            _ => null,
        };
}
