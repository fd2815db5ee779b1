using System.Numerics;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// The classic store: one column per weapon category and the equipped weapons beside them. Its tiles open the
/// weapon pop-up, where buying happens; the window itself has no buttons.
/// </summary>
public sealed class WeaponStoreView : StoreWindowView
{
    public required SceneObject[] Columns;
    public required SceneObject EquippedWeapons;

    [Inject]
    public void Construct(
        WeaponStoreViewModel viewModel,
        [Inject(InjectionReferences.FadeIn)] ITransition fadeIn,
        [Inject(InjectionReferences.FadeOut)] ITransition fadeOut
    ) => Configure(viewModel, fadeIn, fadeOut);

    protected override void Bind(WeaponStoreViewModel viewModel) =>
        Follow(viewModel.SetOnInventory, tile => Adopt(tile, EquippedWeapons));

    protected override void PlaceInColumn(SceneObject tile, int column)
    {
        if (column < 0 || column >= Columns.Length)
            return;
        Adopt(tile, Columns[column]);
    }
}
