/*
 * Checks the path from raw device state to actions: a test sets keys, buttons or axes on the
 * world's devices, steps a frame, and reads action values or the events the actions raised. Player
 * gives most tests an enabled map with all its events written to one list, so both order and count
 * can be checked. Further tests cover pointer locking, allocation per frame and separate assets.
 * The rest parse the stored text, often with one binding swapped, to see which paths, interactions
 * and processors load and which fail.
 */
using System.Numerics;
using Quarvel.Engine.Input;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Engine.Tests.Input;

public sealed class ActionMapTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Listens to every action in the map, so an event from an unexpected action also lands in the
    /// list. The caller disposes the world.
    /// </summary>
    private static (World World, ActionMap Map, List<string> Heard) Player()
    {
        var world = World.Headless();
        var map = world.Input.Load(Maps.Player).FindActionMap("Player", throwIfNotFound: true)!;
        map.Enable();
        var heard = new List<string>();
        foreach (var action in map.Actions)
        {
            action.Started += c => heard.Add($"{c.Action.Name} started");
            action.Performed += c => heard.Add($"{c.Action.Name} performed");
            action.Cancelled += c => heard.Add($"{c.Action.Name} cancelled");
        }
        return (world, map, heard);
    }

    /// <summary>
    /// Each row holds the keys, then the expected x and y. Two keys for one direction still give
    /// length 1, a diagonal gives about 0.707 on each axis, and opposite keys cancel to zero.
    /// </summary>
    public static TheoryData<Key[], float, float> Keys =>
        new()
        {
            { [Key.W], 0, 1 },
            { [Key.Up], 0, 1 },
            { [Key.W, Key.Up], 0, 1 },
            { [Key.W, Key.D], MathF.Sqrt(0.5f), MathF.Sqrt(0.5f) },
            { [Key.S, Key.A], -MathF.Sqrt(0.5f), -MathF.Sqrt(0.5f) },
            { [Key.W, Key.S], 0, 0 },
        };

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_WASD_composite_gives_a_normalised_vector(Key[] keys, float x, float y)
    {
        var (world, map, _) = Player();
        using var _ = world;
        foreach (var key in keys)
            world.Input.Devices.SetKey(key, true);

        // Device changes reach the actions when a frame is stepped, so reading before this would
        // miss the keys.
        world.Step(Frame);

        var move = map["Move"].ReadValue<Vector2>();
        Assert.Equal(x, move.X, 4);
        Assert.Equal(y, move.Y, 4);
    }

    [Fact]
    public void Disabling_a_map_cancels_what_is_held_and_a_held_key_must_be_pressed_again()
    {
        var (world, map, heard) = Player();
        using var _ = world;
        world.Input.Devices.SetKey(Key.Space, true);
        world.Step(Frame);
        Assert.Equal(["Jump started", "Jump performed"], heard);

        // The cancel arrives inside Disable, with no step needed.
        map.Disable();
        Assert.Equal("Jump cancelled", heard[^1]);
        world.Step(Frame);
        // Space is still down while the map runs again for half a second. The count stays at
        // three: started, performed, cancelled.
        map.Enable();
        world.Run(0.5);
        Assert.Equal(3, heard.Count);

        // The release needs a frame of its own. Released and pressed again between two steps, the
        // key would look held throughout.
        world.Input.Devices.SetKey(Key.Space, false);
        world.Step(Frame);
        world.Input.Devices.SetKey(Key.Space, true);
        world.Step(Frame);
        Assert.Equal("Jump performed", heard[^1]);
    }

    [Fact]
    public void A_free_pointer_keeps_mouse_buttons_and_motion_from_the_player_map()
    {
        var (world, map, heard) = Player();
        using var _ = world;
        // From here the map takes mouse input only while the pointer is locked. The keyboard is
        // not affected, as the Space press below shows.
        map.RequiresLockedPointer = true;
        var devices = world.Input.Devices;

        devices.SetButton(MouseButton.Left, true);
        devices.PointerDelta = new Vector2(5, 0);
        world.Step(Frame);
        Assert.Empty(heard);
        Assert.Equal(Vector2.Zero, map["Look"].ReadValue<Vector2>());

        devices.SetKey(Key.Space, true);
        world.Step(Frame);
        Assert.Equal(["Jump started", "Jump performed"], heard);

        world.Input.PointerLockRequested = true;
        // The button has been down since before the lock, so it is let go for a frame to make the
        // next press a fresh one.
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        Assert.Equal("Fire performed", heard[^1]);

        // A panel asking for the pointer overrides the lock request. The lock ends and Fire is
        // cancelled at once, before any step.
        world.Input.PanelWantsPointer = true;
        Assert.False(world.Input.PointerLocked);
        Assert.Equal("Fire cancelled", heard[^1]);
    }

    [Fact]
    public void The_click_that_takes_the_pointer_back_fires_nothing_until_pressed_again()
    {
        var (world, map, heard) = Player();
        using var _ = world;
        map.RequiresLockedPointer = true;
        var devices = world.Input.Devices;

        // Pressed while the pointer is free, and still down when the lock is asked for, as when a
        // player clicks to return to the game.
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        world.Input.PointerLockRequested = true;
        // Two frames with the lock on and the button held, so a press that came through a frame
        // late would be caught too.
        world.Step(Frame);
        world.Step(Frame);
        Assert.True(world.Input.PointerLocked);
        Assert.DoesNotContain("Fire performed", heard);

        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        Assert.Equal("Fire performed", heard[^1]);
    }

    [Fact]
    public void Looking_around_every_frame_tells_each_listener_without_allocating()
    {
        using var world = World.Headless();
        var look = world.Input.Load(Maps.Player).FindActionMap("Player", throwIfNotFound: true)![
            "Look"
        ];
        look.Map.Enable();
        var (first, second) = (0f, 0f);
        // Two listeners, each with its own sum, so the test covers the cost and the delivery of an
        // event with more than one handler.
        look.Performed += c => first += c.ReadValue<Vector2>().X;
        look.Performed += c => second += c.ReadValue<Vector2>().X;
        var input = world.Input;

        // The runtime may still be recompiling hot methods on the first rounds; what counts is a steady frame.
        var allocated = long.MaxValue;
        // Up to three rounds, ending at the first that allocates nothing. The sums restart each
        // round, so the totals below belong to the last one only.
        for (var round = 0; round < 3 && allocated > 0; round++)
        {
            (first, second) = (0f, 0f);
            // Counts this thread only, so allocations made by other threads do not disturb the
            // result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 1; frame <= 60; frame++)
            {
                // The motion alternates between 2 and 1, so the value changes every frame and is
                // never zero. Over 60 frames it adds up to 30 * 2 + 30 * 1 = 90.
                input.Devices.PointerDelta = new Vector2(frame % 2 + 1, 0);
                // Steps the input alone, not the whole world, so the measurement holds nothing but
                // input work.
                input.Step(FramePhase.Devices);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.Equal(90f, first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_gamepad_stick_ignores_drift_and_reads_up_as_positive()
    {
        var (world, map, _) = Player();
        using var _ = world;
        var devices = world.Input.Devices;
        devices.GamepadConnected = true;

        // A tenth of full travel falls inside the dead zone and must read as exactly zero.
        devices.SetAxis(GamepadAxis.LeftX, 0.1f);
        world.Step(Frame);
        Assert.Equal(Vector2.Zero, map["Move"].ReadValue<Vector2>());

        devices.SetAxis(GamepadAxis.LeftX, 0);
        // The raw axis is negative when the stick is pushed up, and the action turns this into +1.
        devices.SetAxis(GamepadAxis.LeftY, -1);
        world.Step(Frame);
        Assert.Equal(new Vector2(0, 1), map["Move"].ReadValue<Vector2>());
    }

    [Fact]
    public void Two_assets_from_one_text_are_separate()
    {
        using var world = World.Headless();
        var first = world.Input.Load(Maps.Player);
        var second = world.Input.Load(Maps.Player);
        // Both are enabled before one is disabled, so enabled state shared between them would
        // leave Jump unpressed in the second.
        first.Enable();
        second.Enable();
        first.Disable();
        world.Input.Devices.SetKey(Key.Space, true);

        world.Step(Frame);

        // An action can be looked up as map and name or by its name alone.
        Assert.False(first.FindAction("Player/Jump")!.IsPressed());
        Assert.True(second.FindAction("Jump")!.IsPressed());
    }

    [Fact]
    public void The_stored_schemes_and_bindings_can_be_looked_up()
    {
        var asset = ActionAsset.Parse(Maps.Player);

        Assert.Equal(1, asset.FindControlSchemeIndex("Gamepad"));
        Assert.Equal(-1, asset.FindControlSchemeIndex("XR"));
        // The first two schemes list three devices between them, and 3 - 1 = 2.
        Assert.Equal(
            2,
            asset.ControlSchemes[0].Devices.Count + asset.ControlSchemes[1].Devices.Count - 1
        );
        // The return value is the index of the binding, and the action it belongs to comes back
        // through the out argument.
        Assert.Equal(
            10,
            asset.FindBinding(new ActionBinding { Path = "<Mouse>/leftButton" }, out var fire)
        );
        Assert.Equal("Fire", fire!.Name);
        Assert.Throws<KeyNotFoundException>(() =>
            asset.FindAction("Crouch", throwIfNotFound: true)
        );
    }

    [Theory]
    [InlineData("<Gamepad>/leftStick")]
    [InlineData("<Keyboard>/upArrow")]
    [InlineData("<Keyboard>/leftArrow")]
    [InlineData("<XRController>/{Primary2DAxis}")]
    [InlineData("<Joystick>/stick")]
    [InlineData("<Gamepad>/rightStick")]
    [InlineData("<Joystick>/{Hatswitch}")]
    [InlineData("<Gamepad>/rightTrigger")]
    [InlineData("<Joystick>/trigger")]
    [InlineData("<XRController>/{PrimaryAction}")]
    [InlineData("<Keyboard>/v")]
    [InlineData("<Gamepad>/buttonNorth")]
    [InlineData("<Keyboard>/shift")]
    [InlineData("<Gamepad>/leftStickPress")]
    [InlineData("<Gamepad>/leftTrigger")]
    [InlineData("<Mouse>/rightButton")]
    [InlineData("<Gamepad>/buttonWest")]
    [InlineData("<Mouse>/scroll")]
    [InlineData("<Gamepad>/dpad/up")]
    [InlineData("<Gamepad>/dpad/left")]
    [InlineData("<Gamepad>/leftShoulder")]
    [InlineData("<Gamepad>/rightShoulder")]
    [InlineData("<Keyboard>/1")]
    [InlineData("<Keyboard>/6")]
    [InlineData("<Gamepad>/buttonEast")]
    [InlineData("<Touchscreen>/primaryTouch")]
    [InlineData("<Mouse>/radius")]
    [InlineData("<Touchscreen>/primaryTouch/press")]
    [InlineData("<Mouse>/press")]
    [InlineData("<Touchscreen>/primaryTouch/position")]
    [InlineData("<Mouse>/position")]
    [InlineData("<Touchscreen>/primaryTouch/tap")]
    [InlineData("<Keyboard>/escape")]
    [InlineData("<Touchscreen>/primaryTouch/delta")]
    [InlineData("<Touchscreen>/touch2/delta")]
    public void Every_control_the_game_binds_loads(string path)
    {
        // Puts the path in place of Jump's only binding. If the text held no such binding, Jump
        // would keep its old path and the comparison would fail.
        var text = Maps.Player.Replace("<Keyboard>/space", path);

        Assert.Equal(path, ActionAsset.Parse(text).FindAction("Jump")!.Bindings.Single().Path);
    }

    [Theory]
    [InlineData("Press(behavior=2)", "")]
    [InlineData("MultiTap", "")]
    [InlineData("MultiTap(tapCount=1)", "")]
    [InlineData("Hold", "AxisDeadzone")]
    [InlineData("Hold", "StickDeadzone")]
    [InlineData("Tap,Hold(duration=1)", "ScaleVector2(x=2,y=2),Invert")]
    public void The_interactions_and_processors_the_game_names_load(
        string interactions,
        string processors
    )
    {
        // The search string must match the stored text to the letter, spaces included. If it did
        // not, the interactions would stay empty and the check below would fail.
        var text = Maps.Player.Replace(
            "\"path\": \"<Keyboard>/space\", \"interactions\": \"\", \"processors\": \"\"",
            $"\"path\": \"<Keyboard>/space\", \"interactions\": \"{interactions}\", \"processors\": \"{processors}\""
        );

        // Only the interactions are compared. The processors are covered by the parse itself,
        // which must not throw.
        Assert.Equal(
            interactions,
            ActionAsset.Parse(text).FindAction("Jump")!.Bindings.Single().Interactions
        );
    }

    /// <summary>
    /// The cases are an unknown interaction, a parameter list that is never closed, and an unknown
    /// processor.
    /// </summary>
    [Theory]
    [InlineData("Smash", "")]
    [InlineData("Press(behavior", "")]
    [InlineData("", "Squash")]
    public void An_unknown_interaction_or_processor_fails_the_load(
        string interactions,
        string processors
    )
    {
        // A replacement that matched nothing would leave valid text, which parses, so the test
        // would fail and not pass by accident.
        var text = Maps.Player.Replace(
            "\"path\": \"<Keyboard>/space\", \"interactions\": \"\", \"processors\": \"\"",
            $"\"path\": \"<Keyboard>/space\", \"interactions\": \"{interactions}\", \"processors\": \"{processors}\""
        );

        Assert.Throws<FormatException>(() => ActionAsset.Parse(text));
    }

    /// <summary>
    /// The cases are an unknown key, an unknown mouse control, a device without angle brackets and
    /// an unknown device.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/nokey")]
    [InlineData("<Mouse>/thumb")]
    [InlineData("Keyboard/w")]
    [InlineData("<Toaster>/lever")]
    public void A_binding_to_a_control_that_does_not_exist_fails_the_load(string path)
    {
        var text = Maps.Player.Replace("<Keyboard>/space", path);

        Assert.Throws<FormatException>(() => ActionAsset.Parse(text));
    }
}
