using System.Diagnostics;
using System.Globalization;
using Quarvel.Desktop.Hosting;
using Quarvel.Engine;
using Quarvel.Playthroughs;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Vantor;

namespace Quarvel.Benchmarks;

/// <summary>
/// The busiest fight, played in the game's window by the scripted player who wins the playthroughs: the game is
/// hosted in this process so the player can read the world and press its keys, and each frame (the world, the
/// sound and the picture) is timed from the moment the first enemy takes the player on.
/// </summary>
public static class WindowedFight
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Every run starts the fight from one seed, so the enemies choose the same way each time.</summary>
    private const int Seed = 1;

    /// <summary>
    /// The measured frames in ms, the processor time they took in ms a frame (every thread, the rasteriser's too,
    /// so it changes less with the machine's load than the frames do), the bytes allocated in a frame, the mean
    /// over them, and the process's high-water mark of resident memory in kB.
    /// </summary>
    public sealed record Result(
        List<double> Frames,
        double ProcessorMs,
        double BytesPerFrame,
        long PeakKilobytes
    );

    /// <summary>
    /// A fight to time: its scene, how the player plays it from the scene's first frame, and when the enemies have
    /// taken the player on.
    /// </summary>
    public sealed record Plan(string Scene, Action<Playtest> Play, Func<World, bool> Engaged);

    /// <summary>A campaign level's fight, played by the route's scripted player.</summary>
    public static Plan Of(IRoute route) =>
        new(route.Scene, game => route.Play(new CampaignPlayer(game)), AgentsEngaged);

    /// <summary>
    /// Plays <paramref name="plan"/> from its scene's first frame and times <paramref name="frames"/> frames of its
    /// fight after <paramref name="settle"/>; null, said on the error stream, when the fight gave too few.
    /// </summary>
    public static Result? Play(Plan plan, int settle, int frames, int fewest)
    {
        var folder = Directory.CreateTempSubdirectory("quarvel-bench-fight-").FullName;
        var fight = new Timings();
        string? stopped = null;
        try
        {
            var options = new HostOptions(folder, plan.Scene, DeveloperKeys: false, Seed: Seed);
            var exit = GameHost.Drive(
                options,
                Console.Error,
                (world, frame) =>
                    stopped = Fight(world, frame, folder, plan, fight, settle, settle + frames)
            );
            if (exit != 0)
                stopped ??= $"the game exited with {exit}";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var measured = fight.Frames.Skip(settle).ToList();
        if (stopped is not null)
            Console.Error.WriteLine($"The fight ended early: {stopped}");
        if (measured.Count < fewest)
        {
            Console.Error.WriteLine(
                $"Only {measured.Count} frames of {plan.Scene}'s fight were measured."
            );
            return null;
        }
        if (measured.Count < frames)
            Console.Error.WriteLine($"Only {measured.Count} frames were measured.");
        return new Result(
            measured,
            fight.Processor.TotalMilliseconds / Math.Max(measured.Count, 1),
            (double)fight.Allocated / Math.Max(measured.Count, 1),
            PeakKilobytes()
        );
    }

    /// <summary>Plays the fight until <paramref name="enough"/> frames of it are timed; why it stopped short, or null.</summary>
    private static string? Fight(
        World world,
        Action<double> frame,
        string folder,
        Plan plan,
        Timings fight,
        int settle,
        int enough
    )
    {
        var clock = new Stopwatch();
        var on = false;
        var processorAtSettle = TimeSpan.Zero;
        var garbage = new Garbage();
        var game = Playtest.Over(
            world,
            folder,
            seconds =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                frame(seconds);
                clock.Stop();
                var inFrame = GC.GetAllocatedBytesForCurrentThread() - before;
                on = on || world.Scene.Name == plan.Scene && plan.Engaged(world);
                if (!on)
                    return;
                fight.Frames.Add(clock.Elapsed.TotalMilliseconds);
                if (fight.Frames.Count == settle)
                {
                    processorAtSettle = Environment.CpuUsage.TotalTime;
                    garbage.Settle();
                }
                else if (fight.Frames.Count > settle)
                {
                    fight.Processor = Environment.CpuUsage.TotalTime - processorAtSettle;
                    fight.Allocated = garbage.Add(inFrame);
                }
                if (fight.Frames.Count >= enough)
                    throw new Measured();
            }
        );
        try
        {
            game.WaitForScene(plan.Scene);
            plan.Play(game);
            return "the level was won";
        }
        catch (Measured)
        {
            return null;
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            return error.Message;
        }
        finally
        {
            foreach (var logged in game.Errors.Distinct().Take(5))
                Console.Error.WriteLine($"{plan.Scene}: {logged}");
        }
    }

    /// <summary>Whether an enemy has taken the player on.</summary>
    private static bool AgentsEngaged(World world) =>
        world
            .Objects.FindAll<VantorSystem>()
            .Any(agent => agent.Object.Tag == "Enemy" && agent.CombatComponent.CombatState);

    /// <summary>This process's high-water mark of resident memory, in kB.</summary>
    private static long PeakKilobytes()
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:"));
        return long.Parse(
            line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            CultureInfo.InvariantCulture
        );
    }

    /// <summary>Each frame of the fight so far, and the processor time since it settled.</summary>
    private sealed class Timings
    {
        public List<double> Frames { get; } = [];

        public TimeSpan Processor { get; set; }

        public long Allocated { get; set; }
    }

    /// <summary>
    /// The bytes the game allocated since the fight settled: on this thread only inside its frames, since between
    /// them the scripted player runs here too and its look-ups are not the game's; on every other thread all of it.
    /// </summary>
    private sealed class Garbage
    {
        private long _allAtSettle;
        private long _hereAtSettle;
        private long _inFrames;

        public void Settle()
        {
            _allAtSettle = GC.GetTotalAllocatedBytes(precise: true);
            _hereAtSettle = GC.GetAllocatedBytesForCurrentThread();
            _inFrames = 0;
        }

        /// <summary>Counts a frame that allocated <paramref name="inFrame"/> bytes here; the total so far.</summary>
        public long Add(long inFrame)
        {
            _inFrames += inFrame;
            var elsewhere =
                GC.GetTotalAllocatedBytes(precise: true)
                - _allAtSettle
                - (GC.GetAllocatedBytesForCurrentThread() - _hereAtSettle);
            return _inFrames + elsewhere;
        }
    }

    /// <summary>Stops the route once its fight has given the frames asked for.</summary>
    private sealed class Measured : Exception;
}
