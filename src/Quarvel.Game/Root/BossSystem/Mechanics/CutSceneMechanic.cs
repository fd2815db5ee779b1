/*
 * Runs the grab as one timed sequence. PlayMechanic resets the state and swaps the view over to
 * the cut-scene; Tick then counts taps and drains them until the clock runs out, triggers the
 * attack and starts Flash once. From there coroutines take over: Flash fades to white and starts
 * Close, which puts the scene back, fades the white out, sets CutsceneOver and lastly sends the
 * damage. Taps and time live in _currentClicks and _currentTime, and three events pass them on as
 * they change.
 */
using System.Numerics;
using Quarvel.Domain.Services.Audio;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.Engine.Tweens;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// The boss's grab: the HUD and the player's controls go, a cut-scene camera shows the boss holding the player,
/// and clicks fill a bar that drains on its own. When the clock runs out a white flash ends the scene, and the
/// player takes damage by how little of the bar they filled.
/// </summary>
public sealed class CutSceneMechanic : BossMechanic
{
    private const int CameraPriority = 50;
    private const float DrainPerSecond = 2f;
    private const float TimerScale = 8.9f;
    private const float AnimationSeconds = 3f;
    /// <summary>
    /// Compared with _animtime, which counts down from 3, so the flash starts about 0.6 seconds
    /// after the clock runs out.
    /// </summary>
    private const float FlashAt = 2.4f;
    private const float FlashIn = 0.5f;
    private const float FlashOut = 1f;
    private const int BaseDamage = 5;
    private const string FlashSound = "mineExplosion";

    public required Boss _boss;
    public required SceneObject _UI;
    public required SceneObject _UIEvent;
    public PlayerController? _player;
    public int _neededClicks = 20;
    public float _timeToClick = 5f;
    public required Transform _marker;
    public readonly TimeLeftEvent _onTimeLeft = new();
    public readonly TapShareEvent _sliderValue = new();
    public VirtualCamera? _virtualCamera;
    public required Animator _cutSceneAnimation;
    public readonly TimerScaleEvent _timerPercentage = new();
    public required AlphaGroup _whiteScreen;
    public SceneObject? _normalBoss;
    public int _Damage = 80;
    public float _animtime = AnimationSeconds;

    [Inject(Id = InjectionReferences.AudioService, Optional = true)]
    public IAudioService? _audioService;

    /// <summary>
    /// A float because the drain takes fractions of a tap each frame.
    /// </summary>
    public float _currentClicks;
    public float _currentTime;
    public bool _plaeydSound;
    public bool CutsceneOver;

    public override string MechanicName() => "";

    public override int MechanicType() => Normal;

    public override Transform GetMarker() => _marker;

    public override void AnimationDone() { }

    public override void PlayMechanic()
    {
        // Each grab starts afresh: a second one must be fought through, not end at once.
        CutsceneOver = false;
        _plaeydSound = false;
        _currentClicks = 0f;
        _animtime = AnimationSeconds;
        _currentTime = _timeToClick;
        _player ??= World.Objects.Find<PlayerController>();
        _UI.SetActive(false);
        _normalBoss?.SetActive(false);
        _UIEvent.SetActive(true);
        _player?.PlayerInput?.Player.Disable();
        _cutSceneAnimation.Object.SetActive(true);
        if (_virtualCamera is not null)
            _virtualCamera.Priority = CameraPriority;
    }

    public override void Tick()
    {
        var delta = World.Time.Delta;
        if (World.Input.ButtonPressed(MouseButton.Left))
        {
            _currentClicks += 1f;
            _sliderValue.Invoke(_currentClicks / _neededClicks);
            // Hiding the tap UI is also what stops the drain below, so a filled bar stays filled;
            // the clock still runs to its end.
            if (_currentClicks >= _neededClicks)
                _UIEvent.SetActive(false);
        }
        if (_UIEvent.ActiveSelf)
        {
            _currentClicks -= DrainPerSecond * delta;
            _sliderValue.Invoke(_currentClicks / _neededClicks);
        }
        _currentTime -= delta;
        // Grows from 0 to 8.9 as the clock empties: with 2.5 of 5 seconds left it is 0.5 * 8.9 =
        // 4.45. _timeToClick must not be zero.
        _timerPercentage.Invoke(new Vector3((1f - _currentTime / _timeToClick) * TimerScale));
        // Clamped because _currentTime goes on falling below zero while the attack plays.
        var left = TimeSpan.FromSeconds(Math.Max(0f, _currentTime));
        _onTimeLeft.Invoke($"{left.Seconds}:{left.Milliseconds}");
        if (_currentTime > 0f)
            return;
        _UIEvent.SetActive(false);
        _animtime -= delta;
        _cutSceneAnimation.SetTrigger("BasicAttack");
        // _plaeydSound guards the flash as well as the sound; without it each later tick would
        // start another fade and another Close.
        if (_plaeydSound || _animtime > FlashAt)
            return;
        _audioService?.PlaySFX(FlashSound);
        _plaeydSound = true;
        Flash();
    }

    private void Flash()
    {
        _whiteScreen.Object.SetActive(true);
        _whiteScreen.Alpha = 0f;
        // Close waits for full white, so the swap back to the normal scene happens out of sight.
        World.Tweens.Fade(_whiteScreen, 1f, FlashIn).OnComplete(() => Run(Close()));
    }

    private IEnumerable<Wait> Close()
    {
        World.Time.Scale = 1f;
        _normalBoss?.SetActive(true);
        _player?.Object.SetActive(true);
        _player?.PlayerInput?.Player.Enable();
        _cutSceneAnimation.Object.SetActive(false);
        if (_virtualCamera is not null)
            _virtualCamera.Priority = 0;
        yield return Wait.Seconds(1);
        // Shared with the completion callback, which clears it to let the loop below go on.
        var fading = true;
        World
            .Tweens.Fade(_whiteScreen, 0f, FlashOut)
            .OnComplete(() =>
            {
                _UIEvent.SetActive(false);
                _whiteScreen.Object.SetActive(false);
                _whiteScreen.BlocksClicks = false;
                // IsPlayingMechanic turns false here, over a second before the damage is worked
                // out, so _currentClicks must keep its value until then.
                CutsceneOver = true;
                fading = false;
            });
        while (fading)
            yield return Wait.NextFrame;
        yield return Wait.Seconds(1);
        _UI.SetActive(true);
        yield return Wait.Frames(5);
        // Taps past the needed ones free no further: a player who breaks free pays the least, and is never
        // healed by tapping on while the grab plays out.
        var ratio = Math.Min(_currentClicks / _neededClicks, 1f);
        // With 10 of 20 taps in the bar, half of 80 is 40, plus 5 gives 45; a full bar still costs
        // the base 5. Rounding up makes part of a point count as a whole one.
        var damage = (int)MathF.Ceiling((1f - ratio) * _Damage) + BaseDamage;
        World.Log.Info(
            $"Cutscene Over {_currentClicks} {_neededClicks} {ratio} {(1f - ratio) * _Damage + BaseDamage}"
        );
        // The grab's own measure: not scaled by the fight's multiplier.
        BossHits.Send(_player?.Object ?? _boss.m_player, damage, _boss.Object);
    }

    public override bool IsPlayingMechanic() => !CutsceneOver;

    public override void ExitMechanic()
    {
        World.Log.Info("Exit Mechanic");
        _boss.ResetMechanic();
        _sliderValue.Invoke(0f);
    }
}
