namespace Quarvel.Engine.Audio.Synthesis;

/// <summary>
/// How loud a layer is over its life, 0..1: up over <see cref="Attack"/>, down to <see cref="Sustain"/> over
/// <see cref="Decay"/>, held, then down to 0 over the last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick rise, full level, and a short fade: the shape that never clicks.</summary>
    public static Envelope Flat { get; } = new(0.003f, 0f, 1f, 0.01f);

    /// <summary>A hit that dies away over <paramref name="seconds"/>.</summary>
    public static Envelope Pluck(float seconds) => new(0.002f, seconds, 0f, 0.005f);

    /// <summary>Level at <paramref name="time"/> seconds into a layer that lasts <paramref name="length"/> seconds.</summary>
    public float At(float time, float length)
    {
        if (time < 0f || time >= length)
            return 0f;
        var level = 1f;
        if (Attack > 0f && time < Attack)
            level = time / Attack;
        else if (Decay > 0f && time < Attack + Decay)
        {
            // Exponential-looking fall: fast at first, as struck things are.
            var t = (time - Attack) / Decay;
            var curve = (1f - t) * (1f - t);
            level = Sustain + (1f - Sustain) * curve;
        }
        else if (Decay > 0f || Attack > 0f)
            level = Sustain;
        var release = MathF.Min(Release, length);
        if (release > 0f && time > length - release)
            level *= (length - time) / release;
        return Math.Clamp(level, 0f, 1f);
    }
}
