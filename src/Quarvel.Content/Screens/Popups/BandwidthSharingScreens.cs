using Quarvel.App.Services.BandwidthSharing;
using Quarvel.Content.Screens.Kit;
using Quarvel.Domain;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Platform.BandwidthSharing;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Content.Screens.Popups;

/// <summary>
/// The bandwidth-sharing opt-in: its controller, its client with the consent form, and the settings' pair of
/// buttons. No shipped scene holds them: the form would ask after every menu load to share what this build
/// cannot share.
/// </summary>
public static class BandwidthSharingScreens
{
    public const int Order = 95;
    public const string Title = "Share your idle bandwidth?";
    public const string Body =
        "A sharing service could use the network bandwidth your computer leaves idle. This copy of the game has no such service and sends nothing, whatever you choose.";
    public const string OptInLabel = "Opt in";
    public const string NotNowLabel = "Not now";
    public const string SettingsOptInLabel = "Share idle bandwidth";
    public const string SettingsOptOutLabel = "Stop sharing bandwidth";

    public static BandwidthSharingController Controller(World world) =>
        world.CreateObject("Bandwidth sharing").Add(new BandwidthSharingController());

    /// <summary>The client over <paramref name="client"/>, with its consent form hidden until it is asked for.</summary>
    public static BandwidthSharingLibrary Client(World world, IBandwidthSharingClient client)
    {
        var (form, panel) = Popup.Open(world, "Bandwidth sharing form", Title, Order, 1100, 560);
        Popup.Body(panel, Body, 960, 200, at: 0.56f, wrap: true);
        var optIn = Popup.Footer(panel, OptInLabel, 320, -180, ButtonStyle.Primary);
        var notNow = Popup.Footer(panel, NotNowLabel, 320, 180, ButtonStyle.Secondary);
        form.SetActive(false);
        return world
            .CreateObject("Bandwidth sharing client")
            .Add(
                new BandwidthSharingLibrary
                {
                    Client = client,
                    ConsentForm = form,
                    OptInButton = optIn,
                    NotNowButton = notNow,
                }
            );
    }

    /// <summary>The settings' two buttons, in one place: only one of them shows at a time.</summary>
    public static BandwidthSharingSettings SettingsButtons(SceneObject parent, float x, float y)
    {
        Rect Place() => At(x, y, 460, Theme.ButtonHeight);
        var optIn = Button(parent, SettingsOptInLabel, Place(), ButtonStyle.Secondary);
        var optOut = Button(parent, SettingsOptOutLabel, Place(), ButtonStyle.Secondary);
        return parent.Add(
            new BandwidthSharingSettings { _optInButton = optIn, _optOutButton = optOut }
        );
    }
}
