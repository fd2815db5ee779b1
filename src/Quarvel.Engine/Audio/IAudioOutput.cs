namespace Quarvel.Engine.Audio;

/// <summary>How one playing sound is heard: final volume 0..1, pan -1 (left) to 1 (right), pitch, and looping.</summary>
public readonly record struct VoiceSettings(float Volume, float Pan, float Pitch, bool Loop);

/// <summary>
/// The speakers. The engine decides what plays, for how long and how loud, and hands each play request here; it
/// stops a voice itself when its clip has run out, so an output that cannot tell may simply let it end. A paused
/// sound is stopped and played again from where it was. The window gives a real one when a sound device answers,
/// and <see cref="NullAudioOutput"/> otherwise, so nothing depends on a device.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> <paramref name="startSeconds"/> in; returns a handle for the calls below.</summary>
    int Play(AudioClip clip, in VoiceSettings settings, float startSeconds);

    void Update(int voice, in VoiceSettings settings);

    void Stop(int voice);

    /// <summary>Called once a frame by whoever drives the device: ends finished voices and restarts looping ones.</summary>
    void Tick();
}
