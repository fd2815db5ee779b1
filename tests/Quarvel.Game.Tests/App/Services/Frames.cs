using Quarvel.Engine;

namespace Quarvel.Game.Tests.App.Services;

/// <summary>Runs a world's frames for work started on its main loop, as the game runs them.</summary>
public static class Frames
{
    public const double Frame = 1.0 / 60;

    /// <summary>Starts <paramref name="start"/> on the main loop and steps frames until its task ends.</summary>
    public static T Finish<T>(World world, Func<Task<T>> start)
    {
        var task = Start(world, start);
        Until(world, () => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public static void Finish(World world, Func<Task> start) =>
        Finish(
            world,
            async () =>
            {
                await start();
                return 0;
            }
        );

    public static T Start<T>(World world, Func<T> start)
    {
        using (world.MainLoop.Enter())
            return start();
    }

    public static void Until(World world, Func<bool> done, double seconds = 10)
    {
        for (var elapsed = 0.0; !done(); elapsed += Frame)
        {
            Assert.True(elapsed < seconds, "It did not happen in time.");
            world.Step(Frame);
        }
    }

    public static void Run(World world, double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds; elapsed += Frame)
            world.Step(Frame);
    }
}
