using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.ExitLevel;
using Quarvel.View.UI.Links;
using Quarvel.View.UI.Popups;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Popups;

/// <summary>The small app-wide popups: privacy, no lives, no internet and leaving a level.</summary>
public static class PopupScreens
{
    public const int PopupOrder = 60;

    // Start-up asks for the network while the splash is up, so this popup stands in front of the start-up screens.
    public const int NoInternetOrder = Boot.BootScreens.SplashOrder + 1;
    public static string LeaveLabel => Locale.Text("leave_level");
    public static string StayLabel => Locale.Text("keep_playing");

    public static SceneObject Privacy(World world)
    {
        var (root, panel) = Window.Open(
            world,
            "Privacy",
            Locale.Text("privacy"),
            PopupOrder + 1,
            1100,
            620
        );
        var text = Message(panel, "privacy_text", 960, 260);
        text.Object.Add(new LinkData { m_text = text, useOrange = true });
        var close = Footer(panel, Locale.Text("close"), 320, 0, ButtonStyle.Primary);
        root.Add(new PrivacyView { CloseButton = close });
        return root;
    }

    public static SceneObject NoLives(World world)
    {
        var (root, panel) = Window.Open(
            world,
            "No lives",
            Locale.Text("no_lives_title"),
            PopupOrder,
            1000,
            560
        );
        Message(panel, "no_lives_text", 860, 200);
        var exit = Footer(panel, Locale.Text("ok"), 320, 0, ButtonStyle.Primary);
        var close = Button(
            panel,
            Locale.Text("close"),
            At(1, 1, 160, 72, dx: -100, dy: -60),
            ButtonStyle.Ghost,
            size: Theme.SmallSize
        );
        root.Add(new NoLivesView { ExitButton = exit, CloseButton = close });
        return root;
    }

    public static SceneObject NoInternet(World world)
    {
        var (root, panel) = Window.Open(
            world,
            "No internet",
            Locale.Text("no_connection_title"),
            NoInternetOrder,
            1000,
            520
        );
        Message(panel, "no_connection_text", 860, 120, wrap: false);
        var retry = Footer(panel, Locale.Text("retry"), 300, -170, ButtonStyle.Primary);
        var exit = Footer(panel, Locale.Text("close"), 300, 170, ButtonStyle.Secondary);
        root.Add(new NoInternetView { RetryButton = retry, ExitButton = exit });
        return root;
    }

    public static SceneObject ExitLevel(World world)
    {
        var (root, panel) = Window.Open(
            world,
            "Exit level",
            Locale.Text("leave_title"),
            PopupOrder,
            1000,
            520
        );
        Text(
            panel,
            Locale.Text("leave_text"),
            At(0.5f, 0.58f, 860, 100),
            Theme.BodySize,
            Theme.TextDim
        );
        var stay = Footer(panel, StayLabel, 380, -210, ButtonStyle.Secondary);
        var leave = Footer(panel, LeaveLabel, 380, 210, ButtonStyle.Danger);
        var mark = Button(panel, "X", At(1, 1, 72, 72, dx: -56, dy: -56), ButtonStyle.Ghost);
        root.Add(
            new ExitLevelView
            {
                CloseButton = stay,
                ExitButton = leave,
                CloseMark = mark,
            }
        );
        return root;
    }

    /// <summary>A popup's dim body text, a little above the middle of its panel.</summary>
    private static Label Message(
        SceneObject panel,
        string key,
        float width,
        float height,
        bool wrap = true
    )
    {
        var text = Text(
            panel,
            Locale.Text(key),
            At(0.5f, 0.55f, width, height),
            Theme.BodySize,
            Theme.TextDim
        );
        text.Wrap = wrap;
        return text;
    }

    /// <summary>A button on the popup's bottom row, <paramref name="dx"/> from its middle.</summary>
    private static Button Footer(
        SceneObject panel,
        string label,
        float width,
        float dx,
        ButtonStyle style
    ) => Button(panel, label, At(0.5f, 0, width, Theme.ButtonHeight, dx: dx, dy: 90), style);
}
