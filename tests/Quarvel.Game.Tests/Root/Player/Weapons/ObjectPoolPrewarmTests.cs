/*
 * Counts the calls an ObjectPool makes to its factory and release callbacks, to show when objects
 * are created and when idle ones are reused.
 */
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player.Weapons;

public sealed class ObjectPoolPrewarmTests
{
    [Fact]
    public void Prewarming_makes_things_up_front_up_to_the_pool_s_size_and_taking_them_makes_none()
    {
        var made = 0;
        var released = 0;
        var pool = new ObjectPool<object>(
            () =>
            {
                made++;
                return new object();
            },
            _ => { },
            _ => released++,
            _ => { },
            maxSize: 4
        );

        pool.Prewarm(6);
        // Six were asked for but maxSize is 4, and each one passed through the release callback on
        // its way in.
        Assert.Equal((4, 4, 4), (made, released, pool.CountInactive));
        pool.Prewarm(2);
        Assert.Equal(4, made);

        var taken = Enumerable.Range(0, 4).Select(_ => pool.Get()).ToList();
        Assert.Equal(4, made);
        Assert.Equal(4, taken.Distinct().Count());
        pool.Get();
        Assert.Equal(5, made);
    }
}
