/*
 * Checks how a Context finds, builds and injects objects from the bindings its installers make.
 * Small private types stand for the cases: requests with and without an id, optional requests,
 * members inherited from a base type, and lifecycle hooks. Most tests create a context, resolve or
 * inject through it, and compare instances by reference to see which binding answered. The last
 * one goes through a world, where app and scene bindings both serve a script.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Injection;

public sealed class ContextTests
{
    private interface IStore;

    private interface IClockFace;

    private sealed class Store : IStore, IClockFace;

    /// <summary>
    /// Both arguments ask for the same type and differ only by id, so a mix-up shows as the wrong
    /// instance.
    /// </summary>
    private sealed class Keeper(IStore store, [Inject(Id = 4)] IStore userStore)
    {
        public IStore Store { get; } = store;
        public IStore UserStore { get; } = userStore;
    }

    /// <summary>
    /// The list is static, so several journals write into one sequence and their order can be
    /// compared. It outlives a test and has to be cleared before use.
    /// </summary>
    private sealed class Journal : IInitializable, ITickable, IDisposable, ILateDisposable
    {
        public static List<string> Events { get; } = [];
        private readonly string _name;

        public Journal(string name) => _name = name;

        public Journal()
            : this("journal") { }

        public void Initialize() => Events.Add($"init {_name}");

        public void Tick() => Events.Add($"tick {_name}");

        public void Dispose() => Events.Add($"dispose {_name}");

        public void LateDispose() => Events.Add($"late {_name}");
    }

    /// <summary>
    /// One request is a constructor argument with an id, the other a field without one, so both
    /// ways of asking and both forms of the report are covered.
    /// </summary>
    private sealed class Asker([Inject(Id = 7, Optional = true)] IStore? keyed = null)
    {
        [Inject(Optional = true)]
        public IClockFace? Face;

        public IStore? Keyed { get; } = keyed;
    }

    private class Watch
    {
        [Inject]
        public IStore? Store;

        public List<string> Calls { get; } = [];

        [Inject]
        public void Wind(IClockFace face) => Calls.Add("watch");
    }

    private sealed class Chronometer : Watch
    {
        [Inject]
        public IClockFace? Face;

        /// <summary>
        /// Reads the inherited field, not the argument, so the entry says whether the base type's
        /// field was filled before this method ran.
        /// </summary>
        [Inject]
        public void Set(IStore store) => Calls.Add($"chronometer sees {Store is not null}");
    }

    private sealed class Pocket : Watch;

    [Fact]
    public void Members_of_a_base_type_are_injected_first_into_every_type_built_on_it()
    {
        using var context = Context.Create(
            "app",
            [
                new InlineInstaller(b =>
                    b.Bind(typeof(IStore), typeof(IClockFace)).FromInstance(new Store())
                ),
            ]
        );
        var chronometer = new Chronometer();
        var pocket = new Pocket();

        // Inject fills an object the context did not make, so neither type needs a binding.
        context.Inject(chronometer);
        context.Inject(pocket);

        // The base method comes first, and the derived one already sees the base field set.
        Assert.Equal(["watch", "chronometer sees True"], chronometer.Calls);
        Assert.NotNull(chronometer.Face);
        // Pocket declares nothing itself, so what it received came through Watch alone.
        Assert.Equal(["watch"], pocket.Calls);
        Assert.NotNull(pocket.Store);
    }

    [Fact]
    public void An_optional_request_that_finds_nothing_is_listed_with_who_asked_and_under_which_id()
    {
        using var context = Context.Create(
            "app",
            [
                new InlineInstaller(b =>
                {
                    // This store has no id, so it must not answer the request under id 7.
                    b.Bind<IStore>().FromInstance(new Store());
                    b.Bind<Asker>().AsSingle();
                }),
            ]
        );

        var asker = context.Resolve<Asker>();

        Assert.Null(asker.Keyed);
        Assert.Null(asker.Face);
        // The constructor argument is listed before the field, and the id is mentioned only where
        // one was asked for.
        Assert.Equal(
            ["Asker.keyed asks for IStore under id 7", "Asker.Face asks for IClockFace"],
            context.Unfilled.Select(u => u.ToString())
        );
    }

    [Fact]
    public void An_id_picks_its_own_binding_and_id_and_no_id_never_match()
    {
        var plain = new Store();
        var user = new Store();
        using var context = Context.Create(
            "app",
            [
                new InlineInstaller(b =>
                {
                    b.Bind<IStore>().FromInstance(plain);
                    b.Bind<IStore>().FromInstance(user).WithId(4);
                    b.Bind<Keeper>().AsSingle();
                    // Id 0 is a real id and not the same as none: the lookup with 0 succeeds
                    // below, and the one without an id fails.
                    b.Bind<IClockFace>().FromInstance(new Store()).WithId(0);
                }),
            ]
        );

        var keeper = context.Resolve<Keeper>();
        Assert.Same(plain, keeper.Store);
        Assert.Same(user, keeper.UserStore);
        Assert.NotNull(context.Resolve<IClockFace>(0));
        Assert.False(context.TryResolve<IClockFace>(out _));
    }

    private sealed class Picky([Inject(Optional = true)] IStore? store = null)
    {
        public IStore? Store { get; } = store;
    }

    [Fact]
    public void An_optional_constructor_argument_takes_a_binding_when_there_is_one()
    {
        var store = new Store();
        using var bound = Context.Create(
            "app",
            [
                new InlineInstaller(b =>
                {
                    b.Bind<IStore>().FromInstance(store);
                    b.Bind<Picky>().AsSingle();
                }),
            ]
        );
        // The same type without any store bound: the argument keeps its null default and resolving
        // does not fail.
        using var bare = Context.Create(
            "app",
            [new InlineInstaller(b => b.Bind<Picky>().AsSingle())]
        );

        Assert.Same(store, bound.Resolve<Picky>().Store);
        Assert.Null(bare.Resolve<Picky>().Store);
    }

    [Fact]
    public void A_single_is_shared_by_every_binding_of_its_concrete_type()
    {
        using var context = Context.Create(
            "app",
            [
                new InlineInstaller(b =>
                {
                    // Two separate bindings name the same concrete type, and the single belongs to
                    // that type, so both contracts return one object.
                    b.Bind<IStore>().To<Store>().AsSingle();
                    b.Bind<IClockFace>().To<Store>().AsSingle();
                }),
            ]
        );
        Assert.Same(context.Resolve<IStore>(), context.Resolve<IClockFace>());
    }

    private sealed class Chain(Keeper keeper)
    {
        public Keeper Keeper { get; } = keeper;
    }

    [Fact]
    public void A_missing_binding_names_what_asked_for_it()
    {
        // Keeper is left unbound. Creating the context still succeeds, and the failure comes only
        // when Chain is resolved.
        using var context = Context.Create(
            "app",
            [new InlineInstaller(b => b.Bind<Chain>().AsSingle())]
        );
        var failure = Assert.Throws<InjectionException>(() => context.Resolve<Chain>());
        // The message has to name both the asker and the missing type, or the broken link in a
        // chain would be hard to find.
        Assert.Contains("Chain", failure.Message);
        Assert.Contains("Keeper", failure.Message);
    }

    [Fact]
    public void Hooks_run_in_binding_order_ticks_follow_initialise_and_disposal_runs_newest_first()
    {
        // Entries left by an earlier use of the static list would break the exact comparison
        // below.
        Journal.Events.Clear();
        // Disposed by hand further down, because the disposal order is part of what is compared.
        var context = Context.Create(
            "scene",
            [
                new InlineInstaller(b =>
                {
                    // Nothing resolves the journals here, so NonLazy is what gets them built. Each
                    // binding has its own factory method, and the two stay separate objects
                    // although both are singles of one type.
                    b.BindInterfacesTo<Journal>()
                        .FromMethod(_ => new Journal("first"))
                        .AsSingle()
                        .NonLazy();
                    b.BindInterfacesTo<Journal>()
                        .FromMethod(_ => new Journal("second"))
                        .AsSingle()
                        .NonLazy();
                }),
            ]
        );
        context.Initialize();
        context.Tick();
        context.Dispose();

        // Initialise and tick go first to second, disposal goes second to first. Every Dispose
        // runs before the first LateDispose, so late hooks can count on the ordinary ones being
        // done.
        Assert.Equal(
            [
                "init first",
                "init second",
                "tick first",
                "tick second",
                "dispose second",
                "dispose first",
                "late second",
                "late first",
            ],
            Journal.Events
        );
    }

    private sealed class NeedsStore : Script
    {
        [Inject]
        public IStore? Store;

        [Inject(Id = 4)]
        public IStore? UserStore;
    }

    [Fact]
    public void A_scene_injects_its_scripts_inactive_ones_too_from_its_own_and_the_app_bindings()
    {
        using var world = World.Headless();
        var plain = new Store();
        var user = new Store();
        // The plain store is bound for the app and the id 4 store for the scene, so the script's
        // two fields are filled from different levels.
        world.InstallApp([new InlineInstaller(b => b.Bind<IStore>().FromInstance(plain))]);
        NeedsStore? script = null;
        world.Scenes.Add(
            new InlineScene(
                "Range",
                scene =>
                {
                    scene.Install(b => b.Bind<IStore>().FromInstance(user).WithId(4));
                    var hidden = scene.Object("Hidden");
                    // Switched off before the script is added, so the script is never on an active
                    // object and must be injected all the same.
                    hidden.SetActive(false);
                    script = hidden.Add(new NeedsStore());
                }
            )
        );

        world.LoadSceneNow("Range");

        Assert.Same(plain, script!.Store);
        Assert.Same(user, script.UserStore);
        Assert.Empty(world.Log.Errors);
    }
}
