/*
 * Builds, reads and changes the fake leaderboards, which live together in one FakeBoardManageData
 * record of the user gateway. CreateFakeBoardManageData must have stored that record first; until
 * then reads give an empty list and score changes are dropped. Looking at a board through
 * GetLeaderBoard may first run Raise, which lifts that board's rivals in proportion to the
 * player's score. The time of the last raise is kept in the preferences, not in the record, so
 * Store saves both.
 */
using System.Globalization;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;

namespace Quarvel.App.DataAccess;

// The five fake leaderboards: 29 generated rivals and the player, whose rivals rise on their own when a board
// is looked at, at most once an hour and only in the first six days of the set.
public sealed partial class MultiPlayerRepository
{
    public const string LastLeaderBoardKey = "LastLeaderBoard";

    private const int Boards = 5;
    private const int Rivals = 29;
    private const int FirstScoreLimit = 800;
    private static readonly TimeSpan RaiseEvery = TimeSpan.FromHours(1);
    private static readonly TimeSpan RaiseFor = TimeSpan.FromDays(6);

    /// <summary>
    /// The set being worked on during a raise. Raise fills it and clears it again at the end, and
    /// SetScoreUnSave has an effect only in between.
    /// </summary>
    private FakeBoardManageData? temporalFakeBoardManageData;

    public List<(string name, int skin, int score, bool isPlayer)> GetLeaderBoard(int id)
    {
        if (!GetFakeBoard())
        {
            _debugService.Log("No fake board found");
            return [];
        }
        var set = _userGateway.Get<FakeBoardManageData>();
        if (id < 0 || id >= set.FakeBoards.Count)
            return [];
        var player = _userGateway.Contains<PlayerData>() ? _userGateway.Get<PlayerData>() : null;
        var playerName = player?.Name ?? "";

        var now = _world.UtcNow;
        // Without an earlier raise the hour counts from midnight UTC, so a first look at 00:40
        // raises nothing and one at 01:00 does. The six days count from midnight of the creation
        // day: a set made on Monday afternoon stops rising after 00:00 on Sunday. A creation date
        // that cannot be read gives the earliest possible date, which turns raising off.
        if (now - LastRaise(now) >= RaiseEvery && now - MadeOn(set.Date) <= RaiseFor)
            Raise(id, playerName, now);

        // Read again because Raise may have stored a new record in the meantime.
        var board = _userGateway.Get<FakeBoardManageData>().FakeBoards[id];
        // The player's row takes its skin from the current profile, so a changed skin shows at
        // once, while rivals use the stored one. The sort is stable: on equal scores the player,
        // who is added last to a board, comes after the rivals.
        var entries = board
            .FakeBoardNames.Select(
                (name, i) =>
                    name == playerName
                        ? (name, player?.SkinID ?? -1, board.FakeBoardScores[i], true)
                        : (name, board.FakeBoardSkins[i], board.FakeBoardScores[i], false)
            )
            .OrderByDescending(e => e.Item3)
            .ToList();
        _debugService.Log(string.Format("Fake LeaderBoard count: {0}", entries.Count));
        return entries;
    }

    /// <summary>
    /// Overwrites the score in either direction, whereas SetPlayerScore only lets it grow.
    /// </summary>
    public void SetScore(string name, int score, int leaderBoardIndex)
    {
        if (!Board(leaderBoardIndex, out var set, out var board))
            return;
        var i = board.FakeBoardNames.IndexOf(name);
        if (i < 0)
        {
            _debugService.Log("Player " + name + " not found in fake board");
            return;
        }
        board.FakeBoardScores[i] = score;
        Store(set);
    }

    public void SetPlayerScore(int score, int leaderBoardIndex)
    {
        if (!Board(leaderBoardIndex, out var set, out var board))
            return;
        var name = _userGateway.Contains<PlayerData>() ? _userGateway.Get<PlayerData>().Name : "";
        var i = board.FakeBoardNames.IndexOf(name);
        if (i < 0)
        {
            _debugService.Log("Player " + name + " not found in fake board");
            return;
        }
        // Keeps the best result: with 500 stored, a new 450 or 500 changes nothing and saves
        // nothing.
        if (board.FakeBoardScores[i] >= score)
            return;
        board.FakeBoardScores[i] = score;
        Store(set);
    }

    public async Task CreateFakeBoardManageData()
    {
        var boards = new List<FakeBoard>();
        for (var i = 0; i < Boards; i++)
            boards.Add(await CreateFakeBoard());
        // The record is stored only when all the boards are ready, so GetFakeBoard stays false
        // while they are being built. An existing set is replaced as a whole.
        _userGateway.Set(new FakeBoardManageData(boards, Today(_world.UtcNow)));
        await _userGateway.Save();
    }

    public async Task<FakeBoard> CreateFakeBoard()
    {
        GetPlayerData(out var playerName, out _, out _, out var skin, out _);
        // Names, skins and scores are parallel lists: position i in each belongs to the same
        // entry, so they must always grow together.
        var board = new FakeBoard([], [], []);
        for (var i = 0; i < Rivals; i++)
        {
            var name = _randomNameGenerator.GenerateFirstName();
            // Names have to be unique on a board and differ from the player's, because entries are
            // found by name with IndexOf and the player is recognised by name alone.
            while (board.FakeBoardNames.Contains(name) || name == playerName)
            {
                name = _randomNameGenerator.GeneratePlace();
                await _world.Delay(NameClashWait, _world.Real);
            }
            board.FakeBoardNames.Add(name);
            board.FakeBoardSkins.Add(Heroes[_world.Random.Next(0, Heroes.Count)].ID);
            // The upper limit is exclusive, so rivals start with 0 to 799 points.
            board.FakeBoardScores.Add(_world.Random.Next(0, FirstScoreLimit));
        }
        board.FakeBoardNames.Add(playerName);
        board.FakeBoardSkins.Add(skin);
        board.FakeBoardScores.Add(0);
        return board;
    }

    public bool GetFakeBoard() => _userGateway.Contains<FakeBoardManageData>();

    public void SetScoreUnSave(string name, int score, int leaderBoardIndex)
    {
        var set = temporalFakeBoardManageData;
        if (set is null || leaderBoardIndex < 0 || leaderBoardIndex >= set.FakeBoards.Count)
            return;
        var i = set.FakeBoards[leaderBoardIndex].FakeBoardNames.IndexOf(name);
        if (i >= 0)
            set.FakeBoards[leaderBoardIndex].FakeBoardScores[i] = score;
    }

    private void Raise(int id, string playerName, DateTimeOffset now)
    {
        _debugService.Log("Updating fake board scores");
        temporalFakeBoardManageData ??= _userGateway.Get<FakeBoardManageData>();
        // The time is noted before any score changes and even if the player is not on the board.
        // As it is shared, raising one board holds back the others for the next hour too.
        _preferences.SetString(
            LastLeaderBoardKey,
            now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture)
        );
        var board = temporalFakeBoardManageData.FakeBoards[id];
        var player = board.FakeBoardNames.IndexOf(playerName);
        if (player >= 0)
        {
            var s = board.FakeBoardScores[player];
            int Part(double share) => (int)(share * s);
            for (var i = 0; i < board.FakeBoardNames.Count; i++)
            {
                if (board.FakeBoardNames[i] == playerName)
                    continue;
                var r = _world.Random.NextDouble();
                // One draw picks how strongly a rival rises: 10% of draws land in the top band,
                // 20% in the next, then 30%, 25% and 15%. With a player score of 1000 and r = 0.2
                // the band is drawn from 600 to 899.
                var (low, high) =
                    r < 0.1 ? (Part(0.8), Part(1.2))
                    : r < 0.3 ? (Part(0.6), Part(0.9))
                    : r < 0.6 ? (Part(0.4), Part(0.7))
                    : r < 0.85 ? (Part(0.2), Part(0.5))
                    : (Part(0.05), Part(0.25));
                var band = _world.Random.Next(low, high);
                var f = 0.2 + 0.1 * _world.Random.NextDouble();
                var least = _world.Random.Next(10, 50);
                // A rival gains 20 to 30% of the drawn value, but at least 10 to 49 points. A band
                // of 700 with f = 0.25 and least = 30 adds 175; with a player score of 0 every
                // band is 0 and only the minimum is added.
                var score = board.FakeBoardScores[i] + Math.Max((int)(f * band), least);
                board.FakeBoardScores[i] = score;
                SetScoreUnSave(board.FakeBoardNames[i], score, id);
            }
        }
        Store(temporalFakeBoardManageData);
        temporalFakeBoardManageData = null;
    }

    /// <summary>
    /// Finds a board for the score setters. When it returns false both out values are null and must
    /// not be used.
    /// </summary>
    private bool Board(int index, out FakeBoardManageData set, out FakeBoard board)
    {
        (set, board) = (null!, null!);
        if (!GetFakeBoard())
        {
            _debugService.Log("No fake board found");
            return false;
        }
        set = _userGateway.Get<FakeBoardManageData>();
        if (index < 0 || index >= set.FakeBoards.Count)
            return false;
        board = set.FakeBoards[index];
        return true;
    }

    private void Store(FakeBoardManageData set)
    {
        // Passes on a new record instance, which still shares its lists with the old one.
        _userGateway.Set(set with { });
        _ = _userGateway.Save();
        _ = _preferences.Save();
    }

    /// <summary>The last raise, shared by every board; midnight of today when there was none.</summary>
    private DateTimeOffset LastRaise(DateTimeOffset now)
    {
        var text = _preferences.GetString(LastLeaderBoardKey, "");
        return ParseStamp(text, out var stamp)
            ? stamp
            : new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
    }

    /// <summary>Midnight of the day the set was made. Texts written in any culture's long date still read.</summary>
    private static DateTimeOffset MadeOn(string date) =>
        ParseStamp(date, out var made)
            ? new DateTimeOffset(made.UtcDateTime.Date, TimeSpan.Zero)
            : DateTimeOffset.MinValue;

    /// <summary>
    /// Tries the invariant format first, which reads what Today and Raise write, then the device's
    /// culture, then each culture's long date. The order decides ambiguous texts: 03/04 is read
    /// month first. An empty text fails every attempt and returns false.
    /// </summary>
    private static bool ParseStamp(string text, out DateTimeOffset stamp)
    {
        // A text without an offset is taken as UTC and one with an offset is converted, so the
        // results can be compared with the world's UTC time.
        const DateTimeStyles Utc =
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, Utc, out stamp))
            return true;
        if (DateTimeOffset.TryParse(text, CultureInfo.CurrentCulture, Utc, out stamp))
            return true;
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
            if (
                DateTimeOffset.TryParseExact(
                    text,
                    culture.DateTimeFormat.LongDatePattern,
                    culture,
                    Utc,
                    out stamp
                )
            )
                return true;
        return false;
    }
}
