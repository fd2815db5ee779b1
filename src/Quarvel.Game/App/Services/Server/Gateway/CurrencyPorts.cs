using Quarvel.App.Services.Server.Gateway.DataTransfer;

namespace Quarvel.App.Services.Server.Gateway;

public interface IGetCurrencyService
{
    /// <summary>Every balance of the signed-in player by currency code.</summary>
    Task<Dictionary<string, int>> GetUserCurrency(string userId);
}

public interface IRemoveCurrencyService
{
    /// <summary>(false, "InsufficientFunds", 0) when the balance is too low; (false, "", 0) on other refusals.</summary>
    Task<(bool success, string code, int balance)> TryRemoveCurrency(string currency, int amount);
}

public interface IGrantCurrencyService
{
    Task<(bool success, string code, int balance)> TryAddCurrency(string currency, int amount);
}

/// <summary>Balances on the backend; every change answers the backend's new balance.</summary>
public interface ICurrencyGateway
{
    Task<IReadOnlyList<CurrencyData>> GetUserCurrency(string userId);

    /// <exception cref="InvalidOperationException">The backend refused the addition.</exception>
    Task<CurrencyData> AddCurrencyToUser(string currencyId, int amount);

    Task<(bool success, CurrencyData? data)> RemoveCurrencyFromUser(string currencyId, int amount);
}
