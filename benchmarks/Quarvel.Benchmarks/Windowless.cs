using System.Diagnostics;

namespace Quarvel.Benchmarks;

/// <summary>
/// The windowless figures, in two processes: the crowds of agents with the wave, the loads and the aim line, and the
/// tree agents' fight alone. The runtime shapes the compiled code of what the fights share (the physics, the
/// navigation) by what it has seen run, so a fight timed after another is timed on code shaped by the other: the
/// tree agents' frame took twice as long after the crowds' as on its own.
/// </summary>
public static class Windowless
{
    public static readonly string[] Parts = ["crowds", "trees"];

    public static void Run(string part)
    {
        switch (part)
        {
            case "crowds":
                Simulation.Crowds();
                BowfallFrames.Sim();
                Loading.Run();
                ArcherFrames.Preview();
                break;
            case "trees":
                Simulation.Trees();
                break;
            default:
                throw new ArgumentException($"No windowless part {part}.", nameof(part));
        }
    }

    /// <summary>Runs <paramref name="part"/> in a new process of this program, its lines passed on; whether it ended well.</summary>
    public static bool RunApart(string part)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            ArgumentList = { "windowless", part },
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            Console.Error.WriteLine($"The windowless part {part} exited with {process.ExitCode}.");
        return process.ExitCode == 0;
    }
}
