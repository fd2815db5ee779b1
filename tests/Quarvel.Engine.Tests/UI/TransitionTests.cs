/*
 * Checks changes made while a scene runs: tweens during a pause, a pad moved to a window point,
 * and images and masks switched on and off. Each change is followed by a step or a run before its
 * effect on the screen is read, because rectangles, clipping and click targets are worked out per
 * frame.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Tweens;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class TransitionTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void A_panel_slides_and_fades_in_while_the_game_is_paused()
    {
        using var world = Window(1280, 720);
        var panel = Panel(Canvas(world), "Store", new Rect().Stretch(), Colour.FromHex(0x141A2B));
        var rect = panel.Get<Rect>()!;
        var group = panel.Add(new AlphaGroup { Alpha = 0 });
        rect.AnchoredPosition = new Vector2(0, -2000);
        // A time scale of zero stops game time, so the tweens finish only if they run on unscaled
        // time.
        world.Time.Scale = 0;

        world.Tweens.Move(rect, Vector2.Zero, 0.5f).WithEase(Ease.OutSine);
        var fade = world.Tweens.Fade(group, 1, 0.5f).WithEase(Ease.Linear);
        world.Step(Frame);
        // One frame into the half second the panel is still about 1900 units below its goal, and
        // so off the screen.
        Assert.False(world.Ui.CanClick("Store"));

        // Runs slightly longer than the 0.5 seconds of the tweens, after which the position must
        // equal the target exactly and not merely come close.
        world.Run(0.55, Frame);
        Assert.True(fade.Completion.IsCompleted);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(new ScreenRect(0, 0, 1280, 720), rect.ScreenRect);
    }

    [Fact]
    public void A_pad_placed_at_a_window_point_is_drawn_there_under_a_scaled_parent()
    {
        using var world = Window(2560, 1080);
        var holder = Panel(Canvas(world), "Holder", At(0.25f, 0.5f, 800, 800));
        holder.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var pad = Panel(holder, "Pad", At(0.5f, 0.5f, 200, 200), Colour.White).Get<Rect>()!;
        // The holder needs a layout before a window point can be turned into a place inside it.
        world.Step(Frame);

        pad.ScreenPosition = new Vector2(300, 200);
        world.Step(Frame);

        Assert.Equal(300, pad.ScreenRect.Centre.X, 3);
        Assert.Equal(200, pad.ScreenRect.Centre.Y, 3);
        // The parent's scale of 1.5 turns 200 units into 300 pixels. The setter must undo that
        // scale for the position while the size keeps it.
        Assert.Equal(300, pad.ScreenRect.Width, 3);
    }

    [Fact]
    public void A_switched_off_image_neither_draws_nor_blocks_and_a_mask_clips_while_on()
    {
        using var world = Window(1920, 1080);
        var canvas = Canvas(world);
        var clicked = 0;
        Button(canvas, "Under", At(0.5f, 0.5f), () => clicked++);
        var cover = Panel(Canvas(world, "Cover", 1), "Cover", new Rect().Stretch(), Colour.Black)
            .Get<Image>()!;
        world.Step(Frame);
        // The cover sits on a canvas sorted above and fills the window, so its image blocks the
        // button although it has no handler of its own.
        Assert.False(world.Ui.CanClick("Under"));

        cover.Enabled = false;
        world.Step(Frame);
        world.Ui.Click("Under");
        Assert.Equal(1, clicked);
        Assert.DoesNotContain(
            GraphicsSystem.Of(world).DrawList.Ui.ToArray(),
            c => c.Colour == Colour.Black
        );

        var window = Panel(canvas, "Window", At(0.1f, 0.1f, 50, 50));
        var mask = window.Add(new Mask());
        // Shifted 400 to the right, this button lies far outside its 50 by 50 parent, so the
        // parent's mask clips it away entirely.
        Button(window, "Outside", At(0.5f, 0.5f, 10, 10, offset: new Vector2(400, 0)));
        world.Step(Frame);
        Assert.False(world.Ui.CanClick("Outside"));
        // Switching the mask off lifts the clipping for clicks as well, with the button still in
        // the same place.
        mask.Enabled = false;
        world.Step(Frame);
        Assert.True(world.Ui.CanClick("Outside"));
    }
}
