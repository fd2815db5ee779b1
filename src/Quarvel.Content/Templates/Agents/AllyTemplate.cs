using System.Numerics;
using Quarvel.Content.Clips.Agents;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Agents;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// The player's ally: it follows the player and fights at their side, a blade up close and a rifle farther off,
/// the one it is not using slung on its body. The player's weapons pass it by.
/// </summary>
public static class AllyTemplate
{
    public const string Name = "Ally";
    public const string AllyTag = "Ally";
    public const int Health = 150;

    /// <summary>Closer than this the ally draws its blade; farther, its rifle.</summary>
    public const int SwitchDistance = 5;

    public static readonly Template Ally = new(Name, Build);

    private static readonly AgentKind Kind = new()
    {
        Name = Name,
        Health = Health,
        Style = AgentModels.Ally,
        Weapon = null,
        Faction = AgentFactions.Player,
        Profile = AgentProfiles.Build(
            Name,
            new WeaponClips(
                Grip.Blade,
                AttackClips.Chop(Strike.Collider),
                AttackClips.Slash(Strike.Collider)
            ),
            new WeaponClips(Grip.Rifle, AttackClips.RifleBurst)
        ),
        Sounds = AgentSounds.Profile(new AgentVoice(1.15f, AgentSounds.RifleBurst)),
        Fight = (_, _) => { },
    };

    /// <summary>Places the ally at <paramref name="at"/>, following <paramref name="leader"/> from the start.</summary>
    public static VantorSystem Place(World world, Vector3 at, SceneObject leader)
    {
        var ally = world.Instantiate(Ally, at, Quaternion.Identity);
        ally.Get<VantorBehaviors>()!.TargetToFollow = leader.Transform;
        return ally.Get<VantorSystem>()!;
    }

    private static void Build(SceneObject root)
    {
        root.Tag = AllyTag;
        var parts = AgentTemplate.Body(root, Kind);
        var world = root.World;
        var hand = root.FindChild(Figure.RightHand)!;
        var blade = Held(world, hand, AttackClips.BladeName, Models.Agents.Weapons.Machete);
        blade.Add(new BoxCollider { Size = new(0.1f, 0.16f, 0.6f), Center = new(0, 0, 0.34f) });
        blade.Add(new VantorWeaponCollision());
        var rifle = Held(world, hand, "Rifle", Models.Agents.Weapons.Carbine);
        var muzzle = world.CreateObject(AgentModels.MuzzleName, rifle);
        muzzle.Transform.LocalPosition = Models
            .Agents.Weapons.MuzzleOf(Models.Agents.Weapons.Carbine)!
            .Value;
        AgentTemplate.MuzzleFlash(muzzle, parts);
        // Out of hand, the blade hangs at the hip and the rifle across the back.
        var hips = root.FindChild(Figure.Hips)!;
        var spine = root.FindChild(Figure.Spine)!;
        var sheathed = Slung(
            world,
            hips,
            "Sheathed blade",
            Models.Agents.Weapons.Machete,
            new(-0.36f, 0, 0.05f),
            (100, 0, 0)
        );
        var slung = Slung(
            world,
            spine,
            "Slung rifle",
            Models.Agents.Weapons.Carbine,
            new(0, 0.35f, -0.26f),
            (0, 0, 50)
        );

        parts.Add(BodyParts(root));
        var items = parts.Add(new VantorItems());
        items.Type1EquippableWeapons.Add(Equippable(blade, sheathed));
        items.Type2EquippableWeapons.Add(Equippable(rifle, slung));
        blade.SetActive(false);
        slung.SetActive(false);

        var combat = parts.Combat;
        combat.WeaponTypeAmount = WeaponTypeAmounts.Two;
        combat.SwitchWeaponType = SwitchWeaponTypes.Distance;
        // The weapon it starts with is the one for a distance; the blade is drawn as a foe closes in.
        combat.StartingWeaponType = WeaponTypes.Type2;
        combat.SwitchWeaponTypesDistance = SwitchDistance;
        combat.SwitchWeaponTypesCooldown = 3;
        combat.Type1Attacks.AttackPickType = AttackPickTypes.Random;
        foreach (var clip in new[] { 0, 1 })
            combat.Type1Attacks.AttackDataList.Add(
                new AttackClass.AttackData
                {
                    AbilityObject = AgentAbilities.AllyBlade,
                    AttackAnimation = clip,
                    AttackDistance = 1.6f,
                    TooCloseDistance = 0.5f,
                }
            );
        combat.Type2Attacks.AttackDataList.Add(
            new AttackClass.AttackData
            {
                AbilityObject = AgentAbilities.AllyBurst,
                AttackDistance = 14f,
                TooCloseDistance = 3f,
            }
        );
        combat.Type2AttackCooldown = 1.2f;
        AgentActions.Give(combat, AgentActions.Guard);
        combat.WeaponType2AttackTransforms.Clear();
        combat.WeaponType2AttackTransforms.Add(muzzle.Transform);
        // The ally hunts only agents: the player is its leader, and its shots stop at them harmlessly.
        parts.Detection.DetectionLayerMask = SceneLayers.Mask(SceneLayers.Enemy);
        // It takes on what comes near the player rather than starting fights across the field.
        parts.Detection.DetectionRadius = 12;
        parts.Behaviors.FollowingStoppingDistance = 2.5f;
        parts.AddTo(root);
    }

    /// <summary>
    /// Boxes on the bones that take the ally's hits in place of its one box, a head hit counting double; with them
    /// the ally's blade strikes whatever it passes through. They lie off the layer agents look for targets on.
    /// </summary>
    private static LocationBasedDamage BodyParts(SceneObject root)
    {
        var parts = new LocationBasedDamage
        {
            LBDComponentsLayer = SceneLayers.IgnorePlayerCollision,
            LBDComponentsTag = AllyTag,
        };
        foreach (
            var (joint, centre, size, multiplier) in new (string, Vector3, Vector3, float)[]
            {
                (Figure.Hips, new(0, 0, 0), new(0.63f, 0.2f, 0.4f), 1f),
                (Figure.Spine, new(0, 0.3f, 0), new(0.6f, 0.56f, 0.36f), 1f),
                (Figure.Head, new(0, 0.25f, 0), new(0.5f, 0.5f, 0.5f), 2f),
                (Figure.LeftUpperLeg, new(0, -0.2f, 0), new(0.25f, 0.42f, 0.27f), 0.75f),
                (Figure.RightUpperLeg, new(0, -0.2f, 0), new(0.25f, 0.42f, 0.27f), 0.75f),
                (Figure.LeftLowerLeg, new(0, -0.2f, 0), new(0.25f, 0.4f, 0.3f), 0.75f),
                (Figure.RightLowerLeg, new(0, -0.2f, 0), new(0.25f, 0.4f, 0.3f), 0.75f),
            }
        )
        {
            var bone = root.FindChild(joint)!;
            var box = bone.Add(new BoxCollider { Center = centre, Size = size });
            bone.Add(new Body { IsKinematic = true, UseGravity = false });
            parts.ColliderList.Add(
                new LocationBasedDamageClass { ColliderObject = box, DamageMultiplier = multiplier }
            );
        }
        return parts;
    }

    private static SceneObject Held(World world, SceneObject hand, string name, Model model)
    {
        var held = world.CreateObject(name, hand);
        held.Add(new ModelRenderer { Model = model });
        return held;
    }

    private static SceneObject Slung(
        World world,
        SceneObject on,
        string name,
        Model model,
        Vector3 at,
        (float X, float Y, float Z) turn
    )
    {
        var slung = Held(world, on, name, model);
        slung.Transform.LocalPosition = at;
        slung.Transform.LocalRotation = Mathq.Euler(turn.X, turn.Y, turn.Z);
        return slung;
    }

    private static EquippableWeapons Equippable(SceneObject held, SceneObject holstered) =>
        new()
        {
            HeldObject = held,
            HolsteredToggle = true,
            HolsteredObject = holstered,
        };
}
