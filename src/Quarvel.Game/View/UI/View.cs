using Quarvel.Engine.Scenes;
using R3;

namespace Quarvel.View.UI;

/// <summary>
/// The base of every screen view: a script bound to its view model, which keeps its subscriptions and lets go
/// of them, and of its pending work, when its object is destroyed.
/// </summary>
public abstract class View : Script
{
    private readonly List<IDisposable> _subscriptions = [];
    private CancellationTokenRegistration _onDestroyed;

    /// <summary>Keeps <paramref name="subscription"/> until the view is destroyed.</summary>
    protected void Keep(IDisposable subscription)
    {
        // A view is bound when it is injected, but a popup that is never opened is never created, and so never
        // hears OnDestroy: its subscriptions go with its object all the same, or an app-wide view model would hold
        // on to the view, its scene and everything in it, one whole level more at every visit.
        if (_subscriptions.Count == 0)
            _onDestroyed = Destroyed.Register(Release);
        _subscriptions.Add(subscription);
    }

    /// <summary>Follows <paramref name="property"/> from its current value on.</summary>
    protected void Follow<T>(Observable<T> property, Action<T> apply) =>
        Keep(property.Subscribe(apply));

    /// <summary>Shows or hides this view's object with <paramref name="visible"/>.</summary>
    protected void FollowVisible(Observable<bool> visible) => Follow(visible, Object.SetActive);

    /// <summary>Destroys this view's object when <paramref name="destroy"/> fires.</summary>
    protected void FollowDestroy(Observable<Unit> destroy) =>
        Follow(destroy, _ => Object.Destroy());

    protected override void OnDestroy() => Release();

    private void Release()
    {
        _onDestroyed.Dispose();
        var subscriptions = _subscriptions.ToArray();
        _subscriptions.Clear();
        foreach (var subscription in subscriptions)
            subscription.Dispose();
    }
}
