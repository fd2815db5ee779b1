/*
 * Changes scenes behind one of two loading screens. Load only loads a scene and leaves its
 * activation to a separate ActivateScene call; level loads and reloads run the whole change, from
 * load to activation, through OneAtATime, which keeps the running one in _changing. Both release
 * the pointer and restore normal time before the new scene takes over. The two small use cases at
 * the end show and hide the main screen.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Render;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.SceneLoader;

/// <summary>Loads scenes behind the main or the level loading screen.</summary>
public sealed class SceneLoaderUseCase(
    World world,
    ISceneLoadService sceneLoadService,
    [Inject(InjectionReferences.LoadingScreen)] ILoadProgress loadProgress,
    [Inject(InjectionReferences.InteractiveLoading)] IHideView hideView,
    [Inject(InjectionReferences.InteractiveLoading)] IShowView showView,
    [Inject(InjectionReferences.InteractiveLoading)] ILoadProgress loadProgressView,
    [Inject(Optional = true)] IInventoryDataAccess? inventoryDataAccess = null
) : ISceneLoader
{
    private const double HideDelaySeconds = 0.2;

    public Task Load(string sceneName) => sceneLoadService.LoadScene(sceneName, loadProgress);

    // The scene change under way, from its load to its activation. A second request while it runs (a button
    // clicked twice, or two buttons in one frame) joins it: both would stage a scene, and the second activation
    // would find that the first had already taken it.
    private Task? _changing;

    /// <summary>
    /// A call that joins a running change only waits for it; its own scene name and autoHide are
    /// not used.
    /// </summary>
    public Task LoadLevelWithLoadingScreen(string sceneName, bool autoHide) =>
        OneAtATime(
            async () =>
            {
                FreePointer();
                showView.Show();
                await sceneLoadService.LoadScene(sceneName, loadProgressView);
                // Set before activation, so the new scene starts at normal speed whatever scale
                // the old one left.
                world.Time.Scale = 1;
                inventoryDataAccess?.ResetAmmo();
                await sceneLoadService.ActivateScene();
            },
            hideAfter: autoHide
        );

    /// <summary>
    /// Without useLoadingScreen the level screen is neither shown nor hidden here, whatever
    /// autoHide says.
    /// </summary>
    public Task ReloadCurrentScene(bool useLoadingScreen, bool autoHide) =>
        OneAtATime(
            async () =>
            {
                FreePointer();
                if (useLoadingScreen)
                    showView.Show();
                inventoryDataAccess?.ResetAmmo();
                await sceneLoadService.LoadScene(
                    sceneLoadService.ActiveSceneName,
                    loadProgressView
                );
                world.Time.Scale = 1;
                await sceneLoadService.ActivateScene();
            },
            hideAfter: autoHide && useLoadingScreen
        );

    private async Task OneAtATime(Func<Task> change, bool hideAfter)
    {
        // IsCompleted is also true for a failed or cancelled task, so a failed change does not
        // block the next one.
        if (_changing is { IsCompleted: false } under)
        {
            await under;
            return;
        }
        await (_changing = change());
        if (hideAfter)
            await HideAfterDelay();
    }

    /// <summary>
    /// Returns without waiting for the new scene to be built.
    /// </summary>
    public void ActivateScene() => _ = sceneLoadService.ActivateScene();

    private async Task HideAfterDelay()
    {
        await world.Delay(HideDelaySeconds, world.Real);
        hideView.Hide();
    }

    private void FreePointer() => world.Input.PointerLockRequested = false;
}

public sealed class ShowLoadingUseCase(
    [Inject(InjectionReferences.LoadingScreen)] IShowView showView
) : IShowLoading
{
    public void ShowLoading() => showView.Show();
}

public sealed class HideLoadingUseCase(
    [Inject(InjectionReferences.LoadingScreen)] IHideView hideView
) : IHideLoading
{
    public void HideLoading() => hideView.Hide();
}
