using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Hud;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.View.UI.ExitLevel;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Base;

/// <summary>
/// The base's screen: the construction cubes at the top, the build panel with its two options (each a name, a
/// cost and a picture), how to play at the bottom, and Exit.
/// </summary>
public static class BaseScreen
{
    public const string ExitLabel = "Exit";
    public const string CloseLabel = "Close";
    public static string LeaveLabel => Locale.Text("leave_base");
    public const int Order = 20;

    public sealed record Parts(
        Label Cubes,
        SceneObject Panel,
        Label Title,
        Button Option1,
        Button Option2
    );

    public static Parts Build(World world)
    {
        var root = Canvas(world, "Base screen", Order);
        root.Add(new CursorPanel());
        var bank = Panel(root, "Cubes", At(0.5f, 1, 620, 90, dy: -70));
        bank.Get<AlphaGroup>()!.BlocksClicks = false;
        var cubes = Text(bank, "", Fill(Theme.Unit / 2), Theme.HeadingSize, Theme.Gold);
        var panel = Panel(root, "Build panel", At(1, 0.5f, 560, 620, dx: -320));
        var title = Text(panel, "", At(0.5f, 0.9f, 520, 70), Theme.HeadingSize, Theme.Gold);
        var first = Option(panel, "Option 1", 0.68f);
        var second = Option(panel, "Option 2", 0.36f);
        var close = Button(panel, CloseLabel, At(0.5f, 0.08f, 240, 70), ButtonStyle.Ghost);
        close.Clicked += () => panel.SetActive(false);
        var exit = Button(root, ExitLabel, At(0, 1, 260, 80, dx: 40, dy: -40));
        Text(exit.Object, "Esc", At(1, 0.5f, 70, 40, dx: -12), Theme.SmallSize, Theme.TextDim);
        exit.Object.Add(new LeaveLevelButton { Button = exit });
        // Leaving asks in the base's own words: nothing built here is kept, and no cubes of the player's are at stake.
        root.Add(
            new ExitWordingScope
            {
                Wording = new ExitWording(
                    Locale.Text("leave_base_title"),
                    Locale.Text("leave_base_text"),
                    LeaveLabel
                ),
            }
        );
        HudKit.KeyHint(
            root,
            "Click",
            "a plot to build   drag to look around",
            At(0.5f, 0, 640, 48, dy: 50)
        );
        return new Parts(cubes, panel, title, first, second);
    }

    /// <summary>An option's button, with the children the interface manager fills: "Name", "Cost" and "Icon".</summary>
    private static Button Option(SceneObject panel, string name, float y)
    {
        var box = Group(panel, name, At(0.5f, y, 500, 150));
        box.Add(new Image { Colour = Theme.NavyLight, Radius = Theme.Radius });
        var button = box.Add(new Button());
        var icon = Group(box, "Icon", At(0, 0.5f, 130, 130, dx: 20));
        icon.Add(new Image());
        Named(Text(box, "", At(0, 0.68f, 300, 60, dx: 180), Theme.HeadingSize), "Name");
        Named(Text(box, "", At(0, 0.3f, 300, 50, dx: 180), Theme.BodySize, Theme.Gold), "Cost");
        return button;
    }

    private static void Named(Label label, string name) => label.Object.Name = name;
}
