using System.Numerics;
using Quarvel.App.Services.Debug;
using Quarvel.Content.Scenes.Range;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Physics;
using Quarvel.Engine.UI;
using Quarvel.Installers;
using Quarvel.Root.Player;
using Quarvel.SystemUtilities;
using Quarvel.Vantor;

namespace Quarvel.Content.Tests.Scenes;

public sealed class RangeTests
{
    /// <summary>
    /// The range with the app's power-ups loaded, as the game holds them when it enters the range; the frame
    /// after the one that starts it lasts <paramref name="firstFrame"/> seconds when given.
    /// </summary>
    internal static World LoadRange(int seed, double firstFrame = 0)
    {
        var world = LevelApp
            .Start(
                seed,
                new InlineInstaller(b => b.Bind<IDebugService>().To<DebugService>().AsSingle()),
                new PowerUpInstaller(PickupTemplates.PowerUps)
            )
            .World;
        GameContent.AddScenes(world.Scenes);
        var app = world.AppContext!;
        world.LoadSceneNow(RangeScene.SceneName);
        if (firstFrame > 0)
        {
            // The frame that starts the scene's scripts, then the long one.
            world.Step(1 / 60.0);
            world.Step(firstFrame);
        }
        // Started from the main loop, as start-up does, so that it resumes there on a fixed frame.
        Task preload;
        using (world.MainLoop.Enter())
            preload = app.Resolve<IPreLoaderService>(InjectionReferences.PowerUp).PreLoadData();
        world.RunUntil(() => preload.IsCompleted, maxSeconds: 1);
        Assert.True(preload.IsCompletedSuccessfully);
        return world;
    }

    [Fact]
    public void A_first_frame_that_takes_long_still_gives_the_player_the_controls()
    {
        // A window's first frame after a load can last over a second of real time, of which the game clock
        // takes only a capped step: the real-time wait for the first weapon ends before the game-time ones.
        using var world = LoadRange(seed: 7, firstFrame: 1.5);
        var controller = world.Objects.Find<PlayerController>()!;

        Assert.True(
            world.RunUntil(
                () => controller.playerMode == PlayerController.PlayerMode.Active,
                maxSeconds: 5
            )
        );
    }

    [Fact]
    public void The_walker_goes_up_the_ramp_to_the_deck_and_back_along_the_baked_path()
    {
        using var world = LoadRange(seed: 7);
        var walker = world.Objects.Named("Walker")!;

        Assert.True(
            world.RunUntil(
                () => walker.Transform.Position.Y > RangeScene.DeckTop.Y - 0.2f,
                maxSeconds: 40
            )
        );
        Assert.True(world.RunUntil(() => walker.Transform.Position.Y < 0.2f, maxSeconds: 40));
        Assert.True(walker.Get<NavAgent>()!.IsOnNavMesh);
    }

    [Fact]
    public void Falling_crates_come_to_rest_on_what_is_below_them()
    {
        using var world = LoadRange(seed: 7);
        world.Run(8);

        foreach (var crate in world.Objects.Roots.Where(o => o.Name == "Falling crate"))
        {
            Assert.True(crate.Get<Body>()!.Velocity.Length() < 0.2f, $"{crate} still moves");
            Assert.InRange(crate.Transform.Position.Y, -0.05f, 3.2f);
        }
    }

    [Fact]
    public void Ten_seconds_repeat_exactly_with_one_seed()
    {
        static Vector3[] Play(int seed)
        {
            using var world = LoadRange(seed);
            world.Run(10);
            return world
                .Objects.Roots.Where(o => o.Name is "Falling crate" or "Walker")
                .Select(o => o.Transform.Position)
                .ToArray();
        }

        Assert.Equal(Play(11), Play(11));
    }

    [Fact]
    public void The_panel_button_drops_the_crates_again()
    {
        using var world = LoadRange(seed: 3);
        world.Run(6);
        var crates = world.Objects.Roots.Where(o => o.Name == CrateDropper.CrateName).ToList();
        Assert.All(crates, c => Assert.True(c.Transform.Position.Y < 3.5f));

        world.Ui.Click("Drop crates");
        world.Step(1 / 60.0);

        Assert.Contains(crates, c => c.Transform.Position.Y > 4f);
        world.Run(6);
        Assert.All(crates, c => Assert.True(c.Transform.Position.Y < 3.5f));
    }

    [Fact]
    public void An_enemy_shows_its_health_bar_once_the_player_comes_near()
    {
        using var world = LoadRange(seed: 7);
        var player = world.Objects.Named("Player")!;
        var waiting = world
            .Objects.FindAll<VantorUI>()
            .MinBy(ui => Vector3.Distance(ui.Transform.Position, new Vector3(4, 0, 24)));
        Assert.NotNull(waiting);
        world.Run(1);
        Assert.False(waiting.IsShown);

        player.Transform.Position = waiting.Transform.Position + new Vector3(0, 0, -6);
        Assert.True(world.RunUntil(() => waiting.IsShown, maxSeconds: 2));
        Assert.True(waiting.HealthBar!.Transform.Position.Y > 2f, "the bar sits above the head");
    }

    [Fact]
    public void A_bar_keeps_its_size_on_screen_near_and_far_and_fades_at_that_size_when_its_agent_dies()
    {
        using var world = LoadRange(seed: 7);
        var player = world.Objects.Named("Player")!;
        var waiting = world
            .Objects.FindAll<VantorUI>()
            .MinBy(ui => Vector3.Distance(ui.Transform.Position, new Vector3(4, 0, 24)))!;
        var background = waiting.HealthBar!.FindChild(VantorUI.BackgroundName)!.Get<Rect>()!;
        world.Run(1);

        player.Transform.Position = waiting.Transform.Position + new Vector3(0, 0, -12);
        Assert.True(world.RunUntil(() => waiting.IsShown && background.IsLaidOut, maxSeconds: 2));
        var far = background.ScreenRect.Width;
        player.Transform.Position = waiting.Transform.Position + new Vector3(0, 0, -3);
        world.Run(0.2);
        var near = background.ScreenRect.Width;
        // A bar at arm's length is drawn no bigger than one down the range, so it never fills the view.
        Assert.Equal(far, near, far * 0.1f);

        waiting.Get<VantorHealth>()!.Kill(0);
        world.Run(0.5);
        Assert.True(background.IsLaidOut, "the bar fades where it was");
        Assert.InRange(background.Alpha, 0.01f, 0.9f);
        Assert.Equal(near, background.ScreenRect.Width, near * 0.1f);
    }
}
