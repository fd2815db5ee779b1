/*
 * Turns one weather profile into the level's atmosphere, snow amount, particle effect and looping
 * sound. A ChangeWeather signal passes through OnChangeWeather and ProfileOf to SetUpEnvironment,
 * which either sets the values at once or starts tweens from the present ones. Sky, ambient light
 * and fog are kept apart in _sky, AmbientLight and the fog properties; whoever changes one of them
 * must then call ApplyLook, which merges them into the atmosphere that is drawn. OnStart has to
 * read the starting atmosphere before the first ApplyLook overwrites it.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Root.Weather;

/// <summary>
/// Gives the level one of seven looks and moves smoothly to another when the quest line changes the weather.
/// </summary>
public sealed class WeatherController : Script
{
    /// <summary>
    /// The wait between an old effect's emission reaching zero and its removal, which leaves
    /// particles already in the air time to end.
    /// </summary>
    private const double FadedEffectLifeSeconds = 2;

    // The fog's far edge: where e^(-density × distance) has fallen to 5%.
    private const float FogFalloff = 3f;

    [Inject(Optional = true)]
    public IEventDispatcherService? _eventDispatcherService;

    public bool _setWeatherAtStart;
    public SceneObject? _moon;
    public SceneObject? _sun;
    public SceneObject? _stars;
    public required WeatherValues _day;
    public WeatherValues? _night;
    public WeatherValues? _sunset;
    public WeatherValues? _rain;
    public WeatherValues? _snow;
    public WeatherValues? _sandstorm;
    public WeatherValues? _blizzard;

    private SceneObject? _player;
    private AudioSource? _audioSource;

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    private SceneObject? _currentVFX;
    /// <summary>
    /// The sky before fog and ambient light are laid over it. ApplyLook reads it but never writes
    /// it back, so repeated calls do not pile fog on fog.
    /// </summary>
    private Atmosphere _sky = Atmosphere.Clear;
    private bool _subscribed;

    /// <summary>Whether the level's materials take the ambient colour (1) or their own (0).</summary>
    public float AmbientColorSwitch { get; private set; }

    /// <summary>How much snow lies on the level, 0 to 1.</summary>
    public float SnowAmount { get; private set; }
    public bool FogEnabled { get; private set; }
    public float FogDensity { get; private set; }
    public Colour FogColour { get; private set; } = Colour.FromHex(0xCCE3F2);
    public Colour AmbientLight { get; private set; }

    /// <summary>The effect now shown around the player, if any.</summary>
    public SceneObject? CurrentEffect => _currentVFX.IsAlive() ? _currentVFX : null;

    protected override void OnStart()
    {
        // Falls back to the object tagged Player when no PlayerController exists. If neither is
        // found the weather still changes, but no particle effect is spawned.
        _player = World.Objects.Find<PlayerController>()?.Object ?? World.Objects.WithTag("Player");
        _audioSource = Get<AudioSource>();
        _sky = GraphicsSystem.Of(World).Atmosphere;
        AmbientLight = _sky.SkyLight;
        if (_eventDispatcherService is { } signals)
        {
            signals.Subscribe<ChangeWeather>(OnChangeWeather);
            // Remembers that the handler was really added, so OnDestroy removes it only in that
            // case.
            _subscribed = true;
        }
        if (_setWeatherAtStart)
            SetUpEnvironment(_day, instant: true);
        Reset();
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            _eventDispatcherService?.Unsubscribe<ChangeWeather>(OnChangeWeather);
        _subscribed = false;
        Reset();
    }

    public void OnChangeWeather(ISignal signal)
    {
        if (signal is not ChangeWeather change)
            return;
        _debugService?.Log(Helpers.Yellow($"Changing weather to {change.weather}"));
        SetUpEnvironment(ProfileOf(change.weather), instant: false);
    }

    /// <summary>The profile of a weather; random and unknown weathers, and empty slots, mean day.</summary>
    public WeatherValues ProfileOf(WeatherType weather) =>
        weather switch
        {
            WeatherType.Night => _night,
            WeatherType.Sunset => _sunset,
            WeatherType.Rain => _rain,
            WeatherType.Snow => _snow,
            WeatherType.Sandstorm => _sandstorm,
            WeatherType.Blizzard => _blizzard,
            _ => _day,
        } ?? _day;

    public void SetUpEnvironment(WeatherValues weather, bool instant)
    {
        AmbientColorSwitch = weather.EnableAmbientColor ? 1 : 0;
        // Sun and moon exclude each other, and the stars go with the moon.
        _sun?.SetActive(!weather.EnableMoon);
        _moon?.SetActive(weather.EnableMoon);
        _stars?.SetActive(weather.EnableMoon);
        if (instant)
        {
            _sky = weather.SkyboxOffset;
            AmbientLight = weather.AmbientColor;
            ApplyLook();
        }
        else
        {
            TweenSkyDomeOffset(weather);
            TweenAmbienLightColor(weather);
        }
        if (_player.IsAlive() && weather.VFXGameObject is { } effect)
        {
            // Read once, so that the spawn point and the later correction use the same position.
            var p = _player!.Transform.Position;
            if (_currentVFX.IsAlive())
                TweenParticlesOut(_currentVFX!, weather);
            var instance = World.Instantiate(
                effect,
                p + weather.VFXOffset,
                System.Numerics.Quaternion.Identity,
                weather.SpawnInsidePlayer ? _player : null
            );
            // Placed again after parenting, so the effect starts at the player plus the offset;
            // from then on the parent carries it.
            if (weather.SpawnInsidePlayer)
                instance.Transform.Position = p + weather.VFXOffset;
            else
                instance.Add(new FollowPlayer()).Configure(_player, weather.VFXOffset);
            _currentVFX = instance;
        }
        SetSnow(weather.Snow, weather.SnowAnimationTime, instant);
        SetUpFog(weather, instant);
        if (_audioSource is not null && weather.AmbientSFX is { } clip)
        {
            _audioSource.Clip = clip;
            _audioSource.Loop = true;
            TweenSfxVolume(weather, instant);
            // Starts at a random point so the loop does not open the same way each time.
            // NextSingle stays below 1: for a 60 s clip, 0.25 starts at 15 s.
            _audioSource.Time = World.Random.NextSingle() * clip.Length;
            _audioSource.Play();
        }
    }

    public void Reset()
    {
        SnowAmount = 0;
        FogEnabled = false;
        ApplyLook();
    }

    private void TweenSkyDomeOffset(WeatherValues weather)
    {
        // The start is captured once. Blending from _sky itself would compound, because each step
        // overwrites it. A change made halfway through a blend starts from the half-blended sky.
        var from = _sky;
        World.Tweens.Value(
            0f,
            1f,
            weather.SkydomeOffsetAnimationTime,
            t =>
            {
                _sky = from.Blend(weather.SkyboxOffset, t);
                ApplyLook();
            },
            this
        );
    }

    private void TweenAmbienLightColor(WeatherValues weather)
    {
        var from = AmbientLight;
        World.Tweens.Value(
            0f,
            1f,
            weather.SkydomeOffsetAnimationTime,
            t =>
            {
                AmbientLight = Colour.Lerp(from, weather.AmbientColor, t);
                ApplyLook();
            },
            this
        );
    }

    /// <summary>
    /// Lowers the emission rate to zero over the new weather's fog time, then hands the object to
    /// DestroyLater. With a fog time of 2 s the old effect is gone after about 4 s. An object
    /// without an emitter tweens from 0 to 0, so it is still removed after the same time.
    /// </summary>
    private void TweenParticlesOut(SceneObject vfx, WeatherValues weather)
    {
        var emitter = vfx.Get<ParticleEmitter>();
        var rate = emitter?.Rate ?? 0f;
        World
            .Tweens.Value(
                rate,
                0f,
                weather.FogAnimationTime,
                value =>
                {
                    if (emitter.IsAlive())
                        emitter!.Rate = value;
                },
                this
            )
            .OnComplete(() => _ = DestroyLater(vfx));
    }

    private async Task DestroyLater(SceneObject vfx)
    {
        // The caller discards the task, so a cancelled wait is caught here and simply ends the
        // method.
        try
        {
            await Delay(FadedEffectLifeSeconds);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // Something else may have destroyed the effect during the wait.
        if (vfx.IsAlive())
            vfx.Destroy();
    }

    private void SetSnow(bool value, float animationTime, bool instant)
    {
        var target = value ? 1f : 0f;
        // The tween starts from the present amount, so snow that has reached 0.4 melts from 0.4
        // without a jump. ApplyLook is not needed, since snow is not part of the atmosphere.
        if (instant)
            SnowAmount = target;
        else
            World.Tweens.Value(SnowAmount, target, animationTime, v => SnowAmount = v, this);
    }

    private void SetUpFog(WeatherValues weather, bool instant)
    {
        var d0 = FogDensity;
        if (weather.EnableFog)
        {
            // The colour changes at once, but ApplyLook weighs it by density, so fog rising from 0
            // still fades in.
            FogColour = weather.FogColor;
            if (!FogEnabled)
            {
                // Reset switches fog off without clearing its density, so a leftover value must
                // not become the starting point of new fog.
                FogDensity = 0;
                d0 = 0;
            }
            FogEnabled = true;
            if (instant)
                FogDensity = weather.FogDensity;
            else
                World.Tweens.Value(
                    d0,
                    weather.FogDensity,
                    weather.FogAnimationTime,
                    SetFogDensity,
                    this
                );
        }
        else if (instant)
        {
            FogDensity = 0;
            FogEnabled = false;
        }
        else
            World
                .Tweens.Value(d0, 0f, weather.FogAnimationTime, SetFogDensity, this)
                .OnComplete(() =>
                {
                    // Fog counts as enabled until its density has reached 0; clearing the flag
                    // earlier would make ApplyLook drop the remaining fog in one frame.
                    FogEnabled = false;
                    ApplyLook();
                });
        ApplyLook();
    }

    private void SetFogDensity(float density)
    {
        FogDensity = density;
        ApplyLook();
    }

    private void TweenSfxVolume(WeatherValues weather, bool instant)
    {
        var source = _audioSource!;
        // Silence first, because the clip has just been swapped; the new one then rises over the
        // sky's animation time.
        source.Volume = 0;
        if (instant)
            source.Volume = weather.AmbientSfxVolume;
        else
            World.Tweens.Value(
                0f,
                weather.AmbientSfxVolume,
                weather.SkydomeOffsetAnimationTime,
                v =>
                {
                    if (source.IsAlive())
                        source.Volume = v;
                },
                this
            );
    }

    // The renderer draws one atmosphere: the sky picture, with the ambient light and the fog laid over it.
    private void ApplyLook()
    {
        // Fog can only bring the far edge nearer than the sky's own. A density of 0.03 gives 3 /
        // 0.03 = 100, used if the sky's distance is greater. The lower limit on density avoids
        // dividing by zero.
        var fogDistance =
            FogEnabled && FogDensity > 1e-4f
                ? Math.Min(_sky.FogDistance, FogFalloff / FogDensity)
                : _sky.FogDistance;
        // The horizon takes on the fog colour in step with density: 0.03 gives a weight of 0.6,
        // and 0.05 or more gives the fog colour alone.
        var horizon = FogEnabled
            ? Colour.Lerp(_sky.SkyHorizon, FogColour, Math.Clamp(FogDensity * 20f, 0f, 1f))
            : _sky.SkyHorizon;
        GraphicsSystem.Of(World).Atmosphere = _sky with
        {
            SkyLight = AmbientLight,
            FogDistance = fogDistance,
            SkyHorizon = horizon,
        };
    }
}
