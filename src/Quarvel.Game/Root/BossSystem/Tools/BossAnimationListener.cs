using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>
/// Hears the boss's clips: the moment a basic attack lands, its sounds, the steps, the laugh, and the release of a
/// throw that the fire mechanics wait for.
/// </summary>
public sealed class BossAnimationListener : Script
{
    public required Boss m_boss;
    public AudioSource? _audioSource;
    public AudioSource? _audioSource2;
    public AudioSource? _laughSource;
    public AudioSource? _audioSource3;
    public BossMechanic[] _mechanics = [];
    public bool isLeft = true;

    /// <summary>The hit of a basic attack, on whatever zone the player stands in now.</summary>
    public void CreateAbility()
    {
        int damage;
        if (m_boss.IsInMeleeAttack)
            damage = m_boss.basicMeleeAttackDamage * BasicMeleeAttack.comboMultiplier;
        else if (m_boss.IsInRangeAttack)
            damage = m_boss.basicAttackDamage * BasicRangeAttack.comboMultiplier;
        else
            return;
        BossHits.Send(m_boss.m_player, BossHits.Scaled(damage), m_boss.Object);
    }

    public void PlayAttackSound()
    {
        if (m_boss.IsInMeleeAttack)
            _audioSource3?.Play();
    }

    public void RunFootstepSound()
    {
        if (isLeft)
            FootL();
        else
            FootR();
        isLeft = !isLeft;
    }

    public void FootL() => Either(_audioSource2);

    public void FootR() => Either(_audioSource);

    public void SpinFire()
    {
        foreach (var mechanic in _mechanics)
            mechanic.AnimationDone();
    }

    public void Laugh() => _laughSource?.Play();

    // A step sounds on half the footfalls.
    private void Either(AudioSource? source)
    {
        if (World.Random.Next(2) == 0)
            source?.Play();
    }
}
