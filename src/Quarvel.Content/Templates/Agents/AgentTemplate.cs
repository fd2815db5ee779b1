using System.Numerics;
using Quarvel.Content.Clips.Agents;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Agents;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>What tells one kind of agent from another: its look, its health, its clips and how it fights.</summary>
public sealed record AgentKind
{
    public required string Name { get; init; }
    public required int Health { get; init; }
    public required FigureStyle Style { get; init; }
    public required Model? Weapon { get; init; }
    public required AnimationProfile Profile { get; init; }
    public required VantorSoundProfile Sounds { get; init; }
    public int Faction { get; init; } = AgentFactions.Raiders;

    /// <summary>The name and level shown over the bar; a kind without one shows the bar alone.</summary>
    public (string Name, int Level)? Nameplate { get; init; }

    /// <summary>Sets the kind's way of fighting on the parts; <paramref name="root"/> holds its look already.</summary>
    public required Action<AgentParts, SceneObject> Fight { get; init; }
}

/// <summary>
/// Builds an agent: the figure with its weapon, one box collider and the agent components on one object, tagged
/// and layered as the player's weapons and the agents' senses expect, and a head that takes head shots.
/// </summary>
public static class AgentTemplate
{
    public const string EnemyTag = "Enemy";
    public const string HeadTag = "EnemyHead";
    public const string HeadPoint = "Eyes";

    /// <summary>The body's box stops at the shoulders, so that the head's own box is the one a shot at it meets.</summary>
    public const float ShoulderHeight = 1.5f;

    public const float Radius = 0.4f;

    /// <summary>How far above the top of the head an enemy's health bar floats.</summary>
    public const float HealthBarRise = 0.35f;

    /// <summary>A name over a bar is read from across a hall: larger than the bar's own default.</summary>
    private const float NameplateSize = 14f;

    /// <summary>Where a name sits from its bar, in the bar's text units.</summary>
    private static readonly Vector3 NameAboveBar = new(0, 1.25f, 0);

    /// <summary>Where agents look for targets: the player and other agents.</summary>
    public static readonly int TargetLayers = SceneLayers.Mask(
        SceneLayers.Player,
        SceneLayers.Enemy
    );

    /// <summary>What an agent sees through: shots, effects and pickups in the air. Everything else blocks its sight.</summary>
    public static readonly int SeeThrough = SceneLayers.Mask(
        SceneLayers.TransparentFX,
        SceneLayers.IgnoreRaycast,
        SceneLayers.IgnoreBullets,
        SceneLayers.Projectile,
        SceneLayers.PickUps
    );

    public static Template Of(AgentKind kind) => new(kind.Name, root => Build(root, kind));

    /// <summary>An enemy: tagged for the player's weapons, a head for head shots, and a death that counts.</summary>
    public static VantorSystem Build(SceneObject root, AgentKind kind)
    {
        root.Tag = EnemyTag;
        var parts = Body(root, kind);
        var head = root.FindChild(Figure.Head)!;
        var bulk = kind.Style.Bulk;
        var headBox = root.World.CreateObject("Head hit box", head);
        headBox.Tag = HeadTag;
        // Off the layer agents look for one another on, so that a head is not taken for a second target; the
        // player's shots still meet it.
        headBox.Layer = SceneLayers.IgnorePlayerCollision;
        var headHit = headBox.Add(
            new BoxCollider
            {
                Size = new Vector3(0.56f, 0.6f, 0.56f) * bulk,
                Center = new(0, 0.28f * bulk, 0),
                // Switched on by the damage glue once the figure has settled into its pose.
                Enabled = false,
            }
        );
        headBox.Add(new HeadShotEnemyHelper());
        parts.Add(new EnemyTakeDamage { headShotCollider = headHit });
        parts.Add(
            new EnemyDeathCount
            {
                neck = head,
                weapon = root.FindChild(Figure.RightHand + "/" + AgentModels.WeaponName),
            }
        );
        kind.Fight(parts, root);
        if (
            root.FindChild(
                Figure.RightHand + "/" + AgentModels.WeaponName + "/" + AgentModels.MuzzleName
            ) is
            { } muzzle
        )
            MuzzleFlash(muzzle, parts);
        KillNotice(parts);
        // A bar over the head while the player is within the agent's sight, above the head rather than inside it.
        var bar = parts.Add(
            new VantorUI
            {
                AutoCreateHealthBars = YesOrNo.Yes,
                UILayerMask = SceneLayers.Mask(SceneLayers.Player),
                HealthBarPos = new(0, Figure.Height * bulk + HealthBarRise, 0),
            }
        );
        if (kind.Nameplate is var (name, level))
        {
            bar.AIName = name;
            bar.AILevel = level;
            bar.DisplayAIName = YesOrNo.Yes;
            bar.DisplayAILevel = YesOrNo.Yes;
            bar.NameTextFontSize = NameplateSize;
            // Just over the bar, wherever the bar floats.
            bar.AINamePos = bar.HealthBarPos + NameAboveBar;
        }
        // The draw and holster clips call the items component by name; every agent has one to answer.
        if (!parts.Extras.OfType<VantorItems>().Any())
            parts.Add(new VantorItems());
        return parts.AddTo(root);
    }

    /// <summary>
    /// The figure and weapon with the agent's components, on the layer agents look for one another on; the caller
    /// adds what the role needs and puts them on.
    /// </summary>
    public static AgentParts Body(SceneObject root, AgentKind kind)
    {
        var world = root.World;
        var bulk = kind.Style.Bulk;
        root.Layer = SceneLayers.Enemy;
        AgentModels.Build(world, root, kind.Style, kind.Weapon);
        var head = root.FindChild(Figure.Head)!;
        var eyes = world.CreateObject(HeadPoint, head);
        eyes.Transform.LocalPosition = new(0, 0.28f * bulk, 0.2f * bulk);

        var parts = new AgentParts
        {
            Collider = new BoxCollider
            {
                Size = new Vector3(0.8f, ShoulderHeight, 0.8f) * bulk,
                Center = new(0, ShoulderHeight * bulk / 2, 0),
            },
            Nav = new NavAgent { Radius = Radius, Height = Figure.Height * bulk },
            Animator = new Animator { Controller = kind.Profile.AIAnimator },
            Health = new VantorHealth { CurrentHealth = kind.Health, StartingHealth = kind.Health },
            Detection = new VantorDetection
            {
                HeadTransform = eyes.Transform,
                DetectionLayerMask = TargetLayers,
                ObstructionDetectionLayerMask = SeeThrough,
                CurrentFaction = kind.Faction,
                FactionRelationsList = AgentFactions.RelationsOf(kind.Faction),
            },
            Behaviors = new VantorBehaviors(),
            Combat = new VantorCombat(),
            Animation = new VantorAnimation { m_AnimationProfile = kind.Profile },
            Movement = new VantorMovement
            {
                MovementType = MovementTypes.RootMotion,
                WalkSpeed = AgentClips.WalkSpeed,
                RunSpeed = AgentClips.RunSpeed,
                WanderType = WanderTypes.Stationary,
            },
            Events = new VantorEvents(),
        };
        parts.Add(new AudioSource { SpatialBlend = 1f, MaxDistance = 40f });
        parts.Add(new VantorSounds { SoundProfile = kind.Sounds });
        // The agent's commands: its clip events (shouts, shots, footsteps) reach its voice through it.
        parts.Add(new VantorEventsManager());
        foreach (var point in LaunchPoints(root))
            parts.Combat.WeaponType1AttackTransforms.Add(point);
        parts.Combat.WeaponType2AttackTransforms.AddRange(parts.Combat.WeaponType1AttackTransforms);
        return parts;
    }

    /// <summary>A gun's flash, unlit at <paramref name="muzzle"/> until a shot's clip calls for it.</summary>
    public static void MuzzleFlash(SceneObject muzzle, AgentParts parts)
    {
        var flash = muzzle.World.CreateObject("Muzzle flash", muzzle);
        flash.Layer = SceneLayers.IgnoreBullets;
        var light = flash.Add(
            new ModelRenderer { Model = AgentEffects.MuzzleFlash, Enabled = false }
        );
        parts.Add(new EnemyMuzzleFlash { _MuzzleFlashRenderer = light });
    }

    /// <summary>Passes "this agent killed its target" on as the killer and the fallen.</summary>
    private static void KillNotice(AgentParts parts)
    {
        var connector = parts.Add(new EventConnector());
        parts.Events.OnKilledTargetEvent.AddListener(() =>
        {
            if (connector.Get<VantorSystem>()?.CombatTarget is { } target)
                connector.OnKilledTargetTransform(target);
        });
    }

    /// <summary>The muzzle at the weapon's tip, if it has one, and the right hand.</summary>
    private static IEnumerable<Transform> LaunchPoints(SceneObject root)
    {
        if (root.FindChild(Figure.RightHand) is not { } hand)
            yield break;
        if (hand.FindChild(AgentModels.WeaponName + "/" + AgentModels.MuzzleName) is { } muzzle)
            yield return muzzle.Transform;
        var grip = root.World.CreateObject(AttackClips.Hand, hand);
        yield return grip.Transform;
    }
}
