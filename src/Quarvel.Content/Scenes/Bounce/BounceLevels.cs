/*
 * Lays out the eight ricochet levels and the bounds they share. Build makes one area per entry in
 * Builders, lets that entry fill it with pieces from BouncePieces, then deactivates it; an area's
 * place in the result is its level number and matches the same place in Data. Positions are scene
 * coordinates in the plane Z = 0, not offsets from a parent.
 */
using System.Numerics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player.Archer;
using static Quarvel.Content.Scenes.Bounce.BouncePieces;

namespace Quarvel.Content.Scenes.Bounce;

/// <summary>
/// The eight ricochet chambers, each an area named "Level0".."Level7" holding what it adds: a straight shot, a bank
/// shot, crates, a barrel chain, a metal crate to topple, riders on a moving platform, friendlies to spare, then all.
/// </summary>
public static class BounceLevels
{
    public const int Count = 8;
    public const float Floor = 0f;
    public const float Ceiling = 11f;
    public const float Left = -11f;
    public const float Right = 11f;

    /// <summary>Where the archer stands in every chamber: the left end of the floor.</summary>
    public static readonly Vector3 Start = new(-8.5f, Floor, 0);

    /// <summary>
    /// Must stay below Start: static initialisers run in textual order and this one reads Start at
    /// once, so placed above it every level would begin at the origin.
    /// </summary>
    public static ArcherBounceLevelData Data { get; } =
        new()
        {
            Levels =
            [
                .. Enumerable
                    .Range(0, Count)
                    .Select(_ => new BounceLevelData { playerPosition = Start, arrowNumber = 10 }),
            ],
        };

    /// <summary>
    /// Position is the level number. Count sizes Data separately, so a new level needs an entry
    /// here and a higher Count.
    /// </summary>
    private static readonly Action<SceneObject>[] Builders =
    [
        Straight,
        Bank,
        Crates,
        Chain,
        Topple,
        Riders,
        Spare,
        All,
    ];

    public static SceneObject[] Build(SceneObject parent) =>
        [
            .. Builders.Select(
                (build, i) =>
                {
                    var area = parent.World.CreateObject("Level" + i, parent);
                    build(area);
                    // Areas are handed back switched off; a level appears once its area is
                    // activated.
                    area.SetActive(false);
                    return area;
                }
            ),
        ];

    private static Vector3 On(float x, float y = Floor) => new(x, y, 0);

    private static void Straight(SceneObject area)
    {
        Character(area, "Raider", On(6f), friendly: false);
    }

    private static void Bank(SceneObject area)
    {
        // Spans Y 0 to 7.5, blocking the direct line to the raider and leaving a gap of 3.5 under
        // the ceiling.
        Wall(area, "Screen", new(0, 3.75f), new(1f, 7.5f));
        Character(area, "Raider", On(6f), friendly: false);
    }

    private static void Crates(SceneObject area)
    {
        Crate(area, "Crate", On(0f));
        Crate(area, "Crate top", On(0f, CrateSize));
        Character(area, "Raider", On(5f), friendly: false);
    }

    private static void Chain(SceneObject area)
    {
        // Barrels are 0.8 wide and stand 1.6 apart, leaving gaps of 0.8.
        Barrel(area, "Barrel 0", On(-1f));
        Barrel(area, "Barrel 1", On(0.6f));
        Barrel(area, "Barrel 2", On(2.2f));
        Character(area, "Raider", On(3.6f), friendly: false);
        Wall(area, "Screen", new(5.5f, 4f), new(0.8f, 8f));
    }

    private static void Topple(SceneObject area)
    {
        Wall(area, "Screen", new(0f, 1.5f), new(0.8f, 3f));
        Wall(area, "Ledge", new(3.5f, 3.75f), new(3f, 0.5f));
        Wall(area, "Ledge post", new(2.4f, 1.75f), new(0.8f, 3.5f));
        // The ledge covers X 2 to 5 with its top at Y 4, so the crate, covering 3.7 to 4.9, rests
        // 0.1 from the edge on the raider's side.
        MetalCrate(area, "Metal crate", On(4.3f, 4f));
        Character(area, "Raider", On(7f), friendly: false);
        Wall(area, "Cover", new(8.6f, 5f), new(0.6f, 10f));
    }

    private static void Riders(SceneObject area)
    {
        // The slab is 0.5 thick and centred at Y 1.5, so its top, and the riders' feet, are at
        // 1.75. Riders are children of the platform so that they travel with it.
        var platform = BouncePieces.Platform(area, 0, new(5f, 1.5f), 3f);
        Character(platform, "Rider", new(4.3f, 1.75f, 0), friendly: false);
        Character(platform, "Rider 2", new(5.7f, 1.75f, 0), friendly: false);
    }

    private static void Spare(SceneObject area)
    {
        Character(area, "Villager", On(0f), friendly: true);
        Character(area, "Villager 2", On(2f), friendly: true);
        Character(area, "Raider", On(6f), friendly: false);
    }

    private static void All(SceneObject area)
    {
        Crate(area, "Crate", On(-3f));
        Barrel(area, "Barrel 0", On(0f));
        Barrel(area, "Barrel 1", On(1.6f));
        Character(area, "Raider", On(3f), friendly: false);
        // The shelf's top is 7 + 0.2 = 7.2, the height of the villager's feet; move one and the
        // other must follow.
        Wall(area, "Shelf", new(-1f, 7f), new(2.4f, 0.4f));
        Character(area, "Villager", On(-1f, 7.2f), friendly: true);
        var platform = BouncePieces.Platform(area, 7, new(7.5f, 2f), 2f);
        Character(platform, "Rider", new(7.5f, 2.25f, 0), friendly: false);
    }
}
