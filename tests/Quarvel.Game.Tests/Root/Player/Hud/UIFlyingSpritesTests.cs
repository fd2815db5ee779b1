/*
 * Checks the pictures that fly across the screen to a target, and the task that reports each
 * landing. Pool lays out a canvas with a root, a corner target and a chosen number of cube
 * pictures, then hands the world to the test for disposal. Flights are started inside the world's
 * main loop and finish as the world runs, so the tests advance time and inspect the tasks and the
 * pictures' active state.
 */
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player.Hud;

public sealed class UIFlyingSpritesTests
{
    private const double Frame = 1 / 60.0;

    private static (World World, UIFlyingSprites Sprites) Pool(int images)
    {
        var world = World.Headless();
        var canvas = world.CreateObject("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(new Rect().Stretch());
        var root = world.CreateObject("Root", canvas);
        root.Add(new Rect());
        var target = world.CreateObject("Target", canvas);
        // The target sits away from the root's default place, so a flight has a distance to cover.
        target.Add(new Rect().Anchor(new(1, 1), new(40, 40), new(-60, -60)));
        var pool = new SceneObject[images];
        for (var i = 0; i < images; i++)
        {
            pool[i] = world.CreateObject("Cube", root);
            pool[i].Add(new Rect());
        }
        var sprites = root.Add(
            new UIFlyingSprites
            {
                root = root.Get<Rect>()!,
                targetPosition = target.Get<Rect>()!,
                flyingCubesPool = pool,
            }
        );
        // A frame runs before the first flight so the component and its layout are in place.
        world.Step(Frame);
        return (world, sprites);
    }

    [Fact]
    public void A_fourth_flight_on_three_pictures_restarts_the_first_and_every_flight_lands()
    {
        var (world, sprites) = Pool(3);
        using var _ = world;
        List<Task<bool>> flights;
        // The four flights start within one entry to the loop, with no frame between them. The
        // fourth therefore finds all three pictures busy and has to take over the first.
        using (world.MainLoop.Enter())
            flights =
            [
                .. Enumerable
                    .Range(0, 4)
                    .Select(_ => sprites.ActivateSprite(UIFlyingSprites.FlyingSprites.Cubes)),
            ];

        Assert.All(sprites.flyingCubesPool, image => Assert.True(image.ActiveSelf));
        world.Run(3.2, Frame);
        // Losing its picture to the fourth flight must not leave the first task hanging, so the
        // first three are required to be complete here.
        Assert.All(flights.Take(3), f => Assert.True(f.IsCompletedSuccessfully));
        // The restarted flight gets a little longer before its result is read and the pictures are
        // expected to be switched off.
        world.Run(0.2, Frame);
        Assert.All(flights, f => Assert.True(f.Result));
        Assert.All(sprites.flyingCubesPool, image => Assert.False(image.ActiveSelf));
    }

    [Fact]
    public void A_flight_waits_out_a_pause_and_an_empty_pool_answers_at_once()
    {
        var (world, sprites) = Pool(2);
        using var _ = world;
        Task<bool> flight;
        using (world.MainLoop.Enter())
            flight = sprites.ActivateSprite(UIFlyingSprites.FlyingSprites.Cubes);
        // A scale of 0 stops game time, so 5 seconds of frames, longer than a whole flight, bring
        // the landing no closer.
        world.Time.Scale = 0;
        world.Run(5, Frame);
        Assert.False(flight.IsCompleted);
        world.Time.Scale = 1;
        // After the pause the flight still needs its own time; 3.2 seconds is enough for it.
        world.Run(3.2, Frame);
        Assert.True(flight.IsCompletedSuccessfully);

        // With no picture to fly, the task is already complete on return, so a caller awaiting it
        // is not held up.
        Assert.True(
            sprites.ActivateSprite(UIFlyingSprites.FlyingSprites.Diamonds).IsCompletedSuccessfully
        );
    }
}
