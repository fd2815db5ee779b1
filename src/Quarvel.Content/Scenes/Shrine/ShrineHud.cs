using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BossSystem;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Scenes.Shrine;

/// <summary>What the giant shows over play: its health bar with a heart per life, and the words of its waking.</summary>
internal static class ShrineHud
{
    private const int Order = 30;

    /// <summary>The giant's name over a bar of its life and its hearts; hidden until it wakes.</summary>
    public static UIBossHP Build(World world, AIHealth boss, string name, int hearts)
    {
        var root = Canvas(world, "Boss health", Order);
        var panel = Panel(root, "Boss bar", At(0.5f, 1, 900, 120, dy: -90));
        Text(panel, name, At(0.5f, 0.75f, 860, 44), Theme.BodySize, Theme.Gold);
        var track = Panel(panel, "Track", At(0.5f, 0.3f, 820, 34), Theme.NavyLight, 8f);
        var bar = Group(track, "Fill", Fill(4)).Add(new Image { Colour = Theme.Red, Radius = 6f });
        var shown = new List<SceneObject>();
        for (var i = 0; i < hearts; i++)
            shown.Add(
                Panel(panel, $"Heart {i}", At(0.04f + 0.05f * i, 0.75f, 30, 30), Theme.Red, 15f)
            );
        var display = root.Add(new UIBossHP { _slider = bar, _hearts = shown });
        boss.OnHPChange.Wire(display.SetMaxHealth);
        boss.OnLiveLost.Wire(display.SetHearts);
        root.SetActive(false);
        return display;
    }

    /// <summary>A line in the middle of the screen for what the shrine says.</summary>
    public static Label Words(World world)
    {
        var root = Canvas(world, "Shrine words", Order);
        return Text(root, "", At(0.5f, 0.7f, 1400, 90), Theme.TitleSize, Theme.Gold);
    }
}
