/*
 * Plays the lobby as a newcomer would and checks that what was gained survives a restart. The long
 * test names the player, tries the windows, the wheel and the rankings, earns cubes in matches
 * until it can afford its purchases, spends them, quits, and starts a second game on the same
 * folder to compare. Its helpers run in that order because later ones rely on earlier ones: the
 * rankings look for the name, and the spending needs the match pay. The other test follows the
 * lobby's badges through one day. Amounts are read through the data access objects, while
 * purchases go through the screens.
 */
using Quarvel.Content.Models.Heroes;
using Quarvel.Content.Scenes.Lobby;
using Quarvel.Content.Screens.Arena;
using Quarvel.Content.Screens.Menu;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using Quarvel.View.UI.FastUpgrades;
using Quarvel.View.UI.LeaderBoards;
using Quarvel.View.UI.Multiplayer;
using Quarvel.View.UI.Shop;
using Quarvel.View.UI.Tags;
using Key = Quarvel.Engine.Input.Devices.Key;

namespace Quarvel.Playthroughs.Arena;

public sealed class LobbyPlaythroughTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const string Name = "Ada";
    /// <summary>
    /// Hero bought on its card and worn at the end of the first game. The second game expects to
    /// find it in the inventory, on the player's model and in the damage modifier.
    /// </summary>
    private const int CardHero = 1;
    /// <summary>
    /// Hero bought in the shop, to cover the second way of buying.
    /// </summary>
    private const int ShopHero = 4;

    [Fact]
    public void From_an_empty_folder_a_player_names_itself_spends_its_match_pay_in_the_lobby_and_keeps_it_all()
    {
        // Not a using declaration, because this game has to quit before the second one starts on
        // its folder. The finally block does that even when an assertion fails.
        var first = Playtest.Start();
        int cubes;
        try
        {
            first.ReachMenu();
            var wallet = first.World.AppContext!.Resolve<ICurrencyDataAccess>();
            first.MouseClick(MenuScreens.ArenaLabel);
            first.WaitForScene(LobbyScene.SceneName);
            NameItself(first, wallet);
            OpenAndCloseEveryWindow(first);
            SpinTwice(first, wallet);
            ReadTheBoards(first);

            // Prices are read from the game, so the number of matches adapts to them.
            var needed = FastUpgradeCost(first) + Price(first, CardHero) + Price(first, ShopHero);
            for (var match = 0; Cubes(wallet) < needed; match++)
            {
                // Reached just while cubes are still short. Matches 0 to 7 may be played; if those
                // eight did not pay enough, the pass with match at 8 fails here instead of looping
                // forever.
                Assert.True(match < 8, $"eight matches paid {Cubes(wallet)} of {needed} cubes");
                PlayAMatch(first);
                // A match ends in the menu, so the lobby has to be entered again, both for the
                // next match and for the spending after the loop.
                first.EnterLobby();
            }
            Spend(first, wallet);
            // Taken before quitting, as the balance the second game must load.
            cubes = Cubes(wallet);
            Assert.Empty(first.Errors);
        }
        finally
        {
            first.Quit();
        }

        using var second = Playtest.Start(folder: first.Folder);
        second.ReachMenu();
        second.MouseClick(MenuScreens.ArenaLabel);
        second.WaitForScene(LobbyScene.SceneName);
        second.Step();
        // No confirm button means that the name window did not come up: the player is already
        // known.
        Assert.False(second.Shows(NameWindow.ConfirmLabel));
        Assert.Equal(
            Name,
            second.World.Objects.Find<FirstTimePlayerView>(true)!._nameText.PlainText
        );
        Assert.Equal("1", Upgrades(second)._upgradeButtonConfigs[0].LevelText.PlainText);
        var wallet2 = second.World.AppContext!.Resolve<ICurrencyDataAccess>();
        Assert.Equal(cubes, Cubes(wallet2));
        // The welcome's 500 shards were kept, and coming back did not pay them a second time.
        Assert.Equal(500, wallet2.GetCurrency(CurrencyName.EpicShard)!.Amount);
        var arena = second.World.AppContext!.Resolve<IMultiplayerDataAccess>(
            InjectionReferences.Multiplayer
        );
        // Sorted, so the order in which the heroes are stored does not matter: the result must be
        // exactly 1 and 4.
        Assert.Equal([CardHero, ShopHero], arena.GetInventory().Select(h => h.ID).Order());

        // The scene can already carry the arena's name while loading is still going on, so both
        // conditions are awaited before the player's view is looked up.
        second.MouseClick(LobbyScreen.FindMatchLabel);
        second.WaitUntil(
            () =>
                LobbyController.MultiplayerLevels.Contains(second.World.Scene.Name)
                && !second.Loading(),
            "an arena",
            40
        );
        // The player's own view is the one with Id -1. Single fails the test if there is none or
        // more than one.
        var player = second.World.Objects.FindAll<HeroGameplayView>().Single(v => v.Id == -1);
        // Compares by reference: the view must hold the very skin object that HeroLooks hands out.
        // Spend put this hero back on last, so the choice was saved as well as the purchase.
        Assert.Same(HeroLooks.Skin(CardHero), player.ViewModel!.HeroSkin.Value.Item1);
        var powers = second.World.AppContext!.Resolve<IPowerUp>();
        second.WaitUntil(() => powers.GetBulletDamageModifier() > 1f, "the hero's power");
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void On_a_new_day_each_badge_is_lit_and_goes_out_once_its_window_has_been_opened()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        game.EnterLobby();
        game.World.Run(1);
        var lobby = game.World.Objects.Find<LobbyView>()!;
        Button[] buttons = [lobby._shop!, lobby._skinStore!, lobby._roulette!, lobby._daily!];
        Assert.All(buttons, b => Assert.True(Badge(b.Object), $"{b.Text} has no badge"));

        // The shop holds a further shortcut with a badge of its own, so it is opened first to
        // check that one.
        game.ClickAt(lobby._shop!.Object);
        var shortcut = game
            .World.Objects.FindAll<TagObject>()
            .Single(t => t.tagID == InjectionTagIDs.Weapons);
        game.World.Run(1);
        Assert.True(Badge(shortcut.Object), "the weapon store's shortcut has no badge");
        game.ClickAt(shortcut.Object);
        Assert.False(Badge(shortcut.Object));
        // One Escape for the window the shortcut opened and one for the shop beneath it.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.World.Run(1);
        foreach (var button in buttons)
        {
            game.ClickAt(button.Object);
            game.Press(Key.Escape);
            game.World.Run(0.5);
        }
        Assert.All(buttons, b => Assert.False(Badge(b.Object), $"{b.Text} kept its badge"));

        // Leaves for the menu and comes back, so the badges are decided anew. They must stay out,
        // which shows that the visits are remembered beyond the lobby scene.
        game.MouseClick(LobbyScreen.BackLabel);
        game.MouseClick(Content.Data.Locale.Locale.Text("leave_arena"));
        game.WaitForScene(GameDefault.UIScene);
        game.EnterLobby();
        game.World.Run(1);
        Assert.All(
            buttons,
            b => Assert.False(Badge(b.Object), $"{b.Text} is lit again the same day")
        );
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Lit means that the marker exists and is active. A button without a marker counts as unlit,
    /// so the first check, that the badges are lit, also guards the later ones against passing on a
    /// missing marker.
    /// </summary>
    private static bool Badge(Engine.Scenes.SceneObject button) =>
        button.FindChild("TagMarker") is { ActiveSelf: true };

    private static void NameItself(Playtest game, ICurrencyDataAccess wallet)
    {
        // Tries an empty name, then three spaces, then Escape. After each the confirm button must
        // still be there, so the window cannot be passed without a real name.
        game.MouseClick(NameWindow.ConfirmLabel);
        Assert.True(game.Shows(NameWindow.ConfirmLabel), "a name of nothing was taken");
        game.MouseClick(NameWindow.Hint);
        game.Type("   ");
        game.MouseClick(NameWindow.ConfirmLabel);
        Assert.True(game.Shows(NameWindow.ConfirmLabel), "a name of spaces was taken");
        game.Press(Key.Escape);
        game.Step();
        Assert.True(game.Shows(NameWindow.ConfirmLabel), "Escape closed the name window");
        var field = game.World.Objects.Find<FirstTimePlayerView>()!._nameInputField;
        // Clicks the field again, since the confirm button was clicked in between. Three
        // backspaces match the three spaces typed above; with fewer, the field would not read
        // exactly the name.
        game.ClickAt(field.Object);
        for (var i = 0; i < 3; i++)
            game.Press(Key.Backspace);
        game.Type(Name);
        Assert.Equal(Name, field.Text);
        game.MouseClick(NameWindow.ConfirmLabel);
        game.WaitUntil(() => game.Shows(NameWindow.OkLabel), "the welcome");
        game.MouseClick(NameWindow.OkLabel);
        // The shards are awaited, as they need not be in the wallet at the moment OK is clicked.
        game.WaitUntil(
            () => wallet.GetCurrency(CurrencyName.EpicShard)!.Amount == 500,
            "the welcome's 500 epic shards"
        );
        Assert.False(game.Shows(NameWindow.ConfirmLabel));
    }

    /// <summary>Each window opens by its button and closes by its own Close, then again by Escape.</summary>
    private static void OpenAndCloseEveryWindow(Playtest game)
    {
        var lobby = game.World.Objects.Find<LobbyView>()!;
        // One ranking stands for the rest here, because ReadTheBoards opens them all. The Shown
        // entries are functions, so each call below sees the window's current state.
        var windows = new (Button Opener, string Close, Func<bool> Shown)[]
        {
            (lobby._shop!, ShopScreen.CloseLabel, Shown<ShopView>(game)),
            (lobby._skinStore!, HeroCardsScreen.CloseLabel, Shown<CardHolderView>(game)),
            (lobby._roulette!, SpinWheelScreen.CloseLabel, Shown<SpinView>(game)),
            (lobby._gameModeRanks[0]!, RankingScreen.CloseLabel, Shown<LeaderBoardsView>(game)),
        };
        foreach (var (opener, close, shown) in windows)
        {
            game.ClickAt(opener.Object);
            Assert.True(shown(), $"{opener.Text} opened nothing");
            game.MouseClick(close);
            Assert.False(shown(), $"Close left {opener.Text}'s window open");
            game.ClickAt(opener.Object);
            Assert.True(shown());
            game.Press(Key.Escape);
            game.Step();
            Assert.False(shown(), $"Escape left {opener.Text}'s window open");
            // The lobby itself must still be on show, so Escape closed the window and nothing
            // beyond it. On failure the message lists the labels that are shown.
            Assert.True(
                game.Shows(LobbyScreen.FindMatchLabel),
                $"after {opener.Text}: " + string.Join(", ", game.World.Ui.ShownLabels())
            );
        }
    }

    private static void SpinTwice(Playtest game, ICurrencyDataAccess wallet)
    {
        game.MouseClick(LobbyScreen.SpinLabel);
        var view = game.World.Objects.Find<SpinView>()!;
        for (var spin = 0; spin < 2; spin++)
        {
            game.MouseClick(SpinWheelScreen.SpinLabel);
            // Waits for the wheel to start before waiting for it to stop. Without this, the second
            // wait could succeed at once, before the wheel had turned.
            game.WaitUntil(() => view._pickerWheel.IsSpinning, "the wheel to turn");
            game.Press(Key.Escape);
            Assert.True(view.Object.ActiveSelf, "Escape closed the wheel as it turned");
            game.WaitUntil(() => !view._pickerWheel.IsSpinning, "the wheel to stop", 10);
            game.Step();
            // The panel depends on what was won. If it came up, its button is clicked so that the
            // next spin can be started.
            if (view._characterConversionPanel.ActiveSelf)
                game.ClickAt(view._characterConversionPanel.GetInChildren<Button>()!.Object);
        }
        // Two spins use up the tickets a new player has, and without one the spin button is no
        // longer offered.
        Assert.Equal(0, wallet.GetCurrency(CurrencyName.AdSpinTicket)!.Amount);
        Assert.False(game.Shows(SpinWheelScreen.SpinLabel), "the wheel turns without a ticket");
        game.MouseClick(SpinWheelScreen.CloseLabel);
    }

    private static void ReadTheBoards(Playtest game)
    {
        var lobby = game.World.Objects.Find<LobbyView>()!;
        // Looked up once while still closed, hence the inactive objects, and then reused for each
        // board.
        var ranking = game.World.Objects.Find<LeaderBoardsView>(includeInactive: true)!;
        for (var board = 0; board < LobbyScreen.RankedBoards; board++)
        {
            game.ClickAt(lobby._gameModeRanks[board]!.Object);
            Assert.True(ranking.Object.ActiveSelf);
            Assert.Equal(RankingScreen.Rows, ranking._slots.Count(s => s.Object.ActiveSelf));
            // The player must appear twice: in the separate slot for its own rank and among the
            // listed rows.
            Assert.Equal(Name, ranking._playerSlot.PlayerName.PlainText);
            Assert.Contains(ranking._slots, s => s.PlayerName.PlainText == Name);
            game.MouseClick(RankingScreen.CloseLabel);
        }
    }

    private void PlayAMatch(Playtest game)
    {
        game.MouseClick(LobbyScreen.FindMatchLabel);
        game.WaitUntil(
            () =>
                LobbyController.MultiplayerLevels.Contains(game.World.Scene.Name)
                && !game.Loading(),
            "an arena",
            40
        );
        // Plays the fight until the result screen offers to continue, with a limit of 400 seconds.
        new CampaignPlayer(game, ArenaFighting.Opponents).FightUntil(
            () => game.Shows(MatchResultScreen.ContinueLabel),
            seconds: 400
        );
        // Logs the pay while the result is still on screen, which helps when the limit of eight
        // matches is hit.
        output.WriteLine(
            "paid " + game.World.Objects.Find<ResultScoreView>()!._rewardAmount.PlainText
        );
        game.MouseClick(MatchResultScreen.ContinueLabel);
        game.MouseClick(MatchResultScreen.DoubleLabel);
        game.WaitForScene(GameDefault.UIScene);
    }

    /// <summary>A fast upgrade, a hero on its card, a skin in the shop, then back to the first hero.</summary>
    private static void Spend(Playtest game, ICurrencyDataAccess wallet)
    {
        // Balance before any purchase. The payments are checked against it, first after the
        // upgrade and then for the sum of all three.
        var before = Cubes(wallet);
        // Read before the click, so that the price compared is the one paid even if the next level
        // costs another amount.
        var upgrade = FastUpgradeCost(game);
        game.MouseClick(FastUpgradesPanel.TrackLabels[0]);
        game.WaitUntil(() => Cubes(wallet) == before - upgrade, "the upgrade's payment");
        Assert.Equal("1", Upgrades(game)._upgradeButtonConfigs[0].LevelText.PlainText);

        var arena = game.World.AppContext!.Resolve<IMultiplayerDataAccess>(
            InjectionReferences.Multiplayer
        );
        game.MouseClick(LobbyScreen.HeroesLabel);
        game.MouseClick(arena.GetHero(CardHero)!.Name!);
        // The card whose price Buy shows is the one marked, and only it.
        var chosen = game
            .World.Objects.FindAll<CardItem>()
            .Where(c => c._inside.Colour == c._chosenColour)
            .Select(c => c._cardtitle.PlainText);
        Assert.Equal([arena.GetHero(CardHero)!.Name!], chosen);
        game.MouseClick(HeroCardsScreen.BuyLabel);
        var cards = Shown<CardHolderView>(game);
        // Waits for both effects, since the purchase and the closing of the window need not fall
        // in the same step.
        game.WaitUntil(
            () => arena.GetInventory().Any(h => h.ID == CardHero) && !cards(),
            "the hero bought on its card, and the window closed"
        );
        // Buying a hero also puts it on, without a separate choice.
        Assert.Equal(CardHero, Skin(arena));

        game.MouseClick(LobbyScreen.ShopLabel);
        game.MouseClick(arena.GetHero(ShopHero)!.Name!);
        var shop = Shown<ShopView>(game);
        game.WaitUntil(
            () => arena.GetInventory().Any(h => h.ID == ShopHero) && !shop(),
            "the skin bought in the shop, and the window closed"
        );
        Assert.Equal(ShopHero, Skin(arena));
        // With 1000 cubes, an upgrade at 100 and heroes at 200 and 300, exactly 400 would have to
        // be left. Anything else means that something was charged twice or not at all.
        Assert.Equal(
            before - upgrade - Price(game, CardHero) - Price(game, ShopHero),
            Cubes(wallet)
        );

        // The hero is owned by now, so its card is used instead of bought. This window does not
        // close by itself afterwards, unlike after a purchase, so it is closed here.
        game.MouseClick(LobbyScreen.HeroesLabel);
        game.MouseClick(arena.GetHero(CardHero)!.Name!);
        game.MouseClick(HeroCardsScreen.UseLabel);
        Assert.Equal(CardHero, Skin(arena));
        game.MouseClick(HeroCardsScreen.CloseLabel);
    }

    /// <summary>
    /// Returns a function that looks the view up again at each call, so it can be polled in
    /// WaitUntil. Inactive objects are included, because a closed window must be found to be
    /// reported as closed.
    /// </summary>
    private static Func<bool> Shown<T>(Playtest game)
        where T : Engine.Scenes.Component =>
        () => game.World.Objects.Find<T>(includeInactive: true)!.Object.ActiveSelf;

    private static FastUpgradesView Upgrades(Playtest game) =>
        game.World.Objects.Find<FastUpgradesView>()!;

    /// <summary>
    /// Index 0 is the same track that Spend clicks and whose level text is read.
    /// </summary>
    private static int FastUpgradeCost(Playtest game) =>
        game
            .World.AppContext!.Resolve<IMultiplayerDataAccess>(InjectionReferences.Multiplayer)
            .GetUpgradeCostByIndex(0);

    private static int Price(Playtest game, int hero) =>
        game
            .World.AppContext!.Resolve<IMultiplayerDataAccess>(InjectionReferences.Multiplayer)
            .GetHero(hero)!
            .Price;

    /// <summary>
    /// The skin is the fourth of the five values; the others are discarded.
    /// </summary>
    private static int Skin(IMultiplayerDataAccess arena)
    {
        arena.GetPlayerData(out _, out _, out _, out var skin, out _);
        return skin;
    }

    private static int Cubes(ICurrencyDataAccess wallet) =>
        wallet.GetCurrency(CurrencyName.Cube)!.Amount;
}
