/*
 * Plays the level through two popups: the second chance offered after a death, and a power-up
 * boost whose outcome comes back as a RewardedAdStatus. InLevel starts a game and returns it once
 * the level has loaded; the calling test owns it and disposes it with using. Death comes in two
 * ways: Die stops the clock and shows the popup directly, while the tests that look at health or
 * the HUD strike through PlayerHealth.GetDamage. Results are read from labels, the scene name, the
 * time scale and the player's health, and each test ends by requiring that no error was logged.
 */
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.Popups;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.View.UI.Ads;

namespace Quarvel.Playthroughs;

/// <summary>The second chance after a death and the power-up's boost, in the level that Play opens.</summary>
public sealed class LevelPopupPlaythroughTests
{
    [Fact]
    public void Left_alone_the_second_chance_counts_down_fifteen_seconds_then_leaves_for_the_menu()
    {
        using var game = InLevel();
        Die(game);
        Assert.True(game.Shows(LevelPopups.ReviveLabel));
        Assert.NotNull(game.World.Ui.FindLabel(Plain(SaveMeCountdown.TimerText(15))));

        // Die has already run 0.1 s, so about 8.15 s are gone and 6.85 s remain, which the label
        // must show as 7. Die also set the time scale to 0, so the countdown has to advance while
        // game time stands still.
        game.World.Run(8.05);
        Assert.NotNull(game.World.Ui.FindLabel(Plain(SaveMeCountdown.TimerText(7))));

        game.WaitForScene(GameDefault.UIScene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_revive_puts_the_player_back_in_the_level_with_the_clock_running()
    {
        using var game = InLevel();
        Die(game);

        game.Click(LevelPopups.ReviveLabel);
        game.WaitUntil(() => !game.Shows(LevelPopups.ReviveLabel), "the popup to close");

        // Die left the scale at 0, so a 1 here can only come from the revive.
        Assert.Equal(1, game.World.Time.Scale);
        // Runs past the fifteen seconds of the countdown: one that survived the revive would have
        // left for the menu by now.
        game.World.Run(20);
        Assert.NotEqual(GameDefault.UIScene, game.World.Scene.Name);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_second_chance_frees_the_pointer_so_that_the_mouse_can_revive()
    {
        using var game = InLevel();
        // Without this wait the unlocked check after Die could pass merely because the pointer had
        // not been locked yet.
        game.WaitUntil(() => game.World.Input.PointerLocked, "the pointer to lock for play");
        Die(game);
        Assert.False(game.World.Input.PointerLocked);

        game.MouseClick(LevelPopups.ReviveLabel);
        game.WaitUntil(() => !game.Shows(LevelPopups.ReviveLabel), "the popup to close");

        Assert.True(game.World.Input.PointerLocked);
        Assert.NotEqual(GameDefault.UIScene, game.World.Scene.Name);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_player_cut_down_and_revived_with_the_mouse_plays_on_in_the_level()
    {
        using var game = InLevel();
        var health = game.World.Objects.Find<PlayerHealth>()!;
        game.WaitUntil(() => game.World.Input.PointerLocked, "the pointer to lock for play");
        // A blow that kills on any level and difficulty, however gently the level's enemies hit.
        health.GetDamage(health.maxHealth * 10, null);
        // Gives the death time to bring up the popup before the mouse looks for its label.
        game.World.Run(0.5);

        game.MouseClick(LevelPopups.ReviveLabel);
        game.World.Run(5);

        Assert.NotEqual(GameDefault.UIScene, game.World.Scene.Name);
        Assert.False(health._isDead);
        Assert.Equal(health.maxHealth, health.health);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Revive_clicked_twice_on_a_slow_frame_still_revives_and_the_next_death_offers_it_again()
    {
        using var game = InLevel();
        // Kept from before the first death, so that all three rounds are compared with the level
        // the player started in.
        var level = game.World.Scene.Name;
        var health = game.World.Objects.WithTag("Player")!.Get<PlayerHealth>()!;
        for (var death = 0; death < 3; death++)
        {
            // A blow dealt during the grace period would not count as the next death, and no popup
            // would follow.
            game.WaitUntil(() => !health.isInvincible, "the last revive's grace to end");
            health.GetDamage(health.maxHealth * 10, null);
            // The second click lands while the first one's ad is still being answered, and on a slow machine both
            // requests come due in one long frame.
            game.Click(LevelPopups.ReviveLabel);
            game.Click(LevelPopups.ReviveLabel);
            // One second in frames of 0.5 s, long enough for both pending requests to fall into
            // the same frame.
            game.World.Run(1, 0.5);
            game.WaitUntil(() => !game.Shows(LevelPopups.ReviveLabel), "the popup to close");
            // Plays on for a while, so that a late effect of the second click would show in the
            // checks below.
            game.World.Run(10);

            Assert.Equal(level, game.World.Scene.Name);
            Assert.Equal(health.maxHealth, health.health);
            Assert.Equal(1, game.World.Time.Scale);
        }
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_player_is_down_the_health_bar_is_empty_and_the_revive_fills_it(bool fall)
    {
        using var game = InLevel();
        var health = game.World.Objects.Find<PlayerHealth>()!;
        var hud = game.World.Objects.Find<InGameHUDManager>()!;
        game.WaitUntil(() => !health.isInvincible, "the start's grace to end");
        // Takes health below its maximum first, so the full value expected after the revive
        // differs from the value held before the death.
        health.GetDamage(30, null);
        Assert.Equal($"HP: {health.health}", hud.healthText.PlainText);

        // A killing blow and a fall into a pit both leave the health as it stood until the revive.
        if (fall)
            health.GetDamage(null, 10000, isDeathZone: true, health.Transform.Position);
        else
            health.GetDamage(health.maxHealth * 10, null);
        game.WaitUntil(() => game.Shows(LevelPopups.ReviveLabel), "the second chance");
        // The HUD cannot just mirror the health field here, since that field still holds its value
        // from before the death.
        Assert.Equal("HP: 0", hud.healthText.PlainText);
        Assert.Equal(0, hud.healthBar.Fill);

        game.Click(LevelPopups.ReviveLabel);
        game.WaitUntil(() => !game.Shows(LevelPopups.ReviveLabel), "the popup to close");
        Assert.Equal($"HP: {health.maxHealth}", hud.healthText.PlainText);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_boost_taken_congratulates_and_tells_the_pickup_then_closing_lets_the_level_run()
    {
        using var game = InLevel();
        // Collects what the popup calls back with; the list stays empty until the ad has been
        // answered.
        var outcomes = new List<RewardedAdStatus>();
        game.World.AppContext!.Resolve<IPowerUpAd>()
            .CallPowerUpPopUp("Double damage", outcomes.Add);
        game.World.Run(0.1);
        // The popup must hold the level still while it is open, which is what makes the scale of 1
        // after closing meaningful.
        Assert.Equal(0, game.World.Time.Scale);
        Assert.NotNull(
            game.World.Ui.FindLabel("get the Double damage boost until this level is completed")
        );

        game.Click(LevelPopups.BoostLabel);
        game.WaitUntil(() => outcomes.Count == 1, "the boost's outcome");
        Assert.Equal(RewardedAdStatus.Ok, outcomes[0]);
        game.Click(Content.Data.Locale.Locale.Text("ok"));

        Assert.Equal(1, game.World.Time.Scale);
        Assert.False(game.Shows(LevelPopups.BoostLabel));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Drops the markup and joins the text that is left, because the labels are searched for by
    /// their plain text.
    /// </summary>
    private static string Plain(string marked) =>
        string.Concat(Engine.UI.TextMarkup.Parse(marked).Select(s => s.Text));

    private static Playtest InLevel()
    {
        var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.Click(MenuScreens.PlayLabel);
        // Both conditions matter: the scene name may already have changed while the level is still
        // loading, and a test acting then would meet a half-ready level.
        game.WaitUntil(
            () => game.World.Scene.Name != GameDefault.UIScene && !game.Loading(),
            "the first level"
        );
        return game;
    }

    // What the player's death does: stop the game and offer the second chance.
    private static void Die(Playtest game)
    {
        // Leaves PlayerHealth untouched, so a test that checks health after a revive must deal a
        // real blow instead.
        game.World.Time.Scale = 0;
        game.World.AppContext!.Resolve<IShowSaveMe>().ShowSaveMe();
        game.World.Run(0.1);
    }
}
