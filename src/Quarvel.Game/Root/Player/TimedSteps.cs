namespace Quarvel.Root.Player;

/// <summary>Starts a timed step without waiting for it: one that ends because its script was destroyed is not an error.</summary>
internal static class TimedSteps
{
    public static async void Forget(this Task step)
    {
        try
        {
            await step;
        }
        catch (OperationCanceledException)
        {
            // The scene or the object went away in the middle of the wait.
        }
    }
}
