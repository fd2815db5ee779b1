using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Reward;
using Quarvel.Engine.Injection;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.UserInitialization;

/// <summary>Prepares the player's account at start-up.</summary>
public interface IUserInitialization
{
    Task Initialize();
}

/// <summary>
/// Sorts a launch into a new player, a known player on a new device, or a known player; grants the missing
/// initial weapons and writes the device defaults where they are missing, then loads the account and quests.
/// </summary>
public sealed class UserInitializationUseCase(
    IUserDataAccess userDataAccess,
    ILocalDataAccess localDataAccess,
    IDebugService debugService,
    ITitleDataAccess titleDataAccess,
    [Inject(Optional = true, Id = InjectionReferences.Weapon)]
        IWeaponDataAccess? weaponDataAccess = null,
    [Inject(Optional = true)] IUserSoundDefaults? audioService = null
) : IUserInitialization
{
    public const string InitialWeaponsAnnotation = "Initial Weapons";

    public async Task Initialize()
    {
        if (userDataAccess.IsNewUser())
        {
            debugService.Log(Helpers.Blue("New User"));
            GlobalState.IsNewGame = true;
            await PrepareDevice();
            await userDataAccess.CreateUser();
        }
        else
        {
            if (localDataAccess.CheckIfNewDevice() || localDataAccess.CheckIfNewDeviceEquipped())
            {
                debugService.Log("Existing User but New Device");
                await PrepareDevice();
            }
            debugService.Log(Helpers.Blue("Existing User"));
            await userDataAccess.LoadUser();
        }

        if (userDataAccess.QuestInitialized())
            await userDataAccess.LoadQuest();
        else
            await userDataAccess.CreateQuestList();
        audioService?.SetDefaults();
    }

    private async Task PrepareDevice()
    {
        var initial = titleDataAccess.GetInitialWeapons();
        if (weaponDataAccess is not null)
        {
            var missing = initial
                .Where(id => !weaponDataAccess.UserWeaponContains(id))
                .Select(id => new WeaponToAdd(
                    id,
                    InitialWeaponsAnnotation,
                    new WeaponState(1, new WeaponModifier())
                ))
                .ToList();
            if (missing.Count > 0)
                await weaponDataAccess.AddWeaponsToUser(missing);
        }
        localDataAccess.SetDefaultConfig();
        localDataAccess.RestoreDataWeapon([.. initial]);
    }
}

/// <summary>Applies the stored sound and music switches.</summary>
public interface IUserSoundDefaults
{
    void SetDefaults();
}
