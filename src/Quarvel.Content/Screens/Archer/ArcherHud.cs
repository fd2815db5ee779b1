using Quarvel.Content.Scenes.Archer;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player.Archer;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Archer;

/// <summary>
/// What the duel shows over play: the level and the cubes on top, the aim readout and health at the bottom, the
/// power-up buttons (each naming its key), Restart and Exit, the win and defeat panels, and the wipe over all.
/// </summary>
public static class ArcherHud
{
    public const int HudOrder = 20;
    public const int WipeOrder = 40;
    public const string NextLabel = "Next";
    public const string ExitLabel = "Exit";
    public const string HealthLabel = "Your health";
    public const string ReplayLabel = "Replay";
    public const string RestartLabel = "Restart";
    public static readonly string[] PowerUpLabels = ["Bomb", "Shield", "Swarm", "Gravity"];

    /// <summary>
    /// What a scene borrowing the duel's HUD shows of it: the level, the cube tally, the aim readout and Restart,
    /// the controls to name, and what the defeat panel's main button does beside the replay.
    /// </summary>
    public sealed record Parts(
        bool Level = true,
        bool Tally = true,
        bool AimReadout = true,
        bool Restart = true,
        string Controls = DuelControls,
        Action? AlsoOnReplay = null
    );

    /// <summary>The controls' size where they stand alone, without the aim readout above them.</summary>
    private const float ControlsSize = 22f;

    public const string DuelControls =
        "Mouse: up/down aim, left/right force · Right: draw · Left: loose · Esc: pointer";

    public static InGameHUDManagerArcher Build(World world, Parts? parts = null)
    {
        parts ??= new Parts();
        var root = Canvas(world, "Duel HUD", HudOrder);
        var top = Panel(root, "Level", At(0.5f, 1, 420, 96, dy: -2 * Theme.Unit));
        var level = Text(top, "Level 1", Fill(), Theme.HeadingSize, Theme.Gold);
        top.SetActive(parts.Level);
        var cubeBox = Panel(
            root,
            "Cubes",
            At(1, 1, 260, 96, dx: -2 * Theme.Unit, dy: -2 * Theme.Unit)
        );
        Text(cubeBox, "Cubes", At(0.3f, 0.5f, 140, 60), Theme.SmallSize, Theme.TextDim);
        var cubes = Text(cubeBox, "0", At(0.75f, 0.5f, 120, 70), Theme.HeadingSize, Theme.Gold);
        cubeBox.SetActive(parts.Tally);

        var (angle, force) = AimReadout(root, parts);
        var barBack = Panel(
            root,
            "Health",
            At(0.5f, 0, 520, 44, dy: 3 * Theme.Unit),
            Theme.NavyLight
        );
        var health = world.CreateObject("Health fill", barBack);
        health.Add(Fill(4));
        var bar = health.Add(
            new Image
            {
                Colour = Theme.Green,
                Radius = 12,
                Fill = 1f,
            }
        );
        // Over the fill, so the bar says whose it is.
        Text(barBack, HealthLabel, Fill(), Theme.SmallSize);

        var buttons = PowerUpButtons(root);
        var restart = Button(
            root,
            RestartLabel,
            At(0, 1, 220, 80, dx: 2 * Theme.Unit, dy: -2 * Theme.Unit)
        );
        var exit = Button(
            root,
            ExitLabel,
            At(0, 1, 220, 80, dx: 2 * Theme.Unit + (parts.Restart ? 236 : 0), dy: -2 * Theme.Unit)
        );
        restart.Object.SetActive(parts.Restart);

        var win = ResultPanel(root, "Win panel", "Level won!", Theme.Gold, NextLabel);
        var defeat = ResultPanel(root, "Defeat panel", "Defeated", Theme.Red, ReplayLabel);
        root.Add(new AudioSource());
        var hud = root.Add(
            new InGameHUDManagerArcher
            {
                angle = angle,
                force = force,
                levelNumber = level,
                cubes = cubes,
                playerHealthSlider = bar,
                rewardPanel = win.Panel,
                defeatPanel = defeat.Panel,
                powerUpButtons = buttons,
                soundFXs = [ArcherSounds.Win, ArcherSounds.Defeat],
            }
        );
        Wire(hud, restart, exit, win, defeat);
        if (parts.AlsoOnReplay is { } alsoOnReplay)
            defeat.Main.Clicked += alsoOnReplay;
        return hud;
    }

    /// <summary>The aim readout, bottom left, with the controls named under it; only the controls when the scene has no aim.</summary>
    private static (Label Angle, Label Force) AimReadout(SceneObject root, Parts parts)
    {
        var aim = Panel(
            root,
            "Aim",
            parts.AimReadout
                ? At(0, 0, 560, 170, dx: 2 * Theme.Unit, dy: 2 * Theme.Unit)
                : At(0, 0, 620, 80, dx: 2 * Theme.Unit, dy: 2 * Theme.Unit)
        );
        var angle = Text(
            aim,
            "Angle: 0.00°",
            At(0.5f, 0.8f, 520, 50),
            Theme.BodySize,
            Theme.Text,
            TextAlign.Start
        );
        var force = Text(
            aim,
            "Force: 0.00%",
            At(0.5f, 0.5f, 520, 50),
            Theme.BodySize,
            Theme.Text,
            TextAlign.Start
        );
        Text(
            aim,
            parts.Controls,
            parts.AimReadout ? At(0.5f, 0.15f, 540, 40) : At(0.5f, 0.5f, 580, 50),
            parts.AimReadout ? 18f : ControlsSize,
            parts.AimReadout ? Theme.TextDim : Theme.Text,
            TextAlign.Start
        );
        angle.Object.SetActive(parts.AimReadout);
        force.Object.SetActive(parts.AimReadout);
        return (angle, force);
    }

    /// <summary>The four power-up buttons, a column at the bottom right, each with the key that presses it; hidden until a level offers it.</summary>
    private static Button[] PowerUpButtons(SceneObject root)
    {
        var buttons = new Button[PowerUpLabels.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i] = Button(
                root,
                PowerUpLabels[i],
                At(1, 0, 220, 80, dx: -2 * Theme.Unit, dy: 2 * Theme.Unit + 96 * i),
                ButtonStyle.Primary
            );
            Text(
                buttons[i].Object,
                (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                At(0, 1, 40, 40, dx: 20, dy: -16),
                Theme.SmallSize,
                Theme.Text
            );
            buttons[i].Object.SetActive(false);
        }
        return buttons;
    }

    private static void Wire(
        InGameHUDManagerArcher hud,
        Button restart,
        Button exit,
        (SceneObject Panel, Button Main, Button Exit) win,
        (SceneObject Panel, Button Main, Button Exit) defeat
    )
    {
        var buttons = hud.powerUpButtons;
        restart.Clicked += hud.Restart;
        exit.Clicked += () => ArcherLevelManager.Instance?.ExitArcherLevel();
        win.Main.Clicked += () => ArcherLevelManager.Instance?.NextLevel();
        win.Exit.Clicked += () => ArcherLevelManager.Instance?.ExitArcherLevel();
        defeat.Main.Clicked += () => ArcherLevelManager.Instance?.ReplayLevel();
        defeat.Exit.Clicked += () => ArcherLevelManager.Instance?.ExitArcherLevel();
        buttons[0].Clicked += () =>
            ArcherLevelManager.Instance?.SetPlayerArrowType(ArcherLevelManager.ArrowType.Bomb);
        buttons[1].Clicked += () => ArcherLevelManager.Instance?.SetPlayerShield(true);
        buttons[2].Clicked += () =>
            ArcherLevelManager.Instance?.SetPlayerArrowType(ArcherLevelManager.ArrowType.Swarm);
        buttons[3].Clicked += () =>
            ArcherLevelManager.Instance?.SetPlayerArrowType(ArcherLevelManager.ArrowType.Gravity);
    }

    /// <summary>A result card over a scrim, with its main button and Exit; hidden until shown.</summary>
    public static (SceneObject Panel, Button Main, Button Exit) ResultPanel(
        SceneObject root,
        string name,
        string title,
        Colour colour,
        string main
    )
    {
        var scrim = Scrim(root, name);
        scrim.Add(new CursorPanel());
        var panel = Panel(scrim, "Card", At(0.5f, 0.5f, 720, 420));
        Text(panel, title, At(0.5f, 0.78f, 640, 100), Theme.TitleSize, colour);
        var next = Button(panel, main, At(0.5f, 0.45f, 420, 96), ButtonStyle.Primary);
        var exit = Button(panel, ExitLabel, At(0.5f, 0.18f, 420, 80), ButtonStyle.Ghost);
        scrim.SetActive(false);
        return (scrim, next, exit);
    }

    /// <summary>The wipe: a full-screen navy cover that sweeps across while the level changes.</summary>
    public static Image Wipe(World world)
    {
        var root = Canvas(world, "Wipe", WipeOrder);
        var cover = world.CreateObject("Cover", root);
        cover.Add(Fill());
        var image = cover.Add(new Image { Colour = Theme.Navy, Fill = 1f });
        Text(cover, "Quarvel · Archer Duel", At(0.5f, 0.5f, 900, 100), Theme.TitleSize, Theme.Gold);
        return image;
    }
}
