/*
 * Wires gateways, repositories and services over one local backend kept in a SaveDatabase, and
 * steps a World by hand so that a test can see their tasks through. The constructor wires the
 * objects; Start then posts the data steps to the world's main loop, and Run, RunUntil or their
 * shared helper step the frames in which that work advances. Backend calls go through
 * FlakyBackend, which can be told to refuse a named operation once. A test builds a stack, runs
 * Start, uses the repositories and disposes it before building the next one on the same folder.
 */
using Quarvel.App.DataAccess;
using Quarvel.App.Services.EventDispatcher;
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Backend;
using Quarvel.App.Services.Server.Gateway;
using Quarvel.App.Services.Server.Gateway.User;
using Quarvel.Content.Data;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.UseCases.VersionChecker;
using Quarvel.Engine;
using Quarvel.Entities;
using Quarvel.Platform.Backend;
using Quarvel.Platform.Preferences;
using Quarvel.Platform.Storage;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.App.Saves;

/// <summary>
/// Everything that saves, wired as the game wires it over the real save file of a data folder, with a world whose
/// frames a test runs. <see cref="Start"/> runs the start-up's data steps; dispose is a quit.
/// </summary>
public sealed class SaveStack : IDisposable
{
    private readonly DataFolder _folder;
    private readonly SaveDatabase _database;

    public SaveStack(
        string folder,
        string? failOnce = null,
        Func<BackendContent, BackendContent>? content = null,
        SaveFaults? faults = null
    )
    {
        // The fixed seed makes what the world draws at random repeat from run to run.
        World = new World(new WorldOptions { Seed = 7 });
        World.Log.AddSink(Log);
        Faults = faults;
        _folder = DataFolder.Open(folder);
        // The database takes World.Post as its way back to the main loop, so the world has to
        // exist first, and results posted that way land when a test steps a frame.
        _database = SaveDatabase.Open(_folder, World.Post, faults: faults);
        (Backend, Flaky) = FlakyBackend.Wrap(
            new LocalBackend(_database, (content ?? (c => c))(GameData.Backend()))
        );
        // Set before any backend call is made, so the refusal can already hit a login or a preload
        // in Start. Null is passed when the caller wants no refusal.
        Flaky.FailOnce(failOnce);
        Preferences = new SqlitePreferences(_database);

        var member = new MemberJsonSerializer();
        var property = new PropertyJsonSerializer();
        var field = new FieldJsonSerializer();
        var events = Events;

        Login = new ServerDeviceLogin(Backend, _database, Log);
        FallbackLogin = new ServerPlatformLogin(Backend, _database, Log);
        TitleGateway = new TitleDataGateway(
            property,
            new ServerGetTitleDataService(Backend, Log),
            new ServerSetUserDataService(Backend, Log),
            Log
        );
        UserGateway = new UserGateway(
            member,
            new ServerGetUserDataService(Backend, Log),
            new ServerSetUserDataService(Backend, Log),
            Log
        );
        Title = new TitleRepository(TitleGateway, Log);
        // Needs Title built first, because the device defaults are worked out from the title
        // repository and the world's real clock.
        LocalGateway = new LocalConfigurationGateway(
            member,
            Log,
            Preferences,
            new DeviceDefaults(World.Real, Title)
        );
        Local = new LocalRepository(LocalGateway, new DeviceDefaults(World.Real, Title), Log);
        User = new UserRepository(UserGateway, Login, FallbackLogin, Log);
        VersionCheck = new VersionCheckUseCase(Title, Local, Log);

        var modifiers = GameData.Modifiers(World);
        var mapper = new ItemMapper(field, modifiers, Log);
        Catalog = new CatalogGateWay(new ServerCatalog(Backend, Log), mapper);
        // One service object fills four roles of the inventory gateway below, so they share
        // whatever state it keeps.
        var inventoryService = new ServerUserInventoryService(Backend, Log);
        Weapons = new WeaponRepository(
            User,
            Catalog,
            new ServerInventoryGateway(
                inventoryService,
                inventoryService,
                inventoryService,
                inventoryService,
                mapper,
                Log
            ),
            modifiers,
            VersionCheck,
            property,
            Title,
            mapper,
            folder,
            Log,
            World
        );
        var currencyService = new ServerCurrencyService(Backend);
        Currency = new CurrencyRepository(
            new ServerCurrencyGateway(currencyService, currencyService, currencyService),
            Log,
            User,
            events,
            World
        );
        Levels = new LevelRepository(UserGateway, Title, GameData.Campaign(), World);
        Arena = new MultiPlayerRepository(
            UserGateway,
            GameData.Heroes(World),
            GameData.FastUpgrades(),
            Log,
            Preferences,
            GameData.Names(),
            World
        );
        Inventory = new InventoryRepository(Local, Title, Weapons, events, Log);
        Rewards = new RewardService(Currency, Weapons, field, World);
        // Ties both gateways to the world's quit. Their last saves need the database, which is why
        // Dispose quits the world before it closes the file.
        _ = new SaveAtQuit(World, [LocalGateway, UserGateway]);
    }

    public World World { get; }

    /// <summary>What lets the save file's writes down, when anything does.</summary>
    public SaveFaults? Faults { get; }

    /// <summary>The save file, whose batches make several saves one.</summary>
    public SaveDatabase Database => _database;
    /// <summary>
    /// Property initialisers run before the constructor's body, so Events and Log are ready for the
    /// first lines there.
    /// </summary>
    public EventDispatcher Events { get; } = new();
    public RecordingLog Log { get; } = new();
    public IBackend Backend { get; }
    public FlakyBackend Flaky { get; }
    public SqlitePreferences Preferences { get; }
    public ServerDeviceLogin Login { get; }
    public ServerPlatformLogin FallbackLogin { get; }
    public TitleDataGateway TitleGateway { get; }
    public UserGateway UserGateway { get; }
    public LocalConfigurationGateway LocalGateway { get; }
    public TitleRepository Title { get; }
    public LocalRepository Local { get; }
    public UserRepository User { get; }
    public VersionCheckUseCase VersionCheck { get; }
    public CatalogGateWay Catalog { get; }
    public WeaponRepository Weapons { get; }
    public CurrencyRepository Currency { get; }
    public LevelRepository Levels { get; }
    public MultiPlayerRepository Arena { get; }
    public InventoryRepository Inventory { get; }
    public RewardService Rewards { get; }

    /// <summary>
    /// Signs in and fills every repository in the start-up's order, then sets up the account and loadout, on the
    /// main loop as the game does.
    /// </summary>
    public Task Start()
    {
        // What Post returns is not used, so this source carries the end of the steps, or their
        // exception, to whoever holds the returned task. The task cannot end until frames are run,
        // so pass it to Run instead of blocking on it.
        var done = new TaskCompletionSource();
        World.Post(async () =>
        {
            try
            {
                await StartOnMainLoop();
                done.SetResult();
            }
            catch (Exception e)
            {
                // Handing the exception over makes Run throw it in the test; without this the task
                // would stay open until the frame limit.
                done.SetException(e);
            }
        });
        return done.Task;
    }

    /// <summary>
    /// The order matters: sign in, settle the preferences, load the local and title data, then the
    /// catalog before the weapons that use it, and the user's data before the repositories built on
    /// the user gateway. The account comes after these, and the inventory last, since account setup
    /// can add weapons and reset the local configuration.
    /// </summary>
    private async Task StartOnMainLoop()
    {
        // The fallback is tried only when the first login returns false. An exception from the
        // first one ends the start without it.
        if (!await Login.Authenticate() && !await FallbackLogin.Authenticate())
            throw new InvalidOperationException("Both logins failed");
        // A save of another version loses all its preferences. This has to come before the local
        // gateway's preload, which works on the same preferences.
        if (Preferences.GetString(GameDefault.VersionKey, "") != GameDefault.LocalSaveVersion)
        {
            Preferences.DeleteAll();
            // Written after the wipe; the other way round the wipe would take the version too, and
            // the next start would wipe again.
            Preferences.SetString(GameDefault.VersionKey, GameDefault.LocalSaveVersion);
        }
        await LocalGateway.PreLoadData();
        VersionCheck.BuildDataBase();
        await TitleGateway.PreLoadData();
        await Catalog.PreLoad<ItemCustomData>(WeaponRepository.Catalog);
        await Weapons.PreLoadData();
        await UserGateway.PreLoadData();
        await Currency.PreLoadData();
        await Levels.PreLoadData();
        await Arena.PreLoadData();
        await InitializeUser();
        Inventory.InitAmmo();
        Inventory.InitWeapons();
    }

    /// <summary>Runs frames until the task ends and hands back its outcome.</summary>
    public T Run<T>(Task<T> task)
    {
        Until(task);
        // The task has ended by now, so this does not block. It returns the result or throws the
        // task's own exception, not an AggregateException around it.
        return task.GetAwaiter().GetResult();
    }

    public void Run(Task task)
    {
        Until(task);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames, giving the disk time between them, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition)
    {
        // The condition is checked before each frame, so one that already holds skips this loop.
        // The limit allows 20,001 frames, about 333 seconds of world time, with at least a
        // millisecond's sleep after each.
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > 20_000)
                throw new TimeoutException("The condition did not come true.");
            World.Step(1 / 60.0);
            Thread.Sleep(1);
        }
        // The answer that made it true may still be on its way to the main loop: let it land.
        for (var frame = 0; frame < 3 || World.MainLoop.Pending > 0; frame++)
        {
            // At least three frames run even with an empty queue, because an answer may not have
            // been posted yet; after that, frames go on until nothing is pending.
            World.Step(1 / 60.0);
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        // The quit comes first, while the file is still open for the saves it sets off. The
        // database closes before the folder it lives in, and the world goes last because the
        // database posts to it.
        World.Quit();
        _database.Dispose();
        _folder.Dispose();
        World.Dispose();
    }

    private void Until(Task task)
    {
        // A task that has already ended costs no frame, and the sleep is skipped once a step
        // completes it. Otherwise the limit is the same as in RunUntil, so a task that never ends
        // fails the test instead of hanging it.
        for (var frame = 0; !task.IsCompleted; frame++)
        {
            if (frame > 20_000)
                throw new TimeoutException("The task did not end.");
            World.Step(1 / 60.0);
            if (!task.IsCompleted)
                Thread.Sleep(1);
        }
    }

    // What the start-up's user initialisation does with these repositories.
    private async Task InitializeUser()
    {
        // Read once and kept, because the choice between creating and loading the user further
        // down must rest on the account as it was found.
        var newUser = User.IsNewUser();
        if (newUser || Local.CheckIfNewDevice() || Local.CheckIfNewDeviceEquipped())
        {
            var initial = Title.GetInitialWeapons();
            // Only the initial weapons the user lacks are added, so a known account on a new
            // device gets no second copy. With two initial weapons and one owned, the list holds
            // just the other.
            var missing = initial
                .Where(id => !Weapons.UserWeaponContains(id))
                .Select(id => new WeaponToAdd(
                    id,
                    WeaponToAdd.InitialUnitsAnnotation,
                    new WeaponState(1, new WeaponModifier())
                ))
                .ToList();
            // When nothing is missing, no request is made to the backend.
            if (missing.Count > 0)
                await Weapons.AddWeaponsToUser(missing);
            Local.SetDefaultConfig();
            // Runs after the defaults are set, and takes the full initial list, not just the
            // weapons added above.
            Local.RestoreDataWeapon(initial.ToArray());
        }
        if (newUser)
            await User.CreateUser();
        else
            await User.LoadUser();
        // Asked only after the user has been created or loaded, so the answer reflects that user's
        // data.
        if (User.QuestInitialized())
            await User.LoadQuest();
        else
            await User.CreateQuestList();
    }
}
