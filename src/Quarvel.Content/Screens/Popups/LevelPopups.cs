using Quarvel.Content.Data.Locale;
using Quarvel.Content.Screens.Kit;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.View.UI.Ads;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Popups;

/// <summary>
/// The two popups that sit in every level: the second chance after a death, and the boost a power-up offers.
/// A level places both with <see cref="Build"/>.
/// </summary>
public static class LevelPopups
{
    public const int Order = PopupScreens.PopupOrder + 5;
    public static string ReviveLabel => Locale.Text("revive");
    public static string BoostLabel => Locale.Text("get_boost");

    /// <summary>Places both popups, hidden until their view models show them.</summary>
    public static void Build(World world)
    {
        SaveMe(world).SetActive(false);
        PowerUpAd(world).SetActive(false);
    }

    public static SceneObject SaveMe(World world)
    {
        var (root, panel) = Window.Open(
            world,
            "Save me",
            Locale.Text("save_me_title"),
            Order,
            1000,
            560
        );
        var text = Text(panel, "", At(0.5f, 0.58f, 900, 80), Theme.BodySize, Theme.TextDim);
        var revive = Button(
            panel,
            ReviveLabel,
            At(0.5f, 0, 340, Theme.ButtonHeight, dx: 190, dy: 100),
            ButtonStyle.Success
        );
        var leave = Button(
            panel,
            PopupScreens.LeaveLabel,
            At(0.5f, 0, 340, Theme.ButtonHeight, dx: -190, dy: 100),
            ButtonStyle.Danger
        );
        var close = CloseCorner(panel);
        root.Add(
            new SaveMeView
            {
                Text = text,
                ShowButton = revive,
                ExitButton = leave,
                CloseButton = close,
            }
        );
        return root;
    }

    public static SceneObject PowerUpAd(World world)
    {
        var (root, panel) = Window.Open(
            world,
            "Power-up",
            Locale.Text("power_up_title"),
            Order,
            1000,
            560
        );
        var buff = Group(panel, "Offer", Fill());
        var name = Text(buff, "", At(0.5f, 0.58f, 900, 120), Theme.BodySize, Theme.TextDim);
        name.Wrap = true;
        var take = Button(
            buff,
            BoostLabel,
            At(0.5f, 0, 420, Theme.ButtonHeight, dy: 100),
            ButtonStyle.Primary
        );
        var close = CloseCorner(buff);
        var congratulations = Group(panel, "Congratulations", Fill());
        Text(
            congratulations,
            Locale.Text("boost_on"),
            At(0.5f, 0.58f, 900, 120),
            Theme.HeadingSize,
            Theme.Green
        );
        var done = Button(
            congratulations,
            Locale.Text("ok"),
            At(0.5f, 0, 320, Theme.ButtonHeight, dy: 100),
            ButtonStyle.Primary
        );
        root.Add(
            new PowerUpAdView
            {
                BuffWindow = buff,
                CongratulationsWindow = congratulations,
                ViewAdButton = take,
                CloseButton = close,
                CloseButtonCongrats = done,
                PowerUpName = name,
            }
        );
        return root;
    }

    private static Engine.UI.Button CloseCorner(SceneObject panel) =>
        Button(panel, Locale.Text("close"), At(1, 1, 180, 72, dx: -120, dy: -70));
}
