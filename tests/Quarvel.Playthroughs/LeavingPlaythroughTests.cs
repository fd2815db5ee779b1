/*
 * Opens the first level from the menu, pauses it, and tries the pause menu's ways to the store, to
 * the menu and to a restart. Each button must first raise a question, and the tests answer it both
 * ways: staying leads back to the pause menu with the run intact, and leaving or restarting
 * carries out what was asked. InLevel gives each test its own running game.
 */
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs;

/// <summary>Every way out of a level asks first, since leaving ends the run.</summary>
public sealed class LeavingPlaythroughTests
{
    [Fact]
    public void The_pause_menus_way_to_the_store_asks_before_it_leaves_and_staying_keeps_the_run()
    {
        using var game = InLevel();
        var level = game.World.Scene.Name;
        game.Press(Key.Escape);

        game.Click(PauseMenu.WeaponsLabel);
        // Gives a leave without a question two seconds to show itself, so that the unchanged scene
        // name means something.
        game.World.Run(2);
        Assert.Equal(level, game.World.Scene.Name);
        Assert.True(game.Shows(PopupScreens.LeaveLabel));

        // Having stayed, a later way home leaves for the menu alone, without the store.
        game.Click(PopupScreens.StayLabel);
        Assert.True(game.Shows(PauseMenu.ResumeLabel));
        game.Click(PauseMenu.MenuLabel);
        game.Click(PopupScreens.LeaveLabel);
        game.WaitForScene(GameDefault.UIScene);
        // The store would open after the menu scene arrives, so its absence is checked only after
        // a pause.
        game.World.Run(2);
        Assert.True(game.Shows(MenuScreens.PlayLabel));
        Assert.False(game.Shows(WeaponStoreScreens.CloseLabel));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Leaving_from_the_pause_menus_way_to_the_store_opens_the_store_over_the_menu()
    {
        using var game = InLevel();
        game.Press(Key.Escape);

        game.Click(PauseMenu.WeaponsLabel);
        game.Click(PopupScreens.LeaveLabel);

        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => game.Shows(WeaponStoreScreens.CloseLabel), "the weapon store");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_pause_menus_restart_asks_before_it_ends_the_run()
    {
        using var game = InLevel();
        // The manager stands for the run: the same object after the first click means the level
        // was not reloaded, and a different one after the confirmation means it was. The scene's
        // name would be no help, as a restart keeps it.
        var hub = game.World.Objects.Find<LevelManager>();
        game.Press(Key.Escape);

        game.Click(PauseMenu.RestartLabel);
        game.World.Run(2);
        Assert.Same(hub, game.World.Objects.Find<LevelManager>());
        game.Click(PauseMenu.KeepPlayingLabel);
        Assert.True(game.Shows(PauseMenu.ResumeLabel));

        // Closed with Escape and opened again, the menu asks nothing until asked.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        // The keep-playing button belongs to the question, so its absence shows the menu has gone
        // back to its plain state.
        Assert.False(game.Shows(PauseMenu.KeepPlayingLabel));

        game.Click(PauseMenu.RestartLabel);
        game.Click(PauseMenu.RestartLabel);
        game.WaitUntil(
            () => game.World.Objects.Find<LevelManager>() is { } again && again != hub,
            "the level to start over"
        );
        Assert.Empty(game.Errors);
    }

    private static Playtest InLevel()
    {
        var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.Click(MenuScreens.PlayLabel);
        // No level is named, so any scene but the menu's will do, once its loading is over.
        game.WaitUntil(
            () => game.World.Scene.Name != GameDefault.UIScene && !game.Loading(),
            "the first level"
        );
        game.World.Run(1);
        return game;
    }
}
