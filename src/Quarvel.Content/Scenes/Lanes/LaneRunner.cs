/*
 * Assembles the runner: his poses, the state machine that switches between them, and the object
 * tree that carries his controller and gun. Place builds a root with the body, sound and game
 * components, hangs the figure and a muzzle point beneath it, and gives the figure the controller
 * made by Animator(). The crossbow is attached to the figure's spine, so it moves with the leans
 * and the kick, while the muzzle belongs to the root and does not. Place returns the controller
 * and gun together for the caller to wire up.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Lanes;

namespace Quarvel.Content.Scenes.Lanes;

/// <summary>
/// The runner: a figure with a crossbow at the hip, facing down the road, who leans into each slide, kicks with
/// each shot and falls at the fourth hit; his gun looses bolts from the crossbow's tip.
/// </summary>
public static class LaneRunner
{
    /// <summary>
    /// Measured from the root's origin, and well under LaneRoad.CatchHeight, so level shots meet
    /// the catch volume.
    /// </summary>
    public const float MuzzleHeight = 1.25f;
    private const float Lean = 14f;

    public static readonly FigureStyle Style = new()
    {
        Coat = Palette.Blue,
        Trousers = Palette.Ink,
        Headgear = Headgear.Cap,
        HeadgearColour = Palette.Gold,
    };

    /// <summary>
    /// Both keys of each arm are equal, so the loop is a still pose; the kick and the leans use the
    /// same arm angles to join it without a jump.
    /// </summary>
    private static readonly Clip Hold = Clip.Named("Hold", 2f)
        .Loop()
        .Rotate(Figure.LeftUpperArm, (0f, (-75, 0, -4)), (2f, (-75, 0, -4)))
        .Rotate(Figure.RightUpperArm, (0f, (-75, 0, 4)), (2f, (-75, 0, 4)));

    // The animator's names run the other way round from the screen: "goLeft" is the slide to the runner's right.
    private static readonly Clip SlideRight = Leaning("Slide right", -Lean);
    /// <summary>
    /// Mirrors the other slide with a positive roll, and is played by the state named "goRight".
    /// </summary>
    private static readonly Clip SlideLeft = Leaning("Slide left", Lean);

    /// <summary>
    /// Starts at full recoil, arms at -90 and spine tipped by -8, and eases back in 0.2 seconds to
    /// Hold's -75 and an upright spine.
    /// </summary>
    private static readonly Clip Kick = Clip.Named("Kick", 0.2f)
        .Rotate(Figure.Spine, (0f, (-8, 0, 0)), (0.2f, (0, 0, 0)))
        .Rotate(Figure.LeftUpperArm, (0f, (-90, 0, -4)), (0.2f, (-75, 0, -4)))
        .Rotate(Figure.RightUpperArm, (0f, (-90, 0, 4)), (0.2f, (-75, 0, 4)));

    /// <summary>
    /// Tips the hips back while lowering them from 0.95 to 0.25, so the body ends near the ground
    /// instead of turning in mid-air. It does not loop.
    /// </summary>
    private static readonly Clip Fall = Clip.Named("Fall", 0.6f)
        .Rotate(Figure.Hips, (0f, (0, 0, 0)), (0.6f, (-85, 0, 0)))
        .Move(Figure.Hips, (0f, (0, 0.95f, 0)), (0.6f, (0, 0.25f, 0)));

    public static AnimatorController Animator()
    {
        // Parameter names are matched as strings by whatever drives the animator, so renaming one
        // here breaks that link. Only "idle" starts true.
        var controller = new AnimatorController("Lane runner")
            .Trigger("Aim")
            .Trigger("Fire")
            .Trigger("Die")
            .Trigger("Revive")
            .Bool("goRight")
            .Bool("goLeft")
            .Bool("idle", true);
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", Hold);
        // The variable names the side seen on screen and the string names the parameter: setting
        // "goLeft" plays SlideRight.
        var right = layer.State("goLeft", SlideRight);
        var left = layer.State("goRight", SlideLeft);
        var kick = layer.State("Fire", Kick);
        var dead = layer.State("Dead", Fall);
        layer.StartIn(idle);
        // Either lean can be entered from the other directly, so a quick change of direction need
        // not pass through idle.
        foreach (var from in new[] { idle, left })
            from.To(right).When("goLeft");
        foreach (var from in new[] { idle, right })
            from.To(left).When("goRight");
        foreach (var from in new[] { left, right })
            from.To(idle).When("idle");
        // A shot may interrupt a lean, but the kick's only ordinary way out is to idle; a lean
        // still asked for then starts again from there.
        foreach (var from in new[] { idle, left, right })
            from.To(kick).When("Fire");
        kick.To(idle).AfterExitTime();
        idle.To(idle).When("Aim").ToSelf();
        // Death can cut in on any pose, and only "Revive" leads out of it.
        layer.FromAnyState(dead).When("Die");
        dead.To(idle).When("Revive");
        return controller;
    }

    public sealed record Placed(PlayerControllerLane Controller, LanerWeaponManager Gun);

    public static Placed Place(World world, Vector3 at)
    {
        var root = world.CreateObject("Runner", null);
        root.Tag = "Player";
        root.Layer = SceneLayers.Player;
        root.Transform.Position = at;
        ArcherFigures.Body(root, dynamic: false);
        var model = world.CreateObject("Model", root);
        Figure.Build(world, model, Style);
        model.Add(new Engine.Animation.Animator { Controller = Animator() });
        // Has to follow Figure.Build, which creates the spine; if the path is not found, the bow
        // hangs from the model itself.
        Crossbow(model.Transform.FindPath(Figure.Spine) ?? model.Transform);
        var muzzle = world.CreateObject("Muzzle", root);
        // A child of the root, so leaning or kicking does not shift where bolts start.
        muzzle.Transform.LocalPosition = new(0, MuzzleHeight, 1.1f);
        var sound = root.Add(new AudioSource());
        var controller = root.Add(
            new PlayerControllerLane { getHitSound = ArcherSounds.Hurt, audioSource = sound }
        );
        var gun = root.Add(
            new LanerWeaponManager
            {
                projectiles = [LaneThings.Bolt],
                fireOrigin = muzzle.Transform,
            }
        );
        return new Placed(controller, gun);
    }

    /// <summary>A crossbow held level before the chest: stock, prod, string and a glowing sight.</summary>
    private static void Crossbow(Transform spine)
    {
        var bow = spine.Object.World.CreateObject("Crossbow", spine.Object);
        // Sets a world position, so the offset follows the world's axes and not the spine's
        // rotation.
        bow.Transform.Position = spine.Position + new Vector3(0.3f, 0.2f, 0.5f);
        Part(bow, new(0.12f, 0.14f, 0.9f), Vector3.Zero, Palette.Wood);
        Part(bow, new(0.9f, 0.08f, 0.1f), new(0, 0.02f, 0.38f), Palette.Steel);
        Part(bow, new(0.8f, 0.02f, 0.02f), new(0, 0.04f, 0.28f), Palette.Snow);
        Part(bow, new(0.06f, 0.06f, 0.06f), new(0, 0.12f, 0.1f), Lamps.Cold, glow: 1f);
        Part(bow, new(0.1f, 0.22f, 0.12f), new(0, -0.14f, -0.2f), Palette.Bark);
    }

    /// <summary>
    /// Adds each box as another renderer on the one bow object, offset by its centre, so the whole
    /// bow moves as a unit.
    /// </summary>
    private static void Part(
        SceneObject parent,
        Vector3 size,
        Vector3 at,
        Colour colour,
        float glow = 0f
    ) =>
        parent.Add(
            new BoxRenderer
            {
                Size = size,
                Centre = at,
                Colour = colour,
                Glow = glow,
            }
        );

    /// <summary>
    /// Holds one roll throughout, as equal keys do in Hold; a negative roll gives SlideRight and a
    /// positive one SlideLeft.
    /// </summary>
    private static Clip Leaning(string name, float roll) =>
        Clip.Named(name, 0.3f)
            .Loop()
            .Rotate(Figure.Spine, (0f, (0, 0, roll)), (0.3f, (0, 0, roll)))
            .Rotate(Figure.LeftUpperArm, (0f, (-75, 0, -4)), (0.3f, (-75, 0, -4)))
            .Rotate(Figure.RightUpperArm, (0f, (-75, 0, 4)), (0.3f, (-75, 0, 4)));
}
