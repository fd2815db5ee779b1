using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Root.Props;
using Quarvel.Root.Triggers;
using Quarvel.Shared;
using static Quarvel.Content.Kit.QuarryProps;

namespace Quarvel.Content.Scenes.Quarry;

/// <summary>What moves, burns and falls in the quarry, and what the player picks up.</summary>
internal static class QuarryPieces
{
    /// <summary>Mission object ids the quest line switches.</summary>
    public const int RockfallId = 41;
    public const int BarricadeId = 42;
    public const int FurnaceId = 43;
    public const int FurnaceConsoleId = 44;

    /// <summary>The barricade's planks giving way to their wreck; only the rockfall switches it, never a step.</summary>
    private const int BarricadeSmashId = 45;

    /// <summary>Where the wreck's boulders lie, from the gate's middle, and how far each is turned.</summary>
    private static readonly (float X, float Z, float Yaw)[] RubbleLie =
    [
        (-2.6f, -0.8f, 0.4f),
        (-1.5f, -2.1f, 2.2f),
        (-0.4f, -1.0f, 1.1f),
        (0.7f, -2.4f, 2.8f),
        (1.6f, -0.7f, 0.2f),
        (2.5f, -1.8f, 1.7f),
        (0.2f, -0.3f, 2.5f),
    ];

    public static void Build(Level level)
    {
        CrusherBlocks(level);
        Furnace(level);
        Rockfall(level);
        Lamps(level);
    }

    /// <summary>Crusher blocks across the works yard that sink and rise in turn: cover that comes and goes.</summary>
    private static void CrusherBlocks(Level level) =>
        SetPieces.RisingWalls(
            level,
            "Crusher block",
            [new(-8, 0, 37), new(-2, 0, 38.5f), new(4, 0, 37), new(10, 0, 38.5f)],
            new(3.6f, 2.6f, 1.4f),
            Palette.Steel.Scaled(1.3f),
            sink: 2.5f
        );

    /// <summary>
    /// The furnace in the crushing hall. Its vents are cold until the gang lights it, then they burn whoever
    /// stands in them, and a column of flame stands over the chimney.
    /// </summary>
    private static void Furnace(Level level)
    {
        var hall = new Vector3(-12, 0, 48);
        level.Solid(
            "Furnace",
            hall + new Vector3(-4, 1.3f, 2),
            new(3, 2.6f, 2.4f),
            Palette.Ink,
            walkable: false
        );
        level.Solid(
            "Chimney",
            hall + new Vector3(-4, 5, 2.6f),
            new(1.2f, 5, 1.2f),
            Palette.Steel,
            walkable: false
        );

        var switcher = level.Scene.Object("Furnace switch", level.Root);
        switcher.Transform.Position = hall + new Vector3(-1.2f, 7.6f, -1.4f);
        var fire = level.Scene.Object("Furnace fire", switcher);
        fire.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        var flame = fire.Add(
            new ParticleEmitter
            {
                Colour = Palette.Orange,
                ColourVariation = Palette.Ink,
                Rate = 50,
                Lifetime = 1.4f,
                Speed = 3,
                Spread = 0.2f,
                Size = 0.35f,
                Gravity = -1,
            }
        );
        // Under the catwalk at the back of the hall: the way in stays clear, the floor below the gang does not.
        foreach (var x in new[] { 1.2f, 3.8f, 6.4f })
            SetPieces.Vent(
                level,
                "Furnace vent",
                hall + new Vector3(x, 0, 4.3f),
                Palette.Orange,
                Palette.Gold,
                parent: fire
            );
        fire.SetActive(false);
        switcher.Add(
            new MissionGameObject
            {
                objectInfo = new(FurnaceId, MissionObjectsManager.ActivationType.Trigger, false),
            }
        );
        switcher.Add(new MissionObjectParticleTrigger { particleFX = flame });
        // Its console at the east end of the catwalk, dark until the hall is taken.
        level.Console(FurnaceConsoleId, hall + new Vector3(2.5f, 3.55f, 4.5f), yaw: 180);
    }

    /// <summary>
    /// Boulders heaped on the cut above the works gate. Once the gang has barred the gate, which arms them, the
    /// player who walks to the head of the west terrace sets them off; they crash down and leave the barricade a
    /// wreck of planks and rocks.
    /// </summary>
    private static void Rockfall(Level level)
    {
        var gate = new Vector3(QuarryGround.GateX, 0, QuarryGround.CutWallZ);

        var smashed = Barricade(level, gate);

        var chute = level.Scene.Object("Rockfall", level.Root);
        chute.Transform.Position = new(-21, 2.5f, 21.5f);
        chute.Add(
            new MissionGameObject
            {
                objectInfo = new(RockfallId, MissionObjectsManager.ActivationType.Trigger, true),
            }
        );
        chute.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, 1, 0),
                Size = new(5, 2, 3),
            }
        );
        var heap = level.Scene.Object("Heap", chute);
        // The heap waits on a timber scaffold against the cut, beside the gate, and drops into the pit.
        var scaffold = gate + new Vector3(5.8f, 6.6f, -2.6f);
        heap.Transform.Position = scaffold;
        SetPieces.LooseRocks(level, heap, new(3.6f, 0, 1.2f), 9, damage: 25);
        level.Decor(
            "Scaffold deck",
            scaffold - new Vector3(0, 0.1f, 0),
            new(4.6f, 0.2f, 1.8f),
            Palette.Wood
        );
        foreach (var x in new[] { -2.1f, 2.1f })
            level.Decor(
                "Scaffold post",
                scaffold + new Vector3(x, -3.3f, -0.7f),
                new(0.25f, 6.6f, 0.25f),
                Palette.Bark
            );
        chute.Add(
            new MissionObjectInteractablesSwarmTrigger
            {
                _triggedByTrigger = true,
                useExtraTrigger = true,
                missionGameObject = smashed,
            }
        );
        // The winch on the terrace holds the scaffold by a rope; walking up to it lets the rope go.
        var winch = new Vector3(-20.5f, 3.4f, 22.3f);
        var rope = scaffold + new Vector3(-2.2f, 0.1f, 0) - winch;
        level.Decor(
            "Rope",
            winch + rope / 2,
            new(0.06f, 0.06f, rope.Length()),
            Palette.Sand,
            yaw: MathF.Atan2(rope.X, rope.Z) * 180 / MathF.PI,
            pitch: -MathF.Atan2(rope.Y, new Vector2(rope.X, rope.Z).Length()) * 180 / MathF.PI
        );
        level.Prop(Drum, new(-20.5f, 2.5f, 22.3f), parent: level.Root);
        level.Prop(GangBanner, new(-24.5f, 2.5f, 20), yaw: 90, parent: level.Root);
    }

    /// <summary>
    /// The gang bars the gate only once the pit has fallen, and behind the player: enemies walk through bars,
    /// and one that went through during a fight could not be followed. Once the bars are up, the rocks above
    /// them are armed. Returns what the barricade becomes when they smash it.
    /// </summary>
    private static MissionGameObject Barricade(Level level, Vector3 gate)
    {
        var barricade = level.Scene.Object("Barricade", level.Root);
        barricade.Transform.Position = gate + new Vector3(0, 0, -1.8f);
        var works = level.Scene.Object("Barricade works", barricade);
        var whole = level.Scene.Object("Barricade planks", works);
        barricade.Add(
            new MissionGameObject
            {
                objectInfo = new(BarricadeId, MissionObjectsManager.ActivationType.Trigger, false),
            }
        );
        barricade.Add(new GateBarredBehindPlayer { Planks = works });
        for (var i = 0; i < 6; i++)
            Piece(
                level,
                whole,
                new(0, 0.4f + i * 0.8f, 0),
                new(6.2f, 0.7f, 0.35f),
                Palette.Wood.Scaled(0.9f + i % 2 * 0.15f),
                i % 2 * 4 - 2
            );
        foreach (var x in new[] { -2.4f, 2.4f })
            Piece(level, whole, new(x, 2.5f, -0.3f), new(0.4f, 5f, 0.4f), Palette.Bark, 0);
        whole.Add(new BoxCollider { Center = new(0, 2.5f, 0), Size = new(6.2f, 5, 0.8f) });
        var smashed = works.Swaps(
            BarricadeSmashId,
            whole,
            Rubble(level, works),
            SetPieceSounds.Blast
        );
        level.Activates(works, RockfallId);
        return smashed;
    }

    /// <summary>Boulders and splinters where the barricade stood, hidden until the rocks come down on it.</summary>
    private static SceneObject Rubble(Level level, SceneObject parent)
    {
        var rubble = level.Scene.Object("Barricade rubble", parent);
        foreach (var (i, (x, z, yaw)) in RubbleLie.Index())
        {
            var rock = level.Scene.Object("Rubble", rubble);
            rock.Transform.LocalPosition = new(x, 0, z);
            rock.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw, 0, 0);
            rock.Add(new ModelRenderer { Model = Boulder(i % 4), Static = false });
        }
        foreach (var (x, roll) in new[] { (-1.2f, 14f), (1.4f, -9f) })
            Piece(level, rubble, new(x, 0.2f, -0.4f), new(2.6f, 0.25f, 0.3f), Palette.Wood, roll);
        return rubble;
    }

    private static void Piece(
        Level level,
        SceneObject parent,
        Vector3 at,
        Vector3 size,
        Colour colour,
        float roll
    )
    {
        var plank = level.Scene.Object("Plank", parent);
        plank.Transform.LocalPosition = at;
        plank.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
            0,
            0,
            roll * MathF.PI / 180
        );
        plank.Transform.LocalScale = size;
        plank.Add(new BoxRenderer { Colour = colour });
    }

    /// <summary>Work lamps: a warning beacon that turns on the digger, and failing lamps along the works.</summary>
    private static void Lamps(Level level)
    {
        var beacon = level.Scene.Object("Beacon", level.Root);
        beacon.Transform.Position = new(-2.9f, 5.3f, 11.9f);
        beacon.Add(new Lamp { Colour = Palette.Orange, Range = 10 });
        var vane = level.Scene.Object("Beacon vane", beacon);
        vane.Transform.LocalPosition = new(0.2f, 0, 0);
        vane.Transform.LocalScale = new(0.35f, 0.22f, 0.08f);
        vane.Add(new BoxRenderer { Colour = Palette.Orange, Glow = 1 });
        beacon.Add(new AlarmSpin { speed = new(0, 6, 0) });

        foreach (var at in new Vector3[] { new(-2, 0, 31), new(8, 0, 50), new(-22, 0, 40) })
            SetPieces.FlickeringLamp(level, at, Palette.Gold);

        // The hall's vent fan, turning in the wall over the hopper.
        var fan = level.Scene.Object("Hall fan", level.Root);
        fan.Transform.Position = new(-9, 5.5f, 53.4f);
        for (var k = 0; k < 3; k++)
        {
            var blade = level.Scene.Object("Blade", fan);
            blade.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                k * MathF.PI / 3
            );
            blade.Transform.LocalScale = new(2.6f, 0.35f, 0.1f);
            blade.Add(new BoxRenderer { Colour = Palette.Steel.Scaled(1.4f) });
        }
        fan.Add(new Fan { _speed = 160 });
        level.Decor("Fan housing", new(-9, 5.5f, 53.6f), new(3, 3, 0.2f), Palette.Ink);
    }

    /// <summary>Ammunition where the fights are, and first aid after the pit, before the gang and before the hall.</summary>
    public static void Supplies(LevelRig rig)
    {
        rig.Ammo(new(-8, QuarryGround.RimHeight, -30), AmmoType.Rifle);
        rig.Ammo(new(-3.5f, 0, -9), AmmoType.Gun);
        rig.Ammo(new(23, 3.5f, 3), AmmoType.Rifle);
        // The gang's grenade crate on the east terrace never runs dry.
        rig.Restocked(WeaponTemplates.Of(WeaponID.ID.Throwable), new(21, 3.5f, 6));
        rig.Health(new(-22, 2.5f, 12));
        rig.Ammo(new(-15, 0, 31), AmmoType.Rifle);
        rig.Health(new(-6, 0, 44));
        rig.Ammo(new(22, QuarryGround.RimHeight, -28));
        rig.Ammo(new(13, 0, 47), AmmoType.Rifle);
        rig.Health(new(-22, 0, 44));
        rig.Ammo(new(-4, QuarryGround.CatwalkHeight, 52), AmmoType.Rifle);
    }
}
