/*
 * Keeps one Currency object per name in a dictionary, created at zero when a method that goes
 * through Of first names it. The tasks it returns are already completed, so callers never wait.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Testing.Levels;

/// <summary>Balances in memory; a new one holds no cubes.</summary>
internal sealed class LevelWallet : ICurrencyDataAccess
{
    private readonly Dictionary<CurrencyName, Currency> _balances = [];

    public IReadOnlyList<Currency> GetAllCurrencies() => [.. _balances.Values];

    public Task SetDefaultCurrency(string currencyCode) => Task.CompletedTask;

    public Task<Currency> GetDefaultCurrency() => Task.FromResult(Of(CurrencyName.Cube));

    /// <summary>
    /// Does not create an entry: a currency nothing has touched yet gives null, not a zero balance.
    /// </summary>
    public Currency? GetCurrency(CurrencyName currencyCode) =>
        _balances.GetValueOrDefault(currencyCode);

    public Task AddCurrency(CurrencyName currency, int amount)
    {
        Of(currency).Amount += amount;
        return Task.CompletedTask;
    }

    public Task<bool> RemoveCurrency(Currency currency, int amount)
    {
        // The argument only names the currency; the balance tested and reduced is the wallet's
        // own. Taking 5 from 3 returns false and leaves 3.
        var held = Of(currency.Id);
        if (held.Amount < amount)
            return Task.FromResult(false);
        held.Amount -= amount;
        return Task.FromResult(true);
    }

    public void Settle(CurrencyName currency, int balance) => Of(currency).Amount = balance;

    private Currency Of(CurrencyName name)
    {
        if (!_balances.TryGetValue(name, out var currency))
            _balances[name] = currency = new Currency(name, 0, 0);
        return currency;
    }
}
