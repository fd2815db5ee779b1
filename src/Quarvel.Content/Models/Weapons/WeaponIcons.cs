using Quarvel.App.Services.Icons;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.InterfacesAdapters.WeaponStore;

namespace Quarvel.Content.Models.Weapons;

/// <summary>
/// The weapons' icons, drawn from their models, so that an icon always matches its weapon; and the empty frame
/// that stands for a loadout slot without one.
/// </summary>
public static class WeaponIcons
{
    private static readonly Model EmptyFrame = new ModelBuilder(StoreIcons.EmptySlot)
        .Box(new(0, 0.14f, 0), new(0.02f, 0.02f, 0.3f), Palette.Steel)
        .Box(new(0, -0.14f, 0), new(0.02f, 0.02f, 0.3f), Palette.Steel)
        .Box(new(0, 0, 0.14f), new(0.02f, 0.3f, 0.02f), Palette.Steel)
        .Box(new(0, 0, -0.14f), new(0.02f, 0.3f, 0.02f), Palette.Steel)
        .Build();

    public static readonly IReadOnlyList<IconObject> All =
    [
        .. WeaponModels.Ids.Select(id => new IconObject(
            id.ToString(),
            new Icon(WeaponModels.Of(id), Yaw: 90f, Pitch: 10f)
        )),
        new(StoreIcons.EmptySlot, new Icon(EmptyFrame, Yaw: 90f, Pitch: 0f)),
    ];
}
