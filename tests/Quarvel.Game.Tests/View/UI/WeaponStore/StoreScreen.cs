/*
 * Runs one store variant and its calendar in a headless world for the other tests to drive. The
 * constructor starts a SaveStack, binds that stack's repositories into the app and loads a scene
 * built by Definition, so a test reads through Game the same objects the screens write to. Tests
 * then call Open, Click and WaitUntil, which step the world, and compare balances or labels.
 * Whoever creates a StoreScreen must dispose it before removing its folder.
 */
using Quarvel.Content.Screens.DailyReward;
using Quarvel.Content.Screens.WeaponStore;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Audio;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Reward;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Game.Tests.Root.Player.Weapons;
using Quarvel.Installers;
using Quarvel.Installers.Store;
using Quarvel.Platform.Preferences;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Game.Tests.View.UI.WeaponStore;

/// <summary>
/// The store and the calendar as the menu shows them, over the real repositories and save file, driven by
/// clicking their labels.
/// </summary>
internal sealed class StoreScreen : IDisposable
{
    public const string SceneName = "Store test";

    public StoreScreen(string folder, Variant variant = Variant.Column, string? failOnce = null)
    {
        _variant = variant;
        Game = new SaveStack(folder);
        Game.Run(Game.Start());
        // Armed only now, so that start-up's own calls are not the ones refused.
        Game.Flaky.FailOnce(failOnce);
        GameDefault.GameStatus = 1;
        var world = Game.World;
        // Both sizes are the same, so pointer positions and screen rectangles share one scale.
        GraphicsSystem.Of(world).ScreenSize = (1280, 720);
        world.Input.Devices.WindowSize = new(1280, 720);
        // These bindings must be in place before the scene loads, because the store and calendar
        // installed there depend on them.
        world.InstallApp([
            new InlineInstaller(b =>
            {
                b.BindInstance<IWeaponDataAccess>(Game.Weapons).WithId(InjectionReferences.Weapon);
                b.BindInstance<IInventoryDataAccess>(Game.Inventory);
                b.BindInstance<ICurrencyDataAccess>(Game.Currency);
                b.BindInstance<IRewardService>(Game.Rewards);
                b.BindInstance<ILocalDataAccess>(Game.Local);
                b.BindInstance<IPreferences>(Game.Preferences);
                b.BindInstance<IEventDispatcherService>(Game.Events);
                b.BindInstance<IDebugService>(Game.Log);
                b.BindInstance<IAudioService>(new FakeAudio())
                    .WithId(InjectionReferences.AudioService);
                b.BindInterfacesAndSelfTo<WindowService>().AsSingle();
                new TransitionInstaller().InstallBindings(b);
            }),
        ]);
        world.Scenes.Add(new Definition(variant));
        world.LoadSceneNow(SceneName);
    }

    private readonly Variant _variant;

    public enum Variant
    {
        Column,
        Classic,
        Carousel,
    }

    public SaveStack Game { get; }

    public T Resolve<T>() => Game.World.Scene.Context!.Resolve<T>();

    public void Open<TPresenter>() => Resolve<IWindowService>().ShowWindow(typeof(TPresenter));

    /// <summary>
    /// Asks whether the label can be clicked, which is stricter than being visible: a locked tile's
    /// name is among the shown labels and still gives false here.
    /// </summary>
    public bool Shows(string label) => Game.World.Ui.CanClick(label);

    /// <summary>
    /// Waits for the label to become clickable, presses it once and then lets sixty frames pass, so
    /// quick effects are done on return. For slower ones, or for two presses in one frame, use
    /// WaitUntil or the world's own Click.
    /// </summary>
    public void Click(string label)
    {
        WaitUntil(() => Shows(label), $"\"{label}\" to be shown");
        Game.World.Ui.Click(label);
        Settle();
    }

    /// <summary>Runs frames, giving the save file time, for about a second.</summary>
    public void Settle(int frames = 60)
    {
        for (var i = 0; i < frames; i++)
        {
            // Game time advances only by this step, 60 of them making one second, while the sleep
            // gives real time to work on other threads.
            Game.World.Step(1 / 60.0);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Runs the game until the condition holds. On a timeout the exception is replaced by one that
    /// says what was awaited, up to 40 labels on show and the logged errors, since a bare timeout
    /// would not tell which screen the test was stuck on.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        try
        {
            Game.RunUntil(condition);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException(
                $"Waited for {what}; shown: "
                    + string.Join(", ", Game.World.Ui.ShownLabels().Take(40))
                    + "; log: "
                    + string.Join(" | ", Game.Log.Errors)
            );
        }
    }

    /// <summary>Adds to a balance, as winning a level does.</summary>
    public void Earn(CurrencyName name, int amount)
    {
        // The target is fixed before the call is posted and must be met exactly: 250 held and 1000
        // earned waits for 1250. Nothing else may change this balance meanwhile, and an armed
        // failure must not hit this call, or the wait times out.
        var target = Balance(name) + amount;
        Game.World.Post(() => _ = Game.Currency.AddCurrency(name, amount));
        WaitUntil(() => Balance(name) == target, "the balance to rise");
    }

    /// <summary>
    /// A currency the player has no record of counts as zero.
    /// </summary>
    public int Balance(CurrencyName name) => Game.Currency.GetCurrency(name)?.Amount ?? 0;

    public void Dispose()
    {
        Game.Dispose();
    }

    private sealed class Definition(Variant variant) : SceneDefinition
    {
        public override string Name => SceneName;

        public override void Build(SceneBuilder scene)
        {
            scene.Install(new DailyRewardInstaller());
            scene.Install(new CurrencyInstaller());
            // As the menu pairs them: the classic store with the list calendar, the others with the row.
            if (variant == Variant.Classic)
                DailyRewardScreen.List(scene.World);
            else
                DailyRewardScreen.Row(scene.World);
            // Each store is installed with its own kind of tile before its screen is built; the
            // loadout slots use the same tile in all three.
            switch (variant)
            {
                case Variant.Column:
                    scene.Install(new WeaponStoreInstaller(StoreTiles.Column, StoreTiles.Slot));
                    WeaponStoreScreens.Column(scene.World);
                    break;
                case Variant.Classic:
                    scene.Install(new WeaponStoreInstaller(StoreTiles.Classic, StoreTiles.Slot));
                    StoreVariants.Classic(scene.World);
                    break;
                case Variant.Carousel:
                    scene.Install(
                        new WeaponStoreInstaller(
                            StoreTiles.Carousel,
                            StoreTiles.Slot,
                            carousel: true
                        )
                    );
                    StoreVariants.Carousel(scene.World);
                    break;
            }
        }
    }
}
