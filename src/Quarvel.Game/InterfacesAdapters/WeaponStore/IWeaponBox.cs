using Quarvel.Engine.Scenes;

namespace Quarvel.InterfacesAdapters.WeaponStore;

/// <summary>What the store asks of the view of one tile.</summary>
public interface IWeaponBox
{
    SceneObject GetSceneObject();

    void Configure(WeaponBoxViewModel view);

    int GetInstanceID();

    /// <summary>Shows or hides the tile for the category filter, where the view supports it.</summary>
    void SetDesiredVisibilityIfPossible(bool visible);
}
