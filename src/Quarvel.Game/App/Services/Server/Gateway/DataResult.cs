namespace Quarvel.App.Services.Server.Gateway;

/// <summary>A backend data set: the JSON text stored under each key.</summary>
public sealed record DataResult(Dictionary<string, string> Data);
