/*
 * Plays the base-building screen with simulated mouse input: building on plots, upgrading, running
 * out of cubes, panning the map and leaving. EnterBase brings a named player there from the menu,
 * and Tap and Drag turn a plot's position or a pixel offset into pointer movement and button
 * presses, one game step at a time. A tap and a drag begin alike, with the button going down, so
 * the tests check that movement pans the map and does not also open the build panel.
 */
using System.Numerics;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Scenes.Base;
using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.Base;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Builder;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Bowfall;

public sealed class BasePlaythroughTests
{
    [Fact]
    public void A_player_builds_upgrades_runs_short_of_cubes_pans_and_leaves()
    {
        using var game = EnterBase();
        // Sorted from left to right, so that an index means the same plot on every run.
        var plots = game
            .World.Objects.FindAll<BuildingPlot>()
            .OrderBy(p => p.Transform.Position.X)
            .ToList();
        Assert.Equal(5, plots.Count);
        Assert.True(game.World.Ui.FindLabel(GameManager.ResourceLabel + 500) is not null);

        Build(game, plots[0], "Farm");
        Assert.Equal(BuildingPlot.PlotState.Building, plots[0].currentState);
        // The farm's 100 cubes are taken when it is chosen, while construction is still going on:
        // 500 becomes 400.
        Assert.NotNull(game.World.Ui.FindLabel(GameManager.ResourceLabel + 400));
        Tap(game, plots[0]);
        Assert.False(game.Shows("Farm"), "a plot under construction offered a building");
        game.WaitUntil(() => plots[0].currentState == BuildingPlot.PlotState.Occupied, "the farm");
        Assert.Equal(BaseSprites.Farm, plots[0].spriteRenderer!.Sprite);

        Tap(game, plots[0]);
        Assert.NotNull(game.World.Ui.FindLabel(UIManager.UpgradeTitle));
        game.MouseClick("Granary");
        game.WaitUntil(
            () => plots[0].currentBuilding == BaseBuildings.Farm.upgradePath1,
            "the granary"
        );
        Build(game, plots[1], "Barracks");
        // The granary and the barracks together took 350 of the 400 cubes, which leaves less than
        // the 100 a farm costs.
        Assert.NotNull(game.World.Ui.FindLabel(GameManager.ResourceLabel + 50));

        // 50 cubes buy nothing: the choice is made, and the plot stays empty.
        Build(game, plots[2], "Farm");
        // Gives a wrongly started construction time to show before the plot is checked.
        game.World.Run(4);
        Assert.Equal(BuildingPlot.PlotState.Empty, plots[2].currentState);
        Assert.NotNull(game.World.Ui.FindLabel(GameManager.ResourceLabel + 50));

        var camera = game.World.Objects.Find<Camera>()!.Transform;
        // The map follows the pointer, so dragging to the left moves the camera to the right.
        Drag(game, from: new Vector2(640, 650), by: new Vector2(-400, 0));
        Assert.True(camera.Position.X > 2f, $"the map did not pan: {camera.Position}");
        Drag(game, from: new Vector2(640, 650), by: new Vector2(-1200, 0));
        // The longer drag runs into the edge of the map, where the camera stops at 6, compared to
        // three decimals.
        Assert.Equal(6f, camera.Position.X, 3);
        Assert.False(game.Shows(UIManager.BuildTitle), "a drag opened the build panel");

        game.Press(Key.Escape);
        game.Step();
        game.Step();
        var asked = game.World.Ui.ShownLabels().ToList();
        // Base asks with its own text, and the general leaving text must not be shown along with
        // it.
        Assert.Contains(Locale.Text("leave_base_text"), asked);
        Assert.DoesNotContain(Locale.Text("leave_text"), asked);
        game.MouseClick(BaseScreen.LeaveLabel);
        game.WaitForScene(GameDefault.UIScene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_drag_that_starts_on_a_plot_pans_and_offers_nothing()
    {
        using var game = EnterBase();
        // The plot nearest the middle of the map.
        var plot = game
            .World.Objects.FindAll<BuildingPlot>()
            .MinBy(p => MathF.Abs(p.Transform.Position.X))!;

        Drag(game, ScreenOf(game, plot), by: new Vector2(120, 0));

        Assert.False(game.Shows(UIManager.BuildTitle));
        // The pointer went right, so the camera must have gone left of its start at 0.
        Assert.True(game.World.Objects.Find<Camera>()!.Transform.Position.X < 0);
        game.MouseClick(BaseScreen.ExitLabel);
        game.MouseClick(BaseScreen.LeaveLabel);
        game.WaitForScene(GameDefault.UIScene);
    }

    /// <summary>From the menu into Base, as a player the arena already knows by name.</summary>
    private static Playtest EnterBase()
    {
        var game = Playtest.Start();
        game.ReachMenu();
        // Stored before the lobby is entered, so that the name window does not stand in the way of
        // the Base button.
        game.World.AppContext!.Resolve<IMultiplayerDataAccess>(InjectionReferences.Multiplayer)
            .SetNewPlayerData("Tester");
        game.Click(MenuScreens.ArenaLabel);
        game.WaitForScene("Multiplayer");
        game.MouseClick(LobbyScreen.BaseLabel);
        game.WaitForScene(BaseScene.SceneName);
        return game;
    }

    private static void Build(Playtest game, BuildingPlot plot, string building)
    {
        Tap(game, plot);
        game.MouseClick(building);
    }

    /// <summary>A click on the plot where the camera shows it.</summary>
    private static void Tap(Playtest game, BuildingPlot plot)
    {
        var devices = game.World.Input.Devices;
        // Moving, pressing and releasing each get a step of their own, so the game sees the
        // pointer arrive and then the button change twice.
        devices.PointerPosition = ScreenOf(game, plot);
        game.Step();
        devices.SetButton(MouseButton.Left, true);
        game.Step();
        devices.SetButton(MouseButton.Left, false);
        game.Step();
    }

    private static void Drag(Playtest game, Vector2 from, Vector2 by)
    {
        var devices = game.World.Input.Devices;
        devices.PointerPosition = from;
        game.Step();
        devices.SetButton(MouseButton.Left, true);
        game.Step();
        const int Steps = 20;
        // Spreads the movement over 20 steps: a drag of -400 pixels moves -20 per step. Position
        // and delta are set together so that they agree, whichever of them the game reads.
        for (var i = 0; i < Steps; i++)
        {
            devices.PointerPosition += by / Steps;
            devices.PointerDelta = by / Steps;
            game.Step();
        }
        devices.SetButton(MouseButton.Left, false);
        game.Step();
    }

    /// <summary>Where the plot is in window pixels, from the top left as the mouse reports it.</summary>
    private static Vector2 ScreenOf(Playtest game, BuildingPlot plot)
    {
        var window = game.World.Input.Devices.WindowSize;
        // Throws if the camera gives no screen point for the plot.
        var at = game.World.Cameras.View.WorldToScreen(plot.Transform.Position, window)!.Value;
        // The camera counts height from the bottom and the mouse from the top. In a window 720
        // high, a point at 100 becomes 620.
        return new Vector2(at.X, window.Y - at.Y);
    }
}
