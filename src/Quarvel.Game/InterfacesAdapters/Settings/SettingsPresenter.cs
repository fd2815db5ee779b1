/*
 * Carries the device's stored settings into a SettingsViewModel and triggers the save when the
 * screen closes. The constructor registers the presenter with the window service for both showing
 * and hiding. Show reads audio, sensitivity, field of view, region and quality values and writes
 * each to its reactive property; Hide awaits the save use case and then clears Visible. Nothing
 * here listens to the view model, so changes made by the player are picked up elsewhere.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.Settings;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters.Settings;

/// <summary>Fills the settings from the device when shown, and saves what is pending when hidden.</summary>
public sealed class SettingsPresenter : IShowView, IHideView
{
    private readonly SettingsViewModel _viewModel;
    private readonly IAudioService _audioService;
    private readonly ISaveSettings _saveSettings;
    private readonly ILocalDataAccess _localDataAccess;
    private readonly IRegionDetect _regionDetect;

    public SettingsPresenter(
        SettingsViewModel viewModel,
        [Inject(InjectionReferences.AudioService)] IAudioService audioService,
        IWindowService windowService,
        ISaveSettings saveSettings,
        ILocalDataAccess localDataAccess,
        IRegionDetect regionDetect
    )
    {
        _viewModel = viewModel;
        _audioService = audioService;
        _saveSettings = saveSettings;
        _localDataAccess = localDataAccess;
        _regionDetect = regionDetect;
        // Both registrations use this type as the key, so a window request for
        // typeof(SettingsPresenter), such as the tool bar's, can reach Show and Hide.
        windowService.AddShow<SettingsPresenter>(this);
        windowService.AddHide<SettingsPresenter>(this);
    }

    public void Show()
    {
        // Inverted: the free cube is offered only while the device has no record of having
        // received it.
        _viewModel.FreeCube.Value = !_localDataAccess.CheckIfCurrencyGivenOnDevice();
        _viewModel.Visible.Value = true;
        _audioService.GetSFXStatus(out var sound);
        _viewModel.SoundValue.Value = sound;
        _audioService.GetMusicStatus(out var music);
        _viewModel.MusicValue.Value = music;
        _localDataAccess.GetAimSensitivity(out var aim);
        _viewModel.AimSensitivity.Value = aim;
        _localDataAccess.GetMovementSensitivity(out var move);
        _viewModel.MoveSensitivity.Value = move;
        _localDataAccess.GetFov(out var fov);
        _viewModel.Fov.Value = fov;
        _viewModel.GDPRVisible.Value = _regionDetect.IsEuropeanUnion();
        _viewModel.AdvanceSettings.Value = true;
        _viewModel.PerformanceMode.Value = _localDataAccess.GetPerformanceMode();
        _viewModel.VisualEffects.Value = _localDataAccess.GetVisualEffectSetting();
    }

    /// <summary>
    /// Visible turns false only after the save has completed, so a slow save keeps the screen up
    /// that much longer.
    /// </summary>
    public async void Hide()
    {
        await _saveSettings.Save();
        _viewModel.Visible.Value = false;
    }
}
