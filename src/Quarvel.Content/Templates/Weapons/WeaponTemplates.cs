using System.Numerics;
using Quarvel.Content.Models.Weapons;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Templates.Weapons;

/// <summary>
/// The weapon objects. Each is both the model in hand and the pickup lying in the level: the weapon system strips
/// the pickup's box, body and pick logic when it takes the model into the hand, and gives them back when it
/// drops one.
/// </summary>
public static class WeaponTemplates
{
    public const string FireOrigin = "Fire origin";
    public const string ZoomOrigin = "Zoom origin";

    /// <summary>
    /// The scale a weapon is held at in first person: small and near reads as a full-size weapon further off,
    /// while its sight line stays close to the eye. What a held weapon reaches into the world is sized against it.
    /// </summary>
    public const float HeldScale = 0.6f;

    /// <summary>The sight line's height above the grip: the zoom camera looks along it, and shots leave along it.</summary>
    public const float SightHeight = 0.14f;

    /// <summary>Where the aimed eye sits along open sights: behind the grip, looking over the rear of the weapon.</summary>
    private const float EyeBehind = -0.25f;
    private static readonly Colour Flash = Colour.FromHex(0xFFE08A);
    private static readonly Colour Flame = Colour.FromHex(0xFF8A2A);
    private static readonly Material Glowing = new("Weapon glow") { Glow = 1.5f };

    private static readonly Dictionary<WeaponID.ID, Template> All = WeaponModels.Ids.ToDictionary(
        id => id,
        id => new Template(id.ToString(), root => Build(root, id))
    );

    public static Template Of(WeaponID.ID id) => All[id];

    public static IEnumerable<Template> Weapons => All.Values;

    /// <summary>The cat the cat launcher sends out.</summary>
    public static readonly Template CatProjectile = new("Cat", BuildCat);

    /// <summary>The blade's volume hurts what it meets; its trail shows the swing.</summary>
    private static void AddBlade(SceneObject root, Vector3 muzzle)
    {
        var world = root.World;
        var blade = world.CreateObject("Blade", root);
        blade.Transform.LocalPosition = muzzle * 0.6f;
        blade.Add(
            new BoxCollider { Size = new Vector3(0.3f, 0.7f, 0.5f) / HeldScale, IsTrigger = true }
        );
        blade.Add(new Body { IsKinematic = true, UseGravity = false });
        blade.Add(new MeleeWeaponHit());
        var edge = world.CreateObject("Edge", root);
        edge.Transform.LocalPosition = muzzle;
        edge.Add(
            new TrailRenderer
            {
                // The swing's events show it; at rest it would streak behind every step.
                Enabled = false,
                Seconds = 0.15f,
                Width = 0.08f,
                Colour = Colour.FromHex(0xDDE6F2),
            }
        );
    }

    private static void Build(SceneObject root, WeaponID.ID id)
    {
        var world = root.World;
        var model = WeaponModels.Of(id);
        // A grenade's model hangs on a child of its own, so its blast can hide it and leave the burst.
        var mesh = id == WeaponID.ID.Throwable ? world.CreateObject("Mesh", root) : root;
        mesh.Add(new ModelRenderer { Model = model });
        var glow = world.CreateObject("Glow", root);
        glow.Add(
            new ParticleEmitter
            {
                Rate = 6,
                Lifetime = 0.8f,
                Speed = 0.6f,
                Gravity = -0.5f,
                Size = 0.05f,
            }
        );
        glow.SetActive(false);
        // A throwable is taken as the carried item, not into a slot.
        if (id != WeaponID.ID.Throwable)
            root.Add(new WeaponPickup { weaponID = id, visualFX = glow });
        root.Add(new BoxCollider { Size = new(0.3f, 0.3f, 0.9f), IsTrigger = true });
        root.Add(new Body { IsKinematic = true, UseGravity = false });
        root.Add(new PickableItem { _pickupType = PickableItem.PickupType.weapon });

        var muzzle = WeaponModels.Muzzle(id);
        // Shots leave along the sight line at the muzzle's distance: aimed, that is the view's own line; from the
        // hip it runs a hand's breadth from the eye and meets the crosshair at the aim point.
        var origin = world.CreateObject(FireOrigin, root);
        origin.Transform.LocalPosition = muzzle with { Y = SightHeight };
        origin.Add(new UtilityWeaponFireOrigin());
        var zoom = world.CreateObject(ZoomOrigin, root);
        zoom.Transform.LocalPosition = new(0, SightHeight, WeaponModels.Eyepiece(id) ?? EyeBehind);
        zoom.Add(new FPWeaponOrigin());

        var flashMesh = world.CreateObject("Muzzle flash", root);
        flashMesh.Transform.LocalPosition = muzzle;
        flashMesh.Add(
            new ModelRenderer
            {
                Model = new ModelBuilder("Flash")
                    .Box(new(0, 0, 0.04f), new(0.06f, 0.06f, 0.08f), Flash, material: Glowing)
                    .Box(new(0, 0, 0.05f), new(0.12f, 0.02f, 0.03f), Flash, material: Glowing)
                    .Build(),
            }
        );
        root.Add(new MuzzleFlashHelper { _meshRenderer = flashMesh });

        var row = WeaponTable.Table.weapons.FirstOrDefault(r => r.weaponID == id);
        if (id == WeaponID.ID.FlamethrowerZarnik)
            AddFlame(origin);
        if (row.ammoType == AmmoType.Melee && id != WeaponID.ID.Throwable)
            AddBlade(root, muzzle);
        if (id == WeaponID.ID.Throwable)
        {
            root.Add(new ThrowablePickup { visualFX = glow });
            root.Add(
                new ThrowableController
                {
                    Enabled = false,
                    // About 17 m on flat ground: a throw lands in the fight, not beyond the walls.
                    granadeThrowForce = 14f,
                    damage = (int)row.damage,
                    explosionObj = Blast(root),
                    _grenadeMeshRenderer = mesh,
                    _grenadeCollider = FlightBox(mesh),
                }
            );
        }
    }

    /// <summary>
    /// The solid box a thrown grenade flies with, so that it strikes what it meets; off while it lies or is carried,
    /// when the pickup's trigger box stands in for it.
    /// </summary>
    private static BoxCollider FlightBox(SceneObject mesh) =>
        mesh.Add(new BoxCollider { Size = new(0.1f, 0.12f, 0.1f), Enabled = false });

    /// <summary>The burst of a grenade going off, switched on by its blast.</summary>
    private static SceneObject Blast(SceneObject root)
    {
        var blast = root.World.CreateObject("Blast", root);
        blast.Add(
            new ParticleEmitter
            {
                Speed = 7,
                Lifetime = 0.7f,
                Size = 0.3f,
                Colour = Flame,
            }
        );
        blast.SetActive(false);
        return blast;
    }

    /// <summary>The flame: glowing tongues in front of the nozzle, and the area that burns what stands in it.</summary>
    private static void AddFlame(SceneObject origin)
    {
        var world = origin.World;
        var flame = world.CreateObject("Flame", origin);
        flame.Add(
            new ParticleEmitter
            {
                Rate = 90,
                Lifetime = 0.35f,
                Speed = 9,
                Spread = 0.25f,
                Gravity = -2,
                Size = 0.14f,
                Colour = Flame,
            }
        );
        flame.SetActive(false);
        var area = world.CreateObject("Burn area", origin);
        // The area only burns in the hand, so it is measured in the held weapon's space.
        area.Transform.LocalPosition = new Vector3(0, 0, 1.6f) / HeldScale;
        area.Add(
            new BoxCollider { Size = new Vector3(0.8f, 0.8f, 3f) / HeldScale, IsTrigger = true }
        );
        area.Add(new Body { IsKinematic = true, UseGravity = false });
        area.Add(new PlasmaBeamImpactController { damage = 2 });
        area.SetActive(false);
    }

    private static void BuildCat(SceneObject root)
    {
        root.Add(
            new ModelRenderer
            {
                Model = new ModelBuilder("Cat")
                    .Box(new(0, 0.15f, 0), new(0.25f, 0.2f, 0.45f), Kit.Palette.Orange)
                    .Box(new(0, 0.3f, 0.25f), new(0.2f, 0.18f, 0.18f), Kit.Palette.Orange)
                    .Box(new(0.06f, 0.42f, 0.25f), new(0.05f, 0.07f, 0.04f), Kit.Palette.Orange)
                    .Box(new(-0.06f, 0.42f, 0.25f), new(0.05f, 0.07f, 0.04f), Kit.Palette.Orange)
                    .Box(
                        new(0, 0.25f, -0.3f),
                        new(0.05f, 0.05f, 0.25f),
                        Kit.Palette.Orange,
                        Quaternion.CreateFromYawPitchRoll(0, -0.6f, 0)
                    )
                    .Build(),
            }
        );
        root.Add(new SphereCollider { Radius = 0.4f, IsTrigger = true });
        root.Add(new Body { IsKinematic = true, UseGravity = false });
        root.Add(new CatWeaponController());
    }
}
