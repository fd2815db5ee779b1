using System.Globalization;

namespace Quarvel.Benchmarks;

/// <summary>Prints what a windowless frame costs; <c>agents</c> measures agents in combat.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length > 0 && args[0] == "agents")
            foreach (var count in new[] { 100, 400 })
            {
                var (ms, bytes, fighting) = AgentsInCombat.Measure(count);
                Console.WriteLine(
                    $"{count} agents ({fighting} fighting): {ms:0.000} ms and {bytes} bytes a frame"
                );
            }
        return 0;
    }
}
