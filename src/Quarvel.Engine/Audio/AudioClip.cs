namespace Quarvel.Engine.Audio;

/// <summary>A mono sound held as float samples in -1..1, at 44,100 or 22,050 samples a second.</summary>
public sealed class AudioClip
{
    public const int HighRate = 44100;
    public const int LowRate = 22050;

    private static int _ids;

    public AudioClip(string name, float[] samples, int sampleRate = HighRate)
    {
        if (sampleRate is not (HighRate or LowRate))
            throw new ArgumentOutOfRangeException(
                nameof(sampleRate),
                $"Clip '{name}' has {sampleRate} samples a second; only {HighRate} and {LowRate} are played."
            );
        if (samples.Length == 0)
            throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref _ids);
    }

    /// <summary>Unique per clip, for outputs that keep a device copy of each.</summary>
    public int Id { get; }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int SampleCount => Samples.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>The same samples as the speaker takes them.</summary>
    public PcmClip Pcm => _pcm ??= new PcmClip(Name, Samples, SampleRate);

    private PcmClip? _pcm;

    /// <summary>
    /// The samples from <paramref name="seconds"/> on, for a voice that starts part-way (after a pause, or a jump in
    /// time): the clip itself at 0, else a cut copy that holds at least the last sample.
    /// </summary>
    public PcmClip PcmFrom(float seconds)
    {
        if (seconds <= 0f)
            return Pcm;
        var first = Math.Clamp((int)(seconds * SampleRate), 0, SampleCount - 1);
        return new PcmClip(Name, Samples[first..], SampleRate);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
