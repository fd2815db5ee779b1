/*
 * Prepares the game's data at start-up. PreLoad first settles the local save version, then Load
 * awaits the participants one after another, so the order of the lines in Load is the dependency
 * order and should not be shuffled or run in parallel. Optional wraps those that may be absent. A
 * participant that fails faults the returned task, and the ones after it do not run.
 */
using Quarvel.App.Services.Server.Gateway;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.PreLoader;
using Quarvel.Domain.UseCases.PreLoader;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Platform.Preferences;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.App.Services.Preloader;

/// <summary>
/// Calls each participant in a fixed order, one at a time: later ones read what earlier ones loaded. Parts of
/// the game that are not installed yet take no turn.
/// </summary>
public sealed class PreLoaderUseCase(
    World world,
    IPreferences preferences,
    ILocalDataAccess localDataAccess,
    IDebugService debugService,
    [Inject(InjectionReferences.UserService)] IPreLoaderService userPreLoader,
    [Inject(InjectionReferences.LocalConfig)] IPreLoaderService localConfig,
    [Inject(InjectionReferences.Currency)] IPreLoaderService currencyService,
    [Inject(InjectionReferences.TitleData)] IPreLoaderService titleDataRepository,
    [Inject(InjectionReferences.LevelDataService)] IPreLoaderService levelData,
    [Inject(Optional = true, Id = InjectionReferences.AudioService)]
        IPreLoaderService? audioService = null,
    [Inject(Optional = true, Id = InjectionReferences.Weapon)]
        IPreLoaderService? weaponRepository = null,
    [Inject(Optional = true, Id = InjectionReferences.Icon)]
        IPreLoaderService? iconRepository = null,
    [Inject(Optional = true, Id = InjectionReferences.PowerUp)]
        IPreLoaderService? powerUpRepository = null,
    [Inject(Optional = true, Id = InjectionReferences.Multiplayer)]
        IPreLoaderService? multiplayerHeroRepository = null,
    [Inject(Optional = true)] ICatalogPreloadService? catalogPreLoader = null
) : IPreLoader
{
    public const string Catalog = "GUNS";
    private const double SettleSeconds = 0.25;

    public Task PreLoad()
    {
        // Runs before the first wait, so outdated preferences are gone before a participant can
        // read them.
        CheckLocalSaveVersion();
        return Load();
    }

    private void CheckLocalSaveVersion()
    {
        // The versions are compared for equality, not order, so a stored version that is newer
        // also leads to a wipe.
        if (preferences.GetString(GameDefault.VersionKey, "") == GameDefault.LocalSaveVersion)
            return;
        // The wipe has to come before the write; the other way round it would erase the new
        // version too, and the next start would wipe again.
        preferences.DeleteAll();
        preferences.SetString(GameDefault.VersionKey, GameDefault.LocalSaveVersion);
    }

    private async Task Load()
    {
        await world.Delay(SettleSeconds, world.Real);
        debugService.Log("PreLoaderUseCase.StartingPreLoad");
        await Optional(audioService, "PreLoaderUseCase.AudioPreLoaded");
        await localConfig.PreLoadData();
        // Checked once the local config has loaded and before the title data, so a new device has
        // its defaults in place for the participants that follow.
        if (localDataAccess.CheckIfNewDevice())
            localDataAccess.SetDefaultConfig();
        debugService.Log("PreLoaderUseCase.LocalConfigPreLoaded");
        await titleDataRepository.PreLoadData();
        debugService.Log("PreLoaderUseCase.TitleDataPreLoaded");
        // The text logged here marks the end of the icon step; the save version itself was checked
        // in PreLoad.
        await Optional(iconRepository, "PreLoaderUseCase.LocalSaveVersionChecked");
        // The catalogue has its own interface with an item type and a name, so it cannot go
        // through Optional. Its log line comes before the load, not after.
        if (catalogPreLoader is not null)
        {
            debugService.Log("_catalogPreLoader.PreLoad");
            await catalogPreLoader.PreLoad<ItemCustomData>(Catalog);
        }
        await Optional(weaponRepository, "PreLoaderUseCase.WeaponsPreLoaded");
        await Optional(powerUpRepository, "PreLoaderUseCase.PowerUpsPreLoaded");
        // User, currency and level data come after the title data, catalogue, weapons and
        // power-ups, so they can rely on those being loaded.
        await userPreLoader.PreLoadData();
        debugService.Log("PreLoaderUseCase.UserPreLoaded");
        await currencyService.PreLoadData();
        debugService.Log("PreLoaderUseCase.CurrencyPreLoaded");
        await levelData.PreLoadData();
        debugService.Log("PreLoaderUseCase.LevelsPreLoaded");
        await Optional(multiplayerHeroRepository, "PreLoaderUseCase.HeroesPreLoaded");
    }

    /// <summary>
    /// Awaits a participant if it is installed and logs the given text once it has finished.
    /// </summary>
    private async Task Optional(IPreLoaderService? participant, string done)
    {
        // An absent participant logs nothing, so a missing line in the log can simply mean it is
        // not installed.
        if (participant is null)
            return;
        await participant.PreLoadData();
        debugService.Log(done);
    }
}
