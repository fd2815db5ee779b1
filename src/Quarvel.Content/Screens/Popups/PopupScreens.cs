/*
 * Builds the app-wide popups as scene objects. A method opens a titled panel with Popup.Open,
 * fills it with text and buttons, then adds to the root a view component that holds those
 * controls, and returns the root. No button is given an action here; the view receives the
 * controls and the behaviour is its concern. The roots are returned without being hidden, so the
 * caller settles when they show. The order constants decide which popup stands in front.
 */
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

/// <summary>The small app-wide popups: privacy, no lives, no internet, a failed save and leaving a level.</summary>
public static class PopupScreens
{
    /// <summary>
    /// Base for the others: Privacy takes 61 and the level popups 65, so a change here moves them
    /// too. It must stay above the settings window at 50 and the result screens at 40.
    /// </summary>
    public const int PopupOrder = 60;

    // Start-up asks for the network while the splash is up, so this popup stands in front of the start-up screens.
    public const int NoInternetOrder = Boot.BootScreens.SplashOrder + 1;

    // Above the result screen and the store, whose saves it reports.
    public const int SaveTroubleOrder = NoInternetOrder + 1;
    /// <summary>
    /// Looked up on each read, but a button keeps the text it was built with. The revive offer uses
    /// this label as well.
    /// </summary>
    public static string LeaveLabel => Locale.Text("leave_level");
    public static string StayLabel => Locale.Text("keep_playing");

    public static SceneObject Privacy(World world)
    {
        // One step above the plain popups, and so also in front of the settings window, which has
        // a privacy button of its own.
        var (root, panel) = Popup.Open(
            world,
            "Privacy",
            Locale.Text("privacy"),
            PopupOrder + 1,
            1100,
            620
        );
        var text = Popup.Body(panel, Locale.Text("privacy_text"), 960, 260, wrap: true);
        // The link component sits on the label's own object and points back at that label, so the
        // body must exist first.
        text.Object.Add(new LinkData { m_text = text, useOrange = true });
        var close = Popup.Footer(panel, Locale.Text("close"), 320, 0, ButtonStyle.Primary);
        root.Add(new PrivacyView { CloseButton = close });
        return root;
    }

    public static SceneObject NoLives(World world)
    {
        var (root, panel) = Popup.Open(
            world,
            "No lives",
            Locale.Text("no_lives_title"),
            PopupOrder,
            1000,
            560
        );
        Popup.Body(panel, Locale.Text("no_lives_text"), 860, 200, wrap: true);
        var exit = Popup.Footer(panel, Locale.Text("ok"), 320, 0, ButtonStyle.Primary);
        var close = Popup.Corner(
            panel,
            Locale.Text("close"),
            160,
            72,
            (100, 60),
            ButtonStyle.Ghost,
            Theme.SmallSize
        );
        root.Add(new NoLivesView { ExitButton = exit, CloseButton = close });
        return root;
    }

    public static SceneObject NoInternet(World world)
    {
        var (root, panel) = Popup.Open(
            world,
            "No internet",
            Locale.Text("no_connection_title"),
            NoInternetOrder,
            1000,
            520
        );
        Popup.Body(panel, Locale.Text("no_connection_text"), 860, 120);
        // Two buttons 300 wide, centred 170 either side of the middle, leave a gap of 40 between
        // them.
        var retry = Popup.Footer(panel, Locale.Text("retry"), 300, -170, ButtonStyle.Primary);
        var exit = Popup.Footer(panel, Locale.Text("close"), 300, 170, ButtonStyle.Secondary);
        root.Add(new NoInternetView { RetryButton = retry, ExitButton = exit });
        return root;
    }

    /// <summary>The notice that a save failed; it stands in front of every screen, the result's too.</summary>
    public static SceneObject SaveTrouble(World world)
    {
        var (root, panel) = Popup.Open(
            world,
            "Save failed",
            Locale.Text("save_failed_title"),
            SaveTroubleOrder,
            1100,
            520
        );
        // Starts empty because the wording depends on the failure; the view gets the label as
        // Message.
        var message = Popup.Body(panel, "", 960, 160, wrap: true, colour: Theme.Text);
        var close = Popup.Footer(panel, Locale.Text("ok"), 320, 0, ButtonStyle.Primary);
        root.Add(new SaveTroubleView { Message = message, CloseButton = close });
        return root;
    }

    public static SceneObject ExitLevel(World world)
    {
        var (root, panel) = Popup.Open(
            world,
            "Exit level",
            Locale.Text("leave_title"),
            PopupOrder,
            1000,
            520
        );
        // It also opens over play, in an arena, where the pointer must come free for it.
        root.Add(new CursorPanel());
        // Popup.Open does not return its title label, so it is searched for here, before the body
        // and buttons add labels that the search could find instead.
        var title = panel.GetInChildren<Label>()!;
        var body = Popup.Body(panel, Locale.Text("leave_text"), 860, 100, at: 0.58f);
        var stay = Popup.Footer(panel, StayLabel, 380, -210, ButtonStyle.Secondary);
        var leave = Popup.Footer(panel, LeaveLabel, 380, 210, ButtonStyle.Danger);
        var mark = Popup.Corner(panel, "X", 72, 72, (56, 56), ButtonStyle.Ghost);
        // CloseButton takes the button that keeps the player in the level, and ExitButton the one
        // that leaves it. Swapping them would compile without complaint.
        root.Add(
            new ExitLevelView
            {
                CloseButton = stay,
                ExitButton = leave,
                CloseMark = mark,
                Title = title,
                Body = body,
            }
        );
        return root;
    }
}
