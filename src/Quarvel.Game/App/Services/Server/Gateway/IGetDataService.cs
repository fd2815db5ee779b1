using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Server.Gateway;

/// <summary>Reads a backend data set; the keys are all of them when the list is empty. Empty on failure.</summary>
public interface IGetDataService
{
    Task<Optional<DataResult>> Get(List<string> keys);
}
