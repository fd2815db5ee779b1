using Quarvel.App.Services.Server.Gateway.DataTransfer;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>A typed key/value store of records: callers name the record type, the gateway knows its key.</summary>
public interface IGateway
{
    /// <summary>The record of type <typeparamref name="T"/>; one cached object until the next <see cref="Set{T}"/>.</summary>
    T Get<T>()
        where T : IDataTransferObject;

    bool Contains<T>()
        where T : IDataTransferObject;

    /// <summary>Stores a new value and marks its key for the next <see cref="Save"/>.</summary>
    void Set<T>(T data)
        where T : IDataTransferObject;

    /// <summary>Writes every marked key to the underlying store.</summary>
    Task Save();
}
