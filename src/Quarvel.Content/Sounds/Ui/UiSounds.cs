using Quarvel.Engine.Audio;
using Quarvel.Engine.Audio.Synthesis;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.View.UI.Multiplayer;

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

    /// <summary>A purchase that went through: a bright rising pair of notes over a coin's ring.</summary>
    public static AudioClip Purchase() =>
        SoundRecipe
            .Named(CardHolderPresenter.PurchaseSound, 0.35f)
            .With(Layer.Arpeggio(Waveform.Square, 0.08f, 988f, 1319f).Gain(0.3f).LowPass(5000))
            .With(Layer.Sweep(Waveform.Triangle, 2600f, 2400f, 0.3f).At(0.05f).Gain(0.25f))
            .Gain(0.6f)
            .Build();

    /// <summary>The prize wheel passing a piece: a short dry tick.</summary>
    public static AudioClip WheelTick() =>
        SoundRecipe
            .Named(SpinView.TickSound, 0.03f)
            .With(Layer.NoiseBurst(0.02f, 6000f, 2500f).Gain(0.5f))
            .With(Layer.Thump(900f, 600f, 0.02f).Gain(0.3f))
            .Gain(0.45f)
            .Build();

    /// <summary>The wheel coming to rest: a wooden knock.</summary>
    public static AudioClip WheelStop() =>
        SoundRecipe
            .Named(SpinView.StopSound, 0.2f)
            .With(Layer.Thump(320f, 140f, 0.15f).Gain(0.7f))
            .With(Layer.NoiseBurst(0.04f, 3000f, 700f).Gain(0.3f))
            .Gain(0.6f)
            .Build();

    /// <summary>A prize: a rising major arpeggio.</summary>
    public static AudioClip Prize() =>
        SoundRecipe
            .Named(SpinView.PrizeSound, 0.6f)
            .With(Layer.Arpeggio(Waveform.Triangle, 0.1f, 523f, 659f, 784f, 1047f).Gain(0.5f))
            .With(
                Layer
                    .Arpeggio(Waveform.Square, 0.1f, 262f, 330f, 392f, 523f)
                    .Gain(0.15f)
                    .LowPass(2000)
            )
            .Gain(0.6f)
            .Build();

    public static IEnumerable<(string Name, Func<AudioClip> Make)> All =>
        [
            (ClickButton, Click),
            (CardHolderPresenter.PurchaseSound, Purchase),
            (SpinView.TickSound, WheelTick),
            (SpinView.StopSound, WheelStop),
            (SpinView.PrizeSound, Prize),
        ];
}
