using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;

namespace Quarvel.Content.Sounds.Ui;

/// <summary>The sounds of the screens.</summary>
public static class UiSounds
{
    /// <summary>The click of every button, and of the back key closing a window.</summary>
    public const string ClickButton = "ClickButton";

    public static AudioClip Click() =>
        SoundRecipe
            .Named(ClickButton, 0.07f)
            .With(Layer.Sweep(Waveform.Triangle, 1900f, 1100f, 0.05f))
            .With(Layer.NoiseBurst(0.015f, 7000f, 3000f).Gain(0.35f))
            .Gain(0.55f)
            .Build();

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All => [(ClickButton, Click)];
}
