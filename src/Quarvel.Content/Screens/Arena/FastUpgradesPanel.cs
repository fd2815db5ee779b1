/*
 * Builds the lobby's upgrade panel as a title, a total and one box per track, then hands the
 * changing parts to FastUpgradesView. The arrays are parallel: index i means the same track in the
 * labels, colours, button configs and dimmed colours, so tracks are added or reordered in step.
 * Level and cost texts start empty for the view to fill.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.FastUpgrades;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Arena;

/// <summary>
/// The lobby's fast upgrades, under the side menu: health, armour and damage, each button with its level and
/// the price of the next, dimmed while the cubes fall short, and the sum of the levels.
/// </summary>
public static class FastUpgradesPanel
{
    /// <summary>
    /// The length of this array sets how many boxes are built. TrackColours needs an entry for each
    /// label, or the loop in Build would throw.
    /// </summary>
    public static readonly string[] TrackLabels = ["Health", "Armour", "Damage"];
    private static readonly Colour[] TrackColours =
    [
        Theme.Green,
        Colour.FromHex(0x3D8BFF),
        Theme.Red,
    ];
    private const float ButtonWidth = 176;

    public static SceneObject Build(SceneObject root)
    {
        var panel = Panel(root, "Fast upgrades", At(0, 0, 640, 184, dx: 6 * Theme.Unit, dy: 16));
        Text(
            panel,
            Locale.Text("upgrades"),
            At(0, 1, 300, 40, dx: 24, dy: -8),
            Theme.SmallSize,
            Theme.TextDim,
            TextAlign.Start
        ).Rect.Pivot = new(0, 1);
        var total = Text(
            panel,
            "000",
            At(1, 1, 200, 40, dx: -24, dy: -8),
            Theme.SmallSize,
            Theme.Gold,
            TextAlign.End
        );
        total.Rect.Pivot = new(1, 1);
        var configs = new FastUpgradesView.UpgradeButtonConfig[TrackLabels.Length];
        var dimmed = new Colour[TrackLabels.Length];
        for (var i = 0; i < TrackLabels.Length; i++)
        {
            // Boxes start at x = 24, 220 and 416, a step of 176 + 20. The last ends at 592, inside
            // the panel's 640; a fourth would need a wider panel.
            var x = 24 + i * (ButtonWidth + 20);
            var box = Group(panel, TrackLabels[i], At(0, 0, ButtonWidth, 118, dx: x, dy: 14));
            box.Add(new Image { Colour = TrackColours[i].Scaled(0.55f), Radius = Theme.Radius });
            var button = box.Add(new Button());
            Text(box, TrackLabels[i], At(0.5f, 0.78f, ButtonWidth - 16, 34), Theme.SmallSize);
            var level = Text(
                box,
                "",
                At(0.5f, 0.48f, ButtonWidth - 16, 40),
                Theme.BodySize,
                Theme.Text
            );
            var cost = Text(
                box,
                "",
                At(0.5f, 0.18f, ButtonWidth - 16, 32),
                Theme.SmallSize,
                Theme.Gold
            );
            configs[i] = new FastUpgradesView.UpgradeButtonConfig
            {
                Button = button,
                LevelText = level,
                CostText = cost,
            };
            // Each track gets the same locked colour, one entry per button, as the view takes an
            // array.
            dimmed[i] = Theme.Locked;
        }
        panel.Add(
            new FastUpgradesView
            {
                _upgradeButtonConfigs = configs,
                _totalLevelText = total,
                _upgradeSprites = dimmed,
            }
        );
        return panel;
    }
}
