/*
 * Opens and closes windows through two registries keyed by presenter type, one for showing and one
 * for hiding, and a list whose last entry is the topmost window. ShowWindow looks up both views
 * and pushes the hide view; closing pops that entry and calls its Hide. WindowOpen and BackOnMap
 * tell listeners about these changes. A BackButtonDown signal leads to BackButton from
 * construction until Dispose.
 */
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Input;
using Quarvel.Domain.Services.Render;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.Services.WindowService;

/// <summary>
/// The registry of windows and the back stack. Presenters register while they live; the first registration of
/// a type wins. The stack may hold a window twice when it was opened twice.
/// </summary>
public sealed class WindowService : IWindowService, IDisposable
{
    private const string Clickbutton = "ClickButton";

    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly IAudioService _audioService;
    private readonly IDebugService _debugService;

    private readonly Dictionary<Type, IShowView> _showViews = [];
    private readonly Dictionary<Type, IHideView> _hideViews = [];
    private readonly List<IHideView> _viewStack = [];
    /// <summary>
    /// Type stays null until a default is set, and BackButton then reopens nothing.
    /// </summary>
    private (Type? Type, IShowView? View) _defaultView;

    public WindowService(
        IEventDispatcherService eventDispatcherService,
        [Inject(InjectionReferences.AudioService)] IAudioService audioService,
        IDebugService debugService
    )
    {
        _eventDispatcherService = eventDispatcherService;
        _audioService = audioService;
        _debugService = debugService;
        _eventDispatcherService.Subscribe<BackButtonDown>(OnBackButtonDown);
    }

    public void SetDefaultWindow<T>(IShowView window) => _defaultView = (typeof(T), window);

    public void ShowWindow(Type windowType)
    {
        if (!_showViews.TryGetValue(windowType, out var show))
            throw new InvalidOperationException(
                Helpers.Red(windowType.Name + " is not registered")
            );
        show.Show();
        _debugService.Log(Helpers.Red("Show " + windowType.Name));
        // A window without a hide view is shown but never enters the stack, so the back key cannot
        // close it; WindowOpen goes out all the same.
        if (_hideViews.TryGetValue(windowType, out var hide))
            _viewStack.Add(hide);
        else
            _debugService.Log("No hide view found for " + windowType.Name);
        _eventDispatcherService.Dispatch(new WindowOpen());
    }

    public void BackButton()
    {
        // A top window that holds back swallows the press entirely: no sound, no close.
        if (_viewStack.Count > 0 && _viewStack[^1] is IHoldsBack { HoldsBack: true })
            return;
        _audioService.PlaySFX(Clickbutton);
        CloseWindow();
        // With only A open and D as default, A is hidden, BackOnMap goes out, then D is shown and
        // WindowOpen follows. A press on an already empty stack also shows D.
        if (_viewStack.Count == 0 && _defaultView.Type is { } type)
            ShowWindow(type);
    }

    public void CloseWindow()
    {
        if (_viewStack.Count == 0)
            return;
        // Popped before Hide, so code that Hide triggers already sees the stack without this
        // window. The count is read again afterwards, so a window opened during Hide holds
        // BackOnMap back.
        var top = Pop();
        top.Hide();
        if (_viewStack.Count == 0)
            _eventDispatcherService.Dispatch(new BackOnMap());
    }

    public void CloseAllWindow()
    {
        // Closes from the top down without asking HoldsBack, which only BackButton respects.
        while (_viewStack.Count > 0)
            CloseWindow();
    }

    public void CloseWindow(Type windowType)
    {
        // Compares the hide view's own runtime class, not the type it was registered under; a
        // subclass of windowType does not match.
        if (_viewStack.Count == 0 || _viewStack[^1].GetType() != windowType)
            return;
        CloseWindow();
    }

    public void AddShow<T>(IShowView window)
    {
        _debugService.Log(Helpers.Red("AddShow " + typeof(T).Name));
        _showViews.TryAdd(typeof(T), window);
    }

    public void RemoveShow<T>()
    {
        _debugService.Log(Helpers.Red("RemoveShow " + typeof(T).Name));
        _showViews.Remove(typeof(T));
    }

    public void AddHide<T>(IHideView window) => _hideViews.TryAdd(typeof(T), window);

    public void RemoveHide<T>()
    {
        _debugService.Log(Helpers.Red("RemoveHide " + typeof(T).Name));
        // Drops every stack entry of this view, since it may have been opened twice, without
        // calling Hide or sending BackOnMap.
        if (_hideViews.Remove(typeof(T), out var view))
            _viewStack.RemoveAll(open => ReferenceEquals(open, view));
    }

    public void OverrideBackButton(IHideView window)
    {
        // Pushes a view that needs no registration; the next back press then calls its Hide.
        _viewStack.Add(window);
        _eventDispatcherService.Dispatch(new WindowOpen());
    }

    public bool AnyWindowShow() => _viewStack.Count > 0;

    public bool IsFocus(Type windowType) =>
        _viewStack.Count > 0 && _viewStack[^1].GetType() == windowType;

    public void Dispose() => _eventDispatcherService.Unsubscribe<BackButtonDown>(OnBackButtonDown);

    private IHideView Pop()
    {
        var top = _viewStack[^1];
        _viewStack.RemoveAt(_viewStack.Count - 1);
        return top;
    }

    private void OnBackButtonDown(ISignal signal) => BackButton();
}
