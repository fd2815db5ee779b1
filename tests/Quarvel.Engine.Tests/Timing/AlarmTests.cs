/*
 * Checks when an alarm rings against the world's game clock, and what becomes of it when it is set
 * again, its script is destroyed or its callback throws. The Sleeper script logs the frame number
 * of each ring and of an awaited delay, so the two can be compared. A last test calls the game
 * clock directly to measure allocation without the rest of a frame.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Engine.Tests.Timing;

public sealed class AlarmTests
{
    private sealed class Sleeper : Script
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Created on first use, since it needs the World of a script that has been added to an
        /// object; later reads return the same alarm.
        /// </summary>
        public Alarm Alarm => _alarm ??= new Alarm(this, World.Game, Ring);

        public Action? OnRing { get; set; }

        private Alarm? _alarm;

        public async Task Later(double seconds)
        {
            await Delay(seconds);
            Log.Add($"delay {World.Time.Frame}");
        }

        private void Ring()
        {
            // Logged before OnRing is called, so a ring that throws is still counted.
            Log.Add($"alarm {World.Time.Frame}");
            OnRing?.Invoke();
        }
    }

    private static Sleeper Start(out World world)
    {
        // Errors are logged, not thrown, as in the game.
        world = new World(new WorldOptions());
        return world.CreateObject("Sleeper").Add(new Sleeper());
    }

    [Fact]
    public void An_alarm_rings_in_the_frame_an_awaited_delay_as_long_ends_and_setting_it_again_moves_it()
    {
        var sleeper = Start(out var world);
        using (world)
        {
            _ = sleeper.Later(0.25);
            // With frames of 0.1, a wait of 0.25 ends in frame 3, at 0.3.
            sleeper.Alarm.Set(0.25);
            world.Run(0.5, 0.1);
            sleeper.Alarm.Set(0.25);
            world.Run(0.1, 0.1);
            // The alarm set at 0.5 was due at 0.75, in frame 8. Setting it again at 0.6 moves it
            // to 0.85, so it rings once, in frame 9.
            sleeper.Alarm.Set(0.25);
            world.Run(0.5, 0.1);
        }

        Assert.Equal(["delay 3", "alarm 3", "alarm 9"], sleeper.Log);
    }

    [Fact]
    public void An_alarm_never_rings_once_its_script_is_destroyed()
    {
        var sleeper = Start(out var world);
        using (world)
        {
            sleeper.Alarm.Set(0.2);
            sleeper.Object.Destroy();
            world.Run(0.5, 0.1);
        }

        Assert.Empty(sleeper.Log);
    }

    [Fact]
    public void A_ring_that_throws_is_logged_and_the_alarm_can_be_set_again()
    {
        var sleeper = Start(out var world);
        using (world)
        {
            sleeper.OnRing = () => throw new InvalidOperationException("jammed");
            sleeper.Alarm.Set(0.1);
            world.Run(0.3, 0.1);
            sleeper.OnRing = null;
            sleeper.Alarm.Set(0.1);
            world.Run(0.3, 0.1);

            Assert.Contains(world.Log.Errors, error => error.Contains("jammed"));
        }
        // One entry comes from the ring that threw and one from the ring after it.
        Assert.Equal(2, sleeper.Log.Count);
    }

    [Fact]
    public void Setting_and_ringing_an_alarm_leaves_no_garbage()
    {
        var sleeper = Start(out var world);
        using (world)
        {
            var rings = 0;
            var alarm = new Alarm(sleeper, world.Game, () => rings++);
            // Starts above zero so that the first round runs; the loop then stops at the first
            // round that allocates nothing.
            var allocated = long.MaxValue;
            // The first rounds may still be compiling; garbage made at every ring never stops.
            for (var round = 0; round < 30 && allocated > 0; round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var ring = 0; ring < 10; ring++)
                {
                    alarm.Set(0.1);
                    // Advancing by 0.2 passes the 0.1 just set, so each turn of the loop covers
                    // one full set and ring.
                    world.Game.Advance(TimeSpan.FromSeconds(0.2));
                }
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Assert.Equal(0, allocated);
            Assert.True(rings >= 10);
        }
    }
}
