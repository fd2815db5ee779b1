using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BFX2;
using Quarvel.Root.Player;
using Quarvel.View.UI.ExitLevel;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Bowfall;

/// <summary>
/// What the wave arena shows over play: the wave and its countdown, the enemies left, the challenge clock, the
/// player's health, Next wave and Exit, the keys, and the result panel the run ends on. The pointer stays free
/// over all of it, for the buttons.
/// </summary>
public static class BowfallHud
{
    public const string NextWaveLabel = "Next wave";
    public const string ExitLabel = "Exit";
    public const string ReturnLabel = "Back to menu";
    public const int Order = 20;

    /// <summary>The labels and panel the spawner and the result write to.</summary>
    public sealed record Parts(
        Label Wave,
        Label Enemies,
        Label Challenge,
        Label Result,
        SceneObject ResultPanel,
        Button NextWave,
        Button Return
    );

    public static Parts Build(World world, PlayerHealth health)
    {
        var root = Canvas(world, "Arena HUD", Order);
        root.Add(new CursorPanel());
        var top = HudKit.Overlay(root, "Wave", At(0.5f, 1, 900, 200, dy: -120));
        var wave = Text(top, "", At(0.5f, 0.65f, 900, 120), Theme.HeadingSize, Theme.Gold);
        var enemies = Text(top, "", At(0.5f, 0.12f, 600, 50), Theme.BodySize);
        var clock = Panel(root, "Challenge", At(1, 1, 440, 120, dx: -40, dy: -40));
        clock.Get<AlphaGroup>()!.BlocksClicks = false;
        // The label sits on the panel itself, so the spawner's hiding it outside the challenge hides the panel.
        var challenge = clock.Add(
            new Label
            {
                FontSize = Theme.BodySize,
                Colour = Theme.Text,
                Shadow = true,
            }
        );
        Health(root, world, health);
        var next = Button(
            root,
            NextWaveLabel,
            At(1, 0, 300, 88, dx: -40, dy: 140),
            ButtonStyle.Primary
        );
        var exit = Button(root, ExitLabel, At(1, 0, 300, 80, dx: -40, dy: 40));
        Text(exit.Object, "Esc", At(1, 0.5f, 80, 40, dx: -56), Theme.SmallSize, Theme.TextDim);
        exit.Object.Add(new LeaveLevelButton { Button = exit });
        HudKit.KeyHint(
            root,
            "W A S D",
            "Move   stand still to shoot",
            At(0.5f, 0, 520, 48, dy: 50)
        );
        var (panel, result, back) = ResultPanel(root);
        return new Parts(wave, enemies, challenge, result, panel, next, back);
    }

    private static void Health(SceneObject root, World world, PlayerHealth health)
    {
        var box = Panel(root, "Health", At(0, 0, 560, 96, dx: 40, dy: 40));
        box.Get<AlphaGroup>()!.BlocksClicks = false;
        var value = Text(box, "", At(0, 0.5f, 110, 70, dx: 24), Theme.HeadingSize);
        var bar = Slider(box, "Health bar", At(0, 0.5f, 380, 28, dx: 150), 0, 1);
        bar.FillColour = Theme.Green;
        bar.ShowHandle = false;
        bar.Interactable = false;
        box.Add(
            new ArenaHealthGauge
            {
                Health = health,
                Bar = bar,
                Value = value,
            }
        );
    }

    private static (SceneObject Panel, Label Result, Button Back) ResultPanel(SceneObject root)
    {
        var scrim = Scrim(root, "Result");
        var panel = Panel(scrim, "Result panel", At(0.5f, 0.5f, 900, 560));
        Text(panel, "TIME'S UP!", At(0.5f, 0.85f, 800, 90), Theme.TitleSize, Theme.Gold);
        var result = Text(panel, "", At(0.5f, 0.5f, 800, 220), Theme.HeadingSize);
        var back = Button(panel, ReturnLabel, At(0.5f, 0.14f, 420, 96), ButtonStyle.Primary);
        scrim.SetActive(false);
        return (scrim, result, back);
    }
}
