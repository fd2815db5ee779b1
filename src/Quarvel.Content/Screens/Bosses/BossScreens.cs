using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BossSystem;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Bosses;

/// <summary>
/// What a boss fight shows over play: the challenge's clock and damage, a boss's health bar with a heart per
/// life, and the grab's prompt with its tap bar, clock and white flash.
/// </summary>
public static class BossScreens
{
    /// <summary>Over the HUD, under the pause menu, which the clock and health bars must not cover.</summary>
    public const int Order = Hud.LevelHud.PauseOrder - 1;

    /// <summary>Over the fight, under the popups: the question Escape asks in the middle of a grab can be answered.</summary>
    public const int GrabOrder = Popups.PopupScreens.PopupOrder - 1;

    public static string ClockName => "Challenge clock";

    /// <summary>The two minutes at the top, and the damage dealt under them, fed by the boss's health.</summary>
    public static CountdownTimer ChallengeClock(World world, AIHealth boss)
    {
        var root = Canvas(world, "Challenge", Order);
        var panel = Panel(root, "Clock panel", At(0.5f, 1, 420, 170, dy: -150));
        var clock = Text(panel, "02:00", At(0.5f, 0.66f, 400, 90), Theme.TitleSize, Theme.Gold);
        clock.Object.Name = ClockName;
        var damage = Text(panel, Damage("0"), At(0.5f, 0.22f, 400, 50), Theme.BodySize);
        var timer = root.Add(new CountdownTimer { timerText = clock });
        boss.OnAmountOfDamageTaken.Wire(timer.TakingDamage);
        boss.OnDamageTaken.Wire(total => damage.Text = Damage(total));
        return timer;
    }

    public static string Damage(string total) => $"{Locale.Text("boss_damage")}: {total}";

    /// <summary>The boss's name over a bar of the life it is in, and a heart for each life left.</summary>
    public static UIBossHP HealthBar(
        World world,
        Boss fight,
        AIHealth boss,
        string name,
        int hearts
    )
    {
        var root = Canvas(world, "Boss health", Order);
        // Below the line that tells the step when the path is asked for, which would sit under it otherwise.
        var panel = Panel(root, "Boss bar", At(0.5f, 1, 900, 120, dy: -190));
        Text(panel, name, At(0.5f, 0.75f, 860, 44), Theme.BodySize, Theme.Gold);
        var track = Panel(panel, "Track", At(0.5f, 0.3f, 820, 34), Theme.NavyLight, 8f);
        var fill = Group(track, "Fill", Fill(4));
        var bar = fill.Add(new Image { Colour = Theme.Red, Radius = 6f });
        var shown = new List<SceneObject>();
        for (var i = 0; i < hearts; i++)
            shown.Add(
                Panel(panel, $"Heart {i}", At(0.04f + 0.05f * i, 0.75f, 30, 30), Theme.Red, 15f)
            );
        var display = root.Add(new UIBossHP { _slider = bar, _hearts = shown });
        boss.OnHPChange.Wire(display.SetMaxHealth);
        boss.OnLiveLost.Wire(display.SetHearts);
        world
            .CreateObject("Boss health shown")
            .Add(new ShownWhileFighting { Boss = fight, Bar = root });
        return display;
    }

    /// <summary>The grab's prompt, tap bar and clock, and a white screen for its end; all hidden until a grab.</summary>
    public static GrabScreen Grab(World world)
    {
        var root = Canvas(world, "Grab", GrabOrder);
        var prompt = Panel(root, "Grab prompt", At(0.5f, 0.3f, 900, 260));
        Text(
            prompt,
            Locale.Text("boss_grab"),
            At(0.5f, 0.78f, 860, 70),
            Theme.HeadingSize,
            Theme.Gold
        );
        Text(prompt, Locale.Text("boss_grab_hint"), At(0.5f, 0.52f, 860, 50), Theme.BodySize);
        var track = Panel(prompt, "Tap track", At(0.5f, 0.25f, 700, 40), Theme.NavyLight, 8f);
        var bar = Group(track, "Taps", Fill(4))
            .Add(new Image { Colour = Theme.Green, Radius = 6f });
        bar.Fill = 0f;
        var left = Text(prompt, "", At(0.92f, 0.25f, 120, 40), Theme.SmallSize);
        prompt.SetActive(false);
        var white = Group(root, "White flash", Fill());
        white.Add(new Image { Colour = Colour.White });
        var flash = white.Get<AlphaGroup>()!;
        flash.Alpha = 0f;
        white.SetActive(false);
        return new GrabScreen(prompt, flash, bar, left);
    }
}
