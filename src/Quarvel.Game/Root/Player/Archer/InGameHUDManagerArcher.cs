/*
 * Shows the duel's state on screen and turns keys and clicks into button presses and pointer
 * locking. OnStart begins Subscribe, which waits for a ready level manager, attaches the handlers
 * and fills in the level number and buttons once; after that the manager's events drive the
 * display. Player damage arrives through a separate event, attached in OnEnable. Both result
 * panels go through ShowResult, which also controls the music.
 */
using System.Globalization;
using Quarvel.Domain.Services.Input;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Root.Player.Archer;

/// <summary>
/// The duel's HUD: the aim readout, level number, cube tally, health bar, the four power-up buttons, and the win
/// and defeat panels with their sounds and the dulled music. It follows the level manager's events and keeps no
/// game state of its own.
/// </summary>
public sealed class InGameHUDManagerArcher : Script, IBackKeyOwner
{
    public const float FullForce = 30f;

    public required Label angle;
    public required Label force;
    public required Label levelNumber;
    public required Label cubes;
    public required Image playerHealthSlider;
    public required SceneObject rewardPanel;
    public required SceneObject defeatPanel;
    public ArcherIntEvent? playerOnGetDamageEvent;
    public AudioClip?[] soundFXs = [];
    public required Button[] powerUpButtons;
    public AudioSource? audioSource;

    /// <summary>
    /// Matched to powerUpButtons by position: the first key presses button 0.
    /// </summary>
    private static readonly Key[] PowerUpKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>
    /// The manager the handlers were added to. OnDisable removes them from this one, whatever
    /// Instance holds by then, and null means there is nothing to remove.
    /// </summary>
    private ArcherLevelManager? _subscribedTo;
    private bool _wasPressing;

    protected override void OnCreate()
    {
        // Must exist before OnEnable adds its listener, which is skipped when the event is null.
        playerOnGetDamageEvent ??= new();
        audioSource ??= Object.Get<AudioSource>();
    }

    protected override void OnEnable() => playerOnGetDamageEvent?.AddListener(OnPlayerOnGetDamage);

    protected override void OnStart()
    {
        World.Input.PointerLockRequested = true;
        Run(Subscribe());
    }

    protected override void OnFrame()
    {
        var devices = World.Input.Devices;
        if (devices.KeysPressed.Contains(Key.Escape))
            OnBackKey();
        // A click on the play area, with the pointer free, goes back to aiming.
        var pressing = devices.IsDown(MouseButton.Left);
        // Only the frame in which the button goes down counts, so holding it does not take the
        // pointer back after Escape. Clicks over the UI are left out, or pressing a HUD button
        // would lock the pointer again.
        if (
            pressing
            && !_wasPressing
            && !World.Input.PointerLockRequested
            && !World.Ui.PointerOverUi
        )
            World.Input.PointerLockRequested = true;
        // Stored every frame, whether or not the click was used, so that the next frame compares
        // with the true last state.
        _wasPressing = pressing;
        // Bounded by both arrays, so a HUD with fewer than four buttons ignores the extra keys.
        for (var i = 0; i < PowerUpKeys.Length && i < powerUpButtons.Length; i++)
            if (devices.KeysPressed.Contains(PowerUpKeys[i]))
                powerUpButtons[i].Press();
    }

    private IEnumerable<Engine.Timing.Wait> Subscribe()
    {
        // The manager may not exist yet, or may still be setting up, when the HUD starts; its
        // events and level are read only once isReady is true.
        yield return Engine.Timing.Wait.Until(() =>
            ArcherLevelManager.Instance is { isReady: true }
        );
        var manager = ArcherLevelManager.Instance!;
        manager.onLevelFinishedEvent?.AddListener(ShowRewardPanel);
        manager.OnDefeatedEvent?.AddListener(ShowDefeatedPanel);
        manager.OnSetUIPowerUpEvent?.AddListener(OnSetUIPowerUp);
        manager.OnSetNextLevel?.AddListener(SetNewLevel);
        manager.OnAddCubesEvent?.AddListener(SetCubes);
        _subscribedTo = manager;
        // Events raised before the handlers were attached have been missed, so the current level
        // is read directly.
        SetLevelNumber(manager.currentLevel);
        SetPowerUpButtons(manager.currentLevel);
    }

    protected override void OnDisable()
    {
        playerOnGetDamageEvent?.RemoveListener(OnPlayerOnGetDamage);
        if (_subscribedTo is not { } manager)
            return;
        manager.onLevelFinishedEvent?.RemoveListener(ShowRewardPanel);
        manager.OnDefeatedEvent?.RemoveListener(ShowDefeatedPanel);
        manager.OnSetUIPowerUpEvent?.RemoveListener(OnSetUIPowerUp);
        manager.OnSetNextLevel?.RemoveListener(SetNewLevel);
        manager.OnAddCubesEvent?.RemoveListener(SetCubes);
        _subscribedTo = null;
    }

    public void SetAngleAndForce(float angle, float force)
    {
        this.angle.Text = "Angle: " + angle.ToString("F2", CultureInfo.InvariantCulture) + "°";
        this.force.Text =
            "Force: "
            + (force / FullForce * 100f).ToString("F2", CultureInfo.InvariantCulture)
            + "%";
    }

    public void SetCubes(int value) => cubes.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Levels count from zero inside the game and from one on screen, so level 0 reads "Level 1".
    /// </summary>
    public void SetLevelNumber(int levelNumber) =>
        this.levelNumber.Text = "Level " + (levelNumber + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only the buttons change here; the number on screen is renewed when the reward panel closes.
    /// </summary>
    public void SetNewLevel()
    {
        if (ArcherLevelManager.Instance is { } manager)
            SetPowerUpButtons(manager.currentLevel);
    }

    public void SetPowerUpButtons(int level)
    {
        // All buttons are hidden first, so none stays from the level before; those the level
        // allows are then shown one by one.
        foreach (var button in powerUpButtons)
            button.Object.SetActive(false);
        if (ArcherLevelManager.Instance is not { } manager)
            return;
        // A level past the end uses the last entry: with 10 levels, level 12 reads index 9. Levels
        // must hold at least one entry, since Math.Clamp throws when its upper bound is below its
        // lower.
        var data = manager._levelData.Levels[
            Math.Clamp(level, 0, manager._levelData.Levels.Length - 1)
        ];
        foreach (var type in data.activeArrowTypes)
        {
            // An arrow type without a button of its own gives -1 and is passed over. The other
            // indices are used unchecked, so powerUpButtons must be long enough to hold them.
            var index = type switch
            {
                ArcherLevelManager.ArrowType.Bomb => ArcherPowerUps.BombButton,
                ArcherLevelManager.ArrowType.Swarm => ArcherPowerUps.SwarmButton,
                ArcherLevelManager.ArrowType.Gravity => ArcherPowerUps.GravityButton,
                _ => -1,
            };
            if (index >= 0)
                powerUpButtons[index].Object.SetActive(true);
        }
        if (data.activeShieldPowerUp)
            powerUpButtons[ArcherPowerUps.ShieldButton].Object.SetActive(true);
    }

    public void OnSetUIPowerUp((int Index, bool IsOn) change)
    {
        // Changes whether the button can be used, not whether it is seen; an index outside the
        // array is ignored.
        if (change.Index >= 0 && change.Index < powerUpButtons.Length)
            powerUpButtons[change.Index].Interactable = change.IsOn;
    }

    /// <summary>
    /// The value is the health left out of 100, not the damage taken: 40 fills the bar to 0.4.
    /// </summary>
    public void OnPlayerOnGetDamage(int value) => playerHealthSlider.Fill = value / 100f;

    public void ShowRewardPanel(bool value)
    {
        ShowResult(rewardPanel, value, sound: 0);
        // Closing the panel is when the number catches up with the manager's current level.
        if (!value && ArcherLevelManager.Instance is { } manager)
            SetLevelNumber(manager.currentLevel);
    }

    public void ShowDefeatedPanel(bool value) => ShowResult(defeatPanel, value, sound: 1);

    /// <summary>Starts the scene again from its beginning: no loading screen, and the running tally is dropped.</summary>
    public void Restart() => World.LoadScene(World.Scene.Name).Forget();

    /// <summary>Escape frees the pointer for the HUD's buttons, or takes it back for aiming.</summary>
    public void OnBackKey() => World.Input.PointerLockRequested = !World.Input.PointerLockRequested;

    /// <summary>Opens a result panel with its sound, the music dulled and stopped; or closes it and takes the dulling off.</summary>
    private void ShowResult(SceneObject panel, bool shown, int sound)
    {
        panel.SetActive(shown);
        var manager = ArcherLevelManager.Instance;
        // The filter follows the panel both ways, while the music is only switched off here:
        // closing the panel does not turn it on again.
        manager?.SetLowPass(shown);
        if (!shown)
            return;
        manager?.SetAudioBGM(false);
        Play(sound);
    }

    private void Play(int index)
    {
        if (soundFXs.ElementAtOrDefault(index) is { } clip)
            audioSource?.PlayOneShot(clip);
    }
}
