using Quarvel.Engine;

namespace Quarvel.View.UI;

/// <summary>
/// Slides a window in and out, one slide at a time. Requests made during a slide collapse: when it ends, only the
/// last one counts, so show, hide, show ends shown after one slide in.
/// </summary>
public sealed class SlidingWindow(World world, CancellationToken cancel)
{
    private bool _fading;
    private bool _lastValue;

    public bool Shown { get; private set; }

    /// <param name="slide">Brings the window in (true) or takes it out (false), and ends when it is there.</param>
    /// <param name="before">Runs just before a slide starts.</param>
    public async Task SetVisible(bool visible, Func<bool, Task> slide, Action? before = null)
    {
        _lastValue = visible;
        try
        {
            if (_fading)
                await world.WaitUntil(() => !_fading, cancel);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (Shown == _lastValue)
            return;
        before?.Invoke();
        _fading = true;
        var target = _lastValue;
        try
        {
            await slide(target);
            Shown = target;
        }
        finally
        {
            _fading = false;
        }
    }
}
