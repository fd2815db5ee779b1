/*
 * Builds the templates for ammunition, health and power-up pickups, and lists the power-up assets
 * with their effects. Each template's callback models its item and hands the model to Item, which
 * gives the root the layer, trigger box, body and PickableItem that these pickups share. The
 * callback then adds the one component that carries what the item grants. Ammo and PowerUp make a
 * new template from their arguments on each call, while Health takes none and is a single field.
 */
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using PowerUpAsset = Quarvel.App.Services.PowerUps.PowerUp;

namespace Quarvel.Content.Templates.Weapons;

/// <summary>The items the player walks into: ammunition boxes, first-aid kits and power-up orbs.</summary>
public static class PickupTemplates
{
    /// <summary>
    /// These ids name the assets in PowerUps. Passing the same constant to PowerUp puts that string
    /// in the pickup, which is what ties the orb to its asset.
    /// </summary>
    public const string DamagePowerUp = "PowerUp-Damage";
    public const string ArmourPowerUp = "PowerUp-Armour";
    public const string ShieldPowerUp = "PowerUp-Shield";
    public const string OneHitPowerUp = "PowerUp-OneHit";
    /// <summary>
    /// Holds no colour of its own: each box passes its colour separately, so one material serves
    /// labels, crosses and orbs alike.
    /// </summary>
    internal static readonly Material Glowing = new("Pickup glow") { Glow = 1f };

    /// <summary>The power-ups a level can hold.</summary>
    public static readonly IReadOnlyList<PowerUpAsset> PowerUps =
    [
        new(DamagePowerUp)
        {
            Duration = 10,
            BulletDamageMultiplierActive = true,
            BulletDamageMultiplier = 2,
        },
        new(ArmourPowerUp)
        {
            Duration = 10,
            DamageReductionActive = true,
            DamageReduction = 0.5f,
        },
        new(ShieldPowerUp)
        {
            Duration = 8,
            ActiveShield = true,
            Priority = 1,
        },
        new(OneHitPowerUp)
        {
            Duration = 6,
            ActivateBulletOneHitKO = true,
            Priority = 2,
        },
    ];

    /// <summary>
    /// Label colours by ammunition type. AmmoType.Melee has no entry here, so the lookup in Ammo
    /// needs its fallback.
    /// </summary>
    private static readonly Dictionary<AmmoType, Colour> AmmoColours = new()
    {
        [AmmoType.Gun] = Palette.Gold,
        [AmmoType.Rifle] = Palette.Orange,
        [AmmoType.Sniper] = Palette.Blue,
        [AmmoType.Special] = Palette.Purple,
    };

    /// <summary>
    /// The amount is fixed in the template, so boxes of the same type with different amounts need
    /// separate calls.
    /// </summary>
    public static Template Ammo(AmmoType type, int amount = 30) =>
        new(
            $"Ammo {type}",
            root =>
            {
                // A type missing from the table gets a steel label instead of throwing.
                var colour = AmmoColours.GetValueOrDefault(type, Palette.Steel);
                // The label's centre lies at z 0.165 and it is 0.01 deep, so it starts at 0.16,
                // exactly the front face of the 0.32 deep box, and stands proud of it.
                var box = new ModelBuilder($"Ammo box {type}")
                    .Box(new(0, 0.12f, 0), new(0.5f, 0.24f, 0.32f), Palette.Leaf.Scaled(0.7f))
                    .Box(new(0, 0.25f, 0), new(0.52f, 0.03f, 0.34f), Palette.Leaf.Scaled(0.55f))
                    .Box(new(0, 0.14f, 0.165f), new(0.3f, 0.08f, 0.01f), colour, material: Glowing)
                    .Box(new(0, 0.29f, 0), new(0.14f, 0.04f, 0.04f), Palette.Steel)
                    .Build();
                Item(root, box, PickableItem.PickupType.ammo);
                root.Add(new AmmoPickup { _ammoType = type, ammo = amount });
            }
        );

    public static readonly Template Health = new(
        "First aid",
        root =>
        {
            // The cross is two bars on the same centre, 0.105 out, so that they sit on the front
            // face at 0.1.
            var kit = new ModelBuilder("First aid")
                .Box(new(0, 0.15f, 0), new(0.4f, 0.3f, 0.2f), Palette.Snow)
                .Box(
                    new(0, 0.15f, 0.105f),
                    new(0.24f, 0.07f, 0.01f),
                    Palette.Roof,
                    material: Glowing
                )
                .Box(
                    new(0, 0.15f, 0.105f),
                    new(0.07f, 0.24f, 0.01f),
                    Palette.Roof,
                    material: Glowing
                )
                .Box(new(0, 0.32f, 0), new(0.16f, 0.04f, 0.06f), Palette.Steel)
                .Build();
            Item(root, kit, PickableItem.PickupType.health);
            root.Add(new HealthPickup());
        }
    );

    /// <summary>
    /// The id becomes the template, model and display name as well as the power-up's key. It is not
    /// checked against PowerUps, so a misspelt one goes unnoticed here.
    /// </summary>
    public static Template PowerUp(string id, Colour colour) =>
        new(
            id,
            root =>
            {
                var orb = new ModelBuilder(id)
                    .Box(new(0, 0.4f, 0), new(0.3f, 0.3f, 0.3f), colour, material: Glowing)
                    .Box(
                        new(0, 0.4f, 0),
                        new(0.36f, 0.18f, 0.18f),
                        colour.Scaled(0.8f),
                        material: Glowing
                    )
                    .Box(
                        new(0, 0.4f, 0),
                        new(0.18f, 0.36f, 0.18f),
                        colour.Scaled(0.8f),
                        material: Glowing
                    )
                    .Box(new(0, 0.05f, 0), new(0.4f, 0.1f, 0.4f), Palette.Steel)
                    .Build();
                Item(root, orb, PickableItem.PickupType.powerup);
                root.Add(
                    new PowerUpPickup
                    {
                        _powerUpId = id,
                        _renderName = id,
                        _needAdWatch = false,
                    }
                );
            }
        );

    /// <summary>
    /// The trigger box is the same for every item passed in: 0.8 a side and centred at 0.3, it runs
    /// from 0.1 below the root to 0.7 above, which covers the orb's top at 0.58.
    /// </summary>
    internal static void Item(SceneObject root, Model model, PickableItem.PickupType type)
    {
        // PlayerWeapons.ShotMask leaves this layer out, so shots do not test against pickups.
        root.Layer = SceneLayers.PickUps;
        root.Add(new ModelRenderer { Model = model });
        root.Add(
            new BoxCollider
            {
                Size = new(0.8f, 0.8f, 0.8f),
                Center = new(0, 0.3f, 0),
                IsTrigger = true,
            }
        );
        // Kinematic and without gravity, the item stays at the height it was placed.
        root.Add(new Body { IsKinematic = true, UseGravity = false });
        root.Add(new PickableItem { _pickupType = type });
    }
}
