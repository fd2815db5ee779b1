using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Agents;
using Quarvel.Content.Templates.Trees;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Scenes.Dungeon;

/// <summary>
/// Torchlit catacombs, floor at 0, run from south to north: the entry, the ossuary with its endless minions, the
/// crypt under the sentries with its bait room, an antechamber that shows the hall below, and the brute's hall.
/// Buttons in the floor lift the gates; the brute comes when the last gate is passed.
/// </summary>
public sealed class DungeonScene : SceneDefinition
{
    public const string SceneName = "Dungeon";

    public static readonly Vector3 Start = new(0, 0, -38);
    public const float Ceiling = 5f;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var level = new Level(scene, Scheme.Yard);
        level.Weather(applyAtStart: true);
        level.Ground(new(120, 160), DungeonLooks.Floor);
        var rig = new LevelRig(level, DungeonMissions.Quest());
        Rooms(level);
        DungeonProps.Ossuary(level, rig);
        DungeonProps.Crypt(level, rig);
        // Rounds by the bait, so whoever springs the trap dry still has the rifle for the warden behind the shut door.
        rig.Restocked(
            Templates.Weapons.PickupTemplates.Ammo(AmmoType.Rifle, 90),
            DungeonProps.BaitKey + new Vector3(1f, 0, -2.5f)
        );
        DungeonProps.Antechamber(level);
        DungeonProps.Hall(level, rig);
        // Each button is pointed at as it comes out of the floor and while it waits to be stepped on.
        rig.Goal("Ossuary button rises", DungeonProps.FirstButton);
        rig.Goal("Ossuary button", DungeonProps.FirstButton);
        rig.Goal("Crypt button rises", DungeonProps.SecondButton);
        rig.Goal("Crypt button", DungeonProps.SecondButton);
        rig.Goal("Brute", new(0, 0, 40));
        foreach (
            var (kind, at) in new[]
            {
                (EnemyIDs.Pistol, new Vector3(-6, 0, -8)),
                (EnemyIDs.AK47, new Vector3(6, 0, 8)),
            }
        )
            AgentOrders.Listen(rig.Guard(kind, at, Start));
        level.Finish();
        rig.PlacePlayer(Start, 0);
    }

    /// <summary>The rooms' walls, with their doorways, and a low ceiling of beams.</summary>
    private static void Rooms(Level level)
    {
        Room(level, "Entry", new(0, 0, -34), new(10, 12), south: null, north: 4f);
        Room(level, "Ossuary", new(0, 0, -16), new(24, 24), south: 4f, north: 4f);
        Room(level, "Crypt", new(0, 0, 8), new(24, 24), south: 4f, north: 4f, west: 3f);
        Room(level, "Bait room", new(-16, 0, 8), new(8, 8), east: 3f);
        Room(level, "Antechamber", new(0, 0, 24), new(10, 8), south: 4f, north: 5f);
        Room(level, "Hall", new(0, 0, 42), new(28, 28), south: 5f);
    }

    /// <summary>Four walls round <paramref name="size"/>, each with a doorway of the width given, in its middle.</summary>
    private static void Room(
        Level level,
        string name,
        Vector3 centre,
        Vector2 size,
        float? south = null,
        float? north = null,
        float? west = null,
        float? east = null
    )
    {
        var half = size / 2;
        Side(level, name, centre + new Vector3(0, 0, -half.Y), size.X, along: true, south);
        Side(level, name, centre + new Vector3(0, 0, half.Y), size.X, along: true, north);
        Side(level, name, centre + new Vector3(-half.X, 0, 0), size.Y, along: false, west);
        Side(level, name, centre + new Vector3(half.X, 0, 0), size.Y, along: false, east);
        level.Decor(
            $"{name} ceiling",
            centre + new Vector3(0, Ceiling + 0.25f, 0),
            new(size.X, 0.5f, size.Y),
            DungeonLooks.Stone.Scaled(0.5f)
        );
    }

    private static void Side(
        Level level,
        string name,
        Vector3 middle,
        float length,
        bool along,
        float? gap
    )
    {
        var run = along ? Vector3.UnitX : Vector3.UnitZ;
        var pieces = gap is { } width
            ? new[]
            {
                (-(length + width) / 4, (length - width) / 2),
                ((length + width) / 4, (length - width) / 2),
            }
            : new[] { (0f, length) };
        foreach (var (offset, piece) in pieces)
        {
            var size = along
                ? new Vector3(piece + 1, Ceiling, 1)
                : new Vector3(1, Ceiling, piece + 1);
            level.Solid(
                $"{name} wall",
                middle + run * offset + new Vector3(0, Ceiling / 2, 0),
                size,
                DungeonLooks.Stone,
                walkable: false
            );
        }
    }
}

/// <summary>The catacombs' palette: dark wet stone, bone, and torch fire.</summary>
internal static class DungeonLooks
{
    public static readonly Colour Floor = Colour.FromHex(0x7A7064);
    public static readonly Colour Stone = Colour.FromHex(0x9A8F80);

    /// <summary>The vaults overhead: they would shade every room, so they cast no shadow.</summary>
    public static readonly Material Vault = new("Catacomb vault") { CastsShadow = false };
    public static readonly Colour Bone = Colour.FromHex(0xE3D9BF);
    public static readonly Colour Torch = Colour.FromHex(0xFF9A3C);
    public static readonly Colour Iron = Colour.FromHex(0x2E2E34);

    /// <summary>Underground: a dark sky no one sees, little sky light, and the torches carrying the rooms.</summary>
    public static readonly Root.Weather.WeatherValues Torchlit = Looks.Look(
        Atmosphere.Night with
        {
            SkyZenith = Colour.FromHex(0x0A0806),
            SkyHorizon = Colour.FromHex(0x1E1812),
            SkyLight = new Colour(0.62f, 0.54f, 0.46f),
            GroundLight = new Colour(0.52f, 0.42f, 0.34f),
            FogDistance = 60f,
        }
    );
}
