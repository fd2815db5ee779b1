using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.UI;

namespace Quarvel.View.UI.WeaponStore;

/// <summary>
/// Slides a panel in and out. Requests made during a slide collapse: when it ends, only the last one counts,
/// so show, hide, show ends shown after one slide in.
/// </summary>
public sealed class SlidingWindow(World world, CancellationToken cancel)
{
    private bool _fading;
    private bool _lastValue;

    public bool Shown { get; private set; }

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
        await slide(target);
        Shown = target;
        _fading = false;
    }

    public static readonly Vector2 Home = Vector2.Zero;

    /// <summary>Where a panel waits off screen: 2000 units away along <paramref name="direction"/>.</summary>
    public static Vector2 Away(Vector2 direction) => direction * 2000;

    public static void Place(Rect rect, Vector2 at) => rect.AnchoredPosition = at;
}
