/*
 * Adds the parts of the citadel that move, glow or react, on top of the scenery from
 * CitadelGround. Build calls one method per set piece; each makes its own objects under the
 * level's root and wires its components to each other, so none relies on another having run. What
 * they do lean on is CitadelGround's layout, partly through its constants and partly through
 * repeated coordinates. The quest line in CitadelMissions reaches the gate and its camera view
 * only by their ids. Supplies stands apart from Build and is called with a LevelRig.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Shared;
using static Quarvel.Content.Kit.CitadelProps;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>
/// The keep's portcullis and the view of it opening, the change of mood in the throne hall, the guard-house door,
/// the lava's embers, the practice dummy, the braziers and the crows.
/// </summary>
internal static class CitadelPieces
{
    /// <summary>
    /// CitadelMissions switches this id off in its first mission and GateViewId on in its second.
    /// The two must stay different from each other, or one switch would name both objects.
    /// </summary>
    public const int PortcullisId = 64;
    public const int GateViewId = 63;

    /// <summary>
    /// The floor point in the middle of the keep's opening. The bars, the view camera and the hall
    /// threshold are all offsets from it, so they follow the wall if KeepWallZ changes.
    /// </summary>
    public static readonly Vector3 KeepGate = new(0, 0, CitadelGround.KeepWallZ);

    public static void Build(Level level)
    {
        Portcullis(level);
        Mood(level);
        GuardHouse(level);
        Embers(level);
        Dummy(level);
        Lights(level);
        Crows(level);
    }

    /// <summary>Iron bars down in the keep gate; the quest line lifts them, and a short view shows the way in.</summary>
    private static void Portcullis(Level level)
    {
        var gate = level.Scene.Object("Portcullis", level.Root);
        gate.Transform.Position = KeepGate;
        // Registered with true, while the view below gets false: the bars stand from the start,
        // and the quest takes them away by this id.
        gate.Add(
            new MissionGameObject
            {
                objectInfo = new(PortcullisId, MissionObjectsManager.ActivationType.Show, true),
            }
        );
        // A child of the gate with its parts placed in local coordinates, so the bars and their
        // collider go wherever the gate goes and are switched along with it.
        var bars = level.Scene.Object("Bars", gate);
        // Ten uprights from -2.7 to 2.7. The limit is 2.71 because repeated adding of 0.6 drifts
        // in a float, and a limit of exactly 2.7 could drop the last bar.
        for (var x = -2.7f; x <= 2.71f; x += 0.6f)
            Bar(level, bars, new(x, 3, 0), new(0.16f, 6, 0.16f));
        // Four crossbars, at 1, 2.5, 4 and 5.5.
        for (var y = 1f; y < 6; y += 1.5f)
            Bar(level, bars, new(0, y, 0), new(6.2f, 0.16f, 0.16f));
        // One box blocks the whole gate, as the bars themselves only draw. It is 6.4 wide in an
        // opening of 7, so the 0.3 left at each side is too narrow to matter to a body wider than
        // that.
        bars.Add(new BoxCollider { Center = new(0, 3, 0), Size = new(6.4f, 6, 0.5f) });

        var view = level.Scene.Object("Gate view", level.Root);
        view.Transform.Position = KeepGate + new Vector3(0, 0, -1);
        view.Add(
            new MissionGameObject
            {
                objectInfo = new(GateViewId, MissionObjectsManager.ActivationType.Show, false),
            }
        );
        var camera = level.Scene.Object("Gate view camera", view);
        // Set in world space, 12 out on the bailey side, 7 across and 5 up. The place must be set
        // before LookAt, which works out the turn from where the camera stands.
        camera.Transform.Position = KeepGate + new Vector3(7, 5, -12);
        camera.Transform.LookAt(KeepGate + new Vector3(0, 2.5f, 4));
        var shot = camera.Add(new VirtualCamera { Priority = 30, FieldOfView = 60 });
        // Takes the shot made just above, so the virtual camera has to be added first.
        camera.Add(new KeyButtonController { cinematicCamera = shot });
    }

    /// <summary>
    /// Makes an empty object that serves only as a marked position for other components to refer
    /// to.
    /// </summary>
    private static SceneObject Spot(Level level, string name, Vector3 at)
    {
        var spot = level.Scene.Object(name, level.Root);
        spot.Transform.Position = at;
        return spot;
    }

    /// <summary>
    /// Draws a box and adds no collider. The scale is the bar's size, and the position is relative
    /// to the parent.
    /// </summary>
    private static void Bar(Level level, SceneObject parent, Vector3 at, Vector3 size)
    {
        var bar = level.Scene.Object("Bar", parent);
        bar.Transform.LocalPosition = at;
        bar.Transform.LocalScale = size;
        bar.Add(new BoxRenderer { Colour = Palette.Ink });
    }

    /// <summary>
    /// The sky turns as the player steps into the throne hall: the sun drops and reddens, the music turns to
    /// battle. The sun's first place comes from a marker the sky reads at the start.
    /// </summary>
    private static void Mood(Level level)
    {
        var sun = level.Scene.Object("Sun", level.Root);
        // Used as a direction, since the sun is given no position of its own: 0.35 down for about
        // 0.92 across, a low sun some 21 degrees above the horizon while the root is at the
        // origin.
        sun.Transform.LookAt(new Vector3(-0.6f, -0.35f, 0.7f));
        sun.Add(new ProceduralSunUtil());

        var mood = level.Scene.Object("Mood", level.Root);
        var manager = mood.Add(
            new LevelEnviromentManager
            {
                switchSunColor = true,
                switchSunRotation = true,
                switchTimeOfDay = true,
                timeToChange = 3,
                changedSky = CitadelLooks.Wrath,
            }
        );
        var threshold = level.Scene.Object("Hall threshold", level.Root);
        // Puts the trigger at z 17, on the hall side of the keep wall. Its box covers z 16 to 18,
        // so the mood turns once the player is through the gate and not while fighting in front of
        // it.
        threshold.Transform.Position = KeepGate + new Vector3(0, 0, 3);
        threshold.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, 1.5f, 0),
                Size = new(6, 3, 2),
            }
        );
        // The trigger holds the manager directly, which is why the mood object is made first.
        threshold.Add(new MoodThreshold { Mood = manager });

        // The march starts when the player sets foot on the causeway.
        var march = level.Scene.Object("Music trigger", level.Root);
        // The box is 7 wide, the full width of the causeway, so the player cannot walk along the
        // stones past it.
        march.Transform.Position = new(0, 0, -36);
        march.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, 1.5f, 0),
                Size = new(7, 3, 2),
            }
        );
        march.Add(new TriggerBGM());
    }

    /// <summary>The gang's guard house by the outer gate: its door slides open for anyone who walks up to it.</summary>
    private static void GuardHouse(Level level)
    {
        // Middle of the house at floor level; walls, roof, crate and door are offsets from it, so
        // this one point moves the whole house with its door and sensor.
        var house = new Vector3(14, 0, 3);
        level.Solid("Guard house", house + new Vector3(0, 1.6f, 2), new(6, 3.2f, 0.4f), Basalt);
        level.Solid(
            "Guard house",
            house + new Vector3(-3, 1.6f, -0.6f),
            new(0.4f, 3.2f, 5.6f),
            Basalt,
            walkable: false
        );
        level.Solid(
            "Guard house",
            house + new Vector3(3, 1.6f, -0.6f),
            new(0.4f, 3.2f, 5.6f),
            Basalt,
            walkable: false
        );
        // The two front pieces cover x -3 to -0.8 and 0.8 to 3, leaving a doorway 1.6 wide, which
        // is exactly the door's width.
        level.Solid(
            "Guard house",
            house + new Vector3(-1.9f, 1.6f, -3.2f),
            new(2.2f, 3.2f, 0.4f),
            Basalt,
            walkable: false
        );
        level.Solid(
            "Guard house",
            house + new Vector3(1.9f, 1.6f, -3.2f),
            new(2.2f, 3.2f, 0.4f),
            Basalt,
            walkable: false
        );
        // Its underside is at 3.2, the top of the walls, and it juts out 0.1 at the sides and 0.2
        // at front and back.
        level.Solid(
            "Guard house roof",
            house + new Vector3(0, 3.4f, -0.6f),
            new(6.6f, 0.4f, 6),
            Violet.Scaled(0.7f),
            walkable: false
        );
        level.Prop(Props.Crate, house + new Vector3(-1.5f, 0, 0), parent: level.Root);

        var door = level.Scene.Object("Guard house door", level.Root);
        door.Transform.Position = house + new Vector3(0, 1.3f, -3.2f);
        // The scale carries the door's size, so the collider keeps a unit size and is stretched
        // with it.
        door.Transform.LocalScale = new(1.6f, 2.6f, 0.2f);
        door.Add(new BoxRenderer { Colour = Palette.Wood.Scaled(0.8f) });
        door.Add(new BoxCollider { Size = Vector3.One });
        // Kinematic and without gravity, so the door goes where the controller puts it and is
        // neither pushed nor dropped.
        door.Add(new Body { IsKinematic = true, UseGravity = false });
        // Both markers hang from the level's root and not from the door. As children they would
        // slide along with it, and the door would chase its own goal.
        var closed = Spot(level, "Door closed", door.Transform.Position);
        // A shift of 1.7 clears the doorway, as the door is 1.6 wide. It then lies at x 0.9 to 2.5
        // inside the right front piece, which is 0.4 thick against the door's 0.2, and so
        // disappears into the wall.
        var open = Spot(level, "Door open", door.Transform.Position + new Vector3(1.7f, 0, 0));
        // Kept apart from the door so that the trigger stays put while the door slides. Its box
        // reaches 1.8 to either side of the front wall, so the door answers from inside as well as
        // outside.
        var sensor = level.Scene.Object("Door sensor", level.Root);
        sensor.Transform.Position = house + new Vector3(0, 0, -3.2f);
        sensor.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, 1.2f, 0),
                Size = new(2.4f, 2.4f, 3.6f),
            }
        );
        var audio = sensor.Add(new Engine.Audio.AudioSource());
        sensor.Add(
            new SimpleDoorController
            {
                door = door.Transform,
                closePosition = closed.Transform,
                openPosition = open.Transform,
                _audioSource = audio,
                _doorOpenClip = SetPieceSounds.Slide,
                _doorCloseClip = SetPieceSounds.Slide,
            }
        );
    }

    /// <summary>Embers that spit from the lava beside the causeway and burn whoever strays into them.</summary>
    private static void Embers(Level level)
    {
        // All lie at least 6 from the middle, clear of the causeway's edge at 3.5. The height of
        // -0.3 is the top of the lava bed in CitadelGround.
        foreach (
            var (x, z) in new[]
            {
                (-6f, -38f),
                (6f, -33f),
                (-7f, -27f),
                (7f, -22f),
                (-12f, -30f),
                (12f, -40f),
            }
        )
            SetPieces.Vent(
                level,
                "Ember vent",
                new(x, -0.3f, z),
                Lava,
                Palette.Gold,
                reach: 2.8f,
                damage: 8
            );
    }

    /// <summary>The gang's practice dummy: it flashes when shot.</summary>
    private static void Dummy(Level level)
    {
        var at = new Vector3(-16, 0, 6);
        level.Prop(CitadelProps.Dummy, at, yaw: 90, parent: level.Root);
        // The part that reacts is a separate box at chest height in front of the model's place;
        // the tag, collider and controller are on it, not on the prop. The second dummy below has
        // no such box and is only scenery.
        var straw = level.Scene.Object("Dummy target", level.Root);
        straw.Tag = "Interactable";
        straw.Transform.Position = at + new Vector3(0, 1.3f, 0);
        straw.Transform.LocalScale = new(0.6f, 0.75f, 0.4f);
        straw.Add(new BoxRenderer { Colour = Colour.White });
        straw.Add(new BoxCollider { Size = Vector3.One });
        straw.Add(new DummyTargetController());
        level.Prop(CitadelProps.Dummy, at + new Vector3(0, 0, 3), yaw: 80, parent: level.Root);
    }

    /// <summary>Braziers that flicker, and a crystal that turns over the throne on a slowly turning ring.</summary>
    private static void Lights(Level level)
    {
        // The first four match the braziers that CitadelGround puts in the hall, the last two
        // those placed after this loop. Each fire is 1.6 above its stand's floor point and must be
        // moved with it.
        foreach (
            var at in new Vector3[]
            {
                new(-4, 1.6f, 20),
                new(4, 1.6f, 20),
                new(-4, 1.6f, 34),
                new(4, 1.6f, 34),
                new(-3, 1.6f, -20),
                new(3, 1.6f, -20),
            }
        )
        {
            var fire = level.Scene.Object("Brazier fire", level.Root);
            fire.Transform.Position = at;
            var lamp = fire.Add(new Lamp { Colour = Lava, Range = 8 });
            fire.Add(new FlickerLight { _light = lamp, maxTime = 0.15f });
            // A quarter turn back about x carries the object's +z axis to straight up, +y.
            fire.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitX,
                -MathF.PI / 2
            );
            fire.Add(
                new ParticleEmitter
                {
                    Colour = Lava,
                    ColourVariation = Palette.Gold,
                    Rate = 18,
                    Lifetime = 0.7f,
                    Speed = 1.5f,
                    Spread = 0.3f,
                    Size = 0.14f,
                    Gravity = -1,
                }
            );
        }
        level.Prop(Brazier, new(-3, 0, -20), parent: level.Root);
        level.Prop(Brazier, new(3, 0, -20), parent: level.Root);

        // The stones are children placed in local coordinates, so turning this one object carries
        // them all round.
        var ring = level.Scene.Object("Crown ring", level.Root);
        ring.Transform.Position = new(0, 8.5f, 39.5f);
        for (var k = 0; k < 8; k++)
        {
            var stone = level.Scene.Object("Ring stone", ring);
            // Eight equal steps of 45 degrees: k = 0 puts a stone at (2.6, 0, 0) and k = 2 at (0,
            // 0, 2.6).
            var angle = k * MathF.Tau / 8;
            stone.Transform.LocalPosition = new(
                MathF.Cos(angle) * 2.6f,
                0,
                MathF.Sin(angle) * 2.6f
            );
            stone.Transform.LocalScale = new(0.5f, 0.5f, 0.5f);
            stone.Add(new BoxRenderer { Colour = Palette.Gold, Glow = 0.4f });
        }
        ring.Add(new RotateLevels { rotationSpeed = new(0, 25, 0) });
        // Shares the ring's centre but is not its child, so it keeps its own spin, opposite in
        // sign to the ring's. The position is written twice; move both together.
        var crystal = level.Scene.Object("Crystal", level.Root);
        crystal.Transform.Position = new(0, 8.5f, 39.5f);
        crystal.Add(new ModelRenderer { Model = Crystal });
        crystal.Add(new Lamp { Colour = Palette.Purple, Range = 12 });
        crystal.Add(new SimpleRotation { speed = new(0, -0.8f, 0) });

        // Banners on poles that always turn their face to the player.
        foreach (var at in new Vector3[] { new(-10, 0, -15), new(10, 0, -15) })
        {
            var pole = level.Scene.Object("Standard", level.Root);
            pole.Transform.Position = at;
            pole.Add(new ModelRenderer { Model = Banner });
            pole.Add(new LookAtCamera());
            pole.Add(new FaceUp());
        }
    }

    /// <summary>Crows circling over the keep.</summary>
    private static void Crows(Level level)
    {
        var centre = level.Scene.Object("Crow area", level.Root);
        centre.Transform.Position = new(0, 20, 28);
        for (var i = 0; i < 5; i++)
        {
            var crow = level.Scene.Object("Crow", level.Root);
            // Staggers the start: the first crow is at x -6 and the last at x 6 and 4 higher. The
            // farthest begins about 7.2 from the centre, well inside the range of 14.
            crow.Transform.Position = centre.Transform.Position + new Vector3(i * 3 - 6, i, 0);
            crow.Add(new ModelRenderer { Model = CitadelProps.Crow });
            var area = level.Scene.Object("Crow range", crow);
            area.Transform.Position = centre.Transform.Position;
            crow.Add(
                new RandomFlyMovement
                {
                    restrictionSphere = area.Transform,
                    movementRange = 14,
                    speed = 0.8f,
                }
            );
        }
    }

    /// <summary>
    /// Heights come from CitadelGround's ledge constants, so the raised pickups follow a change of
    /// height. Their x and z are plain numbers that must stay on the ledges: x 19 to 22 on the
    /// ramparts and 15 to 22 on the galleries, mirrored on the other side.
    /// </summary>
    public static void Supplies(LevelRig rig)
    {
        rig.Ammo(new(1, 0, -40), AmmoType.Rifle);
        // 1.2 beyond the first crate of the bailey's stack, which is at z 4, so the pickup lies
        // beside it and not inside.
        rig.Health(new(-12, 0, 4 + 1.2f));
        rig.Ammo(new(20.5f, CitadelGround.Rampart, 4), AmmoType.Rifle);
        rig.Ammo(new(-20.5f, CitadelGround.Rampart, -6), AmmoType.Gun);
        rig.Health(new(6, 0, 10));
        rig.Ammo(new(-18.5f, CitadelGround.Gallery, 26), AmmoType.Rifle);
        rig.Health(new(18.5f, CitadelGround.Gallery, 34));
        rig.Ammo(new(18.5f, CitadelGround.Gallery, 22), AmmoType.Rifle);
    }
}
