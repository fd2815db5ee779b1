using System.Numerics;
using Quarvel.Content.Clips.Player;
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Player;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Player;

/// <summary>
/// The player: one root named and tagged "Player" with its capsule, controller, health and look pad, the probes
/// and camera points, and the three virtual cameras the views pick from. The controller places the body.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";
    public const float FieldOfView = 62f;

    /// <summary>
    /// Where the hands hold the weapon's grip, from the arms' pivot at the eye: right, below and ahead, so the
    /// weapon reads in the lower right. The weapon is held small and near (<see cref="WeaponTemplates.HeldScale"/>),
    /// which keeps its sight line, where shots leave, within a hand's breadth of the eye.
    /// </summary>
    public static readonly Vector3 WeaponAim = new(0.16f, -0.14f, 0.36f);

    /// <summary>How far the body follows the aim, and its largest lean, in degrees.</summary>
    private const float BodyLean = 0.3f;
    private const float MaxBodyLean = 12f;

    public static readonly Template Player = new(Name, Build);

    public static readonly CharactersList Characters = new([
        new(Body("Scout", PlayerModels.Scout), Vector3.Zero),
        new(Body("Ranger", PlayerModels.Ranger), Vector3.Zero),
    ]);

    private static void Build(SceneObject root)
    {
        var world = root.World;
        root.Tag = "Player";
        root.Layer = SceneLayers.Player;
        root.Add(
            new CharacterBody
            {
                Height = 2f,
                Radius = 0.4f,
                Center = new(0, 0.98f, 0),
            }
        );
        root.Add(new PlayerController { _charactersList = Characters });
        root.Add(new PlayerHealth());
        root.Add(new VolumeFxs());
        root.Add(new JoystickRight());
        Point(world, root, "Ground check", new(0, 0.05f, 0)).Add(new FPGroundCheck());
        Point(world, root, "Crouch check", new(0, 1.2f, 0)).Add(new FPCrouchCheck());
        Point(world, root, "Follow point", new(0, 1.6f, 0)).Add(new TPFixedCameraOrigin());
        Camera(world, root, "First-person camera", "FPVCam");
        Camera(world, root, "Zoom camera", "ZoomVCam");
        var behind = Camera(world, root, "Third-person camera", "TPVCam");
        behind.Transform.LocalPosition = new(0, 2.4f, -4.5f);
        var view = behind.Get<VirtualCamera>()!;
        // It circles the player at head height, a little above and 3.2 m out, turned by the look input.
        view.Body = CameraBody.Orbit;
        view.Orbit.Distance = 3.2f;
        view.Orbit.Pitch = 8f;
        view.Orbit.TargetOffset = new(0, 1.5f, 0);
        // Over the right shoulder, so the crosshair sees past the player's head.
        view.Orbit.Shoulder = new(0.75f, 0.2f, 0);
        view.LookAtOffset = new(0, 1.5f, 0);
        view.Damping = 0.1f;
        view.ObstacleMask = SceneLayers.GroundMask;
    }

    /// <summary>A body of the figure, with its eyes, aim point, and the arms that aim the weapon at the crosshair.</summary>
    internal static Template Body(string name, FigureStyle style) =>
        new(
            name,
            body =>
            {
                var world = body.World;
                body.Layer = SceneLayers.Player;
                Figure.Build(world, body, style);
                // The camera sits in the head: from inside, the player sees none of the figure, only the hands
                // that hold the weapon; looking down, the chest would stand across the lower half of the view.
                foreach (var part in body.GetAllInChildren<ModelRenderer>())
                    part.Object.Layer = SceneLayers.IgnoreCamera;
                var head = body.FindChild(Figure.Head)!;
                var eyes = Point(world, head, "Eyes", new(0, 0.28f, 0.1f));
                eyes.Add(new PlayerHeadHelper());
                Point(world, eyes, "Camera pivot", Vector3.Zero).Add(new FPCameraOrigin());
                var aim = Point(world, body, "Aim target", new(0, 1.7f, 60f)).Add(new AimTarget());

                var rigObject = Point(world, body, "Rig", Vector3.Zero);
                var rig = rigObject.Add(new Rig());
                var arms = Point(world, rigObject, "Arms", Vec(PlayerClips.ArmsStanding));
                var weaponAim = Point(world, arms, "Weapon aim", WeaponAim);
                weaponAim.Transform.LocalScale = new Vector3(WeaponTemplates.HeldScale);
                var swing = Point(world, weaponAim, "Swing", Vector3.Zero);
                var holder = Point(world, swing, "Weapon holder", Vector3.Zero);
                holder.Tag = "WeaponHolder";
                var hands = Point(world, swing, "Hands", Vector3.Zero);
                var handsModel = hands.Add(new ModelRenderer { Model = PlayerModels.Hands(style) });
                hands.Layer = SceneLayers.Player;
                body.Add(
                    new FigureHold
                    {
                        WeaponAim = weaponAim.Transform,
                        Holder = holder.Transform,
                        RightUpperArm = body.FindChild(Figure.RightUpperArm)!.Transform,
                        RightLowerArm = body.FindChild(Figure.RightLowerArm)!.Transform,
                        LeftUpperArm = body.FindChild(Figure.LeftUpperArm)!.Transform,
                        LeftLowerArm = body.FindChild(Figure.LeftLowerArm)!.Transform,
                        EyeHold = WeaponAim,
                        EyeScale = WeaponTemplates.HeldScale,
                    }
                );
                swing.Add(
                    new GripHands
                    {
                        Holder = holder.Transform,
                        Hands = handsModel,
                        LongHold = handsModel.Model,
                        PistolHold = PlayerModels.PistolHands(style),
                    }
                );

                AimAtTheSight(body, rigObject, arms, weaponAim, aim);

                body.Add(new Animator { Controller = PlayerAnimator.Build() });
                var builder = body.Add(new RigBuilder());
                builder.Layers.Add(rig);
                body.Add(new PlayerAnimationEvents());
                body.Add(new FPMovemevent());
            }
        );

    /// <summary>Turns the arms, the weapon and a little of the body towards the aim point.</summary>
    private static void AimAtTheSight(
        SceneObject body,
        SceneObject rigObject,
        SceneObject arms,
        SceneObject weaponAim,
        AimTarget aim
    )
    {
        // The arms turn the view's way; the weapon then toes in, so shots meet the crosshair at the aim point.
        var armsAim = arms.Add(new MultiAimConstraint { ConstrainedObject = arms.Transform });
        armsAim.Sources.Add(new WeightedSource(aim.Transform));
        var weaponToeIn = weaponAim.Add(
            new MultiAimConstraint { ConstrainedObject = weaponAim.Transform }
        );
        weaponToeIn.Sources.Add(new WeightedSource(aim.Transform));
        // The body leans a little into the aim, more for a long gun (the weapon system sets its offset);
        // the arms hang on the rig, not the spine, so the lean never moves the weapon off the sight line.
        var spine = body.FindChild(Figure.Spine)!;
        var bodyAim = spine.Add(
            new MultiAimConstraint
            {
                ConstrainedObject = spine.Transform,
                Weight = BodyLean,
                MaxAngle = MaxBodyLean,
            }
        );
        bodyAim.Sources.Add(new WeightedSource(aim.Transform));
        rigObject.Add(
            new PlayerRigUtility { aimConstraint = armsAim, bodyAimConstraint = bodyAim }
        );
    }

    private static SceneObject Camera(World world, SceneObject root, string name, string tag)
    {
        var camera = world.CreateObject(name, root);
        camera.Tag = tag;
        camera.Transform.LocalPosition = new(0, 1.7f, 0);
        camera.Add(
            new VirtualCamera { Priority = FirstPersonCamera.Retired, FieldOfView = FieldOfView }
        );
        return camera;
    }

    private static SceneObject Point(World world, SceneObject parent, string name, Vector3 at)
    {
        var point = world.CreateObject(name, parent);
        point.Transform.LocalPosition = at;
        return point;
    }

    private static Vector3 Vec((float X, float Y, float Z) v) => new(v.X, v.Y, v.Z);
}
