/*
 * Drives the bandwidth-sharing opt-in through a headless world: scenes are loaded, time is stepped
 * at a fixed frame and buttons are clicked by their labels. A test starts by loading a scene that
 * places the controller, the client or both, then loads the menu or level scene to see whether the
 * consent form appears. The client and its form outlive the scene that made them, so the helpers
 * can still find them after a menu load. The tests read the outcome from the form, the client's
 * flags, the two settings buttons and the log.
 */
using Quarvel.App.Services.BandwidthSharing;
using Quarvel.Content.Screens.Kit;
using Quarvel.Content.Screens.Popups;
using Quarvel.Domain;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Platform.BandwidthSharing;

namespace Quarvel.Game.Tests.Domain.BandwidthSharing;

/// <summary>
/// The opt-in in a scene of its own, holding the controller, the client with its form and the settings'
/// buttons, with a menu scene and a level loaded in turn.
/// </summary>
public sealed class BandwidthSharingTests : IDisposable
{
    private const string Start = "Bandwidth test";
    private const string Menu = "MainMenuv3";
    private const string Level = "Outpost";
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// Each test gets a folder, a world and a client of its own, because xUnit makes a new instance
    /// of the class for each test.
    /// </summary>
    private readonly string _folder = ScratchFolder.New();
    private readonly World _world = World.Headless();
    private readonly LocalBandwidthSharingClient _client;

    /// <summary>
    /// Adding a scene only registers it; a test picks one by name with Load. Two of the scenes
    /// leave out one half each, the controller or the client, to show how the other half behaves
    /// alone.
    /// </summary>
    public BandwidthSharingTests()
    {
        _client = new LocalBandwidthSharingClient(_folder);
        _world.Input.Devices.WindowSize = new(1280, 720);
        GraphicsSystem.Of(_world).ScreenSize = (1280, 720);
        _world.Scenes.Add(
            new InlineScene(Start, scene => Place(scene.World, withController: true))
        );
        _world.Scenes.Add(
            new InlineScene("No controller", scene => Place(scene.World, withController: false))
        );
        _world.Scenes.Add(
            new InlineScene("No client", scene => BandwidthSharingScreens.Controller(scene.World))
        );
        _world.Scenes.Add(new InlineScene(Menu, _ => { }));
        _world.Scenes.Add(new InlineScene(Level, _ => { }));
    }

    /// <summary>
    /// The world goes first, so nothing in it is still running when the client's folder is removed.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        ScratchFolder.Remove(_folder);
    }

    [Fact]
    public void A_menu_load_asks_half_a_second_later_and_a_level_load_asks_nothing()
    {
        // The level is given a full second, twice the wait before asking, to show that the form is
        // not merely late.
        Load(Start);
        Load(Level);
        Run(1);
        Assert.False(FormShown);

        Load(Menu);
        // Load has already stepped one frame, so about 0.42 seconds have passed at the first check
        // and about 0.62 at the second, on either side of the half second.
        Run(0.4);
        Assert.False(FormShown);
        Run(0.2);
        Assert.True(FormShown);
    }

    [Fact]
    public void The_wait_before_asking_is_game_time_and_holds_while_paused()
    {
        Load(Start);
        Load(Menu);
        // Two seconds of frames at scale 0 add nothing to the wait. Once the scale is back to 1,
        // the 0.6 seconds that follow are enough to finish it.
        _world.Time.Scale = 0;
        Run(2);
        Assert.False(FormShown);

        _world.Time.Scale = 1;
        Run(0.6);
        Assert.True(FormShown);
    }

    [Fact]
    public void Opting_in_on_the_form_starts_the_service_at_the_next_menu_load_and_asks_no_more()
    {
        Load(Start);
        Load(Menu);
        Run(0.6);
        // The click records the choice and closes the form, but the service is not started by it:
        // IsRunning turns true only after the following menu load.
        Click(BandwidthSharingScreens.OptInLabel);
        Assert.True(_client.IsOptedIn);
        Assert.False(FormShown);
        Assert.False(_client.IsRunning);

        Load(Menu);
        Run(0.6);
        Assert.True(_client.IsRunning);
        Assert.False(FormShown);
    }

    [Fact]
    public void Not_now_closes_the_form_and_the_next_menu_load_asks_again()
    {
        Load(Start);
        Load(Menu);
        Run(0.6);
        Click(BandwidthSharingScreens.NotNowLabel);
        Assert.False(FormShown);
        Assert.False(_client.IsOptedIn);

        Load(Menu);
        Run(0.6);
        Assert.True(FormShown);
    }

    [Fact]
    public void The_settings_show_one_button_for_the_choice_and_opting_out_asks_again_at_the_next_menu_load()
    {
        // Opting in before the scene loads checks that the buttons pick up a choice made earlier.
        _client.OptIn();
        Load(Start);
        Run(0.1);
        Assert.Equal((false, true), Buttons());

        Click(BandwidthSharingScreens.SettingsOptOutLabel);
        Run(0.05);
        Assert.False(_client.IsOptedIn);
        Assert.Equal((true, false), Buttons());

        // Opting in from the settings only opens the form. Declining there leaves the player opted
        // out, which is why the next menu load asks again.
        Click(BandwidthSharingScreens.SettingsOptInLabel);
        Assert.True(FormShown);
        Click(BandwidthSharingScreens.NotNowLabel);
        Load(Menu);
        Run(0.6);
        Assert.True(FormShown);
    }

    [Fact]
    public void The_settings_follow_the_choice_while_the_game_is_paused()
    {
        Load(Start);
        Run(0.1);
        _world.Time.Scale = 0;

        _client.OptIn();
        // The buttons have to catch up within a few frames although game time stands still, so
        // their refresh cannot depend on scaled time.
        Run(0.05);

        Assert.Equal((false, true), Buttons());
    }

    [Fact]
    public void Without_a_controller_the_settings_buttons_do_nothing()
    {
        Load("No controller");
        Run(0.1);

        Click(BandwidthSharingScreens.SettingsOptInLabel);

        Assert.False(FormShown);
        Assert.Null(BandwidthSharingController.Instance);
    }

    [Fact]
    public void A_second_controller_gives_way_to_the_first_and_the_status_line_tells_the_choice()
    {
        var lines = new Lines();
        _world.Log.AddSink(lines);
        Load(Start);
        var first = Controllers().Single();

        // Loading the scene again places a second controller. After a few frames only one may be
        // left, and it must be the same object as before.
        Load(Start);
        Run(0.1);
        Assert.Same(first, Controllers().Single());

        first.CheckStatus();
        // The list must hold this exact text as one whole entry, so the missing spaces and the
        // dashes are part of what is checked.
        Assert.Contains("Bandwidth sharing opt inFalse running False----------------", lines.Info);
    }

    /// <summary>
    /// This scene has no client and therefore no form, so FormShown would fail on null here; the
    /// log line is the evidence instead.
    /// </summary>
    [Fact]
    public void A_menu_load_without_the_client_says_so_and_asks_nothing()
    {
        var lines = new Lines();
        _world.Log.AddSink(lines);
        Load("No client");

        Load(Menu);
        Run(0.6);

        Assert.Contains("The bandwidth-sharing client's object is missing.", lines.Info);
    }

    /// <summary>
    /// Inactive objects are searched too, so a hidden client is still found. A client must have
    /// been placed before this is read.
    /// </summary>
    private bool FormShown =>
        _world.Objects.Find<BandwidthSharingLibrary>(includeInactive: true)!.ConsentForm.ActiveSelf;

    private (bool OptIn, bool OptOut) Buttons()
    {
        var settings = _world.Objects.Find<BandwidthSharingSettings>(includeInactive: true)!;
        return (settings._optInButton.Object.ActiveSelf, settings._optOutButton.Object.ActiveSelf);
    }

    private List<BandwidthSharingController> Controllers() =>
        _world.Objects.FindAll<BandwidthSharingController>(includeInactive: true);

    /// <summary>
    /// The settings canvas is made anew on each load, unlike the client, which is added only if
    /// none exists yet.
    /// </summary>
    private void Place(World world, bool withController)
    {
        if (withController)
            BandwidthSharingScreens.Controller(world);
        // The client is kept across scenes; a scene loaded again finds the first one.
        if (world.Objects.Find<BandwidthSharingLibrary>(includeInactive: true) is null)
            BandwidthSharingScreens.Client(world, _client);
        var settings = Widgets.Canvas(world, "Settings", 60);
        BandwidthSharingScreens.SettingsButtons(settings, 0.5f, 0.5f);
    }

    /// <summary>
    /// The extra frame lets the new scene's objects run once before the test goes on, and it counts
    /// towards any wait that has begun.
    /// </summary>
    private void Load(string scene)
    {
        _world.LoadSceneNow(scene);
        _world.Step(Frame);
    }

    /// <summary>
    /// Steps whole frames and rounds up: 0.04 seconds would take three frames, at 0, 1/60 and 2/60.
    /// </summary>
    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Frame)
            _world.Step(Frame);
    }

    private void Click(string label)
    {
        _world.Ui.Click(label);
        _world.Step(Frame);
    }

    /// <summary>
    /// Keeps messages of every level, not only information, and drops the level and the exception.
    /// </summary>
    private sealed class Lines : Quarvel.Engine.Logging.ILogSink
    {
        public List<string> Info { get; } = [];

        public void Write(
            Quarvel.Engine.Logging.LogLevel level,
            string message,
            Exception? exception
        ) => Info.Add(message);
    }
}
