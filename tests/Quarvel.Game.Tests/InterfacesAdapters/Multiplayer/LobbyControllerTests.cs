/*
 * Checks the lobby's match search: heroes are generated, three slots fill one after another, a
 * countdown runs and an arena loads. The constructor wires the controller to stubs and subscribes
 * to its signals, so loads, slot changes and lit badges collect in lists. The tests press buttons
 * on the view model and then run the world, since the waits pass only as its frames are stepped.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Domain.Services.TagSystem;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Game.Tests.App.Services.Server;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using Quarvel.Shared;
using R3;

namespace Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

public sealed class LobbyControllerTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes the world's random draws the same on every run.
    /// </summary>
    private readonly World _world = World.Headless(seed: 4);
    private readonly LobbyViewModel _viewModel = new();
    private readonly EventDispatcher _signals = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly List<string> _loads = [];
    private readonly List<(int Slot, string? Name)> _slots = [];
    private readonly List<int> _tags = [];
    private readonly LobbyController _controller;
    /// <summary>
    /// Finished by default, so a search goes straight on. The stub reads the field at each call, so
    /// a test can put a pending source here before pressing the button.
    /// </summary>
    private TaskCompletionSource _generation = Done();

    public LobbyControllerTests()
    {
        var (arena, arenaStub) = Root.Stub<IMultiplayerDataAccess>.Create();
        arenaStub
            .On(nameof(IMultiplayerDataAccess.GenerateRandomHeroes), _ => _generation.Task)
            .On(
                nameof(IMultiplayerDataAccess.GetRandomHero),
                a => new HeroData { ID = 1, Name = "Mate " + a[0] }
            );
        var (loader, loaderStub) = Root.Stub<ISceneLoader>.Create();
        loaderStub.On(
            nameof(ISceneLoader.LoadLevelWithLoadingScreen),
            a =>
            {
                _loads.Add($"{a[0]} {a[1]}");
                return Task.CompletedTask;
            }
        );
        var (windows, _) = Root.Stub<IWindowService>.Create();
        var (log, _) = Root.Stub<IDebugService>.Create();
        _signals.Subscribe<SetHeroDataSlot>(s =>
            _slots.Add((((SetHeroDataSlot)s).Id, ((SetHeroDataSlot)s).Data.Name))
        );
        _signals.Subscribe<ActivateTag>(s => _tags.Add(((ActivateTag)s).ID));
        _controller = new LobbyController(
            _viewModel,
            windows,
            loader,
            log,
            _signals,
            arena,
            _preferences,
            _world
        );
    }

    public void Dispose() => _world.Dispose();

    private static TaskCompletionSource Done()
    {
        var done = new TaskCompletionSource();
        done.SetResult();
        return done;
    }

    /// <summary>
    /// No frames run before the press, so the clock reading is the length of the whole search.
    /// </summary>
    [Fact]
    public void A_search_fills_the_three_slots_counts_down_and_loads_one_arena()
    {
        var counted = new List<int>();
        _viewModel.TimeText.Subscribe(counted.Add);
        _viewModel.FindMatchButtonPressed.Execute(Unit.Default);

        Assert.False(_viewModel.FindMatchButtonVisible.Value);
        Assert.True(_viewModel.CancelButtonVisible.Value);
        Assert.True(_world.RunUntil(() => _loads.Count > 0, maxSeconds: 12));

        Assert.InRange(_world.Time.RealNow, 5.3, 11.1);
        Assert.Equal([0, 1, 2], _slots.Select(s => s.Slot));
        // The leading 0 is the property's current value, delivered on subscribing; the countdown
        // itself is 3, 2, 1.
        Assert.Equal([0, 3, 2, 1], counted);
        Assert.Single(_loads);
        // Each load is recorded as the arena's name, a space and the flag, so the first word is
        // the name.
        Assert.Contains(_loads[0].Split(' ')[0], LobbyController.MultiplayerLevels);
        Assert.EndsWith("False", _loads[0]);
        Assert.False(_viewModel.CancelButtonVisible.Value);
    }

    /// <summary>
    /// Cancelling clears all three slots, including the two not yet filled. The 12 seconds that
    /// follow outlast a full search, so a wait that survived the cancel would show up as another
    /// hero or a load.
    /// </summary>
    [Fact]
    public void Cancel_during_the_second_wait_empties_every_slot_and_fills_no_more()
    {
        _viewModel.FindMatchButtonPressed.Execute(Unit.Default);
        Assert.True(_world.RunUntil(() => _slots.Count == 1, maxSeconds: 3));
        _viewModel.CancelPressed.Execute(Unit.Default);
        _world.Run(12);

        Assert.Equal([(0, "Mate 0"), (0, "TurnOff"), (1, "TurnOff"), (2, "TurnOff")], _slots);
        Assert.Empty(_loads);
        Assert.True(_viewModel.FindMatchButtonVisible.Value);
        Assert.False(_viewModel.CancelButtonVisible.Value);
    }

    /// <summary>
    /// Both searches wait on the same pending task, and completing it wakes both. The cancelled one
    /// must notice and stop, or there would be six heroes and two loads; 25 seconds give it time to
    /// betray itself.
    /// </summary>
    [Fact]
    public void A_search_cancelled_and_found_again_before_its_heroes_are_made_loads_one_arena()
    {
        _generation = new TaskCompletionSource();
        _viewModel.FindMatchButtonPressed.Execute(Unit.Default);
        _viewModel.CancelPressed.Execute(Unit.Default);
        _viewModel.FindMatchButtonPressed.Execute(Unit.Default);
        _generation.SetResult();
        _world.Run(25);

        Assert.Single(_loads);
        Assert.Equal(3, _slots.Count(s => s.Name != "TurnOff"));
    }

    /// <summary>
    /// Disposed one second in, while the search is still waiting, so the remaining steps must not
    /// run.
    /// </summary>
    [Fact]
    public void Leaving_the_lobby_ends_the_search_in_progress()
    {
        _viewModel.FindMatchButtonPressed.Execute(Unit.Default);
        _world.Run(1);
        _controller.Dispose();
        _world.Run(12);

        Assert.Empty(_loads);
    }

    [Fact]
    public void The_badges_of_every_window_not_opened_today_light_in_order()
    {
        // The shop's stamp is exactly today's text, so its badge stays dark, while windows with no
        // stamp at all count as not opened today.
        _preferences.SetString("DayTagShop", DayStamp.Of(_world.Now));
        _preferences.SetString(
            "DayTagSkins",
            _world.Now.ToString("dd-MM-yyyy", System.Globalization.CultureInfo.InvariantCulture)
        );
        _viewModel.InitTags.Execute(Unit.Default);

        // A stamp written with leading zeros is another day's text, so the hero cards' badge lights too.
        Assert.Equal([5, 6, 2, 4], _tags);
    }
}
