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

    /// <summary>Keeps <paramref name="subscription"/> until the view is destroyed.</summary>
    protected void Keep(IDisposable subscription) => _subscriptions.Add(subscription);

    /// <summary>Follows <paramref name="property"/> from its current value on.</summary>
    protected void Follow<T>(Observable<T> property, Action<T> apply) =>
        Keep(property.Subscribe(apply));

    /// <summary>Shows or hides this view's object with <paramref name="visible"/>.</summary>
    protected void FollowVisible(Observable<bool> visible) => Follow(visible, Object.SetActive);

    /// <summary>Destroys this view's object when <paramref name="destroy"/> fires.</summary>
    protected void FollowDestroy(Observable<Unit> destroy) =>
        Follow(destroy, _ => Object.Destroy());

    protected override void OnDestroy()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
    }
}
