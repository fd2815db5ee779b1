/*
 * Checks which hero models a lobby shows as SetHeroDataSlot signals arrive. The constructor builds
 * a scene with two views for the player's own id, three team-mate slots and one manual view, and
 * binds the view model and presenter around a real event dispatcher. A test dispatches hero data
 * through Slot, the presenter and view model carry it to the views, and the test reads each
 * model's active flag by the name under which View stored it.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Entities;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;
using Quarvel.View.UI.Multiplayer;

namespace Quarvel.Game.Tests.View.Multiplayer;

public sealed class HeroViewTests : IDisposable
{
    private static readonly Colour Stock = Colour.FromHex(0x808080);
    /// <summary>
    /// Maps the box's stock grey to red, so the skin applies to a colour the test model really has.
    /// </summary>
    private static readonly Skin Seven = new(
        "Seven",
        new Dictionary<Colour, Colour> { [Stock] = Colour.FromHex(0xFF0000) }
    );

    private readonly World _world = World.Headless();
    private readonly EventDispatcher _signals = new();
    private readonly Dictionary<string, HeroView> _views = [];
    private int _skinAsked;

    public HeroViewTests()
    {
        // Subscribed before the scene loads, so skin requests raised while the views start up are
        // counted too.
        _signals.Subscribe<PlayerSkinUpdate>(_ => _skinAsked++);
        _world.Scenes.Add(
            new InlineScene(
                "Lobby",
                scene =>
                {
                    scene.Install(b =>
                    {
                        b.Bind<IEventDispatcherService>().FromInstance(_signals);
                        // Nothing in the tests resolves these two, so NonLazy is what brings them
                        // to life; without a presenter the dispatched slots would reach no view.
                        b.Bind<HeroViewModel>().AsCached().NonLazy();
                        b.Bind<HeroPresenter>().AsCached().NonLazy();
                    });
                    View(scene, "old", -1, isOld: true, shown: true);
                    View(scene, "skinned", -1, isOld: false, shown: false);
                    for (var slot = 0; slot < 3; slot++)
                        View(scene, "mate " + slot, slot, isOld: true, shown: false);
                    // Has the same id as "mate 0" but is in manual mode, so signals for slot 0 and
                    // the turn-off must leave it shown.
                    View(scene, "podium", 0, isOld: true, shown: true, manual: true);
                }
            )
        );
        _world.LoadSceneNow("Lobby");
        _world.Step(1 / 60.0);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a root with a model and a name label under it, then files the view by name. Names
    /// must be unique, since a repeated one would replace the earlier entry in the dictionary.
    /// </summary>
    private void View(
        SceneBuilder scene,
        string name,
        int id,
        bool isOld,
        bool shown,
        bool manual = false
    )
    {
        var root = scene.Object(name);
        var model = scene.Object("Model", root);
        model.Add(
            new ModelRenderer
            {
                Model = new ModelBuilder("Box").Box(default, new(1, 1, 1), Stock).Build(),
            }
        );
        // The starting state is chosen per view, so a test can tell a view that was switched from
        // one that was left alone.
        model.SetActive(shown);
        var tag = scene.Object("Name", root).Add(new Engine.UI.Label());
        _views[name] = root.Add(
            new HeroView
            {
                _id = id,
                _name = tag,
                _model = model,
                _meshRendererA = model,
                isOld = isOld,
                _manualMode = manual,
            }
        );
    }

    private bool Shown(string name) => _views[name]._model.ActiveSelf;

    private void Slot(int id, HeroData hero) => _signals.Dispatch(new SetHeroDataSlot(id, hero));

    [Fact]
    public void A_team_mate_joins_only_its_own_slot_and_every_mate_leaves_on_turn_off()
    {
        Slot(
            1,
            new HeroData
            {
                ID = 7,
                Name = "Vela",
                Material = Seven,
            }
        );
        Assert.Equal([false, true, false], new[] { 0, 1, 2 }.Select(i => Shown("mate " + i)));
        Assert.Equal("Vela", _views["mate 1"]._name!.Text);
        Assert.True(Shown("podium"));

        // Slot 0 is filled first so that two mates are showing; the turn-off, sent to slot 2 with
        // id -1, must then hide those in slots 0 and 1 as well.
        Slot(0, new HeroData { ID = 2, Name = "Rook" });
        Slot(2, new HeroData { ID = -1, Name = "TurnOff" });

        Assert.All(new[] { 0, 1, 2 }, i => Assert.False(Shown("mate " + i)));
        Assert.False(_views["mate 0"]._name!.Object.ActiveSelf);
        Assert.True(Shown("podium"));
    }

    /// <summary>
    /// Hero id -1 comes without a material and must show the old model; id 7 comes with one and
    /// must show the skinned model instead.
    /// </summary>
    [Theory]
    [InlineData(-1, true, false)]
    [InlineData(7, false, true)]
    public void The_player_shows_the_default_look_or_the_skinned_model(
        int hero,
        bool old,
        bool skinned
    )
    {
        Slot(
            -1,
            new HeroData
            {
                ID = hero,
                Name = "Kestrel",
                Material = hero == -1 ? null : Seven,
            }
        );

        Assert.Equal((old, skinned), (Shown("old"), Shown("skinned")));
        Assert.Equal(2, _skinAsked);
        if (skinned)
            Assert.Same(Seven, _views["skinned"]._model.Get<ModelRenderer>()!.Skin);
    }
}
