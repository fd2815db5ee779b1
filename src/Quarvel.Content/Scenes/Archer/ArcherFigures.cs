/*
 * Holds the shared parts from which both the player's and the enemies' archers are assembled,
 * along with the arrow templates they shoot. Archer builds the model, picks or makes an animator,
 * and hangs the bow on a pivot that a rig constraint turns towards a given transform; Body adds
 * the collider separately. The clips are joined by Animator into a draw, hold and release cycle,
 * and their events call the relay component placed on the model. BowModel and Arrow both make
 * their looks from boxes through Part.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Content.Scenes.Archer;

/// <summary>
/// The duel's archers and arrows: a figure with its bow on an aiming pivot, drawing and loosing to its clips, whose
/// events nock and release; four enemy looks; the arrow and the swarm's small arrows.
/// </summary>
public static class ArcherFigures
{
    /// <summary>How high the bow's pivot stands above the archer's feet.</summary>
    public const float BowHeight = 1.45f;
    /// <summary>
    /// Also divides the force in ArcherLevels.SolveForce to get the launch speed, so the solved
    /// shots follow a change here: a force of 20 gives a speed of 20 at mass 1, and 10 at mass 2.
    /// </summary>
    public const float ArrowMass = 1f;

    /// <summary>The arrows' own layer, on which they pass through one another.</summary>
    public const int ArrowLayer = 14;
    private const float BodyRadius = 0.4f;

    public static readonly FigureStyle Player = new()
    {
        Coat = Palette.Leaf,
        Trousers = Palette.Bark,
        Headgear = Headgear.Cap,
        HeadgearColour = Palette.Leaf,
    };

    /// <summary>
    /// The scene makes one template per entry and names it by index, from "Archer 0" to "Archer 3",
    /// so the order here is also the order of the enemy prefabs.
    /// </summary>
    public static readonly FigureStyle[] Enemies =
    [
        new()
        {
            Coat = Palette.Roof,
            Headgear = Headgear.Helmet,
            HeadgearColour = Palette.Steel,
        },
        new()
        {
            Coat = Palette.Purple,
            Headgear = Headgear.Cap,
            HeadgearColour = Palette.Ink,
        },
        new()
        {
            Coat = Palette.Orange,
            Headgear = Headgear.Helmet,
            HeadgearColour = Palette.Bark,
        },
        new()
        {
            Coat = Palette.Blue,
            Headgear = Headgear.Cap,
            HeadgearColour = Palette.Roof,
            Mask = Palette.Ink,
        },
    ];

    /// <summary>
    /// First and last keys are equal, so the loop has no seam and the pose stays still.
    /// </summary>
    internal static readonly Clip Idle = Clip.Named("Hold", 2f)
        .Loop()
        .Rotate(Figure.LeftUpperArm, (0f, (-80, 0, -10)), (2f, (-80, 0, -10)))
        .Rotate(Figure.RightUpperArm, (0f, (-70, 0, 20)), (2f, (-70, 0, 20)));

    /// <summary>
    /// Starts from Idle's right arm pose and ends in Drawn's, so the arm doesn't jump between
    /// states. The event names its handler through nameof, which keeps the string in step if the
    /// method is renamed, and it comes at 0.35 s, before the pull ends at 0.5 s.
    /// </summary>
    internal static readonly Clip Draw = Clip.Named("Draw", 0.5f)
        .Rotate(Figure.RightUpperArm, (0f, (-70, 0, 20)), (0.5f, (-85, 0, 40)))
        .Rotate(Figure.RightLowerArm, (0f, (0, 0, 0)), (0.5f, (0, 0, 80)))
        .Event(0.35f, nameof(ArcherAnimationEvents.OnAiming));

    internal static readonly Clip Drawn = Clip.Named("Drawn", 1f)
        .Loop()
        .Rotate(Figure.RightUpperArm, (0f, (-85, 0, 40)), (1f, (-85, 0, 40)))
        .Rotate(Figure.RightLowerArm, (0f, (0, 0, 80)), (1f, (0, 0, 80)));

    /// <summary>
    /// Begins in the Drawn pose, snaps the forearm straight by 0.1 s and brings the upper arm back
    /// to Idle's (-70, 0, 20). OnFiring comes at 0.05 s, while the arm is still snapping forward,
    /// so the shot follows the Fire trigger by about that long.
    /// </summary>
    internal static readonly Clip Release = Clip.Named("Release", 0.4f)
        .Rotate(
            Figure.RightUpperArm,
            (0f, (-85, 0, 40)),
            (0.1f, (-60, 0, 10)),
            (0.4f, (-70, 0, 20))
        )
        .Rotate(Figure.RightLowerArm, (0f, (0, 0, 80)), (0.1f, (0, 0, 0)))
        .Event(0.05f, nameof(ArcherAnimationEvents.OnFiring));

    /// <summary>
    /// Tips the whole figure by 85 degrees from the hips and lowers them from 0.95 to 0.25; without
    /// the move, the body would lie in the air at hip height.
    /// </summary>
    internal static readonly Clip Dead = Clip.Named("Fall", 0.6f)
        .Rotate(Figure.Hips, (0f, (0, 0, 0)), (0.6f, (-85, 0, 0)))
        .Move(Figure.Hips, (0f, (0, 0.95f, 0)), (0.6f, (0, 0.25f, 0)));

    /// <summary>
    /// The archer's animator. An enemy draws again by itself after each release, so it nocks before it looses;
    /// the player draws when he aims.
    /// </summary>
    public static AnimatorController Animator(bool drawsByItself)
    {
        var controller = new AnimatorController(drawsByItself ? "Enemy archer" : "Archer")
            .Trigger("Aim")
            .Trigger("Fire")
            .Trigger("Die")
            .Trigger("Revive");
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", Idle);
        var draw = layer.State("Draw", Draw);
        var drawn = layer.State("Drawn", Drawn);
        var release = layer.State("Release", Release);
        // The name comes from EnemyControllerArcher's own constant, so the state and any lookup by
        // that constant can't drift apart.
        var dead = layer.State(EnemyControllerArcher.DeadState, Dead);
        layer.StartIn(idle);
        idle.To(draw).When("Aim");
        // With drawsByItself, Idle has two ways into Draw: the Aim trigger or elapsed time. The
        // enemy passes through Idle only at the start and after Revive, since Release leads it
        // straight back to Draw.
        if (drawsByItself)
            idle.To(draw).AfterExitTime(0.2f);
        draw.To(drawn).AfterExitTime();
        // Release and Dead are left out, so Fire has no transition from a shot in progress or from
        // a fallen archer.
        foreach (var from in new[] { idle, draw, drawn })
            from.To(release).When("Fire");
        release.To(drawsByItself ? draw : idle).AfterExitTime();
        // Death can interrupt any state, while Revive is the one way out of Dead and leads to
        // Idle, from where the draw cycle starts afresh.
        layer.FromAnyState(dead).When("Die");
        dead.To(idle).When("Revive");
        return controller;
    }

    /// <summary>The archer's figure, animator and relay, and its bow on an aiming pivot at bow height.</summary>
    public static (SceneObject Pivot, SceneObject Bow, MultiAimConstraint Aim) Archer(
        SceneObject root,
        FigureStyle style,
        Transform aimAt,
        Template arrow,
        bool enemy,
        AnimatorController? controller = null
    )
    {
        var world = root.World;
        var model = world.CreateObject("Model", root);
        Figure.Build(world, model, style);
        // When no controller is passed, each archer gets a newly built one, and the enemy flag
        // decides both whether it redraws by itself and which event relay is added below.
        model.Add(new Engine.Animation.Animator { Controller = controller ?? Animator(enemy) });
        if (enemy)
            model.Add(new EnemyArcherAnimationEvents());
        else
            model.Add(new ArcherAnimationEvents());
        // The pivot hangs from the root and not from the model, so clips that move the hips, such
        // as the fall, don't carry the bow along.
        var pivot = world.CreateObject("Aim pivot", root);
        pivot.Transform.LocalPosition = new(0, BowHeight, 0);
        pivot.Add(new ArcherAimRigPivot());
        var bow = world.CreateObject("Bow", pivot);
        bow.Transform.LocalPosition = Vector3.Zero;
        BowModel(bow);
        var rigObject = world.CreateObject("Aim rig", root);
        var rig = rigObject.Add(new Rig());
        // The constraint turns the pivot, and the bow follows as its child. The aim target must
        // therefore exist before this method is called; it is the constraint's one source here.
        var aim = world
            .CreateObject("Bow aim", rigObject)
            .Add(new MultiAimConstraint { ConstrainedObject = pivot.Transform });
        aim.Sources.Add(new WeightedSource(aimAt));
        // The rig is registered with a builder on the root, which is the common parent of the rig,
        // the model and the pivot.
        root.Add(new RigBuilder()).Layers.Add(rig);
        return (pivot, bow, aim);
    }

    private static void BowModel(SceneObject bow)
    {
        // The upright grip stands 0.25 ahead of the pivot, and the two limbs tilt by opposite 25
        // degree angles so that their tips come back to the string at Z 0. The tips reach about
        // 0.94 up and down, and the 1.9 string reaches 0.95, so changing one length means changing
        // the other.
        var wood = Palette.Bark;
        Part(bow, new(0.08f, 1.3f, 0.08f), new(0, 0, 0.25f), wood);
        Part(bow, new(0.06f, 0.5f, 0.06f), new(0, 0.7f, 0.12f), wood, -25f);
        Part(bow, new(0.06f, 0.5f, 0.06f), new(0, -0.7f, 0.12f), wood, 25f);
        Part(bow, new(0.02f, 1.9f, 0.02f), new(0, 0, 0f), Palette.Snow);
    }

    private static void Part(
        SceneObject parent,
        Vector3 size,
        Vector3 at,
        Colour colour,
        float tilt = 0f
    )
    {
        var part = parent.World.CreateObject("Bow part", parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = Mathq.Euler(tilt, 0);
        part.Add(new BoxRenderer { Size = size, Colour = colour });
    }

    /// <summary>An archer's standing body: a capsule, and a body that stands upright.</summary>
    public static CapsuleCollider Body(SceneObject root, bool dynamic)
    {
        // Centring the capsule at half the figure's height puts its bottom at the root's origin,
        // so a root placed on a platform's top has its feet on the ground.
        var capsule = root.Add(
            new CapsuleCollider
            {
                Radius = BodyRadius,
                Height = Figure.Height,
                Center = new(0, Figure.Height / 2, 0),
            }
        );
        // Rotation is frozen because a free capsule would topple at the first push. Without
        // dynamic there is a collider but no body, so the archer stays where its parent puts it.
        if (dynamic)
            root.Add(new Body { Mass = 70f, Constraints = Freeze.Rotation });
        return capsule;
    }

    /// <summary>An arrow: shaft, head and fletching, a trail, a box collider, and a continuous body.</summary>
    public static Template Arrow(string name, bool dynamic) =>
        new(
            name,
            root =>
            {
                var world = root.World;
                root.Layer = ArrowLayer;
                // The arrow points along +Z: the shaft runs from -0.75 to 0.35 and the head from
                // 0.31 to 0.49. The collider further down spans -0.7 to 0.5, so its front face
                // lies just past the tip.
                Part(root, new(0.05f, 0.05f, 1.1f), new(0, 0, -0.2f), Palette.Plank);
                Part(root, new(0.1f, 0.1f, 0.18f), new(0, 0, 0.4f), Palette.Steel);
                Part(root, new(0.02f, 0.2f, 0.2f), new(0, 0, -0.7f), Palette.Roof);
                // A dynamic arrow falls under gravity from the start, whereas the other kind is
                // kinematic and hangs where it is put until its body is switched over. Continuous
                // detection keeps a fast arrow from passing through a thin collider between two
                // steps.
                var body = root.Add(
                    new Body
                    {
                        Mass = ArrowMass,
                        Continuous = true,
                        UseGravity = dynamic,
                        IsKinematic = !dynamic,
                    }
                );
                var box = root.Add(
                    new BoxCollider { Size = new(0.12f, 0.12f, 1.2f), Center = new(0, 0, -0.1f) }
                );
                var trail = root.Add(
                    new TrailRenderer
                    {
                        Seconds = 0.6f,
                        Width = 0.08f,
                        Colour = Colour.White,
                    }
                );
                var sound = root.Add(new Engine.Audio.AudioSource { SpatialBlend = 1f });
                // The box must be added before ArcherBombController, whose meshRenderer is looked
                // up among the children at once. The bomb, gravity field and blast are all made
                // with the arrow and left inactive, so nothing shows on a plain one.
                var bombLook = world.CreateObject("Bomb", root);
                Part(bombLook, new(0.35f, 0.35f, 0.35f), new(0, 0, 0.45f), Palette.Ink);
                bombLook.Add(
                    new ArcherBombController
                    {
                        meshRenderer = bombLook.GetInChildren<BoxRenderer>()!,
                    }
                );
                bombLook.SetActive(false);
                var field = world.CreateObject("Gravity field", root);
                Part(field, new(0.4f, 0.4f, 0.4f), new(0, 0, 0.3f), Palette.Purple);
                field.Add(new GravityField { Strength = 25f, Size = 4f });
                field.SetActive(false);
                var blast = world.CreateObject("Blast", root);
                blast.Add(
                    new BoxRenderer
                    {
                        Size = new(3f, 3f, 3f),
                        Colour = Palette.Orange,
                        Material = Material.Glass,
                        Glow = 1f,
                    }
                );
                blast.SetActive(false);
                // The null keeps Blast at index 2 of the impact sounds. Only the kinematic arrow
                // gets a swarm prefab, so swarm arrows can't split into further swarms.
                root.Add(
                    new ArrowController
                    {
                        rb = body,
                        _boxCollider = box,
                        _trailRenderer = trail,
                        audioSource = sound,
                        impactSoundFX = [ArcherSounds.Thud, null, ArcherSounds.Blast],
                        arrowImpactVisualFXs = [blast],
                        arrowVisualFXs = [bombLook, field],
                        multipleArrowPrefab = dynamic ? null : SwarmArrow,
                    }
                );
            }
        );

    /// <summary>
    /// Must stay above PlayerArrow: static initialisers run from top to bottom, and PlayerArrow's
    /// build step reads this field, which would still be null if that step ran first.
    /// </summary>
    public static readonly Template SwarmArrow = Arrow("Swarm Arrow", dynamic: true);

    public static readonly Template PlayerArrow = Arrow("Arrow", dynamic: false);
}
