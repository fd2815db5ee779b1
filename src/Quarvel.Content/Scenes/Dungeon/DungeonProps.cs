/*
 * Furnishes the catacombs room by room, from the ossuary in the south through the crypt and
 * antechamber to the hall in the north, with one public method for each and private helpers for
 * the pieces. A gate's number from DungeonMissions joins its button, its key and its door, so the
 * three must agree. Several surprises are built at load, switched off, and handed to the script of
 * a trigger zone: the lanterns, the hall's fires, the bait room's wall and its warden. Marker
 * positions are relative when a parent is given, and world positions otherwise.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Sounds.Agents;
using Quarvel.Content.Templates.Trees;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;
using Quarvel.Root.CubeDrops;
using Quarvel.Root.Dungeon;
using Quarvel.Root.Player;
using Quarvel.Shared;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Scenes.Dungeon;

/// <summary>What furnishes each room of the catacombs: buttons, gates, sentries, the minions' spawner, the bait room.</summary>
internal static class DungeonProps
{
    public static readonly Vector3 FirstButton = new(8, 0, -12);
    public static readonly Vector3 SecondButton = new(7, 0, 14);
    /// <summary>
    /// The point on the floor from which the plinth, the key and the trigger zone of the bait room
    /// are measured. The doorway and the warden have positions of their own and do not follow it.
    /// </summary>
    public static readonly Vector3 BaitKey = new(-17.5f, 0, 8);
    private const int WardenCubes = 30;

    private static readonly Material Lamp = new("Button lamp") { Glow = 1f };

    /// <summary>
    /// The iron base is 0.1 high and the glowing cap spans 0.09 to 0.19, sunk slightly into the
    /// base so that no gap shows between them.
    /// </summary>
    private static readonly Model ButtonModel = new ModelBuilder("Floor button")
        .Box(new(0, 0.05f, 0), new(1.6f, 0.1f, 1.6f), DungeonLooks.Iron)
        .Box(new(0, 0.14f, 0), new(1.1f, 0.1f, 1.1f), Colour.White, material: Lamp)
        .Build();

    /// <summary>
    /// Built to hang: the plate rises from the origin to 0.4, and the two barrels reach down to
    /// -0.65. Sentry relies on both figures when it places the gun and its flashes.
    /// </summary>
    private static readonly Model SentryModel = new ModelBuilder("Sentry")
        .Box(new(0, 0.2f, 0), new(0.9f, 0.4f, 0.9f), DungeonLooks.Iron)
        .Box(new(0, -0.15f, 0), new(0.5f, 0.3f, 0.5f), Palette.Steel)
        .Box(new(0.15f, -0.45f, 0), new(0.1f, 0.4f, 0.1f), Palette.Ink)
        .Box(new(-0.15f, -0.45f, 0), new(0.1f, 0.4f, 0.1f), Palette.Ink)
        .Build();

    public static void Ossuary(Level level, LevelRig rig)
    {
        Button(level, FirstButton, DungeonMissions.FirstGate);
        level.MissionDoor(DungeonMissions.FirstGate, new(0, 0, -4), 0, 4f, 3.6f, DoorLook.Bars);
        // The two points are children, so their offsets count from here: (-2, 0, 0) is (-10, 0,
        // -20) in the world. They are in place before the MiniSpawner is added.
        var spawner = level.Marker("Minion spawner", new(-8, 0, -20));
        level.Marker("Minion point", new(-2, 0, 0), spawner);
        level.Marker("Minion point", new(2, 0, 2), spawner);
        spawner.Add(
            new MiniSpawner { objectToSpawm = TreeAgents.Of(TreeAgents.Minion), timeToSpawn = 4f }
        );
        foreach (
            var at in new Vector3[]
            {
                new(-11, 2.6f, -22),
                new(11, 2.6f, -22),
                new(-11, 2.6f, -10),
                new(11, 2.6f, -10),
            }
        )
            Torch(level, at);
        foreach (var (x, z) in new[] { (-10f, -6f), (10f, -26f), (-10f, -27f) })
            level.Decor("Bones", new(x, 0.3f, z), new(1.6f, 0.6f, 1.0f), DungeonLooks.Bone);
        rig.Restocked(Templates.Weapons.PickupTemplates.Ammo(AmmoType.Rifle, 90), new(-3, 0, -30));
        rig.Health(new(9, 0, -22));
    }

    public static void Crypt(Level level, LevelRig rig)
    {
        Button(level, SecondButton, DungeonMissions.SecondGate);
        level.MissionDoor(DungeonMissions.SecondGate, new(0, 0, 20), 0, 4f, 3.6f, DoorLook.Bars);
        // These are points on the floor; Sentry lifts each gun to the ceiling above.
        foreach (var at in new Vector3[] { new(0, 0, 4), new(-6, 0, 12) })
            Sentry(level, at);
        foreach (
            var at in new Vector3[]
            {
                new(-11, 2.6f, 0),
                new(11, 2.6f, 0),
                new(-11, 2.6f, 16),
                new(11, 2.6f, 16),
            }
        )
            Torch(level, at);
        // Half of a 0.8 cube is 0.4, so at this height each heap rests on the floor.
        foreach (var (x, z) in new[] { (9f, 2f), (10f, 3.2f), (8.6f, 4f) })
            Debris(level, new(x, 0.4f, z));
        rig.Restocked(Templates.Weapons.PickupTemplates.Ammo(AmmoType.Rifle, 90), new(3, 0, -1));
        rig.Health(new(-9, 0, 2));
        BaitRoom(level);
        var shrine = level.Marker("Bone lanterns", new(0, 0, 16));
        foreach (var x in new[] { -3f, 3f })
            Torch(level, new(x, 3.8f, 16), shrine);
        // Switched off through the parent, so one switch covers both lanterns; the zone's script
        // below receives that same parent.
        shrine.SetActive(false);
        var zone = level.Marker("Lantern zone", new(0, 0, 10));
        // Spans z = 9 to 11 and, with its centre raised by half its height, stands on the floor
        // instead of being half sunk in it.
        zone.Add(
            new BoxCollider
            {
                Size = new(10, 3, 2),
                Center = new(0, 1.5f, 0),
                IsTrigger = true,
            }
        );
        zone.Add(new ActivateAnimation { objectToAnimate = shrine });
    }

    /// <summary>The antechamber's zone: the view turns through the gate to the hall's fires for three seconds.</summary>
    public static void Antechamber(Level level)
    {
        // Stands at the middle of the hall so that the torches can be given as offsets: 12 either
        // way puts them at x = -12 and 12 and z = 30 and 54.
        var fires = level.Marker("Hall fires", new(0, 0, 42));
        foreach (
            var at in new Vector3[]
            {
                new(-12, 2.6f, -12),
                new(12, 2.6f, -12),
                new(-12, 2.6f, 12),
                new(12, 2.6f, 12),
            }
        )
            Torch(level, at, fires);
        fires.SetActive(false);
        var eye = level.Marker("Hall view", new(0, 3.2f, 25));
        var view = eye.Add(new Engine.Cameras.VirtualCamera { Priority = 1, FieldOfView = 65 });
        // Turns the eye from where it already stands, so its position has to be set first.
        eye.Transform.LookAt(new(0, 1.5f, 42));
        var zone = level.Marker("Hall view zone", new(0, 0, 22.5f));
        // Spans z = 21.5 to 23.5, past the second gate at z = 20 and short of the hall gate at 28,
        // so the player meets it inside the antechamber. It is kept in a variable because the
        // script takes the collider itself as well.
        var trigger = zone.Add(
            new BoxCollider
            {
                Size = new(8, 3, 2),
                Center = new(0, 1.5f, 0),
                IsTrigger = true,
            }
        );
        zone.Add(
            new TriggerAnimation
            {
                objectToShow = fires,
                virtualCamera = view,
                triggerCollider = trigger,
            }
        );
    }

    /// <summary>The hall: its gate, the brute that the last step places, and the drone of its fires.</summary>
    public static void Hall(Level level, LevelRig rig)
    {
        // The object's origin is at floor level and the box is centred 1.8 above it, so the gate's
        // height can be read straight from its position: 0 is shut, and at 3.4 its lower edge is
        // 3.4 above the floor.
        var gate = level.Scene.Object("Hall gate", level.Root);
        gate.Transform.Position = new(0, 0, 28);
        gate.Add(new BoxCollider { Size = new(5, 3.6f, 0.4f), Center = new(0, 1.8f, 0) });
        gate.Add(
            new BoxRenderer
            {
                Size = new(5, 3.6f, 0.4f),
                Centre = new(0, 1.8f, 0),
                Colour = DungeonLooks.Iron,
            }
        );
        var up = level.Marker("Gate raised", new(0, 3.4f, 28));
        var down = level.Marker("Gate down", new(0, 0, 28));
        // Both arrays run from left to right, so the pillar at x = -4 shares its index with the
        // place at -2.2. Keep the order the same in both.
        var pillars = new[] { Pillar(level, new(-4, 0, 29)), Pillar(level, new(4, 0, 29)) };
        var moved = new[]
        {
            level.Marker("Pillar shut", new(-2.2f, 0, 29)),
            level.Marker("Pillar shut", new(2.2f, 0, 29)),
        };
        // Spans z = 29.75 to 31.25, beyond the gate at 28 and the pillars, whose far side is at
        // 29.5, so coming from the antechamber the player reaches it only after passing through.
        var passage = level.Marker("Gate passage", new(0, 0, 30.5f));
        passage.Add(
            new BoxCollider
            {
                Size = new(5, 3, 1.5f),
                Center = new(0, 1.5f, 0),
                IsTrigger = true,
            }
        );
        passage.Add(new AudioSource { Clip = AgentSounds.Rattle, Volume = 0.8f });
        passage.Add(
            new PortalTrigger
            {
                portalRoot = gate.Transform,
                portalRootActive = up.Transform,
                portalRootDisabled = down.Transform,
                portals = [.. pillars.Select(p => p.Transform)],
                portalsNewPosition = [.. moved.Select(m => m.Transform)],
            }
        );
        // Four corners in walking order, a rectangle of 14 by 12; swapping two of them would make
        // the round cross itself.
        Vector3[] patrol = [new(-7, 0, -6), new(7, 0, -6), new(7, 0, 6), new(-7, 0, 6)];
        // The group must be HallGroup, as the last quest step counts a kill under that number.
        rig.Enemy(EnemyIDs.Boss, DungeonMissions.HallGroup, new(0, 0, 44), 180);
        // Reads the entry that the Enemy call just added at the end of the list, so nothing else
        // may be added in between. The with expression makes a changed copy, which is why it is
        // written back to the same slot; without that the ordinary boss would appear.
        var boss = rig.Spawner.spawnObjectsData[^1];
        rig.Spawner.spawnObjectsData[^1] = boss with { prefab = BruteTemplate.Of(patrol) };
        var drone = level.Marker("Hall drone", new(0, 2, 42));
        // The source has no clip of its own here; the sound to play is listed in the BGMManager
        // added after it.
        drone.Add(new AudioSource { Volume = 0.35f, Loop = true });
        drone.Add(new BGMManager { bgmClips = [AgentSounds.Rattle] });
        rig.Restocked(Templates.Weapons.PickupTemplates.Ammo(AmmoType.Rifle, 90), new(0, 0, 22));
        rig.Restocked(Templates.Weapons.PickupTemplates.Health, new(3.5f, 0, 25));
        foreach (
            var at in new Vector3[]
            {
                new(-11, 0, 31),
                new(11, 0, 31),
                new(-11, 0, 53),
                new(11, 0, 53),
            }
        )
            rig.Restocked(Templates.Weapons.PickupTemplates.Health, at);
    }

    /// <summary>
    /// A floor button giving key <paramref name="gate"/> and lifting its gate; it comes out of the floor as its step
    /// begins, so a key is never got before the step that counts it.
    /// </summary>
    private static void Button(Level level, Vector3 at, int gate)
    {
        // The socket holds the position and the quest's script, and the button hangs under it at
        // its origin, so model and trigger share whatever happens to the socket. The gate number
        // is the one in the quest's switch step.
        var socket = level.Marker($"Button {gate} socket", at);
        socket.Add(
            new MissionGameObject
            {
                objectInfo = new(gate, MissionObjectsManager.ActivationType.Show, false),
            }
        );
        var button = level.Marker($"Button {gate}", Vector3.Zero, socket);
        button.Add(new ModelRenderer { Model = ButtonModel });
        // Much taller than the model, whose top is at 0.19: reaching 1 above the floor, it
        // overlaps the body of whoever stands on the button.
        button.Add(
            new BoxCollider
            {
                Size = new(1.6f, 1f, 1.6f),
                Center = new(0, 0.5f, 0),
                IsTrigger = true,
            }
        );
        button.Add(new AudioSource());
        // The gate number goes in twice, as spawn group and as the key's id, and matches the ID
        // that the quest's collect step asks for. With another number here the step would not
        // count this key.
        button.Add(
            new ObjectMissionDispatcher
            {
                spawnObjectData = new(
                    (SpawnManager.SpawnPointGroup)gate,
                    SpawnManager.SpawnPointType.Key,
                    EnemyIDs.Any,
                    gate,
                    null
                ),
            }
        );
        button.Add(
            new DungeonButton { useDoorDispatcher = true, audioClips = [AgentSounds.Guard] }
        );
    }

    private static void Sentry(Level level, Vector3 under)
    {
        // The plate of the model rises 0.4 above its origin, so hanging the gun that much below
        // the ceiling brings the plate flush with it.
        var gun = level.Marker("Sentry", under + new Vector3(0, DungeonScene.Ceiling - 0.4f, 0));
        gun.Add(new ModelRenderer { Model = SentryModel });
        gun.Add(new AudioSource());
        // The first two flashes sit just under the barrels at x = -0.15 and 0.15, and the third
        // between them. Select runs only when read, so ToArray creates the markers once and keeps
        // those same objects for the controller.
        var flashes = new[] { -0.15f, 0.15f, 0f }
            .Select(x =>
            {
                var flash = level.Marker("Muzzle flash", new(x, -0.7f, 0), gun);
                flash.Add(
                    new BoxRenderer
                    {
                        Size = new(0.2f),
                        Colour = Palette.Gold,
                        Glow = 1f,
                    }
                );
                return flash;
            })
            .ToArray();
        // The range is measured from the gun, which hangs at the ceiling less 0.4, so the
        // ceiling's height plus 1 reaches 1.4 past the floor and leaves no blind strip above it.
        gun.Add(
            new SentryGunController
            {
                MuzzleFlashes = flashes,
                boxSize = new(3, 1, 3),
                sightRange = DungeonScene.Ceiling + 1,
                _audioClip = AgentSounds.PistolShot,
            }
        );
    }

    /// <summary>A heap of rubble a grenade blows apart; what flies is cleared away a while later.</summary>
    private static void Debris(Level level, Vector3 at)
    {
        var rubble = level.Scene.Object("Rubble", level.Root);
        rubble.Tag = "Debris";
        rubble.Transform.Position = at;
        rubble.Add(new BoxRenderer { Size = new(0.8f), Colour = DungeonLooks.Stone.Scaled(0.9f) });
        rubble.Add(new BoxCollider { Size = new(0.8f) });
        // Kinematic and without gravity, so the heap neither falls nor gets pushed about while it
        // waits. The controller comes after it, once collider and body are there.
        rubble.Add(
            new Body
            {
                Mass = 2f,
                IsKinematic = true,
                UseGravity = false,
            }
        );
        rubble.Add(new DebrisController());
    }

    /// <summary>
    /// The bait: a key on a plinth in a side room. Walking in for it shuts the doorway and brings out the warden,
    /// whose fall opens the way again and bursts into cubes.
    /// </summary>
    private static void BaitRoom(Level level)
    {
        var world = level.World;
        level.Solid(
            "Key plinth",
            BaitKey + new Vector3(0, 0.5f, 0),
            new(1, 1, 1),
            DungeonLooks.Stone
        );
        // The plinth's top is at 1 and the key spans 1.2 to 1.4, so it floats just above.
        var key = level.Marker("Bait key", BaitKey + new Vector3(0, 1.3f, 0));
        key.Add(
            new BoxRenderer
            {
                Size = new(0.5f, 0.2f, 0.1f),
                Colour = Palette.Gold,
                Glow = 0.6f,
            }
        );
        // Centred at half the ceiling's height and as tall as the room, so it leaves no gap above
        // or below; it fills z = 6.4 to 9.6 in the doorway at x = -12.
        var wall = level.Scene.Object("Bait doorway shut", level.Root);
        wall.Transform.Position = new(-12, DungeonScene.Ceiling / 2, 8);
        wall.Add(new BoxCollider { Size = new(1, DungeonScene.Ceiling, 3.2f) });
        wall.Add(
            new BoxRenderer
            {
                Size = new(1, DungeonScene.Ceiling, 3.2f),
                Colour = DungeonLooks.Iron,
            }
        );
        wall.SetActive(false);
        var warden = world.Instantiate(
            TreeAgents.Of(TreeAgents.Warden),
            new(-18.5f, 0, 10.5f),
            Engine.Maths.Mathq.Euler(0, 120, 0)
        );
        // Created with the level but switched off, so the warden can be wired up below before the
        // player ever meets it.
        warden.SetActive(false);
        var panel = Canvas(world, "Trap words", 35);
        var text = Text(panel, "", At(0.5f, 0.7f, 1200, 100), Theme.TitleSize, Theme.Red);
        panel.SetActive(false);
        // The template must carry an AIHealth, or this line fails while the level is being built.
        // The handler runs only at the death and uses the wall and panel made above.
        warden
            .Get<AIHealth>()!
            .OnDeath.Wire(() =>
            {
                // The doorway opens before the cubes are tried. The manager is looked up at that
                // moment, and if there is none the burst is skipped while the way out is still
                // free.
                wall.SetActive(false);
                panel.SetActive(false);
                world
                    .Objects.Find<CubePickupManager>()
                    ?.EnemyExplosionBoss(
                        warden.Transform.Position,
                        BodyColours.Of(warden),
                        WardenCubes
                    );
            });
        // Centred at x = -16 and 3 wide, it reaches from -17.5 at the key to -14.5, two units
        // inside the wall's inner face at -12.5. The player is therefore clear of the doorway when
        // it shuts; widening the zone towards the door would lose that margin.
        var zone = level.Marker("Bait zone", BaitKey + new Vector3(1.5f, 0, 0));
        zone.Add(
            new BoxCollider
            {
                Size = new(3, 3, 5),
                Center = new(0, 1.5f, 0),
                IsTrigger = true,
            }
        );
        zone.Add(
            new TriggerSecretCotnroller
            {
                _secretBoss = warden,
                _secretKey = key,
                _text = text,
                _solidCollider = wall,
            }
        );
    }

    /// <summary>
    /// Has a renderer but no collider, so it is only seen and does not block. It is returned so
    /// that Hall can hand its transform to the gate's script.
    /// </summary>
    private static SceneObject Pillar(Level level, Vector3 at)
    {
        var pillar = level.Scene.Object("Gate pillar", level.Root);
        pillar.Transform.Position = at;
        pillar.Add(
            new BoxRenderer
            {
                Size = new(1, 4.5f, 1),
                Centre = new(0, 2.25f, 0),
                Colour = DungeonLooks.Stone.Scaled(1.1f),
            }
        );
        return pillar;
    }

    /// <summary>
    /// With a parent the position is an offset from it, and the torch goes on and off with it;
    /// without one it is a world position. The glowing box is what is seen, and the lamp lights the
    /// surroundings up to 9 units away.
    /// </summary>
    private static void Torch(Level level, Vector3 at, SceneObject? parent = null)
    {
        var torch = level.Marker("Torch", at, parent);
        torch.Add(
            new BoxRenderer
            {
                Size = new(0.25f, 0.4f, 0.25f),
                Colour = DungeonLooks.Torch,
                Glow = 1f,
            }
        );
        torch.Add(new Lamp { Colour = DungeonLooks.Torch, Range = 9f });
    }
}
