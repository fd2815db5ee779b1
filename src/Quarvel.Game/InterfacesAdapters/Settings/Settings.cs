/*
 * Carries the settings window's state in reactive properties and the player's requests in
 * commands. A command changes nothing by itself: SettingsController subscribes to it, does the
 * work and then writes the matching property, so SoundOn ends in SoundValue and SetFov in Fov. The
 * initial values hold only until something writes the properties.
 */
using R3;

namespace Quarvel.InterfacesAdapters.Settings;

/// <summary>The settings window's state and the player's intents.</summary>
public sealed record SettingsViewModel : ViewModel
{
    public const string AccountInvitation =
        "Create an account to keep your progress on every device.";

    /// <summary>
    /// This is the state to display, while SoundOn below is the request to change it.
    /// </summary>
    public ReactiveProperty<bool> SoundValue { get; init; } = new(false);
    public ReactiveProperty<bool> LegacyCameraValue { get; init; } = new(false);
    public ReactiveProperty<bool> MusicValue { get; init; } = new(false);
    public ReactiveCommand<bool> MusicOn { get; init; } = new();
    public ReactiveCommand<bool> SoundOn { get; init; } = new();
    public ReactiveCommand<bool> LegacyMode { get; init; } = new();
    public ReactiveCommand BackButton { get; init; } = new();
    public ReactiveCommand PrivacyPolicy { get; init; } = new();
    public ReactiveCommand RateUs { get; init; } = new();
    public ReactiveCommand Reset { get; init; } = new();
    public ReactiveCommand ResetAdvance { get; init; } = new();
    public ReactiveCommand GDPRPressed { get; init; } = new();
    public ReactiveCommand<float> SetAimSensitivity { get; init; } = new();
    public ReactiveCommand<float> SetMoveSensitivity { get; init; } = new();
    public ReactiveCommand<float> SetFov { get; init; } = new();
    /// <summary>
    /// The three slider values start at 0 and take a real setting when the controller's setters or
    /// ResetSettings write them.
    /// </summary>
    public ReactiveProperty<float> AimSensitivity { get; init; } = new(0f);
    public ReactiveProperty<float> MoveSensitivity { get; init; } = new(0f);
    public ReactiveProperty<float> Fov { get; init; } = new(0f);
    public ReactiveProperty<bool> GDPRVisible { get; init; } = new(false);
    public ReactiveProperty<bool> AdvanceSettings { get; init; } = new(true);
    /// <summary>
    /// Both graphics switches start on, a pair that ResetSettingsAdvance also produces; the
    /// controller replaces them with the stored pair whenever the graphics are applied.
    /// </summary>
    public ReactiveProperty<bool> PerformanceMode { get; init; } = new(true);
    public ReactiveProperty<bool> VisualEffects { get; init; } = new(true);
    public ReactiveCommand<bool> PerformanceModeButton { get; init; } = new();
    public ReactiveCommand<bool> VisualEffectsButton { get; init; } = new();
    /// <summary>
    /// Shows the account invitation until another text is written.
    /// </summary>
    public ReactiveProperty<string> DisplayText { get; init; } = new(AccountInvitation);
    public ReactiveProperty<bool> CreateAccount { get; init; } = new(false);
    public ReactiveCommand CreateAccountButton { get; init; } = new();
    public ReactiveCommand CreateAccountClose { get; init; } = new();
    public ReactiveProperty<bool> PleaseWait { get; init; } = new(false);
    public ReactiveProperty<bool> FreeCube { get; init; } = new(true);
}
