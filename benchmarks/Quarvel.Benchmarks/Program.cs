namespace Quarvel.Benchmarks;

/// <summary>
/// Measures the game and prints one "name value unit" line a figure. "windowless" runs the world alone;
/// "windowed GAME" starts the executable at GAME as a child process on the current display.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args)
        {
            case ["windowless"]:
                Simulation.Run();
                Loading.Run();
                return 0;
            case ["windowed", var game]:
                return WindowedRun.Run(game);
            default:
                Console.Error.WriteLine("Usage: windowless | windowed PATH-TO-GAME");
                return 2;
        }
    }
}
