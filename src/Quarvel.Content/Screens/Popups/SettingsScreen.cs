/*
 * Builds the settings window once and hands its controls to a SettingsView on the root. Two
 * groups, the normal and the advanced page, fill the same panel and so lie over each other; Build
 * hides neither, and the view receives both along with the button that switches them. Controls
 * that belong to both pages hang on the panel itself, while page controls hang on their group and
 * vanish with it. Row turns an index into a place, and SliderRow and SwitchRow return a control
 * paired with the label that shows its state.
 */
using Quarvel.App.FormSlider;
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.Settings;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Popups;

/// <summary>
/// The settings window: the sliders and the sound switches on the first page, the graphics switches on the
/// advanced one, a button between them, and the window's buttons along the bottom.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// Above the result screens at 40 and below the popups at 60, so the privacy popup can open
    /// over this window.
    /// </summary>
    public const int Order = 50;
    private const float RowHeight = 84f;
    /// <summary>
    /// Sets both the panel's width and, less eight spacing units, the width of a row.
    /// </summary>
    private const float Width = 1320f;
    /// <summary>
    /// Lifts the page switch clear of the bottom buttons, which sit at 90.
    /// </summary>
    private const float PageSwitchRise = 210f;

    public static SceneObject Build(World world, string version = "")
    {
        var (root, panel) = Popup.Open(
            world,
            "Settings",
            Locale.Text("settings"),
            Order,
            Width,
            980
        );
        var normal = Group(panel, "Normal settings", Fill());
        // The last two arguments are the slider's range. Field of view starts at 50, not 1.
        var aim = SliderRow(normal, Locale.Text("aim"), 0, 1, 100);
        var move = SliderRow(normal, Locale.Text("move"), 1, 1, 100);
        var fov = SliderRow(normal, Locale.Text("fov"), 2, 50, 100);
        var sound = SwitchRow(normal, Locale.Text("sound"), 3);
        var music = SwitchRow(normal, Locale.Text("music"), 4);
        // Both pages have a reset in this same slot, each inside its own group, so hiding a page
        // hides its reset too.
        var reset = FooterButton(normal, Locale.Text("reset"), -450);

        // Row indexes start again at 0, since this page covers the same area as the normal one.
        var advanced = Group(panel, "Advanced settings", Fill());
        var effects = SwitchRow(advanced, Locale.Text("visual_effects"), 0);
        var performance = SwitchRow(advanced, Locale.Text("performance"), 1);
        // A plain button in the third row's place: it has no on or off state, so it needs no state
        // label.
        var consent = Button(advanced, Locale.Text("consent"), Row(2));
        var resetAdvanced = FooterButton(advanced, Locale.Text("reset"), -450);

        // A child of the panel, not of a page, so it remains whichever page is hidden. Its label
        // goes to the view as well, to be reworded.
        var pages = Button(
            panel,
            SettingsView.AdvanceLabel,
            At(0.5f, 0, 420, Theme.ButtonHeight, dy: PageSwitchRise)
        );
        var privacy = FooterButton(panel, Locale.Text("privacy"), -150);
        // A desktop build has no store to rate it in, so the button is kept but never shown.
        var rate = FooterButton(panel, Locale.Text("rate_us"), 150);
        // Its slot at 150 stays empty, because the bottom buttons have fixed places and do not
        // close up.
        rate.Object.SetActive(false);
        var back = FooterButton(panel, Locale.Text("back"), 450, ButtonStyle.Primary);
        // The wait cover, the badge and the version text are created while this initializer runs,
        // in that order, and so join the panel after the pages and buttons. Moving them earlier
        // would change the order of the panel's children.
        root.Add(
            new SettingsView
            {
                Aim = aim,
                Move = move,
                Fov = fov,
                Sound = sound,
                Music = music,
                VisualEffects = effects,
                PerformanceMode = performance,
                NormalSettings = normal,
                AdvanceSettings = advanced,
                AdvanceSettingsButton = pages,
                AdvanceSettingsTitle = pages.Object.GetInChildren<Label>()!,
                BackButton = back,
                ResetButton = reset,
                ResetAdvanceButton = resetAdvanced,
                PrivacyButton = privacy,
                RateUsButton = rate,
                GDPRButton = consent,
                WaitWindow = Wait(panel),
                FreeCurrency = Badge(panel),
                VersionText = Text(
                    panel,
                    "",
                    At(0.5f, 0, 800, 32, dy: 22),
                    Theme.SmallSize,
                    Theme.TextDim
                ),
                Version = version,
                OnText = Locale.Text("on"),
                OffText = Locale.Text("off"),
                OnColour = Theme.Green,
                OffColour = Theme.NavyLight,
            }
        );
        return root;
    }

    /// <summary>
    /// Buttons are 260 wide and the callers place them 300 apart, from -450 to 450, which leaves
    /// gaps of 40.
    /// </summary>
    private static Button FooterButton(
        SceneObject parent,
        string label,
        float dx,
        ButtonStyle style = ButtonStyle.Secondary
    ) => Button(parent, label, At(0.5f, 0, 260, Theme.ButtonHeight, dx: dx, dy: 90), style);

    /// <summary>Covers the panel while the window waits on something; hidden until then.</summary>
    private static SceneObject Wait(SceneObject panel)
    {
        var wait = Panel(panel, "Please wait", Fill(), Theme.Scrim);
        Text(wait, Locale.Text("please_wait"), At(0.5f, 0.5f, 800, 90), Theme.HeadingSize);
        // Hidden only once it is filled; the view gets the object as WaitWindow to switch on.
        wait.SetActive(false);
        return wait;
    }

    /// <summary>A corner note for a player on a new device: where the cubes come from.</summary>
    private static SceneObject Badge(SceneObject panel)
    {
        var badge = Panel(panel, "New player", At(0, 1, 300, 48, dx: 182, dy: -44), Theme.Gold);
        Text(badge, Locale.Text("new_player"), Fill(), Theme.SmallSize, Theme.Navy);
        return badge;
    }

    /// <summary>
    /// Rows step down from 190 below the panel's top by a row height plus half a spacing unit:
    /// index 0 is at -190, index 2 at -190 - 2 * (84 + half a unit).
    /// </summary>
    private static Rect Row(int index) =>
        At(
            0.5f,
            1,
            Width - 8 * Theme.Unit,
            RowHeight,
            dy: -190 - index * (RowHeight + Theme.Unit / 2)
        );

    private static (Slider, Label) SliderRow(
        SceneObject panel,
        string name,
        int index,
        float min,
        float max
    )
    {
        var row = Group(panel, name, Row(index));
        Text(
            row,
            name,
            At(0, 0.5f, 420, RowHeight, dx: 210),
            Theme.BodySize,
            align: TextAlign.Start
        );
        var slider = Slider(row, name + " slider", At(0.5f, 0.5f, 480, 40, dx: 150), min, max);
        // Whole steps: a setting of 84.53 reads as noise, not as a choice.
        slider.WholeNumbers = true;
        // Placed on the slider's own object, beside the control it refers to.
        slider.Object.Add(new SliderRelease { slider = slider });
        // Nothing here ties this text to the slider. The two are returned as a pair so that the
        // view can keep them in step.
        var value = Text(
            row,
            "0.00",
            At(1, 0.5f, 160, RowHeight, dx: -80),
            Theme.BodySize,
            Theme.Gold
        );
        return (slider, value);
    }

    private static (Button, Label) SwitchRow(SceneObject panel, string name, int index)
    {
        var row = Group(panel, name, Row(index));
        Text(
            row,
            name,
            At(0, 0.5f, 420, RowHeight, dx: 210),
            Theme.BodySize,
            align: TextAlign.Start
        );
        // The button is first captioned with the row's name and " switch"; that caption is the
        // label returned as the state, for the view to replace with its on or off text.
        var button = Button(row, name + " switch", At(1, 0.5f, 200, 80, dx: -100));
        var state = button.Object.GetInChildren<Label>()!;
        return (button, state);
    }
}
