namespace Quarvel.Content.Tests.Weapons;

public sealed class HeldFrameTests
{
    private const int Rounds = 30;

    /// <summary>
    /// The hands on the grip, the view, the aim assist on the target and the power-up timers run every frame a
    /// gun is held; none of them may leave garbage behind.
    /// </summary>
    [Theory]
    [InlineData("AK47")]
    [InlineData("GunGlock")]
    public void A_steady_frame_with_a_gun_in_hand_allocates_nothing(string weapon)
    {
        using var ground = new WeaponGround(weapon);

        // The runtime may still be recompiling hot methods on the first rounds, and on a busy machine its optimising
        // compiler comes late; what counts is a steady second once it has. Garbage made every frame never stops.
        var allocated = long.MaxValue;
        for (var round = 0; round < Rounds && allocated > 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            ground.Run(1);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }
}
