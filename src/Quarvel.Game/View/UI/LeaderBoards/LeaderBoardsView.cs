/*
 * Fills the ranking window from the rows its view model sends. Configure sends the board index,
 * then follows the rows, the board and the visibility. UpdateLeaderBoard puts row i in slot i and
 * derives the place from i, so rows must come in rank order. It stops at the last slot, so a
 * player ranked below that does not refresh the player's own row.
 */
using System.Globalization;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Engine.Injection;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.LeaderBoards;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.View.UI.LeaderBoards;

/// <summary>
/// The ranking window: as many rows of the board as it has, the heroes of the first three places on the
/// podium, and the player's own row, which keeps what it showed while the player is not among the rows.
/// </summary>
public sealed class LeaderBoardsView : View
{
    public required LeaderboardItem[] _slots;
    public int _index;
    public required LeaderboardItem _playerSlot;
    public required ModelView _hero1;
    public required ModelView _hero2;
    public required ModelView _hero3;
    public required Button _closeButton;

    /// <summary>Under the title, the name of the mode whose board is shown, by board.</summary>
    public required Label _boardName;
    public required IReadOnlyList<string> _boardNames;

    [Inject(InjectionReferences.Multiplayer)]
    public IMultiplayerDataAccess? _dataAccess;

    private IDebugService? _debugService;

    [Inject]
    public void Configure(
        LeaderBoardsViewModel viewModel,
        IEventDispatcherService eventDispatcherService,
        IDebugService debugService
    )
    {
        _debugService = debugService;
        viewModel.SetLeaderboardIndex.Execute(_index);
        Follow(viewModel.LeaderBoardData, UpdateLeaderBoard);
        // A board number outside the names, such as -1, or 3 with three names, gives a blank title
        // instead of an index error.
        Follow(
            viewModel.Board,
            board =>
                _boardName.Text = board >= 0 && board < _boardNames.Count ? _boardNames[board] : ""
        );
        Follow(viewModel.Visible, Object.SetActive);
        _closeButton.Clicked += () => viewModel.Close.Execute(Unit.Default);
    }

    public void UpdateLeaderBoard((string name, int skin, int score, bool isPlayer)[]? rows)
    {
        ModelView[] podium = [_hero1, _hero2, _hero3];
        for (var i = 0; i < _slots.Length; i++)
        {
            var slot = _slots[i];
            // Null rows hide each slot, while the podium and the player's row keep what they last
            // showed.
            if (rows is null)
            {
                slot.Object.SetActive(false);
                _debugService?.Log("LeaderBoardData is null");
                continue;
            }
            // Slots beyond the data are hidden: with 4 rows and 10 slots, indexes 4 to 9 go dark.
            if (i >= rows.Length)
            {
                slot.Object.SetActive(false);
                continue;
            }
            var (name, skin, score, isPlayer) = rows[i];
            slot.PlayerName.Text = name;
            slot.PlayerScore.Text = score.ToString(CultureInfo.InvariantCulture);
            slot.Object.SetActive(true);
            // Only indexes 0 to 2 have a podium model. It keeps its earlier skin when there is no
            // data access or no hero for the number.
            if (i < podium.Length && _dataAccess?.GetHero(skin) is { } hero)
                podium[i].Skin = hero.Material;
            if (!isPlayer)
                continue;
            _playerSlot.PlayerName.Text = name;
            // Places count from one, so the row at index 0 reads 1; a player slot without a place
            // label skips this.
            if (_playerSlot.PlayerPlace is { } place)
                place.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            _playerSlot.PlayerScore.Text = score.ToString(CultureInfo.InvariantCulture);
            _playerSlot.Object.SetActive(true);
        }
    }
}
