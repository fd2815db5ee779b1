/*
 * Plays the daily reward calendar against a game with a real save folder, including full disks,
 * refused payments and double clicks. Open starts a game and joins a presenter and a controller
 * through one view model: Show works out what is on offer, and a click on the view model makes the
 * controller claim it. A restart is played by disposing the game and calling Open again, which
 * reads the same folder.
 */
using Quarvel.Domain.Services.WindowService;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.Root.Player.Weapons;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.InterfacesAdapters.SaveTrouble;
using Quarvel.Platform.Storage;
using Quarvel.Shared;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.DailyReward;

/// <summary>The calendar over the real save file: one free claim a day, kept across restarts.</summary>
public sealed class DailyRewardTests : IDisposable
{
    private readonly string _folder = ScratchFolder.New();
    /// <summary>
    /// Holds the games still open. A test that closes one itself also removes it, so that Dispose
    /// does not close it a second time.
    /// </summary>
    private readonly List<SaveStack> _games = [];
    /// <summary>
    /// One view model serves every Open of a test, so a message raised by a claim can be read here
    /// directly.
    /// </summary>
    private SaveTroubleViewModel Trouble { get; } = new();

    public void Dispose()
    {
        foreach (var game in _games)
            game.Dispose();
        ScratchFolder.Remove(_folder);
    }

    [Fact]
    public void The_free_claim_is_offered_once_a_day_and_stays_used_after_a_restart()
    {
        var calendar = Open();
        var slots = new Dictionary<int, RewardItemData>();
        // Subscribed before Show so that the slots it publishes are not missed; the dictionary
        // keeps the latest data for each index.
        calendar.ViewModel.SetItemData.Subscribe(d => slots[d.index] = d);
        calendar.Presenter.Show();
        Assert.True(calendar.ViewModel.IsClaimFree.Value);
        Assert.True(slots[0].selected);
        Assert.DoesNotContain(slots.Values, s => s.isClaimed);
        var cubes = calendar.Cubes();

        calendar.Click();
        // The second click falls on the same day and must pay nothing, which is why the balance
        // below rises by 50 and not by more.
        calendar.Click();

        Assert.Equal(cubes + 50, calendar.Cubes());
        Assert.False(calendar.ViewModel.IsClaimFree.Value);
        Assert.True(slots[0].isClaimed);
        Assert.True(slots[1].selected);

        // The first game has to let go of the save folder before a second one opens it.
        calendar.Game.Dispose();
        _games.Remove(calendar.Game);
        var restarted = Open();
        restarted.Presenter.Show();
        Assert.False(restarted.ViewModel.IsClaimFree.Value);
        restarted.Click();
        Assert.Equal(cubes + 50, restarted.Cubes());

        // Moving the clock one day makes a new claim due, and Show is called again before the flag
        // is read.
        restarted.Game.World.Real.Advance(TimeSpan.FromDays(1));
        restarted.Presenter.Show();
        Assert.True(restarted.ViewModel.IsClaimFree.Value);
        restarted.Click();
        // The stored day counts paid claims: one before the restart and one after it, with the
        // refused clicks leaving it alone.
        Assert.Equal(2, restarted.Game.Local.GetDailyRewardDay(LogRewardPresenter.TrackId));
    }

    [Fact]
    public void A_claim_on_a_full_disk_says_so_pays_nothing_and_leaves_the_day_unclaimed()
    {
        // The fault is held back during start-up and armed just before the click, so that the game
        // starts normally and it is the claim that meets the full disk.
        var calendar = Open(faults: SaveFaults.FailFrom(1).Hold());
        calendar.Presenter.Show();
        var cubes = calendar.Cubes();
        // Run to its end before the fault is armed, so this request is not what fails.
        calendar.Game.Run(calendar.Game.Backend.GetUserVirtualCurrency());
        calendar.Game.Faults?.Arm();

        calendar.Click();

        Assert.True(calendar.ViewModel.IsClaimFree.Value);
        Assert.True(Trouble.Visible.Value);
        Assert.Equal("The disk is full: your progress could not be saved.", Trouble.Message.Value);
        Assert.Equal(cubes, calendar.Cubes());
        Assert.Equal(0, calendar.Game.Local.GetDailyRewardDay(LogRewardPresenter.TrackId));
        calendar.Game.Dispose();
        _games.Remove(calendar.Game);
        // Reopened without faults, the folder shows what really reached the disk: neither the
        // payment nor the used claim.
        var restarted = Open();
        restarted.Presenter.Show();
        Assert.True(restarted.ViewModel.IsClaimFree.Value);
        Assert.Equal(cubes, restarted.Cubes());
    }

    [Fact]
    public void A_payment_the_balance_limit_refuses_does_not_mark_the_day_claimed()
    {
        var calendar = Open();
        // Leaves the balance 10 below the largest int, so the first item's 50 cubes would pass the
        // limit by 40.
        calendar.Game.Run(
            calendar.Game.Currency.AddCurrency(
                CurrencyName.Cube,
                int.MaxValue - 10 - calendar.Cubes()
            )
        );
        calendar.Presenter.Show();

        calendar.Click();

        Assert.True(calendar.ViewModel.IsClaimFree.Value);
        Assert.Equal(int.MaxValue - 10, calendar.Cubes());
        Assert.Equal(0, calendar.Game.Local.GetDailyRewardDay(LogRewardPresenter.TrackId));
        // No claim stamp may be left behind either, or the day would count as used although
        // nothing was paid.
        Assert.Equal("", calendar.Game.Preferences.GetString(LogRewardPresenter.ClaimStampKey, ""));
        Assert.True(Trouble.Visible.Value);
    }

    [Fact]
    public void A_double_click_on_a_claim_that_awaits_a_grant_pays_once()
    {
        var calendar = Open(firstItem: Weapon("M4"));
        calendar.Presenter.Show();

        // The command is executed directly because Click would run the first claim to its end
        // before the second one arrived.
        calendar.ViewModel.OnClick.Execute(Unit.Default);
        // Taken before the second click, so that the task run below is the first claim whatever
        // that click does to LastClaim.
        var first = calendar.Controller.LastClaim;
        calendar.ViewModel.OnClick.Execute(Unit.Default);
        calendar.Game.Run(first);

        Assert.Single(calendar.Game.Weapons.GetAllUserWeapons(), w => w.WeaponId == "M4");
        Assert.Equal(1, calendar.Game.Local.GetDailyRewardDay(LogRewardPresenter.TrackId));
    }

    [Fact]
    public void Past_the_last_item_every_claim_pays_100_cubes_and_keeps_the_index()
    {
        var calendar = Open();
        // Open lists seven items at indexes 0 to 6, so a stored day of 7 points just past the last
        // one.
        calendar.Game.Local.SetDailyRewardDay(LogRewardPresenter.TrackId, 7);
        calendar.Presenter.Show();
        var cubes = calendar.Cubes();

        calendar.Click();

        // The fallback of 100 differs from every listed amount, the highest being 70, so it cannot
        // be mistaken for a normal item.
        Assert.Equal(cubes + 100, calendar.Cubes());
        Assert.Equal(7, calendar.Game.Local.GetDailyRewardDay(LogRewardPresenter.TrackId));
    }

    private static RewardItem Cubes(int amount) =>
        new()
        {
            Gold = new CurrencyItem { CurrencyType = CurrencyName.Cube, amount = amount },
        };

    private static RewardItem Weapon(string id) =>
        new()
        {
            ObjectID = id,
            Type = RewardItem.WeaponReward,
            Gold = new CurrencyItem { CurrencyType = CurrencyName.Cube, amount = 1 },
        };

    /// <summary>
    /// Builds a complete calendar on the test's folder. The items pay 50, 20, 30, 40, 50, 60 and 70
    /// cubes unless the first is replaced, and leaving out the faults gives a disk that works.
    /// </summary>
    private Calendar Open(RewardItem? firstItem = null, SaveFaults? faults = null)
    {
        var game = new SaveStack(_folder, faults: faults);
        _games.Add(game);
        game.Run(game.Start());
        var viewModel = new LogRewardViewModel();
        // The list is filled before the presenter and controller are created, so both find the
        // items in place.
        viewModel.ItemList.Value =
        [
            firstItem ?? Cubes(50),
            .. Enumerable.Range(2, 6).Select(d => Cubes(d * 10)),
        ];
        var windows = new WindowService(game.Events, new FakeAudio(), game.Log);
        var presenter = new LogRewardPresenter(
            viewModel,
            game.Local,
            windows,
            game.Events,
            game.Preferences,
            game.World
        );
        // The controller gets the same view model, preferences and local data as the presenter, so
        // a claim it records is what the next Show reads.
        var controller = new LogRewardController(
            game.Local,
            viewModel,
            game.Rewards,
            windows,
            game.Events,
            game.Preferences,
            game.Log,
            game.World,
            saves: game.Database,
            trouble: new SaveTroubleReporter(Trouble, game.World),
            currencies: game.Currency
        );
        return new Calendar(game, viewModel, presenter, controller);
    }

    private sealed record Calendar(
        SaveStack Game,
        LogRewardViewModel ViewModel,
        LogRewardPresenter Presenter,
        LogRewardController Controller
    )
    {
        /// <summary>
        /// Performs one whole claim: it sends the click, runs the resulting task to its end, then
        /// lets the game go on for a while so that the balance can be read.
        /// </summary>
        public void Click()
        {
            ViewModel.OnClick.Execute(Unit.Default);
            Game.Run(Controller.LastClaim);
            // Currency grants are not awaited by the claim; give the save file a few frames.
            for (var i = 0; i < 30; i++)
            {
                // Thirty steps of 1/60 second make half a second of game time, and the short sleep
                // gives work on other threads real time to finish.
                Game.World.Step(1 / 60.0);
                Thread.Sleep(1);
            }
        }

        public int Cubes() => Game.Currency.GetCurrency(CurrencyName.Cube)!.Amount;
    }
}
