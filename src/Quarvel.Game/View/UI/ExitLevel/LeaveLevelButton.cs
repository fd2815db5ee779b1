using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.ExitLevel;

namespace Quarvel.View.UI.ExitLevel;

/// <summary>A mode's Exit button: it asks, as Escape does, whether to leave for the menu.</summary>
public sealed class LeaveLevelButton : Script
{
    public required Button Button;

    [Inject(Optional = true)]
    public IWindowService? _windowService;

    protected override void OnCreate() =>
        Button.Clicked += () => _windowService?.ShowWindow(typeof(ExitLevelPresenter));
}
