using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Render;
using Quarvel.Engine;
using Quarvel.Engine.Injection;

namespace Quarvel.Domain.UseCases.SceneLoader;

/// <summary>Loads scenes behind the main or the level loading screen.</summary>
public sealed class SceneLoaderUseCase(
    World world,
    ISceneLoadService sceneLoadService,
    [Inject(1)] ILoadProgress loadProgress,
    [Inject(2)] IHideView hideView,
    [Inject(2)] IShowView showView,
    [Inject(2)] ILoadProgress loadProgressView,
    [Inject(Optional = true)] IInventoryDataAccess? inventoryDataAccess = null
) : ISceneLoader
{
    private const double HideDelaySeconds = 0.2;

    public Task Load(string sceneName) => sceneLoadService.LoadScene(sceneName, loadProgress);

    public async Task LoadLevelWithLoadingScreen(string sceneName, bool autoHide)
    {
        FreePointer();
        showView.Show();
        await sceneLoadService.LoadScene(sceneName, loadProgressView);
        world.Time.Scale = 1;
        inventoryDataAccess?.ResetAmmo();
        await sceneLoadService.ActivateScene();
        if (autoHide)
            await HideAfterDelay();
    }

    public async Task ReloadCurrentScene(bool useLoadingScreen, bool autoHide)
    {
        FreePointer();
        if (useLoadingScreen)
            showView.Show();
        inventoryDataAccess?.ResetAmmo();
        await sceneLoadService.LoadScene(sceneLoadService.ActiveSceneName, loadProgressView);
        world.Time.Scale = 1;
        await sceneLoadService.ActivateScene();
        if (autoHide && useLoadingScreen)
            await HideAfterDelay();
    }

    public void ActivateScene() => _ = sceneLoadService.ActivateScene();

    private async Task HideAfterDelay()
    {
        await world.Delay(HideDelaySeconds, world.Real);
        hideView.Hide();
    }

    private void FreePointer() => world.Input.PointerLockRequested = false;
}

public sealed class ShowLoadingUseCase([Inject(1)] IShowView showView) : IShowLoading
{
    public void ShowLoading() => showView.Show();
}

public sealed class HideLoadingUseCase([Inject(1)] IHideView hideView) : IHideLoading
{
    public void HideLoading() => hideView.Hide();
}
