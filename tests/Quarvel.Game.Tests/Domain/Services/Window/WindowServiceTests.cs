/*
 * Exercises the window service's stack of open windows, using fake windows that count how often
 * they are shown and hidden. Register enters one fake under its type for both showing and hiding,
 * and the service is then driven by type or through the back-button signal. Results are read from
 * the fakes' counters, from signals counted on the shared dispatcher and from the sounds that were
 * played. A window must be registered before it is shown, and a signal counter must be set up
 * before the action it is to count.
 */
using Quarvel.App.Services.Debug;
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Input;
using Quarvel.Domain.Services.Render;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

namespace Quarvel.Game.Tests.Domain.Services.Window;

public sealed class WindowServiceTests
{
    /// <summary>
    /// The service and the tests use the same dispatcher, so a test can both send it signals and
    /// count those it sends.
    /// </summary>
    private readonly EventDispatcher _signals = new();
    private readonly Sounds _sound = new();
    private readonly WindowService _windows;

    public WindowServiceTests() => _windows = new(_signals, _sound, new DebugService());

    [Fact]
    public void A_window_opened_twice_needs_two_closes_and_the_last_one_reports_the_map()
    {
        // Each opening adds an entry to the stack, even for a window already open, so the first
        // close leaves one A behind. The map is reported only when the stack runs empty.
        var a = Register<A>();
        var backOnMap = Count<BackOnMap>();

        _windows.ShowWindow(typeof(A));
        _windows.ShowWindow(typeof(A));
        _windows.CloseWindow();
        Assert.True(_windows.AnyWindowShow());
        _windows.CloseWindow();

        Assert.Equal(2, a.Shown);
        Assert.Equal(2, a.Hidden);
        Assert.False(_windows.AnyWindowShow());
        Assert.Equal(1, backOnMap());
    }

    [Fact]
    public void Closing_all_hides_from_the_top_and_reports_the_map_once()
    {
        var order = new List<string>();
        var a = Register<A>(order);
        var b = Register<B>(order);
        var backOnMap = Count<BackOnMap>();
        _windows.ShowWindow(typeof(A));
        _windows.ShowWindow(typeof(B));
        _windows.ShowWindow(typeof(A));

        _windows.CloseAllWindow();

        // The list has one entry for each opening, so A appears twice. Three windows are hidden
        // but the map is reported once.
        Assert.Equal(["A", "B", "A"], order);
        Assert.Equal(1, backOnMap());
    }

    [Fact]
    public void Closing_by_type_touches_only_a_window_of_that_type_on_top()
    {
        var a = Register<A>();
        Register<B>();
        _windows.ShowWindow(typeof(A));

        // B is not on top, so this call leaves A open and focused; the next one names the top
        // window and closes it.
        _windows.CloseWindow(typeof(B));
        Assert.True(_windows.IsFocus(typeof(A)));
        _windows.CloseWindow(typeof(A));

        Assert.Equal(1, a.Hidden);
        Assert.False(_windows.AnyWindowShow());
    }

    [Fact]
    public void An_unregistered_window_fails_with_its_name_and_changes_nothing()
    {
        var opened = Count<WindowOpen>();

        // The failure comes before the opening is announced, so listeners never hear of a window
        // that did not open.
        var error = Assert.Throws<InvalidOperationException>(() => _windows.ShowWindow(typeof(A)));

        Assert.Contains("A is not registered", error.Message);
        Assert.Equal(0, opened());
    }

    [Fact]
    public void The_first_registration_wins_and_removing_it_removes_it_for_both()
    {
        var first = Register<A>();
        var second = new A();
        // A second registration under the same type is ignored and does not replace the first.
        // Removal goes by type too, so after it neither object can be shown.
        _windows.AddShow<A>(second);
        _windows.AddHide<A>(second);

        _windows.ShowWindow(typeof(A));
        _windows.RemoveShow<A>();

        Assert.Equal((1, 0), (first.Shown, second.Shown));
        Assert.Throws<InvalidOperationException>(() => _windows.ShowWindow(typeof(A)));
    }

    [Fact]
    public void A_presenter_that_goes_away_leaves_the_back_stack_with_it()
    {
        var dead = Register<A>();
        _windows.ShowWindow(typeof(A));

        // Both registrations are removed while the window is still open. The close that follows
        // must not call Hide on the departed presenter, and no entry for it may stay on the stack.
        _windows.RemoveHide<A>();
        _windows.RemoveShow<A>();
        _windows.CloseWindow();

        Assert.Equal(0, dead.Hidden);
        Assert.False(_windows.AnyWindowShow());
    }

    [Fact]
    public void The_back_button_clicks_closes_the_top_and_reopens_the_default()
    {
        var a = Register<A>();
        var home = Register<B>();
        _windows.SetDefaultWindow<B>(home);
        _windows.ShowWindow(typeof(A));

        // Nothing here calls the service directly: it has to be listening for this signal. Closing
        // the only window empties the stack, and the default window is then shown.
        _signals.Dispatch(new BackButtonDown());

        Assert.Equal(1, a.Hidden);
        Assert.Equal(1, home.Shown);
        Assert.Equal(["ClickButton"], _sound.Played);
    }

    [Fact]
    public void The_back_button_on_an_empty_stack_only_clicks()
    {
        // With no window open and no default set, the sound is all that remains of the press.
        _windows.BackButton();

        Assert.Equal(["ClickButton"], _sound.Played);
        Assert.False(_windows.AnyWindowShow());
    }

    /// <summary>
    /// Showing and hiding are registered separately, so both must be done for a window that is to
    /// be closed again. Pass a list to record the order of hiding across several windows.
    /// </summary>
    private T Register<T>(List<string>? order = null)
        where T : Window, new()
    {
        var window = new T { Order = order };
        _windows.AddShow<T>(window);
        _windows.AddHide<T>(window);
        return window;
    }

    /// <summary>
    /// Returns a function and not a number, because the count is still zero when this is called;
    /// the function reads the current total each time.
    /// </summary>
    private Func<int> Count<T>()
        where T : ISignal
    {
        var count = 0;
        _signals.Subscribe<T>(_ => count++);
        return () => count;
    }

    private abstract class Window : IShowView, IHideView
    {
        public List<string>? Order { get; init; }
        public int Shown { get; private set; }
        public int Hidden { get; private set; }

        public void Show() => Shown++;

        /// <summary>
        /// Records the concrete type's name, which is how the order test tells the windows apart.
        /// </summary>
        public void Hide()
        {
            Hidden++;
            Order?.Add(GetType().Name);
        }
    }

    /// <summary>
    /// The service tells windows apart by type, so two empty types are enough for two different
    /// windows.
    /// </summary>
    private sealed class A : Window;

    private sealed class B : Window;
}
