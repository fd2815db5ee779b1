namespace Quarvel.Engine.Audio;

/// <summary>A synthesised sound as the speaker plays it: mono samples in -1..1 at a sample rate.</summary>
public sealed class PcmClip
{
    public PcmClip(string name, float[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(sampleRate),
                "A clip needs a positive sample rate."
            );
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    public override string ToString() => Name;
}
