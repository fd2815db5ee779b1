/*
 * Connects the commands of SettingsViewModel to the services that carry them out. A typical
 * handler passes the new value to storage or audio first and then mirrors it in the view model.
 * Graphics changes go one step further: they end in GraphicsSettings.Apply, whose Applied event
 * comes back to TakeGraphics and refreshes both switches. The constructor makes all the
 * subscriptions, and Dispose has to release both the kept ones and the event handler.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.RateUs;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.Settings;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.PrivacyPolicy;
using Quarvel.Shared;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.Settings;

/// <summary>
/// The settings' behaviour. Sliders store at once and are written when the window closes; the two graphics
/// switches exclude each other when one is switched on, are written at once and applied at once; whenever the
/// stored switches are applied, at start too, the view model takes them, so every scene's camera follows them.
/// </summary>
public sealed class SettingsController : IDisposable
{
    private readonly SettingsViewModel _viewModel;
    private readonly IWindowService _windowService;
    private readonly IAudioService _audioService;
    private readonly ILocalDataAccess _localDataAccess;
    private readonly IAdService _adService;
    private readonly IRateUsService _rateUs;
    private readonly GraphicsSettings _graphics;
    private readonly IDebugService _debugService;
    private readonly List<IDisposable> _disposables = [];

    public SettingsController(
        SettingsViewModel viewModel,
        IWindowService windowService,
        [Inject(InjectionReferences.AudioService)] IAudioService audioService,
        ILocalDataAccess localDataAccess,
        IAdService adService,
        IRateUsService rateUs,
        GraphicsSettings graphics,
        IDebugService debugService
    )
    {
        _viewModel = viewModel;
        _windowService = windowService;
        _audioService = audioService;
        _localDataAccess = localDataAccess;
        _adService = adService;
        _rateUs = rateUs;
        _graphics = graphics;
        _debugService = debugService;
        Keep(viewModel.BackButton.Subscribe(_ => _windowService.CloseWindow()));
        Keep(viewModel.SoundOn.Subscribe(MuteSFX));
        Keep(viewModel.MusicOn.Subscribe(MuteMusic));
        Keep(viewModel.LegacyMode.Subscribe(SetCamera));
        // The window is chosen by its presenter's type, here the privacy popup.
        Keep(
            viewModel.PrivacyPolicy.Subscribe(_ =>
                _windowService.ShowWindow(typeof(PrivacyPresenter))
            )
        );
        Keep(viewModel.RateUs.Subscribe(_ => _rateUs.ShowRateUs()));
        Keep(viewModel.SetAimSensitivity.Subscribe(SetAimSensitivity));
        Keep(viewModel.SetMoveSensitivity.Subscribe(SetMovementSensitivity));
        Keep(viewModel.SetFov.Subscribe(SetFov));
        Keep(viewModel.Reset.Subscribe(_ => ResetSettings()));
        Keep(viewModel.ResetAdvance.Subscribe(_ => ResetSettingsAdvance()));
        Keep(viewModel.GDPRPressed.Subscribe(_ => OpenGDPR()));
        Keep(viewModel.PerformanceModeButton.Subscribe(PerformanceMode));
        Keep(viewModel.VisualEffectsButton.Subscribe(VisualEffects));
        Keep(viewModel.CreateAccountButton.Subscribe(_ => viewModel.PleaseWait.Value = true));
        Keep(viewModel.CreateAccountClose.Subscribe(_ => viewModel.PleaseWait.Value = true));
        // This is an event, not a disposable, so Keep cannot hold it and Dispose removes it by
        // hand.
        _graphics.Applied += TakeGraphics;
    }

    /// <summary>True switches the sound effects on.</summary>
    public void MuteSFX(bool value)
    {
        _audioService.MuteSFX(value);
        _viewModel.SoundValue.Value = value;
    }

    /// <summary>True switches the music on.</summary>
    public void MuteMusic(bool value)
    {
        _audioService.MuteMusic(value);
        _viewModel.MusicValue.Value = value;
    }

    /// <summary>
    /// Changes only the view model; this method stores nothing.
    /// </summary>
    public void SetCamera(bool value) => _viewModel.LegacyCameraValue.Value = value;

    /// <summary>
    /// The consent form belongs to the ad service, so the request is forwarded there.
    /// </summary>
    public void OpenGDPR() => _adService.ShowConsent();

    /// <summary>
    /// Takes the value as given, without clamping it, and like the other two slider setters stores
    /// it before showing it.
    /// </summary>
    public void SetAimSensitivity(float value)
    {
        _localDataAccess.SetAimSensitivity(value);
        _viewModel.AimSensitivity.Value = value;
    }

    public void SetMovementSensitivity(float value)
    {
        _localDataAccess.SetMovementSensitivity(value);
        _viewModel.MoveSensitivity.Value = value;
    }

    public void SetFov(float value)
    {
        _localDataAccess.SetFov(value);
        _viewModel.Fov.Value = value;
    }

    /// <summary>
    /// Storage is reset first because the music, sound and field of view shown afterwards are read
    /// back from the services. The two sensitivities are taken from the GameDefault constants
    /// instead.
    /// </summary>
    public void ResetSettings()
    {
        _localDataAccess.Reset();
        _audioService.GetMusicStatus(out var music);
        _viewModel.MusicValue.Value = music;
        _audioService.GetSFXStatus(out var sound);
        _viewModel.SoundValue.Value = sound;
        _localDataAccess.GetFov(out var fov);
        _viewModel.Fov.Value = fov;
        _viewModel.AimSensitivity.Value = GameDefault.AimDefaultSensitivity;
        _viewModel.MoveSensitivity.Value = GameDefault.MovementDefaultSensitivity;
        // Brings the graphics in line with the reset storage; the resulting Applied event updates
        // the two switches, which is why they are not set above.
        _graphics.Apply();
    }

    /// <summary>
    /// Switches both graphics options on by writing them directly. Going through
    /// VisualEffects(true) and then PerformanceMode(true) would end differently, since the second
    /// call switches the first option off.
    /// </summary>
    public void ResetSettingsAdvance()
    {
        _localDataAccess.SetVisualEffectSetting(true);
        _viewModel.VisualEffects.Value = true;
        _localDataAccess.SetPerformanceMode(true);
        _viewModel.PerformanceMode.Value = true;
        _graphics.Apply();
    }

    /// <summary>
    /// With performance mode on, passing true stores effects on and performance off. Passing false
    /// leaves performance mode as it was, so both can be off.
    /// </summary>
    public void VisualEffects(bool value)
    {
        _debugService.Log($"VisualEffects {value}");
        _localDataAccess.SetVisualEffectSetting(value);
        _viewModel.VisualEffects.Value = value;
        // The other switch is written only when it is really on, which spares a needless store.
        if (value && _localDataAccess.GetPerformanceMode())
        {
            _localDataAccess.SetPerformanceMode(false);
            _viewModel.PerformanceMode.Value = false;
        }
        // Comes after both switches are settled, so the graphics are applied once and never with
        // the two still in conflict.
        _graphics.Apply();
    }

    /// <summary>
    /// Mirrors VisualEffects: true switches stored effects off, and false leaves them alone.
    /// </summary>
    public void PerformanceMode(bool value)
    {
        _debugService.Log($"PerformanceMode {value}");
        _localDataAccess.SetPerformanceMode(value);
        _viewModel.PerformanceMode.Value = value;
        if (value && _localDataAccess.GetVisualEffectSetting())
        {
            _localDataAccess.SetVisualEffectSetting(false);
            _viewModel.VisualEffects.Value = false;
        }
        _graphics.Apply();
    }

    public void Dispose()
    {
        // Without this the graphics settings would keep the controller referenced and go on
        // calling it after disposal.
        _graphics.Applied -= TakeGraphics;
        foreach (var disposable in _disposables)
            disposable.Dispose();
        // Emptying the list leaves a second Dispose with no subscription to release again.
        _disposables.Clear();
    }

    /// <summary>
    /// Runs after each apply, including those started by this class. Where a handler has already
    /// set the same value, the R3 property does not notify again.
    /// </summary>
    private void TakeGraphics()
    {
        _viewModel.VisualEffects.Value = _graphics.VisualEffects;
        _viewModel.PerformanceMode.Value = _graphics.PerformanceMode;
    }

    private void Keep(IDisposable subscription) => _disposables.Add(subscription);
}
