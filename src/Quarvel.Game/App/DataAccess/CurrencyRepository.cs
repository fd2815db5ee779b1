using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Domain.UseCases.Currency;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.App.DataAccess;

/// <summary>
/// The balances, cached at start-up. Every change goes to the backend and the cached balance becomes the
/// backend's answer; nothing is counted on the device.
/// </summary>
public sealed class CurrencyRepository(
    ICurrencyGateway currencyGateway,
    IDebugService debugService,
    IUserDataAccess userDataAccess,
    IEventDispatcherService eventDispatcherService,
    World world
) : ICurrencyDataAccess, IPreLoaderService
{
    private List<Currency> _currencies = [];
    private CurrencyName _default = CurrencyName.Cube;

    public IReadOnlyList<Currency> GetAllCurrencies() => _currencies;

    /// <summary>Chooses, by its backend code, the currency that prices are given in; cubes until then.</summary>
    public Task SetDefaultCurrency(string currencyCode)
    {
        _default = CurrencyMapper.ParseCurrencyName(currencyCode);
        return Task.CompletedTask;
    }

    /// <summary>The cached balance of the default currency, a frame later; a zero balance when none is cached.</summary>
    public async Task<Currency> GetDefaultCurrency()
    {
        await world.NextFrame();
        return GetCurrency(_default) ?? new Currency(_default, 0, 0);
    }

    public Currency? GetCurrency(CurrencyName currencyCode) =>
        _currencies.FirstOrDefault(c => c.Id == currencyCode);

    public async Task AddCurrency(CurrencyName currency, int amount)
    {
        var answer = await currencyGateway.AddCurrencyToUser(
            CurrencyMapper.ParseCurrencyName(currency),
            amount
        );
        Cached(answer.Name).Amount = answer.Amount;
        eventDispatcherService.Dispatch(new UpdateCurrency());
    }

    public async Task<bool> RemoveCurrency(Currency currency, int amount)
    {
        if (amount == 0)
            return true;
        var (success, answer) = await currencyGateway.RemoveCurrencyFromUser(
            CurrencyMapper.ParseCurrencyName(currency.Id),
            amount
        );
        if (success)
            Cached(answer!.Name).Amount = answer.Amount;
        eventDispatcherService.Dispatch(new UpdateCurrency());
        return success;
    }

    public void Settle(CurrencyName currency, int balance)
    {
        Cached(CurrencyMapper.ParseCurrencyName(currency)).Amount = balance;
        eventDispatcherService.Dispatch(new UpdateCurrency());
    }

    public async Task PreLoadData()
    {
        var balances = await currencyGateway.GetUserCurrency(userDataAccess.GetUserId());
        _currencies = balances.Select(CurrencyMapper.ParseCurrency).ToList();
        debugService.Log($"Currencies loaded: {_currencies.Count}");
    }

    private Currency Cached(string code) =>
        _currencies.FirstOrDefault(c => c.Id == CurrencyMapper.ParseCurrencyName(code))
        ?? throw new InvalidOperationException(
            $"The backend answered the currency {code}, which is not cached."
        );
}
