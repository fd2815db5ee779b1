/*
 * Synthesises each set-piece clip from two layers and a seed of its own when the static fields are
 * initialised, so callers share finished clips and do no synthesis per play. A layer's start plus
 * its length stays within the length given to Named.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;

namespace Quarvel.Content.Kit;

/// <summary>The sounds of the set pieces: an engine's idle, a cannon, a rocket's flight and burst, a siren.</summary>
public static class SetPieceSounds
{
    public static readonly AudioClip Engine = SoundRecipe
        .Named("Engine idle", 1.2f)
        .With(Layer.Sweep(Waveform.Square, 46, 44, 1.2f).Gain(0.35f).LowPass(400))
        .With(Layer.NoiseBurst(1.2f, 600, 200).Gain(0.2f))
        .Build(seed: 11);

    public static readonly AudioClip Cannon = SoundRecipe
        .Named("Cannon", 1.1f)
        .With(Layer.NoiseBurst(0.5f, 5000, 300).Driven(1.5f))
        .With(Layer.Thump(90, 30, 0.6f))
        .Build(seed: 12);

    public static readonly AudioClip Rocket = SoundRecipe
        .Named("Rocket", 1.6f)
        .With(Layer.NoiseBurst(1.6f, 3000, 1200).Gain(0.6f))
        .With(Layer.Sweep(Waveform.Saw, 300, 900, 1.4f).Gain(0.2f).LowPass(2000))
        .Build(seed: 13);

    public static readonly AudioClip Blast = SoundRecipe
        .Named("Blast", 1.6f)
        .With(Layer.NoiseBurst(1.2f, 4000, 200).Driven(2))
        .With(Layer.Thump(70, 25, 1.0f))
        .Build(seed: 14);

    /// <summary>
    /// The second sweep starts at 1.2 s, just as the first ends at 900, and falls back to 500 by
    /// 2.4 s. Change the lengths and the offset together, or the wail gains a gap or an overlap.
    /// </summary>
    public static readonly AudioClip Siren = SoundRecipe
        .Named("Siren", 2.4f)
        .With(Layer.Sweep(Waveform.Sine, 500, 900, 1.2f).Gain(0.4f))
        .With(Layer.Sweep(Waveform.Sine, 900, 500, 1.2f).At(1.2f).Gain(0.4f))
        .Build(seed: 15);

    public static readonly AudioClip Rockfall = SoundRecipe
        .Named("Rockfall", 2f)
        .With(Layer.NoiseBurst(1.8f, 1500, 150).Driven(1))
        .With(Layer.Thump(60, 30, 0.8f).At(0.3f))
        .Build(seed: 16);

    /// <summary>
    /// The thump starts at 0.4 s and lasts 0.2 s, so it closes the clip at 0.6 s.
    /// </summary>
    public static readonly AudioClip Slide = SoundRecipe
        .Named("Slide", 0.6f)
        .With(Layer.NoiseBurst(0.5f, 1800, 400).Gain(0.5f))
        .With(Layer.Thump(120, 60, 0.2f).At(0.4f).Gain(0.6f))
        .Build(seed: 17);
}
