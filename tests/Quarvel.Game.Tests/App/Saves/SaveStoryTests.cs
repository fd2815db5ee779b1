/*
 * Plays one session on a scratch save folder, noting in Expected what the backend confirmed, then
 * starts the game twice more on that folder and compares. Failures supplies the operation to
 * refuse and whether it is refused during the first start or during play. Play gets a started game
 * past a refusal, PlayFrom acts out the win, the purchase and the returned reward, and the Attempt
 * helpers turn a failed task into false so the story can go on.
 */
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.Saves;

/// <summary>
/// A new account's first start, a win, a purchase, a restart and a third start, on the real save file; then the
/// same story with each backend operation refused once along the way.
/// </summary>
public sealed class SaveStoryTests : IDisposable
{
    private const int M4Price = 900;
    private readonly string _folder = ScratchFolder.New();

    public void Dispose()
    {
        ScratchFolder.Remove(_folder);
    }

    // The game never calls the statistics operations or the custom-id login.
    private static readonly string[] Unused =
    [
        "GetLeaderboard",
        "GetLeaderboardAroundPlayer",
        "UpdatePlayerStatistics",
        "LoginWithCustomId",
    ];

    public static TheoryData<string?, bool> Failures()
    {
        // The first row plays the story with no refusal; its flag is false, so null reaches
        // FailOnce after the start.
        var data = new TheoryData<string?, bool> { { null, false } };
        // Each remaining operation gives two rows, one refused in the start and one in play, so n
        // operations make 2n + 1 cases.
        foreach (var operation in FlakyBackend.Operations.Except(Unused))
        {
            data.Add(operation, true);
            data.Add(operation, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void Everything_the_backend_confirmed_lasts_through_restarts(
        string? failOnce,
        bool duringStart
    )
    {
        var expected = new Expected();
        Play(failOnce, duringStart, expected);

        // The third start shows that the second one did not itself damage the save. Each pass
        // disposes its game before the next opens the folder.
        for (var start = 2; start <= 3; start++)
        {
            using var game = new SaveStack(_folder);
            game.Run(game.Start());

            Assert.Equal(expected.Cubes, game.Currency.GetCurrency(CurrencyName.Cube)!.Amount);
            Assert.Equal(8, game.Currency.GetAllCurrencies().Count);
            // Both sides are sorted, so order is ignored, but a weapon that is doubled or lost
            // still fails.
            Assert.Equal(
                expected.Weapons.Order(),
                game.Weapons.GetAllUserWeapons().Select(w => w.WeaponId).Order()
            );
            // Null means the M4 was never received, and there is no level to check.
            if (expected.M4Level is { } level)
                Assert.Equal(level, game.Weapons.GetUserWeapon("M4").GetLevel());
            Assert.Equal(500, game.Levels.GetLevelPoints(0, KaldenLevelDifficulty.Easy));
            Assert.True(game.Levels.IsLevelUnlocked(0));
            Assert.True(game.Levels.IsLevelUnlocked(1));
            Assert.Equal(expected.Gun, game.Inventory.GetAmmo(AmmoType.Gun));
            Assert.Equal(expected.Loadout, game.Inventory.GetEquippedUserWeapons());
            Assert.False(game.User.IsNewUser());
        }
    }

    private void Play(string? failOnce, bool duringStart, Expected expected)
    {
        var game = new SaveStack(_folder, duringStart ? failOnce : null);
        // A start that a refusal stops is started again, as the player would.
        if (!Attempt(game, game.Start()))
        {
            // The stopped game must let go of the folder before a second stack opens it. That
            // stack is built without a refusal.
            game.Dispose();
            game = new SaveStack(_folder);
            game.Run(game.Start());
        }
        // Armed only now, so a refusal meant for play is not used up by the start.
        if (!duringStart)
            game.Flaky.FailOnce(failOnce);
        PlayFrom(game, expected);
    }

    private static void PlayFrom(SaveStack game, Expected expected)
    {
        // Takes over the game from Play, so it quits even when an assertion below throws.
        using var quitAtTheEnd = game;
        expected.Cubes = game.Currency.GetCurrency(CurrencyName.Cube)!.Amount;
        expected.Weapons.AddRange(game.Weapons.GetAllUserWeapons().Select(w => w.WeaponId));

        // A win: points, ammunition, and cubes.
        game.Levels.SaveCurrentLevel(new LevelDataEntity(500, 0));
        game.Inventory.SubtractAmmo(AmmoType.Gun, 12);
        game.Inventory.AddAmmo(AmmoType.Gun, 40);
        game.Inventory.SaveAmmo();
        expected.Gun = game.Inventory.GetAmmo(AmmoType.Gun);
        game.Rewards.RewardCurrency([(CurrencyName.Cube, 1200), (CurrencyName.RareShard, 3)]);
        // The reward gives no task to wait for here, so the answers are counted: one for the cubes
        // and one for the shards.
        game.RunUntil(() => game.Flaky.Answered("AddUserVirtualCurrency") >= 2);
        // Read back instead of adding 1200, because a refused addition may leave the balance
        // without them.
        expected.Cubes = game.Currency.GetCurrency(CurrencyName.Cube)!.Amount;

        // A purchase: pay, then take the weapon, equip it and upgrade it.
        var cube = game.Currency.GetCurrency(CurrencyName.Cube)!;
        // The purchase goes on only if the cubes suffice and the payment returns true; an
        // exception or a false result skips the weapon.
        if (
            cube.Amount >= M4Price
            && Attempt(game, game.Currency.RemoveCurrency(cube, M4Price), paid => paid)
        )
        {
            // Taken off once the payment is confirmed, so a weapon refused afterwards still leaves
            // 900 cubes spent.
            expected.Cubes -= M4Price;
            if (Attempt(game, game.Rewards.RewardWeapon(["M4"])))
            {
                expected.Weapons.Add("M4");
                game.Inventory.SetUserWeaponsInventorySlot(((int)AmmoType.Rifle, "M4"));
                var m4 = game.Weapons.GetUserWeapon("M4");
                m4.Upgrade();
                // The weapon in memory is already upgraded, but only a confirmed update should
                // last: level 2 if it succeeded, otherwise 1.
                expected.M4Level = Attempt(game, game.Weapons.UpdateWeapon(m4), ok => ok) ? 2 : 1;
            }
        }
        Assert.Equal(expected.Cubes, game.Currency.GetCurrency(CurrencyName.Cube)!.Amount);

        // A reward taken back again.
        if (Attempt(game, game.Rewards.RewardWeapon(["Parker"])))
        {
            expected.Weapons.Add("Parker");
            // If the removal is refused, the Parker stays in the expected weapons.
            if (Attempt(game, game.Rewards.RemoveWeapon(["Parker"])))
                expected.Weapons.Remove("Parker");
        }
        // Copied to a list, because it is compared after this game has been disposed.
        expected.Loadout = game.Inventory.GetEquippedUserWeapons().ToList();
    }

    /// <summary>
    /// Any exception counts as a refusal, including the timeout from Run.
    /// </summary>
    private static bool Attempt(SaveStack game, Task task)
    {
        try
        {
            game.Run(task);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static bool Attempt<T>(SaveStack game, Task<T> task, Func<T, bool> succeeded)
    {
        try
        {
            return succeeded(game.Run(task));
        }
        catch (Exception)
        {
            return false;
        }
    }

    private sealed class Expected
    {
        public int Cubes;
        public int Gun;
        public int? M4Level;
        public List<string> Weapons { get; } = [];
        public List<string> Loadout { get; set; } = [];
    }
}
