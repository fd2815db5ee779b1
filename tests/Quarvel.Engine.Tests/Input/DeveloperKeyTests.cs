/*
 * Checks that developer keys answer only when switched on, and only in the frame of the press.
 */
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.Tests.Input;

public sealed class DeveloperKeyTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_developer_key_answers_only_when_the_game_was_started_with_them(
        bool enabled,
        bool heard
    )
    {
        using var world = World.Headless();
        world.Input.DeveloperKeys = enabled;
        world.Input.Devices.SetKey(Key.K, true);
        // Read before any step, so the press must show at once. After one step it is gone, though
        // the key is still down.
        var pressedThisFrame = world.Input.DeveloperKeyDown(Key.K);

        Assert.Equal(heard, pressedThisFrame);
        world.Step(1 / 60.0);
        Assert.False(world.Input.DeveloperKeyDown(Key.K));
    }
}
