/*
 * Drives the interface of running levels and checks what the player gets from it: the HUD, the
 * result screen, the pause, the revive offer and the minimap. Most tests start from EnterLevel,
 * which goes into the Range; the minimap tests enter the Tower for its first three enemies, and
 * the test of the starting view has to set the angles before its level loads. Wins and deaths are
 * brought on by direct calls to LevelManager, PlayerHealth and VantorHealth instead of a fight. A
 * time scale of 0 with a free pointer is the sign that a screen holds play.
 */
using System.Numerics;
using Quarvel.Content;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Kit;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Content.Screens.Results;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.Vantor;
using Key = Quarvel.Engine.Input.Devices.Key;
using MouseButton = Quarvel.Engine.Input.Devices.MouseButton;

namespace Quarvel.Playthroughs;

public sealed class HudPlaythroughTests
{
    private const string Level = "Range";

    private static Playtest EnterLevel()
    {
        var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        // The range, entered as its menu would: a level whose hub counts kills, with no quest line.
        _ = GameContent.EnterAfterStartUp(game.World, Level);
        // The task of the call above is not awaited, so this wait is what tells that the level has
        // been entered.
        game.WaitForScene(Level);
        return game;
    }

    /// <summary>
    /// Gives the text only while the label and its parents are active. A missing or hidden label
    /// reads as empty, so a check cannot pass on text that is not shown.
    /// </summary>
    private static string Shown(Playtest game, Label? label) =>
        label is { } l && l.Object.ActiveInHierarchy ? l.PlainText : "";

    [Fact]
    public void A_level_shows_health_ammunition_slots_and_the_mission_card()
    {
        using var game = EnterLevel();
        var hud = game.World.Objects.Find<InGameHUDManager>()!;
        // The slash shows that the counter has been filled in, so the checks below do not meet a
        // HUD still being set up.
        game.WaitUntil(
            () => hud.ammoCounterText!.PlainText.Contains('/'),
            "the ammunition counter"
        );

        Assert.StartsWith("HP: ", hud.healthText.PlainText);
        Assert.True(hud.healthBar.Fill > 0);
        Assert.Contains(
            hud.weaponSlotIcon,
            icon => icon.Object.ActiveSelf && icon.Icon is not null
        );
        // A timer at 00:07 gives 00:0, so this holds for the first ten seconds. A hidden timer
        // reads as empty, and cutting four characters from it throws.
        Assert.Equal("00:0", Shown(game, hud.levelTimer)[..4]);

        // A kill's score flies to its counter and counts up with its sound.
        hud.ShowScore(50, default, isHeadShot: true);
        game.WaitUntil(() => Shown(game, hud.scoreCounter) == "50", "the score to count up");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_win_reveals_the_score_and_play_again_replays_the_same_level_after_its_save()
    {
        using var game = EnterLevel();
        var levels = game.World.AppContext!.Resolve<ILevelDataAccess>();
        // Taken before the win, so that the later checks speak of the level just played: the
        // replay must not move on from it, and the points must be saved under it.
        var finished = levels.GetCurrentLevel();
        var hub = game.World.Objects.Find<LevelManager>()!;
        // The record goes in before the win, so that the result has something to count. One enemy
        // is then announced and one falls, which wins the level without a shot.
        hub.enemiesDefeatedData.Add(new EnemyDefeatedData(false, 400));
        hub.GetEnemiesOnLevel(true, 1);
        hub.OneEnemyDown();

        game.WaitUntil(() => game.Shows(ResultScreens.PlayAgainLabel), "the result screen");
        var view = game.World.Objects.Find<Quarvel.View.MissionCompleteView>()!;
        game.WaitUntil(() => view.totalScoreText.PlainText != "0", "the final score");
        Assert.Equal(0f, game.World.Time.Scale);
        Assert.False(game.World.Input.PointerLocked);
        // Escape must not open the pause on top of the result.
        game.Press(Key.Escape);
        Assert.False(hud(game).IsPaused);

        game.Click(ResultScreens.PlayAgainLabel);
        // A replay loads a scene of the same name, so waiting for the name alone could pass while
        // the old level is still there. Once the old view is no longer the one found, the level
        // has been replaced.
        game.WaitUntil(
            () => game.World.Objects.Find<Quarvel.View.MissionCompleteView>() != view,
            "the level to load again"
        );
        game.WaitForScene(Level);
        Assert.Equal(finished, levels.GetCurrentLevel());
        // The view held here is the one from before the replay, so the total the player was shown
        // is compared with the points saved.
        Assert.Equal(int.Parse(view.totalScoreText.PlainText), levels.GetLevelPoints(finished));
        Assert.Equal(1f, game.World.Time.Scale);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Next_leads_from_the_result_to_the_menu()
    {
        using var game = EnterLevel();
        var hub = game.World.Objects.Find<LevelManager>()!;
        // No defeat is recorded here, since only the way to the menu is checked and not the score.
        hub.GetEnemiesOnLevel(true, 1);
        hub.OneEnemyDown();

        game.Click(ResultScreens.NextLabel);
        game.WaitForScene(GameDefault.UIScene);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The first request wins in both rows: home and then restart lands in the menu, restart and
    /// then home lands back in the level.
    /// </summary>
    [Theory]
    [InlineData(true, false, GameDefault.UIScene)]
    [InlineData(false, true, Level)]
    public void Two_scene_changes_asked_in_one_frame_make_one(
        bool home,
        bool thenHome,
        string lands
    )
    {
        using var game = EnterLevel();
        game.World.Run(2);
        var loader = game.World.AppContext!.Resolve<ISceneLoader>();
        Task Change(bool toMenu) =>
            toMenu
                ? loader.LoadLevelWithLoadingScreen(GameDefault.UIScene, autoHide: true)
                : loader.ReloadCurrentScene(useLoadingScreen: true, autoHide: true);

        // As from the pause menu's store and restart buttons, both pressed before the loading screen covers them.
        var first = Change(home);
        // Asked with no step of the world in between, so both fall in one frame. Both tasks must
        // still complete, or whoever awaits the one that lost would hang.
        var second = Change(thenHome);
        game.WaitUntil(() => first.IsCompleted && second.IsCompleted, "both changes to finish");
        game.WaitForScene(lands);

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Escape_pauses_closes_a_window_opened_from_the_pause_and_then_resumes()
    {
        using var game = EnterLevel();
        game.World.Run(2);

        game.Press(Key.Escape);
        Assert.True(hud(game).IsPaused);
        Assert.Equal(0f, game.World.Time.Scale);
        Assert.False(game.World.Input.PointerLocked);
        game.Click(Locale.Text("settings"));
        var windows = game.World.AppContext!.Resolve<IWindowService>();
        Assert.True(windows.AnyWindowShow());
        // This Escape closes only the settings window and leaves the pause standing; it takes
        // another one to resume.
        game.Press(Key.Escape);
        Assert.False(windows.AnyWindowShow());
        Assert.True(hud(game).IsPaused);

        game.Press(Key.Escape);
        Assert.False(hud(game).IsPaused);
        Assert.Equal(1f, game.World.Time.Scale);
        Assert.True(game.World.Input.PointerLocked);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_a_death_and_the_revive_the_player_walks_looks_and_shoots_again()
    {
        using var game = EnterLevel();
        game.World.Run(2);
        var player = game.World.Objects.WithTag("Player")!;
        var health = player.Get<PlayerHealth>()!;
        // Cleared so that the damage counts; ten times the full health then leaves no doubt about
        // the fall.
        health.isInvincible = false;

        health.GetDamage(health.maxHealth * 10, null);
        // The offer says what each way out gives and costs.
        game.WaitUntil(() => game.Shows(LevelPopups.ReviveLabel), "the revive offer");
        Assert.Contains(
            game.World.Objects.FindAll<Label>(),
            label => label.PlainText == LevelPopups.ChoiceText && label.Object.ActiveInHierarchy
        );
        game.Click(LevelPopups.ReviveLabel);
        game.WaitUntil(() => !game.Shows(LevelPopups.ReviveLabel), "the revive offer to close");
        game.World.Run(0.5);

        Assert.True(game.World.Input.PointerLocked);
        var devices = game.World.Input.Devices;
        var start = player.Transform.Position;
        var yaw = player.Transform.EulerAngles.Y;
        devices.SetKey(Key.W, true);
        // Half a second of play in 30 steps, walking and turning at once. The pointer's movement
        // is set before each step, so the turn does not depend on whether a step uses it up.
        for (var frame = 0; frame < 30; frame++)
        {
            devices.PointerDelta = new(-10, 0);
            game.World.Step(1 / 60f);
        }
        devices.SetKey(Key.W, false);
        game.World.Run(0.2);
        Assert.True(
            Vector3.Distance(start, player.Transform.Position) > 1f,
            "the player did not walk"
        );
        Assert.NotEqual(yaw, player.Transform.EulerAngles.Y);

        var weapons = game.World.Objects.Find<WeaponManager>()!;
        var shots = 0;
        // Subscribed before the button goes down, so that the first shot is counted.
        weapons.fireMuzzleEvent += () => shots++;
        devices.SetButton(MouseButton.Left, true);
        game.WaitUntil(
            () => shots > 0,
            $"{weapons.currentWeapon.id} ({weapons.currentWeapon.ammo} in the clip) to fire",
            3
        );
        devices.SetButton(MouseButton.Left, false);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_new_level_starts_looking_ahead_whatever_the_last_one_looked_at()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        // What the last level of this run left the view at.
        JoystickRight.rotX = 120f;
        JoystickRight.rotY = -40f;
        // JoystickRight keeps the view in static members, which outlive a scene, so the old angles
        // are still there when the level is entered and must be replaced on the way in.
        _ = GameContent.EnterAfterStartUp(game.World, Level);
        game.WaitForScene(Level);
        game.World.Run(0.5);

        // The pitch has a known start of 0, while for the yaw it is enough that the old 120 is
        // gone.
        Assert.Equal(0f, JoystickRight.rotY);
        Assert.NotEqual(120f, JoystickRight.rotX);
    }

    [Fact]
    public void The_minimap_marks_the_enemies_a_step_brings_out_by_their_floor()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        _ = GameContent.EnterAfterStartUp(game.World, "Tower");
        game.WaitForScene("Tower");
        // Searches again on each call, since enemies come out while the test waits. OfType drops
        // those without a marker, so a count of 3 means three marked enemies.
        List<MapMarker> Marked() =>
            [
                .. game
                    .World.Objects.FindAll<VantorHealth>()
                    .Select(e => e.Object.Get<MapMarker>())
                    .OfType<MapMarker>(),
            ];
        game.WaitUntil(
            () => Marked() is { Count: 3 } m && m.All(x => x.Colour == Theme.Red),
            "the roadblock's three to be marked as on the player's floor"
        );

        var upstairs = Marked()[0];
        // The marker sits on the enemy's own object, so this lifts the enemy itself by two
        // storeys, and colour and icon must both follow.
        upstairs.Transform.Position += new Vector3(0, 2 * Building.StoreyHeight, 0);
        game.WaitUntil(() => upstairs.Colour == Theme.Gold, "the marker to show it above");
        Assert.Equal(MarkerIcon.Above, upstairs.Icon);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_fallen_enemy_leaves_the_minimap()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        _ = GameContent.EnterAfterStartUp(game.World, "Tower");
        game.WaitForScene("Tower");
        game.WaitUntil(
            () => game.World.Objects.FindAll<VantorHealth>().Count == 3,
            "the roadblock's three to come out"
        );
        var fallen = game.World.Objects.FindAll<VantorHealth>()[0];
        var marker = fallen.Object.Get<MapMarker>()!;
        Assert.True(marker.Enabled);

        fallen.KillAI();
        game.World.Run(1);

        // The body has to stay active for the next check to mean anything: the marker must have
        // been switched off itself, not hidden along with its object.
        Assert.True(fallen.Object.ActiveInHierarchy, "the body still lies there");
        Assert.False(marker.Enabled);
        // The other two keep their markers, so a fall takes only its own off the map.
        Assert.All(
            game.World.Objects.FindAll<VantorHealth>().Where(e => e != fallen),
            e => Assert.True(e.Object.Get<MapMarker>()!.Enabled)
        );
        Assert.Empty(game.Errors);
    }

    private static InGameHUDManager hud(Playtest game) =>
        game.World.Objects.Find<InGameHUDManager>()!;
}
