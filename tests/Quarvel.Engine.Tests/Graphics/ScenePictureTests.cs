/*
 * Checks how ScenePicture.Of turns a draw list, or a world built still, into a flat set of
 * coloured parts limited to an area. The first test feeds it boxes placed inside, outside and
 * across the edge of the yard, then counts parts and measures the ground. The second builds a
 * scene whose installer and script both raise one counter, and pictures it with the counter still
 * at zero. Parts are told apart by colour, so each box under test needs a colour that identifies
 * it.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Graphics;

public sealed class ScenePictureTests
{
    private static readonly Colour Grass = new(0.3f, 0.7f, 0.3f);
    private static readonly Colour Brick = new(0.8f, 0.3f, 0.2f);

    private static readonly BoundingBox Yard = new(new(-10, -1, -10), new(10, 10, 10));

    /// <summary>
    /// The order matters: size first, then the turn about the box's own centre, then the move.
    /// Turning after the move would swing the box around the world origin. The yaw is in radians.
    /// </summary>
    private static Matrix4x4 Box(Vector3 size, Vector3 at, float yaw = 0) =>
        Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateRotationY(yaw)
        * Matrix4x4.CreateTranslation(at);

    [Fact]
    public void A_picture_keeps_what_stands_in_the_area_and_cuts_the_ground_to_it()
    {
        // The ground is 200 wide with its top at height 0, since its centre is at -0.5 and it is 1
        // thick. The white box stands inside the yard, and the black one at x = 40 is well past
        // the edge at 10.
        var list = new DrawList
        {
            Static = StaticGeometry.Build([
                new(
                    Mesh.Box,
                    Material.Standard,
                    new(Box(new(200, 1, 200), new(0, -0.5f, 0)), Grass)
                ),
                new(
                    Mesh.Box,
                    Material.Standard,
                    new(Box(new(1, 1, 1), new(3, 0.5f, 2)), Colour.White)
                ),
                new(
                    Mesh.Box,
                    Material.Standard,
                    new(Box(new(2, 6, 2), new(40, 3, 0)), Colour.Black)
                ),
            ]),
        };
        // A long beam turned off the axes and sticking out of the yard cannot be cut square, so it is left out.
        list.Add(Mesh.Box, Material.Standard, Box(new(30, 1, 1), new(0, 1, 0), yaw: 0.5f), Brick);
        // This box shares the beam's colour but lies wholly inside, so exactly one Brick part
        // proves the beam was dropped.
        list.Add(Mesh.Box, Material.Standard, Box(new(1, 2, 1), new(-4, 1, 4)), Brick);

        var picture = ScenePicture.Of(list, Yard, "Yard");

        Assert.Equal(3, picture.Parts.Count);
        var ground = Assert.Single(picture.Parts, p => p.Colour == Grass);
        // The 200 by 200 ground comes out as 20 by 20, the yard's own width and depth. Height is
        // set to 0 because it is not under test.
        Assert.Equal(
            new Vector3(20, 0, 20),
            BoundingBox.Of(ground.Local, Mesh.Box.HalfExtent).Size with
            {
                Y = 0,
            }
        );
        Assert.DoesNotContain(picture.Parts, p => p.Colour == Colour.Black);
        Assert.Single(picture.Parts, p => p.Colour == Brick);
        Assert.True(picture.Bounds.Max.X <= Yard.Max.X + 1e-3f, "Nothing reaches out of the yard.");
    }

    [Fact]
    public void A_scene_built_still_is_pictured_without_any_of_its_scripts_running()
    {
        using var world = new World(new WorldOptions { Headless = false });
        var woken = 0;
        world.Scenes.Add(
            new InlineScene(
                "Yard",
                scene =>
                {
                    // The installer counts too, so a still build that ran installers would fail
                    // just as one that woke scripts.
                    scene.Install(_ => woken++);
                    scene
                        .Object("Wall")
                        .Add(new BoxRenderer { Colour = Brick, Size = new(4, 3, 1) });
                    scene.Object("Guard").Add(new Waker(() => woken++));
                    var player = scene.Object("Player");
                    player.Add(new BoxRenderer { Colour = Colour.Black });
                }
            )
        );

        world.BuildStill("Yard");
        // The last argument is the object to leave out. Without it the player's black box would be
        // a second part.
        var picture = ScenePicture.Of(world, Yard, "Yard", world.Objects.Named("Player"));

        Assert.Equal(0, woken);
        Assert.Equal(Brick, Assert.Single(picture.Parts).Colour);
    }

    private sealed class Waker(Action woke) : Script
    {
        protected override void OnCreate() => woke();

        protected override void OnFrame() => woke();
    }
}
