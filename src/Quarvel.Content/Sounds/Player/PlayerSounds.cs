using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Root.Player;

namespace Quarvel.Content.Sounds.Player;

/// <summary>The player's own sounds: a step on each foot, a hop, a grunt at each hurt, and a long fall at death.</summary>
public static class PlayerSounds
{
    public static AudioClip Pain() =>
        SoundRecipe
            .Named(PlayerHealth.PainSound, 0.3f)
            .With(Layer.Sweep(Waveform.Saw, 210, 130, 0.22f).LowPass(1300).Gain(0.5f))
            .With(Layer.NoiseBurst(0.08f, 1800, 500).Gain(0.25f))
            .Build(seed: 11);

    public static AudioClip Dead() =>
        SoundRecipe
            .Named(PlayerHealth.DeadSound, 1.2f)
            .With(Layer.Sweep(Waveform.Saw, 240, 60, 1f).LowPass(1600, 250).Gain(0.5f))
            .With(Layer.Thump(90, 30, 0.5f).At(0.6f).Gain(0.7f))
            .Build(seed: 13);

    /// <summary>A step: a soft thump and the scuff of the sole, a little higher on the second foot.</summary>
    public static AudioClip Step(string name, float pitch) =>
        SoundRecipe
            .Named(name, 0.14f)
            .With(Layer.Thump(110 * pitch, 50 * pitch, 0.08f).Gain(0.6f))
            .With(Layer.NoiseBurst(0.06f, 2800 * pitch, 500).Gain(0.25f))
            .Build(seed: 17);

    public static AudioClip Jump() =>
        SoundRecipe
            .Named("jump", 0.25f)
            .With(Layer.NoiseBurst(0.12f, 3000, 600).Gain(0.3f))
            .With(Layer.Sweep(Waveform.Triangle, 180, 260, 0.15f).Gain(0.2f))
            .Build(seed: 19);

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All =>
        [
            (PlayerHealth.PainSound, Pain),
            (PlayerHealth.DeadSound, Dead),
            ("Footstep01", () => Step("Footstep01", 1f)),
            ("Footstep02", () => Step("Footstep02", 1.12f)),
            ("jump", Jump),
        ];
}
