using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Root.Player;

namespace Quarvel.Content.Sounds.Player;

/// <summary>The player's own voice: a grunt at each hurt, and a long fall at death.</summary>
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

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All =>
        [(PlayerHealth.PainSound, Pain), (PlayerHealth.DeadSound, Dead)];
}
