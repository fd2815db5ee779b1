using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>Leaves the level for the main menu with the weapon store open.</summary>
public sealed class WeaponPopUp : Script
{
    [Inject]
    public ISceneLoader? sceneLoader;

    protected override void OnFrame()
    {
        if (World.Input.DeveloperKeyDown(Engine.Input.Devices.Key.U))
            World.Input.PointerLockRequested = false;
    }

    public async Task LoadHomeWithWeapon()
    {
        World.Log.Info("LoadMenu");
        GameDefault.ShouldOpenWindow = ForceLoad.WeaponStore;
        if (sceneLoader is not null)
            await sceneLoader.LoadLevelWithLoadingScreen(GameDefault.UIScene, autoHide: true);
    }
}
