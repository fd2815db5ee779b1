using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Agents;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Content.Templates.Agents;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BehaviorTrees;
using Quarvel.Root.BehaviorTrees.Components;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Trees;

/// <summary>What one kind of tree agent is: its look, its lives, its senses and the tree it thinks with.</summary>
public sealed record TreeAgentKind
{
    public required string Name { get; init; }
    public required FigureStyle Style { get; init; }
    public required float[] Lives { get; init; }
    public required BehaviorTree Tree { get; init; }
    public required AnimatorController Clips { get; init; }
    public Model? Weapon { get; init; }
    public bool Awake { get; init; } = true;
    public float Speed { get; init; } = 3.2f;
    public float SightRange { get; init; } = 22f;

    /// <summary>The radius of the sense that sends it to cover; none for those who never hide.</summary>
    public float? CoverSense { get; init; }
}

/// <summary>
/// Builds a tree agent: the figure, one "EnemyBoss" box that the player's weapons and grenades meet, health in
/// lives, an awake flag, a field of view on the player, the agent on the mesh, its clips and its tree.
/// </summary>
public static class TreeAgentTemplate
{
    public const string BossTag = "EnemyBoss";
    public const string SenseName = "Sense";

    /// <summary>The player's feet stand from level with the agent's to this far above, for its eyes.</summary>
    private const float EyeReach = 2f;

    public static Template Of(TreeAgentKind kind) => new(kind.Name, root => Build(root, kind));

    public static AIHealth Build(SceneObject root, TreeAgentKind kind)
    {
        var world = root.World;
        var bulk = kind.Style.Bulk;
        root.Tag = BossTag;
        root.Layer = SceneLayers.Enemy;
        AgentModels.Build(world, root, kind.Style, kind.Weapon);
        root.Add(
            new BoxCollider
            {
                Size = new Vector3(0.8f, Figure.Height, 0.6f) * bulk,
                Center = new Vector3(0, Figure.Height * bulk / 2, 0),
            }
        );
        // On the raiders' side, so the campaign's agents fight beside them and not against them.
        root.Add(new FactionExtension { CurrentFaction = AgentFactions.Raiders });
        root.Add(new FriendlyFire());
        var awake = root.Add(new AIAwakeStatus { _isAwake = kind.Awake });
        var health = root.Add(
            new AIHealth
            {
                healthValues = kind.Lives,
                _health = kind.Lives[0],
                _lives = kind.Lives.Length - 1,
                _aiAwakeStatus = awake,
            }
        );
        root.Add(
            new NavAgent
            {
                Speed = kind.Speed,
                Radius = 0.4f * bulk,
                Height = Figure.Height * bulk,
            }
        );
        root.Add(
            new AIVision
            {
                VisionRange = kind.SightRange,
                VisionAngle = 75f,
                VisionHeight = EyeReach,
                VisionLayerMask = SceneLayers.Mask(SceneLayers.Player),
                VisionOcclusionLayerMask = SceneLayers.Mask(
                    SceneLayers.Default,
                    SceneLayers.Ground,
                    SceneLayers.Cover
                ),
            }
        );
        root.Add(
            new AIHealthBar
            {
                health = health,
                offset = new Vector3(0, Figure.Height * bulk + AgentTemplate.HealthBarRise, 0),
            }
        );
        root.Add(new Animator { Controller = kind.Clips });
        root.Add(new TreeAgentSteps());
        if (kind.Weapon is not null)
            Gun(root);
        if (kind.CoverSense is { } radius)
            Sense(root, radius);
        root.Add(new BehaviorTreeRunner { _tree = kind.Tree });
        return health;
    }

    /// <summary>The gun in hand, its flash and its report, for the shooting clip's events.</summary>
    private static void Gun(SceneObject root)
    {
        var world = root.World;
        var held = root.FindChild($"{Figure.RightHand}/{AgentModels.WeaponName}")!;
        var holster = world.CreateObject("Holster", root.FindChild(Figure.Hips));
        holster.Transform.LocalPosition = new Vector3(0.2f, -0.1f, 0);
        var flash = world.CreateObject("Flash", held);
        flash.Transform.LocalPosition = new Vector3(0, 0, 0.7f);
        var light = flash.Add(
            new BoxRenderer
            {
                Size = new Vector3(0.18f),
                Colour = Palette.Gold,
                Glow = 1f,
                Enabled = false,
            }
        );
        var report = root.Add(new AudioSource { Clip = AgentSounds.RifleBurst, Volume = 0.6f });
        root.Add(
            new AIWeaponHandler
            {
                _weaponHolder = holster,
                _weapon = held,
                _audioSource = report,
                _meshRenderer = light,
            }
        );
    }

    /// <summary>The cover sense: a sphere at eye height on the layer only the player meets.</summary>
    private static void Sense(SceneObject root, float radius)
    {
        var sense = root.World.CreateObject(SenseName, root);
        sense.Layer = SceneLayers.PlayerSense;
        sense.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        var sphere = sense.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        sense.Add(
            new AISpatial
            {
                _collider = sphere,
                Agent = root.Get<NavAgent>()!,
                _lineOfSightLayers = SceneLayers.Mask(SceneLayers.Player),
                _coverLayers = SceneLayers.Mask(SceneLayers.Cover),
                _minObstacleHeight = 1.25f,
            }
        );
    }
}
