/*
 * Checks that ButtonPressed is true for one frame per press. A script asks once a frame and keeps
 * each answer, so the list reads as a timeline.
 */
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Input;

public sealed class ButtonPressTests
{
    private sealed class Watcher : Script
    {
        public readonly List<bool> Heard = [];

        protected override void OnFrame() => Heard.Add(World.Input.ButtonPressed(MouseButton.Left));
    }

    [Fact]
    public void A_press_counts_in_the_frame_it_went_down_and_again_only_after_a_release()
    {
        using var world = World.Headless();
        var watcher = world.CreateObject("Watcher").Add(new Watcher());
        world.Step(1 / 60.0);

        world.Input.Devices.SetButton(MouseButton.Left, true);
        world.Step(1 / 60.0);
        world.Step(1 / 60.0);
        world.Input.Devices.SetButton(MouseButton.Left, false);
        world.Step(1 / 60.0);
        world.Input.Devices.SetButton(MouseButton.Left, true);
        world.Step(1 / 60.0);

        // The frames are: before the press, pressed, still held, released, pressed again.
        Assert.Equal([false, true, false, false, true], watcher.Heard);
    }
}
