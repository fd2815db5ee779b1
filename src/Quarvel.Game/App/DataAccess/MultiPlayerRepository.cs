/*
 * Holds the player's arena profile and heroes, and draws the opponents of a match. PreLoadData
 * must finish first: it loads the hero library and turns the stored cards back into heroes, and
 * until then Heroes and Inventory throw. Afterwards the inventory list in memory is the working
 * copy, and each change rewrites the CardHolder record from it. GenerateRandomHeroes has to
 * complete before GetRandomHero is asked for a match's opponents.
 */
using System.Globalization;
using Quarvel.App.Services.Hero;
using Quarvel.App.Services.NameGenerator;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Platform.Preferences;

namespace Quarvel.App.DataAccess;

/// <summary>
/// The arena's data, simulated on the device and kept in the user data: the owned heroes ("CardHolder"), the
/// arena profile ("PlayerData"), the generated opponents of the next match, five fake leaderboards
/// ("FakeBoardManageData") and the upgrade tracks. The player is new to the arena while the profile or the
/// owned heroes are missing.
/// </summary>
public sealed partial class MultiPlayerRepository : IMultiplayerDataAccess, IPreLoaderService
{
    private const int MatchHeroes = 7;
    private const int Tracks = 3;
    private const double NameClashWait = 0.1;

    private readonly IGateway _userGateway;
    private readonly HeroLibrary _heroLibrary;
    private readonly FastUpgradesObject _fastUpgrades;
    private readonly IDebugService _debugService;
    private readonly IPreferences _preferences;
    private readonly World _world;
    private readonly RandomNameGenerator _randomNameGenerator;

    private List<HeroData>? _heroes;
    private List<HeroData>? _inventory;
    private List<HeroData> _randomHeroes = [];
    private int _playerTeam;
    /// <summary>
    /// Kept in memory only, with -1 until a hero is chosen.
    /// </summary>
    private int _playerSelectedHero;

    public MultiPlayerRepository(
        IGateway userGateway,
        HeroLibrary heroLibrary,
        FastUpgradesObject fastUpgrades,
        IDebugService debugService,
        IPreferences preferences,
        ITextResources textResources,
        World world
    )
    {
        _userGateway = userGateway;
        _heroLibrary = heroLibrary;
        _fastUpgrades = fastUpgrades;
        _debugService = debugService;
        _preferences = preferences;
        _world = world;
        _playerSelectedHero = -1;
        _randomNameGenerator = new RandomNameGenerator(textResources, world);
    }

    public bool IsNewUser { get; private set; }

    public IReadOnlyList<HeroData> GetInventory() => Inventory;

    public HeroData? GetHero(int id) => Heroes.FirstOrDefault(h => h.ID == id);

    public int GetTotalHeroes() => Heroes.Count;

    /// <summary>
    /// An unknown id is ignored. Owned heroes are not filtered out, so adding the same id twice
    /// stores two cards.
    /// </summary>
    public async Task AddHeroToInventory(int id)
    {
        if (GetHero(id) is not { } hero)
            return;
        Inventory.Add(hero);
        _debugService.Log("Added hero " + hero.Name + " to inventory");
        _debugService.Log(string.Format("Inventory count: {0}", Inventory.Count));
        _userGateway.Set(new CardHolder(Inventory.Select(h => new CardInventory(h.ID)).ToList()));
        await _userGateway.Save();
    }

    /// <summary>
    /// Removes every card with this id. The new record is only set here, so it waits for the next
    /// save of the user gateway.
    /// </summary>
    public void ForgetHero(int id)
    {
        if (Inventory.RemoveAll(h => h.ID == id) > 0)
            _userGateway.Set(
                new CardHolder(Inventory.Select(h => new CardInventory(h.ID)).ToList())
            );
    }

    public async Task GenerateRandomHeroes()
    {
        _playerTeam = _world.Random.Next(0, 2);
        var heroes = new List<HeroData>();
        var used = new List<string>();
        for (var i = 0; i < MatchHeroes; i++)
        {
            var template = Heroes[_world.Random.Next(0, Heroes.Count)];
            // A fresh object is filled from the template because the opponent gets its own name;
            // naming the template would rename the hero in the library. The same template may be
            // drawn twice, as only names are kept unique.
            var hero = new HeroData
            {
                ID = template.ID,
                Rarity = template.Rarity,
                Material = template.Material,
                PowerName = template.PowerName,
            };
            var name = _randomNameGenerator.GenerateFirstName();
            while (used.Contains(name))
            {
                name = _randomNameGenerator.GeneratePlace();
                await _world.Delay(NameClashWait, _world.Real);
            }
            used.Add(name);
            hero.Name = name;
            heroes.Add(hero);
            _debugService.Log(name);
        }
        // Published in one step at the end, so while a name clash is being waited out
        // GetRandomHero still answers from the previous list. The player's team, in contrast, has
        // already changed.
        _randomHeroes = heroes;
    }

    /// <summary>
    /// The id is a position in the generated list, 0 to 6, and not HeroData.ID.
    /// </summary>
    public HeroData GetRandomHero(int id) => _randomHeroes[id];

    public int GetPlayerTeam() => _playerTeam;

    public int GetEnemyTeam() => _playerTeam == 0 ? 1 : 0;

    public void SetNewPlayerData(string name)
    {
        // A new profile has no experience, level 1, no skin (-1) and all three upgrade tracks at
        // 0.
        _userGateway.Set(new PlayerData(0, 1, name, -1, new int[Tracks]));
        // Heroes granted before the name was entered stay owned.
        _userGateway.Set(new CardHolder(Inventory.Select(h => new CardInventory(h.ID)).ToList()));
        _ = _userGateway.Save();
        // Must come before the boards are created: while IsNewUser is true GetPlayerData returns
        // an empty name, and the player would be entered on the boards under it.
        IsNewUser = false;
        if (!_userGateway.Contains<FakeBoardManageData>())
            _ = CreateFakeBoardManageData();
    }

    public void GetPlayerData(
        out string name,
        out int experience,
        out int level,
        out int id,
        out int[] levels
    )
    {
        // A player who counts as new gets the defaults even if a profile is stored, for example
        // when only the CardHolder record is missing.
        if (IsNewUser || !_userGateway.Contains<PlayerData>())
        {
            (name, experience, level, id, levels) = ("", 0, 1, -1, new int[Tracks]);
            return;
        }
        var data = _userGateway.Get<PlayerData>();
        (name, experience, level, id, levels) = (
            data.Name,
            data.Experience,
            data.Level,
            data.SkinID,
            data.Levels
        );
    }

    /// <summary>
    /// Replaces the whole profile, so a caller changing one value passes the others back as
    /// GetPlayerData returned them. The levels need an entry for each upgrade track, since
    /// TrackLevel indexes into them.
    /// </summary>
    public void SetPlayerData(string name, int experience, int level, int id, int[] levels)
    {
        _userGateway.Set(new PlayerData(experience, level, name, id, levels));
        _ = _userGateway.Save();
    }

    public int GetPlayerSelectedHero() => _playerSelectedHero;

    public IReadOnlyList<HeroData> GetHeroes() => Heroes;

    public void SetPlayerSelectedHero(int id) => _playerSelectedHero = id;

    /// <summary>
    /// Draws among the heroes of this rarity that are not owned yet. The inventory holds the same
    /// objects as Heroes, so Contains recognises them. When none is left the result is a
    /// placeholder with ID -1, which the caller has to check for.
    /// </summary>
    public HeroData GetRandomHeroRarity(int rarity)
    {
        var candidates = Heroes.Where(h => h.Rarity == rarity && !Inventory.Contains(h)).ToList();
        return candidates.Count == 0
            ? new HeroData { ID = -1 }
            : candidates[_world.Random.Next(0, candidates.Count)];
    }

    public int GetUpgradeCostByIndex(int index) => _fastUpgrades.Cost(index, TrackLevel(index));

    public float GetUpgradeIncreaseByIndex(int index) =>
        _fastUpgrades.Increase(index, TrackLevel(index));

    public async Task PreLoadData()
    {
        await _heroLibrary.LoadAll();
        _heroLibrary.CreateMapper();
        // Assigned before the inventory is built, because GetHero below searches this list.
        _heroes = _heroLibrary.GetHeroes();
        if (_userGateway.Contains<CardHolder>())
        {
            // Cards whose hero is not in the library are dropped: with cards 3 and 99 and no hero
            // 99, only hero 3 is kept.
            _inventory = _userGateway
                .Get<CardHolder>()
                .CardInventory.Select(card => GetHero(card.ItemID))
                .OfType<HeroData>()
                .ToList();
            _debugService.Log(string.Format("Inventory count: {0}", _inventory.Count));
        }
        else
        {
            _inventory = [];
        }
        IsNewUser = !_userGateway.Contains<CardHolder>() || !_userGateway.Contains<PlayerData>();
        // A known player without boards gets them now. The creation is not awaited, so the preload
        // can end before they exist.
        if (!IsNewUser && !GetFakeBoard())
            _ = CreateFakeBoardManageData();
    }

    private List<HeroData> Heroes =>
        _heroes ?? throw new InvalidOperationException("The heroes are used before their preload.");

    private List<HeroData> Inventory =>
        _inventory
        ?? throw new InvalidOperationException("The heroes are used before their preload.");

    /// <summary>
    /// The index is that of an upgrade track, 0 to 2. For a new player each track is at level 0, so
    /// costs and increases start from there.
    /// </summary>
    private int TrackLevel(int index)
    {
        GetPlayerData(out _, out _, out _, out _, out var levels);
        return levels[index];
    }

    /// <summary>
    /// Uses the UTC day in a fixed format, so the text reads the same after the device's language
    /// changes.
    /// </summary>
    private static string Today(DateTimeOffset utcNow) =>
        utcNow.UtcDateTime.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
