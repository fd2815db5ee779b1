namespace Quarvel.App.Services.Server.Gateway.DataTransfer;

/// <summary>A balance as the backend reports it; the gateway puts the code in <see cref="Name"/> too.</summary>
public sealed record CurrencyData(string Name, string Code, int Amount, int RefreshRate)
    : IDataTransferObject;

/// <summary>Balances kept on the device by <see cref="CurrencyGateway"/>, which nothing uses.</summary>
public sealed record CurrencyHolder(CurrencyData[] CurrencyDatas) : IDataTransferObject;
