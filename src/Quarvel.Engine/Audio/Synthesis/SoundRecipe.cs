namespace Quarvel.Engine.Audio.Synthesis;

/// <summary>
/// A sound made of layers, mixed, driven, and made safe: its edges fade so it never clicks, and a soft limiter
/// keeps every sample inside -1..1.
/// <code>
/// var shot = SoundRecipe.Named("Pistol", 0.3f)
///     .With(Layer.NoiseBurst(0.12f, brightHz: 9000, dullHz: 1500))
///     .With(Layer.Thump(180, 60, 0.15f).Gain(0.8f))
///     .Build();
/// </code>
/// </summary>
public sealed class SoundRecipe
{
    /// <summary>The loudest a finished sound peaks at.</summary>
    public const float Ceiling = 0.9f;

    private const float EdgeSeconds = 0.004f;

    private readonly List<Layer> _layers = [];

    private SoundRecipe(string name, float seconds)
    {
        if (!(seconds > 0f))
            throw new ArgumentOutOfRangeException(
                nameof(seconds),
                $"Sound '{name}' needs a positive length."
            );
        Name = name;
        Seconds = seconds;
    }

    public static SoundRecipe Named(string name, float seconds) => new(name, seconds);

    /// <summary>
    /// Renders a sound of <paramref name="layers"/> with a seed of its name's own, so each sound's noise is its own
    /// and the same on every run.
    /// </summary>
    public static AudioClip Make(string name, float seconds, params Layer[] layers) =>
        Make(name, seconds, volume: 1f, layers);

    /// <inheritdoc cref="Make(string, float, Layer[])"/>
    /// <param name="volume">How loud it peaks, as a share of <see cref="Ceiling"/>: below 1 for a sound that plays
    /// over itself, whose copies add up.</param>
    public static AudioClip Make(string name, float seconds, float volume, params Layer[] layers)
    {
        var recipe = Named(name, seconds).Gain(volume);
        foreach (var layer in layers)
            recipe.With(layer);
        return recipe.Build(seed: name.Aggregate(17u, (hash, c) => hash * 31u + c) | 1u);
    }

    public string Name { get; }

    public float Seconds { get; }

    public float Drive { get; private set; }

    public float Volume { get; private set; } = 1f;

    public int SampleRate { get; private set; } = AudioClip.LowRate;

    public IReadOnlyList<Layer> Layers => _layers;

    public SoundRecipe With(Layer layer)
    {
        _layers.Add(layer);
        return this;
    }

    /// <summary>Saturates the whole mix; 0 is clean.</summary>
    public SoundRecipe Driven(float drive)
    {
        Drive = drive;
        return this;
    }

    /// <summary>How loud the sound peaks, as a share of <see cref="Ceiling"/>.</summary>
    public SoundRecipe Gain(float volume)
    {
        Volume = Math.Clamp(volume, 0f, 1f);
        return this;
    }

    /// <summary>Renders the sound; the same seed gives the same samples.</summary>
    public AudioClip Build(uint seed = 1)
    {
        var buffer = new float[Math.Max(1, (int)(Seconds * SampleRate))];
        var state = seed == 0 ? 1u : seed;
        foreach (var layer in _layers)
            layer.Render(buffer, SampleRate, ref state);
        Finish(buffer, SampleRate, Drive, Volume, fadeEdges: true);
        return new AudioClip(Name, buffer, SampleRate);
    }

    /// <summary>Drive, level to the ceiling, soft-limit, and (for one-shots) fade the ends.</summary>
    internal static void Finish(
        float[] buffer,
        int sampleRate,
        float drive,
        float volume,
        bool fadeEdges
    )
    {
        if (drive > 0f)
        {
            var norm = MathF.Tanh(1f + drive);
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] = MathF.Tanh(buffer[i] * (1f + drive)) / norm;
        }
        var peak = 0f;
        foreach (var sample in buffer)
            peak = MathF.Max(peak, MathF.Abs(sample));
        if (peak > 1e-6f)
        {
            var scale = Ceiling * volume / peak;
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] = SoftLimit(buffer[i] * scale);
        }
        if (!fadeEdges)
            return;
        var edge = Math.Min((int)(EdgeSeconds * sampleRate), buffer.Length / 2);
        for (var i = 0; i < edge; i++)
        {
            var gain = (float)i / edge;
            buffer[i] *= gain;
            buffer[^(i + 1)] *= gain;
        }
    }

    /// <summary>Leaves quiet samples alone and bends loud ones smoothly under 1.</summary>
    internal static float SoftLimit(float x)
    {
        const float knee = 0.6f;
        var magnitude = MathF.Abs(x);
        if (magnitude <= knee)
            return x;
        var over = (magnitude - knee) / (1f - knee);
        return MathF.CopySign(knee + (1f - knee) * MathF.Tanh(over), x);
    }
}
