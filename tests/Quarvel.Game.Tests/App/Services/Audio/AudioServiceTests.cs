/*
 * Tests AudioService between the stored settings, its effect and music libraries and an
 * AudioManager. PreLoadData resolves the library references to clips, and from then on the service
 * finds a sound by the name of its clip. Plays before that are ignored, so tests that need sound
 * call Load first. The switch tests compare the service or the settings with the manager, because
 * one side stores on and the other stores muted.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Audio;
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.Services.Input;
using Quarvel.Domain.UseCases.Audio;
using Quarvel.Engine;
using Quarvel.Engine.Assets;
using Quarvel.Engine.Audio;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.App.Services.Server;

namespace Quarvel.Game.Tests.App.Services.Audio;

public sealed class AudioServiceTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly AudioManager _manager;
    private readonly LocalRepository _settings;
    private readonly AudioService _service;

    public AudioServiceTests()
    {
        var assets = AssetLibrary.Of(_world);
        // Address and clip name differ for each asset, so a lookup by address could not pass for a
        // lookup by name.
        assets.Register("Sounds/Click", () => Clip("ClickButton"));
        assets.Register("Sounds/Hum", () => Clip("Circle_of_Death_LOOP"));
        assets.Register("Music/Menu", () => Clip("MenuTheme"));
        _manager = _world.CreateObject("Audio").Add<AudioManager>();
        var defaults = new DeviceDefaults(TimeProvider.System, null!);
        var gateway = new LocalConfigurationGateway(
            new MemberJsonSerializer(),
            new RecordingLog(),
            new MemoryPreferences(),
            defaults
        );
        _ = gateway.PreLoadData();
        _settings = new LocalRepository(gateway, defaults, new RecordingLog());
        // The defaults are set before the service is built, so each test starts from the same
        // switches.
        _settings.SetDefaultConfig();
        _service = new AudioService(
            new SFXAudioLibrary([Ref("Sounds/Click"), Ref("Sounds/Hum")]),
            _settings,
            new MusicLibrary([Ref("Music/Menu")]),
            _manager,
            new RecordingLog()
        );
    }

    public void Dispose() => _world.Dispose();

    private AssetReference Ref(string address) => new(_world, address);

    private static AudioClip Clip(string name) =>
        new(name, new float[AudioClip.LowRate], AudioClip.LowRate);

    /// <summary>
    /// The load runs on the main loop while frames are stepped, and the test fails if it takes more
    /// than 10 seconds of stepped time.
    /// </summary>
    private void Load() => Frames.Finish(_world, _service.PreLoadData);

    private IEnumerable<AudioSource> EffectSources =>
        _manager.Pools.SelectMany(p => p.audioSourceList);

    [Fact]
    public void A_click_or_the_back_key_before_the_sounds_are_loaded_plays_nothing_and_does_not_fail()
    {
        _service.PlaySFX("ClickButton");
        _service.PlayMusic("MenuTheme");

        // An empty pool list says more than silence: the click did not even reach the manager to
        // have sources made.
        Assert.Empty(_manager.Pools);
        Assert.Null(_manager._musicClip);
    }

    [Fact]
    public void Sounds_are_found_by_the_names_of_their_clips_once_loaded()
    {
        Load();

        _service.PlaySFX("ClickButton");
        _service.PlayMusic("MenuTheme");

        Assert.Contains(EffectSources, s => s.IsPlaying && s.Clip!.Name == "ClickButton");
        Assert.Equal("MenuTheme", _manager._musicClip!.Name);
        // Once the sounds are loaded an unknown name throws, in contrast to the quiet return
        // before loading.
        Assert.Throws<KeyNotFoundException>(() => _service.PlaySFX("NoSuchSound"));
    }

    [Fact]
    public void Stopping_a_loop_stops_every_effect_that_sounds()
    {
        Load();
        _service.PlaySFXLoop("Circle_of_Death_LOOP");
        _service.PlaySFX("ClickButton");

        // The name does not limit the stop: the click started just before falls silent too, so a
        // caller cannot end one loop and keep the other effects.
        _service.StopSFXLoop("Circle_of_Death_LOOP");

        Assert.DoesNotContain(EffectSources, s => s.IsPlaying);
    }

    [Fact]
    public void The_switches_say_on_and_the_manager_keeps_the_opposite()
    {
        // The argument says whether the sound is on, despite the method's name. MuteMusic(false)
        // turns music off, so the getter gives false and IsMusicMuted is true; MuteSFX(true)
        // leaves effects on, so IsFXMuted is false.
        _service.MuteMusic(false);
        _service.MuteSFX(true);

        _service.GetMusicStatus(out var music);
        _service.GetSFXStatus(out var sound);
        Assert.False(music);
        Assert.True(sound);
        Assert.True(_manager.IsMusicMuted);
        Assert.False(_manager.IsFXMuted);
    }

    [Fact]
    public void Stored_switches_are_applied_by_set_defaults()
    {
        // Stored values also mean on, so SetDefaults has to invert them: false for music must give
        // a muted manager.
        _settings.SetMusicSetting(false);
        _settings.SetSoundSetting(true);

        _service.SetDefaults();

        Assert.True(_manager.IsMusicMuted);
        Assert.False(_manager.IsFXMuted);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_touch_clicks_only_when_it_ends_on_a_button(bool onButton, bool clicks)
    {
        // Without the load no click could sound at all, and the row that expects silence would
        // pass for the wrong reason.
        Load();
        var signals = new Quarvel.App.Services.EventDispatcher.EventDispatcher();
        // Building the use case subscribes it to the dispatcher, so the object itself need not be
        // kept.
        _ = new PlayButtonAudioUseCase(_service, signals, new RecordingLog());

        signals.Dispatch(new ClickUp(onButton));

        Assert.Equal(clicks, EffectSources.Any(s => s.IsPlaying));
    }
}
