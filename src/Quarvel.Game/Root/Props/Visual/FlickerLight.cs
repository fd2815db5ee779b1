/*
 * OnFrame adds up frame time and, once maxTime is reached, calls LightFlickering, which draws one
 * random state and applies it to lamp, glow colour and sound together.
 */
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Props;

/// <summary>A light that flickers on and off at random, with its glow and its buzz.</summary>
public sealed class FlickerLight : Script
{
    public Lamp? _light;
    public BoxRenderer? _meshRenderer;
    public Colour glowColour = Colour.FromHex(0xFFE9A8);
    public Colour darkColour = Colour.FromHex(0x44433E);
    public float maxTime = 0.5f;
    public float counter;
    public AudioSource? _audioSource;

    protected override void OnStart() => _light ??= Get<Lamp>();

    protected override void OnFrame()
    {
        counter += World.Time.Delta;
        if (counter < maxTime)
            return;
        counter = 0;
        LightFlickering();
    }

    public void LightFlickering()
    {
        // An odd draw lights the lamp: 7 % 2 is 1, so on; 4 % 2 is 0, so off. The draw ignores the
        // present state, so the lamp may keep it for several turns.
        var on = World.Cosmetic.Next(0, 10) % 2 == 1;
        if (_light is not null)
            _light.Enabled = on;
        if (_meshRenderer is not null)
            _meshRenderer.Colour = on ? glowColour : darkColour;
        if (on)
            _audioSource?.Play();
        else
            _audioSource?.Stop();
    }
}
