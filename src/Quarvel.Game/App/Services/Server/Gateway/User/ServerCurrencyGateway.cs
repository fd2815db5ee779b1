/*
 * Translates the currency services' answers into CurrencyData and holds no balance itself. A
 * failed grant throws, whereas a failed removal is an ordinary result the caller must check.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Server.Gateway.DataTransfer;

namespace Quarvel.App.Services.Server.Gateway.User;

/// <summary>Balances on the backend, handed on exactly as the backend answers them.</summary>
public sealed class ServerCurrencyGateway(
    IGetCurrencyService getCurrencyService,
    IRemoveCurrencyService removeCurrencyService,
    IGrantCurrencyService grantCurrencyService
) : ICurrencyGateway
{
    public async Task<IReadOnlyList<CurrencyData>> GetUserCurrency(string userId)
    {
        var balances = await getCurrencyService.GetUserCurrency(userId);
        // Each key and value pair becomes one CurrencyData, so an empty answer gives an empty
        // list.
        return balances.Select(p => CurrencyMapper.ParseCurrency((p.Key, p.Value))).ToList();
    }

    public async Task<CurrencyData> AddCurrencyToUser(string currencyId, int amount)
    {
        var (success, code, balance) = await grantCurrencyService.TryAddCurrency(
            currencyId,
            amount
        );
        // Uses the code and balance from the answer, not the arguments passed in.
        return success
            ? new CurrencyData(code, code, balance, 0)
            : throw new InvalidOperationException();
    }

    public async Task<(bool success, CurrencyData? data)> RemoveCurrencyFromUser(
        string currencyId,
        int amount
    )
    {
        var (success, code, balance) = await removeCurrencyService.TryRemoveCurrency(
            currencyId,
            amount
        );
        // The data is null exactly when success is false, so test the flag before reading it.
        return success ? (true, new CurrencyData(code, code, balance, 0)) : (false, null);
    }
}
