using Quarvel.Domain.Services.Render;

namespace Quarvel.Domain.Services.WindowService;

/// <summary>Opens and closes windows by the type of their presenter, over a back stack.</summary>
public interface IWindowService
{
    void SetDefaultWindow<T>(IShowView window);

    /// <summary>Shows the window of presenter <paramref name="windowType"/> and pushes it on the back stack.</summary>
    /// <exception cref="InvalidOperationException">No presenter of that type registered.</exception>
    void ShowWindow(Type windowType);

    void BackButton();

    /// <summary>Closes the topmost window, if any.</summary>
    void CloseWindow();

    void CloseAllWindow();

    /// <summary>Closes the topmost window only when it is of presenter <paramref name="windowType"/>.</summary>
    void CloseWindow(Type windowType);

    void AddShow<T>(IShowView window);

    void RemoveShow<T>();

    void AddHide<T>(IHideView window);

    /// <summary>Unregisters the hide view of <typeparamref name="T"/> and takes it off the back stack.</summary>
    void RemoveHide<T>();

    void OverrideBackButton(IHideView window);

    bool AnyWindowShow();

    bool IsFocus(Type windowType);
}
