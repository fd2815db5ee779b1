/*
 * Plays mouse and key input into a headless world and checks which started, performed and
 * cancelled events the touch actions raise, and in what order. Finger loads and enables the map,
 * then subscribes to each action and appends a line per event to Heard. The tests press, let
 * simulated time pass and compare that list, which is not cleared between presses.
 */
using System.Numerics;
using Quarvel.Engine.Input;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.Tests.Input;

public sealed class InteractionTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Finger : IDisposable
    {
        public Finger()
        {
            // The two tap actions are bound to the touchscreen only, so the left mouse button
            // reaches them just when it also acts as a finger.
            World.Input.TouchSimulation = true;
            Map = World.Input.Load(Maps.Touch).FindActionMap("Touch")!;
            Map.Asset.Enable();
            foreach (var action in Map.Actions)
            {
                action.Started += c => Heard.Add($"{c.Action.Name} started");
                action.Performed += c =>
                {
                    // Position updates would mix into the exact list that the first test compares,
                    // so their performed events are left out.
                    if (c.Action.Name != "TouchPosition")
                        Heard.Add($"{c.Action.Name} performed");
                };
                action.Cancelled += c => Heard.Add($"{c.Action.Name} cancelled");
            }
        }

        public World World { get; } = World.Headless();

        public ActionMap Map { get; }

        public List<string> Heard { get; } = [];

        public void Press(double seconds)
        {
            World.Input.Devices.SetButton(MouseButton.Left, true);
            World.Run(seconds, Frame);
            World.Input.Devices.SetButton(MouseButton.Left, false);
            // The extra step lets the actions see the release before the caller goes on.
            World.Step(Frame);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_quick_tap_presses_taps_and_cancels_the_hold()
    {
        using var finger = new Finger();

        finger.Press(0.1);
        // The idle second lets the wait for a second tap run out, which brings the closing
        // DoubleTap cancelled.
        finger.World.Run(1);

        Assert.Equal(
            [
                "TouchPress started",
                "TouchPress performed",
                "SingleTap started",
                "DoubleTap started",
                "TouchHold started",
                "TouchPress performed",
                "TouchPress cancelled",
                "SingleTap performed",
                "TouchHold cancelled",
                "DoubleTap cancelled",
            ],
            finger.Heard
        );
    }

    [Fact]
    public void Two_quick_taps_make_a_double_tap()
    {
        using var finger = new Finger();

        finger.Press(0.1);
        finger.World.Run(0.2);
        finger.Press(0.1);

        Assert.Contains("DoubleTap performed", finger.Heard);
        Assert.DoesNotContain("DoubleTap cancelled", finger.Heard);
    }

    [Fact]
    public void A_long_press_performs_the_hold_and_is_no_tap()
    {
        using var finger = new Finger();

        // Held for 0.6 s, the press outlasts the hold time, while the 0.1 s of a quick tap does
        // not.
        finger.Press(0.6);

        Assert.Contains("TouchHold performed", finger.Heard);
        Assert.Contains("SingleTap cancelled", finger.Heard);
        Assert.DoesNotContain("SingleTap performed", finger.Heard);
        // Letting go still cancels a hold that has performed, so cancelled is its last event.
        Assert.Equal("TouchHold cancelled", finger.Heard.Last(h => h.StartsWith("TouchHold")));
    }

    [Fact]
    public void The_pointer_position_passes_through_with_y_up()
    {
        using var finger = new Finger();
        var devices = finger.World.Input.Devices;
        devices.WindowSize = new Vector2(800, 600);
        devices.PointerPosition = new Vector2(100, 50);

        finger.World.Step(Frame);

        // The device counts y down from the top of the window: 600 - 50 = 550.
        Assert.Equal(new Vector2(100, 550), finger.Map["TouchPosition"].ReadValue<Vector2>());
    }

    [Fact]
    public void The_back_key_performs_once_per_press()
    {
        using var finger = new Finger();
        var devices = finger.World.Input.Devices;

        devices.SetKey(Key.Escape, true);
        // Half a second of holding covers many frames, yet must add only one performed event.
        finger.World.Run(0.5);
        devices.SetKey(Key.Escape, false);
        finger.World.Step(Frame);
        devices.Tap(Key.Escape);
        finger.World.Run(0.1);

        Assert.Equal(2, finger.Heard.Count(h => h == "BackButton performed"));
    }

    [Fact]
    public void Nothing_is_heard_from_a_disabled_asset()
    {
        using var finger = new Finger();
        finger.Map.Asset.Disable();

        finger.Press(0.6);
        finger.World.Input.Devices.Tap(Key.Escape);
        finger.World.Step(Frame);

        Assert.Empty(finger.Heard);
    }
}
