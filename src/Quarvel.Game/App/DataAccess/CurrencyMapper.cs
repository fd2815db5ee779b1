using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.App.DataAccess;

/// <summary>Between the backend's two-letter currency codes and <see cref="CurrencyName"/>.</summary>
public static class CurrencyMapper
{
    private static readonly (string Code, CurrencyName Name)[] Codes =
    [
        ("GD", CurrencyName.Cube),
        ("GM", CurrencyName.Gem),
        ("EN", CurrencyName.Energy),
        ("ES", CurrencyName.EpicShard),
        ("LS", CurrencyName.LegendaryShard),
        ("RS", CurrencyName.RareShard),
        ("CS", CurrencyName.CommonShard),
        ("TK", CurrencyName.AdSpinTicket),
    ];

    /// <summary>The currency of a code; any unknown code reads as cubes.</summary>
    public static CurrencyName ParseCurrencyName(string name)
    {
        foreach (var (code, currency) in Codes)
            if (code == name)
                return currency;
        return CurrencyName.Cube;
    }

    /// <summary>The code of a currency; any unknown currency gives "GD".</summary>
    public static string ParseCurrencyName(CurrencyName name)
    {
        foreach (var (code, currency) in Codes)
            if (currency == name)
                return code;
        return "GD";
    }

    public static CurrencyData ParseCurrency((string code, int amount) balance) =>
        new(balance.code, balance.code, balance.amount, 0);

    public static Currency ParseCurrency(CurrencyData data) =>
        new(ParseCurrencyName(data.Name), data.Amount, data.RefreshRate);
}
