/*
 * Draws random clips from the agent's sound profile and plays them on whichever of its audio
 * sources is free. OnCreate subscribes to the health and item components and builds the sources,
 * but only when a profile is set. TwoWay and ThreeWay pick the source for most sounds, while
 * attack and injury sounds choose their own so that pitch changes only on an idle primary source.
 * Footsteps are also filtered by the agent's pace, and idle sounds run on a timer that
 * IdleSoundsUpdate advances.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// An agent's voice and body sounds, played as one-shots on up to three sources so that a new sound does not cut
/// off one already playing. Clip events reach the sounds through the agent's <see cref="VantorEventsManager"/>,
/// which passes them on here; answering them here as well would play each twice.
/// </summary>
public sealed class VantorSounds : Script
{
    /// <summary>
    /// At or below this pace the agent counts as standing, so walk footsteps stay silent unless
    /// AlwaysSteps allows them.
    /// </summary>
    private const float FootstepThreshold = 0.05f;
    private const float WalkSpeedMargin = 0.25f;

    public VantorSoundProfile? SoundProfile;
    /// <summary>
    /// Seconds until the next idle sound, drawn again each time one plays.
    /// </summary>
    public int IdleSoundsSeconds;
    public float IdleSoundsTimer;
    public AudioSource? m_AudioSource;
    public AudioSource? m_SecondaryAudioSource;
    public AudioSource? m_EventAudioSource;
    public VantorSystem VantorComponent = null!;

    protected override void OnCreate()
    {
        var health = Get<VantorHealth>();
        var items = Get<VantorItems>();
        VantorComponent = Get<VantorSystem>()!;
        // Without a profile nothing is subscribed and no sources are created here.
        if (SoundProfile is not { } profile)
            return;
        if (health is not null)
        {
            health.OnTakeDamage += PlayInjuredSound;
            health.OnTakeCritDamage += PlayInjuredSound;
            health.OnBlock += PlayBlockSound;
            health.OnDeath += PlayDeathSound;
        }
        if (items is not null)
        {
            items.OnEquipWeapon += PlayEquipSound;
            items.OnUnequipWeapon += PlayUnequipSound;
        }
        // The upper bound of Next is exclusive, so adding 1 lets the maximum itself be drawn.
        IdleSoundsSeconds = World.Cosmetic.Next(
            profile.IdleSoundsSecondsMin,
            profile.IdleSoundsSecondsMax + 1
        );
        m_AudioSource = Get<AudioSource>() ?? Object.Add(new AudioSource { SpatialBlend = 1f });
        // The two extra sources copy the primary's spatial settings and bus, so a sound is placed
        // and mixed alike whichever source plays it. The primary must therefore exist first.
        m_SecondaryAudioSource = Object.Add(Copy(m_AudioSource));
        m_EventAudioSource = Object.Add(Copy(m_AudioSource));
    }

    protected override void OnStart() => VantorComponent = Get<VantorSystem>()!;

    private static AudioSource Copy(AudioSource primary) =>
        new()
        {
            SpatialBlend = primary.SpatialBlend,
            MinDistance = primary.MinDistance,
            MaxDistance = primary.MaxDistance,
            Rolloff = primary.Rolloff,
            Bus = primary.Bus,
        };

    /// <summary>
    /// Needs calling every frame in which idle time should count, since it adds one frame's delta.
    /// The timer restarts even if PlayIdleSound found no clip, in which case the old interval
    /// stays.
    /// </summary>
    public void IdleSoundsUpdate()
    {
        if (SoundProfile is null)
            return;
        IdleSoundsTimer += World.Time.Delta;
        if (IdleSoundsTimer >= IdleSoundsSeconds)
        {
            PlayIdleSound();
            IdleSoundsTimer = 0f;
        }
    }

    [NotAMessage]
    public void PlayIdleSound()
    {
        if (
            SoundProfile is not { IdleSounds.Count: > 0 } profile
            || Draw(profile.IdleSounds) is not { } clip
        )
            return;
        TwoWay()?.PlayOneShot(clip, profile.IdleVolume);
        // Math.Max keeps the range from being empty when both limits are equal. The clip's whole
        // seconds are added so the pause runs from its end: limits 10 and 20 with a 2.7 second
        // clip give 10 to 19, plus 2.
        IdleSoundsSeconds =
            World.Cosmetic.Next(
                profile.IdleSoundsSecondsMin,
                Math.Max(profile.IdleSoundsSecondsMin + 1, profile.IdleSoundsSecondsMax)
            ) + (int)clip.Length;
    }

    [NotAMessage]
    public void PlaySoundClip(AudioClip? Clip) => PlaySoundClipWithVolume(Clip, 1f);

    public void PlaySoundClipWithVolume(AudioClip? Clip, float Volume)
    {
        if (Clip is not null)
            TwoWay()?.PlayOneShot(Clip, Volume);
    }

    [NotAMessage]
    public void PlayAttackSound()
    {
        if (
            SoundProfile is not { } profile
            || Draw(profile.AttackSounds) is not { } clip
            || m_AudioSource is null
        )
            return;
        // Pitch belongs to the source, so it is changed only while the primary is idle. A busy
        // primary sends the clip to the secondary at that source's current pitch.
        if (!m_AudioSource.IsPlaying)
        {
            m_AudioSource.Pitch = RandomPitch(0.9f, 1.1f);
            m_AudioSource.PlayOneShot(clip, profile.AttackVolume);
        }
        else
            m_SecondaryAudioSource?.PlayOneShot(clip, profile.AttackVolume);
    }

    public void PlayEquipSound(string WeaponType) =>
        PlayWeaponSound(
            WeaponType,
            SoundProfile?.UnsheatheWeapon,
            SoundProfile?.EquipVolume,
            SoundProfile?.RangedUnsheatheWeapon,
            SoundProfile?.RangedEquipVolume
        );

    public void PlayUnequipSound(string WeaponType) =>
        PlayWeaponSound(
            WeaponType,
            SoundProfile?.SheatheWeapon,
            SoundProfile?.UnequipVolume,
            SoundProfile?.RangedSheatheWeapon,
            SoundProfile?.RangedUnequipVolume
        );

    /// <summary>
    /// Picks the first clip for Weapon Type 1 and the second for Type 2; any other string, or a
    /// missing clip, plays nothing and leaves the volumes alone.
    /// </summary>
    private void PlayWeaponSound(
        string weaponType,
        AudioClip? first,
        float? firstVolume,
        AudioClip? second,
        float? secondVolume
    )
    {
        var (clip, volume) = weaponType switch
        {
            VantorItems.WeaponType1 => (first, firstVolume ?? 1f),
            VantorItems.WeaponType2 => (second, secondVolume ?? 1f),
            _ => (null, 1f),
        };
        if (clip is null)
            return;
        // Volume is set on the sources rather than passed with the clip, and on both because
        // TwoWay may return either. It stays there for later sounds.
        if (m_AudioSource is not null)
            m_AudioSource.Volume = volume;
        if (m_SecondaryAudioSource is not null)
            m_SecondaryAudioSource.Volume = volume;
        TwoWay()?.PlayOneShot(clip);
    }

    [NotAMessage]
    public void PlayWarningSound()
    {
        if (SoundProfile is { } profile && Draw(profile.WarningSounds) is { } clip)
            TwoWay()?.PlayOneShot(clip, profile.WarningVolume);
    }

    /// <summary>
    /// Sets the pitch on whichever source ThreeWay returns.
    /// </summary>
    [NotAMessage]
    public void PlayBlockSound()
    {
        if (
            SoundProfile is not { } profile
            || Draw(profile.BlockingSounds) is not { } clip
            || ThreeWay() is not { } source
        )
            return;
        source.Pitch = RandomPitch(0.7f, 1.1f);
        source.PlayOneShot(clip, profile.BlockVolume);
    }

    [NotAMessage]
    public void PlayInjuredSound()
    {
        if (
            SoundProfile is not { } profile
            || World.Cosmetic.Next(1, 101) > profile.InjuredSoundOdds
        )
            return;
        // A blocking agent makes no injured sound; the block event has its own.
        if (profile.InjuredSounds.Count == 0 || VantorComponent.AnimationComponent.IsBlocking)
            return;
        if (Draw(profile.InjuredSounds) is not { } clip || m_AudioSource is null)
            return;
        if (!m_AudioSource.IsPlaying)
        {
            m_AudioSource.Pitch = RandomPitch(0.8f, 1.1f);
            m_AudioSource.PlayOneShot(clip, profile.InjuredVolume);
        }
        else
            (
                (m_SecondaryAudioSource?.IsPlaying ?? false)
                    ? m_EventAudioSource
                    : m_SecondaryAudioSource
            )?.PlayOneShot(clip, profile.InjuredVolume);
    }

    [NotAMessage]
    public void PlayDeathSound()
    {
        if (SoundProfile is { } profile && Draw(profile.DeathSounds) is { } clip)
            TwoWay()?.PlayOneShot(clip, profile.DeathVolume);
    }

    [NotAMessage]
    public void WalkFootstepSound()
    {
        // Pace is tested before the draw, so a rejected step uses up no random number.
        if (
            SoundProfile is { } profile
            && WalkFootstepAllowed()
            && Draw(profile.FootStepSounds) is { } clip
        )
            TwoWay()?.PlayOneShot(clip, profile.WalkFootstepVolume);
    }

    [NotAMessage]
    public void RunFootstepSound()
    {
        if (
            SoundProfile is { } profile
            && RunFootstepAllowed()
            && Draw(profile.FootStepSounds) is { } clip
        )
            TwoWay()?.PlayOneShot(clip, profile.RunFootstepVolume);
    }

    [NotAMessage]
    public void PlayRandomSoundEffect()
    {
        if (SoundProfile is not { InteractSounds.Count: > 0 } profile)
            return;
        var entry = profile.InteractSounds[World.Cosmetic.Next(profile.InteractSounds.Count)];
        if (entry.SoundEffectClip is { } clip)
            ThreeWay()?.PlayOneShot(clip);
    }

    [NotAMessage]
    public void PlaySoundEffect(int SoundEffectID)
    {
        // Every entry with this ID plays, so duplicate IDs sound together, each choosing its
        // source in turn.
        if (SoundProfile is not { } profile)
            return;
        foreach (var entry in profile.InteractSounds)
            if (entry.SoundEffectID == SoundEffectID && entry.SoundEffectClip is { } clip)
                ThreeWay()?.PlayOneShot(clip);
    }

    /// <summary>
    /// Walk covers paces above the threshold up to the limit and run covers those beyond, so a
    /// blend that fires both clips' events sounds only one. With WalkSpeed 2 the limit is 2.25: 2.2
    /// is a walk and 2.3 a run. AlwaysSteps lets both through.
    /// </summary>
    private bool WalkFootstepAllowed() =>
        Pace() is > FootstepThreshold and var pace && pace <= WalkLimit() || AlwaysSteps();

    private bool RunFootstepAllowed() => Pace() > WalkLimit() || AlwaysSteps();

    /// <summary>
    /// Must use the same scale as Pace: the animator's Speed value under root motion, otherwise the
    /// navigation agent's velocity.
    /// </summary>
    private float WalkLimit() =>
        VantorComponent.MovementComponent.MovementType == MovementTypes.RootMotion
            ? 0.5f
            : VantorComponent.MovementComponent.WalkSpeed + WalkSpeedMargin;

    /// <summary>
    /// A missing animator or navigation agent counts as pace 0, leaving only AlwaysSteps to allow
    /// footsteps.
    /// </summary>
    private float Pace() =>
        VantorComponent.MovementComponent.MovementType == MovementTypes.RootMotion
            ? VantorComponent.AIAnimator?.GetFloat("Speed") ?? 0f
            : VantorComponent.m_NavMeshAgent?.Velocity.Length() ?? 0f;

    /// <summary>
    /// Moves that step the feet whatever the measured pace, such as turning on the spot.
    /// </summary>
    private bool AlwaysSteps()
    {
        var a = VantorComponent.AnimationComponent;
        return a.IsTurning
            || a.IsStrafing
            || a.IsBackingUp
            || a.IsDodging
            || a.IsRecoiling
            || a.IsGettingHit;
    }

    /// <summary>
    /// Returns the secondary even if that is busy too; one-shots then overlap on it.
    /// </summary>
    private AudioSource? TwoWay() =>
        m_AudioSource is { IsPlaying: true } ? m_SecondaryAudioSource : m_AudioSource;

    /// <summary>
    /// Falls to the event source only when the secondary is playing, and returns it without
    /// checking whether it is busy.
    /// </summary>
    private AudioSource? ThreeWay()
    {
        if (m_AudioSource is { IsPlaying: false })
            return m_AudioSource;
        return m_SecondaryAudioSource is { IsPlaying: true }
            ? m_EventAudioSource
            : m_SecondaryAudioSource;
    }

    /// <summary>
    /// Null for an empty pool, and also when the drawn slot is itself empty, so callers must test
    /// the result.
    /// </summary>
    private AudioClip? Draw(List<AudioClip?> pool) =>
        pool.Count == 0 ? null : pool[World.Cosmetic.Next(pool.Count)];

    private float RandomPitch(float low, float high)
    {
        // Rounds to tenths: for 0.9 to 1.1, a draw of 0.96 becomes 1.0. The two end values come up
        // about half as often as those between.
        var drawn = low + (float)World.Cosmetic.NextDouble() * (high - low);
        return MathF.Round(drawn * 10f, MidpointRounding.ToEven) / 10f;
    }
}
