/*
 * Lays out the static night road and returns the trigger volume that waits at its far end. Build
 * sets the weather, lays the long strips, calls a helper each for markings, lamps, pines and
 * tunnel, then finishes the level and adds the catch volume straight to the scene. The pieces are
 * placed from the shared constants, with x across the road, centred on 0, and z growing towards
 * the tunnel. Several offsets are chosen so that neighbouring boxes meet edge to edge, so a
 * changed width or depth must be followed through to its neighbours.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player.Lanes;

namespace Quarvel.Content.Scenes.Lanes;

/// <summary>
/// The night road: five tracks of tarmac between kerbs and lamp posts, pines along both verges, hills behind, and a
/// lit tunnel mouth at the far end out of which everything rolls; the shots that miss end inside the tunnel.
/// </summary>
public static class LaneRoad
{
    /// <summary>
    /// The outermost tracks lie at x = -4 and 4, which leaves 1.5 units of tarmac beyond each
    /// track's centre.
    /// </summary>
    public const float HalfWidth = 5.5f;
    public const float TrackGap = 2f;
    public const float NearZ = -20f;
    /// <summary>
    /// Two units short of TunnelZ, and just ahead of the sign and lamps at z = 62.4.
    /// </summary>
    public const float SpawnZ = 62f;
    public const float TunnelZ = 64f;

    /// <summary>Where the catch volume begins, and how deep and high it is.</summary>
    public const float CatchZ = 66f;
    public const float CatchDepth = 8f;
    public const float CatchHeight = 6f;

    private const float LampGap = 14f;
    private const float TreeGap = 7f;

    private static readonly Colour Tarmac = Colour.FromHex(0x2E323C);
    private static readonly Colour Verge = Colour.FromHex(0x2F5A34);
    private static readonly Colour Paint = Colour.FromHex(0xF2E6B8);

    /// <summary>The x of each of the five tracks.</summary>
    public static readonly float[] Tracks = [-2 * TrackGap, -TrackGap, 0f, TrackGap, 2 * TrackGap];

    public static LaneCatchVolume Build(SceneBuilder scene)
    {
        var level = new Level(scene, Scheme.Meadow, "Road");
        level.Weather(Looks.Night);
        // Gives 64 + 20 + 10 = 94; centred on z = 22, the strips run from -25 to 69, five units
        // past both NearZ and TunnelZ.
        var length = TunnelZ - NearZ + 10;
        var middle = (TunnelZ + NearZ) / 2;
        level.Decor("Tarmac", new(0, -0.05f, middle), new(HalfWidth * 2, 0.1f, length), Tarmac);
        foreach (var side in new[] { -1f, 1f })
        {
            // The tarmac's top is at y = 0, so the line is centred slightly above it to stay
            // visible.
            level.Decor(
                "Edge line",
                new(side * (HalfWidth - 0.3f), 0.01f, middle),
                new(0.15f, 0.02f, length),
                Paint,
                glow: 0.3f
            );
            // Spans 5.5 to 5.9 from the road's middle, starting exactly where the tarmac ends.
            level.Decor(
                "Kerb",
                new(side * (HalfWidth + 0.2f), 0.1f, middle),
                new(0.4f, 0.2f, length),
                Palette.Stone
            );
            // Starts at 5.9, where the kerb ends, and reaches 45.9; the extra 60 of length carries
            // it 30 units further at each end.
            level.Decor(
                "Verge",
                new(side * (HalfWidth + 20.4f), -0.1f, middle),
                new(40f, 0.2f, length + 60),
                Verge
            );
        }
        Markings(level);
        Lamps(level);
        Pines(level);
        Tunnel(level);
        Landforms.Horizon(level, new(0, 0, 30), 110, 160, 18, i => Props.Hill(2 + i % 3));
        level.Finish();
        return CatchVolume(scene);
    }

    /// <summary>Dashes between the tracks, so the player sees where things will come.</summary>
    private static void Markings(Level level)
    {
        // These are the midpoints between neighbouring tracks, so they hold only while TrackGap is
        // 2.
        foreach (var x in new[] { -3f, -1f, 1f, 3f })
            for (var z = NearZ; z < TunnelZ; z += 4f)
                level.Decor("Dash", new(x, 0.01f, z), new(0.12f, 0.02f, 1.8f), Paint, glow: 0.2f);
    }

    private static void Lamps(Level level)
    {
        // Six pairs of posts, from z = -14 to z = 56.
        for (var z = NearZ + 6; z < TunnelZ; z += LampGap)
            foreach (var side in new[] { -1f, 1f })
            {
                var post = level.LampPost(new(side * (HalfWidth + 0.9f), 0, z), range: 12f);
                post.Transform.LocalRotation = Engine.Maths.Mathq.Euler(0, side > 0 ? -90f : 90f);
            }
    }

    private static void Pines(Level level)
    {
        // Runs on across both sides and rows, so consecutive trees cycle through the eight
        // variants.
        var i = 0;
        for (var z = NearZ; z < TunnelZ + 20; z += TreeGap)
            foreach (var side in new[] { -1f, 1f })
                for (var row = 0; row < 2; row++)
                {
                    // Before the jitter, the rows stand 9.5 and 14.5 units out, clear of the lamp
                    // posts at 6.4.
                    var x = side * (HalfWidth + 4f + row * 5f + level.Between(-1f, 1f));
                    level.Prop(
                        Props.Tree(i++ % 8, Palette.Leaf.Scaled(0.7f)),
                        new(x, 0, z + level.Between(-2f, 2f)),
                        yaw: level.Between(0, 90),
                        solid: false
                    );
                }
    }

    /// <summary>A stone portal over the road's end, lamps either side, dark inside.</summary>
    private static void Tunnel(Level level)
    {
        var wall = Palette.Stone.Scaled(0.75f);
        foreach (var side in new[] { -1f, 1f })
            level.Decor(
                "Portal pier",
                new(side * (HalfWidth + 1.2f), 3.5f, TunnelZ),
                new(2.4f, 7f, 3f),
                wall
            );
        // As wide as the piers' outer faces, 7.9 each side, and resting on their tops at y = 7.
        level.Decor("Portal lintel", new(0, 8f, TunnelZ), new(HalfWidth * 2 + 4.8f, 2f, 3f), wall);
        level.Decor(
            "Hillside",
            new(0, 6f, TunnelZ + 10f),
            new(60f, 12f, 16f),
            Palette.Rock.Scaled(0.6f)
        );
        // Sits against the piers' back faces at z = 65.5 and ahead of the hillside, which begins
        // at z = 66, so the opening shows dark instead of rock.
        level.Decor(
            "Tunnel dark",
            new(0, 3.5f, TunnelZ + 1.6f),
            new(HalfWidth * 2, 7f, 0.2f),
            Palette.Ink
        );
        level.Decor(
            "Sign",
            new(0, 6.4f, TunnelZ - 1.6f),
            new(5f, 0.9f, 0.2f),
            Palette.Gold,
            glow: 0.9f
        );
        foreach (var side in new[] { -1f, 1f })
            level.WallLamp(new(side * (HalfWidth - 0.4f), 6f, TunnelZ - 1.6f), 180f, range: 14f);
    }

    /// <summary>Inside the tunnel's mouth, across the whole road and higher than any shot flies.</summary>
    private static LaneCatchVolume CatchVolume(SceneBuilder scene)
    {
        var volume = scene.Object("Catch volume");
        // Half the height and depth are added because the position is the box's centre: it fills y
        // 0 to 6 and z 66 to 74.
        volume.Transform.Position = new(0, CatchHeight / 2, CatchZ + CatchDepth / 2);
        // One unit wider than the road on each side. Its depth is sixteen of a bolt's 0.5-unit
        // steps, so a bolt cannot step over it between frames.
        volume.Add(
            new BoxCollider
            {
                Size = new(HalfWidth * 2 + 2, CatchHeight, CatchDepth),
                IsTrigger = true,
            }
        );
        return volume.Add(new LaneCatchVolume());
    }
}
