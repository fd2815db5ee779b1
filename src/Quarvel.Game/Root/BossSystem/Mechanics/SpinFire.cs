/*
 * Supplies the pacing and wind-up for throws that ThrownFire aims and flies. Tick starts a volley
 * when m_timer has run out and no wind-up is pending; CreateFire then holds the throw until
 * AnimationDone clears _waitAnimation, and releases it. The shield and the awake change made by
 * PlayMechanic last until ExitMechanic.
 */
using Quarvel.Domain.Services.Audio;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.BossSystem;

/// <summary>"Brave Justice": shielded and unhurtable, the boss hurls fireballs volley after volley.</summary>
public sealed class SpinFire : ThrownFire
{
    public const string FireSound = "FireBall";

    public AIAwakeStatus? _awakeStatus;
    public SceneObject? _bossShield;

    [Inject(Id = InjectionReferences.AudioService, Optional = true)]
    public IAudioService? _audioService;

    public override string MechanicName() => "Brave Justice";

    public override void PlayMechanic()
    {
        _currentThrow = 0;
        _waitAnimation = false;
        _awakeStatus?.SetAwake(false);
        _bossShield?.SetActive(true);
        _boss.SwapMode(true);
        m_timer = m_time;
    }

    public override void Tick()
    {
        m_timer -= World.Time.Delta;
        if (m_timer > 0f || _waitAnimation)
            return;
        Volley();
        _currentThrow++;
        m_timer = m_time;
    }

    protected override IEnumerable<Wait> CreateFire(int index)
    {
        _boss.m_animationController.SetTrigger("SpecialFire");
        // Set only once a marker was found, so a volley without one does not block Tick.
        _waitAnimation = true;
        while (_waitAnimation)
            yield return Wait.NextFrame;
        _audioService?.PlaySFX(FireSound);
        Release(index);
    }

    /// <summary>
    /// With 3 to throw, the play ends when the fourth volley raises the count to 4.
    /// </summary>
    public override bool IsPlayingMechanic() => _currentThrow <= m_amountToThrow;

    public override void ExitMechanic()
    {
        _awakeStatus?.SetAwake(true);
        _bossShield?.SetActive(false);
        _boss.SwapMode(false);
    }
}
