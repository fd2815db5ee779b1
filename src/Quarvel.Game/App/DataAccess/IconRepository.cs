using Quarvel.App.Services.Icons;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Engine.Graphics;

namespace Quarvel.App.DataAccess;

/// <summary>Loads every icon once at start-up, so that later look-ups are a map read.</summary>
public sealed class IconRepository(IconLibrary _iconLibrary, IDebugService _debugService)
    : IIconDataAccess,
        IPreLoaderService
{
    public async Task PreLoadData()
    {
        await _iconLibrary.LoadAll();
        _debugService.Log("creating mapper");
        _iconLibrary.CreateMapper();
    }

    public Icon? GetIcon(string id) => _iconLibrary.GetIcon(id);
}
