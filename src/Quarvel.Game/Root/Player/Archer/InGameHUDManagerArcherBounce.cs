/*
 * Mirrors the ricochet level's state in labels and panels. Enabling it starts two tasks: Listen
 * attaches the handlers after a delay, and Refresh raises the level event so that the level label
 * is filled. OnStart reads the arrow count separately, and from then on the manager's events keep
 * the values current. OnDisable takes the handlers off the manager that Listen stored.
 */
using System.Globalization;
using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using Quarvel.Root.Player.Archer;

/// <summary>
/// The ricochet puzzles' display: level, arrows, cubes and health, a marker under the pointer, and the win and loss
/// panels, all following the level manager's events.
/// </summary>
public sealed class InGameHUDManagerArcherBounce : Script
{
    private const float ListenDelay = 1f;
    private const float FullHealth = 100f;

    public required SceneObject rewardScreen;
    public required SceneObject defeatScreen;
    public required Image playerHealth;
    public required Label levelText;
    public required Label cubesText;
    public required Label rewardPanelCubesText;
    public required Label arrowsText;
    public Rect? cursor;

    /// <summary>
    /// Set only while the handlers are attached. It keeps them from being added twice and tells
    /// OnDisable which manager to take them from.
    /// </summary>
    private ArcherBounceLevelManager? _listening;

    protected override void OnEnable()
    {
        Listen().Forget();
        Refresh().Forget();
    }

    protected override void OnStart() => ArrowsLater().Forget();

    /// <summary>Escape leaves the puzzles as Exit does, paying what was earned.</summary>
    protected override void OnFrame()
    {
        if (World.Input.Devices.KeysPressed.Contains(Key.Escape))
            ArcherBounceLevelManager.instance?.ExitArcherLevel();
    }

    protected override void OnDisable()
    {
        // Null when the HUD is disabled before Listen has attached anything.
        if (_listening is not { } m)
            return;
        m.OnLevelCompleted?.RemoveListener(OpenRewardScreen);
        m.OnLevelFailed?.RemoveListener(OpenDefeatScreen);
        m.OnArrowShot?.RemoveListener(UpdateArrows);
        m.OnPlayerDamage?.RemoveListener(UpdateHealth);
        m.OnLevelChange?.RemoveListener(UpdateLevelText);
        m.OnCubesCollected?.RemoveListener(UpdateCubesText);
        m.OnPointerPositionChange?.RemoveListener(UpdateCursorPosition);
        _listening = null;
    }

    private async Task Listen()
    {
        await Delay(ListenDelay);
        // Checked after the wait, because enabling the HUD twice within a second can leave two
        // calls pending; the second then finds the manager already stored and adds nothing.
        if (ArcherBounceLevelManager.instance is not { } m || _listening == m)
            return;
        _listening = m;
        m.OnLevelCompleted?.AddListener(OpenRewardScreen);
        m.OnLevelFailed?.AddListener(OpenDefeatScreen);
        m.OnArrowShot?.AddListener(UpdateArrows);
        m.OnPlayerDamage?.AddListener(UpdateHealth);
        m.OnLevelChange?.AddListener(UpdateLevelText);
        m.OnCubesCollected?.AddListener(UpdateCubesText);
        m.OnPointerPositionChange?.AddListener(UpdateCursorPosition);
    }

    private async Task Refresh()
    {
        // The manager may appear later than the HUD, so this looks again each frame, and the delay
        // is counted from when it is found.
        while (ArcherBounceLevelManager.instance is null)
            await NextFrame();
        await Delay(ListenDelay);
        // Raises the manager's own event, so every listener to it hears the current level, not
        // just this HUD.
        if (ArcherBounceLevelManager.instance is { } m)
            m.OnLevelChange?.Invoke(m.currentLevel);
    }

    private async Task ArrowsLater()
    {
        // No shot has been fired yet to raise OnArrowShot, so the first count is read directly
        // after the delay.
        await Delay(ListenDelay);
        UpdateArrows();
    }

    private void OpenRewardScreen()
    {
        rewardScreen.SetActive(true);
        // The panel opens at once, but its number is read a second later and shows the tally as it
        // stands then.
        UpdateCubesOnRewardScreen().Forget();
    }

    private async Task UpdateCubesOnRewardScreen()
    {
        await Delay(ListenDelay);
        if (ArcherBounceLevelManager.instance is { } m)
            rewardPanelCubesText.Text = m.cubes.ToString(CultureInfo.InvariantCulture);
    }

    private void OpenDefeatScreen()
    {
        World.Log.Info("defeat");
        defeatScreen.SetActive(true);
    }

    private void UpdateArrows()
    {
        if (ArcherBounceLevelManager.instance is { } m)
            arrowsText.Text = m.numberOfArrows.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// FullHealth is a float, so the division keeps its fraction: 25 gives 0.25, where whole
    /// numbers would give 0.
    /// </summary>
    private void UpdateHealth(int value) => playerHealth.Fill = value / FullHealth;

    private void UpdateLevelText(int level)
    {
        World.Log.Info($"Updating Level Text {level + 1}");
        levelText.Text = string.Format(CultureInfo.InvariantCulture, "Level {0} ", level + 1);
    }

    /// <summary>
    /// The event's argument is not used: the label shows the manager's whole tally, whatever number
    /// the event carries.
    /// </summary>
    private void UpdateCubesText(int cubes)
    {
        if (ArcherBounceLevelManager.instance is { } m)
            cubesText.Text = m.cubes.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateCursorPosition(Vector2 position)
    {
        if (cursor is not null)
            cursor.ScreenPosition = position;
    }

    /// <summary>Closes whichever result panel is open: each of its buttons leaves it.</summary>
    public void ClosePanels()
    {
        rewardScreen.SetActive(false);
        defeatScreen.SetActive(false);
    }
}
