using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>A carousel tile: the weapon's icon and its lock; taps go to the carousel's own buttons.</summary>
public sealed class WeaponBoxVortelStyleView : TileView
{
    public required SceneObject LockMark;

    public override void SetDesiredVisibilityIfPossible(bool visible) => Object.SetActive(visible);

    protected override void Bind(WeaponBoxViewModel view)
    {
        Follow(view.IsLocked, LockMark.SetActive);
    }
}
