/*
 * Checks how a label's style reaches the text commands in the draw list: face, outline, outline
 * offset and line spacing. Each test puts one label on a panel, steps a frame and reads the
 * commands through Runs, which does not step by itself. Expected values follow from the window
 * height, since 1080 pixels make one reference unit one pixel.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class LabelStyleTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void An_outlined_label_hands_its_face_outline_and_offset_to_each_run_scaled_and_faded_with_it()
    {
        // Half the reference height, so reference units are half a pixel.
        using var world = Window(960, 540);
        var panel = Panel(Canvas(world), "Name", At(0.5f, 0.5f, 800, 200));
        panel.Add(new AlphaGroup { Alpha = 0.5f });
        // The tag splits the text into two runs, "Warden " and the coloured rest, and both must
        // carry the same style.
        panel.Add(
            new Label
            {
                Text = "Warden <color=#FFC53D>of the gate</color>",
                Face = FontWeight.Regular,
                Outline = Colour.Black,
                OutlineOffset = new Vector2(4f, -2f),
            }
        );

        world.Step(Frame);
        var runs = Runs(world);

        // The count is checked first because Assert.All would pass on an empty list.
        Assert.Equal(2, runs.Count);
        Assert.All(
            runs,
            r =>
            {
                Assert.Equal(FontWeight.Regular, r.Weight);
                // The group's alpha of 0.5 multiplies the outline's own alpha of 1, and the offset
                // (4, -2) is halved to (2, -1) by the window's scale.
                Assert.Equal(new Colour(0, 0, 0, 0.5f), r.Outline);
                Assert.Equal(new Vector2(2f, -1f), r.OutlineOffset);
            }
        );
    }

    [Fact]
    public void A_label_without_an_outline_draws_none_and_keeps_the_bold_face()
    {
        using var world = Window(1920, 1080);
        Panel(Canvas(world), "Plain", At(0.5f, 0.5f, 800, 200)).Add(new Label { Text = "Plain" });

        world.Step(Frame);
        var run = Assert.Single(Runs(world));

        Assert.Null(run.Outline);
        Assert.Equal(FontWeight.ExtraBold, run.Weight);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    [InlineData(1.5f)]
    public void Line_spacing_sets_the_distance_between_lines_as_a_share_of_the_faces_own(
        float spacing
    )
    {
        using var world = Window(1920, 1080);
        var canvas = Canvas(world);
        Panel(canvas, "Spaced", At(0.5f, 0.5f, 800, 400))
            .Add(new Label { Text = "Warden\nof the gate", LineSpacing = spacing });

        world.Step(Frame);
        var runs = Runs(world);
        // Y grows upwards, so the first line has the larger value and the gap is positive.
        var gap = runs[0].Rect.Y - runs[1].Rect.Y;

        // The label sets no size, so this also pins its default to 32. A spacing of 0.75 gives
        // three quarters of that size's line height.
        Assert.Equal(ApproximateTextMetrics.Instance.LineHeight(32f) * spacing, gap, 3);
    }

    private static List<UiCommand> Runs(World world) =>
        [
            .. GraphicsSystem
                .Of(world)
                .DrawList.Ui.ToArray()
                .Where(c => c.Kind == UiCommandKind.Text && c.Text!.Length > 0),
        ];
}
