/*
 * Reads and changes the signed-in player's currency balances through the backend, and turns its
 * answers into the dictionary and tuples that the currency interfaces promise. The three
 * operations fail differently: reading rethrows a refusal as InvalidOperationException, removing
 * reports it in the tuple, and adding lets the BackendException through.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Platform.Backend;

namespace Quarvel.App.Services.Server.Backend;

/// <summary>The backend's virtual currencies of the signed-in player.</summary>
public sealed class ServerCurrencyService(IBackend backend, Action<string>? engineLog = null)
    : IGetCurrencyService,
        IRemoveCurrencyService,
        IGrantCurrencyService
{
    public const string InsufficientFunds = "InsufficientFunds";

    public async Task<Dictionary<string, int>> GetUserCurrency(string userId)
    {
        try
        {
            return new Dictionary<string, int>(await backend.GetUserVirtualCurrency());
        }
        catch (BackendException e)
        {
            throw new InvalidOperationException(e.Error.Message, e);
        }
    }

    public async Task<(bool success, string code, int balance)> TryRemoveCurrency(
        string currency,
        int amount
    )
    {
        try
        {
            var answer = await backend.SubtractUserVirtualCurrency(currency, amount);
            return (true, answer.VirtualCurrency, answer.Balance);
        }
        catch (BackendException e)
        {
            engineLog?.Invoke(e.Error.Message);
            // Here code names the reason, while on success it carries the currency code. The 0
            // only fills the tuple and is not the player's balance, so it must not be shown or
            // stored as one.
            return e.Error.Code == BackendErrorCode.InsufficientFunds
                ? (false, InsufficientFunds, 0)
                : (false, "", 0);
        }
    }

    public async Task<(bool success, string code, int balance)> TryAddCurrency(
        string currency,
        int amount
    )
    {
        // A refusal or a failed write goes to the caller as it is, so the player can be told why.
        var answer = await backend.AddUserVirtualCurrency(currency, amount);
        return (true, answer.VirtualCurrency, answer.Balance);
    }
}
