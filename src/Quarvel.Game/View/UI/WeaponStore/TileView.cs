using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>What every tile view shares: its id, its object, and the icon of the weapon it shows.</summary>
public abstract class TileView : View, IWeaponBox
{
    public required Image IconImage;

    /// <summary>Where the weapon's name is written, when the tile has a place for it.</summary>
    public Label? NameText;

    protected WeaponBoxViewModel? ViewModel { get; private set; }

    public SceneObject GetSceneObject() => Object;

    public int GetInstanceID() => Object.InstanceId;

    public void Configure(WeaponBoxViewModel view)
    {
        ViewModel = view;
        Follow(view.Icon, icon => IconImages.Show(IconImage, icon));
        if (NameText is { } name)
            Follow(view.WeaponID, id => name.Text = Caption(id));
        Bind(view);
    }

    public virtual void SetDesiredVisibilityIfPossible(bool visible) { }

    /// <summary>The bindings of this kind of tile, after the icon.</summary>
    protected abstract void Bind(WeaponBoxViewModel view);

    protected void MoveTo(int index) => Transform.SetSiblingIndex(index);

    /// <summary>The text under the tile for the weapon it shows.</summary>
    protected virtual string Caption(string? id) => DisplayName(id);

    protected static string DisplayName(string? id) =>
        id is null || Domain.UseCases.WeaponStore.EmptySlot.IsMarker(id)
            ? "Empty"
            : WeaponNames.Readable(id);
}
