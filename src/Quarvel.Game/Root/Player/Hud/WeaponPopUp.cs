using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.Shared;
using R3;

namespace Quarvel.Root.Player;

/// <summary>Leaves the level for the main menu with the weapon store open.</summary>
public sealed class WeaponPopUp : Script
{
    [Inject]
    public ISceneLoader? sceneLoader;

    [Inject]
    public IWindowService? windowService;

    [Inject]
    public ExitLevelViewModel? exitLevel;

    private IDisposable? _answer;

    protected override void OnFrame()
    {
        if (World.Input.DeveloperKeyDown(Engine.Input.Devices.Key.U))
            World.Input.PointerLockRequested = false;
    }

    protected override void OnDestroy() => Forget();

    public async Task LoadHomeWithWeapon()
    {
        World.Log.Info("LoadMenu");
        GameDefault.ShouldOpenWindow = ForceLoad.WeaponStore;
        if (sceneLoader is not null)
            await sceneLoader.LoadLevelWithLoadingScreen(GameDefault.UIScene, autoHide: true);
    }

    /// <summary>
    /// The pause menu's way to the store. Leaving ends the run, so the exit-level popup asks first; only a player
    /// who leaves finds the store open over the menu.
    /// </summary>
    public void AskToLeaveForStore()
    {
        if (windowService is null || exitLevel is null)
            return;
        Forget();
        windowService.ShowWindow(typeof(ExitLevelPresenter));
        var leave = exitLevel.Exit.Subscribe(_ =>
            GameDefault.ShouldOpenWindow = ForceLoad.WeaponStore
        );
        // Leaving closes the popup before its own answer arrives here, so a closed popup lets go only once the
        // frame's clicks are answered.
        var closed = exitLevel.Visible.Where(shown => !shown).Subscribe(_ => World.Post(Forget));
        _answer = Disposable.Combine(leave, closed);
    }

    private void Forget()
    {
        _answer?.Dispose();
        _answer = null;
    }
}
