namespace Quarvel.Engine.Audio.Output;

/// <summary>One playing of a clip, to stop or change it later.</summary>
public readonly record struct Voice(int Id);

/// <summary>
/// Where sound comes out. The window gives a real one when a sound device answers, and a silent one otherwise;
/// the engine's audio decides what plays and keeps time by the clips' lengths, so nothing depends on a device.
/// </summary>
public interface ISpeaker
{
    /// <summary>True when nothing will be heard.</summary>
    bool IsSilent { get; }

    /// <param name="volume">0..1.</param>
    /// <param name="pitch">1 is as recorded; 2 an octave up and twice as fast.</param>
    /// <param name="pan">-1 left, 0 centre, 1 right.</param>
    Voice Play(
        PcmClip clip,
        float volume = 1f,
        float pitch = 1f,
        float pan = 0f,
        bool loop = false
    );

    void Stop(Voice voice);

    void SetVolume(Voice voice, float volume);

    /// <summary>Called once a frame: ends finished voices and restarts looping ones.</summary>
    void Update();
}

/// <summary>A speaker that plays nothing, for tests and machines without a sound device.</summary>
public sealed class SilentSpeaker : ISpeaker
{
    private int _next;

    public bool IsSilent => true;

    public Voice Play(
        PcmClip clip,
        float volume = 1f,
        float pitch = 1f,
        float pan = 0f,
        bool loop = false
    ) => new(++_next);

    public void Stop(Voice voice) { }

    public void SetVolume(Voice voice, float volume) { }

    public void Update() { }
}
