/*
 * Plays the settings window through two runs of the game that share one folder, to show that a
 * changed value is applied, outlives a restart and goes back to its default on reset. The first
 * run moves two sliders, clicks two switches and quits; the second checks what was kept in the
 * menu, in a level and from the pause menu, then resets. The helpers hold no state and work on the
 * run they are given. The visual effects switch is clicked only after `Open` and then
 * `ShowAdvanced` have brought up its page.
 */
using Quarvel.Content.Screens.Menu;
using Quarvel.Domain.UseCases.Settings;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.Settings;
using Quarvel.Shared;
using Quarvel.View;
using Quarvel.View.UI.Settings;
using Locale = Quarvel.Content.Data.Locale.Locale;

namespace Quarvel.Playthroughs;

public sealed class SettingsPlaythroughTests
{
    [Fact]
    public void Each_setting_is_kept_and_applied_after_a_restart()
    {
        // The first run only quits, as closing the window does; the second removes the folder.
        var first = Playtest.Start();
        first.WaitForScene(GameDefault.UIScene);
        Open(first);
        Slider(first, "Field of view").Value = 90;
        Slider(first, "Aim sensitivity").Value = 25;
        // Each switch is clicked once and expected off afterwards, so the test relies on a fresh
        // folder starting with both on.
        first.ClickAt(Control(first, "Sound effects switch"));
        ShowAdvanced(first);
        first.ClickAt(Control(first, "Visual effects switch"));
        first.World.Run(0.1);
        AssertEffects(first, on: false);
        first.Click("Back");
        first.Quit();

        using var second = Playtest.Start(folder: first.Folder);
        second.WaitForScene(GameDefault.UIScene);
        second.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        AssertEffects(second, on: false);
        Open(second);
        Assert.Equal(90, Slider(second, "Field of view").Value);
        Assert.Equal(25, Slider(second, "Aim sensitivity").Value);
        Assert.False(second.World.AppContext!.Resolve<SettingsViewModel>().SoundValue.Value);
        Assert.Equal(GraphicsSettings.PerformanceFrameRate, second.World.Time.TargetFrameRate);

        // A level is seen through the stored field of view, without its screen effects.
        second.Click("Back");
        second.Click(MenuScreens.PlayLabel);
        second.WaitForScene("Outpost");
        second.WaitUntil(
            () => MathF.Abs(second.World.Cameras.View.FieldOfView - 90) < 0.01f,
            "the level's view at 90 degrees"
        );
        // `AssertEffects` passes over the volume when the scene has none, so its presence is
        // checked first; otherwise the level could pass without its volume being looked at.
        Assert.NotNull(second.World.Objects.Find<SettingsGlobalVolume>(includeInactive: true));
        AssertEffects(second, on: false);

        // Paused, the same window opens on its first page; switched back on, the level gets its effects again.
        second.Press(Engine.Input.Devices.Key.Escape);
        Open(second);
        ShowAdvanced(second);
        second.ClickAt(Control(second, "Visual effects switch"));
        second.World.Run(0.1);
        AssertEffects(second, on: true);
        Assert.Equal(GraphicsSettings.NormalFrameRate, second.World.Time.TargetFrameRate);
        second.Click("Back");
        second.Press(Engine.Input.Devices.Key.Escape);
        second.LeaveLevel();
        second.WaitForScene(GameDefault.UIScene);

        // Reset stores and applies the first page's defaults.
        Open(second);
        second.Click(Locale.Text("reset"));
        second.World.Run(0.1);
        Assert.Equal(70, Slider(second, "Field of view").Value);
        Assert.Equal(60, Slider(second, "Aim sensitivity").Value);
        Assert.True(second.World.AppContext!.Resolve<SettingsViewModel>().SoundValue.Value);
        // The performance rate is back while the effects stay on, so the rate does not follow from
        // the effects alone: switching them on in the level left the normal rate.
        Assert.Equal(GraphicsSettings.PerformanceFrameRate, second.World.Time.TargetFrameRate);
        AssertEffects(second, on: true);
        Assert.Empty(second.Errors);
    }

    /// <summary>Opens the settings from the menu's bar or a paused level's menu: always on the first page.</summary>
    private static void Open(Playtest game)
    {
        game.Click(MenuScreens.SettingsLabel);
        var view = View(game);
        Assert.False(view.AdvanceSettingsVisible);
        Assert.True(view.NormalSettings.ActiveInHierarchy);
        Assert.False(view.AdvanceSettings.ActiveInHierarchy);
        Assert.True(game.Shows(SettingsView.AdvanceLabel));
    }

    /// <summary>
    /// Needs the window open on its first page, because the label it clicks is the one `Open` has
    /// just seen shown.
    /// </summary>
    private static void ShowAdvanced(Playtest game)
    {
        game.Click(SettingsView.AdvanceLabel);
        var view = View(game);
        Assert.True(view.AdvanceSettings.ActiveInHierarchy);
        Assert.False(view.NormalSettings.ActiveInHierarchy);
        Assert.True(game.Shows(SettingsView.NormalLabel));
    }

    /// <summary>
    /// Shadows count as on at any strength above 0. The volume is searched for among inactive
    /// objects too, since its own object is inactive while the effects are off.
    /// </summary>
    private static void AssertEffects(Playtest game, bool on)
    {
        var graphics = GraphicsSystem.Of(game.World);
        Assert.Equal(on, graphics.PostProcessing);
        Assert.Equal(on, graphics.AntiAliasing);
        Assert.Equal(on, graphics.Atmosphere.ShadowStrength > 0);
        if (game.World.Objects.Find<SettingsGlobalVolume>(includeInactive: true) is { } volume)
            Assert.Equal(on, volume.Object.ActiveSelf);
    }

    private static SettingsView View(Playtest game) =>
        game.World.Objects.Find<SettingsView>(includeInactive: true)!;

    /// <summary>
    /// Finds a button by its object's name, not its label; a missing or doubled name, or a second
    /// root called Settings, throws here.
    /// </summary>
    private static SceneObject Control(Playtest game, string name) =>
        game
            .World.Objects.Roots.Single(r => r.Name == "Settings")
            .GetAllInChildren<Engine.UI.Button>()
            .Single(b => b.Object.Name == name)
            .Object;

    /// <summary>
    /// The suffix completes the object's name, so "Field of view" finds "Field of view slider".
    /// </summary>
    private static Engine.UI.Slider Slider(Playtest game, string name) =>
        game
            .World.Objects.Roots.Single(r => r.Name == "Settings")
            .GetAllInChildren<Engine.UI.Slider>()
            .Single(s => s.Object.Name == name + " slider");
}
