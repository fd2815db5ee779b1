/*
 * Factories for whatever stands or flies in the ricochet chambers. Each creates an object under
 * the given parent, sets its tag or layer, adds physics, looks and sound, and finishes with the
 * controller, which is handed the components made before it. Walls and platforms are placed by
 * their centre, the rest by the point they stand on. Moving bodies have Z frozen, which keeps play
 * in one plane. The arrow is a template whose callback dresses a new root, and the two animators
 * at the end serve the characters and the archer.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Content.Scenes.Bounce;

/// <summary>
/// What the ricochet chambers are made of: stone walls arrows rebound from, characters hostile and friendly,
/// wooden crates, metal crates, explosive barrels, moving platforms, and the ricochet arrow.
/// </summary>
public static class BouncePieces
{
    public const float WallDepth = 3f;
    public const float CharacterRadius = 0.4f;
    public const float CrateSize = 1f;
    public const float CrateMass = 10f;
    public const float BarrelMass = 30f;
    public const float MetalSize = 1.2f;
    public const float MetalMass = 8f;
    public const float BarrelHeight = 1f;
    /// <summary>
    /// At mass 1 an impulse and the change of velocity it causes are the same number.
    /// </summary>
    private const float ArrowSpeedMass = 1f;

    /// <summary>
    /// Stone has no grip of its own: arrows skim it, and whatever stands on it grips by its own friction, so crates
    /// and barrels stay where they are put and a metal crate topples rather than slides.
    /// </summary>
    private static readonly PhysicsMaterial Stone = new(
        0f,
        0f,
        FrictionCombine: PhysicsCombine.Maximum
    );

    /// <summary>An arrow never grips and keeps all of its speed off whatever it meets.</summary>
    private static readonly PhysicsMaterial Shaft = new(
        1f,
        0f,
        FrictionCombine: PhysicsCombine.Minimum,
        BounceCombine: PhysicsCombine.Maximum
    );

    /// <summary>
    /// Hostile characters take the look of the first style in the shared enemy list, so reordering
    /// that list changes them.
    /// </summary>
    public static readonly FigureStyle Hostile = ArcherFigures.Enemies[0];

    public static readonly FigureStyle Friendly = new()
    {
        Coat = Palette.Blue,
        Trousers = Palette.Bark,
        Headgear = Headgear.Cap,
        HeadgearColour = Palette.Snow,
    };

    /// <summary>A stone block arrows rebound from, centred at <paramref name="at"/>.</summary>
    public static SceneObject Wall(
        SceneObject parent,
        string name,
        Vector2 at,
        Vector2 size,
        Colour? colour = null
    )
    {
        var wall = parent.World.CreateObject(name, parent);
        wall.Tag = ArrowControllerBounce.UsableTag;
        wall.Layer = SceneLayers.Ground;
        wall.Transform.Position = new(at.X, at.Y, 0);
        // Collider and renderer use the same box, so arrows turn back exactly at the visible face.
        // The depth of 3 reaches 1.5 either side of the plane of play. There is no Body here, so
        // the block is not pushed about by what hits it.
        var box = new Vector3(size.X, size.Y, WallDepth);
        wall.Add(new BoxCollider { Size = box, Material = Stone });
        wall.Add(new BoxRenderer { Size = box, Colour = colour ?? Palette.Stone });
        return wall;
    }

    /// <summary>A character standing on <paramref name="feet"/>, facing the archer.</summary>
    public static EnemyControllerBounce Character(
        SceneObject parent,
        string name,
        Vector3 feet,
        bool friendly
    )
    {
        var world = parent.World;
        var root = world.CreateObject(name, parent);
        root.Tag = ArrowControllerBounce.EnemyTag;
        root.Layer = SceneLayers.Enemy;
        root.Transform.Position = feet;
        root.Transform.Rotation = Engine.Maths.Mathq.Euler(0, -90f);
        // The root's origin is at the feet, so the capsule is raised by half its height to put its
        // lower end on the floor.
        var collider = root.Add(
            new CapsuleCollider
            {
                Radius = CharacterRadius,
                Height = Figure.Height,
                Center = new(0, Figure.Height / 2, 0),
            }
        );
        // The figure is a child with its own animator, so a falling pose moves the model while the
        // collider and controller stay on the root.
        var model = world.CreateObject("Model", root);
        Figure.Build(world, model, friendly ? Friendly : Hostile);
        var animator = model.Add(new Animator { Controller = CharacterAnimator });
        var sound = root.Add(new AudioSource { SpatialBlend = 0.5f });
        if (friendly)
            HealthBar(root);
        return root.Add(
            new EnemyControllerBounce
            {
                isFriendly = friendly,
                _animator = animator,
                _collider = collider,
                _audioSource = sound,
                audioFXs = [ArcherSounds.Hurt, ArcherSounds.Thud],
            }
        );
    }

    private static void HealthBar(SceneObject character)
    {
        var world = character.World;
        var bar = world.CreateObject("Health bar", character);
        bar.Transform.LocalPosition = new(0, Figure.Height + 0.45f, 0);
        // The backing is 0.08 wider and 0.06 taller than the fill and sits behind it, so it shows
        // as a thin dark border.
        bar.Add(
            new BoxRenderer
            {
                Size = new(1.08f, 0.2f, 0.05f),
                Centre = new(0, 0, -0.04f),
                Colour = Palette.Ink,
            }
        );
        var fill = bar.Add(
            new BoxRenderer
            {
                Size = new(1f, 0.14f, 0.08f),
                Colour = Palette.Leaf,
                Glow = 0.6f,
            }
        );
        // The controller gets the fill alone, so the backing is not under its control.
        bar.Add(new FriendlyNPCHealthBarController { healthBar = fill });
    }

    /// <summary>A wooden crate standing on <paramref name="floor"/>: one body whole, four loose pieces once broken.</summary>
    public static CrateController Crate(SceneObject parent, string name, Vector3 floor)
    {
        var world = parent.World;
        var crate = world.CreateObject(name, parent);
        crate.Tag = ArrowControllerBounce.BreakableTag;
        // The crate's origin is its centre, so it is lifted half its size: placed at Y 0 it is
        // centred at 0.5, and one placed at Y 1 rests exactly on top of it.
        crate.Transform.Position = floor + new Vector3(0, CrateSize / 2, 0);
        // The freedoms left are movement in X and Y and rotation about Z, so a crate can slide,
        // fall and tumble without leaving the plane.
        crate.Add(
            new Body
            {
                Mass = CrateMass,
                Constraints = Freeze.PositionZ | Freeze.RotationX | Freeze.RotationY,
            }
        );
        // While the crate is whole this is its one enabled collider; the pieces' own are added
        // disabled.
        crate.Add(new BoxCollider { Size = new(CrateSize, CrateSize, CrateSize) });
        var half = CrateSize / 2;
        for (var i = 0; i < 4; i++)
        {
            var piece = world.CreateObject("Piece " + i, crate);
            // Remainder picks the column and integer division the row: pieces 0 to 3 sit at
            // (-0.25, -0.25), (0.25, -0.25), (-0.25, 0.25) and (0.25, 0.25), quartering the
            // crate's face.
            piece.Transform.LocalPosition = new((i % 2 - 0.5f) * half, (i / 2 - 0.5f) * half, 0);
            // Kinematic and without gravity, a piece stays in place under the crate. To come loose
            // it needs both settings reversed and its collider enabled.
            piece.Add(
                new Body
                {
                    Mass = 0.5f,
                    IsKinematic = true,
                    UseGravity = false,
                }
            );
            piece.Add(new BoxCollider { Size = new(half, half, CrateSize), Enabled = false });
            // The crate has no renderer of its own; these four are its whole appearance. Drawing
            // them at 96% leaves a seam of 0.02 between neighbours, and pieces 0 and 3 take the
            // plank colour, which makes a chequered pattern.
            piece.Add(
                new BoxRenderer
                {
                    Size = new(half * 0.96f, half * 0.96f, CrateSize),
                    Colour = i % 3 == 0 ? Palette.Plank : Palette.Bark,
                }
            );
        }
        crate.Add(new AudioSource { Clip = ArcherSounds.Thud, SpatialBlend = 0.5f });
        // Reads back the source added just above, so that line has to come first.
        return crate.Add(new CrateController { audioSource = crate.Get<AudioSource>() });
    }

    /// <summary>A heavy metal crate on <paramref name="floor"/>, crushing whoever it falls on.</summary>
    public static CrateMetallicController MetalCrate(SceneObject parent, string name, Vector3 floor)
    {
        var world = parent.World;
        var crate = world.CreateObject(name, parent);
        crate.Tag = ArrowControllerBounce.BreakableTag;
        crate.Transform.Position = floor + new Vector3(0, MetalSize / 2, 0);
        var body = crate.Add(
            new Body
            {
                Mass = MetalMass,
                Constraints = Freeze.PositionZ | Freeze.RotationX | Freeze.RotationY,
            }
        );
        var size = new Vector3(MetalSize, MetalSize, MetalSize);
        // No bounce and a friction of 0.2. Stone has friction 0 and combines by maximum, so the
        // crate's own 0.2 is what holds it on a ledge.
        crate.Add(new BoxCollider { Size = size, Material = new PhysicsMaterial(0f, 0.2f) });
        // A second box, 1.5 across against the solid 1.2, reaching 0.15 past each face. As a
        // trigger it overlaps whatever the solid box comes to rest against, without pushing it.
        crate.Add(
            new BoxCollider { Size = size + new Vector3(0.3f, 0.3f, 0.3f), IsTrigger = true }
        );
        crate.Add(new BoxRenderer { Size = size, Colour = Palette.Steel });
        // The dark panel is 0.84 across but 1.24 deep, so it stands out 0.02 at front and rear; at
        // the crate's own depth or less it would be hidden or flicker against the steel.
        crate.Add(
            new BoxRenderer { Size = size * 0.7f + new Vector3(0, 0, 0.4f), Colour = Palette.Ink }
        );
        var sound = crate.Add(new AudioSource { Clip = ArcherSounds.Thud, SpatialBlend = 0.5f });
        return crate.Add(new CrateMetallicController { audioSource = sound, rb = body });
    }

    /// <summary>An explosive barrel on <paramref name="floor"/>, with its blast's sparks hidden until it goes off.</summary>
    public static ExplosiveBarrelArcherController Barrel(
        SceneObject parent,
        string name,
        Vector3 floor
    )
    {
        var world = parent.World;
        var barrel = world.CreateObject(name, parent);
        barrel.Tag = ArrowControllerBounce.BreakableTag;
        barrel.Layer = SceneLayers.Default;
        // Unlike the crates, the barrel has its origin at its base, so it needs no lift here and
        // its collider and renderer are centred half a height up instead.
        barrel.Transform.Position = floor;
        // With all rotation frozen the barrel stays upright; it can still be pushed along X or
        // fall in Y.
        var body = barrel.Add(
            new Body { Mass = BarrelMass, Constraints = Freeze.PositionZ | Freeze.Rotation }
        );
        var collider = barrel.Add(
            new BoxCollider
            {
                Size = new(0.8f, BarrelHeight, 0.8f),
                Center = new(0, BarrelHeight / 2, 0),
            }
        );
        var look = barrel.Add(
            new BoxRenderer
            {
                Size = new(0.8f, BarrelHeight, 0.8f),
                Centre = new(0, BarrelHeight / 2, 0),
                Colour = Palette.Roof,
            }
        );
        var blast = world.CreateObject("Blast", barrel);
        // Half of BarrelHeight, so the sparks start from the barrel's middle. Change that constant
        // and this literal needs changing too.
        blast.Transform.LocalPosition = new(0, 0.5f, 0);
        // At 220 a second living half a second, about 110 sparks are in the air once the burst is
        // under way.
        blast.Add(
            new ParticleEmitter
            {
                Rate = 220f,
                Lifetime = 0.5f,
                Speed = 6f,
                Spread = 2f,
                Size = 0.22f,
                Gravity = 2f,
                Colour = Palette.Orange,
                ColourVariation = Palette.Gold,
            }
        );
        // Left inactive, so no sparks come out until the object, which the controller holds as
        // particleSystem, is switched on.
        blast.SetActive(false);
        var sound = barrel.Add(new AudioSource { Clip = ArcherSounds.Blast, SpatialBlend = 0.5f });
        return barrel.Add(
            new ExplosiveBarrelArcherController
            {
                audioSource = sound,
                particleSystem = blast,
                collider = collider,
                rigidbody = body,
                meshRenderer = look,
            }
        );
    }

    /// <summary>A stone slab riding up and down; named "Movile" so its riders know their level by its parent.</summary>
    public static SceneObject Platform(SceneObject parent, int index, Vector2 at, float width)
    {
        // Made by Wall, so it has the same tag, layer and stone surface and arrows rebound from it
        // too. Its thickness is fixed at 0.5: whatever rides on it must have its feet at the
        // centre's Y plus 0.25.
        var platform = Wall(parent, "Movile platform " + index, at, new(width, 0.5f), Palette.Sand);
        platform.Add(new MobilePlatformController { distance = 2.5f, duration = 4f });
        return platform;
    }

    /// <summary>The ricochet arrow: a straight-flying body of mass 1, a solid box and a slightly larger trigger.</summary>
    public static readonly Template Arrow = new(
        "Arrow",
        root =>
        {
            var world = root.World;
            root.Layer = SceneLayers.Projectile;
            // The arrow points along +Z: fletching from -0.8 to -0.6, shaft from -0.75 to 0.35,
            // steel head from 0.31 to 0.49. Whatever launches it has to turn +Z to the line of
            // flight.
            ArrowPart(root, new(0.05f, 0.05f, 1.1f), new(0, 0, -0.2f), Palette.Plank);
            ArrowPart(root, new(0.1f, 0.1f, 0.18f), new(0, 0, 0.4f), Palette.Steel);
            ArrowPart(root, new(0.02f, 0.2f, 0.2f), new(0, 0, -0.7f), Palette.Roof);
            // Starts kinematic, so it stays put until that is cleared and a velocity given.
            // Continuous detection keeps a fast, thin arrow from passing through a wall between
            // steps, and frozen rotation means a rebound changes its path but does not turn it:
            // its heading has to be set in code.
            var body = root.Add(
                new Body
                {
                    Mass = ArrowSpeedMass,
                    Continuous = true,
                    UseGravity = false,
                    IsKinematic = true,
                    Constraints = Freeze.PositionZ | Freeze.Rotation,
                }
            );
            // The solid box runs from Z -0.3 to 0.5, just past the tip, so the head is what meets
            // a wall. Its Shaft material gives the full-speed rebound.
            var box = root.Add(
                new BoxCollider
                {
                    Size = new(0.12f, 0.12f, 0.8f),
                    Center = new(0, 0, 0.1f),
                    Material = Shaft,
                }
            );
            // The trigger runs from Z -0.3 to 1.3, reaching 0.8 ahead of the solid box, and is
            // wider as well. It therefore overlaps a target in the arrow's path before the solid
            // box strikes it.
            root.Add(
                new BoxCollider
                {
                    Size = new(0.4f, 0.4f, 1.6f),
                    Center = new(0, 0, 0.5f),
                    IsTrigger = true,
                }
            );
            root.Add(
                new TrailRenderer
                {
                    Seconds = 0.35f,
                    Width = 0.08f,
                    Colour = Colour.White,
                }
            );
            var sound = root.Add(new AudioSource { SpatialBlend = 0.5f });
            // Receives the solid box, not the trigger; with two box colliders on the root, the
            // right one has to be passed by reference.
            root.Add(
                new ArrowControllerBounce
                {
                    rb = body,
                    _boxCollider = box,
                    audioSource = sound,
                    impactSoundFX = [ArcherSounds.Thud],
                }
            );
            _ = world;
        }
    );

    private static void ArrowPart(SceneObject parent, Vector3 size, Vector3 at, Colour colour)
    {
        // Parts are drawn but have no colliders, so their sizes can change without affecting
        // flight or hits.
        var part = parent.World.CreateObject("Arrow part", parent);
        part.Transform.LocalPosition = at;
        part.Add(new BoxRenderer { Size = size, Colour = colour });
    }

    /// <summary>A character's animator: standing, falling at "dead", standing again at "reset".</summary>
    private static readonly AnimatorController CharacterAnimator = BuildCharacterAnimator();

    private static AnimatorController BuildCharacterAnimator()
    {
        var controller = new AnimatorController("Ricochet character")
            .Trigger("dead")
            .Trigger("reset");
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", ArcherFigures.Idle);
        var dead = layer.State("Dead", ArcherFigures.Dead);
        layer.StartIn(idle);
        // Reachable from any state, while the way back starts from Dead alone: "reset" has no
        // transition out of Idle.
        layer.FromAnyState(dead).When("dead");
        dead.To(idle).When("reset");
        return controller;
    }

    /// <summary>
    /// The ricochet archer's animator: he stands drawn in the ready pose, which nocks an arrow as it begins; "Fire"
    /// looses it and brings him back to ready, as does "Revive" after "Die".
    /// </summary>
    public static AnimatorController ArcherAnimator()
    {
        // Has to be called after the class is initialised, as it reads ReadyClip, declared below:
        // a static field above that clip filled from this method would get null.
        var controller = new AnimatorController("Ricochet archer")
            .Trigger("Aim")
            .Trigger("Fire")
            .Trigger("Die")
            .Trigger("Revive");
        var layer = controller.Layer("Base");
        // The state's name comes from the player controller's constant, so the two cannot drift
        // apart.
        var ready = layer.State(PlayerControllerBounce.ReadyState, ReadyClip);
        var release = layer.State("Release", ArcherFigures.Release);
        var dead = layer.State("Dead", ArcherFigures.Dead);
        layer.StartIn(ready);
        ready.To(release).When("Fire");
        // No trigger is needed here: the archer returns to ready when the release clip has played
        // out, and entering Ready starts its clip, with the nocking event, again.
        release.To(ready).AfterExitTime();
        layer.FromAnyState(dead).When("Die");
        dead.To(ready).When("Revive");
        // Covers a revive while he is already standing ready: re-entering the state restarts the
        // clip, so its event nocks an arrow as it would after a death.
        ready.To(ready).When("Revive");
        return controller;
    }

    /// <summary>
    /// Both keys of each arm hold the same angles, so the pose is still; the clip is there to hold
    /// the stance and raise OnAiming 0.02 seconds in. Using nameof makes renaming that method
    /// without updating this line a compile error.
    /// </summary>
    private static readonly Clip ReadyClip = Clip.Named("Ready", 1f)
        .Loop()
        .Rotate(Figure.RightUpperArm, (0f, (-85, 0, 40)), (1f, (-85, 0, 40)))
        .Rotate(Figure.RightLowerArm, (0f, (0, 0, 80)), (1f, (0, 0, 80)))
        .Event(0.02f, nameof(ArcherAnimationEvents.OnAiming));
}
