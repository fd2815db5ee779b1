using System.Numerics;
using Quarvel.Domain.Services.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Shared;

namespace Quarvel.Root.Props;

/// <summary>
/// The level's change of mood: the music turns to battle, the sun sinks and reddens, and the sky moves towards
/// its dark look over a second or so.
/// </summary>
public sealed class LevelEnviromentManager : Script
{
    private const float MoodStart = 0.733f;

    public float[] sunRotations = [76.13f, 150f];
    public Colour[] sunColors = [new(1, 1, 1, 1), new(1, 0, 0, 1)];
    public float timeToChange = 1f;
    public bool switchSunColor;
    public bool switchSunRotation;
    public bool switchTimeOfDay;

    /// <summary>The sky the change moves towards; none leaves the sky as it is.</summary>
    public Atmosphere? changedSky;

    [Inject(Optional = true)]
    public IAudioService? _audioService;

    private Atmosphere _calmSky = Atmosphere.Clear;

    protected override void OnStart()
    {
        var graphics = GraphicsSystem.Of(World);
        _calmSky = graphics.Atmosphere with
        {
            SunDirection = SunAt(sunRotations[0]),
            SunColour = sunColors[0],
        };
        graphics.Atmosphere = _calmSky;
        // Each mood's loop is the scene's music and takes over its one music source, so it never sounds under the
        // level's own.
        _audioService?.PlayMusic(GameDefault.BGMBossA);
    }

    protected override void OnFrame()
    {
        if (World.Input.DeveloperKeyDown(Engine.Input.Devices.Key.L))
            ChangeMood();
    }

    public void ChangeMood()
    {
        _audioService?.PlayMusic(GameDefault.BGMNormalA);
        var graphics = GraphicsSystem.Of(World);
        var from = graphics.Atmosphere;
        World.Tweens.Value(
            MoodStart,
            1f,
            timeToChange,
            v =>
            {
                var t = Math.Clamp((v - MoodStart) / (1f - MoodStart), 0f, 1f);
                var look = switchTimeOfDay && changedSky is { } dark ? from.Blend(dark, t) : from;
                if (switchSunRotation)
                    look = look with
                    {
                        SunDirection = SunAt(float.Lerp(sunRotations[0], sunRotations[1], t)),
                    };
                if (switchSunColor)
                    look = look with
                    {
                        SunColour = Colour.Lerp(sunColors[0], sunColors[1], Math.Clamp(v, 0f, 1f)),
                    };
                graphics.Atmosphere = look;
            },
            this
        );
    }

    // The direction the sunlight travels, for a sun at this pitch (degrees above the horizon, past 90 behind).
    private static Vector3 SunAt(float pitchDegrees)
    {
        var pitch = pitchDegrees * MathF.PI / 180f;
        return Vector3.Normalize(new Vector3(0.3f, -MathF.Sin(pitch), -MathF.Cos(pitch)));
    }
}
