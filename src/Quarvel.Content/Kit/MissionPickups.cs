/*
 * Defines the pickups as templates, each pairing a name with a callback that assembles its object
 * on a given root. The callback builds a model from boxes, passes it to PickupTemplates.Item, then
 * adds the components that say what the pickup counts as. Key and Supplies share the Mission
 * helper for this, which also attaches an ObjectMissionDispatcher. Collectible skips that helper,
 * so its objects carry a CollectiblePickup but no dispatcher.
 */
using System.Numerics;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Kit;

/// <summary>The things a level hides for the player to gather: keys, supplies for a mission, and loose coins.</summary>
public static class MissionPickups
{
    /// <summary>A golden key on a ring; taken, it opens the door of its id. The spawner writes the id.</summary>
    public static readonly Template Key = new(
        "Key",
        root =>
        {
            // Boxes take a centre and a size. The dark box is 0.1 deep against 0.08 for the gold
            // head, so it stands out 0.01 on both faces and reads as the hole of the ring. The
            // shaft reaches up to 0.38 and the head starts at 0.33, so the two overlap without a
            // gap.
            var key = new ModelBuilder("Key")
                .Box(
                    new(0, 0.5f, 0),
                    new(0.34f, 0.34f, 0.08f),
                    Palette.Gold,
                    material: PickupTemplates.Glowing
                )
                .Box(new(0, 0.5f, 0), new(0.16f, 0.16f, 0.1f), Palette.Ink)
                .Box(
                    new(0, 0.15f, 0),
                    new(0.09f, 0.46f, 0.08f),
                    Palette.Gold,
                    material: PickupTemplates.Glowing
                )
                .Box(new(0.09f, 0.02f, 0), new(0.12f, 0.07f, 0.08f), Palette.Gold)
                .Box(new(0.09f, 0.14f, 0), new(0.1f, 0.07f, 0.08f), Palette.Gold)
                .Build();
            Mission(root, key, SpawnManager.SpawnPointType.Key, LevelManager.CollectibleType.None);
        }
    );

    /// <summary>A sealed supply case that a collect step asks for.</summary>
    public static readonly Template Supplies = new(
        "Supplies",
        root =>
        {
            // The steel band is 0.02 wider and deeper than the case, which keeps its sides 0.01
            // outside the orange ones instead of level with them.
            var case_ = new ModelBuilder("Supplies")
                .Box(new(0, 0.2f, 0), new(0.6f, 0.4f, 0.4f), Palette.Orange)
                .Box(new(0, 0.2f, 0), new(0.62f, 0.1f, 0.42f), Palette.Steel)
                .Box(new(0, 0.44f, 0), new(0.24f, 0.06f, 0.08f), Palette.Ink)
                .Box(
                    new(0, 0.3f, 0.205f),
                    new(0.2f, 0.2f, 0.01f),
                    Palette.Snow,
                    material: PickupTemplates.Glowing
                )
                .Build();
            // TypeA is also the gem's kind, so the collectible type alone does not tell a supply
            // case from a gem; the dispatcher added by Mission does.
            Mission(
                root,
                case_,
                SpawnManager.SpawnPointType.Collectible,
                LevelManager.CollectibleType.TypeA
            );
        }
    );

    /// <summary>
    /// One of the level's own collectibles, counted for the collectible score, each kind with its own look: a blue
    /// gem (A), a gold coin (B) and a purple star badge (C).
    /// </summary>
    public static Template Collectible(
        LevelManager.CollectibleType type = LevelManager.CollectibleType.TypeB
    ) =>
        new(
            type switch
            {
                LevelManager.CollectibleType.TypeA => "Gem",
                LevelManager.CollectibleType.TypeC => "Badge",
                _ => "Coin",
            },
            root =>
            {
                // The look is built when the callback runs, not when Collectible is called. A type
                // other than A or C falls to the coin here and in the name above, so both switches
                // must change together.
                PickupTemplates.Item(root, Look(type), PickableItem.PickupType.collectible);
                // The type is stored as passed: None would look like a coin yet still be recorded
                // as None.
                root.Add(new CollectiblePickup { _collectibleType = type });
            }
        );

    /// <summary>
    /// Rotations are in radians: 0.78 is about 45 degrees, which turns the badge's square so that
    /// its corners point along the two crossed bars.
    /// </summary>
    private static Model Look(LevelManager.CollectibleType type) =>
        type switch
        {
            LevelManager.CollectibleType.TypeA => new ModelBuilder("Gem")
                .Box(
                    new(0, 0.45f, 0),
                    new(0.3f, 0.3f, 0.3f),
                    Palette.Glass,
                    Quaternion.CreateFromYawPitchRoll(0.78f, 0.6f, 0),
                    PickupTemplates.Glowing
                )
                .Box(
                    new(0, 0.45f, 0),
                    new(0.2f, 0.42f, 0.2f),
                    Palette.Blue,
                    material: PickupTemplates.Glowing
                )
                .Build(),
            LevelManager.CollectibleType.TypeC => new ModelBuilder("Badge")
                .Box(
                    new(0, 0.45f, 0),
                    new(0.36f, 0.12f, 0.06f),
                    Palette.Purple,
                    material: PickupTemplates.Glowing
                )
                .Box(
                    new(0, 0.45f, 0),
                    new(0.12f, 0.36f, 0.06f),
                    Palette.Purple,
                    material: PickupTemplates.Glowing
                )
                .Box(
                    new(0, 0.45f, 0),
                    new(0.26f, 0.26f, 0.05f),
                    Palette.Purple.Scaled(0.8f),
                    Quaternion.CreateFromYawPitchRoll(0, 0, 0.78f)
                )
                .Box(new(0, 0.45f, 0.035f), new(0.1f, 0.1f, 0.02f), Palette.Gold)
                .Build(),
            _ => new ModelBuilder("Coin")
                .Box(
                    new(0, 0.45f, 0),
                    new(0.36f, 0.36f, 0.08f),
                    Palette.Gold,
                    material: PickupTemplates.Glowing
                )
                .Box(new(0, 0.45f, 0), new(0.2f, 0.2f, 0.1f), Palette.Gold.Scaled(0.8f))
                .Build(),
        };

    private static void Mission(
        SceneObject root,
        Model model,
        SpawnManager.SpawnPointType type,
        LevelManager.CollectibleType kind
    )
    {
        PickupTemplates.Item(root, model, PickableItem.PickupType.collectible);
        // Only the spawn point type is set here; group and enemy kind keep their defaults and the
        // template is null, since this data describes an object that already exists.
        root.Add(
            new ObjectMissionDispatcher
            {
                spawnObjectData = new SpawnObjectData(default, type, default, 0, null),
            }
        );
        root.Add(new CollectiblePickup { _collectibleType = kind });
    }
}
