namespace Quarvel.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>White noise; its pitch sets how often a new random value is drawn (0 draws one every sample).</summary>
    Noise,
}
