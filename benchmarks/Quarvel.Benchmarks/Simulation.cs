namespace Quarvel.Benchmarks;

/// <summary>Frames of the world without a window: crowds of agents at war in a yard of their own, and the allocations of the busiest fight.</summary>
public static class Simulation
{
    private const int SettleFrames = 120;
    private const int MeasuredFrames = 300;

    public static void Run()
    {
        Figure.Print("sim.agents100", Crowd(100), "ms");
        Figure.Print("sim.agents400", Crowd(400), "ms");
        Figure.Print("sim.garbage", Figure.WarmedUp(FightGarbage), "bytes");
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

    /// <summary>The mean bytes allocated in a frame of the busiest level, its enemies on the player.</summary>
    private static double FightGarbage()
    {
        using var game = Game.AtMenu();
        Game.Enter(game, Game.BusiestLevel);
        Game.Step(game, SettleFrames);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        Game.Step(game, MeasuredFrames);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        Game.Report(game, Game.BusiestLevel);
        return (double)allocated / MeasuredFrames;
    }
}
