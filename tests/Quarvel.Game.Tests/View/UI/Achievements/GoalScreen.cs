/*
 * Hosts the achievements window in a headless world for tests to open, click and inspect. The
 * constructor sets the screen size, installs the app-wide services, then loads the scene and steps
 * a frame, in that order because the scene's own installer and views draw on those services.
 * Window, event, achievement and daily mission services are real ones, while audio, icons and the
 * log are test doubles. Tests call Open before clicking, and both Open and Click end with a frame
 * so that the screen has caught up when they return.
 */
using System.Numerics;
using Quarvel.App.Services.Achievements;
using Quarvel.App.Services.DailyMissions;
using Quarvel.Content.Screens.Achievements;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Achievements;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.DailyMissions;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.Domain.UseCases.Goals;
using Quarvel.Installers;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using Quarvel.SystemUtilities;
using Quarvel.Testing.Player;
using Quarvel.View.UI.Achivements_DailyMissions;

namespace Quarvel.Game.Tests.View.UI.Achievements;

/// <summary>
/// The achievements window as the menu places it, in a scene of its own, over achievements that the test
/// configures and an icon library that lacks the legendary shard's picture.
/// </summary>
internal sealed class GoalScreen : IDisposable
{
    public const string SceneName = "Goals test";
    /// <summary>
    /// Must stay out of Pictures, because tests rely on the icon lookup failing for this name.
    /// </summary>
    public const string MissingIcon = "LegendaryShard";

    private static readonly string[] Pictures =
    [
        "Cube",
        "Gem",
        "EpicShard",
        "RareShard",
        "Energy",
        "Gun",
    ];

    public GoalScreen(AchievementsProperties[] achievements)
    {
        // Input and graphics are given the same 1280 by 720 before any screen is built, so pointer
        // positions and layout agree.
        World.Input.Devices.WindowSize = new(1280, 720);
        GraphicsSystem.Of(World).ScreenSize = (1280, 720);
        var goals = new GoalFixture();
        World.InstallApp([
            new InlineInstaller(b =>
            {
                b.BindInstance<IDebugService>(Log);
                b.Bind<IEventDispatcherService>()
                    .To<Quarvel.App.Services.EventDispatcher.EventDispatcher>()
                    .AsSingle();
                b.BindInstance<IAudioService>(new FakeAudio())
                    .WithId(InjectionReferences.AudioService);
                b.BindInterfacesAndSelfTo<WindowService>().AsSingle();
                b.BindInstance<IIconDataAccess>(new Icons()).WithId(InjectionReferences.Icon);
                b.BindInstance<IAchievementsDataService>(
                        new AchievementsDataService(achievements, Log)
                    )
                    .WithId(InjectionReferences.AchievementDataService);
                b.BindInstance<IDailyMissionsDataService>(new DailyMissionsDataService([], Log))
                    .WithId(InjectionReferences.DailyMissionsDataService);
                // The achievement progress and the daily mission repository both come from the one
                // GoalFixture, so they work over the same fixture's storage.
                b.BindInstance(goals.Progress);
                b.BindInstance<IDailyMissionsProgressService>(
                    new DailyMissionsProgressService(
                        Log,
                        new Quarvel.App.DataAccess.DailyMissions.DailyMissionsProgressRepository(
                            goals.Gateway,
                            Log
                        )
                    )
                );
            }),
        ]);
        World.Scenes.Add(new Definition());
        World.LoadSceneNow(SceneName);
        World.Step(1 / 60.0);
    }

    /// <summary>
    /// Created by its initializer, which runs before the constructor body, so the constructor can
    /// use it from its first line.
    /// </summary>
    public World World { get; } = World.Headless();

    public RecordingLog Log { get; } = new();

    /// <summary>
    /// Looked up afresh at each access, inactive objects included, because the list is hidden until
    /// the window is opened and again after it closes.
    /// </summary>
    public AchievementsView List => World.Objects.Find<AchievementsView>(includeInactive: true)!;

    /// <summary>
    /// Resolves bindings made without an id; those bound with WithId have to be asked for on the
    /// scene context with that id.
    /// </summary>
    public T Resolve<T>() => World.Scene.Context!.Resolve<T>();

    /// <summary>Opens the window on the achievements, as the footer does.</summary>
    public void Open()
    {
        var windows = Resolve<IWindowService>();
        // Clears whatever is open so the window history starts empty. The frame window is shown
        // before the list inside it, which gives two entries to step back through.
        windows.CloseAllWindow();
        windows.ShowWindow(typeof(MissionAchievementsPresenter));
        windows.ShowWindow(typeof(AchievementsPresenter));
        World.Step(1 / 60.0);
    }

    public void Click(string label)
    {
        World.Ui.Click(label);
        World.Step(1 / 60.0);
    }

    public void Dispose() => World.Dispose();

    private sealed class Definition : SceneDefinition
    {
        public override string Name => SceneName;

        public override void Build(SceneBuilder scene)
        {
            // The bindings go in before the screen is built, so its views find them when they
            // start.
            scene.Install(new MissionAchievementsInstaller(GoalScreens.RewardBox));
            GoalScreens.Build(scene.World);
        }
    }

    private sealed class Icons : IIconDataAccess
    {
        /// <summary>
        /// Gives each listed name a white unit cube of its own, which is enough for a reward box to
        /// have something to show.
        /// </summary>
        private readonly Dictionary<string, Icon> _icons = Pictures.ToDictionary(
            name => name,
            name => new Icon(
                new ModelBuilder(name).Box(Vector3.Zero, Vector3.One, Colour.White).Build()
            )
        );

        /// <summary>
        /// The dictionary indexer throws KeyNotFoundException for an unlisted name and does not
        /// return null, so a reward with the missing icon fails in the middle of a selection.
        /// </summary>
        public Icon? GetIcon(string id) => _icons[id];
    }
}
