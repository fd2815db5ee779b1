using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.Settings;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Popups;

/// <summary>The settings window: three sliders, two graphics switches, and its buttons along the bottom.</summary>
public static class SettingsScreen
{
    public const int Order = 50;
    private const float RowHeight = 96f;
    private const float Width = 1320f;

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
        var aim = SliderRow(panel, Locale.Text("aim"), 0, 1, 100);
        var move = SliderRow(panel, Locale.Text("move"), 1, 1, 100);
        var fov = SliderRow(panel, Locale.Text("fov"), 2, 50, 100);
        var effects = SwitchRow(panel, Locale.Text("visual_effects"), 3);
        var performance = SwitchRow(panel, Locale.Text("performance"), 4);

        float y = 90;
        var reset = Button(
            panel,
            Locale.Text("reset"),
            At(0.5f, 0, 260, Theme.ButtonHeight, dx: -320, dy: y)
        );
        var privacy = Button(
            panel,
            Locale.Text("privacy"),
            At(0.5f, 0, 260, Theme.ButtonHeight, dx: 0, dy: y)
        );
        // A desktop build has no store to rate it in, so the button is kept but never shown.
        var rate = Button(panel, Locale.Text("rate_us"), At(0.5f, 0, 0, 0, dy: y));
        rate.Object.SetActive(false);
        var back = Button(
            panel,
            Locale.Text("back"),
            At(0.5f, 0, 260, Theme.ButtonHeight, dx: 320, dy: y),
            ButtonStyle.Primary
        );
        root.Add(
            new SettingsView
            {
                Aim = aim,
                Move = move,
                Fov = fov,
                VisualEffects = effects,
                PerformanceMode = performance,
                BackButton = back,
                ResetButton = reset,
                PrivacyButton = privacy,
                RateUsButton = rate,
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
        var button = Button(row, name + " switch", At(1, 0.5f, 200, 80, dx: -100));
        var state = button.Object.GetInChildren<Label>()!;
        return (button, state);
    }
}
