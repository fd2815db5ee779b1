/*
 * Tests two parts of the menu: the home screen's sliding columns and the footer's switch between
 * Play and Home. The constructor records footer presses, installs both view models for the whole
 * app and loads the small Menu scene defined at the end, which starts the columns sliding in.
 * Tests then ask for visibility through Show or click footer labels, and advance the world by set
 * amounts to look during a slide or after it. Timing matters, as several checks depend on a slide
 * still being under way.
 */
using System.Numerics;
using Quarvel.App.Services.Debug;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Installers;
using Quarvel.InterfacesAdapters.Footer;
using Quarvel.InterfacesAdapters.HomeScreen;
using Quarvel.View.UI.Footer;
using Quarvel.View.UI.HomeScreen;
using R3;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Game.Tests.View.UI;

/// <summary>The two-column home screen and the footer that swaps Play for Home, in a small menu of their own.</summary>
public sealed class MenuFrameTests
{
    private readonly World _world = World.Headless();
    private readonly HomeScreenViewModel _home = new();
    private readonly FooterViewModel _footer = new();
    private readonly List<FooterController.Button> _pressed = [];

    public MenuFrameTests()
    {
        // Subscribed before the scene loads, because the simple footer asks for the daily reward
        // without any click and that press must be recorded.
        _footer.ButtonPressed.Subscribe(_pressed.Add);
        _world.InstallApp([
            new InlineInstaller(b =>
            {
                b.BindInstance(_home);
                // Bound for the app and not the scene, so the same view model and its recorded
                // presses carry over when a test loads the menu a second time.
                b.BindInstance(_footer);
                b.BindInstance<IDebugService>(new DebugService());
                new TransitionInstaller().InstallBindings(b);
            }),
        ]);
        _world.Scenes.Add(new Menu());
        _world.LoadSceneNow(Menu.SceneName);
    }

    // As a presenter does, from inside a frame, so the view's awaits resume on the main loop.
    private void Show(bool visible)
    {
        using (_world.MainLoop.Enter())
            _home.Visible.Value = visible;
    }

    /// <summary>
    /// Inactive objects are included because the tests also look at the screen after it has hidden
    /// itself.
    /// </summary>
    private HomeScreenView Home => _world.Objects.Find<HomeScreenView>(includeInactive: true)!;

    [Fact]
    public void Hiding_while_the_columns_slide_in_lets_them_arrive_then_slides_them_out()
    {
        var left = Home.LeftColumn;
        // A column that has arrived rests at anchored position zero, so any other value means that
        // it is still sliding.
        var home = Vector2.Zero;
        _world.Run(0.1);
        Assert.NotEqual(home, left.AnchoredPosition);

        Show(false);
        // Half a second after loading the screen must still be active, because the hide waits for
        // the columns to arrive before it slides them out. One more second is enough for that to
        // finish.
        _world.Run(0.4);
        Assert.True(Home.Object.ActiveSelf);

        _world.Run(1);
        Assert.False(Home.Object.ActiveSelf);
    }

    [Fact]
    public void Requests_that_cancel_out_within_one_slide_change_nothing_after_it()
    {
        var right = Home.RightColumn;
        var home = Vector2.Zero;
        _world.Run(0.1);
        // Both requests fall within the slide in and leave the screen where it was already
        // heading, so no slide out may follow.
        Show(false);
        Show(true);

        _world.Run(0.5);
        // Checks each of sixty frames and not just the last, because a column that slid out and
        // came back would also end at its resting place.
        for (var frame = 0; frame < 60; frame++)
        {
            _world.Step(1 / 60.0);
            Assert.Equal(home, right.AnchoredPosition);
        }
        Assert.True(Home.Object.ActiveSelf);
    }

    [Fact]
    public void Leaving_for_the_store_shows_home_in_play_s_place_and_home_puts_everything_back()
    {
        var footer = _world.Objects.Find<FooterView>()!;

        // The click must do three things at once: bring Home into view, take Play away and light
        // the store's button.
        _world.Ui.Click("Store");
        Assert.True(footer.HomeButton.Object.ActiveSelf);
        Assert.False(footer.PlayButton.Object.ActiveSelf);
        Assert.True(footer.IsLit(footer.WeaponStoreButton!));

        // Moving from one section to another must pass the light on, so no more than the current
        // section's button is lit.
        _world.Ui.Click("Achievements");
        Assert.False(footer.IsLit(footer.WeaponStoreButton!));
        Assert.True(footer.IsLit(footer.AchievementButton!));

        _world.Ui.Click("Home");
        Assert.False(footer.HomeButton.Object.ActiveSelf);
        Assert.True(footer.PlayButton.Object.ActiveSelf);
        Assert.False(footer.IsLit(footer.AchievementButton!));
        // ShowDailyReward is filtered out because the simple footer in the same scene raises it
        // without a click. Exit is left out as well, so the comparison covers just the three
        // clicks, in order.
        Assert.Equal(
            [
                FooterController.Button.WeaponStore,
                FooterController.Button.Achievements,
                FooterController.Button.Home,
            ],
            _pressed.Where(p =>
                p is not (FooterController.Button.Exit or FooterController.Button.ShowDailyReward)
            )
        );
    }

    [Fact]
    public void Only_the_first_simple_footer_of_a_run_opens_the_daily_reward()
    {
        // The constructor has already loaded the menu once, so this creates a second simple
        // footer. Exactly one ShowDailyReward over both loads shows that the second stayed quiet.
        _world.LoadSceneNow(Menu.SceneName);
        _world.Run(0.1);

        Assert.Single(_pressed, FooterController.Button.ShowDailyReward);
    }

    /// <summary>
    /// Lays out both parts under one canvas. The labels given to the buttons are the texts that the
    /// tests click.
    /// </summary>
    private sealed class Menu : SceneDefinition
    {
        public const string SceneName = "Menu frame";

        public override string Name => SceneName;

        public override void Build(SceneBuilder scene)
        {
            var root = Canvas(scene.World, "Menu", 0);
            var home = Group(root, "Home", Fill());
            home.Add(
                new HomeScreenView
                {
                    LeftColumn = Panel(home, "Left", At(0.25f, 0.5f, 600, 600)).Get<Rect>()!,
                    RightColumn = Panel(home, "Right", At(0.75f, 0.5f, 600, 600)).Get<Rect>()!,
                }
            );

            var bar = Group(root, "Footer", At(0.5f, 0.1f, 1800, 140));
            var store = Button(bar, "Store", At(0.1f, 0.5f, 200, 100));
            var play = Button(bar, "Play", At(0.5f, 0.5f, 200, 100));
            // Sits in the same spot as Play, which is why it starts hidden: only one of the two is
            // meant to be there at a time.
            var back = Button(bar, "Home", At(0.5f, 0.5f, 200, 100));
            var achievements = Button(bar, "Achievements", At(0.9f, 0.5f, 200, 100));
            back.Object.SetActive(false);
            bar.Add(
                new FooterView
                {
                    Buttons =
                    [
                        (store, FooterController.Button.WeaponStore),
                        (play, FooterController.Button.Play),
                        (back, FooterController.Button.Home),
                        (achievements, FooterController.Button.Achievements),
                    ],
                    PlayButton = play,
                    HomeButton = back,
                    WeaponStoreButton = store,
                    AchievementButton = achievements,
                }
            );
            // Has no buttons of its own; it is here only to ask for the daily reward as it starts.
            Group(root, "Simple footer", At(0.5f, 0.9f, 10, 10))
                .Add(new FooterViewSimple { Buttons = [], CallDailyReward = true });
        }
    }
}
