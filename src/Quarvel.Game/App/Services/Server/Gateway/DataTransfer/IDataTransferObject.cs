namespace Quarvel.App.Services.Server.Gateway.DataTransfer;

/// <summary>Marks a record that a gateway stores under one key.</summary>
public interface IDataTransferObject;
