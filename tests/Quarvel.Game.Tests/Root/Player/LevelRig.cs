/*
 * Builds a headless world holding one LevelManager whose services are stubs, so that tests can
 * drive level logic without a screen or storage. The constructor makes the enemies root and the
 * stubs, wires them into the hub and only then adds the hub to the world. Stubbed calls append a
 * word to Calls, while tests act through Dispatch or OnLoop and read the results from the public
 * members.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Reward;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Player;

/// <summary>A level hub in an empty world, with the result screen and the ammunition written down.</summary>
public sealed class LevelRig : IDisposable
{
    public World World { get; } = World.Headless();
    public EventDispatcher Signals { get; } = new();
    public List<string> Calls { get; } = [];
    public LevelCompletedData? Finished;
    public LevelManager Hub { get; }
    public SceneObject Enemies { get; }

    public LevelRig(bool missions, Action<LevelManager>? setUp = null)
    {
        Enemies = World.CreateObject("Enemies");
        var (screen, screenStub) = Stub<IRewardScreenServices>.Create();
        screenStub
            .On(nameof(IRewardScreenServices.ShowRewardScreen), _ => Record("show"))
            .On(
                nameof(IRewardScreenServices.SetFinishedLevelData),
                a =>
                {
                    // The argument at index 3 is dropped and null stored in its place, so a test
                    // cannot check it through Finished.
                    Finished = new LevelCompletedData(
                        (string)a[0]!,
                        (string)a[1]!,
                        (List<LevelRewardData>)a[2]!,
                        null,
                        (LevelManagerXPData)a[4]!
                    );
                    return Record("finished");
                }
            );
        var (inventory, inventoryStub) = Stub<IInventoryDataAccess>.Create();
        inventoryStub.On(nameof(IInventoryDataAccess.SaveAmmo), _ => Record("ammo"));
        var hub = new LevelManager
        {
            isUsingMissionManager = missions,
            enemiesRoot = Enemies.Transform,
            _eventDispatcherService = Signals,
            _rewardScreenAccess = screen,
            _inventory = inventory,
        };
        // Runs before the hub joins the world, so a test can replace the stubs above before any
        // start-up code sees them.
        setUp?.Invoke(hub);
        Hub = World.CreateObject("Level").Add(hub);
    }

    /// <summary>
    /// Returns null because a stub handler must yield a result, and so can log the call in a single
    /// expression.
    /// </summary>
    private object? Record(string call)
    {
        Calls.Add(call);
        return null;
    }

    /// <summary>Does what a level component would do during a frame, where its waits resume.</summary>
    public void OnLoop(Action act)
    {
        // The scope lasts until act returns; waits that act begins are therefore tied to the main
        // loop.
        using var _ = World.MainLoop.Enter();
        act();
    }

    public void Dispatch<T>(T signal)
        where T : Quarvel.Domain.Services.EventDispatcher.ISignal =>
        OnLoop(() => Signals.Dispatch(signal));

    public SceneObject AddEnemy(string name = "Enemy")
    {
        var enemy = World.CreateObject(name, Enemies);
        enemy.Add(new EnemyType());
        return enemy;
    }

    public void Dispose() => World.Dispose();
}
