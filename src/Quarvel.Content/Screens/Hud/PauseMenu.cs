/*
 * Builds a level's pause menu, hidden, on a canvas of its own, and connects its buttons in two
 * steps. Place creates the objects and returns a Menu of handles; the HUD manager is then created
 * with some of those handles, and Wire hooks the buttons to that manager. The restart question
 * sits under the same root: the menu's Restart only shows it, and the question's own Restart
 * reaches the HUD. Resuming, choosing to keep playing or enabling the root again hides the
 * question.
 */
using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Hud;

/// <summary>
/// The pause menu: the level's number, the clock and the enemies left, the ways back into play or out of it, a
/// way to the weapon store, and a feedback mail.
/// </summary>
public static class PauseMenu
{
    /// <summary>
    /// Looked up at each read, while a placed button keeps the text it was built with. Button also
    /// names its object after this text.
    /// </summary>
    public static string ResumeLabel => Locale.Text("hud_resume");
    public static string MenuLabel => Locale.Text("hud_menu");
    public static string FeedbackLabel => Locale.Text("hud_feedback");
    public static string WeaponsLabel => Locale.Text("hud_weapons");
    public static string RestartLabel => Locale.Text("hud_restart");
    public static string KeepPlayingLabel => Locale.Text("keep_playing");

    public sealed record Menu(
        SceneObject Root,
        Label Timer,
        Label Enemies,
        Button Resume,
        Button Restart,
        Button Settings,
        Button Weapons,
        Button Feedback,
        Button Home,
        RestartCheck Check
    )
    {
        /// <summary>
        /// Call once per menu: handlers are added with +=, so a second call would make one click
        /// act twice. Feedback is absent because Place connects it, needing no HUD.
        /// </summary>
        public void Wire(InGameHUDManager hud, WeaponPopUp store)
        {
            Resume.Clicked += hud.ResumeGame;
            Resume.Clicked += () => Check.Root.SetActive(false);
            // A restart ends the run as leaving does, so it asks first.
            Restart.Clicked += () => Check.Root.SetActive(true);
            Check.Restart.Clicked += hud.RestartLevel;
            Check.KeepPlaying.Clicked += () => Check.Root.SetActive(false);
            Settings.Clicked += hud.OpenSettings;
            Weapons.Clicked += store.AskToLeaveForStore;
            Home.Clicked += hud.ReturnHome;
        }
    }

    public static Menu Place(World world, int order)
    {
        var root = Canvas(world, "Pause menu", order);
        root.Add(new CursorPanel());
        Scrim(root, "Scrim");
        var panel = Panel(root, "Panel", At(0.5f, 0.5f, 720, 772), Theme.Navy);
        Text(panel, Locale.Text("hud_paused"), At(0.5f, 1, 640, 90, dy: -40), Theme.TitleSize);
        var level = Text(
            panel,
            "",
            At(0, 1, 160, 40, dx: 32, dy: -24),
            Theme.SmallSize,
            Theme.TextDim,
            TextAlign.Start
        );
        // The label starts empty and is handed to LevelLabel, so no level number is needed here.
        panel.Add(new LevelLabel { _label = level });
        // The two boxes are 272 wide at -160 and 160, which leaves 48 between them.
        var timer = Stat(panel, Locale.Text("hud_time"), -160);
        var enemies = Stat(panel, Locale.Text("hud_enemies"), 160);
        var resume = Button(
            panel,
            ResumeLabel,
            At(0.5f, 1, 560, Theme.ButtonHeight, dy: -300),
            ButtonStyle.Primary
        );
        // Rows step down by 112, a 96 button and a 16 gap: -300, -412, -524, -636. The pair's
        // 272-wide halves at ±144 also leave 16 between them and span 560, the width of the other
        // rows.
        var (restart, settings) = Pair(panel, "hud_restart", "settings", -300 - 112);
        var weapons = Button(
            panel,
            WeaponsLabel,
            At(0.5f, 1, 560, Theme.ButtonHeight, dy: -300 - 224),
            ButtonStyle.Ghost
        );
        // This build sends no mail and has no feedback service, so the button is kept but never shown.
        var feedback = Button(panel, FeedbackLabel, At(0.5f, 1, 0, 0), ButtonStyle.Ghost);
        feedback.Object.SetActive(false);
        feedback.Clicked += root.Add(new FeedBackManager()).SendFeedback;
        var home = Button(
            panel,
            MenuLabel,
            At(0.5f, 1, 560, Theme.ButtonHeight, dy: -300 - 336),
            ButtonStyle.Danger
        );
        var check = Check(root);
        // It goes on the root, not on the question, because it must run when the menu opens, even
        // if the question is inactive.
        root.Add(new AsksAfresh { Check = check.Root });
        root.SetActive(false);
        return new Menu(
            root,
            timer,
            enemies,
            resume,
            restart,
            settings,
            weapons,
            feedback,
            home,
            check
        );
    }

    /// <summary>A pause menu opens without the question a restart left standing when Escape closed it.</summary>
    private sealed class AsksAfresh : Script
    {
        public required SceneObject Check;

        protected override void OnEnable() => Check.SetActive(false);
    }

    /// <summary>The question a restart asks over the pause menu, and its two answers.</summary>
    public sealed record RestartCheck(SceneObject Root, Button Restart, Button KeepPlaying);

    /// <summary>
    /// Built as a group under the menu instead of with Popup.Open, which would create a separate
    /// canvas: this way the question disappears with the menu. Its scrim keeps clicks from the
    /// menu's buttons while it is up.
    /// </summary>
    private static RestartCheck Check(SceneObject menu)
    {
        var check = Group(menu, "Restart?", Fill());
        Scrim(check, "Scrim");
        var panel = Panel(check, "Panel", At(0.5f, 0.5f, 1000, 460), Theme.Navy);
        Text(panel, Locale.Text("restart_title"), At(0.5f, 1, 920, 90, dy: -50), Theme.HeadingSize);
        Popup.Body(panel, Locale.Text("restart_text"), 860, 140, wrap: true);
        // Two 380-wide buttons at ±210 leave 40 between them.
        var keep = Popup.Footer(panel, KeepPlayingLabel, 380, -210, ButtonStyle.Primary, rise: 50);
        // Shares its label, and so its object name, with the menu's own Restart; a search by name
        // must start from the question's root to find this one.
        var restart = Popup.Footer(panel, RestartLabel, 380, 210, ButtonStyle.Danger, rise: 50);
        check.SetActive(false);
        return new RestartCheck(check, restart, keep);
    }

    /// <summary>Two half-width buttons side by side, <paramref name="dy"/> below the panel's top.</summary>
    private static (Button Left, Button Right) Pair(
        SceneObject panel,
        string left,
        string right,
        float dy,
        ButtonStyle rightStyle = ButtonStyle.Secondary
    ) =>
        (
            Button(
                panel,
                Locale.Text(left),
                At(0.5f, 1, 272, Theme.ButtonHeight, dx: -144, dy: dy)
            ),
            Button(
                panel,
                Locale.Text(right),
                At(0.5f, 1, 272, Theme.ButtonHeight, dx: 144, dy: dy),
                rightStyle
            )
        );

    /// <summary>
    /// The caption doubles as the box's object name. The returned label is the empty number under
    /// it, for the caller to fill.
    /// </summary>
    private static Label Stat(SceneObject panel, string name, float dx)
    {
        var box = Panel(panel, name, At(0.5f, 1, 272, 120, dx: dx, dy: -150), Theme.NavyLight);
        Text(box, name, At(0.5f, 1, 240, 32, dy: -14), Theme.SmallSize, Theme.TextDim);
        return Text(box, "", At(0.5f, 0, 240, 60, dy: 12), Theme.HeadingSize, Theme.Text);
    }
}
