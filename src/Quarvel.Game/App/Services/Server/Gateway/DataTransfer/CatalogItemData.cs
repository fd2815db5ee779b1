namespace Quarvel.App.Services.Server.Gateway.DataTransfer;

/// <summary>A catalogue item with its custom data decoded as the type chosen when the catalogue was read.</summary>
public sealed record CatalogItemData(string ID, string DisplayName, object? CustomData)
    : IDataTransferObject
{
    /// <exception cref="InvalidCastException">The data was decoded as another type.</exception>
    public T GetCustomData<T>() => (T)CustomData!;
}
