using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Root.Triggers;
using Quarvel.Shared;
using static Quarvel.Content.Kit.SnowProps;

namespace Quarvel.Content.Scenes.Pass;

/// <summary>The tank on the summit, the missile strike on the fort gate, the checkpoint and the supplies.</summary>
internal static class PassPieces
{
    public const int StrikeId = 51;

    /// <summary>The fort gate the strike blows open.</summary>
    public static readonly Vector3 Gate = new(0, PassGround.ShelfTwo, 50);

    public static void Build(Level level)
    {
        // The tank stands on an emplacement, high enough to fire over the fort wall at the bridge.
        var emplacement = new Vector3(7, PassGround.ShelfTwo + 2.5f, 62);
        Landforms.Ledge(level, "Emplacement", emplacement, new(6.5f, 7.5f), Palette.Stone, Drift);
        Tank(level, emplacement);
        GateBarricade(level);
        MissileStrike(level);
        Checkpoint(level);
        BridgeSign(level);
        Lamps(level);
    }

    /// <summary>
    /// A tank dug in on the summit. Its turret tracks the player and lobs a shell down the pass every few seconds;
    /// a shell hurts whoever it strikes.
    /// </summary>
    private static void Tank(Level level, Vector3 at)
    {
        level.Prop(TankHull, at, yaw: 180, parent: level.Root);
        var turret = level.Scene.Object("Tank turret", level.Root);
        turret.Transform.Position = at + new Vector3(0, 1.6f, 0);
        turret.Add(new ModelRenderer { Model = TankTurret });
        var cannon = level.Scene.Object("Tank cannon", turret);
        cannon.Transform.LocalPosition = new(0, 0.5f, -0.9f);
        cannon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        cannon.Add(new ModelRenderer { Model = TankBarrel });
        var muzzle = level.Scene.Object("Muzzle", cannon);
        muzzle.Transform.LocalPosition = new(0, 0, 4.1f);
        var flash = level.Scene.Object("Muzzle flash", muzzle);
        flash.Transform.LocalScale = new(0.7f, 0.7f, 0.9f);
        flash.Add(new BoxRenderer { Colour = Palette.Gold, Glow = 1 });
        flash.Add(new Lamp { Colour = Palette.Orange, Range = 8 });
        var hum = turret.Add(
            new Quarvel.Engine.Audio.AudioSource
            {
                Loop = true,
                Volume = 0.3f,
                Clip = SetPieceSounds.Engine,
            }
        );
        var blast = turret.Add(
            new Quarvel.Engine.Audio.AudioSource { Clip = SetPieceSounds.Cannon }
        );
        turret.Add(
            new TankController
            {
                cannon = cannon.Transform,
                _firePoint = muzzle.Transform,
                _projectile = TankShell,
                audioSource = [hum, blast],
                muzzleFlash = flash,
            }
        );
        // The loader: a shell every four seconds, thrown along the barrel.
        var loader = new AnimatorController("Tank loader");
        var cycle = Clip.Named("Load and fire", 4f)
            .Loop()
            .Event(3.9f, nameof(TankController.FireProjectile));
        var firing = loader.Layer("Base");
        firing.StartIn(firing.State("Firing", cycle));
        var loading = turret.Add(new Animator { Controller = loader });
        turret.Add(new TankHoldsFire { Loader = loading });
    }

    private static readonly Template TankShell = new(
        "Tank shell",
        shell =>
        {
            shell.Add(new ModelRenderer { Model = Shell });
            shell.Add(new SphereCollider { Radius = 0.25f });
            shell.Add(new Body { Mass = 0.2f, Continuous = true });
            shell.Add(new InteractableObjectController { isHurtingPlayer = true, damage = 14 });
            shell.Add(new DestroyAfterSeconds { _secondsToDestroy = 5 });
        }
    );

    /// <summary>Crates and a plank wall stacked in the fort gate: nothing short of the strike moves them.</summary>
    private static void GateBarricade(Level level)
    {
        var wall = level.Scene.Object("Gate boards", level.Root);
        wall.Tag = "Breakable";
        wall.Transform.Position = Gate + new Vector3(0, 1.6f, 0);
        wall.Transform.LocalScale = new(7.6f, 3.2f, 0.4f);
        wall.Add(new BoxRenderer { Colour = Palette.Wood.Scaled(0.85f) });
        wall.Add(new BoxCollider { Size = Vector3.One });
        // Light enough that the blast throws the barricade into the fort and leaves the gate open.
        wall.Add(new Body { Mass = 2 });
        for (var i = 0; i < 6; i++)
        {
            var crate = level.Scene.Object("Gate crate", level.Root);
            crate.Transform.Position = Gate + new Vector3(-2.5f + i % 3 * 2.5f, i / 3 * 1f, 1.2f);
            crate.Add(new ModelRenderer { Model = Props.Crate });
            crate.Add(
                new BoxCollider { Center = new(0, 0.5f, 0), Size = new(0.94f, 0.94f, 0.94f) }
            );
            crate.Add(new Body { Mass = 1 });
        }
    }

    /// <summary>
    /// The strike: a rack of missiles high behind the bridge. The quest line shows it with a cut-in to the fort;
    /// the rack's launch sequence sends one missile, then another, each followed by a camera of its own.
    /// </summary>
    private static void MissileStrike(Level level)
    {
        var strike = level.Scene.Object("Missile strike", level.Root);
        strike.Transform.Position = new(0, PassGround.ShelfTwo, 24);
        strike.Add(
            new MissionGameObject
            {
                objectInfo = new(
                    StrikeId,
                    Root.Player.MissionObjectsManager.ActivationType.Animation,
                    true
                ),
            }
        );

        var fortView = Camera(level, "Strike view", new(6, 12, 30), Gate + new Vector3(0, 2, 0));
        var chase = Camera(level, "Missile view", new(-6, 16, 34), Gate);

        var rack = level.Scene.Object("Missile rack", strike);
        rack.Transform.Position = new(0, 24, 6);
        var target = level.Scene.Object("Strike point", rack);
        target.Transform.Position = Gate + new Vector3(0, 1.5f, 0);
        var missiles = new List<MissileController>();
        foreach (var x in new[] { -1.5f, 1.5f })
            missiles.Add(Missile(level, rack, target, x));
        // Only one missile flies per launch; the first picks one, the second is likely to pick the other.
        var launch = Clip.Named("Launch", 6f)
            .Event(0.3f, "TriggerMissiles")
            .Event(2.3f, "TriggerMissiles");
        var sequence = new AnimatorController("Missile rack");
        var launching = sequence.Layer("Base");
        launching.StartIn(launching.State("Launch", launch));
        rack.Add(new Animator { Controller = sequence });
        rack.Add(new AnimationTriggerMissiles { missiles = [.. missiles] });

        strike.Add(
            new MissionObjectAnimationTrigger
            {
                isUsingCameraEvent = true,
                virtualCameras = [fortView, chase],
                objectWithAnimation = rack,
                eventAudioFX = SetPieceSounds.Siren,
            }
        );
    }

    /// <summary>One missile on the rack, with its flame, its burst and the controller that flies it at the target.</summary>
    private static MissileController Missile(
        Level level,
        Engine.Scenes.SceneObject rack,
        Engine.Scenes.SceneObject target,
        float x
    )
    {
        var missile = level.Scene.Object("Missile", rack);
        missile.Transform.LocalPosition = new(x, 0, 0);
        // The missile's own box is its body, so the burst can hide it; the nose rides on it.
        missile.Transform.LocalScale = new(0.32f, 0.32f, 1.6f);
        missile.Add(new BoxRenderer { Colour = Palette.Snow });
        missile.Add(new BoxCollider { Size = Vector3.One });
        var nose = level.Scene.Object("Nose", missile);
        nose.Transform.LocalPosition = new(0, 0, 0.56f);
        nose.Transform.LocalScale = new(0.8f, 0.8f, 0.12f);
        nose.Add(new BoxRenderer { Colour = Palette.Roof });
        missile.Add(
            new Body
            {
                IsKinematic = true,
                UseGravity = false,
                Continuous = true,
            }
        );
        var flame = level.Scene.Object("Propulsion", missile);
        flame.Transform.LocalPosition = new(0, 0, -0.56f);
        flame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        flame.Add(
            new ParticleEmitter
            {
                Colour = Palette.Orange,
                ColourVariation = Palette.Stone,
                Rate = 60,
                Lifetime = 0.6f,
                Speed = 3,
                Spread = 0.2f,
                Size = 0.25f,
                Gravity = 0,
            }
        );
        var blast = level.Scene.Object("Explosion", rack);
        blast.Add(
            new ParticleEmitter
            {
                Colour = Palette.Orange,
                ColourVariation = Palette.Ink,
                Rate = 300,
                Lifetime = 0.9f,
                Speed = 7,
                Spread = 1,
                Size = 0.4f,
                Gravity = 2,
            }
        );
        blast.Add(new Lamp { Colour = Palette.Orange, Range = 14 });
        blast.Add(new ParticlesSystemReset());
        blast.Add(new DestroyAfterSeconds { _secondsToDestroy = 1.2f });
        return missile.Add(
            new MissileController
            {
                target = target.Transform,
                propulsorFX = flame,
                explosionFX = blast,
                _audioClips = [SetPieceSounds.Rocket, SetPieceSounds.Blast],
            }
        );
    }

    private static VirtualCamera Camera(Level level, string name, Vector3 at, Vector3 lookAt)
    {
        var stand = level.Scene.Object(name, level.Root);
        stand.Transform.Position = at;
        stand.Transform.LookAt(lookAt);
        return stand.Add(new VirtualCamera { Priority = 0, FieldOfView = 60 });
    }

    /// <summary>A warning sign that bobs over the bridge head and is gone the moment anything walks into it.</summary>
    private static void BridgeSign(Level level)
    {
        var sign = level.Scene.Object("Bridge sign", level.Root);
        sign.Transform.Position = new(0, PassGround.ShelfTwo + 3.4f, PassGround.GorgeNear - 1);
        foreach (
            var (x, colour) in new[]
            {
                (-0.6f, Palette.Roof),
                (0f, Palette.Snow),
                (0.6f, Palette.Roof),
            }
        )
        {
            var stripe = level.Scene.Object("Sign stripe", sign);
            stripe.Transform.LocalPosition = new(x, 0, 0);
            stripe.Transform.LocalScale = new(0.6f, 0.7f, 0.12f);
            stripe.Add(new BoxRenderer { Colour = colour });
        }
        sign.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(3.4f, 4, 1.5f),
                Center = new(0, -1.6f, 0),
            }
        );
        sign.Add(new BarrierSignController { offsetY = -0.4f });
    }

    /// <summary>The checkpoint at the foot of the valley road: walking past it keeps the level's progress.</summary>
    private static void Checkpoint(Level level)
    {
        var post = level.Scene.Object("Checkpoint", level.Root);
        post.Transform.Position = new(17, 0, -17);
        post.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, 1, 0),
                Size = new(4, 2, 2),
            }
        );
        post.Add(new PassCheckpoint());
        level.Decor("Checkpoint pole", new(14.6f, 1.2f, -17), new(0.2f, 2.4f, 0.2f), Palette.Steel);
        level.Decor("Checkpoint bar", new(16.4f, 2.2f, -17), new(3.6f, 0.16f, 0.16f), Palette.Roof);
        level.Decor(
            "Checkpoint bar stripe",
            new(16.4f, 2.2f, -17),
            new(0.6f, 0.18f, 0.18f),
            Palette.Snow
        );
    }

    private static void Lamps(Level level)
    {
        foreach (
            var at in new Vector3[]
            {
                new(-11, 1.6f, -24.7f),
                new(9, 1.6f, -21.8f),
                new(-5, 1.6f, -17.2f),
            }
        )
        {
            var window = level.Scene.Object("Hut light", level.Root);
            window.Transform.Position = at;
            window.Add(new Lamp { Colour = Palette.Gold, Range = 6 });
        }
        SetPieces.FlickeringLamp(level, new(3, PassGround.ShelfTwo, 46), Palette.Gold);
        SetPieces.FlickeringLamp(level, new(-3, PassGround.ShelfTwo, 26), Palette.Gold);
    }

    public static void Supplies(LevelRig rig)
    {
        rig.Ammo(new(-2, 0, -33), AmmoType.Rifle);
        rig.Health(new(13, 0, -18));
        rig.Ammo(new(10, PassGround.ShelfOne, 5), AmmoType.Rifle);
        rig.Ammo(new(-14, PassGround.ShelfTwo, 12), AmmoType.Gun);
        rig.Health(new(2, PassGround.ShelfTwo, 25));
        rig.Ammo(new(-6, PassGround.ShelfTwo, 45), AmmoType.Rifle);
    }
}
