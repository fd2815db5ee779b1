/*
 * Play builds a separate object at the given point, from the template or empty, and gives it the
 * burst, the sound and a timed removal, so callers can destroy themselves straight after.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Props;

namespace Quarvel.Root.Player.Lanes;

/// <summary>A burst and a sound where something on the lane broke, which outlast the thing itself.</summary>
internal static class LaneEffects
{
    private const float Seconds = 1.5f;
    private const int Bits = 24;

    public static void Play(World world, Template? effect, AudioClip? sound, Vector3 at)
    {
        if (effect is null && sound is null)
            return;
        var made = effect is null
            ? world.CreateObject("Lane effect", null)
            : world.Instantiate(effect, at, Quaternion.Identity);
        // The plain object is created without a position, so it is placed here.
        made.Transform.Position = at;
        made.GetInChildren<ParticleEmitter>()?.Burst(Bits);
        if (sound is not null)
            made.Add(new AudioSource()).PlayOneShot(sound);
        made.Add(new DestroyAfterSeconds { _secondsToDestroy = Seconds });
    }
}
