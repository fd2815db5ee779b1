using Quarvel.App.Services.Icons;
using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Models.Weapons;

/// <summary>The weapons' icons, drawn from their models, so that an icon always matches its weapon.</summary>
public static class WeaponIcons
{
    public static readonly IReadOnlyList<IconObject> All =
    [
        .. WeaponModels.Ids.Select(id => new IconObject(
            id.ToString(),
            new Icon(WeaponModels.Of(id), Yaw: 90f, Pitch: 10f)
        )),
    ];
}
