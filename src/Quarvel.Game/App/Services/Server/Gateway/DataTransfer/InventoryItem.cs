namespace Quarvel.App.Services.Server.Gateway.DataTransfer;

/// <summary>An owned item with its custom data decoded (a weapon's state, for weapons).</summary>
public sealed record InventoryItem(string ItemId, string InstanceId, object? CustomData)
    : IDataTransferObject
{
    /// <exception cref="InvalidCastException">The data was decoded as another type.</exception>
    public T GetCustomData<T>() => (T)CustomData!;
}
