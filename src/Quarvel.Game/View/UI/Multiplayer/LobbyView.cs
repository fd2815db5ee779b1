/*
 * Wires the lobby's buttons to the view model's commands and its state back to the panels.
 * Configure does all the wiring, and a button or panel left null is skipped throughout. Escape
 * takes its own path: OnFrame notes the press and acts on it in the next frame, using what
 * OnLateFrame recorded about open windows. The switch between the two centre panels stays inside
 * this view, while a change of the search's state resets it.
 */
using Quarvel.Domain.Services.Input;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.Main;
using R3;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// The arena lobby's screen. Each button sends its command; the search's state shows and hides the panels.
/// Escape with no window open is Back. A lobby places only the buttons it has somewhere to go.
/// </summary>
public sealed class LobbyView : View, IBackKeyOwner
{
    public const string CountdownFormat = "Match Starting in {0:00} ...";

    public Button? _findMatchButton;
    public Button? _shop;
    public Button? _weaponStore;
    public Button? _skinStore;
    public Button? _cardHolder;
    public Button? _roulette;
    public Button? _daily;
    public Button? _exit;
    public Button? _back;
    public Button? _ready;
    public Button? _cancel;
    public Button? _GameModes;
    public Button? _backGameMode;
    public Button? _gameMode1;
    public Button? _gameMode2;
    public Button? _gameMode3;
    public Button? _gameMode4;
    public Button? _base;
    public Button? _lanes;
    /// <summary>
    /// The index is the board number sent to OpenRanking, so order matters; a null entry is skipped
    /// and the boards after it keep their numbers.
    /// </summary>
    public Button?[] _gameModeRanks = [];
    public SceneObject? _fastUpgrades;
    public SceneObject? _sideMenu;
    public SceneObject? _sideMenuB;
    public SceneObject? _centerButtons;
    public SceneObject? _centerButtonsB;
    public SceneObject? _Background;
    public Label? _timeText;

    /// <summary>
    /// Without this service no window ever counts as open, so each Escape press becomes Back.
    /// </summary>
    [Inject(Optional = true)]
    public IWindowService? _windowService;

    private LobbyViewModel? _viewModel;
    private bool _windowWasOpen;
    private bool _backPressed;

    [Inject]
    public void Configure(LobbyViewModel viewModel)
    {
        _viewModel = viewModel;
        Press(_findMatchButton, viewModel.FindMatchButtonPressed);
        Press(_cancel, viewModel.CancelPressed);
        Press(_ready, viewModel.ReadyButtonPressed);
        Press(_gameMode1, viewModel.PlayArcherButtonPressed);
        Press(_gameMode2, viewModel.PlayGameMode2ButtonPressed);
        Press(_gameMode3, viewModel.PlayGameMode3ButtonPressed);
        Press(_gameMode4, viewModel.PlayGameMode4ButtonPressed);
        Press(_base, viewModel.BasePressed);
        Press(_lanes, viewModel.LanesPressed);
        Press(_cardHolder, viewModel.CardHolderPressed);
        Press(_skinStore, viewModel.SkinStorePressed);
        Press(_roulette, viewModel.RoulettePressed);
        Press(_daily, viewModel.DailyPressed);
        Press(_shop, viewModel.ShopPressed);
        Press(_weaponStore, viewModel.WeaponStorePressed);
        Press(_exit, viewModel.ExitPressed);
        Press(_back, viewModel.BackPressed);
        for (var i = 0; i < _gameModeRanks.Length; i++)
        {
            // The handlers run long after the loop and would all share its one variable: with four
            // ranks, every button would send 4. The copy gives each its own number.
            var board = i;
            if (_gameModeRanks[i] is { } rank)
                rank.Clicked += () => viewModel.OpenRanking.Execute(board);
        }
        if (_GameModes is { } modes)
            modes.Clicked += () => Centre(showModes: true);
        if (_backGameMode is { } centre)
            centre.Clicked += () => Centre(showModes: false);
        Follow(viewModel.FindMatchButtonVisible, SetFindMatchVisible);
        Follow(viewModel.ReadyButtonVisible, v => _timeText?.Object.SetActive(v));
        Follow(viewModel.CancelButtonVisible, v => _cancel?.Object.SetActive(v));
        Follow(viewModel.TimeText, t => SetText(_timeText, string.Format(CountdownFormat, t)));
        _ready?.Object.SetActive(false);
    }

    /// <summary>
    /// Sends the same command as the _back button; before Configure has run it does nothing.
    /// </summary>
    public void OnBackKey() => _viewModel?.BackPressed.Execute(Unit.Default);

    protected override void OnStart() => Run(TagsAfterFirstFrame());

    /// <summary>
    /// Escape pressed in frame 10 with no window open sets the flag there, and Back runs in frame
    /// 11. If a window was open at the end of frame 9, the flag stays false and Back is not sent.
    /// </summary>
    protected override void OnFrame()
    {
        // Acted on a frame late: the app's back key, later in the frame of the press, would close at once a
        // window that Back opened. A window open at the end of the last frame had the press: it closes.
        if (_backPressed)
        {
            _backPressed = false;
            OnBackKey();
        }
        // A window a click opened after the last late frame is open now, and has the press too.
        _backPressed =
            World.Input.Devices.KeysPressed.Contains(Key.Escape)
            && !_windowWasOpen
            && _windowService?.AnyWindowShow() != true;
    }

    /// <summary>
    /// Recorded after OnFrame has read the old value, so OnFrame sees the state at the end of the
    /// previous frame, even if the window has closed since.
    /// </summary>
    protected override void OnLateFrame() =>
        _windowWasOpen = _windowService?.AnyWindowShow() == true;

    /// <summary>
    /// InitTags is sent once, a frame after the start rather than during it.
    /// </summary>
    private IEnumerable<Engine.Timing.Wait> TagsAfterFirstFrame()
    {
        yield return Engine.Timing.Wait.NextFrame;
        _viewModel?.InitTags.Execute(Unit.Default);
    }

    /// <summary>
    /// Called with true when the search can be started and with false when it cannot. The first
    /// list and the ranks follow the value; the centre panels and the second list end up the same
    /// either way.
    /// </summary>
    private void SetFindMatchVisible(bool visible)
    {
        foreach (
            var shown in new[]
            {
                _findMatchButton?.Object,
                _shop?.Object,
                _exit?.Object,
                _back?.Object,
                _roulette?.Object,
                _gameMode1?.Object,
                _gameMode2?.Object,
                _gameMode3?.Object,
                _gameMode4?.Object,
                _base?.Object,
                _lanes?.Object,
                _fastUpgrades,
                _sideMenu,
                _sideMenuB,
                _Background,
            }
        )
            shown?.SetActive(visible);
        // A mode's ranking goes with its mode's button, so no Rank stands alone over a search.
        foreach (var rank in _gameModeRanks)
            rank?.Object.SetActive(visible);
        // With _centerButtonsB going off below, this closes a mode panel left open, so each change
        // of state returns to the first centre panel.
        _centerButtons?.SetActive(true);
        foreach (
            var hidden in new[]
            {
                _weaponStore?.Object,
                _cardHolder?.Object,
                _centerButtonsB,
                _GameModes?.Object,
            }
        )
            hidden?.SetActive(false);
    }

    /// <summary>
    /// The panels are set to opposite states, so one replaces the other and they never overlap.
    /// </summary>
    private void Centre(bool showModes)
    {
        _centerButtonsB?.SetActive(showModes);
        _centerButtons?.SetActive(!showModes);
    }

    private static void Press(Button? button, ReactiveCommand command)
    {
        if (button is not null)
            button.Clicked += () => command.Execute(Unit.Default);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
