/*
 * Assembles the brute on a fresh scene object and supplies its animation. Of wraps Build in a
 * Template, so the parts are put together when the template is built, not when Of is called. Build
 * first gives the root its side, figure, collider, navigation and sound, then makes two child
 * objects, one for the block sparks and one for the patrol path, and hands both to a
 * BossController. Controller wires the clips at the bottom into a state machine, and the Punch
 * clip calls back into BossController through its event.
 */
using System.Numerics;
using Quarvel.Content.Clips;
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
using Quarvel.Engine.Splines;
using Quarvel.Root.Dungeon;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Trees;

/// <summary>
/// The dungeon's brute: a hulking figure that rises when placed (its rising state's end wakes it), patrols the
/// loop of knots it carries, runs, punches (the punch clip's <c>DamageTime</c>) and raises its arms to block.
/// </summary>
public static class BruteTemplate
{
    public const string Name = "Brute";
    /// <summary>
    /// Sets both the length of the Rise clip and the time of its last keys, so a change here keeps
    /// the pose and the end of the rising state together.
    /// </summary>
    public const float RiseSeconds = 2.5f;

    // A slow haymaker: a long wind-up, the blow, and a recovery a player can shoot into.
    private const float PunchSeconds = 2.2f;
    /// <summary>
    /// The wind-up key, the blow key and the damage event are all placed from this value, so the
    /// hit lands with the arm. Keep it above 0.3 and below PunchSeconds, or the keys of Punch fall
    /// out of order.
    /// </summary>
    private const float PunchAt = 1.2f;

    /// <summary>
    /// Bulk does more than shape the figure: Build multiplies the collider's height by it. The
    /// collider's width and the NavAgent's sizes are plain numbers and have to be changed by hand.
    /// </summary>
    private static readonly FigureStyle Look = new()
    {
        Coat = Colour.FromHex(0x5A2A1E),
        Trousers = Colour.FromHex(0x2B1B14),
        Skin = Colour.FromHex(0x9C6B4E),
        Belt = Palette.Steel,
        Headgear = Headgear.Helmet,
        HeadgearColour = Colour.FromHex(0x3A3A40),
        Bulk = 1.5f,
    };

    /// <summary>
    /// The array is captured by the builder, so each brute made from one template is given the same
    /// knots.
    /// </summary>
    public static Template Of(Vector3[] patrol) => new(Name, root => Build(root, patrol));

    private static void Build(SceneObject root, Vector3[] patrol)
    {
        var world = root.World;
        root.Tag = "Enemy";
        root.Layer = SceneLayers.Enemy;
        // The hired guns around the player take the brute for one of the raiders.
        root.Add(new FactionExtension { CurrentFaction = AgentFactions.Raiders });
        // The null is the weapon model: the brute fights with bare hands.
        AgentModels.Build(world, root, Look, null);
        // The centre is at half the scaled height, so the box stands on the root's origin instead
        // of being sunk halfway below it.
        root.Add(
            new BoxCollider
            {
                Size = new Vector3(1.1f, Figure.Height * Look.Bulk, 0.8f),
                Center = new Vector3(0, Figure.Height * Look.Bulk / 2, 0),
            }
        );
        root.Add(
            new NavAgent
            {
                Radius = 0.6f,
                Height = 2.8f,
                Speed = 3f,
            }
        );
        // Each brute gets a controller of its own, while the clips inside it are static and
        // shared.
        root.Add(new Animator { Controller = Controller() });
        root.Add(new TreeAgentSteps());
        // Separate from the source TreeAgentSteps adds for footfalls, which is quieter at 0.35.
        root.Add(new AudioSource { Volume = 0.8f });
        var sparks = world.CreateObject("No impact", root);
        sparks.Transform.LocalPosition = new Vector3(0, 1.8f, 0.5f);
        sparks.Add(
            new ParticleEmitter
            {
                Colour = Colour.FromHex(0xBFE3FF),
                Speed = 3f,
                Lifetime = 0.4f,
            }
        );
        // The sparks start switched off, at chest height in front of the body, and are reached
        // through the BossController's noImpactParticles.
        sparks.SetActive(false);
        var path = world.CreateObject("Patrol", root);
        // Closed joins the last knot back to the first, so the patrol is a loop and the array need
        // not repeat its starting point.
        path.Add(new SplineContainer { Splines = [new Spline(patrol) { Closed = true }] });
        var controller = path.Add(new BossPathController());
        // Comes last because it needs the sparks and the path controller, which must exist before
        // they can be assigned here.
        root.Add(
            new BossController
            {
                spawnObjectData = new(
                    default,
                    SpawnManager.SpawnPointType.Enemy,
                    EnemyIDs.Boss,
                    0,
                    null
                ),
                audioFXs = Sounds,
                bossHealth = 100,
                // Lighter than the 30 it is built with: the rifle needs half a minute, and the punches land meanwhile.
                punchDamage = 12,
                playerLayer = SceneLayers.Mask(
                    SceneLayers.Player,
                    SceneLayers.Default,
                    SceneLayers.Cover
                ),
                noImpactParticles = sparks,
                pathController = controller,
            }
        );
    }

    /// <summary>Grunts while it walks, a roar as it runs, a swing, a death cry, the clang of a block and a thud.</summary>
    private static readonly AudioClip?[] Sounds =
    [
        AgentSounds.Footstep,
        AgentSounds.Rattle,
        AgentSounds.Footstep,
        AgentSounds.Holster,
        AgentSounds.Swing,
        AgentSounds.Draw,
        AgentSounds.Explosion,
        AgentSounds.Spell,
        AgentSounds.Guard,
        AgentSounds.Punch,
    ];

    /// <summary>
    /// Builds one layer that starts in rising. The trigger names are plain strings, so a name has
    /// to match between its declaration, its transition and whoever sets it.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Brute")
            .Trigger("Walk")
            .Trigger("Attack")
            .Trigger("Run")
            .Trigger("Damage")
            .Trigger("Block")
            .Trigger("Die");
        var layer = controller.Layer("Base");
        var rising = layer.State("rising", Rise).With<BossAwake>();
        var walk = layer.State("walk", FigureClips.Walk);
        var run = layer.State("run", FigureClips.Run);
        // Punch loops and this state has no timed exit, so the brute goes on swinging every 2.2
        // seconds until another trigger takes it out.
        var attack = layer.State("attack", Punch);
        var damage = layer.State("damage", Flinch);
        var block = layer.State("block", Guard);
        var dead = layer.State("die", Fall);
        // Needs no trigger: once the rise has played out, the brute goes into its walk by itself.
        rising.To(walk).AfterExitTime().Over(0.2f);
        foreach (
            var (state, trigger) in new[]
            {
                (walk, "Walk"),
                (run, "Run"),
                (attack, "Attack"),
                (damage, "Damage"),
                (block, "Block"),
            }
        )
            layer.FromAnyState(state).When(trigger).Over(0.1f);
        // Unlike damage and block, this state gets no timed way out, so the body does not stand up
        // again when Fall ends.
        layer.FromAnyState(dead).When("Die").Over(0.1f);
        // A hit brute comes out of its 0.3 second flinch running, whatever it was doing before,
        // while a block ends in a walk.
        damage.To(run).AfterExitTime().Over(0.1f);
        block.To(walk).AfterExitTime().Over(0.1f);
        layer.StartIn(rising);
        return controller;
    }

    /// <summary>
    /// Starts with the hips 1.4 lower, the back bent and the arms thrown up, and eases each of them
    /// to the standing pose.
    /// </summary>
    private static readonly Clip Rise = Clip.Named("Rise", RiseSeconds)
        .Move(Figure.Hips, (0f, (0, -1.4f, 0)), (RiseSeconds, (0, 0, 0)))
        .Rotate(Figure.Spine, (0f, (40, 0, 0)), (RiseSeconds, (0, 0, 0)))
        .Rotate(Figure.LeftUpperArm, (0f, (-160, 0, -20)), (RiseSeconds, (0, 0, -4)))
        .Rotate(Figure.RightUpperArm, (0f, (-160, 0, 20)), (RiseSeconds, (0, 0, 4)));

    /// <summary>
    /// The arm draws back to 40 degrees by 0.9 s, whips through 135 degrees to -95 at 1.2 s, then
    /// takes a full second to recover. First and last keys are equal, so the loop closes without a
    /// jump.
    /// </summary>
    private static readonly Clip Punch = Clip.Named("Punch", PunchSeconds)
        .Loop()
        .Rotate(
            Figure.RightUpperArm,
            (0f, (-20, 0, 10)),
            (PunchAt - 0.3f, (40, 0, 20)),
            (PunchAt, (-95, 0, 0)),
            (PunchSeconds, (-20, 0, 10))
        )
        .Rotate(Figure.Spine, (0f, (0, 0, 0)), (PunchAt, (12, -20, 0)), (PunchSeconds, (0, 0, 0)))
        .Event(PunchAt, nameof(BossController.DamageTime));

    private static readonly Clip Flinch = Clip.Named("Flinch", 0.3f)
        .Rotate(Figure.Spine, (0f, (0, 0, 0)), (0.1f, (-14, 0, 0)), (0.3f, (0, 0, 0)));

    /// <summary>
    /// Both keys of each arm are the same, which holds the block still for half a second; that
    /// length is also how long the block state lasts.
    /// </summary>
    private static readonly Clip Guard = Clip.Named("Guard", 0.5f)
        .Rotate(Figure.LeftUpperArm, (0f, (-120, 0, 30)), (0.5f, (-120, 0, 30)))
        .Rotate(Figure.RightUpperArm, (0f, (-120, 0, -30)), (0.5f, (-120, 0, -30)));

    private static readonly Clip Fall = Clip.Named("Fall", 1.2f)
        .Rotate(Figure.Hips, (0f, (0, 0, 0)), (1.2f, (-85, 0, 0)))
        .Move(Figure.Hips, (0f, (0, 0, 0)), (1.2f, (0, -1.1f, 0)));
}
