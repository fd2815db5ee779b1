/*
 * Tests the base-building screen: paying for a building, waiting for it on a plot, choosing it in
 * the panel, and panning the map. Base wires a bank, a panel and some plots into a headless world,
 * and the tests then either call StartBuilding on a plot or open the panel for it and click an
 * option. A build takes its cost from the bank, moves the plot from Empty to Building, and ends in
 * Occupied when its time is up. The bank starts with 500, which the expected balances rest on.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Builder;

namespace Quarvel.Game.Tests.Root.Builder;

public sealed class BaseBuildingTests
{
    private const double Frame = 1 / 50.0;

    /// <summary>
    /// The name comes from the cost, so a building of 100 can be clicked as "B100"; two buildings
    /// of equal cost would share a name.
    /// </summary>
    private static BuildingData Building(
        int cost,
        float seconds = 1f,
        BuildingData? first = null,
        BuildingData? second = null
    ) =>
        new()
        {
            buildingName = "B" + cost,
            buildCost = cost,
            buildTimeInSeconds = seconds,
            upgradePath1 = first,
            upgradePath2 = second,
        };

    [Fact]
    public void Building_spends_the_cost_and_a_second_too_dear_one_changes_nothing()
    {
        using var world = World.Headless(1);
        var (bank, _, plots) = Base(world, 2, [Building(300)]);

        // The first build takes 300 of the 500 and leaves 200. The second also costs 300, so it is
        // refused, and neither the bank nor its plot changes.
        plots[0].StartBuilding(plots[0].initialBuildings[0]);
        plots[1].StartBuilding(plots[1].initialBuildings[0]);
        world.Run(0.1, Frame);

        Assert.Equal(200, bank.playerResources);
        Assert.Equal(GameManager.ResourceLabel + 200, bank.resourceText!.Text);
        Assert.Equal(BuildingPlot.PlotState.Building, plots[0].currentState);
        Assert.Equal(BuildingPlot.PlotState.Empty, plots[1].currentState);
    }

    [Fact]
    public void A_building_takes_its_time_on_the_slider_then_stands_and_offers_its_upgrades()
    {
        using var world = World.Headless(1);
        var granary = Building(200, seconds: 0);
        var (_, panel, plots) = Base(world, 1, [Building(100, seconds: 2, first: granary)]);
        var plot = plots[0];

        plot.StartBuilding(plot.initialBuildings[0]);
        world.Run(1, Frame);
        Assert.True(plot.buildProgressSlider!.Object.ActiveSelf);
        // After 1 of 2 seconds the slider reads about 1, so it counts seconds and not a fraction.
        // The tolerance of 0.05 allows for a couple of 0.02 s frames.
        Assert.Equal(1f, plot.buildProgressSlider.Value, 0.05f);
        world.Run(1.1, Frame);

        Assert.Equal(BuildingPlot.PlotState.Occupied, plot.currentState);
        Assert.False(plot.buildProgressSlider.Object.ActiveSelf);
        Assert.Equal(1.3f, plot.plotCollider!.Radius);
        panel.ShowBuildPanel(plot);
        Assert.Equal(UIManager.UpgradeTitle, panel.panelTitle!.Text);
        Assert.False(panel.option2Button!.Object.ActiveSelf);

        // An occupied plot accepts an upgrade through the same call; with a build time of 0 it is
        // in place within two frames.
        plot.StartBuilding(granary);
        world.Run(2 * Frame, Frame);
        Assert.Equal(granary, plot.currentBuilding);
    }

    /// <summary>
    /// The second row shows that a second upgrade path alone does not open the panel: without a
    /// first path nothing is offered.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_finished_building_offers_its_first_upgrade_or_nothing(
        bool first,
        bool second,
        bool shown
    )
    {
        using var world = World.Headless(1);
        var built = Building(
            100,
            seconds: 0,
            first ? Building(150) : null,
            second ? Building(200) : null
        );
        var (_, panel, plots) = Base(world, 1, [built]);
        // Finishing the building directly skips its cost and its timer, so the panel can be tested
        // without running a frame.
        plots[0].CompleteBuilding(built);

        panel.ShowBuildPanel(plots[0]);

        Assert.Equal(shown, panel.buildPanel!.ActiveSelf);
    }

    [Fact]
    public void An_empty_plot_with_one_building_shows_one_option_and_a_click_builds_on_the_selected_plot()
    {
        using var world = World.Headless(1);
        var (bank, panel, plots) = Base(world, 2, [Building(100)]);
        world.Run(0.1, Frame);

        // Opening the panel selects the plot. The second one is used so that a click acting on the
        // first plot by default would fail the test.
        panel.ShowBuildPanel(plots[1]);
        Assert.Equal(UIManager.BuildTitle, panel.panelTitle!.Text);
        Assert.True(panel.option1Button!.Object.ActiveSelf);
        Assert.False(panel.option2Button!.Object.ActiveSelf);
        Assert.Equal("Cost: 100", panel.option1Button.Object.FindChild("Cost")!.Get<Label>()!.Text);
        // A frame passes between opening the panel and the click, so the click meets an interface
        // updated since the panel was shown.
        world.Step(Frame);
        world.Ui.Click("B100");

        Assert.Equal(BuildingPlot.PlotState.Building, plots[1].currentState);
        Assert.Equal(400, bank.playerResources);
        Assert.False(panel.buildPanel!.ActiveSelf);
    }

    [Fact]
    public void The_map_pans_against_the_drag_and_stops_at_its_bounds()
    {
        using var world = World.Headless(1);
        var camera = world.CreateObject("Camera");
        camera.Add(new Camera { OrthographicSize = 5 });
        var pan = camera.Add(
            new CameraBaseController
            {
                dragSpeed = 0.01f,
                minBounds = new(-2, -2),
                maxBounds = new(2, 2),
            }
        );
        var devices = world.Input.Devices;
        world.Step(Frame);
        // The button goes down a frame before the pointer moves, so that a drag is already under
        // way when the first delta arrives.
        devices.SetButton(MouseButton.Left, true);
        world.Step(Frame);

        // A delta of -100 at a drag speed of 0.01 moves the camera by +1, against the pointer.
        devices.PointerDelta = new Vector2(-100, 0);
        world.Step(Frame);
        Assert.Equal(1f, camera.Transform.Position.X, 3);
        // X would go from 1 to 11 and Y from 0 to 10, and both are held at the upper bound of 2. A
        // positive pointer Y raises the camera, so the two axes differ in sign.
        devices.PointerDelta = new Vector2(-1000, 1000);
        world.Step(Frame);

        Assert.Equal(new Vector3(2, 2, 0), camera.Transform.Position);
    }

    /// <summary>
    /// Builds the scene the tests share. The plots receive the same list of offered buildings, and
    /// their sliders hang under the canvas beside the panel.
    /// </summary>
    private static (GameManager Bank, UIManager Panel, List<BuildingPlot> Plots) Base(
        World world,
        int plots,
        List<BuildingData> offered
    )
    {
        var canvas = world.CreateObject("Screen");
        canvas.Add(new Canvas());
        canvas.Add(new Rect().Stretch());
        var bank = world
            .CreateObject("Bank")
            .Add(new GameManager { resourceText = world.CreateObject("Cubes").Add(new Label()) });
        var panel = world.CreateObject("Panel", canvas);
        panel.Add(new Rect().Stretch());
        var manager = world
            .CreateObject("Interface")
            .Add(
                new UIManager
                {
                    buildPanel = panel,
                    panelTitle = world.CreateObject("Title").Add(new Label()),
                    option1Button = Option(world, panel, 0.3f),
                    option2Button = Option(world, panel, 0.7f),
                }
            );
        var made = new List<BuildingPlot>();
        for (var i = 0; i < plots; i++)
        {
            var plot = world.CreateObject("Plot " + i);
            var slider = world.CreateObject("Slider", canvas).Add(new Slider());
            made.Add(
                plot.Add(
                    new BuildingPlot
                    {
                        initialBuildings = offered,
                        buildProgressSlider = slider,
                        plotCollider = plot.Add(new CircleCollider2D()),
                    }
                )
            );
        }
        return (bank, manager, made);
    }

    /// <summary>
    /// Builds an option button with children called Name, Cost and Icon. The names matter: a test
    /// finds the price through FindChild("Cost").
    /// </summary>
    private static Button Option(World world, SceneObject panel, float x)
    {
        var box = world.CreateObject("Option", panel);
        box.Add(new Rect().Anchor(new Vector2(x, 0.5f), new Vector2(300, 100)));
        box.Add(new Image());
        var button = box.Add(new Button());
        foreach (var name in new[] { "Name", "Cost" })
        {
            var text = world.CreateObject(name, box);
            text.Add(new Rect().Stretch());
            text.Add(new Label());
        }
        var icon = world.CreateObject("Icon", box);
        icon.Add(new Rect());
        icon.Add(new Image());
        return button;
    }
}
