namespace Quarvel.Root.Player;

/// <summary>
/// The waits of the weapon system's routines, on the game clock unless said otherwise; each ends when the weapon
/// system is destroyed. A routine that nobody awaits runs through <see cref="Spawn"/>.
/// </summary>
internal sealed class WeaponClock(WeaponManager weapons)
{
    public Task Game(double seconds) =>
        weapons.World.Delay(seconds, weapons.World.Game, weapons.Destroyed);

    public Task Real(double seconds) =>
        weapons.World.Delay(seconds, weapons.World.Real, weapons.Destroyed);

    public Task NextFrame() => weapons.World.NextFrame(weapons.Destroyed);

    public Task Until(Func<bool> condition) =>
        weapons.World.WaitUntil(condition, weapons.Destroyed);

    /// <summary>Runs a routine that nobody awaits: a cancelled one is quiet, a failed one is logged.</summary>
    public void Spawn(Task task) => _ = Guard(task);

    private async Task Guard(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            weapons.World.Log.Error(
                $"A weapon routine stopped on {weapons.Object.Path}",
                exception
            );
        }
    }
}
