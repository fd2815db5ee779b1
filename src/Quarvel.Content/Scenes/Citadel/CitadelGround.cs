/*
 * Lays out the fixed scenery of the citadel along the z axis, from the causeway at -44 to the back
 * of the hall at 46. Build runs one method per stretch, and each opens its own area and hangs most
 * of its pieces under it. The methods pass nothing to each other: they fit together only through
 * the shared constants and through coordinates that agree by hand, so moving a wall means checking
 * the floors, ledges and stairs that touch it. CitadelPieces reads some of the same constants to
 * place the gate and the pickups.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using static Quarvel.Content.Kit.CitadelProps;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>
/// The shape of the citadel: a causeway over a lava field, the outer bailey with ramparts along its walls, the
/// keep wall with its gate, and the roofless throne hall with galleries. Everything here stands still.
/// </summary>
internal static class CitadelGround
{
    /// <summary>
    /// Top of the outer wall. The keep wall adds 2 to it and the back of the hall adds 6, giving 8,
    /// 10 and 14.
    /// </summary>
    public const float WallHeight = 8f;
    /// <summary>
    /// Walking height of the bailey's ledges. The stairs, the side walls, their screens and
    /// merlons, and the pickups up there are all worked out from it.
    /// </summary>
    public const float Rampart = 4.5f;
    public const float OuterWallZ = -18f;
    /// <summary>
    /// Centre line of the wall between bailey and hall. CitadelPieces derives its gate point from
    /// it, but the floors and the hall's contents use plain numbers and do not follow a change.
    /// </summary>
    public const float KeepWallZ = 14f;
    /// <summary>
    /// Walking height of the hall's side ledges, shared by their stairs and by the pickups placed
    /// on them.
    /// </summary>
    public const float Gallery = 3.5f;

    /// <summary>Higher than a jump from the causeway or the lava bed.</summary>
    private const float LavaRimHeight = 3f;

    /// <summary>How high an unseen screen stands over the low side walls, so the ramparts cannot be jumped off.</summary>
    private const float SideScreenHeight = 4f;

    public static void Build(Level level)
    {
        Causeway(level);
        Bailey(level);
        Walls(level);
        Hall(level);
        Backdrop(level);
    }

    private static void Causeway(Level level)
    {
        var causeway = level.Area("Causeway", Vector3.Zero);
        // Positions are centres, so this bed's top lies at -0.8 + 0.5 = -0.3. The glowing sheet
        // spans about -0.305 to -0.255, which sinks its underside into the bed and leaves its face
        // showing.
        level.Solid("Lava bed", new(0, -0.8f, -30), new(70, 1, 28), Crust, causeway);
        level.Decor("Lava", new(0, -0.28f, -30), new(70, 0.05f, 28), Lava, causeway, glow: 0.8f);
        LavaFlow.Place(level, causeway);
        // The top comes out at 0, level with the bailey floor and 0.3 above the lava bed. Its far
        // end, -31 + 13 = -18, meets the outer wall's line.
        level.Solid("Causeway", new(0, -0.3f, -31), new(7, 0.6f, 26), Ash, causeway);
        // Gives 21 stones, from -43 to -19. Each is 1 deep on a step of 1.2, so 0.2 of ash shows
        // between them, and the random scale varies their shade by up to a tenth either way.
        for (var z = -43f; z < -18; z += 1.2f)
            level.Decor(
                "Flagstone",
                new(0, 0.01f, z),
                new(6.4f, 0.03f, 1f),
                Ash.Scaled(level.Between(0.9f, 1.1f)),
                causeway
            );
        // Six kerbs a side, from -42 to -22, since -18 itself fails the test. At 3.7 they straddle
        // the causeway's edge, which is at 3.5.
        foreach (var side in new[] { -3.7f, 3.7f })
            for (var z = -42f; z < -18; z += 4)
                level.Solid(
                    "Kerb",
                    new(side, 0.3f, z),
                    new(0.5f, 0.6f, 2.6f),
                    Basalt,
                    causeway,
                    walkable: false
                );
        // Steps out of the lava beside the causeway, for whoever falls in.
        foreach (var side in new[] { -1f, 1f })
            level.Ramp("Lava steps", new(side * 8, -0.3f, -26), new(side * 3.5f, 0, -26), 2, Ash);
        // A rim of rock round the lava bed, too high to jump, so nobody walks off its far side into nothing.
        LavaRim(level, new(-35, -44.5f), new(35, -44.5f), causeway);
        // Each side runs along the bed, then turns inward at z -15.5 and stops at x 24, the edge
        // of the bailey floor. Together with the stretch above, which passes the causeway's outer
        // end, this closes the rim round the bed.
        foreach (var side in new[] { -1f, 1f })
        {
            LavaRim(level, new(side * 35.5f, -44.5f), new(side * 35.5f, -15.5f), causeway);
            LavaRim(level, new(side * 35.5f, -15.5f), new(side * 24, -15.5f), causeway);
        }
    }

    /// <summary>
    /// The points are x and z pairs. The bottom of -0.8 lies below the bed's top at -0.3, so no gap
    /// shows at the foot of the rock.
    /// </summary>
    private static void LavaRim(
        Level level,
        Vector2 from,
        Vector2 to,
        Engine.Scenes.SceneObject parent
    ) =>
        Landforms.Cliff(
            level,
            "Lava rim",
            from,
            to,
            LavaRimHeight,
            1,
            Basalt,
            Crust,
            0.4f,
            parent,
            bottom: -0.8f
        );

    private static void Bailey(Level level)
    {
        var bailey = level.Area("Bailey", Vector3.Zero);
        // Centred on z -2 and 34 deep, the floor reaches from -19 to 15 and so runs under both the
        // outer wall at -18 and the keep wall at 14.
        level.Ground(new(48, 34), Ash.Scaled(0.92f), new Vector3(0, 0, -2));
        Landforms.Patches(level, new(0, 0, -2), new(44, 30), 40, Basalt.Scaled(1.2f), bailey);
        // Ramparts along the east and west walls, each with a flight of stairs.
        foreach (var side in new[] { -1f, 1f })
        {
            // Covers x 19 to 22 and z -18 to 14, so it spans from the outer wall to the keep wall
            // and its outer edge touches the side screen, which starts at x 22.
            Landforms.Ledge(
                level,
                "Rampart",
                new(side * 20.5f, Rampart, -2),
                new(3, 32),
                Basalt,
                Ash,
                bailey
            );
            // Climbs 4.5 over a run of 7, about 33 degrees, and ends at x 19, exactly the ledge's
            // inner edge. Move or widen the ledge and this end has to move too.
            level.Ramp(
                "Rampart stairs",
                new(side * 12, 0, -12),
                new(side * 19, Rampart, -12),
                2.4f,
                Ash
            );
        }
        // The practice yard and the stores.
        level.Prop(Props.Crate, new(-12, 0, 4), parent: bailey);
        level.Prop(Props.Crate, new(-12.9f, 0, 4.7f), yaw: 20, parent: bailey);
        // Raised by 1 and set between the two crates before it, so it rests on top of them.
        level.Prop(Props.Crate, new(-12.4f, 1, 4.3f), yaw: 40, parent: bailey);
        level.Prop(Props.Sandbags, new(-4, 0, -8), parent: bailey);
        level.Prop(Props.Sandbags, new(5, 0, -4), yaw: 30, parent: bailey);
        level.Prop(Props.Sandbags, new(-6, 0, 6), yaw: -20, parent: bailey);
        level.Prop(Props.Sandbags, new(7, 0, 8), yaw: 10, parent: bailey);
        foreach (var (x, z) in new[] { (0f, -1f), (-9f, -3f), (10f, 2f) })
            level.Solid(
                "Well",
                new(x, 0.6f, z),
                new(1.8f, 1.2f, 1.8f),
                Basalt,
                bailey,
                walkable: false
            );
        level.Prop(QuarryProps.Drum, new(14, 0, -14), parent: bailey);
        level.Prop(QuarryProps.Drum, new(14.7f, 0, -13.3f), parent: bailey);
        level.Prop(QuarryProps.GangBanner, new(-15, 0, -14), yaw: 30, parent: bailey);
        level.Prop(QuarryProps.GangBanner, new(15, 0, 10), yaw: -150, parent: bailey);
    }

    private static void Walls(Level level)
    {
        var walls = level.Area("Walls", Vector3.Zero);
        OuterWall(level, walls);
        SideWalls(level, walls);
        KeepWall(level, walls);
        // Closes the hall at z 46, between the far ends of the two side walls, whose centre lines
        // are at x -23 and 23.
        Landforms.Cliff(
            level,
            "Hall back",
            new(-23, 46),
            new(23, 46),
            WallHeight + 6,
            2.4f,
            Basalt,
            Ash,
            1,
            walls
        );
    }

    /// <summary>The wall across the causeway, with the gatehouse's arch over the way in.</summary>
    private static void OuterWall(Level level, Engine.Scenes.SceneObject walls)
    {
        // This stretch and the next stop at x -3.5 and 3.5, leaving an opening of 7, the width of
        // the causeway.
        Landforms.Cliff(
            level,
            "Outer wall",
            new(-24, OuterWallZ),
            new(-3.5f, OuterWallZ),
            WallHeight,
            2,
            Basalt,
            Ash,
            0.4f,
            walls
        );
        Landforms.Cliff(
            level,
            "Outer wall",
            new(3.5f, OuterWallZ),
            new(24, OuterWallZ),
            WallHeight,
            2,
            Basalt,
            Ash,
            0.4f,
            walls
        );
        // Spans 5 to 8 in height, so its top is flush with the wall and 5 is left clear beneath.
        // At 7.4 wide it bites 0.2 into the wall on either side of the opening.
        level.Solid(
            "Gatehouse arch",
            new(0, WallHeight - 1.5f, OuterWallZ),
            new(7.4f, 3, 2.4f),
            Basalt,
            walls,
            walkable: false
        );
    }

    /// <summary>The long walls down both sides, low enough for the ramparts to look over, with their towers.</summary>
    private static void SideWalls(Level level, Engine.Scenes.SceneObject walls)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Low enough that the ramparts look out over them, across the lava.
            Landforms.Cliff(
                level,
                "Side wall",
                new(side * 23, -19),
                new(side * 23, 46),
                Rampart + 1.3f,
                2,
                Basalt,
                Ash,
                0.2f,
                walls
            );
            // Starts where the wall ends, at 5.8, and reaches 9.8. The centre 13.5 and length 65
            // repeat the wall's run from -19 to 46, so a change to the wall's ends must be made
            // here as well.
            level.Block(
                "Side screen",
                new(side * 23, Rampart + 1.3f + SideScreenHeight / 2, 13.5f),
                new(2, SideScreenHeight, 65),
                walls
            );
            // 26 merlons a side, from -17 to 43, with gaps as long as the merlons themselves.
            // Centred 1.8 above the rampart and 1 tall, they stand on the wall's top at 1.3 above
            // it.
            for (var z = -17f; z < 45; z += 2.4f)
                level.Decor(
                    "Merlon",
                    new(side * 23, Rampart + 1.8f, z),
                    new(2.1f, 1f, 1.2f),
                    Basalt.Scaled(0.9f),
                    walls
                );
            // The gate towers reach inward to x 2.6, past the wall's ends at 3.5. The passage
            // between them is therefore 5.2 wide, not the 7 left by the wall.
            Tower(level, new(side * 4.8f, 0, OuterWallZ), 11, walls);
            Tower(level, new(side * 23, 0, OuterWallZ), 12, walls);
            Tower(level, new(side * 23, 0, KeepWallZ), 13, walls);
        }
    }

    /// <summary>The higher wall between the bailey and the hall, its arch and its banners.</summary>
    private static void KeepWall(Level level, Engine.Scenes.SceneObject walls)
    {
        Landforms.Cliff(
            level,
            "Keep wall",
            new(-23, KeepWallZ),
            new(-3.5f, KeepWallZ),
            WallHeight + 2,
            2.4f,
            Basalt,
            Ash,
            0.4f,
            walls
        );
        Landforms.Cliff(
            level,
            "Keep wall",
            new(3.5f, KeepWallZ),
            new(23, KeepWallZ),
            WallHeight + 2,
            2.4f,
            Basalt,
            Ash,
            0.4f,
            walls
        );
        // Spans 6 to 10, flush with the top of the keep wall. The 6 left clear beneath is the
        // height of the portcullis bars in CitadelPieces, so the two must change together.
        level.Solid(
            "Keep arch",
            new(0, WallHeight, KeepWallZ),
            new(7.4f, 4, 2.8f),
            Basalt,
            walls,
            walkable: false
        );
        level.Prop(
            Banner,
            new(-5.5f, WallHeight - 4.5f, KeepWallZ - 1.3f),
            yaw: 180,
            parent: walls,
            solid: false
        );
        level.Prop(
            Banner,
            new(5.5f, WallHeight - 4.5f, KeepWallZ - 1.3f),
            yaw: 180,
            parent: walls,
            solid: false
        );
    }

    /// <summary>
    /// The point given is the middle of the tower's foot, so the body is raised by half its height
    /// to stand on it.
    /// </summary>
    private static void Tower(
        Level level,
        Vector3 at,
        float height,
        Engine.Scenes.SceneObject parent
    )
    {
        level.Solid(
            "Tower",
            at + new Vector3(0, height / 2, 0),
            new(4.4f, height, 4.4f),
            Basalt.Scaled(0.92f),
            parent,
            walkable: false
        );
        for (var k = 0; k < 4; k++)
        {
            // Integer arithmetic walks the four corners: k = 0 gives (-1, -1), 1 gives (1, -1), 2
            // gives (-1, 1) and 3 gives (1, 1). Scaled by 1.7, a merlon 1 wide ends at 2.2, flush
            // with the tower's side.
            var corner = new Vector3(k % 2 * 2 - 1, 0, k / 2 * 2 - 1) * 1.7f;
            level.Decor(
                "Tower merlon",
                at + corner + new Vector3(0, height + 0.5f, 0),
                new(1, 1, 1),
                Ash,
                parent
            );
        }
        // The tower's face is at -2.2, so the slit stands out by about 0.045 instead of sharing
        // its plane. It is on the -z side, which the player sees on the way in.
        level.Decor(
            "Tower slit",
            at + new Vector3(0, height * 0.6f, -2.22f),
            new(0.3f, 1.4f, 0.05f),
            Palette.Gold,
            parent,
            glow: 1
        );
    }

    private static void Hall(Level level)
    {
        var hall = level.Area("Throne hall", Vector3.Zero);
        // Reaches from z 14 to 46 and from x -22 to 22, so it starts at the keep wall's centre
        // line and ends at that of the back wall.
        level.Ground(new(44, 32), Basalt.Scaled(1.1f), new Vector3(0, 0, 30));
        // 14 strips in two alternating shades: z = 16 divides by 4 and keeps the full colour, z =
        // 18 does not and gets 0.9. Whole steps of 2 are exact in a float, so the equality test
        // holds. Another step or start would upset the pattern.
        for (var z = 16f; z < 44; z += 2)
            level.Decor(
                "Carpet",
                new(0, 0.015f, z + 1),
                new(3.2f, 0.03f, 1.9f),
                Violet.Scaled(z % 4 == 0 ? 1 : 0.9f),
                hall
            );
        foreach (var side in new[] { -1f, 1f })
        {
            // Four pillars a side, at 18, 24, 30 and 36; 42 fails the test, which keeps the row
            // short of the throne at 41.
            for (var z = 18f; z < 42; z += 6)
            {
                level.Solid(
                    "Pillar",
                    new(side * 7, 4, z),
                    new(1.4f, 8, 1.4f),
                    Ash,
                    hall,
                    walkable: false
                );
                level.Decor(
                    "Pillar foot",
                    new(side * 7, 0.3f, z),
                    new(1.9f, 0.6f, 1.9f),
                    Basalt,
                    hall
                );
            }
            Landforms.Ledge(
                level,
                "Gallery",
                new(side * 18.5f, Gallery, 30),
                new(7, 26),
                Basalt,
                Ash,
                hall
            );
            // Rises 3.5 over a run of 5 and lands at x 15, the gallery's inner edge (18.5 - 3.5).
            // Its z of 19 keeps its full width beside the gallery, which begins at 17.
            level.Ramp(
                "Gallery stairs",
                new(side * 10, 0, 19),
                new(side * 15, Gallery, 19),
                2.4f,
                Ash
            );
            // Only the stands. Their flames are made in CitadelPieces at the same x and z, so a
            // brazier moved here leaves its fire behind unless that list is changed too.
            level.Prop(Brazier, new(side * 4, 0, 20), parent: hall);
            level.Prop(Brazier, new(side * 4, 0, 34), parent: hall);
        }
        // The throne is where the warlord's fight is staged; the marker names it so.
        level.Prop(Throne, new(0, 0, 41), parent: hall).Add(new Root.Props.TargetPause());
    }

    private static void Backdrop(Level level)
    {
        var backdrop = level.Area("Backdrop", Vector3.Zero);
        // Its top is at -0.4, below the lava bed at -0.3 and the floors at 0, so the wide field
        // never shows through them.
        level.Decor("Lava field", new(0, -0.9f, 0), new(360, 1, 360), Crust, backdrop);
        // The veins sit between about -0.405 and -0.355, just proud of the field but under the
        // lava bed and floors. Those that land beneath the citadel are simply covered, so the
        // random positions need no check. The range of 150 keeps their centres inside the field's
        // half width of 180.
        for (var i = 0; i < 60; i++)
            level.Decor(
                "Lava vein",
                new(level.Between(-150, 150), -0.38f, level.Between(-150, 150)),
                new(level.Between(2, 9), 0.05f, level.Between(0.6f, 2)),
                Lava,
                backdrop,
                yaw: level.Between(0, 180),
                glow: 0.7f
            );
        // The spire argument cycles through 3, 4, 5 and 6 as i grows, so neighbours differ.
        Landforms.Horizon(level, new(0, 0, 0), 65, 110, 24, i => Spire(3 + i % 4), backdrop);
    }
}
