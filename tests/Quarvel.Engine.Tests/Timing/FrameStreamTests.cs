/*
 * Checks that a per-frame stream belongs to the world and not to an object: it goes on ticking
 * while an object is inactive and stops once its subscription is disposed.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using R3;

namespace Quarvel.Engine.Tests.Timing;

public sealed class FrameStreamTests
{
    [Fact]
    public void A_frame_stream_ticks_while_its_subscriber_is_off_and_stops_when_disposed()
    {
        using var world = World.Headless();
        var owner = world.CreateObject("Bot");
        var frames = 0;
        var subscription = FrameStream.EveryFrame(world).Subscribe(_ => frames++);

        world.Run(0.1, 0.01);
        owner.SetActive(false);
        var before = frames;
        world.Run(0.1, 0.01);
        // The run spans 0.1 / 0.01 = 10 frames, and the bound leaves room for one fewer.
        Assert.True(frames >= before + 9, $"{frames - before} frames while off");

        subscription.Dispose();
        before = frames;
        world.Run(0.1, 0.01);
        Assert.Equal(before, frames);
    }
}
