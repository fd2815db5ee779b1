using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Cheats;
using Quarvel.Domain.Services.Reward;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Preferences;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters.Cheats;

/// <summary>
/// Developer actions, reachable from anywhere through <see cref="Instance"/>: wipe the device's settings, grant
/// cubes or every weapon, and clear the level of enemies. The grants take the player's own reward path.
/// </summary>
public sealed class CheatCode
{
    private const int RewardCubes = 1000;

    private readonly IRewardService rewardService;
    private readonly IWeaponDataAccess weaponDataAccess;
    private readonly IPreferences _preferences;
    private readonly World _world;

    public CheatCode(
        IRewardService rewardService,
        [Inject(InjectionReferences.Weapon)] IWeaponDataAccess weaponDataAccess,
        IPreferences preferences,
        World world
    )
    {
        this.rewardService = rewardService;
        this.weaponDataAccess = weaponDataAccess;
        _preferences = preferences;
        _world = world;
        world.State.Get<BuiltLast>().Cheats = this;
    }

    /// <summary>The one the running world built last.</summary>
    public static CheatCode? Instance => World.Running.State.Get<BuiltLast>().Cheats;

    public void ClearPreferences()
    {
        _world.Log.Info("CheatCode: deleting every stored preference");
        _preferences.DeleteAll();
    }

    public void AddRewardCubes1000() =>
        rewardService.RewardCurrency([(CurrencyName.Cube, RewardCubes)]);

    /// <summary>Grants each catalogue weapon of which the player owns no copy, in catalogue order.</summary>
    public Task RewardWeaponAll()
    {
        var owned = weaponDataAccess.GetAllUserWeapons().Select(w => w.WeaponId).ToHashSet();
        var missing = weaponDataAccess
            .GetAllWeapons()
            .Where(w => !owned.Contains(w.Id))
            .Select(w => w.Id)
            .ToArray();
        return rewardService.RewardWeapon(missing);
    }

    public void KillAllEnemies() => _world.Objects.Find<ILevelCheats>()?.KillAllEnemiesOnLevel();

    private sealed class BuiltLast
    {
        public CheatCode? Cheats;
    }
}
