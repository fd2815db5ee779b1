/*
 * Test doubles for the internet check, the ammunition store, the ad popup, scene loading and the
 * ads facade. They keep their state in memory and note some of the calls for a test to read, while
 * members that do not matter here do nothing or give a fixed answer. HeldAds leaves its tasks
 * open, so a test decides when and how each request ends.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.InternetChecker;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.Services.Ads;

public sealed class SwitchableInternet : ICheckInternet
{
    public bool Online { get; set; } = true;

    public int Checks { get; private set; }

    public bool CheckIfInternet()
    {
        Checks++;
        return Online;
    }
}

public sealed class AmmoBag : IInventoryDataAccess
{
    public Dictionary<AmmoType, int> Ammo { get; } = [];

    /// <summary>
    /// Returns the new total, and a type not seen before counts as 0. In an empty bag, adding 40
    /// gives 40, and subtracting 12 then gives 28.
    /// </summary>
    public int AddAmmo(AmmoType ammoType, int amount) =>
        Ammo[ammoType] = Ammo.GetValueOrDefault(ammoType) + amount;

    public int GetAmmo(AmmoType ammoType) => Ammo.GetValueOrDefault(ammoType);

    public void InitAmmo() { }

    public void InitWeapons() { }

    /// <summary>
    /// Adds the negated amount with no floor, so taking 12 from an empty bag gives -12.
    /// </summary>
    public int SubtractAmmo(AmmoType ammoType, int amount) => AddAmmo(ammoType, -amount);

    public IReadOnlyList<string> GetEquippedUserWeapons() => [];

    public void SetUserWeaponNewInventorySlot(string id) { }

    public void SetUserWeaponsInventorySlot((int slot, string id) userWeapon) { }

    public bool ContainsUserWeapon(string id) => false;

    public int GetSlotFromWeaponId(string id) => -1;

    public void SaveAmmo() { }

    public void ResetAmmo() { }
}

public sealed class PopupSpy : IShowAdView
{
    public List<int> Shown { get; } = [];

    public void Show(int lives) => Shown.Add(lives);
}

public sealed class SceneLoaderSpy : ISceneLoader
{
    public List<string> Loaded { get; } = [];

    public Task Load(string sceneName)
    {
        Loaded.Add(sceneName);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Recorded in Loaded like a plain load, so a test cannot tell the two apart there; autoHide is
    /// ignored.
    /// </summary>
    public Task LoadLevelWithLoadingScreen(string sceneName, bool autoHide) => Load(sceneName);

    public Task ReloadCurrentScene(bool useLoadingScreen, bool autoHide) => Task.CompletedTask;

    public void ActivateScene() { }
}

/// <summary>An ads facade whose requests stay open until the test answers them.</summary>
public sealed class HeldAds : IAdService
{
    /// <summary>
    /// Kept in the order asked, without the reward type; a test answers one by setting its result.
    /// </summary>
    public List<TaskCompletionSource<RewardedAdStatus>> Requests { get; } = [];

    public Task<RewardedAdStatus> ShowRewardedAd(AdRewardType type)
    {
        // Made without asynchronous continuations, so code awaiting the request can run inside the
        // test's own SetResult call.
        var request = new TaskCompletionSource<RewardedAdStatus>();
        Requests.Add(request);
        return request.Task;
    }

    public void ShowInterstitialAd() { }

    public void LoadRewardedAd() { }

    public void ShowConsent() { }

    public void Init(Quarvel.Entities.Ads.AdConfiguration config) { }
}
