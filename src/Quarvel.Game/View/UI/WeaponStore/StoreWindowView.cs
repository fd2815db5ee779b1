/*
 * Drives a store window from its view model: Configure subscribes to visibility and tile
 * placement, then lets the variant add its own bindings. Each visibility value goes through
 * SetVisible to SlidingWindow, which calls back BeforeSlide and Slide only when a slide is really
 * due. Configure has to run before SetVisible, which relies on the window object made there.
 */
using System.Numerics;
using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.WeaponStore;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// What the three store windows share: the slide in from below and out again, and the placing of tiles. Each
/// variant adds its own buttons and layout.
/// </summary>
public abstract class StoreWindowView : View
{
    private const float SlideSeconds = 0.5f;
    private static readonly Vector2 Below = new(0, -2000);

    public required Rect Window;

    private readonly CancellationTokenSource _cancel = new();
    private SlidingWindow? _sliding;
    private ITransition? _fadeIn;
    private ITransition? _fadeOut;

    protected WeaponStoreViewModel? ViewModel { get; private set; }

    public bool Shown => _sliding?.Shown ?? false;

    /// <summary>The last show or hide, for whoever needs to wait on it.</summary>
    public Task Sliding { get; private set; } = Task.CompletedTask;

    public void Configure(WeaponStoreViewModel viewModel, ITransition fadeIn, ITransition fadeOut)
    {
        ViewModel = viewModel;
        _fadeIn = fadeIn;
        _fadeOut = fadeOut;
        // Made before Visible is followed, because following delivers the current value at once
        // and that value already needs it.
        _sliding = new SlidingWindow(World, _cancel.Token);
        Window.Object.SetActive(false);
        Follow(viewModel.Visible, v => Sliding = SetVisible(v));
        Follow(viewModel.SetOnColumn, p => PlaceInColumn(p.Tile, p.Column));
        Bind(viewModel);
    }

    public Task SetVisible(bool visible) => _sliding!.SetVisible(visible, Slide, BeforeSlide);

    /// <summary>The variant's own bindings.</summary>
    protected abstract void Bind(WeaponStoreViewModel viewModel);

    protected abstract void PlaceInColumn(Engine.Scenes.SceneObject tile, int column);

    protected virtual void BeforeSlide() { }

    /// <summary>
    /// Runs when a slide in has finished but while Shown is still false, since SlidingWindow sets
    /// it only after Slide returns.
    /// </summary>
    protected virtual void AfterShown() { }

    protected override void OnDestroy()
    {
        // Ends a request still waiting for an earlier slide; SlidingWindow catches the
        // cancellation and returns without sliding.
        _cancel.Cancel();
        base.OnDestroy();
    }

    private async Task Slide(bool show)
    {
        if (show)
        {
            Window.Object.SetActive(true);
            await _fadeIn!.Execute(Window, Below, Vector2.Zero, SlideSeconds);
            AfterShown();
        }
        else
        {
            await _fadeOut!.Execute(Window, Vector2.Zero, Below, SlideSeconds);
            Window.Object.SetActive(false);
        }
    }

    protected static void Adopt(Engine.Scenes.SceneObject tile, Engine.Scenes.SceneObject parent)
    {
        tile.Transform.SetParent(parent.Transform, keepWorld: false);
        tile.Transform.LocalPosition = Vector3.Zero;
        tile.Transform.LocalScale = Vector3.One;
    }
}
