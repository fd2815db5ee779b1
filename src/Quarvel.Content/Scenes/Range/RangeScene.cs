/*
 * Builds the practice range through Build: a shared Level takes the ground, lanes, deck, yard,
 * walls, backdrop and loose crates, and its Finish bakes the paths; the walking figure, camera,
 * panel, player, pickups, agents and HUD follow. Public points such as FiringLine, DeckTop and
 * Tunnel tie the layout together: the private methods place geometry from them, and RangeAgents
 * uses some of them for where agents stand, face and patrol. Lanes run along +z with y up. Moving
 * a point moves what is built from it, but not the literal positions beside it.
 */
using System.Numerics;
using Quarvel.Content.Clips;
using Quarvel.Content.Kit;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.Popups;
using Quarvel.Content.Sounds;
using Quarvel.Content.Sounds.Music;
using Quarvel.Content.Templates.Player;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Installers;
using Quarvel.Root.Player;
using Quarvel.View;

namespace Quarvel.Content.Scenes.Range;

/// <summary>
/// A shooting range: lanes of targets, a raised deck reached by a ramp, crates that fall into place, and a
/// figure that walks from the lanes up to the deck and back. The player and the agents are tried out here.
/// </summary>
public sealed class RangeScene : SceneDefinition
{
    /// <summary>
    /// Build also looks the scene's music up by this name, so GameScenes.MusicOf has to know it.
    /// </summary>
    public const string SceneName = "Range";

    /// <summary>Where the player stands to shoot down the lanes.</summary>
    public static readonly Vector3 FiringLine = new(0, 0, -6);

    /// <summary>The top of the deck, 3 m up at the lanes' end.</summary>
    public static readonly Vector3 DeckTop = new(10, 3, 14);

    /// <summary>The middle of the pit in the yard, which carries whoever falls in back to the firing line.</summary>
    public static readonly Vector2 PitCentre = new(14.5f, -8.6f);

    /// <summary>The tunnel under a low roof, where the player has to crouch.</summary>
    public static readonly Vector3 Tunnel = new(20, 0, -8.6f);

    /// <summary>The top of the steps, 1 m up.</summary>
    public static readonly Vector3 StepsTop = new(9.95f, 1, -8.6f);

    /// <summary>Where the power-ups and first-aid kits stand, in a row along +x behind the firing line.</summary>
    public static readonly Vector3 BoostRow = new(-6, 0, -9);

    public override string Name => SceneName;

    /// <summary>
    /// The order matters. Still geometry goes in before Finish, so the bake includes the ramp and
    /// deck that the walker's route crosses. The player must exist before RangeAgents.Place, which
    /// makes it the agents' target and the ally's leader; that call also adds the pen's rail and
    /// finishes the level a second time.
    /// </summary>
    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene);
        SceneSound.Music(scene, GameScenes.MusicOf(SceneName).Name);
        GraphicsSystem.Of(scene.World).Atmosphere = Atmosphere.Clear;

        // The hole is 3 m wide about PitCentre, so it spans x 13 to 16, between the stand, which
        // ends at 11.05, and the tunnel, which starts at 18.
        level.GroundWithPit(new(70, 70), Palette.Grass, PitCentre, new(3, 2.6f), 3, Palette.Stone);
        // One slab per metre from z -10 to 23, each shifted, widened and shaded a little
        // differently so the edge looks worn. A slab is 4 cm thick with its centre 1 cm up, which
        // leaves 3 cm showing above the grass.
        for (var z = -10; z < 24; z++)
            level.Decor(
                "Path",
                new(level.Between(-0.25f, 0.45f), 0.01f, z),
                new(level.Between(3f, 3.9f), 0.04f, 1f),
                Palette.Dirt.Scaled(level.Between(0.96f, 1.03f))
            );

        Lanes(level);
        Deck(level);
        Yard(level);
        Walls(level);
        Backdrop(level);
        FallingCrates(level);
        level.Finish();
        Walker(scene);
        Camera(scene);
        Panel(scene);
        LevelPopups.Build(scene.World);
        var player = scene.World.Instantiate(
            PlayerTemplate.Player,
            FiringLine,
            Quaternion.Identity
        );
        PlayerWeapons.Equip(player);
        PlayerWeapons.Rack(scene.World, FiringLine + new Vector3(-9, 0, 2));
        Boosts(scene.World);
        RangeAgents.Place(level, player);
        scene.Object("Level hub").Add(new LevelManager());
        LevelHud.Place(scene);
        // Comes to 2.8, a height inside the deck's floor slab (2.7 to 3), and follows DeckTop if
        // the deck is raised.
        LevelHud.PlaceMinimap(scene, DeckTop.Y - 0.2f);
    }

    /// <summary>A small panel with one button, which drops the crates again from where they started.</summary>
    private static void Panel(SceneBuilder scene)
    {
        var canvas = Widgets.Canvas(scene.World, "Range panel", order: 10);
        var panel = Widgets.Panel(canvas, "Controls", Widgets.At(0, 0.5f, 360, 150, 36, 0));
        Widgets.Text(
            panel,
            "RANGE",
            Widgets.At(0.5f, 1, 300, 40, 0, -14),
            Theme.SmallSize,
            Theme.Gold
        );
        var drop = Widgets.Button(
            panel,
            "Drop crates",
            Widgets.At(0.5f, 0, 300, 64, 0, 20),
            ButtonStyle.Primary
        );
        var dropper = canvas.Add(new CrateDropper());
        drop.Clicked += dropper.Drop;
        // The toggle sits on the canvas but adds and removes its CursorPanel on the object given
        // here, so that object has to be the panel itself.
        canvas.Add(new PointerToggle { Panel = panel });
    }

    /// <summary>
    /// Five lanes 3.2 m apart, centred on x 0. The targets stand farther back towards the sides: z
    /// 16 in the middle, 17.5 beside it and 19 at the ends.
    /// </summary>
    private static void Lanes(Level level)
    {
        var lanes = level.Area("Lanes", new(0, 0, 0));
        for (var i = -2; i <= 2; i++)
        {
            level.Prop(Props.Target, new(i * 3.2f, 0, 16 + Math.Abs(i) * 1.5f), parent: lanes);
            // Skipping the middle lane leaves four lines, at x -8, -4.8, 1.6 and 4.8, each running
            // from z -5 to 15.
            if (i != 0)
                level.Decor(
                    "Lane line",
                    new(i * 3.2f - 1.6f, 0.02f, 5),
                    new(0.08f, 0.03f, 20),
                    Palette.Snow,
                    lanes
                );
        }
        level.Prop(Props.Sandbags, new(-4.2f, 0, -3), yaw: 10, parent: lanes);
        level.Prop(Props.Sandbags, new(4.4f, 0, -2.5f), yaw: -12, parent: lanes);
        level.Prop(Props.Crate, new(-6.5f, 0, 3), yaw: 20, parent: lanes);
        level.Prop(Props.Crate, new(-7.4f, 0, 3.6f), yaw: -8, parent: lanes);
        // Lifted 1 m to rest across the two crates before it, so the three have to be moved
        // together.
        level.Prop(Props.Crate, new(-6.9f, 1, 3.3f), yaw: 35, parent: lanes);
    }

    /// <summary>A deck on posts beside the lanes, with a ramp up its side and a rail around it.</summary>
    private static void Deck(Level level)
    {
        // The area lies on the ground under the deck's middle: pieces parented to it use offsets
        // from that middle in x and z, and heights from the ground.
        var deck = level.Area("Deck", DeckTop with { Y = 0 });
        var top = DeckTop.Y;
        // Solids are placed by their centre, so half the thickness comes off to put the upper face
        // exactly at DeckTop.Y: centre 2.85, faces at 2.7 and 3.
        level.Solid("Floor", new(0, top - 0.15f, 0), new(8, 0.3f, 6), Palette.Wood, deck);
        // The posts are 2.7 m high, ending at the floor's underside rather than poking through it.
        foreach (var x in new[] { -3.7f, 3.7f })
        foreach (var z in new[] { -2.7f, 2.7f })
            level.Solid(
                "Post",
                new(x, (top - 0.3f) / 2, z),
                new(0.35f, top - 0.3f, 0.35f),
                Palette.Bark,
                deck
            );
        // Rails stand on the far and right edges only. The left edge has to stay open where the
        // ramp arrives, and the near edge looks out over the lanes.
        level.Solid(
            "Rail",
            new(0, top + 0.5f, 3),
            new(8, 0.12f, 0.12f),
            Palette.Bark,
            deck,
            walkable: false
        );
        level.Solid(
            "Rail",
            new(4, top + 0.5f, 0),
            new(0.12f, 0.12f, 6),
            Palette.Bark,
            deck,
            walkable: false
        );
        // Eight balusters, 1 m apart, fill the half metre between the floor at 3 and the middle of
        // the far rail at 3.5.
        for (var x = -3.5f; x <= 3.5f; x += 1f)
            level.Solid(
                "Baluster",
                new(x, top + 0.25f, 3),
                new(0.08f, 0.5f, 0.08f),
                Palette.Wood,
                deck,
                walkable: false
            );
        level.Solid(
            "Roof",
            new(0, top + 3.1f, 0.5f),
            new(8.6f, 0.3f, 7),
            Palette.Roof,
            deck,
            walkable: false
        );
        // These stand on the deck and reach y 6, while the roof's underside is at 5.95, so the
        // overlap hides the joint.
        foreach (var x in new[] { -3.9f, 3.9f })
            level.Solid(
                "Roof post",
                new(x, top + 1.5f, 2.9f),
                new(0.25f, 3f, 0.25f),
                Palette.Bark,
                deck,
                walkable: false
            );
        // Given in world positions, without the deck as parent: from (-1, 0, 12.5) up to (6, 3,
        // 12.5), where it meets the floor's left edge. It climbs 3 m over 7 m, about 23 degrees.
        // The rifle guard's round in RangeAgents has its last point along this line, so change the
        // two together.
        level.Ramp(
            "Ramp",
            DeckTop + new Vector3(-4f - 7f, -top, -1.5f),
            DeckTop + new Vector3(-4f, 0, -1.5f),
            2.2f,
            Palette.Plank
        );
        // DeckTop already holds the world position, so the crate hangs from the level's root;
        // under the deck's area the offset would count twice.
        level.Prop(Props.Crate, DeckTop + new Vector3(2.5f, 0, -1.8f), yaw: 15, parent: level.Root);
    }

    /// <summary>A strip behind the firing line to try moving in, running along +x: steps up to a stand, a pit and a low tunnel.</summary>
    private static void Yard(Level level)
    {
        var yard = level.Area("Yard", Vector3.Zero);
        // Three steps and then the stand, each a block rising from the ground, 0.25 m higher than
        // the last: 0.25, 0.5, 0.75 and 1.
        for (var i = 0; i < 4; i++)
        {
            var height = (i + 1) * 0.25f;
            // The stand is wider than a step, so its centre moves 0.8 m further to keep its edge
            // against the third step: 7.5 + 1.65 + 0.8 = 9.95. That matches StepsTop, but only
            // StepsTop.Z is read here; its x and y must be kept in step with these numbers by
            // hand.
            level.Solid(
                i < 3 ? "Step" : "Stand",
                new(7.5f + i * 0.55f + (i < 3 ? 0 : 0.8f), height / 2, StepsTop.Z),
                new(i < 3 ? 0.55f : 2.2f, height, 2.4f),
                Palette.Stone.Scaled(1f - i * 0.04f),
                yard
            );
        }
        // The underside is at 1.3 m, which sets the headroom. The roof is 3.2 m wide and fits
        // between the inner faces of the two walls, level with their tops at 1.6 m.
        level.Solid(
            "Tunnel roof",
            Tunnel + new Vector3(0, 1.45f, 0),
            new(4, 0.3f, 3.2f),
            Palette.Roof,
            yard,
            walkable: false
        );
        foreach (var side in new[] { -1, 1 })
            level.Solid(
                "Tunnel wall",
                Tunnel + new Vector3(0, 0.8f, side * 1.75f),
                new(4, 1.6f, 0.3f),
                Palette.Stone,
                yard,
                walkable: false
            );
        // Fills the height from the ground to the roof's underside, and is 0.6 m longer than the
        // roof so it starts 0.3 m before each mouth.
        level.CrouchArea(Tunnel + new Vector3(0, 0.65f, 0), new(4.6f, 1.3f, 3.2f), yard);
    }

    /// <summary>One of each power-up and two first-aid kits, to walk into.</summary>
    private static void Boosts(World world)
    {
        (string Id, Colour Colour)[] powerUps =
        [
            (PickupTemplates.DamagePowerUp, Palette.Roof),
            (PickupTemplates.ArmourPowerUp, Palette.Blue),
            (PickupTemplates.ShieldPowerUp, Palette.Gold),
            (PickupTemplates.OneHitPowerUp, Palette.Purple),
        ];
        // Shared by both loops, so the kits carry on the row after the power-ups: offsets 0 to 4.5
        // for the four power-ups, then 6 and 7.5.
        var x = 0f;
        foreach (var (id, colour) in powerUps)
        {
            world.Instantiate(
                PickupTemplates.PowerUp(id, colour),
                BoostRow + new Vector3(x, 0.3f, 0),
                Quaternion.Identity
            );
            x += 1.5f;
        }
        for (var i = 0; i < 2; i++, x += 1.5f)
            world.Instantiate(
                PickupTemplates.Health,
                BoostRow + new Vector3(x, 0.3f, 0),
                Quaternion.Identity
            );
    }

    /// <summary>
    /// Closes the range in: palings at z 27, side walls at x -24 and 24, and a back wall at z -11.
    /// The side walls run from z -11 to 27, so they meet the other two at the corners.
    /// </summary>
    private static void Walls(Level level)
    {
        var fence = level.Area("Fence", Vector3.Zero);
        // Each paling is 0.56 m wide on a 0.62 m step, which leaves a 6 cm gap between neighbours.
        for (var x = -24f; x < 24; x += 0.62f)
        {
            // Drawn once and kept, because the centre and the size both need it; two separate
            // draws would leave palings floating or sunk.
            var height = level.Between(2.7f, 3.2f);
            level.Solid(
                "Paling",
                new(x, height / 2, 27),
                new(0.56f, height, 0.5f),
                Palette.Wood.Scaled(level.Between(0.85f, 1.1f)),
                fence,
                walkable: false
            );
        }
        foreach (var side in new[] { -1, 1 })
            level.Solid(
                "Side wall",
                new(side * 24, 1.2f, 8),
                new(0.6f, 2.4f, 38),
                Palette.Stone,
                fence,
                walkable: false
            );
        level.Solid(
            "Back wall",
            new(0, 1.2f, -11),
            new(48, 2.4f, 0.6f),
            Palette.Stone,
            fence,
            walkable: false
        );
    }

    /// <summary>
    /// Scenery beyond the walls, placed as not solid since it is only there to be seen. Nearer
    /// trees come first, then hills and clouds farther out.
    /// </summary>
    private static void Backdrop(Level level)
    {
        var backdrop = level.Area("Backdrop", Vector3.Zero);
        for (var i = 0; i < 26; i++)
        {
            var at = new Vector3(level.Between(-38, 38), 0, level.Between(29, 40));
            level.Prop(
                Props.Tree(i % 6),
                at,
                yaw: level.Between(0, 90),
                parent: backdrop,
                solid: false
            );
        }
        for (var i = 0; i < 12; i++)
        {
            // Alternates left and right, and at 27 m or more from the middle the trees stay
            // outside the side walls at 24.
            var side = i % 2 == 0 ? -1 : 1;
            level.Prop(
                Props.Tree(i % 6 + 6),
                new(side * level.Between(27, 36), 0, level.Between(-14, 28)),
                parent: backdrop,
                solid: false
            );
        }
        for (var i = 0; i < 16; i++)
            level.Prop(
                Props.Hill(2 + i % 4),
                new(-95 + i * 12.5f, 0, level.Between(62, 85)),
                yaw: level.Between(-10, 10),
                parent: backdrop,
                solid: false
            );
        for (var i = 0; i < 22; i++)
            level.Prop(
                Props.Cloud,
                new(level.Between(-110, 110), level.Between(32, 42), level.Between(40, 110)),
                yaw: level.Between(-20, 20),
                parent: backdrop,
                solid: false
            );
        // Its top lies at -0.1, just under the main ground, so the two surfaces do not flicker
        // where they overlap.
        level.Decor("Far ground", new(0, -0.6f, 60), new(260, 1, 90), Palette.Grass, backdrop);
    }

    /// <summary>Crates dropped from above, so the physics settles them when the scene starts.</summary>
    private static void FallingCrates(Level level)
    {
        for (var i = 0; i < 5; i++)
        {
            // Made as objects of their own with a Body, because they have to move. The name comes
            // from CrateDropper, so both sides share one constant.
            var crate = level.Scene.Object(CrateDropper.CrateName);
            // Three columns 1.1 m apart, each crate 1.4 m higher than the last: the fourth returns
            // to x 5.5 but starts at y 8.2, well above the first at 4.
            crate.Transform.Position = new(5.5f + (i % 3) * 1.1f, 4 + i * 1.4f, 4 + i * 0.4f);
            crate.Transform.Rotation = Mathq.Euler(
                level.Between(0, 30),
                level.Between(0, 90),
                level.Between(0, 30)
            );
            crate.Add(new ModelRenderer { Model = Props.Crate });
            // The crate model stands on its origin, so the collider is raised half a metre to
            // surround it.
            crate.Add(
                new BoxCollider { Center = new(0, 0.5f, 0), Size = new(0.94f, 0.94f, 0.94f) }
            );
            crate.Add(new Body { Mass = 20 });
        }
    }

    /// <summary>
    /// Joins three parts: the NavAgent moves the figure, RangeWalker gives it destinations, and the
    /// Animator blends its clips by the speed RangeWalker reports.
    /// </summary>
    private static void Walker(SceneBuilder scene)
    {
        var walker = scene.Object("Walker");
        walker.Transform.Position = new(2, 0, 6);
        Figure.Build(
            scene.World,
            walker,
            new FigureStyle
            {
                Coat = Palette.Purple,
                Headgear = Headgear.Cap,
                HeadgearColour = Palette.Ink,
            }
        );
        // RangeWalker sets this parameter by the same text every frame, so rename it in both
        // places.
        var controller = new AnimatorController("Walker").Float("Speed");
        var layer = controller.Layer("Base");
        var idle = layer.State("Idle", FigureClips.Idle);
        var walk = layer.State("Walk", FigureClips.Walk);
        layer.StartIn(idle);
        // Idle gives way to walking above 0.2 and returns below it, so the figure stands still
        // during its pauses at the stops.
        idle.To(walk).When("Speed", ConditionMode.Greater, 0.2f).Over(0.2f);
        walk.To(idle).When("Speed", ConditionMode.Less, 0.2f).Over(0.2f);
        var animator = walker.Add(new Animator { Controller = controller });
        var agent = walker.Add(new NavAgent { Speed = 2.2f, Radius = 0.4f });
        walker.Add(new MapMarker());
        // The first stop is where the figure starts; the second is on the deck, reachable only by
        // the baked ramp.
        walker.Add(
            new RangeWalker
            {
                Agent = agent,
                Animator = animator,
                Stops = [new(2, 0, 6), DeckTop + new Vector3(0.5f, 0, 0)],
            }
        );
    }

    private static void Camera(SceneBuilder scene)
    {
        var camera = scene.Object("Camera");
        camera.Transform.Position = FiringLine + new Vector3(0, 1.7f, 0);
        camera.Add(new Camera { FieldOfView = 58 });
        camera.Add(new SettingsCamera());
        var view = scene.Object("Range view");
        // Shares the camera's position, 1.7 m above the firing line, and its field of view, so the
        // two frame the range from the same eye.
        view.Transform.Position = camera.Transform.Position;
        view.Transform.LookAt(new Vector3(2, 1.6f, 14));
        view.Add(new VirtualCamera { Priority = 1, FieldOfView = 58 });
    }
}
