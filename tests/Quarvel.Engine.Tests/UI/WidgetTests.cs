/*
 * Builds small interfaces in a world with a chosen window size, steps it, and checks what the
 * widgets hold and what they leave in the draw list. World.Step is the hinge: a test changes
 * widgets, transforms or device state, steps, and then reads DrawList.Ui as an array of commands
 * filtered by kind. The scene helpers come from Screens, while Eye adds the camera through which
 * world canvases are seen. Each test makes and disposes its own world, so they share no state.
 */
using System.Numerics;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Physics;
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class WidgetTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Closing an inner colour tag goes back to the outer colour, so " and" is 0xFFC53D again after
    /// "rules". A link starts a run of its own even where the colour stays white, which is why the
    /// space before it and "terms" are two runs.
    /// </summary>
    [Fact]
    public void Nested_colour_tags_colour_their_runs_and_a_link_reports_its_id()
    {
        using var world = Window(1920, 1080);
        var text = Panel(Canvas(world), "Notice", At(0.5f, 0.5f, 1600, 100));
        var label = text.Add(
            new Label
            {
                Text =
                    "Read <color=#FFC53D>the <color=#5BD16B>rules</color> and</color> <link=terms>terms</link>",
            }
        );
        var opened = new List<string>();
        label.LinkClicked += opened.Add;

        world.Step(Frame);
        var runs = GraphicsSystem
            .Of(world)
            .DrawList.Ui.ToArray()
            .Where(c => c.Kind == UiCommandKind.Text)
            .ToList();
        // Aimed at the label by its whole text, this click must leave opened empty; the press on
        // the link's own run follows below.
        world.Ui.Click("Read the rules and terms");

        Assert.Equal("Read the rules and terms", label.PlainText);
        Assert.Equal(
            [
                ("Read ", Colour.White),
                ("the ", Colour.FromHex(0xFFC53D)),
                ("rules", Colour.FromHex(0x5BD16B)),
                (" and", Colour.FromHex(0xFFC53D)),
                (" ", Colour.White),
                ("terms", Colour.White),
            ],
            runs.Select(r => (r.Text!, r.Colour))
        );
        Assert.True(runs.Zip(runs.Skip(1)).All(p => p.First.Rect.Right <= p.Second.Rect.X + 0.01f));
        Assert.Empty(opened);
        // The last run is the link. The drawn rectangle and the pointer count Y in opposite
        // directions, so the height of 1080 turns one into the other.
        world.Input.Devices.PointerPosition = new Vector2(
            runs[^1].Rect.Centre.X,
            1080 - runs[^1].Rect.Centre.Y
        );
        world.Input.Devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        world.Input.Devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        Assert.Equal(["terms"], opened);
    }

    /// <summary>
    /// The limit counts characters without their tags and across runs: 5 takes the three of "Hi "
    /// and two of "there", giving "Hi |th", while 2 ends inside the first run. A value of -1 sets
    /// no limit and 0 draws nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, "Hi <color=red>there</color>", "Hi |there")]
    [InlineData(5, "Hi <color=red>there</color>", "Hi |th")]
    [InlineData(2, "Hi <color=red>there</color>", "Hi")]
    [InlineData(0, "Hi there", "")]
    public void A_label_draws_only_its_first_visible_characters_in_their_places(
        int visible,
        string text,
        string drawn
    )
    {
        using var world = Window(1920, 1080);
        var label = Panel(Canvas(world), "Line", At(0.5f, 0.5f, 1600, 100))
            .Add(new Label { Text = text, MaxVisibleCharacters = visible });
        world.Step(Frame);
        // Holds the runs drawn under the limit, in spite of the name; the unlimited line is drawn
        // second, into full, as the reference. Zip stops at the shorter list, so hidden runs are
        // not compared.
        var whole = Runs(world);
        label.MaxVisibleCharacters = -1;
        world.Step(Frame);
        var full = Runs(world);

        Assert.Equal(drawn, string.Join("|", whole.Select(r => r.Text)).TrimEnd('|'));
        // Drawn runs start where the whole line puts them.
        Assert.All(whole.Zip(full), p => Assert.Equal(p.Second.Rect.X, p.First.Rect.X, 0.01f));
        if (whole.Count > 1)
            Assert.Equal(Colour.FromHex(0xFF0000), whole[1].Colour);
    }

    /// <summary>A camera 10 m back from the origin, looking along +Z at whatever a test places there.</summary>
    private static void Eye(World world)
    {
        var eye = world.CreateObject("Eye");
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.Add(new Camera());
    }

    /// <summary>
    /// Copies the current frame's text commands out of the draw list, so they can be held against a
    /// later frame's. Empty runs are left out, so a run cut to nothing does not count as drawn.
    /// </summary>
    private static List<UiCommand> Runs(World world) =>
        [
            .. GraphicsSystem
                .Of(world)
                .DrawList.Ui.ToArray()
                .Where(c => c.Kind == UiCommandKind.Text && c.Text!.Length > 0),
        ];

    [Fact]
    public void Long_text_shrinks_to_fit_its_box()
    {
        using var world = Window(1024, 768);
        var label = Panel(Canvas(world), "Title", At(0.5f, 0.5f, 300, 60))
            .Add(new Label { Text = "A title much too long for its box", FontSize = 48 });

        world.Step(Frame);

        var command = GraphicsSystem
            .Of(world)
            .DrawList.Ui.ToArray()
            .Single(c => c.Kind == UiCommandKind.Text);
        // Measured again from the drawn text and size, so the check covers what reaches the draw
        // list and not just the ShownSize that the label reports.
        var width = ApproximateTextMetrics.Instance.Width(
            command.Text,
            command.FontSize,
            FontWeight.ExtraBold
        );
        Assert.True(label.ShownSize < 48);
        Assert.True(width <= command.Rect.Width + 0.5f);
    }

    [Fact]
    public void A_row_shares_its_width_and_a_grid_wraps_into_rows()
    {
        using var world = Window(1920, 1080);
        var canvas = Canvas(world);
        var footer = Panel(
            canvas,
            "Footer",
            new Rect().Anchor(new Vector2(0.5f, 0), new Vector2(1000, 100))
        );
        // Four buttons leave three gaps of 20, so each gets (1000 - 60) / 4 = 235.
        footer.Add(
            new RowLayout
            {
                Share = true,
                StretchAcross = true,
                Spacing = 20,
            }
        );
        // ToList creates the buttons here, once. As a lazy query they would be created when the
        // asserts enumerate it, after the step that lays them out.
        var items = Enumerable
            .Range(0, 4)
            .Select(i => Button(footer, $"B{i}", new Rect()))
            .ToList();
        var grid = Panel(canvas, "Grid", new Rect().Anchor(new Vector2(0, 1), new Vector2(650, 0)));
        // Three cells fill the width exactly: 3 * 200 + 2 * 25 = 650. The fourth starts a second
        // row, and FitContent turns the given height of 0 into 2 * 100 + 10 = 210.
        grid.Add(
            new GridLayout
            {
                CellSize = new Vector2(200, 100),
                Spacing = new Vector2(25, 10),
                FitContent = true,
            }
        );
        var cells = Enumerable.Range(0, 5).Select(i => Button(grid, $"G{i}", new Rect())).ToList();

        world.Step(Frame);

        Assert.All(items, b => Assert.Equal(235, b.Rect.Width, 3));
        Assert.Equal(items[0].Rect.ScreenRect.Right + 20, items[1].Rect.ScreenRect.X, 3);
        Assert.Equal(210, grid.Get<Rect>()!.Height);
        Assert.Equal(cells[0].Rect.ScreenRect.X, cells[3].Rect.ScreenRect.X, 3);
        Assert.Equal(cells[0].Rect.ScreenRect.Y - 110, cells[3].Rect.ScreenRect.Y, 3);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_a_toggle_flips_on_click()
    {
        using var world = Window(1920, 1080);
        var canvas = Canvas(world);
        var slider = Panel(canvas, "Volume", At(0.5f, 0.5f, 1000, 40))
            .Add(new Slider { WholeNumbers = true, Max = 10 });
        var changes = new List<float>();
        slider.Changed += changes.Add;
        var toggle = Panel(canvas, "Music", At(0.5f, 0.2f, 120, 60)).Add(new Toggle());
        var devices = world.Input.Devices;
        world.Step(Frame);

        // The slider is 1000 wide around x = 960, so it spans 460 to 1460. Pressing its left end
        // gives the value it already has and raises no Changed; dragging to 1160 gives (1160 -
        // 460) / 1000 * 10 = 7, the single change recorded.
        devices.PointerPosition = new Vector2(460, 540);
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        devices.PointerPosition = new Vector2(1160, 540);
        devices.PointerDelta = new Vector2(700, 0);
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);

        Assert.Equal(7, slider.Value);
        Assert.Equal([7f], changes);
        devices.PointerPosition = new Vector2(
            toggle.Rect.ScreenRect.Centre.X,
            1080 - toggle.Rect.ScreenRect.Centre.Y
        );
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);
        devices.SetButton(MouseButton.Left, false);
        world.Step(Frame);
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// The canvas works in units of a 1080 high screen, so in this 720 high window the 400 wide
    /// panel is drawn 266.67 pixels wide. The world bar stands at the origin, on the camera's axis,
    /// and so also lands on the window's centre.
    /// </summary>
    [Fact]
    public void A_model_in_a_panel_and_a_world_panel_are_drawn_where_they_stand()
    {
        using var world = Window(1280, 720);
        var box = new ModelBuilder("Crate").Box(Vector3.Zero, Vector3.One, Colour.White).Build();
        Panel(Canvas(world), "Preview", At(0.5f, 0.5f, 400, 400))
            .Add(new ModelView { Model = box });
        Eye(world);
        var bar = world.CreateObject("Health bar");
        bar.Add(
            new Canvas
            {
                Mode = CanvasMode.World,
                ReferenceSize = new Vector2(200, 40),
                WorldSize = new Vector2(1, 0.2f),
            }
        );
        bar.Add(new Image { Colour = Colour.FromHex(0xD1503C) });

        world.Step(Frame);

        var commands = GraphicsSystem.Of(world).DrawList.Ui.ToArray();
        var model = commands.Single(c => c.Kind == UiCommandKind.Model);
        Assert.Equal(new Vector2(640, 360), model.Rect.Centre);
        Assert.Equal(400 * 720 / 1080f, model.Rect.Width, 3);
        var health = commands.Single(c => c.Kind == UiCommandKind.Rectangle);
        Assert.Equal(640, health.Rect.Centre.X, 1);
        Assert.Equal(360, health.Rect.Centre.Y, 1);
        // The bar is 1 m wide and seen from 10 m. Its width in pixels depends on the camera's
        // field of view, which the test leaves at its default, so a range is checked.
        Assert.InRange(health.Rect.Width, 40, 100);
    }

    [Fact]
    public void A_model_in_a_panel_wears_its_skin()
    {
        using var world = Window(1280, 720);
        var box = new ModelBuilder("Figure").Box(Vector3.Zero, Vector3.One, Colour.White).Build();
        var red = Colour.FromHex(0xD1503C);
        var view = Panel(Canvas(world), "Preview", At(0.5f, 0.5f, 400, 400))
            .Add(new ModelView { Model = box });
        // The view is drawn once without a skin, so the second step shows that a skin set later
        // changes a model already on display.
        world.Step(Frame);
        view.Skin = new Skin("Red", new Dictionary<Colour, Colour> { [Colour.White] = red });
        world.Step(Frame);

        var model = GraphicsSystem
            .Of(world)
            .DrawList.Ui.ToArray()
            .Single(c => c.Kind == UiCommandKind.Model);
        Assert.All(model.Model!.Parts, p => Assert.Equal(red, p.Colour));
    }

    /// <summary>
    /// The factors multiply down the hierarchy: an own scale of 3 under a parent of 2 makes the
    /// panel 6 times as wide. Both objects stand at the origin, so scaling leaves the centre in
    /// place.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 2f)]
    [InlineData(0.25f, 1f, 0.25f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(3f, 2f, 6f)]
    public void A_world_panel_is_its_size_times_its_object_s_scale(
        float own,
        float parentScale,
        float wider
    )
    {
        using var world = Window(1280, 720);
        Eye(world);
        var holder = world.CreateObject("Holder");
        var bar = world.CreateObject("Health bar", holder);
        bar.Add(new Canvas { Mode = CanvasMode.World });
        bar.Add(new Image { Colour = Colour.FromHex(0xD1503C) });
        world.Step(Frame);
        var unscaled = Drawn().Rect;

        holder.Transform.LocalScale = new Vector3(parentScale);
        bar.Transform.LocalScale = new Vector3(own);
        world.Step(Frame);

        var scaled = Drawn().Rect;
        Assert.Equal(unscaled.Width * wider, scaled.Width, unscaled.Width * 1e-3f);
        Assert.Equal(unscaled.Height * wider, scaled.Height, unscaled.Height * 1e-3f);
        Assert.Equal(unscaled.Centre.X, scaled.Centre.X, 0.01f);
        Assert.Equal(unscaled.Centre.Y, scaled.Centre.Y, 0.01f);

        UiCommand Drawn() =>
            GraphicsSystem
                .Of(world)
                .DrawList.Ui.ToArray()
                .Single(c => c.Kind == UiCommandKind.Rectangle);
    }

    /// <summary>
    /// The wall at z = -5 stands halfway between the camera at -10 and the panel at 0. The test
    /// sets no layer on it; a HiddenBy of 1 covers the one it has, while 0 and 2 do not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_world_panel_behind_a_wall_of_its_hiding_layers_is_not_drawn(
        int hiddenBy,
        bool drawn
    )
    {
        using var world = Window(1280, 720);
        Eye(world);
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, -5);
        wall.Add(new BoxCollider { Size = new Vector3(4, 4, 0.2f) });
        var bar = world.CreateObject("Health bar");
        bar.Add(new Canvas { Mode = CanvasMode.World, HiddenBy = hiddenBy });
        bar.Add(new Image { Colour = Colour.FromHex(0xD1503C) });

        world.Step(Frame);

        Assert.Equal(drawn, BarDrawn());
        // Moved to x = 8, the 4 wide wall spans 6 to 10 and clears the line of sight. The panel
        // must then be drawn in every case, which shows that the wall was what hid it.
        wall.Transform.Position = new Vector3(8, 0, -5);
        world.Step(Frame);
        Assert.True(BarDrawn());

        bool BarDrawn() =>
            GraphicsSystem
                .Of(world)
                .DrawList.Ui.ToArray()
                .Any(c => c.Kind == UiCommandKind.Rectangle);
    }

    [Fact]
    public void A_world_panel_is_drawn_at_its_distance_from_the_camera_and_the_screen_over_everything()
    {
        // The window hides a world panel pixel by pixel behind what stands nearer, so each of its commands carries
        // its distance; the screen's interface carries none and is drawn over the scene.
        using var world = Window(1280, 720);
        Eye(world);
        var bar = world.CreateObject("Health bar");
        bar.Transform.Position = new Vector3(1, 0, 2);
        bar.Add(new Canvas { Mode = CanvasMode.World });
        bar.Add(new Image { Colour = Colour.FromHex(0xD1503C) });
        var name = world.CreateObject("Name", bar);
        name.Add(new Rect());
        name.Add(new Label { Text = "Scout" });
        Panel(Canvas(world), "Card", At(0.5f, 0.5f, 200, 100)).Add(new Image());

        world.Step(Frame);

        var drawn = GraphicsSystem.Of(world).DrawList.Ui.ToArray();
        Assert.Equal(3, drawn.Length);
        // Depth runs along the camera's axis, 2 - (-10) = 12; the straight distance, with x = 1,
        // would be about 12.04. The world panel's two commands, its image and the child's label,
        // come before the screen's.
        Assert.All(drawn[..2], c => Assert.Equal(12f, c.Depth, 1e-3f));
        Assert.Equal(0f, drawn[2].Depth);
    }
}
