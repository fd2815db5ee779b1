using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.Root.Player;

namespace Quarvel.Content.Sounds.Ui;

/// <summary>The sounds of the HUD: points and cubes counting up, and a head shot.</summary>
public static class HudSounds
{
    /// <summary>A short bright chink, played at each number a counter shows.</summary>
    public static AudioClip Coins() =>
        SoundRecipe
            .Named(InGameHUDManager.CoinsSound, 0.12f)
            .With(Layer.Arpeggio(Waveform.Square, 0.04f, 1568f, 2093f).Gain(0.35f))
            .With(Layer.NoiseBurst(0.02f, 9000f, 5000f).Gain(0.15f))
            .Gain(0.4f)
            .Build();

    /// <summary>A sharp knock and a rising ping.</summary>
    public static AudioClip HeadShot() =>
        SoundRecipe
            .Named(HeadShotHelper.HeadShotSound, 0.35f)
            .With(Layer.Thump(420f, 160f, 0.08f))
            .With(Layer.Sweep(Waveform.Triangle, 880f, 1760f, 0.22f).At(0.05f).Gain(0.5f))
            .Gain(0.6f)
            .Build();

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All =>
        [(InGameHUDManager.CoinsSound, Coins), (HeadShotHelper.HeadShotSound, HeadShot)];
}
