/*
 * Turns a long series of box calls into a DrawList. Build makes an instance, runs Lay, and hands
 * the three collected lists to the static geometry, the list itself and its overlay, then adds a
 * light, a line, a decal and the HUD. Lay and its helpers work through shared state: At sets the
 * frame in which the following Box calls are placed, and two flags choose the list a box goes to.
 * One seeded random source feeds the layout, so adding, dropping or reordering a draw from it
 * shifts everything random that comes later.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using M = System.Numerics.Matrix4x4;

namespace Quarvel.Desktop.Tests;

/// <summary>
/// The yard of the look still, as a draw list: a fenced yard with a gate, a watchtower, a house, crates,
/// soldiers, trees, hills and clouds, a weapon in hand and a small HUD. It is laid out in the still's own
/// right-handed numbers and mirrored into the engine's space as it is added.
/// </summary>
internal sealed class LookScene
{
    private const int Grass = 0x74B74A,
        Leaf = 0x3F9146,
        Dirt = 0xC9A36B,
        Wood = 0xA9713F,
        Bark = 0x6B4630;
    private const int Stone = 0xA3A6AD,
        Roof = 0xD1503C,
        Steel = 0x3A4150,
        Skin = 0xF0BE96,
        Gold = 0xFFC53D;
    /// <summary>
    /// Flips z. Box puts it on both sides of a matrix, which turns a position at z -20 into z 20
    /// but leaves the determinant's sign alone, so that faces are not turned inside out.
    /// </summary>
    private static readonly M Mirror = M.CreateScale(1, 1, -1);

    /// <summary>
    /// The fixed seed makes each Build lay the same yard, which the tests that compare two builds
    /// rely on.
    /// </summary>
    private readonly Random _random = new(4);
    private readonly List<StaticItem> _static = [];
    private readonly List<(M World, Colour Colour)> _moving = [];
    private readonly List<(M World, Colour Colour)> _inHand = [];
    /// <summary>
    /// The placement that Box applies last. It stays in force until the next At, so a group of
    /// boxes must follow its own At.
    /// </summary>
    private M _at = M.Identity;
    private bool _movingNow;
    private bool _inHandNow;

    /// <summary>
    /// Positions given here are already in the engine's space, with z growing ahead of the camera:
    /// the light at z 19.6 belongs to the gate that Lay puts at z -19.8.
    /// </summary>
    public static DrawList Build(int width = 1280, int height = 720)
    {
        var scene = new LookScene();
        scene.Lay();
        var list = new DrawList
        {
            Camera = CameraView.LookingAt(new Vector3(0, 1.7f, 0), new Vector3(0, 1.75f, 10), 58f),
            Static = StaticGeometry.Build(scene._static),
        };
        // The boxes in hand go to the overlay and not to the list proper, so that walls do not
        // hide them.
        foreach (var (world, colour) in scene._inHand)
            list.Overlay.Add(Mesh.Box, Material.Standard, world, colour);
        foreach (var (world, colour) in scene._moving)
            list.Add(Mesh.Box, Material.Standard, world, colour);
        list.Add(new PointLight(new Vector3(0.6f, 1.7f, 19.6f), Colour.FromHex(0xFFC53D), 4f));
        list.Line(
            new Vector3(0.3f, 1.4f, 1f),
            new Vector3(0.6f, 1.7f, 12f),
            Colour.FromHex(0xFFE08A),
            0.03f
        );
        list.Add(
            new Decal(
                new Vector3(-1.2f, 0.05f, 4f),
                Vector3.UnitY,
                0.6f,
                new Colour(0, 0, 0, 0.6f),
                DecalShape.Round
            )
        );
        Hud(list, width, height);
        return list;
    }

    /// <summary>
    /// Rectangles count y upwards from the bottom edge of the window, unlike the pixels of a Frame,
    /// which count down from the top.
    /// </summary>
    private static void Hud(DrawList list, int width, int height)
    {
        var ink = Colour.FromHex(0x141A2B, 0.8f);
        var top = height - 24f;
        list.Add(UiCommand.Rectangle(new ScreenRect(24, top - 66, 290, 66), ink, 12));
        list.Add(
            UiCommand.Label(
                "MISSION",
                new ScreenRect(40, top - 30, 200, 24),
                20,
                Colour.FromHex(Gold)
            )
        );
        list.Add(
            UiCommand.Label(
                "Clear the yard",
                new ScreenRect(40, top - 62, 220, 34),
                30,
                Colour.White,
                shadow: true
            )
        );
        // Ends at x 298, which is 16 inside the panel's right edge at 314, and shares its line
        // with the label before it.
        list.Add(
            UiCommand.Label(
                "1/4",
                new ScreenRect(40, top - 62, 258, 34),
                30,
                Colour.FromHex(Gold),
                horizontal: TextAlign.End
            )
        );
        list.Add(UiCommand.Rectangle(new ScreenRect(24, 24, 290, 52), ink, 12));
        list.Add(UiCommand.Label("82", new ScreenRect(40, 24, 50, 52), 42, Colour.White));
        list.Add(
            UiCommand.Rectangle(new ScreenRect(92, 41, 206, 18), new Colour(0, 0, 0, 0.5f), 9)
        );
        // The filled part matches the number beside it: 82 hundredths of the 206 wide track are
        // about 169.
        list.Add(UiCommand.Rectangle(new ScreenRect(92, 41, 169, 18), Colour.FromHex(0x5BD16B), 9));
        // Panels on the right are placed from the width, so they keep their margin of 24 in a
        // window of another size: 194 less 170.
        list.Add(UiCommand.Rectangle(new ScreenRect(width - 194, 24, 170, 68), ink, 12));
        list.Add(UiCommand.Label("24", new ScreenRect(width - 178, 24, 70, 68), 66, Colour.White));
        list.Add(
            UiCommand.Label(
                "/90",
                new ScreenRect(width - 112, 24, 80, 52),
                36,
                Colour.FromHex(0xAAB4CC)
            )
        );
        list.Add(
            UiCommand.Label(
                "Миссия · Misión · Missão",
                new ScreenRect(width - 460, top - 40, 436, 40),
                22,
                Colour.White,
                FontWeight.Bold,
                TextAlign.End,
                shadow: true
            )
        );
    }

    /// <summary>
    /// Gives a number between a and b and moves the shared sequence on by one. C# evaluates
    /// arguments from left to right, so even the order of R calls within one Box call matters.
    /// </summary>
    private float R(float a, float b) => a + _random.NextSingle() * (b - a);

    /// <summary>
    /// Turns by yaw, in degrees, about the upright axis and then moves. It replaces the placement
    /// before it and does not add to it.
    /// </summary>
    private void At(float x, float y, float z, float yaw = 0) =>
        _at = M.CreateRotationY(yaw * MathF.PI / 180) * M.CreateTranslation(x, y, z);

    /// <summary>
    /// The callers give the middle of the box, not its foot: a post of height h that stands on the
    /// ground has y = h / 2. Pitch is in degrees, and gain multiplies the colour.
    /// </summary>
    private void Box(
        float x,
        float y,
        float z,
        float w,
        float h,
        float d,
        int rgb,
        float pitch = 0,
        float gain = 1
    )
    {
        // System.Numerics applies the leftmost matrix first. Pitch comes before the move so that a
        // box tilts about its own middle and not about the origin set by At.
        var m =
            M.CreateScale(w, h, d)
            * M.CreateRotationX(pitch * MathF.PI / 180)
            * M.CreateTranslation(x, y, z)
            * _at;
        var world = Mirror * m * Mirror;
        var colour = Colour.FromHex(rgb).Scaled(gain);
        // The hand flag is tested first because Lay has both flags set while it builds the weapon.
        if (_inHandNow)
            _inHand.Add((world, colour));
        else if (_movingNow)
            _moving.Add((world, colour));
        else
            _static.Add(
                new StaticItem(Mesh.Box, Material.Standard, new DrawInstance(world, colour))
            );
    }

    private void Lay()
    {
        _movingNow = true;
        _inHandNow = true;
        // These are yard coordinates close to the camera, which stands at height 1.7 over the
        // origin: a little to the right, lower and ahead. Nothing ties the weapon to the camera if
        // that is moved.
        At(.27f, 1.45f, -.56f, 3);
        Box(0, 0, 0, .07f, .085f, .36f, Steel);
        Box(0, .05f, -.02f, .045f, .018f, .34f, 0x22252E);
        Box(0, -.004f, -.29f, .075f, .075f, .23f, Wood);
        Box(0, .012f, -.52f, .028f, .028f, .28f, 0x22252E);
        Box(0, .012f, -.67f, .042f, .042f, .06f, Steel);
        Box(0, .055f, -.6f, .012f, .06f, .018f, 0x22252E);
        Box(0, -.12f, -.1f, .05f, .2f, .085f, 0xE58A2F, 18);
        Box(-.037f, .005f, 0, .004f, .02f, .2f, Gold);
        Box(-.015f, -.055f, -.3f, .11f, .07f, .1f, Skin);
        At(.13f, 1.3f, -.66f, -32);
        Box(0, 0, 0, .11f, .11f, .42f, 0x2E6CD1, 22);
        _inHandNow = false;
        Soldier(-1.5f, 0, -6, 16, Roof, 24);
        Soldier(2.6f, 0, -10.5f, -14, 0x8A4FC7, -18);
        // Stands on the watchtower built further down, whose platform has its top at 4 + .125.
        Soldier(-8, 4.15f, -16.3f, 25, Roof, 0);
        Crate(4.6f, 0, -6.5f, 12);
        Crate(5.8f, 0, -6.9f, -8);
        Crate(5.2f, 1, -6.7f, 28);
        Crate(-5.6f, 0, -9, 30);
        for (var i = 0; i < 7; i++)
        {
            At(R(0, 1.6f), R(.2f, 1.3f), R(-7.6f, -6.6f), R(0, 90));
            Box(0, 0, 0, .15f, .15f, .15f, Gold, R(0, 60), 1.05f);
        }
        _movingNow = false;
        At(-4.2f, 0, -5.2f, 20);
        // Two rows of bags, four below and three above, the upper row shifted by half a step of
        // .72. For i = 5, x is .72 - 1.2 + .36 = -.12 and y is .16 + .3 = .46.
        for (var i = 0; i < 7; i++)
            Box(
                i % 4 * .72f - 1.2f + i / 4 * .36f,
                .16f + i / 4 * .3f,
                R(-.04f, .04f),
                .68f,
                .3f,
                .42f,
                0xD9C58F,
                0,
                R(.9f, 1.05f)
            );
        At(0, 0, 0);
        // Leaves out the posts within 2.6 of x .6, that is from -2 to 3.2, where the gate stands.
        // The gate's parts below use the same .6 and 2.6, so they must change together.
        for (var x = -24f; x < 24; x += .62f)
            if (MathF.Abs(x - .6f) > 2.6f)
            {
                var h = R(2.7f, 3.2f);
                Box(x, h / 2, -20, .56f, h, .5f, Wood, 0, R(.85f, 1.1f));
                Box(x, h + .1f, -20, .3f, .22f, .3f, 0xCE9A58);
            }
        foreach (var s in new[] { -1, 1 })
        {
            for (var y = 0; y < 6; y++)
                Box(
                    .6f + s * 2.6f,
                    .4f + y * .8f,
                    -19.8f,
                    R(1.2f, 1.4f),
                    .78f,
                    1.4f,
                    Stone,
                    0,
                    R(.85f, 1.05f)
                );
            Box(.6f + s * 2.6f, 3, -19.05f, .7f, 1.7f, .05f, Roof);
            // Each rail is 21 long and centred 13.5 from the gate's middle, so it starts 3 out and
            // runs to 24, the reach of the fence.
            Box(.6f + s * 13.5f, 1.9f, -19.7f, 21, .22f, .14f, Bark);
        }
        Box(.6f, 5, -19.8f, 7.2f, .55f, 1.7f, Bark);
        for (var i = 0; i < 8; i++)
            Box(-1.15f + i * .5f, 2.3f, -19.8f, .12f, 4.6f, .12f, Steel);
        for (var i = 1; i < 4; i++)
            Box(.6f, i * 1.15f, -19.8f, 4, .12f, .14f, Steel);
        At(-8, 0, -17);
        foreach (var a in new[] { -1.3f, 1.3f })
        {
            foreach (var b in new[] { -1.3f, 1.3f })
                Box(a, 3.3f, b, .3f, 6.6f, .3f, Bark);
            Box(0, 4.5f, a, 2.9f, .7f, .12f, Wood);
            Box(a, 4.5f, 0, .12f, .7f, 2.9f, Wood);
            Box(a, 2, 0, .14f, .2f, 4, Wood, 48);
            Box(0, 2, a, 2.6f, .2f, .14f, Wood);
        }
        Box(0, 4, 0, 3.3f, .25f, 3.3f, Wood);
        // Slabs 4, 3, 2 and 1 wide, each resting on the one below, make a stepped pyramid.
        for (var i = 0; i < 4; i++)
            Box(0, 6.7f + i * .3f, 0, 4 - i, .3f, 4 - i, Roof);
        At(11, 0, -14.5f, -28);
        Box(0, .35f, 0, 6.2f, .7f, 5.2f, Stone);
        Box(0, 1.9f, 0, 6, 2.6f, 5, 0xF2E3C4);
        // Only the depth shrinks, from 5.9 to .9, so the steps meet in a ridge along the house.
        // Every second step is a tenth darker, which keeps them apart to the eye.
        for (var i = 0; i < 6; i++)
            Box(0, 3.3f + i * .32f, 0, 6.8f, .32f, 5.9f - i, Roof, 0, 1 - i % 2 * .1f);
        Box(1.5f, 2, 2.56f, 1.05f, .85f, .1f, 0x7FC8F0);
        Box(1.8f, 5, 0, .7f, 1.8f, .7f, Stone);
        Tree(-11.5f, 0, -11);
        Tree(-15, 0, -16);
        for (var i = 0; i < 22; i++)
            Tree(R(-38, 38), 0, R(-36, -24));
        for (var i = 0; i < 170; i++)
        {
            var x = R(-13, 13);
            // Keeps the path clear. A skipped turn has still used one random number for x.
            if (MathF.Abs(x) < 2.2f)
                continue;
            At(x, 0, R(-19, -2), R(0, 90));
            if (i % 9 == 0)
                Box(0, .1f, 0, R(.3f, .6f), .25f, .4f, Stone);
            else
                for (var k = 0; k < 3; k++)
                    Box(
                        k * .08f,
                        .07f,
                        R(-.06f, .06f),
                        .045f,
                        R(.14f, .36f),
                        .045f,
                        Grass,
                        0,
                        1.15f
                    );
        }
        At(0, 0, 0);
        // One slab for each unit of depth, with its width and middle varied so that the edge of
        // the path is ragged.
        for (var z = 0; z < 24; z++)
            Box(R(-.25f, .45f), .01f, -z, R(3, 3.9f), .04f, 1, Dirt, 0, R(.96f, 1.03f));
        for (var i = 0; i < 16; i++)
        {
            At(-95 + i * 12.5f, 0, R(-85, -62), R(-10, 10));
            // The upper bound is excluded, so a hill has two to five blocks, each 4.4 narrower
            // than the last. Only a fifth block, k = 4, gets the white cap.
            var n = _random.Next(2, 6);
            for (var k = 0; k < n; k++)
            {
                var w = 24 - k * 4.4f;
                Box(0, 2 + k * 4, 0, w, 4, w, 0x8C93A3);
                Box(0, 4.2f + k * 4, 0, w + .4f, .6f, w + .4f, k > 3 ? 0xFFFFFF : Grass);
            }
        }
        At(0, 0, 0);
        // The middle lies at -.5 and the height is 1, so the top of the ground is at 0, where the
        // crates and trees stand.
        Box(0, -.5f, -40, 260, 1, 130, Grass);
        for (var i = 0; i < 26; i++)
            Box(
                R(-110, 110),
                R(32, 42),
                R(-110, -55),
                R(8, 18),
                R(1, 2),
                R(5, 9),
                0xFFFFFF,
                0,
                1.02f
            );
    }

    /// <summary>
    /// Faces +z of its own frame, which is towards the camera when yaw is 0. Stride is the pitch of
    /// the legs in degrees, with opposite signs left and right: at 24 one leg tilts by 24 and its
    /// boot moves by .264, the other does the reverse, and at 0 both stand straight.
    /// </summary>
    private void Soldier(float x, float y, float z, float yaw, int coat, float stride)
    {
        At(x, y, z, yaw);
        foreach (var s in new[] { -1, 1 })
        {
            Box(s * .15f, .38f, s * stride * -.006f, .25f, .66f, .27f, Steel, s * stride);
            Box(s * .15f, .09f, .04f - s * stride * .011f, .27f, .16f, .38f, 0x22252E);
            Box(s * .40f, 1.22f, .02f, .24f, .22f, .32f, 0x22252E);
            Box(s * .30f, 1.08f, .27f, .17f, .17f, .5f, coat, 12);
            Box(s * .14f, 1.04f, .55f, .16f, .15f, .15f, Skin);
            Box(s * .12f, 1.60f, .255f, .13f, .11f, .02f, 0xFFFFFF);
            Box(s * .10f, 1.59f, .265f, .06f, .08f, .02f, 0x15171C);
            Box(s * .12f, 1.68f, .265f, .17f, .04f, .02f, 0x15171C);
        }
        Box(0, 1.02f, 0, .6f, .66f, .36f, coat);
        Box(0, .73f, 0, .63f, .1f, .39f, 0x22252E);
        Box(0, .73f, .2f, .12f, .09f, .02f, Gold);
        Box(0, 1.05f, -.26f, .42f, .46f, .2f, Bark);
        Box(0, 1.6f, 0, .5f, .5f, .5f, Skin);
        Box(0, 1.43f, .01f, .53f, .18f, .53f, coat);
        Box(0, 1.84f, 0, .57f, .2f, .57f, Steel);
        Box(0, 1.75f, .3f, .57f, .05f, .14f, Steel);
        Box(0, 1.13f, .68f, .09f, .14f, .62f, 0x22252E);
        Box(0, 1.16f, 1.1f, .05f, .05f, .3f, Stone);
    }

    private void Crate(float x, float y, float z, float yaw)
    {
        At(x, y, z, yaw);
        Box(0, .5f, 0, .94f, .94f, .94f, 0xCE9A58);
        // Each of the four pairs of signs gives one upright and two level beams, so the twelve
        // edges of the cube are covered once each.
        foreach (var a in new[] { -.44f, .44f })
        foreach (var b in new[] { -.44f, .44f })
        {
            Box(a, .5f, b, .14f, 1, .14f, Wood);
            Box(0, .5f + a, b, .8f, .13f, .13f, Wood);
            Box(a, .5f + b, 0, .13f, .13f, .8f, Wood);
        }
    }

    /// <summary>
    /// Uses 22 numbers of the shared sequence: the yaw, the trunk's height and five for each of
    /// four clumps. The foliage is placed from h, so it sits on the trunk whatever the height.
    /// </summary>
    private void Tree(float x, float y, float z)
    {
        At(x, y, z, R(0, 90));
        var h = R(2.6f, 4.2f);
        Box(0, h / 2, 0, .55f, h, .55f, Bark);
        Box(0, h + .5f, 0, 3, 1.7f, 3, Leaf);
        Box(.2f, h + 1.7f, 0, 2, 1.1f, 2, Leaf, 0, 1.15f);
        for (var i = 0; i < 4; i++)
            Box(
                R(-1.5f, 1.5f),
                h + R(-.2f, 1),
                R(-1.5f, 1.5f),
                1.3f,
                R(.8f, 1.2f),
                1.3f,
                Leaf,
                0,
                R(.85f, 1.25f)
            );
    }
}
