using System.Diagnostics;
using Quarvel.Content;
using Quarvel.Content.Scenes.Bowfall;
using Quarvel.Engine;
using Quarvel.Playthroughs;
using Quarvel.Playthroughs.Bowfall;
using Quarvel.Root.BFX2;
using Quarvel.Root.Player;

namespace Quarvel.Benchmarks;

/// <summary>
/// The wave arena's figures, both taken in its busiest challenge wave, the swarm of twelve: one frame of the world
/// alone, and the frames of the window while the scripted player fights it.
/// </summary>
public static class BowfallFrames
{
    public const string Busiest = "Swarm";
    private const double Frame = 1.0 / 60.0;
    private const int SettleFrames = 60;
    private const int MeasuredFrames = 600;
    private const int FewestFrames = 100;
    private const int SimFrames = 300;

    /// <summary>Prints bowfall.sim: the mean windowless frame, in ms, with the whole swarm on the field.</summary>
    public static void Sim()
    {
        using var game = Playtest.Start();
        game.ReachMenu();
        _ = GameContent.EnterAfterStartUp(game.World, BowfallScene.SceneName);
        game.WaitForScene(BowfallScene.SceneName);
        var world = game.World;
        // Nothing may end the run while it is measured: the player cannot be hurt, and clears the waves at once.
        world.Objects.Find<PlayerHealth>()!.isInvincible = true;
        var spawner = world.Objects.Find<WaveSpawner>()!;
        game.WaitUntil(
            () => InSwarm(spawner, fighting: true, clear: true, world),
            "the swarm",
            1200
        );
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < SimFrames; i++)
            world.Step(Frame);
        clock.Stop();
        Figure.Print("bowfall.sim", clock.Elapsed.TotalMilliseconds / SimFrames, "ms");
    }

    /// <summary>Prints the window's frames while the scripted player fights the swarm.</summary>
    public static bool Windowed(double? floor)
    {
        var plan = new WindowedFight.Plan(
            BowfallScene.SceneName,
            game => new WaveArenaPlayer(game).PlayToTheEnd(),
            world =>
                world.Objects.Find<WaveSpawner>() is { } spawner
                && InSwarm(spawner, fighting: false, clear: false, world)
        );
        if (WindowedFight.Play(plan, SettleFrames, MeasuredFrames, FewestFrames) is not { } run)
            return false;
        var sorted = run.Frames.Order().ToList();
        var median = sorted[sorted.Count / 2];
        Figure.Print("bowfall.frame.median", median, "ms");
        if (floor is { } sketchMs)
            Figure.Print("bowfall.frame.ratio", median / sketchMs, "x sketch");
        return true;
    }

    /// <summary>
    /// Whether the swarm is coming on (all of it is out, with <paramref name="fighting"/>); with <paramref name="clear"/>
    /// every other wave is cleared as it comes, so the draw soon falls on the swarm.
    /// </summary>
    private static bool InSwarm(WaveSpawner spawner, bool fighting, bool clear, World world)
    {
        var swarm =
            spawner.isTimeChallengeActive
            && spawner.currentLoopWaveConfig?.name == Busiest
            && spawner.currentState
                is WaveSpawner.SpawnState.SPAWNING
                    or WaveSpawner.SpawnState.WAITING;
        if (swarm && (!fighting || spawner.currentState == WaveSpawner.SpawnState.WAITING))
            return true;
        if (clear && !swarm)
        {
            spawner.SkipToNextWave();
            foreach (var enemy in world.Objects.FindAll<EnemyHealth>())
                enemy.TakeDamage(float.MaxValue / 4);
        }
        return false;
    }
}
