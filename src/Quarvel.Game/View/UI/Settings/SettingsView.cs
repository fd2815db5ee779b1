/*
 * Binds the settings controls to a view model in both directions. User input goes out as commands,
 * and labels, slider positions and colours are redrawn only when the matching property reports a
 * value, so the view model decides what is finally shown. Configure does all the wiring through
 * the helpers Press, BindSlider and BindSwitch. The page choice is the one piece of state kept in
 * the view itself, and ShowPage is the only place that writes it.
 */
using System.Globalization;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Settings;
using Quarvel.View.UI.LoadingScreen;
using R3;

namespace Quarvel.View.UI.Settings;

/// <summary>
/// The settings window, on two pages: the sliders and the sound switches first, the graphics switches on the
/// advanced page. Sliders report while the window is shown and show their value as "0.00"; each switch shows
/// its state on one button, and a press switches it to the other state. Every show opens on the first page.
/// </summary>
public sealed class SettingsView : View
{
    public const string ValueFormat = "0.00";
    public const string AdvanceLabel = "Advance Settings";
    public const string NormalLabel = "Normal Settings";

    public required (Slider Slider, Label Value) Aim;
    public required (Slider Slider, Label Value) Move;
    public required (Slider Slider, Label Value) Fov;
    public required (Button Button, Label State) Sound;
    public required (Button Button, Label State) Music;
    public required (Button Button, Label State) VisualEffects;
    public required (Button Button, Label State) PerformanceMode;
    public required SceneObject NormalSettings;
    public required SceneObject AdvanceSettings;
    public required Button AdvanceSettingsButton;
    public required Label AdvanceSettingsTitle;
    public required Button BackButton;
    public required Button ResetButton;
    public required Button ResetAdvanceButton;
    public required Button PrivacyButton;
    public required Button RateUsButton;
    public required Button GDPRButton;
    public SceneObject? WaitWindow;
    public SceneObject? FreeCurrency;
    public Button? CreateAccountButton;
    public Button? LogoutButton;
    public Label? VersionText;
    public string Version = "";
    public string OnText = "On";
    public string OffText = "Off";
    public Colour OnColour = Colour.FromHex(0x5BD16B);
    public Colour OffColour = Colour.FromHex(0x222B44);

    /// <summary>
    /// Kept in step with the two page objects by ShowPage; setting it elsewhere would make the page
    /// button toggle the wrong way.
    /// </summary>
    private bool _advanceSettingsVisible;

    /// <summary>Whether the advanced page is the one shown.</summary>
    public bool AdvanceSettingsVisible => _advanceSettingsVisible;

    [Inject]
    public void Configure(SettingsViewModel viewModel)
    {
        BindSlider(Aim, viewModel.AimSensitivity, viewModel.SetAimSensitivity);
        BindSlider(Move, viewModel.MoveSensitivity, viewModel.SetMoveSensitivity);
        BindSlider(Fov, viewModel.Fov, viewModel.SetFov);
        BindSwitch(Sound, viewModel.SoundValue, viewModel.SoundOn);
        BindSwitch(Music, viewModel.MusicValue, viewModel.MusicOn);
        BindSwitch(VisualEffects, viewModel.VisualEffects, viewModel.VisualEffectsButton);
        BindSwitch(PerformanceMode, viewModel.PerformanceMode, viewModel.PerformanceModeButton);
        Press(BackButton, viewModel.BackButton);
        Press(ResetButton, viewModel.Reset);
        Press(ResetAdvanceButton, viewModel.ResetAdvance);
        Press(PrivacyButton, viewModel.PrivacyPolicy);
        Press(RateUsButton, viewModel.RateUs);
        Press(GDPRButton, viewModel.GDPRPressed);
        // The account buttons are optional, and Press skips a null one, so a layout without them
        // still configures.
        Press(CreateAccountButton, viewModel.CreateAccountButton);
        Press(LogoutButton, viewModel.CreateAccountClose);
        // The field is read at each press, not at binding time, so one button leads to the
        // advanced page and back again.
        AdvanceSettingsButton.Clicked += () => ShowPage(!_advanceSettingsVisible);
        if (VersionText is not null)
        {
            var loading = World.Objects.Find<LoadingView>(includeInactive: true);
            // The game version comes from the scene's LoadingView, looked up even when inactive;
            // "77" stands in when there is no such view or its GameVersion is null.
            VersionText.Text = LoadingView.BuildLabel(Version, loading?.GameVersion ?? "77");
        }
        Follow(viewModel.GDPRVisible, GDPRButton.Object.SetActive);
        Follow(viewModel.AdvanceSettings, AdvanceSettingsButton.Object.SetActive);
        // The pattern copies the optional object into a non-null local, so the follow is made only
        // when the layout has that object.
        if (WaitWindow is { } wait)
            Follow(viewModel.PleaseWait, wait.SetActive);
        if (FreeCurrency is { } free)
            Follow(viewModel.FreeCube, free.SetActive);
        // No accounts here: whatever the model says, both account buttons stay hidden.
        Follow(
            viewModel.CreateAccount,
            _ =>
            {
                CreateAccountButton?.Object.SetActive(false);
                LogoutButton?.Object.SetActive(false);
            }
        );
        Follow(
            viewModel.Visible,
            visible =>
            {
                Object.SetActive(visible);
                // This runs for hiding as well as showing, so the advanced page is already left
                // when the window closes.
                ShowPage(advanced: false);
            }
        );
        FollowDestroy(viewModel.Destroy);
    }

    private void ShowPage(bool advanced)
    {
        _advanceSettingsVisible = advanced;
        AdvanceSettings.SetActive(advanced);
        NormalSettings.SetActive(!advanced);
        // The title names the page the button leads to, not the one on screen: with the advanced
        // page open it reads "Normal Settings".
        AdvanceSettingsTitle.Text = advanced ? NormalLabel : AdvanceLabel;
    }

    private static void Press(Button? button, ReactiveCommand command)
    {
        if (button is not null)
            button.Clicked += () => command.Execute(Unit.Default);
    }

    private void BindSlider(
        (Slider Slider, Label Value) control,
        ReactiveProperty<float> shown,
        ReactiveCommand<float> set
    )
    {
        control.Slider.Changed += value =>
        {
            // Changes that arrive while the window is inactive or disabled are dropped, so setting
            // up or moving a hidden slider cannot overwrite the stored setting.
            if (IsActiveAndEnabled)
                set.Execute(value);
        };
        Follow(
            shown,
            value =>
            {
                // The model's value goes in through SetQuietly because the Changed handler above
                // executes the set command; a write that raised Changed would send the value
                // straight back to the model.
                control.Slider.SetQuietly(value);
                // The invariant culture keeps a dot as the decimal separator on every system: 0.5
                // shows as "0.50" and 1.256 as "1.26".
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
        // The press sends the opposite of the state held at that moment and leaves the button as
        // it is; text and colour change only once the property reports the new state. With sound
        // on, a press executes the command with false.
        control.Button.Clicked += () => set.Execute(!state.Value);
        // The image is looked up once, at binding time; a button without one still shows its state
        // through the text.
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
