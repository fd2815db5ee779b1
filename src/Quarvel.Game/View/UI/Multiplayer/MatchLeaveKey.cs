using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.InterfacesAdapters.Multiplayer.ResultScore;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// Escape in a match asks whether to leave it; the match never pauses, so the question stands over live play.
/// Over the result there is nothing to leave: its own buttons go back.
/// </summary>
public sealed class MatchLeaveKey : Script
{
    [Inject(Optional = true)]
    public IWindowService? _windowService;

    [Inject(Optional = true)]
    public ResultScoreViewModel? _result;

    private bool _windowWasOpen;
    private bool _leavePressed;

    protected override void OnFrame()
    {
        // Acted on a frame late: the app's back key, later in the frame of the press, would close the question
        // at once. A window open at the end of the last frame had the press: it closes.
        if (_leavePressed && _result?.Visible.Value != true)
            _windowService?.ShowWindow(typeof(ExitLevelPresenter));
        _leavePressed = World.Input.Devices.KeysPressed.Contains(Key.Escape) && !_windowWasOpen;
    }

    protected override void OnLateFrame() =>
        _windowWasOpen = _windowService?.AnyWindowShow() == true;
}
