/*
 * Exercises LocalBackend against a real save file in a temporary folder, covering accounts,
 * currencies, user data, items, title data and leaderboards. Requests return tasks whose answers
 * are delivered by the test loop, so a test has to pass each task to Loop.Run, or to Refusal when
 * it expects an error. Most tests sign in first, because requests without a login are refused.
 * Tests that care about durability call Reopen, which closes the file and builds a new backend
 * over it, and then sign in again before reading.
 */
using Quarvel.Platform.Backend;

namespace Quarvel.Platform.Tests.Backend;

public sealed class LocalBackendTests : IDisposable
{
    private readonly Saves _saves = new();

    /// <summary>
    /// Read through the property each time because Reopen replaces the backend; a reference kept
    /// across a reopen would still point at the closed database.
    /// </summary>
    private LocalBackend Backend => _saves.Backend;
    private TestLoop Loop => _saves.Loop;

    public void Dispose() => _saves.Dispose();

    /// <summary>
    /// Runs the loop until the task ends and hands back the error it carried. Assert.Throws wants
    /// exactly BackendException, so a request that succeeds, or fails in another way, fails the
    /// test here.
    /// </summary>
    private BackendError Refusal(Task task)
    {
        var error = Assert.Throws<BackendException>(() => Loop.Run(task));
        return error.Error;
    }

    [Fact]
    public void A_first_login_creates_the_account_and_a_later_one_finds_it_again_after_a_restart()
    {
        // Both logins pass createAccount: true, so the flag only permits creation: the second
        // finds the stored account, answers NewlyCreated false and returns the same id.
        var first = Loop.Run(Backend.LoginWithDeviceId("device-1", createAccount: true));
        _saves.Reopen();
        var again = Loop.Run(Backend.LoginWithDeviceId("device-1", createAccount: true));

        Assert.True(first.NewlyCreated);
        Assert.False(again.NewlyCreated);
        Assert.Equal(first.AccountId, again.AccountId);
    }

    [Fact]
    public void Requests_before_a_login_are_refused()
    {
        // The first request is refused for lack of a session. The second is a login that may not
        // create an account, so an unknown device gets its own code instead of a new account.
        Assert.Equal(BackendErrorCode.NotSignedIn, Refusal(Backend.GetUserData([])).Code);
        Assert.Equal(
            BackendErrorCode.AccountNotFound,
            Refusal(Backend.LoginWithDeviceId("unknown", createAccount: false)).Code
        );
    }

    [Fact]
    public void Answers_arrive_on_a_later_frame_in_the_order_of_the_requests()
    {
        _saves.SignIn();
        var order = new List<string>();
        var write = Backend.UpdateUserData(new Dictionary<string, string?> { ["A"] = "1" });
        var read = Backend.GetUserData([]);
        // ExecuteSynchronously runs each continuation as part of completing its task, so the list
        // records the order of completion. Queued to the thread pool, the two could swap.
        _ = write.ContinueWith(
            _ => order.Add("write"),
            TaskContinuationOptions.ExecuteSynchronously
        );
        _ = read.ContinueWith(_ => order.Add("read"), TaskContinuationOptions.ExecuteSynchronously);

        // The loop is not run during this wait, so however far the work has got in the background,
        // the answer must still be undelivered afterwards.
        Thread.Sleep(200);
        Assert.False(write.IsCompleted);

        // Only the read is run, yet the write completes on the way because it was asked first. The
        // value "1" shows that the read also saw that write.
        Assert.Equal("1", Loop.Run(read)["A"]);
        Assert.Equal(["write", "read"], order);
    }

    [Fact]
    public void A_new_account_holds_every_currency_with_its_starting_balance()
    {
        _saves.SignIn();

        var balances = Loop.Run(Backend.GetUserVirtualCurrency());

        // The expected amounts are the starting balances in Saves.Content. GM is listed although
        // it is zero, so callers can index any currency of the content without checking for it.
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["GD"] = 100,
                ["GM"] = 0,
                ["TK"] = 2,
            },
            balances
        );
    }

    /// <summary>
    /// The last case would take the balance of 100 beyond what an int can hold, and has to be
    /// refused rather than wrap round to a negative number.
    /// </summary>
    [Theory]
    [InlineData("GD", -1, BackendErrorCode.InvalidParams)]
    [InlineData("XX", 5, BackendErrorCode.CurrencyNotFound)]
    [InlineData("GD", int.MaxValue, BackendErrorCode.BalanceTooLarge)]
    public void An_invalid_addition_is_refused_and_changes_nothing(
        string code,
        int amount,
        int expected
    )
    {
        _saves.SignIn();

        Assert.Equal(expected, Refusal(Backend.AddUserVirtualCurrency(code, amount)).Code);
        Assert.Equal(100, Loop.Run(Backend.GetUserVirtualCurrency())["GD"]);
    }

    [Fact]
    public void Spending_answers_the_new_balance_and_more_than_the_balance_is_refused_as_insufficient()
    {
        _saves.SignIn();

        // The balance goes 100 + 30 = 130, then 130 - 120 = 10. Taking 11 is then one too many,
        // and a negative amount is refused as a bad parameter instead of adding 5. The 10 read
        // after the reopen shows that neither refusal touched the file.
        Assert.Equal(
            new CurrencyBalance("GD", 130),
            Loop.Run(Backend.AddUserVirtualCurrency("GD", 30))
        );
        Assert.Equal(
            new CurrencyBalance("GD", 10),
            Loop.Run(Backend.SubtractUserVirtualCurrency("GD", 120))
        );
        Assert.Equal(
            BackendErrorCode.InsufficientFunds,
            Refusal(Backend.SubtractUserVirtualCurrency("GD", 11)).Code
        );
        Assert.Equal(
            BackendErrorCode.InvalidParams,
            Refusal(Backend.SubtractUserVirtualCurrency("GD", -5)).Code
        );

        _saves.Reopen();
        _saves.SignIn();
        Assert.Equal(10, Loop.Run(Backend.GetUserVirtualCurrency())["GD"]);
    }

    [Fact]
    public void User_data_is_written_all_or_nothing_and_a_null_value_removes_its_key()
    {
        _saves.SignIn();
        Loop.Run(
            Backend.UpdateUserData(new Dictionary<string, string?> { ["A"] = "1", ["B"] = "2" })
        );

        // The empty key is what gets refused. The valid change to "A" stands beside it in the same
        // request, so "A" still being "1" at the end proves that nothing of the request was kept.
        Refusal(
            Backend.UpdateUserData(
                new Dictionary<string, string?> { ["A"] = "changed", [""] = "x" }
            )
        );
        Loop.Run(Backend.UpdateUserData(new Dictionary<string, string?> { ["B"] = null }));

        Assert.Equal(
            new Dictionary<string, string> { ["A"] = "1" },
            Loop.Run(Backend.GetUserData([]))
        );
    }

    [Fact]
    public void Items_are_granted_read_back_in_order_updated_and_revoked()
    {
        var player = _saves.SignIn();
        var granted = Loop.Run(
            Backend.GrantItemsToUsers(
                "GUNS",
                [
                    new(player, "AK47", "note", new Dictionary<string, string> { ["level"] = "1" }),
                    new(player, "Pistol", null, null),
                ]
            )
        );

        // The update merges into the existing data: "level" is replaced and "extra" is added. The
        // instance ids come from the grant's answer, which lists items in the order they were
        // requested, so index 0 is the AK47 and index 1 the Pistol.
        Loop.Run(
            Backend.UpdateUserInventoryItemCustomData(
                player,
                granted[0].ItemInstanceId,
                new Dictionary<string, string?> { ["level"] = "2", ["extra"] = "x" }
            )
        );
        Loop.Run(Backend.RevokeInventoryItems([new(player, granted[1].ItemInstanceId)]));
        _saves.Reopen();
        _saves.SignIn();
        var owned = Loop.Run(Backend.GetUserInventory(player));

        var item = Assert.Single(owned);
        Assert.Equal("AK47", item.ItemId);
        Assert.Equal(
            new Dictionary<string, string> { ["level"] = "2", ["extra"] = "x" },
            item.CustomData
        );
    }

    [Fact]
    public void A_paid_item_change_keeps_change_and_price_together_or_neither()
    {
        var player = _saves.SignIn();
        var level = new Dictionary<string, string> { ["level"] = "1" };
        var ak = Loop.Run(Backend.GrantItemsToUsers("GUNS", [new(player, "AK47", null, level)]))[0];
        var start = Loop.Run(Backend.GetUserVirtualCurrency());
        var cubes = start["GD"];
        // GM starts at 0, so gems is 3. The first payment leaves 50 GD and 1 GM; the second asks
        // for 3 GM and fails on that, although its 10 GD could be paid.
        var gems = Loop.Run(Backend.AddUserVirtualCurrency("GM", 3)).Balance;
        Dictionary<string, string?> Level(int n) => new() { ["level"] = $"{n}" };

        Assert.Equal(
            [new CurrencyBalance("GD", cubes - 50), new CurrencyBalance("GM", gems - 2)],
            Loop.Run(
                Backend.PayForInventoryItemCustomData(
                    player,
                    ak.ItemInstanceId,
                    Level(2),
                    [new("GD", 50), new("GM", 2)]
                )
            )
        );
        // The gems run short, so the cubes before them are not taken and the level stays.
        Assert.Equal(
            BackendErrorCode.InsufficientFunds,
            Refusal(
                Backend.PayForInventoryItemCustomData(
                    player,
                    ak.ItemInstanceId,
                    Level(3),
                    [new("GD", 10), new("GM", gems)]
                )
            ).Code
        );

        _saves.Reopen();
        _saves.SignIn();
        var balances = Loop.Run(Backend.GetUserVirtualCurrency());
        // Read from the reopened file, so price and level are compared as stored and not as held
        // in memory by the earlier backend.
        Assert.Equal((cubes - 50, gems - 2), (balances["GD"], balances["GM"]));
        Assert.Equal(
            "2",
            Assert.Single(Loop.Run(Backend.GetUserInventory(player))).CustomData["level"]
        );
    }

    [Fact]
    public void Items_bought_are_granted_with_their_price_or_not_at_all()
    {
        var player = _saves.SignIn();
        var cubes = Loop.Run(Backend.GetUserVirtualCurrency())["GD"];

        // The first purchase leaves 100 - 60 = 40, which cannot pay 60 again. The Pistol must
        // therefore be missing and the balance still 40 after the reopen.
        var (items, balances) = Loop.Run(
            Backend.PayForItems("GUNS", [new(player, "AK47", null, null)], [new("GD", 60)])
        );
        Assert.Equal("AK47", Assert.Single(items).ItemId);
        Assert.Equal([new CurrencyBalance("GD", cubes - 60)], balances);
        Assert.Equal(
            BackendErrorCode.InsufficientFunds,
            Refusal(
                Backend.PayForItems("GUNS", [new(player, "Pistol", null, null)], [new("GD", 60)])
            ).Code
        );

        _saves.Reopen();
        _saves.SignIn();
        Assert.Equal(cubes - 60, Loop.Run(Backend.GetUserVirtualCurrency())["GD"]);
        Assert.Equal(["AK47"], Loop.Run(Backend.GetUserInventory(player)).Select(i => i.ItemId));
    }

    [Fact]
    public void A_grant_or_revoke_with_one_bad_entry_changes_nothing()
    {
        var player = _saves.SignIn();
        var ak = Loop.Run(Backend.GrantItemsToUsers("GUNS", [new(player, "AK47", null, null)]))[0];

        // In both requests a valid entry comes before the bad one. A backend that applied entries
        // as it went would leave two items after the grant, or none after the revoke; exactly one
        // must remain.
        Assert.Equal(
            BackendErrorCode.ItemNotFound,
            Refusal(
                Backend.GrantItemsToUsers(
                    "GUNS",
                    [new(player, "AK47", null, null), new(player, "Nope", null, null)]
                )
            ).Code
        );
        Assert.Equal(
            BackendErrorCode.ItemNotFound,
            Refusal(
                Backend.RevokeInventoryItems([
                    new(player, ak.ItemInstanceId),
                    new(player, "missing"),
                ])
            ).Code
        );

        Assert.Single(Loop.Run(Backend.GetUserInventory(player)));
    }

    [Fact]
    public void The_trusted_server_acts_only_for_the_player_signed_in()
    {
        var player = _saves.SignIn();
        var ak = Loop.Run(Backend.GrantItemsToUsers("GUNS", [new(player, "AK47", null, null)]))[0];
        // Signing in on a second device switches the session to another account. The requests
        // below still name the first player, whose id and item both exist, so the refusals can
        // only be about who is asking.
        _saves.SignIn("device-2");

        Assert.Equal(
            BackendErrorCode.NotAuthorized,
            Refusal(Backend.GetUserInventory(player)).Code
        );
        Assert.Equal(
            BackendErrorCode.NotAuthorized,
            Refusal(Backend.RevokeInventoryItems([new(player, ak.ItemInstanceId)])).Code
        );
        Assert.Equal(
            BackendErrorCode.NotAuthorized,
            Refusal(Backend.GrantItemsToUsers("GUNS", [new(player, "AK47", null, null)])).Code
        );
    }

    [Fact]
    public void Title_data_and_catalogues_come_from_the_content()
    {
        _saves.SignIn();

        // An empty key list asks for everything, which is why "Version" can be read from the
        // answer.
        Assert.Equal(
            """{"version":1,"minBVC":40}""",
            Loop.Run(Backend.GetTitleData([]))["Version"]
        );
        // An unknown title key is simply absent from the answer, whereas an unknown catalogue is
        // refused with an error.
        Assert.Empty(Loop.Run(Backend.GetTitleData(["Missing"])));
        Assert.Equal(
            ["AK47", "Pistol"],
            Loop.Run(Backend.GetCatalogItems("GUNS")).Select(i => i.ItemId)
        );
        Assert.Equal(
            BackendErrorCode.CatalogNotFound,
            Refusal(Backend.GetCatalogItems("NONE")).Code
        );
    }

    [Fact]
    public void Leaderboards_rank_by_value_and_find_the_player()
    {
        _saves.SignIn("a");
        Loop.Run(Backend.UpdatePlayerStatistics("Boss", 50));
        var b = _saves.SignIn("b");
        Loop.Run(Backend.UpdatePlayerStatistics("Boss", 80));
        // A later value replaces the earlier one, even when lower: b drops from 80 to 70, and the
        // board reads 70, 50 rather than 80, 50.
        Loop.Run(Backend.UpdatePlayerStatistics("Boss", 70));

        var top = Loop.Run(Backend.GetLeaderboard("Boss", 0, 10));
        // Asking for one entry around the player gives that player's own row. Positions count from
        // zero, so the leader b is at 0.
        var mine = Assert.Single(Loop.Run(Backend.GetLeaderboardAroundPlayer("Boss", 1)));

        Assert.Equal([70, 50], top.Select(e => e.StatValue));
        Assert.Equal((0, b), (mine.Position, mine.AccountId));
        Assert.Equal(
            BackendErrorCode.InvalidParams,
            Refusal(Backend.GetLeaderboard("Boss", 0, 0)).Code
        );
    }
}
