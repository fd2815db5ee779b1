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

    // An offer's text sits a little higher, and its buttons a little higher, than a plain popup's.
    private const float OfferAt = 0.58f;
    private const float OfferRise = 100f;

    // The revive offer stacks, up from its buttons: the account of the two ways out, two lines, then the countdown,
    // a spacing unit apart. A body's place is the share of the panel's free height below it.
    private const float SaveMeHeight = 560;
    private const float ChoiceHeight = 100;
    private const float CountdownHeight = 60;
    private const float ChoiceBottom = OfferRise + Theme.ButtonHeight + Theme.Unit;
    private const float ChoiceAt = ChoiceBottom / (SaveMeHeight - ChoiceHeight);
    private const float CountdownAt =
        (ChoiceBottom + ChoiceHeight + Theme.Unit / 2) / (SaveMeHeight - CountdownHeight);

    /// <summary>The revive offer's account of its two ways out.</summary>
    public static string ChoiceText =>
        string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            Locale.Text("save_me_text"),
            Root.Player.PlayerHealth.ReviveInvincibilitySeconds
        );

    /// <summary>Places both popups, hidden until their view models show them.</summary>
    public static void Build(World world)
    {
        SaveMe(world).SetActive(false);
        PowerUpAd(world).SetActive(false);
    }

    public static SceneObject SaveMe(World world)
    {
        var (root, panel) = Popup.Open(
            world,
            "Save me",
            Locale.Text("save_me_title"),
            Order,
            1000,
            SaveMeHeight
        );
        var text = Popup.Body(panel, "", 900, CountdownHeight, at: CountdownAt);
        // What each way out gives and costs, between the countdown and the two buttons.
        Popup.Body(
            panel,
            ChoiceText,
            900,
            ChoiceHeight,
            at: ChoiceAt,
            wrap: true,
            size: Theme.SmallSize
        );
        var revive = Popup.Footer(panel, ReviveLabel, 340, 190, ButtonStyle.Success, OfferRise);
        var leave = Popup.Footer(
            panel,
            PopupScreens.LeaveLabel,
            340,
            -190,
            ButtonStyle.Danger,
            OfferRise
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
        var (root, panel) = Popup.Open(
            world,
            "Power-up",
            Locale.Text("power_up_title"),
            Order,
            1000,
            560
        );
        var buff = Group(panel, "Offer", Fill());
        var name = Popup.Body(buff, "", 900, 120, at: OfferAt, wrap: true);
        var take = Popup.Footer(buff, BoostLabel, 420, 0, ButtonStyle.Primary, OfferRise);
        var close = CloseCorner(buff);
        var congratulations = Group(panel, "Congratulations", Fill());
        Popup.Body(
            congratulations,
            Locale.Text("boost_on"),
            900,
            120,
            at: OfferAt,
            size: Theme.HeadingSize,
            colour: Theme.Green
        );
        var done = Popup.Footer(
            congratulations,
            Locale.Text("ok"),
            320,
            0,
            ButtonStyle.Primary,
            OfferRise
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
        Popup.Corner(panel, Locale.Text("close"), 180, 72, (120, 70));
}
