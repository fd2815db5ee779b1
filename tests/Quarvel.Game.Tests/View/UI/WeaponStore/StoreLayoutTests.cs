/*
 * Checks that each store variant's window covers the menu's tool bar completely on a wide screen.
 * The menu and one store are built in the same headless world, a single step is run, and the two
 * screen rectangles are compared.
 */
using Quarvel.Content.Screens.Menu;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Game.Tests.View.UI.WeaponStore;

public sealed class StoreLayoutTests
{
    public static TheoryData<string, int, int> Windows =>
        new()
        {
            { "column", 1280, 720 },
            { "column", 1920, 1080 },
            { "classic", 1280, 720 },
            { "carousel", 1280, 720 },
        };

    // Under the scrim the tool bar turns the navy of the window, so any of it left showing reads as a second
    // frame round the store.
    [Theory]
    [MemberData(nameof(Windows))]
    public void A_store_window_hides_the_whole_menu_tool_bar_on_a_wide_screen(
        string variant,
        int width,
        int height
    )
    {
        using var world = World.Headless();
        // The sizes are set before anything is built, so both screens are laid out for the
        // resolution under test.
        GraphicsSystem.Of(world).ScreenSize = (width, height);
        world.Input.Devices.WindowSize = new(width, height);
        var menu = MenuScreens.Build(world);
        var store = variant switch
        {
            "column" => WeaponStoreScreens.Column(world)[0],
            "classic" => StoreVariants.Classic(world)[0],
            _ => StoreVariants.Carousel(world),
        };
        world.Step(1 / 60.0);

        var bar = Screen(menu, "Tool bar");
        var window = Screen(store, "Frame/Window");
        // An empty bar would pass the next check without being covered.
        Assert.True(bar.Width > 0 && window.Width > 0);
        // The overlap equals the bar only when the bar lies wholly inside the window; one pixel
        // sticking out makes it smaller.
        Assert.Equal(bar, bar.Intersect(window));
    }

    private static ScreenRect Screen(SceneObject root, string path) =>
        root.FindChild(path)!.Get<Rect>()!.ScreenRect;
}
