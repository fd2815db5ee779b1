/*
 * Supplies SaveFaultTests with its cases: Run performs one operation and answers whether it
 * succeeded, and Read turns the progress it touches into text. The test plays an operation once to
 * count its writes, then again on fresh copies of the profile with a fault at each write, and
 * reads the line after a restart. Run may therefore answer true only when the progress is stored,
 * and it must change the line that Read gives. What Read leaves out is not compared.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Entities;
using Quarvel.Game.Tests.App.Services.Ads;
using Quarvel.Game.Tests.Root.Player.Weapons;
using Quarvel.InterfacesAdapters.DailyReward;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.InterfacesAdapters.RewardScreen;
using Quarvel.Root.Player.Archer;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.Saves;

/// <summary>
/// Every operation that saves the player's progress, run on a started game as the game runs it, and what of the
/// progress each one changes, read back after a restart as one line, so that the line before and the line after
/// are the only two a restart may show.
/// </summary>
public sealed record SaveOperation(
    string Name,
    Func<SaveStack, Task<bool>> Run,
    Func<SaveStack, string> Read
)
{
    /// <summary>
    /// Puts just the name into the test's timeout message, where a record would otherwise print its
    /// delegates too.
    /// </summary>
    public override string ToString() => Name;
}

public static class SaveOperations
{
    public const int WinCubes = 40;
    public const int ClaimShards = 5;
    public const int HeroId = 1;
    public const int SpinPiece = 4;
    public const int DuelCubes = 60;

    /// <summary>
    /// The cubes, the points of level 0 and the opening of level 1 have to arrive together; a
    /// restart that shows only some of them is a mix and fails the test.
    /// </summary>
    public static readonly SaveOperation Win = new(
        "win",
        async game =>
        {
            var presenter = new RewardScreenPresenter(
                new RewardScreenViewModel(),
                game.World,
                levels: game.Levels,
                rewards: game.Rewards,
                saves: game.Database,
                currencies: game.Currency
            );
            presenter.SetRewardsData(
                new LevelCompletedData(
                    "Outpost",
                    "World1",
                    [new LevelRewardData(CurrencyName.Cube, WinCubes)],
                    null,
                    new LevelManagerXPData(3, 30, 1, 15, 0, 100, 0, 0, 0, 200)
                )
            );
            // The reveal has to end before the save is looked at. Saved is only asked for its
            // state, so a save that failed, or has not ended, gives false and does not throw.
            await presenter.Reveal;
            return presenter.Saved.IsCompletedSuccessfully;
        },
        game =>
            $"cubes {Cube(game)}, level 0 points {game.Levels.GetLevelPoints(0, KaldenLevelDifficulty.Easy)}, "
            + $"level 1 open {game.Levels.IsLevelUnlocked(1)}"
    );

    public static readonly SaveOperation Purchase = new(
        "purchase",
        async game =>
        {
            try
            {
                // The weapon and its price go in one call, so that neither can be stored without
                // the other. The 300 cubes are covered by the 2000 the test's profile starts with.
                var balances = await game.Weapons.AddWeaponsToUser(
                    [
                        new WeaponToAdd(
                            "M4",
                            WeaponToAdd.InitialExtraPurchase,
                            new WeaponState(1, new())
                        ),
                    ],
                    [(CurrencyName.Cube, 300)]
                );
                // The answer holds what is left of each currency, not what was spent, and Settle
                // brings the running game's balance in line with it.
                foreach (var (currency, left) in balances)
                    game.Currency.Settle(currency, left);
                return true;
            }
            catch (Exception)
            {
                // A refused purchase arrives as an exception. Answering false makes the test
                // expect the old line after the restart.
                return false;
            }
        },
        game =>
            $"cubes {Cube(game)}, M4 owned {game.Weapons.GetAllUserWeapons().Count(w => w.WeaponId == "M4")}"
    );

    public static readonly SaveOperation Upgrade = new(
        "upgrade",
        async game =>
        {
            var axe = game.Weapons.GetUserWeapon("Axe");
            // Changes only the weapon in hand; the new level is stored by UpdateWeapon, together
            // with the price of 50 cubes and 3 common shards.
            axe.Upgrade();
            try
            {
                // Failure can show as null or as an exception, and both end as false.
                return await game.Weapons.UpdateWeapon(
                    axe,
                    [(CurrencyName.Cube, 50), (CurrencyName.CommonShard, 3)]
                )
                    is not null;
            }
            catch (Exception)
            {
                return false;
            }
        },
        game =>
            $"cubes {Cube(game)}, shards {game.Currency.GetCurrency(CurrencyName.CommonShard)!.Amount}, "
            + $"axe level {game.Weapons.GetUserWeapon("Axe").GetLevel()}"
    );

    public static readonly SaveOperation Claim = new(
        "claim",
        game =>
        {
            // The list is filled by hand with two rewards. The line read back follows the rare
            // shards of the first; the cubes of the second are not in it.
            var viewModel = new LogRewardViewModel();
            viewModel.ItemList.Value =
            [
                new()
                {
                    Gold = new CurrencyItem
                    {
                        CurrencyType = CurrencyName.RareShard,
                        amount = ClaimShards,
                    },
                },
                new()
                {
                    Gold = new CurrencyItem { CurrencyType = CurrencyName.Cube, amount = 20 },
                },
            ];
            var windows = new WindowService(game.Events, new FakeAudio(), game.Log);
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
                currencies: game.Currency
            );
            // The reward, the day of the track and the claim stamp must change as one: shards
            // without the new day or stamp could be claimed a second time.
            return controller.GiveTodayReward();
        },
        game =>
            $"rare shards {game.Currency.GetCurrency(CurrencyName.RareShard)!.Amount}, "
            + $"day {game.Local.GetDailyRewardDay(LogRewardPresenter.TrackId)}, "
            + $"stamped {game.Preferences.GetString(LogRewardPresenter.ClaimStampKey, "never")}"
    );

    /// <summary>
    /// The heroes with this id are counted, not just looked for: the count should go from 0 to 1,
    /// and a 2 would show a hero stored twice.
    /// </summary>
    public static readonly SaveOperation HeroPurchase = new(
        "hero purchase",
        async game =>
        {
            // The price is taken from the arena's own hero, so the operation follows a change of
            // price as long as the profile's cubes cover it.
            var hero = game.Arena.GetHero(HeroId)!;
            try
            {
                return await HeroChoice.Buy(
                    game.Arena,
                    game.Currency,
                    game.Events,
                    null,
                    hero.ID,
                    hero.Price,
                    game.Database
                );
            }
            catch (Exception)
            {
                return false;
            }
        },
        game =>
            $"cubes {Cube(game)}, hero owned {game.Arena.GetInventory().Count(h => h.ID == HeroId)}"
    );

    /// <summary>The wheel stopped on its 1000-cube piece: the ticket goes and the cubes come.</summary>
    public static readonly SaveOperation Spin = new(
        "spin",
        async game =>
        {
            var viewModel = new SpinViewModel();
            var presenter = new SpinWheelPresenter(
                viewModel,
                game.Rewards,
                new WindowService(game.Events, new FakeAudio(), game.Log),
                game.Currency,
                new HeldAds(),
                game.Events,
                game.Log,
                game.Preferences,
                game.World,
                saves: game.Database
            );
            // Earlier steps may have logged errors already, so only a count that grows during the
            // spin means failure.
            var errors = game.Log.Errors.Count;
            // The presenter has to exist before the button is pressed, since it is what answers
            // the command and sets Spinning.
            viewModel.SpinButtonPressed.Execute(SpinPiece);
            try
            {
                // The wheel reports a failed payout in the log, as the player is told.
                await presenter.Spinning;
                return game.Log.Errors.Count == errors;
            }
            finally
            {
                // Runs even when the spin throws, so the presenter does not stay attached to the
                // game while that is being closed.
                presenter.Dispose();
            }
        },
        game =>
            $"cubes {Cube(game)}, tickets {game.Currency.GetCurrency(CurrencyName.AdSpinTicket)!.Amount}"
    );

    /// <summary>The archer duel's first level won and left by Next: its cubes, its score and level 2 reached.</summary>
    public static readonly SaveOperation DuelPayout = new(
        "duel payout",
        async game =>
        {
            // Pay hands back no verdict, so success is judged as for the spin: the log holds no
            // more errors than before.
            var errors = game.Log.Errors.Count;
            // The score is the cubes times 1000, so 60 cubes make 60,000 on the archer board.
            // Levels are counted from 0 here: reached 1 is the second level.
            await new MiniGamePayout(
                game.World,
                game.Rewards,
                game.Preferences,
                game.Database,
                game.Currency,
                ArcherLevelManager.ProgressionKey,
                "archer duel"
            ).Pay(
                DuelCubes,
                () => game.Arena.SetPlayerScore(DuelCubes * 1000, LeaderBoardIndex.Archer),
                reached: 1
            );
            return game.Log.Errors.Count == errors;
        },
        game =>
            $"cubes {Cube(game)}, duel level {game.Preferences.GetString(ArcherLevelManager.ProgressionKey, "none")}"
    );

    /// <summary>What is only set in memory until the game closes: the ammunition and the field of view.</summary>
    public static readonly SaveOperation Quit = new(
        "quit",
        game =>
        {
            game.Inventory.AddAmmo(AmmoType.Gun, 40);
            game.Local.SetFov(75);
            // Closing the game is the operation itself, as it writes both values out.
            // SaveFaultTests closes the same game again when it is done, so SaveStack has to bear
            // a second Dispose.
            game.Dispose();
            // Answers true whatever happened to the writes; SaveFaultTests knows this operation by
            // its name and does not hold the answer against the progress found.
            return Task.FromResult(true);
        },
        game =>
        {
            game.Local.GetFov(out var fov);
            return $"gun ammo {game.Inventory.GetAmmo(AmmoType.Gun)}, fov {fov}";
        }
    );

    /// <summary>
    /// Only what is listed here gets tested. Names must be unique, since SaveFaultTests finds an
    /// operation by name with Single, and "quit" must keep its name to be treated apart.
    /// </summary>
    public static readonly SaveOperation[] All =
    [
        Win,
        Purchase,
        Upgrade,
        Claim,
        HeroPurchase,
        Spin,
        DuelPayout,
        Quit,
    ];

    /// <summary>
    /// Relies on a started game having a cube balance; without one this throws instead of reading
    /// 0.
    /// </summary>
    private static int Cube(SaveStack game) => game.Currency.GetCurrency(CurrencyName.Cube)!.Amount;
}
