using System.Numerics;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Weather;

/// <summary>One look of a level: sky and light, fog, snow, the particles around the player and the ambient sound.</summary>
public sealed class WeatherValues
{
    public float SkydomeOffsetAnimationTime { get; init; } = 2f;
    public float FogAnimationTime { get; init; } = 2f;
    public float SnowAnimationTime { get; init; } = 2f;

    /// <summary>The light from the sky, which the ambient-colour switch applies.</summary>
    public Colour AmbientColor { get; init; } = new(0.54f, 0.60f, 0.78f);

    /// <summary>The sky picture: its colours, sun direction and light.</summary>
    public Atmosphere SkyboxOffset { get; init; } = Atmosphere.Clear;
    public bool EnableMoon { get; init; }
    public bool Snow { get; init; }
    public bool EnableAmbientColor { get; init; }
    public bool EnableFog { get; init; }
    public Colour FogColor { get; init; } = Colour.FromHex(0xCCE3F2);

    /// <summary>Exponential fog density; the view ends where about 95% of the light is lost.</summary>
    public float FogDensity { get; init; }
    public Template? VFXGameObject { get; init; }
    public Vector3 VFXOffset { get; init; }
    public bool SpawnInsidePlayer { get; init; }
    public AudioClip? AmbientSFX { get; init; }
    public float AmbientSfxVolume { get; init; } = 1f;
}
