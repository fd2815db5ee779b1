/*
 * Checks when the currency use case pushes balances to its output boundary: held back until
 * GameDefault.GameStatus is 1, then sent from a frame of the world's loop. Fixed balances go in
 * through Balances, Display records what comes out, and the tests move time on with World.Run.
 * GameStatus is static, so a value set in one test outlives that test's instance.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.Currency;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Domain.UseCases;

public sealed class CurrencyUseCaseTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly EventDispatcher _events = new();
    private readonly Display _display = new();
    private readonly CurrencyUseCase _useCase;

    public CurrencyUseCaseTests()
    {
        _useCase = new CurrencyUseCase(
            new Balances(),
            _display,
            new RecordingLog(),
            _events,
            _world
        );
    }

    public void Dispose()
    {
        _useCase.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Nothing_is_shown_before_start_up_ends_and_then_every_balance_once_per_request()
    {
        // The container and the dispatcher call in from the main loop.
        _world.Post(_useCase.Initialize);
        // This is the second request, after the one Initialize makes. Both wait for the status,
        // which is why two balances lead to four entries below, Cube then Gem for each request.
        _world.Post(() => _events.Dispatch(new UpdateCurrency()));
        _world.Run(1);
        Assert.Empty(_display.Shown);

        GameDefault.GameStatus = 1;
        _world.Run(0.1);

        Assert.Equal(
            [
                (CurrencyName.Cube, 5),
                (CurrencyName.Gem, 2),
                (CurrencyName.Cube, 5),
                (CurrencyName.Gem, 2),
            ],
            _display.Shown
        );
    }

    [Fact]
    public void After_start_up_a_push_comes_at_the_next_frame_not_within_the_call()
    {
        // Initialize is not called here, yet the dispatch still gets through, so the use case
        // listens from its construction on.
        GameDefault.GameStatus = 1;

        _world.Post(() =>
        {
            _events.Dispatch(new UpdateCurrency());
            // Checked inside the posted action, before the frame can end: a push made directly by
            // Dispatch would already be in the list.
            Assert.Empty(_display.Shown);
        });
        _world.Run(0.1);

        Assert.Equal(2, _display.Shown.Count);
    }

    private sealed class Display : ICurrencyOutputBoundary
    {
        public List<(CurrencyName, int)> Shown { get; } = [];

        public void UpdateCurrency(CurrencyName id, int amount) => Shown.Add((id, amount));
    }

    private sealed class Balances : ICurrencyDataAccess
    {
        public IReadOnlyList<Currency> GetAllCurrencies() =>
            [new(CurrencyName.Cube, 5, 0), new(CurrencyName.Gem, 2, 0)];

        public Task SetDefaultCurrency(string currencyCode) => Task.CompletedTask;

        public Task<Currency> GetDefaultCurrency() => Task.FromResult(GetAllCurrencies()[0]);

        public Currency? GetCurrency(CurrencyName currencyCode) => null;

        public Task AddCurrency(CurrencyName currency, int amount) => Task.CompletedTask;

        public Task<bool> RemoveCurrency(Currency currency, int amount) => Task.FromResult(true);

        public void Settle(CurrencyName currency, int balance) { }
    }
}
