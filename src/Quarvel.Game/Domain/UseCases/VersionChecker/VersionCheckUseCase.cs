using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.VersionChecker;

/// <summary>Compares the device's data with the title data: new device, build compatibility, catalogue age.</summary>
public sealed class VersionCheckUseCase(
    ITitleDataAccess titleDataAccess,
    ILocalDataAccess localDataAccess,
    IDebugService debugService
)
{
    /// <summary>A new device gets the default configuration.</summary>
    public void BuildDataBase()
    {
        if (localDataAccess.CheckIfNewDevice())
            localDataAccess.SetDefaultConfig();
    }

    /// <summary>Whether this build may take catalogue data from the title data.</summary>
    public bool IsBvcCompatible() => titleDataAccess.GetMinBVC() <= GameDefault.BVC;

    /// <summary>Whether the title data's version is newer than the device's copy of the catalogue.</summary>
    public bool DoesDataVersionNeedsUpdate()
    {
        var device = localDataAccess.GetDataBaseVersion();
        var title = titleDataAccess.GetVersion();
        debugService.Log(string.Format("DataVersion: {0} titleVersion {1}", device, title));
        return title > device;
    }

    public void UpdateDataVersion()
    {
        debugService.Log("Updating DataVersion");
        localDataAccess.SetDataBaseVersion(titleDataAccess.GetVersion());
    }
}
