/*
 * Runs the currency repository on a SaveStack started in a scratch folder, with backend calls that
 * can be made to fail. xUnit builds a new instance per test, so the constructor and Dispose give
 * each test its own folder, stack and signal count. Tests drive the repository's asynchronous
 * calls through Run and then compare balances and the number of UpdateCurrency signals.
 */
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.UseCases.Currency;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.DataAccess;

public sealed class CurrencyRepositoryTests : IDisposable
{
    private readonly string _folder = ScratchFolder.New();
    private readonly SaveStack _game;
    private int _signals;

    public CurrencyRepositoryTests()
    {
        _game = new SaveStack(_folder);
        _game.Run(_game.Start());
        // Subscribed after Start, so signals sent while the stack starts are not counted.
        _game.Events.Subscribe<UpdateCurrency>(Count);
    }

    public void Dispose()
    {
        // The stack is disposed first, so that it is done with the folder before that is deleted.
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Count(ISignal signal) => _signals++;

    private int Balance(CurrencyName name) => _game.Currency.GetCurrency(name)!.Amount;

    [Fact]
    public void Every_currency_is_reported_and_a_change_stores_the_backend_s_balance()
    {
        Assert.Equal(8, _game.Currency.GetAllCurrencies().Count);
        Assert.Equal(0, Balance(CurrencyName.Gem));

        _game.Run(_game.Currency.AddCurrency(CurrencyName.Gem, 10));

        Assert.Equal(10, Balance(CurrencyName.Gem));
        Assert.Equal(1, _signals);
    }

    [Fact]
    public void The_default_currency_is_cubes_until_a_code_chooses_another()
    {
        Assert.Equal(CurrencyName.Cube, _game.Run(_game.Currency.GetDefaultCurrency()).Id);
        _game.Run(_game.Currency.AddCurrency(CurrencyName.Gem, 4));

        _game.Run(_game.Currency.SetDefaultCurrency("GM"));

        var gems = _game.Run(_game.Currency.GetDefaultCurrency());
        Assert.Equal((CurrencyName.Gem, 4), (gems.Id, gems.Amount));
    }

    [Fact]
    public void Spending_nothing_asks_nobody_and_spending_too_much_is_refused_but_announced()
    {
        // The same object is read again after the refused spend of 251, so its Amount of 250 shows
        // that nothing was taken.
        var cubes = _game.Currency.GetCurrency(CurrencyName.Cube)!;

        Assert.True(_game.Run(_game.Currency.RemoveCurrency(cubes, 0)));
        Assert.Equal(0, _signals);
        Assert.False(_game.Run(_game.Currency.RemoveCurrency(cubes, cubes.Amount + 1)));

        Assert.Equal(250, cubes.Amount);
        Assert.Equal(1, _signals);
        // A spend of 0 would have succeeded on the backend, had it been sent.
        Assert.Equal(0, _game.Flaky.Successes.GetValueOrDefault("SubtractUserVirtualCurrency"));
    }

    [Fact]
    public void A_refused_reward_is_logged_and_the_rest_are_still_paid()
    {
        _game.Flaky.FailOnce("AddUserVirtualCurrency");

        _game.Rewards.RewardCurrency([
            (CurrencyName.Cube, 100),
            (CurrencyName.Gem, 5),
            (CurrencyName.RareShard, 2),
        ]);
        // RewardCurrency is not awaited, so the stack runs until three calls are answered and two
        // signals are in. The single failure hits the first call, for cubes: they stay at 250,
        // while gems go from 0 to 5 and rare shards from 5 to 7.
        _game.RunUntil(() => _game.Flaky.Answered("AddUserVirtualCurrency") == 3 && _signals == 2);

        Assert.Equal(
            (250, 5, 7),
            (Balance(CurrencyName.Cube), Balance(CurrencyName.Gem), Balance(CurrencyName.RareShard))
        );
        Assert.Contains(_game.Log.Errors, e => e.Contains("Cube"));
        Assert.Equal(2, _signals);
    }

    /// <summary>
    /// A null code sets nothing and "XX" selects no other currency; both cases end at cubes.
    /// </summary>
    [Theory]
    [InlineData(null, CurrencyName.Cube)]
    [InlineData("RS", CurrencyName.RareShard)]
    [InlineData("XX", CurrencyName.Cube)]
    public void The_default_currency_is_cubes_unless_another_code_is_set(
        string? code,
        CurrencyName expected
    )
    {
        if (code is not null)
            _game.Run(_game.Currency.SetDefaultCurrency(code));

        var balance = _game.Run(_game.Currency.GetDefaultCurrency());

        // Same is stricter than equal: both calls must hand out one shared object.
        Assert.Same(_game.Currency.GetCurrency(expected), balance);
    }
}
