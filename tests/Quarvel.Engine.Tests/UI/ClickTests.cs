/*
 * Drives buttons, panels and scripts in a headless window and checks who receives a click, hover,
 * press or drag. The tests build their worlds with the Screens helpers, step a frame so that the
 * layout exists, then click by label through world.Ui or write raw mouse state to
 * world.Input.Devices. Raw state takes effect in the next step, so a press and its release get a
 * frame each. Under a locked pointer a press goes along the camera's view instead, and Pad records
 * which pointer events a script hears.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class ClickTests
{
    private const double Frame = 1.0 / 60.0;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_button_in_each_corner_is_on_screen_and_clicked_by_its_label(int width, int height)
    {
        using var world = Window(width, height);
        var canvas = Canvas(world);
        var clicks = new List<string>();
        foreach (
            var (name, x, y) in new[] { ("Play", 1f, 0f), ("Quit", 0f, 1f), ("Store", 0.5f, 0.5f) }
        )
            Button(canvas, name, At(x, y), () => clicks.Add(name));

        world.Step(Frame);
        // The clicks come in another order than the buttons were made, so the list shows that each
        // label reached its own handler.
        world.Ui.Click("Store");
        world.Ui.Click("Play");
        world.Ui.Click("Quit");

        Assert.Equal(["Store", "Play", "Quit"], clicks);
        var screen = new ScreenRect(0, 0, width, height);
        // Intersecting with the screen leaves a rectangle unchanged only if it lies wholly inside,
        // so a button hanging over an edge fails here.
        foreach (var button in world.Objects.FindAll<Button>())
            Assert.Equal(button.Rect.ScreenRect, button.Rect.ScreenRect.Intersect(screen));
    }

    [Fact]
    public void A_hidden_alpha_group_takes_no_clicks_and_lets_them_reach_what_lies_under_it()
    {
        using var world = Window(1280, 720);
        var back = 0;
        Button(Canvas(world, "Menu"), "Back", At(0.5f, 0.5f), () => back++);
        // The popup's canvas sorts above the menu's and both buttons sit at the same centre, so
        // the group's alpha decides which of them a click reaches.
        var overlay = Panel(
            Canvas(world, "Popup", order: 1),
            "Popup",
            new Rect().Stretch(),
            Colour.Black
        );
        var group = overlay.Add(new AlphaGroup { Alpha = 0 });
        var ok = 0;
        Button(overlay, "OK", At(0.5f, 0.5f), () => ok++);

        world.Step(Frame);
        Assert.False(world.Ui.CanClick("OK"));
        // Click throws where TryClick returns false. The refused click must leave ok at zero, or
        // the final (1, 1) fails.
        Assert.Throws<InvalidOperationException>(() => world.Ui.Click("OK"));
        world.Ui.Click("Back");

        group.Alpha = 1;
        world.Step(Frame);
        world.Ui.Click("OK");
        // With the popup visible again, Back lies covered and is refused, so back stays at the one
        // click from before.
        Assert.False(world.Ui.TryClick("Back"));
        Assert.Equal((1, 1), (back, ok));
    }

    [Fact]
    public void A_disabled_button_shows_it_and_cannot_be_clicked()
    {
        using var world = Window(1280, 720);
        var canvas = Canvas(world);
        var pressed = 0;
        var button = Button(canvas, "Buy", At(0.5f, 0.5f), () => pressed++);
        button.Interactable = false;

        world.Step(Frame);

        Assert.Equal(SelectState.Disabled, button.State);
        Assert.Throws<InvalidOperationException>(() => world.Ui.Click("Buy"));
        // The button's own flag is on again, so the refusal below comes from the group on its
        // canvas. Both must allow interaction for a click to land.
        button.Interactable = true;
        canvas.Add(new AlphaGroup { Interactable = false });
        world.Step(Frame);
        Assert.False(world.Ui.TryClick("Buy"));
        Assert.Equal(0, pressed);
    }

    [Fact]
    public void The_mouse_hovers_presses_and_clicks_through_the_devices()
    {
        using var world = Window(1280, 720);
        var clicked = 0;
        var button = Button(Canvas(world), "Play", At(0.5f, 0.5f), () => clicked++);
        var devices = world.Input.Devices;
        // This frame lays the button out, so that there is a position to ask for below.
        world.Step(Frame);

        devices.PointerPosition = world.Ui.PointerPositionOf("Play")!.Value;
        world.Step(Frame);
        Assert.Equal(SelectState.Hover, button.State);
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        Assert.Equal(SelectState.Pressed, button.State);
        // The press already selects the button, while the click waits for the release.
        Assert.Equal(button.Object, world.Ui.Selected);
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        Assert.Equal(1, clicked);

        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        // The press began on the button, but (5, 5) is far from its centre at (640, 360) when the
        // mouse is released. That counts no click, and the button rests in Selected because the
        // press chose it.
        devices.PointerPosition = new Vector2(5, 5);
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        Assert.Equal(1, clicked);
        Assert.Equal(SelectState.Selected, button.State);
    }

    [Fact]
    public void A_button_blends_to_its_state_colour_over_its_fade_time()
    {
        using var world = Window(1280, 720);
        var button = Button(Canvas(world), "Level 1", At(0.5f, 0.5f));
        // Half grey times a multiplier of 2 is a factor of 1, so the image keeps its 0xFFC53D.
        // With a multiplier of 1 the target factor drops to 0.5.
        button.Colours = StateColours.All(
            new Colour(0.5f, 0.5f, 0.5f),
            multiplier: 2f,
            fadeSeconds: 0.1f
        );
        // Takes the first rectangle in the draw list of the last stepped frame, which is the
        // button's background; its label is drawn as text.
        Colour Shown() =>
            GraphicsSystem
                .Of(world)
                .DrawList.Ui.ToArray()
                .First(c => c.Kind == UiCommandKind.Rectangle)
                .Colour;
        world.Step(Frame);
        Assert.Equal(Colour.FromHex(0xFFC53D), Shown());

        button.Colours = StateColours.All(
            new Colour(0.5f, 0.5f, 0.5f),
            multiplier: 1f,
            fadeSeconds: 0.1f
        );
        // The frame that first sees the new colours still shows the old shade, and the fade
        // advances in the steps after it.
        world.Step(Frame);
        Assert.Equal(Colour.FromHex(0xFFC53D), Shown());
        // 0.05 of the 0.1 seconds is half the fade from 1 to 0.5, hence the factor 0.75 expected
        // below. The run that follows outlasts the rest.
        world.Step(0.05);
        var halfway = Shown();
        world.Run(0.1, Frame);

        Assert.Equal(Colour.FromHex(0xFFC53D).Scaled(0.75f).R, halfway.R, 2);
        Assert.Equal(Colour.FromHex(0xFFC53D).Scaled(0.5f), Shown());
    }

    [Fact]
    public void A_locked_pointer_clicks_nothing_and_a_shown_cursor_panel_frees_it()
    {
        using var world = Window(1280, 720);
        var clicked = 0;
        var canvas = Canvas(world);
        Button(canvas, "Resume", At(0.5f, 0.5f), () => clicked++);
        world.Input.PointerLockRequested = true;
        var devices = world.Input.Devices;
        world.Step(Frame);
        devices.PointerPosition = world.Ui.PointerPositionOf("Resume")!.Value;

        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        Assert.Equal(0, clicked);
        Assert.True(world.Input.PointerLocked);

        // The lock is still requested, but an active cursor panel overrides it. The pointer has
        // stayed over Resume, so the same press and release now click.
        canvas.Add(new CursorPanel());
        world.Step(Frame);
        Assert.False(world.Input.PointerLocked);
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        Assert.Equal(1, clicked);

        // Hiding the canvas takes the cursor panel with it, and the lock returns because the
        // request was not withdrawn.
        canvas.SetActive(false);
        world.Step(Frame);
        Assert.True(world.Input.PointerLocked);
    }

    [Fact]
    public void A_press_with_a_locked_pointer_reaches_the_thing_in_the_middle_of_the_view()
    {
        using var world = Window(1280, 720);
        var camera = world.CreateObject("Camera");
        camera.Add(new Engine.Cameras.Camera());
        var ahead = world.CreateObject("Ahead");
        ahead.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 3;
        ahead.Add(new Engine.Physics.BoxCollider());
        var pad = ahead.Add(new Pad());
        var aside = world.CreateObject("Aside");
        // Two units to the side and off the view's centre line, this pad shows that the press
        // follows the view and does not reach other colliders nearby.
        aside.Transform.Position = ahead.Transform.Position + new Vector3(2, 0, 0);
        aside.Add(new Engine.Physics.BoxCollider());
        var missed = aside.Add(new Pad());
        world.Input.PointerLockRequested = true;
        world.Step(Frame);
        Assert.True(world.Input.PointerLocked);

        var devices = world.Input.Devices;
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        // A second frame with the button held must neither repeat the press nor begin a drag.
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);

        // Neither the held frame nor the release adds an entry: under the lock this script hears
        // the press alone.
        Assert.Equal(["down"], pad.Heard);
        Assert.Empty(missed.Heard);
    }

    [Fact]
    public void Presses_with_a_locked_pointer_at_what_answers_none_allocate_nothing()
    {
        using var world = Window(1280, 720);
        var camera = world.CreateObject("Camera");
        camera.Add(new Engine.Cameras.Camera());
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 3;
        wall.Add(new Engine.Physics.BoxCollider());
        world.Input.PointerLockRequested = true;
        world.Step(Frame);
        var devices = world.Input.Devices;

        // Every shot with the mouse is a press along the view; the runtime may still be recompiling hot methods
        // on the first rounds, so what counts is a steady one.
        var allocated = long.MaxValue;
        // Stops at the first round that allocates nothing, after three at the latest. The starting
        // value above zero lets the first round run, and the assertion judges the last one.
        for (var round = 0; round < 3 && allocated > 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 60; frame++)
            {
                devices.SetButton(MouseButton.Left, frame % 2 == 0);
                // Steps the interface alone, so allocations of the world's other systems stay out
                // of the count. The button alternates by frame, giving 30 presses a round.
                world.Ui.Step(FramePhase.Ui);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(world.Input.PointerLocked);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Writes each pointer event it hears to a list in order of arrival, so a test can compare the
    /// whole sequence and notice extra events as well as missing ones.
    /// </summary>
    private sealed class Pad : Script
    {
        public List<string> Heard { get; } = [];

        protected override void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        protected override void OnDragBegin(PointerEvent pointer) => Heard.Add("begin");

        protected override void OnDrag(PointerEvent pointer) =>
            Heard.Add($"drag {pointer.Delta.X}");

        protected override void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        protected override void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
    }

    [Fact]
    public void A_script_on_a_panel_hears_the_press_the_drag_and_the_release()
    {
        using var world = Window(1280, 720);
        // The image is fully transparent, yet it still makes the panel a target for the pointer.
        var pad = Panel(Canvas(world), "Pad", At(0.5f, 0.5f, 400, 400), Colour.Clear)
            .Add(new Pad());
        var devices = world.Input.Devices;
        devices.PointerPosition = new Vector2(640, 360);
        world.Step(Frame);

        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        devices.PointerPosition = new Vector2(660, 360);
        // Position and movement are separate device values, so the test sets both to describe one
        // move of 20 pixels.
        devices.PointerDelta = new Vector2(20, 0);
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);

        // The drag replaces the click: although the release happens over the same panel, no
        // "click" follows "up".
        Assert.Equal(["down", "begin", "drag 20", "up"], pad.Heard);
    }
}
