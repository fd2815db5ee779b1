using Quarvel.Content;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Results;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs;

[Collection(nameof(GameStatus))]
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
        game.WaitForScene(Level);
        return game;
    }

    private static string Shown(Playtest game, Label? label) =>
        label is { } l && l.Object.ActiveInHierarchy ? l.PlainText : "";

    [Fact]
    public void A_level_shows_health_ammunition_slots_and_the_mission_card()
    {
        using var game = EnterLevel();
        var hud = game.World.Objects.Find<InGameHUDManager>()!;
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
        var finished = levels.GetCurrentLevel();
        var hub = game.World.Objects.Find<LevelManager>()!;
        hub.enemiesDefeatedData.Add(new EnemyDefeatedData(false, 400));
        hub.GetEnemiesOnLevel(true, 1);
        hub.OneEnemyDown();

        game.WaitUntil(() => game.Shows(ResultScreens.PlayAgainLabel), "the result screen");
        var view = game.World.Objects.Find<Quarvel.View.MissionCompleteView>()!;
        game.WaitUntil(() => view.totalScoreText.PlainText != "0", "the final score");
        Assert.Equal(0f, game.World.Time.Scale);
        Assert.False(game.World.Input.PointerLocked);
        game.Press(Key.Escape);
        Assert.False(hud(game).IsPaused);

        game.Click(ResultScreens.PlayAgainLabel);
        game.WaitUntil(
            () => game.World.Objects.Find<Quarvel.View.MissionCompleteView>() != view,
            "the level to load again"
        );
        game.WaitForScene(Level);
        Assert.Equal(finished, levels.GetCurrentLevel());
        Assert.Equal(int.Parse(view.totalScoreText.PlainText), levels.GetLevelPoints(finished));
        Assert.Equal(1f, game.World.Time.Scale);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Next_leads_from_the_result_to_the_menu()
    {
        using var game = EnterLevel();
        var hub = game.World.Objects.Find<LevelManager>()!;
        hub.GetEnemiesOnLevel(true, 1);
        hub.OneEnemyDown();

        game.Click(ResultScreens.NextLabel);
        game.WaitForScene(GameDefault.UIScene);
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
        game.Press(Key.Escape);
        Assert.False(windows.AnyWindowShow());
        Assert.True(hud(game).IsPaused);

        game.Press(Key.Escape);
        Assert.False(hud(game).IsPaused);
        Assert.Equal(1f, game.World.Time.Scale);
        Assert.True(game.World.Input.PointerLocked);
        Assert.Empty(game.Errors);
    }

    private static InGameHUDManager hud(Playtest game) =>
        game.World.Objects.Find<InGameHUDManager>()!;
}
