/*
 * Checks that a label lays its text out afresh when its rectangle changes size, and that doing so
 * on every frame allocates nothing. The tests keep the Rect they gave to the panel and change its
 * SizeDelta, which the next step picks up. Runs performs that step itself and returns the drawn
 * text with its position, so two layouts can be compared exactly.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class LabelLayoutTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void A_wrapped_label_narrowed_and_widened_again_breaks_its_lines_as_a_new_label_would()
    {
        const string notice = "Hold the <color=#FFC53D>gate</color> until dawn";
        using var world = Window(1920, 1080);
        var rect = At(0.5f, 0.5f, 1600, 400);
        Panel(Canvas(world), "Notice", rect).Add(new Label { Text = notice, Wrap = true });
        // A second world holds a label that was narrow from the start, the yardstick for the one
        // that is resized.
        using var fresh = Window(1920, 1080);
        Panel(Canvas(fresh), "Notice", At(0.5f, 0.5f, 180, 400))
            .Add(new Label { Text = notice, Wrap = true });

        var wide = Runs(world);
        rect.SizeDelta = new Vector2(180, 400);
        var narrow = Runs(world);
        rect.SizeDelta = new Vector2(1600, 400);
        var again = Runs(world);

        // The colour tag splits a line into several runs that share a Y, so lines are counted by
        // distinct Y and not by runs.
        Assert.Single(wide.Select(r => r.Y).Distinct());
        Assert.True(narrow.Select(r => r.Y).Distinct().Count() > 2);
        Assert.Equal(Runs(fresh), narrow);
        Assert.Equal(wide, again);
    }

    [Fact]
    public void A_label_resized_every_frame_as_a_panel_in_the_world_is_lays_out_without_garbage()
    {
        using var world = Window(1920, 1080);
        var rect = At(0.5f, 0.5f, 600, 120);
        Panel(Canvas(world), "Health bar", rect)
            .Add(new Label { Text = "The Warlord <color=#D1503C>30</color>" });
        var width = 600f;
        void Nearer()
        {
            // The width grows a little each time, from 600 to about 667 over 180 frames, so no
            // frame can reuse the layout of an earlier size.
            width += 0.37f;
            rect.SizeDelta = new Vector2(width, width / 5);
            world.Step(Frame);
        }
        // Warms up first, so that one-time allocations fall outside the measured 60 frames.
        for (var frame = 0; frame < 120; frame++)
            Nearer();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            Nearer();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>Each run of text drawn in the next frame, and where.</summary>
    private static List<(string Text, float X, float Y)> Runs(World world)
    {
        world.Step(Frame);
        return
        [
            .. GraphicsSystem
                .Of(world)
                .DrawList.Ui.ToArray()
                .Where(c => c.Kind == UiCommandKind.Text && c.Text!.Length > 0)
                .Select(c => (c.Text!, c.Rect.X, c.Rect.Y)),
        ];
    }
}
