using Quarvel.Engine;
using Quarvel.InterfacesAdapters.Ads;
using Quarvel.View.UI.Ads;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Game.Tests.View.UI.Ads;

public sealed class PowerUpAdViewTests
{
    /// <summary>
    /// The view model lives as long as the app and the view only as long as its level. A view still following it
    /// after its level is gone would keep that level, and every level before it, in memory.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_gone_with_its_level_no_longer_follows_the_app_wide_view_model(bool opened)
    {
        using var world = World.Headless();
        var model = new PowerUpAdViewModel();
        var root = Canvas(world, "Power-up", 0);
        // A level's popups wait hidden; one that is never opened is never brought to life.
        root.SetActive(false);
        var buff = Group(root, "Offer", At(0.5f, 0.5f, 800, 400));
        var view = root.Add(
            new PowerUpAdView
            {
                BuffWindow = buff,
                CongratulationsWindow = Group(root, "Congratulations", At(0.5f, 0.5f, 800, 400)),
                ViewAdButton = Button(buff, "Take the boost", At(0.5f, 0.3f, 300, 80)),
                CloseButton = Button(buff, "Close", At(0.8f, 0.8f, 100, 80)),
                CloseButtonCongrats = Button(root, "OK", At(0.5f, 0.2f, 200, 80)),
                PowerUpName = Text(buff, "", At(0.5f, 0.6f, 700, 80)),
            }
        );
        view.Configure(model);
        if (opened)
            model.Visible.Value = true;
        world.Step(1 / 60.0);
        var shown = view.PowerUpName.PlainText;
        var active = root.ActiveSelf;

        root.Destroy();
        world.Step(1 / 60.0);
        model.PowerUpName.Value = "Damage";
        model.Visible.Value = !model.Visible.Value;

        Assert.Equal(shown, view.PowerUpName.PlainText);
        Assert.DoesNotContain("Damage", shown);
        Assert.Equal(active, root.ActiveSelf);
    }
}
