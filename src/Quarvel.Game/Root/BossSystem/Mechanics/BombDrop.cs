using Quarvel.Engine.Timing;

namespace Quarvel.Root.BossSystem;

/// <summary>"Air Strike": from its marker the boss lobs fire onto the floor markers nearest the player, volley by volley.</summary>
public sealed class BombDrop : ThrownFire
{
    public int _firing = 1;

    public override string MechanicName() => "Air Strike";

    public override void PlayMechanic()
    {
        _currentThrow = 0;
        _firing = 1;
        _waitAnimation = false;
        _boss.SwapMode(true);
        m_timer = m_time;
    }

    public override void Tick()
    {
        m_timer -= World.Time.Delta;
        if (m_timer > 0f || _waitAnimation)
            return;
        if (_currentThrow >= m_amountToThrow * m_multiplier)
        {
            _firing = 0;
            return;
        }
        Volley();
        m_timer = m_time;
    }

    protected override IEnumerable<Wait> CreateFire(int index)
    {
        _firing++;
        _currentThrow++;
        // Only a throw that starts waits for the release: a volley with no free marker would wait for ever.
        _waitAnimation = true;
        yield return Wait.NextFrame;
        _boss.m_animationController.SetTrigger("SpecialFire");
        while (_waitAnimation)
            yield return Wait.NextFrame;
        Release(index);
    }

    protected override void Landed() => _firing--;

    public override bool IsPlayingMechanic() =>
        _currentThrow <= m_amountToThrow * m_multiplier && _firing > 0;

    public override void ExitMechanic() => _boss.SwapMode(false);
}
