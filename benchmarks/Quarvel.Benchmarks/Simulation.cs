namespace Quarvel.Benchmarks;

/// <summary>Frames of the world without a window: crowds of agents at war in a yard of their own.</summary>
public static class Simulation
{
    public static void Run()
    {
        Crowds();
        Trees();
    }

    /// <summary>Prints sim.agents100 and sim.agents400.</summary>
    public static void Crowds()
    {
        Figure.Print("sim.agents100", Crowd(100), "ms");
        Figure.Print("sim.agents400", Crowd(400), "ms");
    }

    /// <summary>Prints sim.trees100.</summary>
    public static void Trees()
    {
        var trees = TreesInCombat.Measure(100);
        Console.Error.WriteLine(
            $"100 tree agents: {trees.Milliseconds:0.000} ms a frame, {trees.HitsASecond:0} hits a second"
        );
        Figure.Print("sim.trees100", trees.Milliseconds, "ms");
    }

    /// <summary>The mean frame, in ms, of a fight of <paramref name="count"/> agents; says so when some stood idle.</summary>
    private static double Crowd(int count)
    {
        var crowd = AgentsInCombat.Measure(count);
        Console.Error.WriteLine(Describe(count, crowd));
        return crowd.Milliseconds;
    }

    public static string Describe(int count, AgentsInCombat.Result crowd) =>
        $"{count} agents: {crowd.Milliseconds:0.000} ms and {crowd.Bytes} bytes a frame, "
        + $"at least {crowd.LeastFighting} fighting at every measured second, {crowd.HitsASecond:0} hits a second";
}
