namespace Quarvel.App.Services.Server.Gateway;

/// <summary>Writes keys of the player's backend data; the task is cancelled when the backend refuses.</summary>
public interface ISetDataService
{
    Task Set(Dictionary<string, string> data);
}
