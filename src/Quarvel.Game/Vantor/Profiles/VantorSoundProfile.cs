/*
 * Gathers the clips, volumes and timing for an agent's sounds and plays nothing itself, so picking
 * a clip and applying its volume is left to the code that reads it.
 */
using Quarvel.Engine.Audio;

namespace Quarvel.Vantor;

/// <summary>The voice and body sounds of one kind of agent, shared by every agent of that kind.</summary>
public sealed class VantorSoundProfile
{
    /// <summary>
    /// The two bounds are in whole seconds; keep the minimum no greater than the maximum.
    /// </summary>
    public int IdleSoundsSecondsMin = 5;
    public int IdleSoundsSecondsMax = 10;
    public AudioClip? SheatheWeapon;
    public AudioClip? UnsheatheWeapon;
    public AudioClip? RangedSheatheWeapon;
    public AudioClip? RangedUnsheatheWeapon;
    /// <summary>
    /// The lists start empty and may hold null entries, so a reader must cope with finding no clip.
    /// </summary>
    public List<AudioClip?> IdleSounds = [];
    public List<AudioClip?> AttackSounds = [];
    public List<AudioClip?> InjuredSounds = [];
    public List<AudioClip?> WarningSounds = [];
    public List<AudioClip?> DeathSounds = [];
    public List<AudioClip?> FootStepSounds = [];
    public List<AudioClip?> BlockingSounds = [];
    public float IdleVolume = 1f;
    public float WalkFootstepVolume = 0.1f;
    public float RunFootstepVolume = 0.1f;
    public float BlockVolume = 0.65f;
    public int InjuredSoundOdds = 100;
    public float InjuredVolume = 1f;
    public float AttackVolume = 1f;
    public float WarningVolume = 1f;
    public float DeathVolume = 0.7f;
    public float EquipVolume = 1f;
    public float UnequipVolume = 1f;
    public float RangedEquipVolume = 1f;
    public float RangedUnequipVolume = 1f;
    public List<InteractSoundClass> InteractSounds = [];

    /// <summary>A sound effect that clips and commands play by its id.</summary>
    public sealed class InteractSoundClass
    {
        /// <summary>
        /// Each new entry starts at 1, so a second entry needs its own id before the two can be
        /// told apart.
        /// </summary>
        public int SoundEffectID = 1;
        public AudioClip? SoundEffectClip;
    }
}
