using Quarvel.Domain.Services.Transitions;
using Quarvel.Engine.Injection;
using Quarvel.InterfacesAdapters.HomeScreen;
using Quarvel.SystemUtilities;

namespace Quarvel.View.UI.HomeScreen;

/// <summary>
/// What both home screens share: they slide in when shown and out when hidden, one transition at a time. A request
/// made during a transition waits for it, and only the latest request then acts.
/// </summary>
public abstract class HomeScreenSlide : View
{
    /// <summary>How far off its place a panel slides, in reference pixels, and for how long.</summary>
    protected const float Offscreen = 1500f;
    protected const float Seconds = 0.5f;

    private bool _isFading;
    private bool _lastValue;
    private bool _isOut;

    protected ITransition FadeIn { get; private set; } = null!;
    protected ITransition FadeOut { get; private set; } = null!;

    [Inject]
    public void Configure(
        HomeScreenViewModel viewModel,
        [Inject(InjectionReferences.FadeIn)] ITransition fadeIn,
        [Inject(InjectionReferences.FadeOut)] ITransition fadeOut
    )
    {
        FadeIn = fadeIn;
        FadeOut = fadeOut;
        Remember();
        Follow(viewModel.Visible, visible => _ = SetVisible(visible));
        FollowDestroy(viewModel.Destroy);
    }

    /// <summary>Notes where the scene placed the panels: their shown places.</summary>
    protected abstract void Remember();

    /// <summary>Slides the panels in; the task ends when the view counts as shown.</summary>
    protected abstract Task SlideIn();

    /// <summary>Slides the panels out; the task ends when the view may be switched off.</summary>
    protected abstract Task SlideOut();

    private async Task SetVisible(bool visible)
    {
        _lastValue = visible;
        try
        {
            while (_isFading)
                await NextFrame();
            if (_isOut == _lastValue)
                return;
            _isFading = true;
            if (_lastValue)
            {
                Object.SetActive(true);
                await SlideIn();
                _isOut = true;
            }
            else
            {
                await SlideOut();
                _isOut = false;
                if (IsAlive)
                    Object.SetActive(false);
            }
            _isFading = false;
        }
        catch (OperationCanceledException)
        {
            // The view went with its scene.
        }
    }
}
