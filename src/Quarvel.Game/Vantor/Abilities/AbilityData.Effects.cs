/*
 * Shows an ability's visual effects and plays its sounds, with both taken from VantorObjectPool as
 * timed objects in the owner's world. The charge and create settings and SpawnEffectAndSound each
 * spawn their visual if they have one, then hand their clip list to PlaySound. The projectile
 * settings in this class go through SpawnEffectAndSound too, the one path that varies the pitch.
 */
using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

public static partial class AbilityData
{
    /// <summary>The emitter that plays an ability's one-off sounds where they happen.</summary>
    public static readonly Template SoundTemplate = new(
        "Vantor Sound",
        sound => sound.Add(new AudioSource { SpatialBlend = 1f, MaxDistance = 30f })
    );

    /// <summary>A charge-up effect at the hand or weapon before the attack leaves it.</summary>
    public sealed class ChargeSettingsData
    {
        public bool Enabled;
        public Template? ChargeEffect;
        /// <summary>
        /// Seconds; the visual is given one more than this, so the default 2 keeps it for 3.
        /// </summary>
        public float ChargeLength = 2f;
        public List<AudioClip> ChargeSoundsList = [];

        /// <summary>
        /// Without a spawn position neither effect nor sound appears, whereas a missing
        /// ChargeEffect still lets the sound play.
        /// </summary>
        public void SpawnChargeEffect(SceneObject Owner, Transform? SpawnPosition)
        {
            if (!Enabled || SpawnPosition is null)
                return;
            if (ChargeEffect is { } template)
            {
                var effect = VantorObjectPool.SpawnEffect(
                    Owner.World,
                    template,
                    SpawnPosition.Position,
                    Owner.Transform.Rotation,
                    ChargeLength + 1f
                );
                // The effect is spawned at the hand in world space first, then parented with that
                // pose kept, so it follows the hand while charging.
                effect.Transform.SetParent(SpawnPosition, keepWorld: true);
                if (effect.GetInChildren<ParticleEmitter>() is null)
                    Owner.World.Log.Warning(
                        "The "
                            + template.Name
                            + " does not have a Particle System on it so it will not be used. A Particle System is required to be used as an ability's Charge Effect."
                    );
            }
            PlaySound(Owner, SpawnPosition.Position, ChargeSoundsList, changePitch: false);
        }
    }

    /// <summary>An effect shown as the ability is created, turned the way its owner faces.</summary>
    public sealed class CreateSettingsData
    {
        public bool Enabled;
        public Template? CreateEffect;
        public float CreateEffectTimeout = 2f;
        public List<AudioClip> CreateSoundsList = [];

        public void SpawnCreateEffect(SceneObject Owner, Transform? SpawnPosition)
        {
            if (!Enabled)
                return;
            // Falls back to the owner's own position, so a missing spawn point moves the effect
            // and sound instead of dropping them.
            var at = (SpawnPosition ?? Owner.Transform).Position;
            if (CreateEffect is { } template)
                VantorObjectPool.SpawnEffect(
                    Owner.World,
                    template,
                    at,
                    Owner.Transform.Rotation,
                    CreateEffectTimeout
                );
            PlaySound(Owner, at, CreateSoundsList, changePitch: false);
        }
    }

    /// <summary>Shows an effect for a while and plays one of the sounds with it; either may be missing.</summary>
    public static void SpawnEffectAndSound(
        SceneObject Owner,
        Vector3 SpawnPosition,
        Template? Effect,
        float TimeoutSeconds,
        List<AudioClip> SoundsList
    )
    {
        if (Effect is { } template)
            VantorObjectPool.SpawnEffect(
                Owner.World,
                template,
                SpawnPosition,
                Quaternion.Identity,
                TimeoutSeconds
            );
        PlaySound(Owner, SpawnPosition, SoundsList, changePitch: true);
    }

    private static void PlaySound(
        SceneObject owner,
        Vector3 at,
        List<AudioClip> sounds,
        bool changePitch
    )
    {
        // Must come before the pick: with an empty list Next(0) gives 0, and indexing there would
        // throw.
        if (sounds.Count == 0)
            return;
        var random = owner.World.Cosmetic;
        var clip = sounds[random.Next(sounds.Count)];
        var emitter = VantorObjectPool.SpawnEffect(
            owner.World,
            SoundTemplate,
            at,
            Quaternion.Identity,
            clip.Length
        );
        // Relies on SoundTemplate adding an AudioSource; without one the next line would fail on
        // null.
        var source = emitter.Get<AudioSource>()!;
        // NextSingle stays below 1, so volume runs from 0.75 to just under 1; a roll of 0.5 gives
        // 0.875.
        source.Volume = 0.75f + random.NextSingle() * 0.25f;
        // Pitch runs from 0.9 to just under 1.1, so repeated hits do not sound identical.
        if (changePitch)
            source.Pitch = 0.9f + random.NextSingle() * 0.2f;
        source.PlayOneShot(clip);
    }
}
