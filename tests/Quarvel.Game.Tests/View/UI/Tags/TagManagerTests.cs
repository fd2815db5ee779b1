/*
 * Checks how TagManager switches the badge markers on buttons as ActivateTag events arrive. Each
 * test gets a headless world with one scene, Menu, which puts a TagManager on a canvas and a
 * TagObject on each button. The constructor binds one dispatcher into the app before that scene
 * loads, so what Activate dispatches reaches the manager the scene built. Results are read from
 * the scene itself: Markers finds the marker child of the buttons with an id, and Shown asks
 * whether they are all active.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Content.Screens.Kit;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.TagSystem;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.View.UI.Tags;
using static Quarvel.Content.Screens.Kit.Widgets;

namespace Quarvel.Game.Tests.View.UI.Tags;

/// <summary>A menu of badge buttons, one per id, with a second button for the weapons' badge.</summary>
public sealed class TagManagerTests
{
    /// <summary>
    /// Ranked from the highest down. With all five on, 6, 0, 4 and 5 fill the four places and 2 has
    /// to wait. Id 3 is absent, which makes it the unlisted id in the tests below.
    /// </summary>
    private static readonly int[] Priority = [6, 0, 4, 5, 2];

    /// <summary>The id of the one button in a window that starts hidden.</summary>
    private const int HiddenId = 7;

    private readonly World _world = World.Headless();
    private readonly EventDispatcher _events = new();

    public TagManagerTests()
    {
        _world.InstallApp([
            new InlineInstaller(b => b.BindInstance<IEventDispatcherService>(_events)),
        ]);
        _world.Scenes.Add(new Menu());
        _world.LoadSceneNow(Menu.SceneName);
        _world.Run(1);
    }

    [Fact]
    public void The_fifth_badge_in_priority_waits_while_four_above_it_are_on()
    {
        foreach (var id in new[] { 6, 0, 4, 5, 2 })
            Activate(id, true);

        Assert.Equal([6, 0, 4, 5], Priority.Where(Shown));
        Assert.False(Shown(2));
    }

    [Fact]
    public void An_id_missing_from_the_priority_shows_and_turning_off_is_never_held_back()
    {
        foreach (var id in Priority)
            Activate(id, true);
        // The four places are already taken by 6, 0, 4 and 5, so 3 can show only because an
        // unlisted id is not counted against them.
        Activate(3, true);
        Assert.True(Shown(3));

        Activate(2, false);
        Activate(6, false);
        Assert.False(Shown(6));
    }

    [Fact]
    public void Buttons_of_one_id_follow_together_and_a_press_clears_the_badge_so_a_held_one_can_show()
    {
        foreach (var id in Priority)
            Activate(id, true);
        Assert.All(Markers(6), m => Assert.True(m.ActiveSelf));

        _world.Ui.Click("Weapons");
        Assert.All(Markers(6), m => Assert.False(m.ActiveSelf));

        // The press left three badges on, 0, 4 and 5, so a fresh signal for 2 finds a free place.
        Activate(2, true);
        Assert.True(Shown(2));
    }

    [Fact]
    public void A_badge_on_before_its_button_registered_stays_off()
    {
        var manager = _world.Objects.Find<TagManager>()!;
        var late = Button(
            _world.Objects.Roots.Single(r => r.Name == "Menu"),
            "Late",
            At(0.5f, 0.1f, 200, 80)
        );
        // The signal goes out before the button has a TagObject. The later run registers the tag
        // with the manager, but the earlier signal is not replayed to it.
        Activate(3, true);

        late.Object.Add(new TagObject { tagID = 3 });
        _world.Run(1);

        Assert.False(late.Object.FindChild("TagMarker")!.ActiveSelf);
        Assert.Contains(late.Object.Get<TagObject>()!, manager.objectsToTag);
    }

    [Fact]
    public void A_badge_hidden_with_its_menu_still_follows_its_signal_once_shown_again()
    {
        var menu = _world.Objects.Roots.Single(r => r.Name == "Menu");
        // The menu's root carries the manager as well as the badges, so hiding it deactivates
        // both, and the manager must still hear the dispatcher afterwards.
        menu.SetActive(false);
        _world.Run(0.1);
        menu.SetActive(true);

        Activate(4, true);

        Assert.True(Shown(4));
    }

    [Fact]
    public void The_marker_sits_at_its_button_s_top_right_corner()
    {
        var button = _world
            .Objects.FindAll<TagObject>()
            .Single(t => t.tagID == 0)
            .Object.Get<Rect>()!;
        var marker = button.Object.FindChild("TagMarker")!.Get<Rect>()!;
        Activate(0, true);
        _world.Run(0.1);

        Assert.Equal(button.ScreenRect.Right, marker.ScreenRect.Centre.X, 1f);
        Assert.Equal(button.ScreenRect.Top, marker.ScreenRect.Centre.Y, 1f);
    }

    [Fact]
    public void A_badge_in_a_window_that_starts_hidden_is_on_when_the_window_first_shows()
    {
        // Unlike the late button above, this one had its TagObject in the scene when the signal
        // came, only under an inactive root.
        Activate(HiddenId, true);
        var window = _world.Objects.Roots.Single(r => r.Name == "Store window");
        window.SetActive(true);
        _world.Run(0.1);

        Assert.True(window.FindChild("All weapons/TagMarker")!.ActiveSelf);
        Activate(HiddenId, false);
        Assert.False(window.FindChild("All weapons/TagMarker")!.ActiveSelf);
    }

    private void Activate(int id, bool on) => _events.Dispatch(new ActivateTag(id, on));

    /// <summary>
    /// True also when no button has the id, since All holds for an empty sequence, so ask only for
    /// ids the menu uses.
    /// </summary>
    private bool Shown(int id) => Markers(id).All(m => m.ActiveSelf);

    private IEnumerable<SceneObject> Markers(int id) =>
        _world
            .Objects.FindAll<TagObject>()
            .Where(t => t.tagID == id)
            .Select(t => t.Object.FindChild("TagMarker")!);

    private sealed class Menu : SceneDefinition
    {
        public const string SceneName = "Badges";

        public override string Name => SceneName;

        public override void Build(SceneBuilder scene)
        {
            var root = Canvas(scene.World, "Menu", 0);
            root.Add(new TagManager { TagIDsPriority = Priority });
            (string Label, int Id)[] buttons =
            [
                ("Weapons", 6),
                ("Shop", 0),
                ("Wheel", 4),
                ("Bonus", 5),
                ("Skins", 2),
                ("Maps", 3),
                ("More weapons", 6),
            ];
            // The centres run from 0.1 of the width to 0.1 + 0.12 * 6 = 0.82, which keeps the
            // seven buttons in one row.
            for (var i = 0; i < buttons.Length; i++)
                Button(root, buttons[i].Label, At(0.1f + 0.12f * i, 0.5f, 200, 80))
                    .Object.Add(new TagObject { tagID = buttons[i].Id });
            var window = Canvas(scene.World, "Store window", 1);
            Button(window, "All weapons", At(0.5f, 0.2f, 200, 80))
                .Object.Add(new TagObject { tagID = HiddenId });
            window.SetActive(false);
        }
    }
}
