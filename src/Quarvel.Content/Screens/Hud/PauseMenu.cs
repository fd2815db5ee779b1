using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Hud;

/// <summary>The pause menu: the clock and the enemies left, and the ways back into play or out of it.</summary>
public static class PauseMenu
{
    public static string ResumeLabel => Locale.Text("hud_resume");
    public static string MenuLabel => Locale.Text("hud_menu");

    public sealed record Menu(
        SceneObject Root,
        Label Timer,
        Label Enemies,
        Button Resume,
        Button Restart,
        Button Settings,
        Button Home
    )
    {
        public void Wire(InGameHUDManager hud)
        {
            Resume.Clicked += hud.ResumeGame;
            Restart.Clicked += hud.RestartLevel;
            Settings.Clicked += hud.OpenSettings;
            Home.Clicked += hud.ReturnHome;
        }
    }

    public static Menu Place(World world, int order)
    {
        var root = Canvas(world, "Pause menu", order);
        root.Add(new CursorPanel());
        Scrim(root, "Scrim");
        var panel = Panel(root, "Panel", At(0.5f, 0.5f, 720, 660), Theme.Navy);
        Text(panel, Locale.Text("hud_paused"), At(0.5f, 1, 640, 90, dy: -40), Theme.TitleSize);
        var timer = Stat(panel, Locale.Text("hud_time"), -160);
        var enemies = Stat(panel, Locale.Text("hud_enemies"), 160);
        var resume = Button(
            panel,
            ResumeLabel,
            At(0.5f, 1, 560, Theme.ButtonHeight, dy: -300),
            ButtonStyle.Primary
        );
        var restart = Button(
            panel,
            Locale.Text("hud_restart"),
            At(0.5f, 1, 272, Theme.ButtonHeight, dx: -144, dy: -300 - 112)
        );
        var settings = Button(
            panel,
            Locale.Text("settings"),
            At(0.5f, 1, 272, Theme.ButtonHeight, dx: 144, dy: -300 - 112)
        );
        var home = Button(
            panel,
            MenuLabel,
            At(0.5f, 1, 560, Theme.ButtonHeight, dy: -300 - 224),
            ButtonStyle.Danger
        );
        root.SetActive(false);
        return new Menu(root, timer, enemies, resume, restart, settings, home);
    }

    private static Label Stat(SceneObject panel, string name, float dx)
    {
        var box = Panel(panel, name, At(0.5f, 1, 272, 120, dx: dx, dy: -150), Theme.NavyLight);
        Text(box, name, At(0.5f, 1, 240, 32, dy: -14), Theme.SmallSize, Theme.TextDim);
        return Text(box, "", At(0.5f, 0, 240, 60, dy: 12), Theme.HeadingSize, Theme.Text);
    }
}
