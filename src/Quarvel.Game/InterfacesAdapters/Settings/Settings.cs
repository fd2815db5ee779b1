using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Settings;
using R3;

namespace Quarvel.InterfacesAdapters.Settings;

/// <summary>The settings window's state and the player's intents.</summary>
public sealed record SettingsViewModel : ViewModel
{
    public ReactiveCommand BackButton { get; init; } = new();
    public ReactiveCommand PrivacyPolicy { get; init; } = new();
    public ReactiveCommand RateUs { get; init; } = new();
    public ReactiveCommand Reset { get; init; } = new();
    public ReactiveCommand ResetAdvance { get; init; } = new();
    public ReactiveCommand<float> SetAimSensitivity { get; init; } = new();
    public ReactiveCommand<float> SetMoveSensitivity { get; init; } = new();
    public ReactiveCommand<float> SetFov { get; init; } = new();
    public ReactiveProperty<float> AimSensitivity { get; init; } = new(0f);
    public ReactiveProperty<float> MoveSensitivity { get; init; } = new(0f);
    public ReactiveProperty<float> Fov { get; init; } = new(0f);
    public ReactiveProperty<bool> PerformanceMode { get; init; } = new(true);
    public ReactiveProperty<bool> VisualEffects { get; init; } = new(true);
    public ReactiveCommand<bool> PerformanceModeButton { get; init; } = new();
    public ReactiveCommand<bool> VisualEffectsButton { get; init; } = new();
}

/// <summary>Fills the settings from the device when shown, and saves what is pending when hidden.</summary>
public sealed class SettingsPresenter : IShowView, IHideView
{
    private readonly SettingsViewModel _viewModel;
    private readonly ISaveSettings _saveSettings;
    private readonly ILocalDataAccess _localDataAccess;

    public SettingsPresenter(
        SettingsViewModel viewModel,
        IWindowService windowService,
        ISaveSettings saveSettings,
        ILocalDataAccess localDataAccess
    )
    {
        _viewModel = viewModel;
        _saveSettings = saveSettings;
        _localDataAccess = localDataAccess;
        windowService.AddShow<SettingsPresenter>(this);
        windowService.AddHide<SettingsPresenter>(this);
    }

    public void Show()
    {
        _viewModel.Visible.Value = true;
        _localDataAccess.GetAimSensitivity(out var aim);
        _localDataAccess.GetMovementSensitivity(out var move);
        _localDataAccess.GetFov(out var fov);
        _viewModel.AimSensitivity.Value = aim;
        _viewModel.MoveSensitivity.Value = move;
        _viewModel.Fov.Value = fov;
        _viewModel.PerformanceMode.Value = _localDataAccess.GetPerformanceMode();
        _viewModel.VisualEffects.Value = _localDataAccess.GetVisualEffectSetting();
    }

    public async void Hide()
    {
        await _saveSettings.Save();
        _viewModel.Visible.Value = false;
    }
}
