using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Domain.DataAccess;

/// <summary>
/// The player's balances. They are never computed on the device: every change goes to the backend and the
/// cached balance becomes the backend's answer.
/// </summary>
public interface ICurrencyDataAccess
{
    IReadOnlyList<Currency> GetAllCurrencies();

    Task SetDefaultCurrency(string currencyCode);

    Task<Currency> GetDefaultCurrency();

    Currency? GetCurrency(CurrencyName currencyCode);

    Task AddCurrency(CurrencyName currency, int amount);

    /// <summary>Spends; false when the backend refuses (more than the balance, say).</summary>
    Task<bool> RemoveCurrency(Currency currency, int amount);

    /// <summary>Takes a balance the backend answered for a payment made along with something else.</summary>
    void Settle(CurrencyName currency, int balance);
}
