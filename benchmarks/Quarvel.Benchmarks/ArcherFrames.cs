using System.Diagnostics;
using System.Globalization;
using Quarvel.Content;
using Quarvel.Content.Scenes.Archer;
using Quarvel.Engine;
using Quarvel.Playthroughs;
using Quarvel.Playthroughs.Archer;
using Quarvel.Root.Player.Archer;

namespace Quarvel.Benchmarks;

/// <summary>
/// The duel's figures, on its busiest level, the sixth: one aim-line preview without a window, and the median frame
/// of the level played in the window by the playthroughs' scripted player.
/// </summary>
public static class ArcherFrames
{
    private const int BusiestLevel = 5;
    private const int Previews = 300;
    private const int SettleFrames = 60;
    private const int MeasuredFrames = 600;
    private const int FewestFrames = 100;

    /// <summary>Prints the median time of one preview of the sixth level's shot.</summary>
    public static void Preview()
    {
        using var world = World.Headless(seed: 1);
        GameContent.AddScenes(world.Scenes);
        world.LoadSceneNow(ArcherScene.SceneName);
        world.Run(1);
        ToBusiestLevel(world);
        world.Run(12);
        var bow = world.Objects.Find<BowController>()!;
        var preview = world.Objects.Find<Projection>()!;
        var times = new List<double>(Previews);
        var clock = new Stopwatch();
        for (var i = 0; i < Previews; i++)
        {
            clock.Restart();
            preview.SimulateTrajectory(
                bow.arrowPrefab,
                bow.Transform.Position,
                bow.Transform.Forward * 18f
            );
            clock.Stop();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Figure.Print("archer.preview", times[times.Count / 2], "ms");
    }

    /// <summary>Prints the sixth level's median frame in the window, and its ratio to the sketch's.</summary>
    public static bool Run(double? floor)
    {
        var plan = new WindowedFight.Plan(
            ArcherScene.SceneName,
            Play,
            world =>
                world.Objects.Find<ArcherLevelManager>() is { currentLevel: BusiestLevel }
                && world.Objects.Find<EnemiesArcherManager>()?.enemies.Count > 0
        );
        if (WindowedFight.Play(plan, SettleFrames, MeasuredFrames, FewestFrames) is not { } run)
            return false;
        var frames = run.Frames.Order().ToList();
        var median = frames[frames.Count / 2];
        Figure.Print("archer.frame.median", median, "ms");
        if (floor is { } sketchMs)
            Figure.Print("archer.frame.ratio", median / sketchMs, "x sketch");
        return true;
    }

    private static void Play(Playtest game)
    {
        game.WaitUntil(
            () => game.World.Objects.Find<ArcherLevelManager>() is { isReady: true },
            "the duel",
            60
        );
        // The window's world runs its own loop: the level is changed there, as a frame of it.
        game.World.Post(() => ToBusiestLevel(game.World));
        game.Step();
        var player = new DuelPlayer(game);
        for (var i = 0; i < 3; i++)
            player.PlayLevel();
    }

    /// <summary>Stores the sixth level as reached and sets it up, as a return to the duel would.</summary>
    private static void ToBusiestLevel(World world)
    {
        var manager = world.Objects.Find<ArcherLevelManager>()!;
        if (manager._preferences is { } preferences)
            preferences.SetString(
                ArcherLevelManager.ProgressionKey,
                BusiestLevel.ToString(CultureInfo.InvariantCulture)
            );
        else
            manager._preferences = new MemoryPreferences(BusiestLevel);
        manager.SetLevel(true);
    }

    private sealed class MemoryPreferences(int level) : Quarvel.Platform.Preferences.IPreferences
    {
        private readonly Dictionary<string, string> _values = new()
        {
            [ArcherLevelManager.ProgressionKey] = level.ToString(CultureInfo.InvariantCulture),
        };

        public bool HasKey(string key) => _values.ContainsKey(key);

        public string GetString(string key, string defaultValue = "") =>
            _values.GetValueOrDefault(key, defaultValue);

        public void SetString(string key, string value) => _values[key] = value;

        public void DeleteKey(string key) => _values.Remove(key);

        public void DeleteAll() => _values.Clear();

        public Task Save() => Task.CompletedTask;
    }
}
