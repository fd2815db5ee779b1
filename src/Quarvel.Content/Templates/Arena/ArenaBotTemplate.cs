using System.Numerics;
using Quarvel.Content.Clips.Arena;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Agents;
using Quarvel.Content.Models.Weapons;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Arena;

/// <summary>
/// An arena bot: the stock fighter on a rig whose spine aims at the fight, a band in its team's colour, three guns
/// of which it draws one, and the bot's components on its root beside one collider. Ids 0 to 2 fight on the
/// player's side, 3 to 6 against it.
/// </summary>
public static class ArenaBotTemplate
{
    public const int PlayerSide = 0;
    public const int OpponentSide = 1;
    public const int Ammo = 300;
    public const float Radius = 0.4f;

    /// <summary>The player's health at the start of a match, which one attack of any gun takes a third of.</summary>
    public const int PlayerHealth = 200;

    private const float AttackSeconds = 5f;
    private const float AimReach = 70f;
    private const float TracerWidth = 0.035f;

    public static readonly Colour MateBand = Palette.Blue;
    public static readonly Colour OpponentBand = Palette.Roof;

    /// <summary>The guns, each dealing a third of the player's health over one attack at its own rate.</summary>
    public static readonly MEnemyWeaponStats Guns = new()
    {
        availableWeapons =
        [
            Gun(WeaponID.ID.AK47, large: true, fireRate: 0.25f, AgentSounds.RifleBurst),
            Gun(WeaponID.ID.Parker, large: true, fireRate: 1f, AgentSounds.ShotgunBlast),
            Gun(WeaponID.ID.GunGlock, large: false, fireRate: 0.5f, AgentSounds.PistolShot),
        ],
    };

    private static readonly WeaponID.ID[] Carried =
    [
        .. Guns.availableWeapons.Select(g => g.weapon),
    ];

    private static readonly Model AimMarker = new ModelBuilder("Aim marker")
        .Box(Vector3.Zero, new(0.15f, 0.15f, 0.15f), Palette.Gold)
        .Build();

    private static readonly Model Band = new ModelBuilder("Team band")
        .Box(new(0, 0.36f, 0), new(0.58f, 0.08f, 0.58f), Colour.White)
        .Build();

    private static readonly Model Pad = new ModelBuilder("Team pad")
        .Box(new(0, 0.02f, 0), new(0.34f, 0.12f, 0.34f), Colour.White)
        .Build();

    /// <summary>
    /// The bot of arena slot <paramref name="id"/>, patrolling within <paramref name="patrolRadius"/>, built as the
    /// stock <paramref name="figure"/> that hero skins dress.
    /// </summary>
    public static Template Of(int id, float patrolRadius, FigureStyle figure) =>
        new($"Bot {id}", root => Build(root, id, patrolRadius, figure));

    public static int SideOf(int id) => id < 3 ? PlayerSide : OpponentSide;

    public static MenemyController Build(
        SceneObject root,
        int id,
        float patrolRadius,
        FigureStyle figure
    )
    {
        var world = root.World;
        root.Tag = MenemyController.EnemyTag;
        root.Layer = SceneLayers.Enemy;
        Figure.Build(world, root, figure);
        var spine = root.FindChild(Figure.Spine)!;
        var head = root.FindChild(Figure.Head)!;
        world
            .CreateObject("Team band", head)
            .Add(
                new ModelRenderer
                {
                    Model = Band,
                    Tint = SideOf(id) == PlayerSide ? MateBand : OpponentBand,
                }
            );
        var guns = Carried.Select(gun => Weapon(root, gun)).ToArray();

        root.Add(
            new BoxCollider
            {
                Size = new(0.8f, Figure.Height, 0.8f),
                Center = new(0, Figure.Height / 2, 0),
            }
        );
        root.Add(new NavAgent { Radius = Radius, Height = Figure.Height });
        var voice = root.Add(new AudioSource { SpatialBlend = 1f, MaxDistance = 45f });
        var animator = root.Add(new Animator { Controller = BotAnimators.LargeGun });
        root.Add(new FactionManager { selectedFactionIndex = SideOf(id) });
        var (rig, aim) = AimRig(root, spine);
        root.Add(new MenemyHealth { meshRenderer = root.FindChild(Figure.Hips) });
        root.Add(
            new MenemyWeaponController
            {
                ammo = Ammo,
                useRandomWeeapon = true,
                currentWeapon = Guns.availableWeapons[0],
                availableWeapons = Carried,
                weaponObjects = guns,
                animatorControllers = [BotAnimators.SmallGun, BotAnimators.LargeGun],
                weaponStats = Guns,
                tracer = Tracer(root),
            }
        );
        root.Add(new MEnemyJumpAttackController());
        root.Add(new MenemyDeathBurst { Colour = figure.Coat });
        return root.Add(
            new MenemyController
            {
                animator = animator,
                audioSource = voice,
                _rig = rig,
                spine = spine.Transform,
                aimTransform = aim.Transform,
                patrolRadius = patrolRadius,
                // The stock offsets skew a bot's sight off its forward; this figure's spine already faces it.
                aimNormalOffset = Vector3.Zero,
                aimAttackOffset = Vector3.Zero,
            }
        );
    }

    private static MEnemyWeaponData Gun(WeaponID.ID id, bool large, float fireRate, AudioClip sound)
    {
        var shots = (int)MathF.Floor(AttackSeconds / fireRate) + 1;
        var damage = (int)MathF.Round(PlayerHealth / 3f / shots);
        return new MEnemyWeaponData(id, large ? 1 : 0, damage, fireRate, sound);
    }

    /// <summary>A gun in the right hand, its muzzle marked and a flash at the muzzle, hidden until drawn.</summary>
    private static SceneObject Weapon(SceneObject root, WeaponID.ID id)
    {
        var world = root.World;
        var hand = root.FindChild(Figure.RightHand)!;
        var gun = world.CreateObject(id.ToString(), hand);
        gun.Add(new ModelRenderer { Model = WeaponModels.Of(id) });
        var muzzle = world.CreateObject("Muzzle", gun);
        muzzle.Transform.LocalPosition = WeaponModels.Muzzle(id);
        muzzle.Add(new FireOriginHook());
        var flash = world.CreateObject("Muzzle flash", muzzle);
        flash.Layer = SceneLayers.IgnoreBullets;
        flash.Add(new ModelRenderer { Model = AgentEffects.MuzzleFlash });
        flash.SetActive(false);
        gun.SetActive(false);
        return gun;
    }

    private static (Rig Rig, SceneObject Aim) AimRig(SceneObject root, SceneObject spine)
    {
        var world = root.World;
        var aim = world.CreateObject("Aim target", root);
        aim.Transform.LocalPosition = new(0, 1.2f, AimReach / 10);
        aim.Layer = SceneLayers.IgnoreRaycast;
        aim.Add(new ModelRenderer { Model = AimMarker, Enabled = false });
        var rigObject = world.CreateObject("Aim rig", root);
        var rig = rigObject.Add(new Rig());
        var constraint = world
            .CreateObject("Spine aim", rigObject)
            .Add(new MultiAimConstraint { ConstrainedObject = spine.Transform, MaxAngle = 60f });
        constraint.Sources.Add(new WeightedSource(aim.Transform));
        root.Add(new RigBuilder()).Layers.Add(rig);
        return (rig, aim);
    }

    private static LineRenderer Tracer(SceneObject root)
    {
        var trace = root.World.CreateObject("Tracer", root);
        trace.Layer = SceneLayers.IgnoreBullets;
        return trace.Add(
            new LineRenderer
            {
                Width = TracerWidth,
                Colour = Colour.FromHex(0xFFE08A),
                Enabled = false,
            }
        );
    }
}
