/*
 * Tests the controller and the presenter of the settings screen, which share one
 * SettingsViewModel. Settings live in a real LocalRepository over in-memory preferences, while
 * windows, ads, rating and saving are stubs. Commands executed on the view model reach the sound,
 * graphics or ad services through the controller, and the tests read the outcome from the view
 * model's values or from recorded calls. The presenter is exercised by calling Show directly.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.Debug;
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.RateUs;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.Settings;
using Quarvel.Engine;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.App.Services.Server;
using Quarvel.InterfacesAdapters.Settings;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.Settings;

public sealed class SettingsControllerTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly LocalRepository _local;
    private readonly StoredAudio _audio;
    private readonly SettingsViewModel _model = new();
    private readonly GraphicsSettings _graphics;
    private readonly SettingsController _controller;
    private readonly SettingsPresenter _presenter;
    private readonly List<string> _adCalls;
    /// <summary>
    /// Read through the delegate given to Region, so a test can change it after the presenter has
    /// been built.
    /// </summary>
    private bool _inEurope;

    public SettingsControllerTests()
    {
        var defaults = new DeviceDefaults(TimeProvider.System, Stub<ITitleDataAccess>.Of([]).Port);
        var gateway = new LocalConfigurationGateway(
            new MemberJsonSerializer(),
            new RecordingLog(),
            new MemoryPreferences(),
            defaults
        );
        _ = gateway.PreLoadData();
        _local = new LocalRepository(gateway, defaults, new RecordingLog());
        // Done before the sound, graphics, controller and presenter objects are created over the
        // repository, so that they start from known defaults.
        _local.SetDefaultConfig();
        _audio = new StoredAudio(_local);
        _graphics = new GraphicsSettings(_world, _local);
        var windows = Stub<IWindowService>
            .Of(new() { ["AddShow"] = _ => null, ["AddHide"] = _ => null })
            .Port;
        var (ads, adStub) = Stub<IAdService>.Of(new() { ["ShowConsent"] = _ => null });
        // The stub lists the names of the methods called on it, which is how the consent test
        // knows that the command arrived.
        _adCalls = adStub.Calls;
        _controller = new SettingsController(
            _model,
            windows,
            _audio,
            _local,
            ads,
            Stub<IRateUsService>.Of([]).Port,
            _graphics,
            new DebugService()
        );
        _presenter = new SettingsPresenter(
            _model,
            _audio,
            windows,
            Stub<ISaveSettings>.Of(new() { ["Save"] = _ => Task.CompletedTask }).Port,
            _local,
            new Region(() => _inEurope)
        );
    }

    public void Dispose()
    {
        // The controller goes first, while the world behind its graphics settings still exists.
        _controller.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_sound_switches_store_and_reset_restores_them_without_playing_again()
    {
        _model.SoundOn.Execute(false);
        _model.MusicOn.Execute(false);
        // Moves the aim away from its default, so that the 60 expected after Reset proves a change
        // back and not an untouched value.
        _model.SetAimSensitivity.Execute(20f);
        Assert.False(_model.SoundValue.Value || _model.MusicValue.Value);
        Assert.Equal(["sfx False", "music False"], _audio.Switched);

        _model.Reset.Execute(Unit.Default);

        Assert.True(_model.SoundValue.Value && _model.MusicValue.Value);
        _audio.GetSFXStatus(out var sound);
        Assert.True(sound);
        // Still the two entries from switching off. Reset puts the stored values back without
        // calling MuteSFX or MuteMusic again, and since StoredAudio's SetDefaults is empty, the
        // restored sound comes from the repository.
        Assert.Equal(2, _audio.Switched.Count);
        Assert.Equal(
            (60f, 50f, 70f),
            (_model.AimSensitivity.Value, _model.MoveSensitivity.Value, _model.Fov.Value)
        );
    }

    /// <summary>
    /// FreeCube is the reverse of the marker: it shows while the starting currency has not been
    /// given on this device and disappears once it has. The consent entry simply follows the
    /// region.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void Show_reads_the_region_and_the_starting_currency_marker(
        bool inEurope,
        bool given,
        bool freeCube
    )
    {
        _inEurope = inEurope;
        if (given)
            _local.SetCurrencyGivenOnDevice(1);
        // Cleared first, so that finding it true afterwards shows that Show itself set it.
        _model.AdvanceSettings.Value = false;

        _presenter.Show();

        Assert.True(_model.Visible.Value);
        Assert.Equal(inEurope, _model.GDPRVisible.Value);
        Assert.Equal(freeCube, _model.FreeCube.Value);
        Assert.True(_model.AdvanceSettings.Value);
    }

    [Fact]
    public void Consent_camera_and_account_commands_reach_their_effects()
    {
        // Three commands with three kinds of effect: a call to the ad service, a camera value that
        // comes back to the view model, and a waiting flag raised for the account request.
        _model.GDPRPressed.Execute(Unit.Default);
        _model.LegacyMode.Execute(true);
        _model.CreateAccountButton.Execute(Unit.Default);

        Assert.Equal(["ShowConsent"], _adCalls);
        Assert.True(_model.LegacyCameraValue.Value);
        Assert.True(_model.PleaseWait.Value);
    }

    [Fact]
    public void Stored_graphics_reach_the_view_model_whenever_they_are_applied()
    {
        // Written straight to the repository, with no command executed on the view model, so the
        // two values can arrive there only by way of Apply.
        _local.SetVisualEffectSetting(false);
        _local.SetPerformanceMode(false);

        _graphics.Apply();

        Assert.False(_model.VisualEffects.Value || _model.PerformanceMode.Value);
    }

    /// <summary>Keeps the switches in the device settings, as the game's sound service does.</summary>
    private sealed class StoredAudio(ILocalDataAccess local) : IAudioService
    {
        /// <summary>
        /// A log of calls in order, not the current state, so a switch that was set back silently
        /// leaves no entry.
        /// </summary>
        public readonly List<string> Switched = [];

        public void PlaySFX(string id) { }

        public void PlaySFXLoop(string id) { }

        public void StopSFXLoop(string id) { }

        public void PlayMusic(string id) { }

        /// <summary>
        /// Despite the method's name, true means that sound is on: the status is stored unchanged
        /// as the sound setting and returned as such by GetSFXStatus. Switching sound off therefore
        /// logs "sfx False".
        /// </summary>
        public void MuteSFX(bool status)
        {
            Switched.Add($"sfx {status}");
            local.SetSoundSetting(status);
        }

        public void MuteMusic(bool status)
        {
            Switched.Add($"music {status}");
            local.SetMusicSetting(status);
        }

        public void GetSFXStatus(out bool status) => local.GetSoundSetting(out status);

        public void GetMusicStatus(out bool status) => local.GetMusicSetting(out status);

        public void SetDefaults() { }
    }

    /// <summary>
    /// Asks the delegate on each call and remembers nothing, so an answer changed between two calls
    /// is seen.
    /// </summary>
    private sealed class Region(Func<bool> inEurope) : IRegionDetect
    {
        public bool IsEuropeanUnion() => inEurope();
    }
}
