/*
 * Keeps in memory what the multiplayer presenters would otherwise ask of services: money, hero
 * data, power values, payouts and sounds. Wallet and ArenaData hold state that changes with each
 * purchase or payment, so a test drives a presenter and then reads the outcome back from them.
 * Payouts writes into the Wallet it is given, so a reward shows up both in its own list and in
 * that wallet's balance. Failures are chosen through public flags on Wallet and ArenaData, which a
 * test sets before the call they should affect.
 */
using Quarvel.App.Services.Debug;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Entities;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.InterfacesAdapters.Multiplayer;

/// <summary>
/// Cubes and tickets held in memory. A removal can be held open until the test lets it go, refused, or made
/// to throw, so a test sees what a second press does while the first waits.
/// </summary>
public sealed class Wallet : ICurrencyDataAccess
{
    /// <summary>
    /// Holds just the three currencies the constructor adds. For another one, GetCurrency returns
    /// null, while the indexer, AddCurrency and Settle throw KeyNotFoundException. GetCurrency
    /// hands out the stored object itself, so later changes show in it.
    /// </summary>
    private readonly Dictionary<CurrencyName, Currency> _balances = [];

    public Wallet(int cubes, int tickets = 0)
    {
        _balances[CurrencyName.Cube] = new Currency(CurrencyName.Cube, cubes, 0);
        _balances[CurrencyName.AdSpinTicket] = new Currency(CurrencyName.AdSpinTicket, tickets, 0);
        _balances[CurrencyName.EpicShard] = new Currency(CurrencyName.EpicShard, 0, 0);
    }

    public bool Hold { get; set; }
    public bool Refuse { get; set; }
    public bool Throw { get; set; }
    /// <summary>
    /// One entry per removal that began while Hold was on, in call order; completing an entry lets
    /// that removal continue.
    /// </summary>
    public List<TaskCompletionSource> Held { get; } = [];
    /// <summary>
    /// Counts removals that went through; refused and thrown ones leave it unchanged.
    /// </summary>
    public int Removals { get; private set; }

    public int this[CurrencyName currency] => _balances[currency].Amount;

    public IReadOnlyList<Currency> GetAllCurrencies() => [.. _balances.Values];

    public Task SetDefaultCurrency(string currencyCode) => Task.CompletedTask;

    public Task<Currency> GetDefaultCurrency() => Task.FromResult(_balances[CurrencyName.Cube]);

    public Currency? GetCurrency(CurrencyName currencyCode) =>
        _balances.GetValueOrDefault(currencyCode);

    public Task AddCurrency(CurrencyName currency, int amount)
    {
        _balances[currency].Amount += amount;
        return Task.CompletedTask;
    }

    /// <summary>
    /// The balance is found by the currency's Id, and the amount is not compared with it, so a
    /// balance can go below zero. Being async, a Throw arrives as a faulted task, not as an
    /// exception at the call itself.
    /// </summary>
    public async Task<bool> RemoveCurrency(Currency currency, int amount)
    {
        if (Throw)
            throw new IOException("the backend is gone");
        if (Hold)
        {
            var held = new TaskCompletionSource();
            Held.Add(held);
            await held.Task;
        }
        // Read after the wait, so a test can still decide to refuse a removal that is already
        // held.
        if (Refuse)
            return false;
        Removals++;
        _balances[currency.Id].Amount -= amount;
        return true;
    }

    /// <summary>
    /// Overwrites the balance outright and leaves Removals alone.
    /// </summary>
    public void Settle(CurrencyName currency, int balance) => _balances[currency].Amount = balance;
}

/// <summary>The arena's data in memory: eight heroes (two a tab, ids 1 to 8), what is owned, the record.</summary>
public sealed class ArenaData : IMultiplayerDataAccess
{
    /// <summary>
    /// Indexed by hero id minus one: hero 3 costs Prices[2], which is 300.
    /// </summary>
    public static readonly int[] Prices = [100, 200, 300, 400, 500, 600, 700, 800];

    /// <summary>
    /// Rarity cycles through 2 to 5 and each section takes two heroes. Hero 6, for example, gets
    /// rarity 2 + 5 % 4 = 3, section 5 / 2 = 2 and price 600.
    /// </summary>
    private readonly List<HeroData> _heroes = Enumerable
        .Range(1, 8)
        .Select(id => new HeroData
        {
            ID = id,
            Name = "Hero " + id,
            Rarity = 2 + (id - 1) % 4,
            Section = (id - 1) / 2,
            Price = Prices[id - 1],
            PowerName = "PowerUp-" + id,
        })
        .ToList();

    public List<HeroData> Owned { get; } = [];
    /// <summary>
    /// Counts calls, including those whose save fails, so a purchase made twice shows as 2.
    /// </summary>
    public int Added { get; private set; }
    public bool ThrowOnAdd { get; set; }
    public (string Name, int Skin, int[] Levels) Record { get; set; } = ("Ada", -1, [0, 0, 0]);
    public int Selected { get; private set; } = -1;

    public bool IsNewUser { get; set; }

    public IReadOnlyList<HeroData> GetInventory() => Owned;

    public HeroData? GetHero(int id) => _heroes.FirstOrDefault(h => h.ID == id);

    public int GetTotalHeroes() => _heroes.Count;

    public void ForgetHero(int id) => Owned.RemoveAll(h => h.ID == id);

    /// <summary>Owns the hero, then saves; a failed save, as the store's, keeps what it added for the next save.</summary>
    public Task AddHeroToInventory(int id)
    {
        Added++;
        // The id has to be between 1 and 8, since GetHero returns null for others. Duplicates are
        // kept, and ForgetHero removes them together.
        Owned.Add(GetHero(id)!);
        return ThrowOnAdd
            ? Task.FromException(new IOException("the save failed"))
            : Task.CompletedTask;
    }

    public Task GenerateRandomHeroes() => Task.CompletedTask;

    /// <summary>
    /// Takes a list position, unlike GetHero: 0 gives the hero whose ID is 1, and 8 is out of
    /// range.
    /// </summary>
    public HeroData GetRandomHero(int id) => _heroes[id];

    public int GetPlayerTeam() => 0;

    public int GetEnemyTeam() => 1;

    public void SetNewPlayerData(string name)
    {
        Record = (name, -1, [0, 0, 0]);
        IsNewUser = false;
    }

    /// <summary>
    /// Experience and level are constants, 0 and 1. The levels are copied, so a caller that edits
    /// the array changes nothing until it calls SetPlayerData.
    /// </summary>
    public void GetPlayerData(
        out string name,
        out int experience,
        out int level,
        out int id,
        out int[] levels
    )
    {
        (name, experience, level, id, levels) = (
            Record.Name,
            0,
            1,
            Record.Skin,
            [.. Record.Levels]
        );
    }

    /// <summary>
    /// Experience and level are dropped; name, skin and a copy of the levels are kept.
    /// </summary>
    public void SetPlayerData(string name, int experience, int level, int id, int[] levels) =>
        Record = (name, id, [.. levels]);

    public List<(string name, int skin, int score, bool isPlayer)> GetLeaderBoard(int id) => [];

    public void SetScore(string name, int score, int leaderBoardIndex) { }

    public void SetPlayerScore(int score, int leaderBoardIndex) { }

    public int GetPlayerSelectedHero() => Selected;

    public IReadOnlyList<HeroData> GetHeroes() => _heroes;

    public void SetPlayerSelectedHero(int id) => Selected = id;

    /// <summary>
    /// Returns the lowest id of that rarity, so 2 gives hero 1 and not hero 5; a rarity outside 2
    /// to 5 throws.
    /// </summary>
    public HeroData GetRandomHeroRarity(int rarity) => _heroes.First(h => h.Rarity == rarity);

    /// <summary>Each track's next level costs 100 more than its level, from 100.</summary>
    public int GetUpgradeCostByIndex(int index) => 100 + 100 * Record.Levels[index];

    public float GetUpgradeIncreaseByIndex(int index) => Record.Levels[index];
}

/// <summary>Hero powers: "Damage" 1.5 and "DamageReduction" 0.25 for every hero.</summary>
public sealed class Powers : IPowerUp
{
    public float GetBulletDamageModifier() => 1f;

    public float GetDamageReductionModifier() => 1f;

    public float GetDamageMultiplier(string id) => 1.5f;

    public float GetDamageReductionMultiplier(string id) => 0.25f;
}

/// <summary>What was paid out, not awaited, as the reward port does.</summary>
public sealed class Payouts(Wallet wallet) : IRewardService
{
    public List<(CurrencyName, int)> Paid { get; } = [];

    public Task RewardWeapon(string[] weaponId) => Task.CompletedTask;

    public Task RemoveWeapon(string[] weaponId) => Task.CompletedTask;

    public Task RewardCurrency((CurrencyName, int)[] currencyId)
    {
        foreach (var (currency, amount) in currencyId)
        {
            Paid.Add((currency, amount));
            // AddCurrency completes before it returns, so the balance has already risen when
            // RewardCurrency hands back its task.
            _ = wallet.AddCurrency(currency, amount);
        }
        return Task.CompletedTask;
    }
}

/// <summary>
/// Records the one-shot effects by id and ignores loops and music. Both status queries answer true
/// even after a mute call.
/// </summary>
public sealed class Sounds : IAudioService
{
    public List<string> Played { get; } = [];

    public void PlaySFX(string id) => Played.Add(id);

    public void PlaySFXLoop(string id) { }

    public void StopSFXLoop(string id) { }

    public void PlayMusic(string id) { }

    public void MuteSFX(bool status) { }

    public void MuteMusic(bool status) { }

    public void GetSFXStatus(out bool status) => status = true;

    public void GetMusicStatus(out bool status) => status = true;

    public void SetDefaults() { }

    public static DebugService Log => new();
}
