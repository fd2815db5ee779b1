using System.Globalization;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.InterfacesAdapters.Settings;
using Quarvel.Shared;

namespace Quarvel.Root.Player;

// The pause menu and its buttons.
public sealed partial class InGameHUDManager
{
    /// <summary>
    /// True while something else holds the game still and waits for the player: the revive offer, a refill,
    /// an ad or the level's result. A pause there would restart time under it on resume.
    /// </summary>
    public bool PauseBlocked =>
        GlobalState.IsShowingAd
        || _ammoRequestOpen
        || _saveMe?.Visible.Value == true
        || _result?.Visible.Value == true
        || _playerHealth?._isDead == true;

    /// <summary>
    /// Escape: opens the pause menu, unless the level is an arena or play is held, and closes it again. A
    /// window opened from the menu (settings, leaving) is the back key's to close first.
    /// </summary>
    public void OnBackKey()
    {
        if (!IsPaused)
        {
            if (!_isMultiplayer)
                PauseGame();
        }
        else if (_windowService?.AnyWindowShow() != true)
            ResumeGame();
    }

    public void PauseGame()
    {
        if (IsPaused || PauseBlocked)
            return;
        pauseMenu.SetActive(true);
        World.Input.PointerLockRequested = false;
        World.Time.Scale = 0;
        if (enemiesCounterPause is { } enemies && _levelManager is { } hub)
            enemies.Text = EnemiesText(hub);
        var clock = ClockText(remainingSeconds);
        if (levelTimer is { } timer)
            timer.Text = clock;
        if (pauseTimer is { } copy)
            copy.Text = clock;
    }

    public void ResumeGame()
    {
        pauseMenu.SetActive(false);
        World.Input.PointerLockRequested = true;
        World.Time.Scale = 1;
        OnPausePopupCloseEvent?.Invoke();
    }

    public void RestartLevel()
    {
        World.Time.Scale = 1;
        _ = _sceneLoader?.ReloadCurrentScene(useLoadingScreen: true, autoHide: false);
    }

    public void ReturnHome() => _windowService?.ShowWindow(typeof(ExitLevelPresenter));

    public void OpenSettings() => _windowService?.ShowWindow(typeof(SettingsPresenter));

    // The revive offer waits for a click, so the pointer is freed while it asks; a revive locks it again. A death
    // raises no change of health, so the bar is drawn again here, empty while the player is down.
    private void OnSaveMeShown(bool shown)
    {
        if (!shown)
            return;
        World.Input.PointerLockRequested = false;
        if (_playerHealth is { } health)
            HealthChange(health.health);
    }
}
