using Quarvel.Shared;

namespace Quarvel.Root.Player;

/// <summary>
/// The HUD's pause menu: it holds the game still with the pointer free and shows the enemies left and the clock,
/// and gives play back. It never opens over something else that holds the game and waits for the player.
/// </summary>
internal sealed class PauseMenu(InGameHUDManager hud)
{
    public bool Open => hud.pauseMenu.ActiveSelf;

    /// <summary>
    /// True while something else holds the game still and waits for the player: the revive offer, a refill,
    /// an ad or the level's result. A pause there would restart time under it on resume.
    /// </summary>
    public bool Blocked =>
        GlobalState.IsShowingAd
        || hud.AmmoRequestOpen
        || hud._saveMe?.Visible.Value == true
        || hud._result?.Visible.Value == true
        || hud._playerHealth?._isDead == true;

    /// <summary>
    /// Escape: opens the menu, unless the level is an arena or play is held, and closes it again. A window
    /// opened from the menu (settings, leaving) is the back key's to close first.
    /// </summary>
    public void BackKey()
    {
        if (!Open)
        {
            if (!hud._isMultiplayer)
                Pause();
        }
        else if (hud._windowService?.AnyWindowShow() != true)
            hud.ResumeGame();
    }

    public void Pause()
    {
        if (Open || Blocked)
            return;
        hud.pauseMenu.SetActive(true);
        hud.World.Input.PointerLockRequested = false;
        hud.World.Time.Scale = 0;
        if (hud.enemiesCounterPause is { } enemies && hud.EnemiesText() is { } left)
            enemies.Text = left;
        var clock = HudClock.Text(hud.remainingSeconds);
        if (hud.levelTimer is { } timer)
            timer.Text = clock;
        if (hud.pauseTimer is { } copy)
            copy.Text = clock;
    }

    public void Resume()
    {
        hud.pauseMenu.SetActive(false);
        hud.World.Input.PointerLockRequested = true;
        hud.World.Time.Scale = 1;
    }

    // The revive offer waits for a click, so the pointer is freed while it asks; a revive locks it again. A death
    // raises no change of health, so the bar is drawn again here, empty while the player is down.
    public void SaveMeShown(bool shown)
    {
        if (!shown)
            return;
        hud.World.Input.PointerLockRequested = false;
        if (hud._playerHealth is { } health)
            hud.HealthChange(health.health);
    }
}
