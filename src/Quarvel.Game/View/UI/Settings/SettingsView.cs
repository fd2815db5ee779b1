using System.Globalization;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Settings;
using Quarvel.View.UI.LoadingScreen;
using R3;

namespace Quarvel.View.UI.Settings;

/// <summary>
/// The settings window. Sliders report while the window is shown and show their value as "0.00"; each graphics
/// switch shows its state on one button, and a press switches it to the other state.
/// </summary>
public sealed class SettingsView : View
{
    public const string ValueFormat = "0.00";

    public required (Slider Slider, Label Value) Aim;
    public required (Slider Slider, Label Value) Move;
    public required (Slider Slider, Label Value) Fov;
    public required (Button Button, Label State) VisualEffects;
    public required (Button Button, Label State) PerformanceMode;
    public required Button BackButton;
    public required Button ResetButton;
    public required Button PrivacyButton;
    public required Button RateUsButton;
    public Label? VersionText;
    public string Version = "";
    public string OnText = "On";
    public string OffText = "Off";
    public Colour OnColour = Colour.FromHex(0x5BD16B);
    public Colour OffColour = Colour.FromHex(0x222B44);

    [Inject]
    public void Configure(SettingsViewModel viewModel)
    {
        BindSlider(Aim, viewModel.AimSensitivity, viewModel.SetAimSensitivity);
        BindSlider(Move, viewModel.MoveSensitivity, viewModel.SetMoveSensitivity);
        BindSlider(Fov, viewModel.Fov, viewModel.SetFov);
        BindSwitch(VisualEffects, viewModel.VisualEffects, viewModel.VisualEffectsButton);
        BindSwitch(PerformanceMode, viewModel.PerformanceMode, viewModel.PerformanceModeButton);
        BackButton.Clicked += () => viewModel.BackButton.Execute(Unit.Default);
        ResetButton.Clicked += () => viewModel.Reset.Execute(Unit.Default);
        PrivacyButton.Clicked += () => viewModel.PrivacyPolicy.Execute(Unit.Default);
        RateUsButton.Clicked += () => viewModel.RateUs.Execute(Unit.Default);
        if (VersionText is not null)
        {
            var loading = World.Objects.Find<LoadingView>(includeInactive: true);
            VersionText.Text = LoadingView.BuildLabel(Version, loading?.GameVersion ?? "77");
        }
        FollowVisible(viewModel.Visible);
        FollowDestroy(viewModel.Destroy);
    }

    private void BindSlider(
        (Slider Slider, Label Value) control,
        ReactiveProperty<float> shown,
        ReactiveCommand<float> set
    )
    {
        control.Slider.Changed += value =>
        {
            if (IsActiveAndEnabled)
                set.Execute(value);
        };
        Follow(
            shown,
            value =>
            {
                control.Slider.SetQuietly(value);
                control.Value.Text = value.ToString(ValueFormat, CultureInfo.InvariantCulture);
            }
        );
    }

    private void BindSwitch(
        (Button Button, Label State) control,
        ReactiveProperty<bool> state,
        ReactiveCommand<bool> set
    )
    {
        control.Button.Clicked += () => set.Execute(!state.Value);
        var fill = control.Button.Object.Get<Image>();
        Follow(
            state,
            on =>
            {
                control.State.Text = on ? OnText : OffText;
                if (fill is not null)
                    fill.Colour = on ? OnColour : OffColour;
            }
        );
    }
}
